/*
 * Checks two services of the test host: the BetweenFrames hook, and the message RunUntil gives
 * when its frame limit is reached. Each test boots its own host with a small scene and drives it
 * by Step and RunUntil.
 */
namespace Tavern.Engine.Tests;

/// <summary>The test host as a flow harness: work between frames and failures that name the frame and the state.</summary>
public class FlowHarnessTests
{
    private sealed class Counter : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    [Fact]
    public void The_hook_runs_once_after_each_frame_and_sees_that_frames_work_done()
    {
        using var host = Build.Host(_ => new SceneObject("Counter").AddComponent<Counter>());
        var counter = host.Find<Counter>("Counter");
        var seen = new List<(int frame, int updates)>();
        // Records the pair at the moment of the call, so a hook that ran before the frame's Update
        // would show a count one too low.
        host.BetweenFrames += () => seen.Add((Time.frameCount, counter.updates));

        host.Step(3);
        // Three frames are done, so the wait needs two more to reach five updates, which shows
        // that the hook runs under both ways of stepping.
        host.RunUntil(() => counter.updates >= 5, 10);

        Assert.Equal(new[] { (1, 1), (2, 2), (3, 3), (4, 4), (5, 5) }, seen);
    }

    [Theory]
    [InlineData("opening", ", state opening")]
    [InlineData(null, "")]
    public void A_failed_wait_names_the_frame_and_the_state(string? state, string expectedSuffix)
    {
        using var host = Build.Host(_ => { });
        // The null case leaves DescribeState unset, and the message must then carry no state part.
        if (state is not null) host.DescribeState = () => state;
        host.Step(4);

        var ex = Assert.Throws<TestHostException>(() => host.RunUntil(() => false, 3));

        // Four steps and a limit of three frames give 4 + 3 = 7 as the frame reached.
        Assert.EndsWith("(started at frame 4, reached frame 7" + expectedSuffix + ")", ex.Message);
    }

    [Fact]
    public void A_state_that_cannot_be_told_is_named_as_unknown_rather_than_hiding_the_failure()
    {
        using var host = Build.Host(_ => { });
        // The exception from the callback must end up inside the message, with TestHostException
        // still the type thrown.
        host.DescribeState = () => throw new InvalidOperationException("no driver yet");

        var ex = Assert.Throws<TestHostException>(() => host.RunUntil(() => false, 1));

        Assert.Contains("state unknown (InvalidOperationException: no driver yet)", ex.Message);
    }
}
