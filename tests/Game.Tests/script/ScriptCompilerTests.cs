/*
 * Feeds source text to ScriptCompiler.Compile and checks one of its two results: the refusal with
 * file, line, column and reason, or the token lines made for the interpreter. Refusals go through
 * Refused, which wants exactly one and no data. Accepted sources are compared token by token,
 * along with block sizes and label positions. The last test joins both halves: it compiles the
 * sample scripts from the source tree and plays them in a ScriptFixture, with the loop acting as
 * the player, until they end.
 */
using Tavern.ContentBuild.Scripts;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.script;

/// <summary>
/// Sources are given as plain strings, so the expected positions can be counted off by hand. Lines
/// and columns start at 1: in "msg SHOUT Message_001_001" the S of SHOUT is column 5.
/// </summary>
public class ScriptCompilerTests
{
    /// <summary>
    /// Compiles a source that must fail with a single complaint. A source that breaks two rules
    /// fails here, so a test row has to be sound in everything but the one thing it is about, down
    /// to its closing "scp END".
    /// </summary>
    private static ScriptRefusal Refused(string source)
    {
        var result = ScriptCompiler.Compile("scripts/Test.scp", source);
        Assert.Null(result.Data);
        return Assert.Single(result.Refusals);
    }

    /// <summary>
    /// The column is that of the word at fault. With too many arguments it is the first surplus
    /// one, so "wit TIME 100 200" is refused at 14; with too few it is the sub-command, so "dsp
    /// FADE_OUT 500 0 0" is refused at 5. Mixed "and" and "or" are refused at the second
    /// connective, and a duplicate label at its second use. A path without an end is reported at 1,
    /// 1 in both rows, also where the end hangs on an "if" that may not hold.
    /// </summary>
    [Theory]
    [InlineData("scp END\nfoo BAR\n", 2, 1, "unknown family \"foo\"")]
    [InlineData("msg SHOUT Message_001_001\nscp END\n", 1, 5, "unknown sub-command \"SHOUT\" of \"msg\"")]
    [InlineData("calc NoSuchFlag set 1\nscp END\n", 1, 6, "unknown flag \"NoSuchFlag\"")]
    [InlineData("goto NOWHERE\nscp END\n", 1, 6, "unknown label \"NOWHERE\"")]
    [InlineData("msg SET Message_404\nscp END\n", 1, 9, "unknown message label \"Message_404\"")]
    [InlineData("itm ADD ITEM NO_ITEM 1\nscp END\n", 1, 14, "unknown Item name \"NO_ITEM\"")]
    [InlineData("wit TIME 100 200\nscp END\n", 1, 14, "\"wit TIME\" takes 1 argument, not 2")]
    [InlineData("wit TIME soon\nscp END\n", 1, 10, "\"soon\" is neither a whole number nor a flag")]
    [InlineData("msg SET Message_001_001\n", 1, 1, "a path can end here without an scp END… command")]
    [InlineData("if World01 = 1 then scp END\n", 1, 1, "a path can end here without an scp END… command")]
    [InlineData("label A\nscp END\nlabel A\nscp END\n", 3, 7, "duplicate label \"A\"")]
    [InlineData("scp SKIP_START\nscp END\n", 1, 5, "SKIP_START without a \"label SKIP_STOP\"")]
    [InlineData("calc World01 set [ wit TAP ]\nscp END\n", 1, 20, "a waiting or plain command cannot be used as a value")]
    [InlineData("sel GET\nscp END\n", 1, 1, "a value command cannot stand as a statement; use it in \"calc\" or \"when\"")]
    [InlineData("jmp OTHER\nscp END\n", 1, 1, "\"jmp\" is not supported: a jump to another script cannot be run")]
    [InlineData("together\n  wit TIME 100\n  wit TIME 200\nend\nscp END\n", 3, 3, "two \"wit TIME\" waits in one block")]
    [InlineData("label World01\nscp END\n", 1, 7, "\"World01\" collides with a keyword, family or flag name")]
    [InlineData("label msg\nscp END\n", 1, 7, "\"msg\" collides with a keyword, family or flag name")]
    [InlineData("wit MOV_CHARA CHK_TBL_GO\nscp END\n", 1, 15, "\"CHK_TBL_GO\" collides with a keyword, family or flag name")]
    [InlineData("if World01 = 1 and DayCount = 1 or CookID = 1 then scp END\nscp END\n", 1, 33, "\"and\" and \"or\" in one condition would be taken from the left without precedence; split it")]
    [InlineData("snd BGM BGM_NOWHERE\nscp END\n", 1, 9, "unknown BGM name \"BGM_NOWHERE\"")]
    [InlineData("snd SE SE_NOWHERE 100\nscp END\n", 1, 8, "unknown SE name \"SE_NOWHERE\"")]
    [InlineData("img LOAD Fig_NOWHERE\nscp END\n", 1, 10, "unknown Fig name \"Fig_NOWHERE\"")]
    [InlineData("eft SET glow EFFECT_NOWHERE Player\nscp END\n", 1, 14, "unknown Effect name \"EFFECT_NOWHERE\"")]
    [InlineData("dsp MOVE_TARGET Player soon\nscp END\n", 1, 24, "\"soon\" is neither a number nor a flag")]
    [InlineData("dsp FADE_OUT 500 0 0\nscp END\n", 1, 5, "\"dsp FADE_OUT\" takes 4 arguments, not 3")]
    public void ARefusedScriptNamesItsFileLineAndColumn(string source, int line, int column, string reason)
    {
        // The name handed to Compile has to come back in the refusal, beside the position and the
        // reason.
        Assert.Equal(new ScriptRefusal("scripts/Test.scp", line, column, reason), Refused(source));
    }

    // the field's families: an unknown word, a wrong count or a wrong kind of argument is refused where it stands
    [Theory]
    [InlineData("chara JUMP Player\n", 1, 7, "unknown sub-command \"JUMP\" of \"chara\"")]
    [InlineData("chara SET Player 0 0 0\n", 1, 7, "\"chara SET\" takes 5 arguments, not 4")]
    [InlineData("chara SET Player 0 0 0 NORTH\n", 1, 24, "LEFT, RIGHT, UP or DOWN is expected, not \"NORTH\"")]
    [InlineData("chara DIRECT Player down\n", 1, 21, "LEFT, RIGHT, UP or DOWN is expected, not \"down\"")]
    [InlineData("chara LOAD MOB NPC_01 guard\n", 1, 12, "NPC is expected, not \"MOB\"")]
    [InlineData("chara LOAD NPC NPC_NOWHERE guard\n", 1, 16, "unknown Npc name \"NPC_NOWHERE\"")]
    [InlineData("chara LOAD NPC NPC_01 World01\n", 1, 23, "\"World01\" collides with a keyword, family or flag name")]
    [InlineData("chara ADD PLAYER_08\n", 1, 11, "unknown Player name \"PLAYER_08\"")]
    [InlineData("chara ADD NONE\n", 1, 11, "unknown Player name \"NONE\"")]
    [InlineData("chara SET_ORDER PLAYER_02\n", 1, 7, "\"chara SET_ORDER\" takes 2 arguments, not 1")]
    [InlineData("when chara GET_PARTY Player then scp END\n", 1, 22, "unknown Player name \"Player\"")]
    [InlineData("chara VIEW Player YES\n", 1, 19, "TRUE or FALSE is expected, not \"YES\"")]
    [InlineData("chara SPEED Player fast\n", 1, 20, "\"fast\" is neither a number nor a flag")]
    [InlineData("chara MOV scp 1 2 3\n", 1, 11, "\"scp\" collides with a keyword, family or flag name")]
    [InlineData("chara DIRECT_CHARA Player\n", 1, 7, "\"chara DIRECT_CHARA\" takes 2 arguments, not 1")]
    [InlineData("chara HIDE Player TRUE now\n", 1, 24, "\"chara HIDE\" takes 2 arguments, not 3")]
    [InlineData("map WARP VILLAGE_01\n", 1, 5, "unknown sub-command \"WARP\" of \"map\"")]
    [InlineData("map SET\n", 1, 5, "\"map SET\" takes 1 argument, not 0")]
    [InlineData("map SET NOWHERE_01\n", 1, 9, "unknown MapScene name \"NOWHERE_01\"")]
    [InlineData("map NPC_VIEW NpcPoint_01 on\n", 1, 26, "TRUE or FALSE is expected, not \"on\"")]
    [InlineData("map OBJECT_ANIM Chest_01\n", 1, 5, "\"map OBJECT_ANIM\" takes 2 arguments, not 1")]
    [InlineData("map BATTLE ENEMY_UNIT_001 EVENT_LIST_001\n", 1, 5, "\"map BATTLE\" takes 3 arguments, not 2")]
    [InlineData("map BATTLE NONE EVENT_LIST_001 bg_grass\n", 1, 12, "unknown EnemyUnit name \"NONE\"")]
    [InlineData("map BATTLE ENEMY_UNIT_001 EVENT_LIST_NOWHERE bg_grass\n", 1, 27, "unknown EventList name \"EVENT_LIST_NOWHERE\"")]
    [InlineData("dsp SHAKE 100\n", 1, 5, "unknown sub-command \"SHAKE\" of \"dsp\"")]
    [InlineData("img MOVE 1 0 0\n", 1, 5, "unknown sub-command \"MOVE\" of \"img\"")]
    [InlineData("img HIDE\n", 1, 5, "\"img HIDE\" takes 1 argument, not 0")]
    [InlineData("eft PAUSE glow\n", 1, 5, "unknown sub-command \"PAUSE\" of \"eft\"")]
    [InlineData("eft STOP glow now\n", 1, 15, "\"eft STOP\" takes 1 argument, not 2")]
    [InlineData("snd VOICE SE_EVENT_001 100\n", 1, 5, "unknown sub-command \"VOICE\" of \"snd\"")]
    [InlineData("snd SE_ALL_STOP\n", 1, 5, "\"snd SE_ALL_STOP\" takes 1 argument, not 0")]
    public void AFieldCommandOutOfItsSignatureIsRefusedAtItsWord(string line, int row, int column, string reason)
    {
        // The end command is added here, so a row holds only the line at fault and no second
        // refusal for an open path joins the expected one.
        Assert.Equal(new ScriptRefusal("scripts/Test.scp", row, column, reason), Refused(line + "scp END\n"));
    }

    // every sub-command of the field's families as a script writes it; it compiles to its words behind the marker
    [Theory]
    [InlineData("chara LOAD NPC NPC_01 guard")]
    [InlineData("chara ADD PLAYER_02")]
    [InlineData("chara SET_ORDER PLAYER_07 FALSE")]
    [InlineData("chara SET Player 23.5 0 -9 DOWN")]
    [InlineData("chara SET guard 1 0 World01 LEFT")]
    [InlineData("chara MOV NpcPoint_01 1 0 2")]
    [InlineData("chara MOV_ADD guard 1.5 0 2")]
    [InlineData("chara DIRECT Player RIGHT")]
    [InlineData("chara DIRECT_CHARA guard Player")]
    [InlineData("chara ANIMATION Player isSit TRUE")]
    [InlineData("chara SPEED guard 3.5")]
    [InlineData("chara VIEW Player FALSE")]
    [InlineData("chara HIDE guard TRUE")]
    [InlineData("chara DIRECT_FREEZE Player TRUE")]
    [InlineData("map SET VILLAGE_01")]
    [InlineData("map NPC_VIEW NpcPoint_01 FALSE")]
    [InlineData("map OBJECT_VIEW Chest_01 TRUE")]
    [InlineData("map OBJECT_ANIM Chest_01 Open")]
    [InlineData("map BATTLE ENEMY_UNIT_001 EVENT_LIST_001 bg_grass")]
    [InlineData("dsp EVENT_FADE_IN 1000 255 255 255")]
    [InlineData("img LOAD Fig_001")]
    [InlineData("eft STOP glow")]
    [InlineData("snd MAP_BGM_PLAY 0")]
    public void AFieldCommandInItsSignatureCompiles(string line)
    {
        var result = ScriptCompiler.Compile("t", line + "\nscp END\n");
        Assert.Empty(result.Refusals);
        var words = line.Split(' ');
        // The expected tokens are the source words with CHK_TBL_FUNC1 put in behind the family:
        // "chara ADD PLAYER_02" becomes chara, CHK_TBL_FUNC1, ADD, PLAYER_02. Names, numbers and
        // flags stay as written; the compiler checks them but does not turn them into ids.
        Assert.Equal(words.Take(1).Append("CHK_TBL_FUNC1").Concat(words.Skip(1)), result.Data!.line[0].list);
    }

    [Fact]
    public void AScriptedBattleEndsTheScriptSoNoEndCommandHasToFollowIt()
    {
        // The battle closes the path as "scp END" would. The same message line with nothing after
        // it is among the refused sources above.
        var result = ScriptCompiler.Compile("t", "msg SET Message_001_001\nmap BATTLE ENEMY_UNIT_001 EVENT_LIST_001 bg_grass\n");
        Assert.Empty(result.Refusals);
    }

    [Fact]
    public void ALoopThatALaterEndLeavesCompiles()
    {
        // The "goto" leads back to A, yet the path on which the condition fails runs on to "scp
        // END". The check for an open path has to accept such a circle and come to an end itself.
        // The script is only compiled here, not run.
        var ok = ScriptCompiler.Compile("t", "label A\ncalc World01 add 1\nif World01 < 3 then goto A\nscp END\n");
        Assert.Empty(ok.Refusals);
    }

    /// <summary>
    /// Source lines beside the tokens expected for them. In "calc" the flag comes first, without a
    /// marker behind it, the operators turn into CHK_TBL words and the brackets vanish. In "if" the
    /// "then" becomes CHK_TBL_FUNC2, while "when" sets its two commands side by side with nothing
    /// between them. "sel SET" gets a closing CHK_TBL_FUNC2 after its last answer.
    /// </summary>
    public static TheoryData<string, string[]> HandTokens => new()
    {
        { "msg SET Message_001_001", new[] { "msg", "CHK_TBL_FUNC1", "SET", "Message_001_001" } },
        { "bup LEFT MOVE_IN Bup01_Verav 1", new[] { "bup", "CHK_TBL_FUNC1", "LEFT", "MOVE_IN", "Bup01_Verav", "1" } },
        { "calc RiccaShop set [ sel GET ] mul 10 add 5", new[] { "RiccaShop", "CHK_TBL_SET", "sel", "CHK_TBL_FUNC1", "GET", "CHK_TBL_MUL", "10", "CHK_TBL_ADD", "5" } },
        { "if RiccaShop = 15 and World01 >= 1 then itm ADD FOOD FOOD_01 3",
            new[] { "CHK_TBL_IF", "CHK_TBL_FUNC1", "RiccaShop", "CHK_TBL_OK", "15", "CHK_TBL_AND", "World01", "CHK_TBL_LOBIG", "1", "CHK_TBL_FUNC2", "itm", "CHK_TBL_FUNC1", "ADD", "FOOD", "FOOD_01", "3" } },
        { "when chara GET_PARTY PLAYER_02 then msg SET Message_001_001",
            new[] { "chara", "CHK_TBL_FUNC1", "GET_PARTY", "PLAYER_02", "msg", "CHK_TBL_FUNC1", "SET", "Message_001_001" } },
        { "sel SET Message_SEL_002 Message_SEL_003", new[] { "sel", "CHK_TBL_FUNC1", "SET", "Message_SEL_002", "Message_SEL_003", "CHK_TBL_FUNC2" } },
        { "goto NOT_NOW", new[] { "CHK_TBL_GO", "CHK_TBL_FUNC1", "NOT_NOW" } },
        { "dsp MOVE_TARGET_POS 1.5 0 -2 2.0", new[] { "dsp", "CHK_TBL_FUNC1", "MOVE_TARGET_POS", "1.5", "0", "-2", "2.0" } },
        { "snd BGM_FADE BGM_VILLAGE 1.5 80", new[] { "snd", "CHK_TBL_FUNC1", "BGM_FADE", "BGM_VILLAGE", "1.5", "80" } },
        { "img VIEW Fig_001 1 0 -120.5", new[] { "img", "CHK_TBL_FUNC1", "VIEW", "Fig_001", "1", "0", "-120.5" } },
        { "eft SET glow EFFECT_EVENT_001 Player", new[] { "eft", "CHK_TBL_FUNC1", "SET", "glow", "EFFECT_EVENT_001", "Player" } },
        { "scp END_BARREGI", new[] { "scp", "CHK_TBL_FUNC1", "END_BARREGI" } },
    };

    [Theory]
    [MemberData(nameof(HandTokens))]
    public void SampleLinesCompileToTheInterpretersTokens(string sourceLine, string[] tokens)
    {
        // The label NOT_NOW is added for the "goto" row, which would be refused without a target;
        // the other rows do not use it. Only the first compiled line is compared, so a row must
        // compile to one line.
        var result = ScriptCompiler.Compile("t", sourceLine + "\nscp END\nlabel NOT_NOW\nscp END\n");
        Assert.Empty(result.Refusals);
        Assert.Equal(tokens, result.Data!.line[0].list);
        // The line is a block of its own, and stackNum holds the block's size.
        Assert.Equal(1, result.Data.line[0].stackNum);
    }

    [Fact]
    public void ATogetherBlockIsOneBlockAndALabelMarksItsOwnLine()
    {
        var data = ScriptCompiler.Compile("t", "together\n  wit TAP\n  msg SET Message_001_001\nend\nlabel HERE\nscp END\n").Data!;
        // The first line of a block carries its size and the rest carry 0: the two lines in
        // "together" give 2 and 0, then the label and "scp END" give 1 each. The words "together"
        // and "end" leave no lines of their own.
        Assert.Equal(new[] { 2, 0, 1, 1 }, data.line.Select(l => l.stackNum));
        Assert.Equal((2, "HERE"), (data.label[0].linePos, data.label[0].name));
        Assert.Equal(new[] { "CHK_TBL_LBL", "CHK_TBL_FUNC1", "HERE" }, data.line[2].list);
    }

    /// <summary>
    /// Gives a row for each .scp file in the folder and each of the two languages, so a new sample
    /// is tested without being listed here.
    /// </summary>
    public static IEnumerable<object[]> Samples() =>
        Directory.GetFiles(Path.Combine(RepoPaths.Root, "src", "Content", "scripts"), "*.scp").SelectMany(p => new[] { Language.JP, Language.EN }.Select(l => new object[] { Path.GetFileName(p), l }));

    [Theory]
    [MemberData(nameof(Samples))]
    public void EverySampleScriptCompilesAndRunsToItsEnd(string file, Language language)
    {
        var path = Path.Combine(RepoPaths.Root, "src", "Content", "scripts", file);
        var result = ScriptCompiler.Compile(file, File.ReadAllText(path));
        Assert.Empty(result.Refusals);
        using var fx = new ScriptFixture();
        // Has to come after the fixture is made, as its constructor sets the language to English.
        GlobalParam.language = language;
        fx.Start(result.Data!);
        // The limit keeps a script that hangs from looping for ever; the loop then leaves it
        // enabled and the first check below fails.
        for (int frame = 0; frame < 3000 && fx.Scp.isEnable(); frame++)
        {
            // Acts as the player for a screen tap: state 1 is moved on to 2, and other states are
            // left alone.
            fx.Scp.screenTapWaitState = fx.Scp.screenTapWaitState == 1 ? 2 : fx.Scp.screenTapWaitState;
            // Taps only while a message is being drawn or waits.
            if (fx.Scp.MessageSeq is eMsgSeq.DRAW or eMsgSeq.WAIT) fx.Scp.OnTapButton();
            // Takes position 0 in an open choice, so the run is repeatable; branches behind other
            // answers are compiled but not played by this choice.
            if (SelectWindowController.IsActive(false)) SelectWindowController.I!.SetSelectPos(0);
            // Steps after the inputs, so that the script meets them in this same turn of the loop.
            fx.Host.Step(1);
        }
        Assert.False(fx.Scp.isEnable());
        // Having stopped is not enough: the script must also have set an end flag other than NONE.
        Assert.NotEqual(eScpEnd.NONE, fx.Scp.EndFlag);
        Assert.Equal(eScpPlaing.END, fx.Scp.PlaingFlag);
        // Other errors are let pass; only those with the script functions' name or about undefined
        // names and message labels fail the sample.
        Assert.DoesNotContain(fx.Errors, e => e.Contains("ScpFunc") || e.Contains("None define") || e.Contains("Message Label"));
    }
}
