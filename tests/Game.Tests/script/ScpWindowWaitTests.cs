using Tavern.Content;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// Waits on the message, portrait and choice windows in forms no compiled script makes: lines of one block that close
/// what another opens, or a wait on a window nothing opens. Each ends its line with a log line instead of waiting for
/// ever, so the script goes on. The player taps every third frame, as the frozen runs were found with.
/// </summary>
public sealed class ScpWindowWaitTests : IDisposable
{
    private const string End = "scp _ END";

    private readonly ScriptFixture m_Fx = new();
    private readonly OpenBundles m_Bundles;
    private readonly MessageWindowManager m_Window;

    public ScpWindowWaitTests()
    {
        m_Bundles = new OpenBundles().AddPortraits("bup01_verav");
        m_Fx.Rules.Set<Bustup>(BustupLabel.Bup01_Verav, r => r.FilePath = "bup01_verav");
        // a portrait row without a picture: the slot is never opened for it
        m_Fx.Rules.Set<Bustup>(BustupLabel.Bup02_Jino, r => r.FilePath = "");
        m_Fx.Rules.Set<Message2>(Message2Label.Message_001_001, r => r.MessageText_en = "Hello");
        var canvas = FrameworkObjects.MakeCanvas("Canvas", 5);
        m_Window = ScriptObjects.MessageWindow(canvas);
        ScriptObjects.SelectWindow(canvas);
        m_Fx.Host.Step();
    }

    public void Dispose()
    {
        m_Bundles.Dispose();
        m_Fx.Dispose();
    }

    /// <summary>Steps with a tap every third frame until the script has ended; the frames it took.</summary>
    private int RunTapping(int most)
    {
        for (int frame = 1; frame <= most; frame++)
        {
            if (frame % 3 == 0) m_Fx.Scp.OnTapButton();
            m_Fx.Host.Step();
            if (m_Fx.Calls.Count > 0) return frame;
        }
        return -1;
    }

    public static TheoryData<string, string, string> Stuck => new()
    {
        // the close shuts the window the message is opening in: no tap reaches the message any more
        { "msg _ SET Message_001_001", "msg _ CLOSE", ScpFuncMsg.MessageGoneMessage + " :: msg,_,SET,Message_001_001," },
        // the message opens the window again after the close: nothing would close it
        { "msg _ CLOSE", "msg _ SET Message_001_001", ScpFuncMsg.ReopenedMessage + " :: msg,_,CLOSE," },
        { "bup _ LEFT MOVE_IN Bup01_Verav 1", "bup _ LEFT MOVE_OUT", ScpFuncBup.NotShownMessage + " :: bup,_,LEFT,MOVE_IN,Bup01_Verav,1," },
        { "bup _ RIGHT MOVE_OUT", "bup _ RIGHT MOVE_IN Bup01_Verav 2", ScpFuncBup.ReopenedMessage + " :: bup,_,RIGHT,MOVE_OUT," },
        { "bup _ LEFT MOVE_IN Bup02_Jino 1", "csl _", ScpFuncBup.NotShownMessage + " :: bup,_,LEFT,MOVE_IN,Bup02_Jino,1," },
        // a choice without answers opens no window
        { "sel _ SET CHK_TBL_FUNC2", "csl _", ScpFuncSel.NoAnswerMessage + " :: sel,_,SET,CHK_TBL_FUNC2," },
    };

    [Theory]
    [MemberData(nameof(Stuck))]
    public void A_wait_that_nothing_can_end_ends_its_line_with_a_log_line_and_the_script_goes_on(string first, string second, string log)
    {
        m_Fx.Start(Script(B(first, second), B("World01 CHK_TBL_SET 1"), B(End)));

        Assert.InRange(RunTapping(600), 1, 600);
        Assert.Single(m_Fx.Errors, e => e == log);
        Assert.Equal(1, m_Fx.Flag(FlagLabel.World01));
    }

    [Fact]
    public void A_portrait_moved_in_and_out_in_turn_waits_for_its_slot_and_logs_nothing()
    {
        var slot = m_Window.Slot(0)!;
        m_Fx.Start(Script(B("bup _ LEFT MOVE_IN Bup01_Verav 2"), B("wit _ TIME 1000"), B("bup _ LEFT MOVE_OUT"), B(End)));
        m_Fx.Host.Step();
        Assert.True(m_Window.IsShown(slot));
        Assert.Equal(2, m_Window.m_CharaBustupController[0]!.activeFaceNo);
        m_Fx.Host.RunUntil(() => m_Fx.Scp.activeData!.line[2].state == eScpLineState.check, 120);
        // the slot, up by now, plays its hide; the line waits for it
        Assert.True(m_Window.IsClosing(slot));
        m_Fx.Host.Step();
        Assert.Equal(eScpLineState.check, m_Fx.Scp.activeData!.line[2].state);

        Assert.InRange(RunTapping(600), 1, 600);
        Assert.False(m_Window.IsShown(slot));
        Assert.Equal(BustupLabel.NONE, m_Window.m_CharaBustupNo[0]);
        Assert.DoesNotContain(m_Fx.Errors, e => e.Contains(" :: bup,"));
    }
}
