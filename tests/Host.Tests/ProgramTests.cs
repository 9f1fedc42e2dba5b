/*
 * Calls Program.Run in process with arguments it must refuse, and checks the returned exit code
 * together with the text written to the output. The cases go through the Run helper, which
 * supplies an empty input, so a prompt would find no answer. Line endings are normalised before
 * comparing, because StringWriter uses the platform's own.
 */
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
        // The GUID folder is never created, so neither the file nor its parent exists.
        string missing = Path.Combine(Path.GetTempPath(), "tavern-no-such-" + Guid.NewGuid().ToString("N"), "taps.txt");

        Assert.Equal(Program.ExitFailed, Run("--yes", "--script", missing));
        Assert.Equal($"the script file \"{missing}\" does not exist (from {Directory.GetCurrentDirectory()}); the shipped runs are in src/Host/runs\n",
            m_Out.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A name that differs only in case earns a hint: title finds Title, village_01 finds
    /// VILLAGE_01. Tavern gets none, so its message runs straight on to the scene list.
    /// </summary>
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
    [InlineData("--untill", "unknown argument \"--untill\"; the arguments are --yes, --log, --debug, --paced, --script FILE, --until SCENE, --settings FILE")]
    [InlineData("--script", "--script needs a value")]
    [InlineData("--until", "--until needs a value")]
    [InlineData("--settings", "--settings needs a value")]
    public void AnUnknownArgumentOrAnOptionWithoutItsValueIsRefused(string arg, string line)
    {
        // The tested argument comes last, so an option that needs a value finds nothing after it.
        Assert.Equal(Program.ExitFailed, Run("--yes", arg));
        Assert.Equal(line + "\n", m_Out.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// The first text breaks off before its value and cannot be parsed; the second is valid JSON
    /// that yields null, and so has its own message.
    /// </summary>
    [Theory]
    [InlineData("{ \"releaseBaseAddress\": ", "not valid content settings")]
    [InlineData("null", "the content settings are empty")]
    public void ContentSettingsThatAreRefusedEndTheStartWithExit2AndOneLineNamingTheFile(string text, string fault)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tavern-settings-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "content-settings.json");
            File.WriteAllText(file, text);

            Assert.Equal(Program.ExitFailed, Run("--yes", "--settings", file));
            string shown = m_Out.ToString().ReplaceLineEndings("\n");
            // The text after the fault is left open here, while the next check still holds the
            // message to one line.
            Assert.StartsWith($"the content cannot be served: {file}: {fault}", shown);
            Assert.Single(shown.TrimEnd('\n').Split('\n'));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
