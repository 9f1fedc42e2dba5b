using Tavern.Host;

namespace Tavern.Host.Tests;

/// <summary>What the program refuses before it builds, serves or starts anything.</summary>
public sealed class ProgramTests
{
    private readonly StringWriter m_Out = new();

    private int Run(params string[] args) => Program.Run(args, new StringReader(""), m_Out);

    [Fact]
    public void AMissingScriptFileIsRefusedAtStartWithExit2AndALineNamingIt()
    {
        string missing = Path.Combine(Path.GetTempPath(), "tavern-no-such-" + Guid.NewGuid().ToString("N"), "taps.txt");

        Assert.Equal(Program.ExitFailed, Run("--yes", "--script", missing));
        Assert.Equal($"the script file \"{missing}\" does not exist (from {Directory.GetCurrentDirectory()}); the shipped runs are in src/Host/runs\n",
            m_Out.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("title", " (scene names match exactly: did you mean \"Title\"?)")]
    [InlineData("village_01", " (scene names match exactly: did you mean \"VILLAGE_01\"?)")]
    [InlineData("Tavern", "")]
    public void AnUnknownUntilSceneIsRefusedAtStartListingTheScenes(string scene, string hint)
    {
        Assert.Equal(Program.ExitFailed, Run("--until", scene));
        string line = m_Out.ToString().ReplaceLineEndings("\n");
        Assert.StartsWith($"--until \"{scene}\": the game has no such scene{hint}; its scenes are ", line);
        // one line, naming the scenes a run can wait for
        Assert.Single(line.TrimEnd('\n').Split('\n'));
        foreach (var name in new[] { "CommonSystem", "Start", "Title", "VILLAGE_01", "VILLAGE_12" }) Assert.Contains(name, line);
    }

    [Theory]
    [InlineData("--untill", "unknown argument \"--untill\"; the arguments are --yes, --log, --script FILE, --until SCENE, --settings FILE")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--until", "--until needs a value")]
    [InlineData("--settings", "--settings needs a value")]
    public void AnUnknownArgumentOrAnOptionWithoutItsValueIsRefused(string arg, string line)
    {
        Assert.Equal(Program.ExitFailed, Run("--yes", arg));
        Assert.Equal(line + "\n", m_Out.ToString().ReplaceLineEndings("\n"));
    }
}
