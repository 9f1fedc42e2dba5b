/// <summary>
/// Checks the play-time clock that GlobalParam advances each frame, and what its pause hook does to
/// the clock, the script tap and the stick. Frames have a fixed length set on the host, so the
/// expected time is the number of counted frames times that length. Resuming makes the clock skip
/// the next frame; pausing alone does not.
/// </summary>
public sealed class GlobalParamClockTests : IDisposable
{
    /// <summary>
    /// The extra objects join the common scene because the pause hook reaches for both of them.
    /// </summary>
    private readonly GlobalParamFixture m_Game = new(more: _ =>
    {
        new SceneObject("Scp").AddComponent<ScpController>();
        var manager = new SceneObject("Joystick").AddComponent<JoystickManager>();
        manager.joystick = SceneObject.CreateRect("Stick", manager.transform).AddComponent<JoystickController_Normal>();
    });

    public GlobalParamClockTests()
    {
        // A quarter second is exact in binary floating point, so the sums can be compared for
        // equality. The fixture has already run a frame, hence the clock is set back to 0.
        m_Game.Host.FrameTime = 0.25f;
        GlobalParam.CalendarTime = 0f;
    }

    public void Dispose() => m_Game.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]     // a modal dialog has stopped game time
    [InlineData(1.8f)]   // a battle on auto
    public void The_clock_counts_unscaled_time_whatever_the_time_scale(float scale)
    {
        Time.timeScale = scale;
        m_Game.Host.Step(4);
        Assert.Equal(1f, GlobalParam.CalendarTime);
    }

    [Fact]
    public void The_clock_stops_at_99_hours_59_minutes_59_seconds_and_stays_there()
    {
        // The limit is 99 * 3600 + 59 * 60 + 59 = 359999. One frame gives 359998.75, the next
        // reaches the limit, and the two after it must add nothing.
        GlobalParam.CalendarTime = 359998.5f;
        m_Game.Host.Step(1);
        Assert.Equal(359998.75f, GlobalParam.CalendarTime);
        m_Game.Host.Step(3);
        Assert.Equal(359999f, GlobalParam.CalendarTime);
    }

    [Fact]
    public void A_pause_adds_nothing_and_the_first_frame_after_resuming_adds_nothing_either()
    {
        m_Game.Host.Step(2);
        Assert.Equal(0.5f, GlobalParam.CalendarTime);
        m_Game.Host.Pause(true);
        // Counting this frame would give 30.5 instead of 0.5.
        m_Game.Host.FrameTime = 30f;   // the frame after the pause spans it
        m_Game.Host.Pause(false);
        m_Game.Host.Step(1);
        Assert.Equal(0.5f, GlobalParam.CalendarTime);
        m_Game.Host.FrameTime = 0.25f;
        m_Game.Host.Step(1);
        Assert.Equal(0.75f, GlobalParam.CalendarTime);
    }

    [Fact]
    public void A_pause_alone_does_not_skip_a_frame()
    {
        m_Game.Host.Pause(true);
        m_Game.Host.Step(1);
        Assert.Equal(0.25f, GlobalParam.CalendarTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pausing_and_resuming_release_the_script_tap_and_reset_the_stick(bool paused)
    {
        var scp = m_Game.Host.Find<ScpController>("Scp");
        var joystick = m_Game.Host.Find<JoystickManager>("Joystick");
        // Added on the manager's own object, where the reset has to find it; all three states are
        // then set as if a finger were down.
        var touches = joystick.sceneObject.AddComponent<JoystickTouchEventHandler>();
        touches._isPressing = true;
        scp.OnPointerDown();
        joystick.joystick!.m_isDragging = true;
        m_Game.Host.Pause(paused);
        Assert.False(scp.isPointerDown);
        Assert.False(joystick.joystick.m_isDragging);   // the stick was reset
        Assert.False(touches.IsPressing);   // and so was its touch receiver
    }

    [Fact]
    public void The_pause_hook_goes_on_without_a_script_controller_or_a_stick()
    {
        Objects.DestroyImmediate(m_Game.Host.FindObject("Scp"));
        Objects.DestroyImmediate(m_Game.Host.FindObject("Joystick"));
        m_Game.Host.Pause(true);
        m_Game.Host.Pause(false);
        m_Game.Host.AssertNoErrors();
        // The first frame is skipped and the second adds 0.25, which shows that the hook still
        // reached its clock part with both objects gone.
        m_Game.Host.Step(2);
        Assert.Equal(0.25f, GlobalParam.CalendarTime);
    }
}
