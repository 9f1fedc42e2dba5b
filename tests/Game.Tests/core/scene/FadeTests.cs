/*
 * Checks the timed fade that covers and uncovers the screen, both through the scene change manager
 * and directly on the fade object. The range runs from 0, uncovered, to 1, covered, and one host
 * step advances it by one frame at 60 frames a second. The direction names differ between the
 * layers: the manager's StartFadeOut covers the screen, as does FadeIn on the fade object. The
 * fixture supplies the cover image and the event system, whose enabled flag shows whether input is
 * on.
 */
using System.Collections;

public class FadeTests : IDisposable
{
    private readonly SceneChangeFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private SceneChangeManager Manager => m_Fx.manager;

    private wLib.Fade Fade => Manager.m_Fade!;

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.0f)]
    public void AFadeOfTSecondsTakesAboutTSecondsPlusTwoFrames(float seconds)
    {
        m_Fx.ShowScene("Title");
        Manager.StartFadeOut(seconds, Color.black, 0, SceneChangeManager.eFadeType.Alpha);
        int frames = m_Fx.host.RunUntil(() => !Manager.isFade, 200);

        // The time is turned into frames, 30 for half a second and 60 for one. The range allows up
        // to three extra frames for starting and finishing.
        int t = (int)MathF.Round(seconds * 60f);
        Assert.InRange(frames, t, t + 3);
        Assert.Equal(1f, Fade.m_Range);
        Assert.False(m_Fx.eventSystem.enabled);   // a plain fade-out leaves input off
        Assert.Equal(SceneChangeManager.eState.Idle, Manager.GetState());
    }

    [Fact]
    public void TheCoverRunsItsAlphaFrom1Towards0WithTheMaterialOfItsDirection()
    {
        m_Fx.ShowScene("Title");
        var cover = m_Fx.cover;
        Manager.StartFadeOut(0.5f, Color.black, 0, SceneChangeManager.eFadeType.Alpha);
        // 15 of 30 frames give a range near 0.5. The bounds leave room for a frame or so either
        // way.
        m_Fx.host.Step(15);   // half way: covered about half

        Assert.Same(cover.fedeInMaterial, cover.fedeImage!.material);
        Assert.InRange(cover.GetRange(), 0.45f, 0.6f);
        // The material's alpha is the complement of the range, compared to five decimals because
        // of float rounding.
        Assert.Equal(1f - cover.GetRange(), cover.fedeInMaterial!.GetFloat("_Alpha"), 5);
        Assert.Equal(Color.black, cover.fedeInMaterial.GetColor("_Color"));
        Assert.True(cover.fedeImage.enabled);

        m_Fx.host.RunUntil(() => !Manager.isFade, 60);
        Manager.StartFadeIn();
        m_Fx.host.Step(15);
        // Uncovering uses the other material, so the image must have been given a new one when the
        // direction changed.
        Assert.Same(cover.fedeOutMaterial, cover.fedeImage.material);
        Assert.InRange(Fade.m_Range, 0.4f, 0.55f);   // uncovered about half
    }

    [Fact]
    public void AFadeOfTime0JumpsToItsEndAndCallsBackOneFrameLater()
    {
        int called = 0;
        Fade.FadeIn(m_Fx.cover, 0f, Color.black, () => called++);

        Assert.Equal(1f, Fade.m_Range);
        Assert.Equal(1f, m_Fx.cover.GetRange());
        // The end value is reached within the call, but the callback waits for the next step, so a
        // caller cannot rely on it having run on return. The later steps show that it runs once.
        Assert.Equal(0, called);
        m_Fx.host.Step();
        Assert.Equal(1, called);
        m_Fx.host.Step(5);
        Assert.Equal(1, called);
    }

    [Fact]
    public void AFadeReplacedByAnotherNeverCallsBackAndTheNextStartsWhereItStood()
    {
        var ends = new List<string>();
        Fade.FadeIn(m_Fx.cover, 0.5f, Color.black, () => ends.Add("cover"));
        // Ten of 30 frames bring the range to about a third. The uncovering must go on from there,
        // which the bounds check: below the reached value, yet above 0.2, so neither jumping to 1
        // nor to 0.
        m_Fx.host.Step(10);
        float reached = Fade.m_Range;

        Fade.FadeOut(m_Fx.cover, 0.5f, Color.black, () => ends.Add("uncover"));
        Assert.True(Fade.m_Range < reached);   // the first step of the uncovering runs at once, from where it stood
        Assert.True(Fade.m_Range > 0.2f);
        m_Fx.host.Step(60);

        Assert.Equal(new[] { "uncover" }, ends);
        Assert.Equal(0f, Fade.m_Range);
    }

    [Fact]
    public void AFadeStandsStillWhileAModalDialogHasStoppedGameTime()
    {
        var canvas = Tavern.Content.FrameworkObjects.MakeCanvas("DialogCanvas", 10);
        var dialog = Tavern.Content.DialogObjects.FrontDialogController(canvas);
        m_Fx.host.Step();
        Manager.StartFadeOut();
        m_Fx.host.Step(6);
        float before = Fade.m_Range;

        // Opening the dialog stops game time, and the fade advances by game time. The 120 steps
        // would be far more than enough to finish it, yet it must stay unfinished and still count
        // as running.
        dialog.Initialize("Leave the tavern?", false, null);
        m_Fx.host.Step(120);
        Assert.Equal(before, Fade.m_Range);
        Assert.True(Manager.isFade);

        dialog.OnYes();
        m_Fx.host.RunUntil(() => !Manager.isFade, 60);
        Assert.Equal(1f, Fade.m_Range);
    }

    [Fact]
    public void WithoutItsComponentsAFadeMovesOnAtOnceAndAFadeInStillGivesInputBack()
    {
        // With no fade object there is nothing to wait for, so the manager is idle again in the
        // same call. Input still follows the direction: off after covering, on after uncovering.
        Manager.m_Fade = null;
        Manager.StartFadeOut();
        Assert.Equal(SceneChangeManager.eState.Idle, Manager.GetState());
        Assert.False(m_Fx.eventSystem.enabled);

        Manager.StartFadeIn();
        Assert.Equal(SceneChangeManager.eState.Idle, Manager.GetState());
        Assert.True(m_Fx.eventSystem.enabled);
    }

    [Fact]
    public void TheCoverImageIsSwitchedOffWhenItsRangeReaches0()
    {
        var cover = m_Fx.cover;
        cover.SetRange(1, 0f, Color.black);
        Assert.False(cover.fedeImage!.enabled);
        // The image must come back on once the range is above 0, and the alpha is 1 - 0.3 = 0.7.
        cover.SetRange(5, 0.3f, Color.white);   // another type keeps the material
        Assert.True(cover.fedeImage.enabled);
        Assert.Same(cover.fedeInMaterial, cover.fedeImage.material);
        Assert.Equal(0.7f, cover.fedeInMaterial!.GetFloat("_Alpha"), 5);
    }
}
