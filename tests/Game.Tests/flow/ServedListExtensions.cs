/// <summary>Figures of the served list that flow tests work their expected values from.</summary>
public static class ServedListExtensions
{
    /// <summary>Bytes of the records before the named one, in download order: where the pass stands when it reaches it.</summary>
    public static long BytesBefore(this ServerFolder server, string name)
    {
        long sum = 0;
        foreach (var rec in server.List.records)
        {
            if (rec.s1 == name) return sum;
            sum += rec.l1;
        }
        throw new ArgumentException("no bundle " + name);
    }
}
