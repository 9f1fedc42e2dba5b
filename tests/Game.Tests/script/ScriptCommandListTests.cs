/*
 * Renders ScriptCommands.All as a Markdown table and compares it with the text between two marker
 * comments in the scripts' README. The README is only read here: when the two differ, the failure
 * message prints the table it should hold. Two more tests hold the list against the interpreter,
 * one by comparing its families with the values of eScpFunc, the other by running the commands one
 * after another in a ScriptFixture and reading the error log.
 */
using Tavern.ContentBuild.Scripts;
using Tavern.TestSupport;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// The compiler's command list is the one list: the scripts' README shows it as it stands, and the interpreter
/// knows every command on it.
/// </summary>
public class ScriptCommandListTests
{
    private const string Begin = "<!-- commands: the compiler's list (ScriptCommands); a test keeps this table current -->";
    private const string Finish = "<!-- end of commands -->";

    private static string ReadmePath => Path.Combine(RepoPaths.Root, "src", "Content", "scripts", "README.md");

    /// <summary>The README's table of commands as the list gives it.</summary>
    public static string Table()
    {
        var rows = new List<string> { "| Family | Sub-command | Arguments | Does |", "|---|---|---|---|" };
        foreach (var c in ScriptCommands.All)
        {
            var args = new List<string>();
            foreach (char letter in c.Signature.Args)
            {
                // A plus is no argument of its own but marks the one before it as repeatable: 'm'
                // then '+' gives "message-label…". It must follow a letter, as args[^1] throws on
                // an empty list.
                if (letter == '+') args[^1] += "…";
                else args.Add(ArgumentWord(letter, c.Word));
            }
            var does = c.Signature.Kind switch
            {
                ScriptCommandKind.Waiting => "waits",
                ScriptCommandKind.Value => "value",
                ScriptCommandKind.End => "ends the script",
                _ => "",
            };
            rows.Add($"| `{c.Family}` | `{c.Sub}` |{Cell(string.Join(' ', args))}|{Cell(does)}|");
        }
        return string.Join('\n', rows);
    }

    private static string Cell(string text) => text.Length == 0 ? " " : " " + text + " ";

    private static string ArgumentWord(char letter, string? word)
    {
        // Table letters are looked up before the fixed ones, so a letter in both is shown by its
        // table's name.
        if (ScriptCommands.Tables.TryGetValue(letter, out var table)) return table.Table + "-row";
        return letter switch
        {
            'n' => "number",
            'd' => "decimal",
            'b' => "TRUE/FALSE",
            'w' => "name",
            'm' => "message-label",
            'p' => "portrait",
            'o' => "direction",
            'c' => "`NPC`",
            'k' => $"`{word}`",
            _ => "?" + letter,
        };
    }

    [Fact]
    public void The_readme_shows_the_command_list_as_it_stands()
    {
        // Table() joins its rows with a bare \n, so a checkout with Windows line ends would differ
        // without this.
        var text = File.ReadAllText(ReadmePath).Replace("\r\n", "\n");
        int from = text.IndexOf(Begin, StringComparison.Ordinal);
        int to = text.IndexOf(Finish, StringComparison.Ordinal);
        Assert.True(from >= 0 && to > from, "the README has no table between \"" + Begin + "\" and \"" + Finish + "\"");
        // The markers stand on lines of their own, which leaves line breaks around the table that
        // Table() does not have.
        var shown = text[(from + Begin.Length)..to].Trim('\n');
        Assert.True(shown == Table(), "the README's table of commands is not the compiler's list; it should read:\n" + Table());
    }

    [Fact]
    public void Every_family_but_the_two_that_read_nothing_has_commands_on_the_list()
    {
        var listed = ScriptCommands.All.Select(c => c.Family).ToHashSet();
        // Runs from 1 to LIST_MAX - 1, leaving out the value 0 and LIST_MAX itself.
        var families = Enumerable.Range(1, (int)eScpFunc.LIST_MAX - 1).Select(v => (eScpFunc)v);
        // csl reads no token; jmp is refused, as a jump to another script cannot be run
        Assert.Equal(families.Where(f => f is not (eScpFunc.csl or eScpFunc.jmp)).OrderBy(f => f), listed.OrderBy(f => f));
    }

    [Fact]
    public void The_interpreter_knows_every_command_on_the_list()
    {
        using var fx = new ScriptFixture();
        // this run has no device bridge to vibrate through
        GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;
        var unknown = new List<string>();
        foreach (var c in ScriptCommands.All)
        {
            var tokens = new List<string> { c.Family.ToString(), ScriptCompiler.Skipped };
            if (c.Family == eScpFunc.bup) tokens.Add("LEFT");
            tokens.Add(c.Sub);
            if (c.Word is not null) tokens.Add(c.Word);
            // The fixture and its log are shared by the whole loop; the count taken here keeps
            // earlier commands' errors out of this one's.
            int before = fx.Host.Log.Entries.Count;
            fx.Scp.SetData(Script(B(string.Join(' ', tokens)), B("scp _ END")), null);
            fx.Host.Step();
            var said = fx.Host.Log.Entries.Skip(before).Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
            // Commands run without most of their arguments, so other errors are let pass; only an
            // unknown type or family, or an exception, counts.
            if (said.Any(e => e.EndsWith("type::" + c.Sub) || e.StartsWith(ScpController.UnknownFuncMessage) || e.Contains("Exception in ScpController")))
                unknown.Add(string.Join(' ', tokens) + ": " + string.Join(" / ", said));
        }
        Assert.Empty(unknown);
    }
}
