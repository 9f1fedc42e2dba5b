using Tavern.Content;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// The event skip on the common scene's controller, with the scene change manager's fade, the message window and a
/// portrait up: nothing of the script runs while the screen fades out, then the window and the portrait go at once
/// and the script goes on from "SKIP_STOP". Frames are 1/10 s, so the fade of half a second takes five.
/// </summary>
public sealed class ScpSkipTests : IDisposable
{

    private readonly ScriptFixture m_Fx;
    private readonly OpenBundles m_Bundles;
    private readonly MessageWindowManager m_Window;

    public ScpSkipTests()
    {
        m_Fx = new ScriptFixture(() =>
        {
            var system = new SceneObject("System");
            FrameworkObjects.SceneChange(system);
            return ScriptObjects.Controller(system, FrameworkObjects.MakeCanvas("ScriptCanvas", 80));
        });
        m_Bundles = new OpenBundles().AddPortraits("bup01_verav");
        m_Fx.Rules.Set<Bustup>(BustupLabel.Bup01_Verav, r => r.FilePath = "bup01_verav");
        m_Fx.Rules.Set<Message2>(Message2Label.Message_001_001, r => r.MessageText_en = "A long day at the tavern");
        m_Window = ScriptObjects.MessageWindow(FrameworkObjects.MakeCanvas("Canvas", 5));
        m_Fx.Host.FrameTime = 0.1f;
        m_Fx.Host.Step();
        // the screen starts covered, as at start-up
        SceneChangeManager.I!.StartFadeIn();
        m_Fx.Host.RunUntil(() => !SceneChangeManager.I!.isFade, 20);
    }

    public void Dispose()
    {
        m_Bundles.Dispose();
        m_Fx.Dispose();
    }

    private ScpController Scp => m_Fx.Scp;

    private SceneChangeManager Fade => SceneChangeManager.I!;

    [Fact]
    public void A_skip_fades_out_first_then_drops_the_window_and_portrait_at_once_and_goes_on_from_skip_stop()
    {
        m_Fx.Start(Script(
            B("scp _ SKIP_START"),
            B("bup _ LEFT MOVE_IN Bup01_Verav 1"),
            B("msg _ SET Message_001_001", "World01 CHK_TBL_ADD 1"),
            B("DayCount CHK_TBL_SET 9"),
            B("CHK_TBL_LBL _ SKIP_STOP"),
            B("CookID CHK_TBL_SET 4"),
            B("wit _ TAP"),
            B("scp _ END")));
        m_Fx.Host.RunUntil(() => Scp.MessageSeq == eMsgSeq.DRAW, 10);
        Assert.True(Scp.skipButtonObject!.activeSelf);
        Scp.cameraMoveVectorLerp.Start(Vector3.zero, new Vector3(4f, 0f, 4f), 1f);

        Scp.OnSkipButton();
        Assert.True(Fade.isFade);
        Assert.Equal(eScpEnd.END, Scp.EndFlag);
        var message = Scp.activeData!.line[2];
        int frames = 0;
        while (Fade.isFade && frames < 20)
        {
            // behind the fade the window and the portrait stay as they were and no line is stepped
            Assert.True(Scp.skipFlag);
            Assert.True(m_Window.IsShown(m_Window.windowBase));
            Assert.True(m_Window.IsShown(m_Window.Slot(0)));
            Assert.Equal(eScpLineState.check, message.state);
            m_Fx.Host.Step();
            frames++;
        }
        Assert.InRange(frames, 4, 6);
        if (Scp.skipFlag) m_Fx.Host.Step();

        Assert.False(Scp.skipFlag);
        Assert.Equal(0, Scp.skipFadeSeq);
        // closed without their hide animations, the portrait destroyed, the camera move stopped
        foreach (var panel in new[] { m_Window.windowBase, m_Window.Slot(0), m_Window.Slot(1) })
            Assert.False(m_Window.IsShown(panel));
        Assert.False(m_Window.m_CharaBustupController[0].IsAlive());
        Assert.Equal(BustupLabel.NONE, m_Window.m_CharaBustupNo[0]);
        Assert.False(Scp.cameraMoveVectorLerp.isActive());
        Assert.Equal(5, Scp.activeData!.linePos);

        m_Fx.Host.Step(3);
        Assert.Equal(4, m_Fx.Flag(FlagLabel.CookID));
        // the line beside the message ran once, before the skip; the block the skip passed over never ran
        Assert.Equal(1, m_Fx.Flag(FlagLabel.World01));
        Assert.Equal(0, m_Fx.Flag(FlagLabel.DayCount));
        Scp.OnTapButton();
        m_Fx.Host.Step(2);
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }
}
