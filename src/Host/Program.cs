namespace Tavern.Host;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("host: no start scene yet");
        return 0;
    }
}
