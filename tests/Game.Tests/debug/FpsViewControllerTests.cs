namespace Tavern.Game.Tests.debug;

public sealed class FpsViewControllerTests : IDisposable
{
    // a frame every 1/32 s keeps every real time exact in single precision
    private const float Frame32 = 1f / 32f;

    private DebugFixture m_Fx = null!;

    public void Dispose() => m_Fx?.Dispose();

    private (FpsViewController view, Text line) Boot(bool debugMode, int flag0)
    {
        m_Fx = new DebugFixture(debugMode);
        var host = m_Fx.Host;
        // real time stands at exactly 2 s when the overlay starts counting, as if the app had just started
        host.AdvanceRealTime(2.0 - Time.realtimeSinceStartup);
        host.RealTimePerFrame = Frame32;
        GlobalParam.debugFlag[0] = flag0;
        GlobalParam.mapLabel = MapSceneLabel.VILLAGE_01;
        var o = new SceneObject("FpsView");
        var view = o.AddComponent<FpsViewController>();
        view.m_PrevTime = 2f;
        var line = new SceneObject("NameText", o.transform).AddComponent<Text>();
        view.nameText = line;
        GlobalParam.objectSet.fpsView = o;
        return (view, line);
    }

    [Fact]
    public void At_a_steady_rate_the_line_shows_the_rate_and_the_average_from_the_second_update_on()
    {
        var (_, line) = Boot(debugMode: true, flag0: 1);
        m_Fx.Host.Step(32);
        // the first update shows what nothing composed yet
        Assert.Equal("", line.text);
        m_Fx.Host.Step(31);
        Assert.Equal("", line.text);
        m_Fx.Host.Step(1);
        Assert.Equal("FPS :32 avr :32 map :VILLAGE_01", line.text);
        m_Fx.Host.Step(32);
        Assert.Equal("FPS :32 avr :32 map :VILLAGE_01", line.text);
    }

    [Fact]
    public void The_line_lags_one_interval_behind_the_rate()
    {
        var (_, line) = Boot(debugMode: true, flag0: 1);
        m_Fx.Host.Step(64);
        // the device slows to 16 frames a second
        m_Fx.Host.RealTimePerFrame = 2 * Frame32;
        m_Fx.Host.Step(16);
        // the update just made composed 16 but shows the line composed before it
        Assert.Equal("FPS :32 avr :32 map :VILLAGE_01", line.text);
        m_Fx.Host.Step(15);
        Assert.Equal("FPS :32 avr :32 map :VILLAGE_01", line.text);
        m_Fx.Host.Step(1);
        // (32 + 32 + 16) / 3
        Assert.Equal("FPS :16 avr :26 map :VILLAGE_01", line.text);
    }

    [Fact]
    public void After_11_updates_the_average_folds_into_one_sample()
    {
        var (view, line) = Boot(debugMode: true, flag0: 1);
        m_Fx.Host.Step(32 * 11);
        Assert.Equal(1, view.m_FrameNum);
        m_Fx.Host.RealTimePerFrame = 2 * Frame32;
        m_Fx.Host.Step(16);
        m_Fx.Host.RealTimePerFrame = Frame32;
        m_Fx.Host.Step(32);
        // the eleven intervals at 32 count as one beside the one at 16: 24, not (11 x 32 + 16) / 12 = 30
        Assert.Equal("FPS :16 avr :24 map :VILLAGE_01", line.text);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void The_overlay_shows_only_while_switch_0_is_1_in_a_build_with_debug_mode(bool debugMode, int flag0, bool shown)
    {
        var (_, line) = Boot(debugMode, flag0);
        m_Fx.Host.Step(64);
        Assert.Equal(shown, GlobalParam.objectSet.fpsView!.activeSelf);
        Assert.Equal(shown ? "FPS :32 avr :32 map :VILLAGE_01" : "", line.text);
        FpsViewController.ApplyFlag();
        Assert.Equal(shown, GlobalParam.objectSet.fpsView!.activeSelf);
    }
}
