namespace Tavern.Engine.Tests;

public class ClockTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    public void Each_frame_lasts_the_fixed_frame_time_and_the_time_scale_scales_game_time_only(float scale, float expectedTime)
    {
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
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void Real_time_advances_by_the_settable_amount_per_frame()
    {
        using var host = TestHost.Boot();
        host.RealTimePerFrame = 0.25f;
        host.Step(4);
        Assert.Equal(1f, Time.realtimeSinceStartup, 4);
        Assert.Equal(4f / 60f, Time.time, 4);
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
        Assert.Equal(2f, Time.realtimeSinceStartup, 6);
    }

    [Theory]
    [InlineData(1f / 60f, 0.02f, 60, 50)]
    [InlineData(1f / 30f, 1f / 60f, 30, 60)]
    [InlineData(0.1f, 0.02f, 10, 50)]
    public void Fixed_steps_follow_the_scaled_clock(float frameTime, float fixedStep, int frames, int expectedSteps)
    {
        var counter = new FixedCounter();
        using var host = Build.Host(_ => { counter = new SceneObject("F").AddComponent<FixedCounter>(); });
        host.FrameTime = frameTime;
        Time.fixedDeltaTime = fixedStep;
        host.Step(frames);
        Assert.Equal(expectedSteps, counter.steps);
        Assert.Equal(fixedStep, counter.lastDelta, 6);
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

        protected override void FixedUpdate()
        {
            steps++;
            lastDelta = Time.deltaTime;
        }
    }
}
