/*
 * Runs one content build, or regenerates the table codec source, and turns the outcome into an
 * exit code. Run gets its writers from Main, so a caller can capture what it prints.
 */
using System.Diagnostics;

namespace Tavern.ContentBuild;

/// <summary>Command line: builds the sample content. Arguments: the output folder, and optionally the source folder.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <returns>0 when built, 1 when the sources were refused, 2 for a wrong call.</returns>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        // Must come before the usage check, which would let this single argument through as an
        // output folder.
        if (args is ["--table-codecs"])
        {
            string path = Path.Combine(ContentLayout.FindRepositoryRoot(), Tables.TableCodecSource.RelativePath);
            File.WriteAllText(path, Tables.TableCodecSource.Generate());
            output.WriteLine("wrote " + path);
            return 0;
        }
        if (args.Length is < 1 or > 2 || args[0] is "-h" or "--help")
        {
            error.WriteLine("usage: dotnet run --project src/ContentBuild -- <out folder> [<source folder>] | --table-codecs");
            return 2;
        }
        // The repository is searched for only when no source folder is given, so a call with two
        // arguments also works outside one.
        string source = args.Length == 2 ? args[1] : ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot());
        var clock = Stopwatch.StartNew();
        // Only refused sources become exit code 1; other exceptions leave Run.
        try
        {
            var result = new ContentBuilder(source).Build(args[0]);
            output.WriteLine($"built {result.List.Records.Count} bundles of content version {result.Version} in {clock.ElapsedMilliseconds} ms");
            output.WriteLine("  server form:    " + result.InternetFolder);
            output.WriteLine("  streaming form: " + result.StreamingFolder);
            return 0;
        }
        catch (ContentSourceException e)
        {
            error.WriteLine(e.Message);
            return 1;
        }
    }
}
