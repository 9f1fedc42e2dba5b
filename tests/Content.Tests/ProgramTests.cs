/*
 * Runs the command line's entry point in process, with string writers for its two outputs, and
 * checks exit code and text together: 0 for a build, 1 for refused sources and 2 for a wrong call.
 * The constructor first rewrites one bundle of the fixture, so the sources suit the registry that
 * Program uses.
 */
namespace Tavern.ContentBuild.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly SourceFixture m_Sources = new();
    private readonly StringWriter m_Out = new();
    private readonly StringWriter m_Error = new();

    public ProgramTests()
    {
        // the command line uses the game's registry, which has no test records
        m_Sources.Write("bundles/alpha.json", """{ "scenes": ["Scenes/Alpha.scene"] }""");
    }

    public void Dispose() => m_Sources.Dispose();

    [Fact]
    public void Builds_into_the_given_folder()
    {
        // The output folder comes first and the source folder second.
        Assert.Equal(0, Program.Run(new[] { m_Sources.OutRoot, m_Sources.SourceRoot }, m_Out, m_Error));
        Assert.StartsWith("built 3 bundles of content version 5", m_Out.ToString());
        Assert.True(File.Exists(Path.Combine(ContentLayout.InternetFolder(m_Sources.OutRoot, 5), AssetBundleFileName.ListFileName(5))));
    }

    [Fact]
    public void Refused_sources_print_every_fault_and_fail()
    {
        // An unclosed brace makes the file invalid JSON, so reading it must fail.
        m_Sources.Write("bundles/beta.json", "{ ");
        Assert.Equal(1, Program.Run(new[] { m_Sources.OutRoot, m_Sources.SourceRoot }, m_Out, m_Error));
        Assert.Contains("bundles/beta.json: not valid JSON", m_Error.ToString());
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("a b c")]
    public void A_wrong_call_prints_the_usage(string words)
    {
        // Dropping empty entries turns "" into no arguments at all, so the rows cover none, one
        // and three words.
        var args = words.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, Program.Run(args, m_Out, m_Error));
        Assert.StartsWith("usage:", m_Error.ToString());
    }
}
