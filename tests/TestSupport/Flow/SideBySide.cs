namespace Tavern.TestSupport;

/// <summary>
/// Runs side by side on threads of their own: a served copy of the content and an app data folder for each, and
/// the faults of each thread gathered so the test fails with them.
/// </summary>
public sealed class SideBySide : IDisposable
{
    public readonly ServerFolder[] servers;
    public readonly string[] appData;

    public SideBySide(int runs = 2)
    {
        servers = Enumerable.Range(0, runs).Select(_ => new ServerFolder()).ToArray();
        appData = Enumerable.Range(0, runs)
            .Select(_ => Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N"))).ToArray();
        foreach (var folder in appData) Directory.CreateDirectory(folder);
    }

    /// <summary>Runs <paramref name="run"/> for each index on a thread of its own, all at once; the faults, none for a thread that ended well.</summary>
    public Exception?[] Run(Action<int> run)
    {
        var faults = new Exception?[servers.Length];
        var threads = Enumerable.Range(0, servers.Length).Select(i => new Thread(() =>
        {
            try { run(i); }
            catch (Exception e) { faults[i] = e; }
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();
        return faults;
    }

    public void Dispose()
    {
        foreach (var server in servers) server.Dispose();
        foreach (var folder in appData)
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }
}
