/*
 * Checks the engine's clocks and the fixed steps that run on them. Game time is scaled by
 * Time.timeScale and capped per frame, unscaled time takes the whole frame time, and real time has
 * its own amount per frame, extra work and an optional outside source. Tests set those inputs
 * after boot, call host.Step and read the static Time values. FixedCounter sits in the scene where
 * needed and counts FixedUpdate calls along with the delta seen in them.
 */
namespace Tavern.Engine.Tests;

public class ClockTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    public void Each_frame_lasts_the_fixed_frame_time_and_the_time_scale_scales_game_time_only(float scale, float expectedTime)
    {
        // Frames last 1/60 s unless set otherwise, so 60 frames make 1 s unscaled. At scale 0.5
        // that is 0.5 s of game time and a delta of 1/120 s.
        using var host = TestHost.Boot();
        Time.timeScale = scale;
        host.Step(60);
        Assert.Equal(60, Time.frameCount);
        Assert.Equal(expectedTime, Time.time, 4);
        Assert.Equal(expectedTime / 60f, Time.deltaTime, 6);
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 6);
        Assert.Equal(1f, Time.unscaledTime, 4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
    }

    [Fact]
    public void A_negative_time_scale_counts_as_stopped()
    {
        using var host = TestHost.Boot();
        Time.timeScale = -3f;
        // No frame has run since the assignment, so the value is already clamped to 0 when it is
        // read back.
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Real_time_advances_by_the_settable_amount_per_frame()
    {
        using var host = TestHost.Boot();
        host.RealTimePerFrame = 0.25f;
        host.Step(4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        // Four frames of 0.25 s make 1 s of real time, while game time keeps to its own 1/60 s a
        // frame.
        Assert.Equal(4f / 60f, Time.time, 4);
    }

    /// <summary>
    /// The real time between frames is its own figure: with frames faster than the world (the console) or slower
    /// (a slow device), whatever the time scale, and with the work a frame cost counted in the next one.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.001f, 1f)]
    [InlineData(0.0166667f, 0.25f, 0f)]
    [InlineData(0.0166667f, 0.0166667f, 2f)]
    public void Real_time_between_frames_is_counted_apart_from_frame_time_and_the_time_scale(float frameTime, float realPerFrame, float scale)
    {
        using var host = TestHost.Boot();
        host.FrameTime = frameTime;
        host.RealTimePerFrame = realPerFrame;
        Time.timeScale = scale;
        host.Step(3);
        Assert.Equal(realPerFrame, Time.realDeltaTime, 6);
        Assert.Equal(frameTime, Time.unscaledDeltaTime, 6);
        // Time added between two steps is reported by the next frame only: in the first row 0.001
        // becomes 0.501, then 0.001 again.
        host.AdvanceRealTime(0.5);   // work inside the frame
        host.Step();
        Assert.Equal(realPerFrame + 0.5f, Time.realDeltaTime, 5);
        host.Step();
        Assert.Equal(realPerFrame, Time.realDeltaTime, 5);
    }

    [Fact]
    public void A_stalled_frame_counts_at_most_the_maximum_in_game_time_but_fully_in_unscaled_time()
    {
        using var host = TestHost.Boot();
        Time.maximumDeltaTime = 0.25f;
        host.FrameTime = 2f;
        host.Step();
        Assert.Equal(0.25f, Time.deltaTime, 6);
        Assert.Equal(0.25f, Time.time, 6);
        Assert.Equal(2f, Time.unscaledDeltaTime, 6);
        // RealTimePerFrame is not set here, and real time then follows FrameTime, without the cap.
        Assert.Equal(2f, Time.realtimeSinceStartup, 6);
    }

    [Theory]
    [InlineData(1f / 60f, 0.02f, 60, 50)]
    [InlineData(1f / 30f, 1f / 60f, 30, 60)]
    [InlineData(0.1f, 0.02f, 10, 50)]
    public void Fixed_steps_follow_the_scaled_clock(float frameTime, float fixedStep, int frames, int expectedSteps)
    {
        // This instance only satisfies the compiler, which cannot see that the lambda assigns the
        // variable. The counter read below is the one in the scene.
        var counter = new FixedCounter();
        using var host = Build.Host(_ => { counter = new SceneObject("F").AddComponent<FixedCounter>(); });
        host.FrameTime = frameTime;
        Time.fixedDeltaTime = fixedStep;
        host.Step(frames);
        // Expected steps are frames times frame time over the fixed step: 60 × 1/60 / 0.02 = 50,
        // 30 × 1/30 / (1/60) = 60, and 10 × 0.1 / 0.02 = 50.
        Assert.Equal(expectedSteps, counter.steps);
        Assert.Equal(fixedStep, counter.lastDelta, 6);
    }

    /// <summary>Each fixed step is 0.02 s of game time; the time scale changes how many run, not how long they are.</summary>
    [Theory]
    [InlineData(1f, 60, 50, 1.0)]
    [InlineData(1.2f, 60, 60, 1.2)]
    [InlineData(0.5f, 60, 25, 0.5)]
    [InlineData(2f, 30, 50, 1.0)]
    public void Fixed_steps_are_fixed_in_game_time_and_their_count_follows_the_time_scale(float scale, int frames, int expectedSteps, double expectedFixedTime)
    {
        var counter = new FixedCounter();
        using var host = Build.Host(_ => { counter = new SceneObject("F").AddComponent<FixedCounter>(); });
        // With scale 1.2, 60 frames give 1.2 s of game time, or 60 steps. With scale 2, 30 frames
        // give 1 s, or 50 steps.
        Time.timeScale = scale;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.steps);
        Assert.Equal(0.02f, counter.lastDelta, 6);
        // The largest delta would show a single longer step that the last one hides.
        Assert.Equal(0.02f, counter.largestDelta, 6);
        Assert.Equal(expectedFixedTime, Time.fixedTime, 4);
    }

    /// <summary>
    /// A 1 s stall counts as the 1/3 s cap of game time: 16 steps of 0.02 s (0.32 s; a 17th would pass 1/3 s), and
    /// the next 1/60 s frame reaches 0.35 s, one more step; at half speed the cap is 1/6 s of game time, 8 steps;
    /// at double speed 2/3 s, 33 steps (0.66 s), and the next frame's 1/30 s of game time reaches 0.70 s, two more.
    /// </summary>
    [Theory]
    [InlineData(1f, 16, 17, 0.34)]
    [InlineData(0.5f, 8, 8, 0.16)]
    [InlineData(2f, 33, 35, 0.70)]
    public void After_a_stalled_frame_fixed_steps_cover_only_the_capped_frame_and_do_not_catch_up(float scale, int stalledSteps, int stepsAfterNext, double fixedTimeAfterNext)
    {
        var counter = new FixedCounter();
        using var host = Build.Host(_ => { counter = new SceneObject("F").AddComponent<FixedCounter>(); });
        Time.timeScale = scale;
        host.FrameTime = 1f;
        host.Step();
        Assert.Equal(stalledSteps, counter.steps);
        host.FrameTime = 1f / 60f;
        // At half speed this frame adds 1/120 s to 1/6 s, giving 0.175 s. A ninth step would need
        // 0.18 s, so the count stays at 8.
        host.Step();
        Assert.Equal(stepsAfterNext, counter.steps);
        Assert.Equal(fixedTimeAfterNext, Time.fixedTime, 4);
    }

    [Fact]
    public void Real_time_moves_inside_a_frame_when_work_costs_it()
    {
        using var host = TestHost.Boot();
        host.Step(6);
        Assert.Equal(0.1f, Time.realtimeSinceStartup, 5);
        // Moves the real clock at once, without a frame. Game time stays at 0.1 s, and the next
        // step adds just its own 1/60 s on top.
        host.AdvanceRealTime(0.25);
        Assert.Equal(0.35f, Time.realtimeSinceStartup, 5);
        Assert.Equal(0.1f, Time.time, 5);
        host.Step();
        Assert.Equal(0.35f + 1f / 60f, Time.realtimeSinceStartup, 5);
    }

    [Fact]
    public void Each_read_may_cost_real_time_while_engine_reads_cost_nothing()
    {
        using var host = TestHost.Boot();
        host.RealTimePerRead = 0.01;
        // A read returns the time first and charges for it afterwards, so the first read gives 0
        // and the second 0.01. Reading RealtimePrecise twice gives 0.02 both times, because it is
        // not charged.
        Assert.Equal(0f, Time.realtimeSinceStartup, 5);
        Assert.Equal(0.01f, Time.realtimeSinceStartup, 5);
        Assert.Equal(0.02, host.Runtime.Clock.RealtimePrecise, 5);
        Assert.Equal(0.02, host.Runtime.Clock.RealtimePrecise, 5);
        Assert.Equal(0.02f, Time.realtimeSinceStartup, 5);
    }

    [Fact]
    public void A_real_time_source_is_read_each_time_and_goes_on_from_where_real_time_stood()
    {
        using var host = TestHost.Boot();
        host.Step(30);
        double machine = 100.0;
        // Only the change in the source counts, not its value: 100.0 is taken as the 0.5 s already
        // reached, and 100.2 therefore reads as 0.7 s.
        host.Runtime.Clock.UseRealTimeSource(() => machine);
        Assert.Equal(0.5f, Time.realtimeSinceStartup, 5);
        machine += 0.2;
        Assert.Equal(0.7f, Time.realtimeSinceStartup, 5);
        host.Step();   // the frame's own real time no longer counts: the source says what passed
        Assert.Equal(0.7f, Time.realtimeSinceStartup, 5);
        // Without a source, the frames drive real time again, going on from 0.7 s with no jump.
        host.Runtime.Clock.UseRealTimeSource(null);
        host.Step();
        Assert.Equal(0.7f + 1f / 60f, Time.realtimeSinceStartup, 5);
    }

    [Fact]
    public void No_fixed_steps_run_while_game_time_is_stopped()
    {
        var counter = new FixedCounter();
        using var host = Build.Host(_ => { counter = new SceneObject("F").AddComponent<FixedCounter>(); });
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0, counter.steps);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        public float lastDelta;
        public float largestDelta;

        protected override void FixedUpdate()
        {
            steps++;
            // Inside FixedUpdate, Time.deltaTime gives the length of the fixed step and not that
            // of the frame, which the tests above compare with the fixed step.
            lastDelta = Time.deltaTime;
            largestDelta = MathF.Max(largestDelta, lastDelta);
        }
    }
}
