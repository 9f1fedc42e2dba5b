/*
 * Checks the components that copy a particle effect's colour over lifetime onto a full-screen
 * image layer, and the monitor that mirrors the effect's values. Each test makes the layers it
 * needs, starts a looping two-second effect, steps the host at 1/60 s a frame and reads the
 * image's colour. Ranges are used because a component reads the effect's time during the frame, so
 * the colour may be one frame behind.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.battle.view;

public class BattleScreenTintTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Three unequal channels and zero alpha, so that any write shows: a grey tint changes the
    /// channels, and its full opacity changes the alpha.
    /// </summary>
    private static readonly Color Start = new(0.2f, 0.4f, 0.6f, 0f);

    // black at its start to white at its end over two seconds
    private static ParticleSystem Effect<T>(bool colours = true) where T : Component, new()
    {
        // The component under test sits on the same object as the particle system it follows, and
        // the effect asset is in place before either of them runs.
        var o = new SceneObject("Tint");
        var particle = o.AddComponent<ParticleSystem>();
        particle.effect = new ParticleEffectAsset("tint", 2f, loop: true)
        {
            colorOverLifetimeEnabled = colours,
            colorOverLifetime = new Gradient(new GradientColorKey(Color.black, 0f), new GradientColorKey(Color.white, 1f)),
        };
        o.AddComponent<T>();
        particle.Play();
        return particle;
    }

    private Image Layer(string template)
    {
        var image = m_Fx.Make<Image>(template);
        image.color = Start;
        return image;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APlayingEffectTintsItsLayerWithItsColourAtTimeOverDuration(bool front)
    {
        var back = Layer(BattleViewTemplates.ScreenBack);
        var fore = Layer(BattleViewTemplates.ScreenFront);
        if (front) Effect<BattleScreenFrontSetting>();
        else Effect<BattleScreenSetting>();

        // one second of two: halfway from black to white
        m_Fx.Host.Step(61);

        var tinted = front ? fore : back;
        // read in the frame's update, before the effect's own time moves: 60 or 61 frames of 1/60 s
        Assert.InRange(tinted.color.r, 0.499f, 0.509f);
        Assert.InRange(tinted.color.b, 0.499f, 0.509f);
        Assert.Equal(1f, tinted.color.a, 3);
        // The other layer must keep its starting colour, which shows that each component writes to
        // its own layer.
        Assert.Equal(Start, front ? back.color : fore.color);
    }

    [Fact]
    public void AStoppedEffectLeavesTheLastColourWritten()
    {
        var back = Layer(BattleViewTemplates.ScreenBack);
        var particle = Effect<BattleScreenSetting>();
        m_Fx.Host.Step(31);
        var last = back.color;
        // 30 or 31 frames are 0.5 to 0.517 s of 2 s, so grey is 0.25 to 0.258.
        Assert.InRange(last.r, 0.249f, 0.259f);

        particle.Stop();
        m_Fx.Host.Step(30);
        Assert.Equal(last, back.color);
    }

    [Fact]
    public void AnEffectWithoutColourOverLifetimeLeavesTheLayerAlone()
    {
        var back = Layer(BattleViewTemplates.ScreenBack);
        Effect<BattleScreenSetting>(colours: false);
        m_Fx.Host.Step(30);
        Assert.Equal(Start, back.color);
    }

    [Fact]
    public void WithoutItsLayerAnEffectTintsNothingAndDoesNotFail()
    {
        // No layer is made first, so the component finds no image to write to.
        Effect<BattleScreenFrontSetting>();
        m_Fx.Host.Step(10);
        // Only errors that mention these components count, so unrelated log entries cannot fail
        // the test.
        var errors = m_Fx.Host.Log.Entries.Where(e => e.Level >= LogLevel.Error && e.ToString().Contains("BattleScreen")).ToList();
        Assert.Empty(errors);
    }

    [Fact]
    public void TheSampleTintEffectsDriveTheirLayers()
    {
        var back = Layer(BattleViewTemplates.ScreenBack);
        var fore = Layer(BattleViewTemplates.ScreenFront);
        m_Fx.Make<ParticleSystem>(BattleViewTemplates.TintEffect);
        m_Fx.Make<ParticleSystem>(BattleViewTemplates.TintEffectFront);
        m_Fx.Host.Step(10);
        Assert.NotEqual(Start, back.color);
        Assert.NotEqual(Start, fore.color);
    }

    [Fact]
    public void TheParticleMonitorMirrorsTheEffectEveryFrame()
    {
        var particle = Effect<BattleParticleSystemParamView>();
        var monitor = particle.GetComponent<BattleParticleSystemParamView>()!;
        m_Fx.Host.Step(31);
        Assert.True(monitor.isPlaying);
        Assert.True(monitor.colorOverLifetimeEnabled);
        Assert.Equal(2f, monitor.duration);
        // half a second of two: a quarter of the way from black to white
        Assert.InRange(monitor.time, 0.49f, 0.51f);
        Assert.InRange(monitor.colorOverLifetimeColor.g, 0.245f, 0.255f);

        particle.Stop();
        // The monitor copies its values once a frame, so the stop shows only after another step.
        m_Fx.Host.Step();
        Assert.False(monitor.isPlaying);
    }
}
