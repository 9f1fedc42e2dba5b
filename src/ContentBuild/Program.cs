namespace Tavern.ContentBuild;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("content build: nothing to build yet");
        return 0;
    }
}
