/*
 * Pins down how routines are started, stepped, made to wait and stopped. Most tests start an
 * iterator on a Runner, advance the host by a fixed number of frames and compare log entries or a
 * noted frame number. Frames count from 0 at the end of host building, and a routine runs up to
 * its first yield inside the start call, so a start without a prior step is logged in frame 0. By
 * default a frame adds 1/60 second to both game time and real time, from which the expected frames
 * of the timed waits follow.
 */
using System.Collections;

namespace Tavern.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Logs one entry per frame and a last one on ending. With count 2 and a start in frame 1 the
    /// log reads step0@1, step1@2, end@3, so the end always comes count frames after the start.
    /// </summary>
    private static IEnumerator Steps(List<string> log, int count)
    {
        for (int i = 0; i < count; i++)
        {
            log.Add($"step{i}@{Time.frameCount}");
            yield return null;
        }
        log.Add($"end@{Time.frameCount}");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_and_null_waits_one_frame()
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var log = new List<string>();
        var routine = Runner.Make().Run(Steps(log, 2));
        Assert.Equal(new[] { "step0@1" }, log);
        host.Step();
        Assert.Equal(new[] { "step0@1", "step1@2" }, log);
        host.Step();
        Assert.Equal("end@3", log[^1]);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_routine_started_before_the_routine_step_of_a_frame_is_not_stepped_twice_that_frame()
    {
        var log = new List<string>();
        // The log is handed over after AddComponent returns. That is early enough because the
        // Start hook does not run until the first frame.
        using var host = Build.Host(_ => new SceneObject("Starter").AddComponent<StartsInStart>().log = log);
        host.Step();
        // Start runs earlier in frame 1 than the routine step does. The routine has already made
        // its first step there, so it must be passed over until frame 2; otherwise step1@1 would
        // show up here.
        Assert.Equal(new[] { "step0@1" }, log);
        host.Step();
        Assert.Equal(new[] { "step0@1", "step1@2" }, log);
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        using var host = Build.Host(_ => { });
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add($"outer-begin@{Time.frameCount}");
            // Yielding an iterator runs its first step without losing a frame, and its end hands
            // control back in the same frame: step0 shares frame 0 with outer-begin, and end
            // shares frame 2 with outer-end.
            yield return Steps(log, 2);
            log.Add($"outer-end@{Time.frameCount}");
        }
        Runner.Make().Run(Outer());
        host.Step(3);
        Assert.Equal(new[] { "outer-begin@0", "step0@0", "step1@1", "end@2", "outer-end@2" }, log);
    }

    /// <summary>
    /// At 1/60 second per frame, 0.5 s is 30 frames and 0.1 s is 6. A wait of zero still costs one
    /// frame, just like yielding null.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0.1f, 6)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0f, 1)]
    public void A_scaled_wait_ends_in_the_frame_whose_game_time_reaches_it(float seconds, int expectedFrame)
    {
        using var host = Build.Host(_ => { });
        int resumed = -1;
        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            resumed = Time.frameCount;
        }
        Runner.Make().Run(Body());
        // Stops one frame short to prove the wait does not end early. For an expected frame of 1
        // this steps zero frames.
        host.Step(expectedFrame - 1);
        Assert.Equal(-1, resumed);
        host.Step();
        Assert.Equal(expectedFrame, resumed);
    }

    [Fact]
    public void At_time_scale_zero_scaled_waits_stand_still_while_real_time_waits_go_on()
    {
        using var host = Build.Host(_ => { });
        bool scaledDone = false, realDone = false;
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); scaledDone = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); realDone = true; }
        var runner = Runner.Make();
        // Set before the routines start, so the scaled wait gains nothing from the first frame on.
        Time.timeScale = 0f;
        runner.Run(Scaled());
        runner.Run(Real());
        // 30 frames make 0.5 s of real time, just enough for the real-time wait, while game time
        // stays at 0.
        host.Step(30);
        Assert.True(realDone);
        Assert.False(scaledDone);
        Assert.Equal(0f, Time.time);

        Time.timeScale = 1f;
        // The scaled wait needs its full 0.5 s of game time from here: after 29 frames it is still
        // short, and the 30th completes it.
        host.Step(29);
        Assert.False(scaledDone);
        host.Step();
        Assert.True(scaledDone);
    }

    [Fact]
    public void On_a_slow_device_real_time_waits_end_in_fewer_frames()
    {
        using var host = Build.Host(_ => { });
        // Only real time is slowed down: five frames of 0.1 s fill the real-time wait, while game
        // time still advances 1/60 s per frame and needs 30 frames.
        host.RealTimePerFrame = 0.1f;
        int realFrame = -1, scaledFrame = -1;
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); realFrame = Time.frameCount; }
        IEnumerator Scaled() { yield return new WaitForSeconds(0.5f); scaledFrame = Time.frameCount; }
        var runner = Runner.Make();
        runner.Run(Real());
        runner.Run(Scaled());
        host.Step(30);
        Assert.Equal(5, realFrame);
        Assert.Equal(30, scaledFrame);
    }

    [Fact]
    public void Condition_waits_are_checked_once_per_frame()
    {
        using var host = Build.Host(_ => { });
        bool open = false;
        int until = -1, whileFrame = -1;
        IEnumerator Until() { yield return new WaitUntil(() => open); until = Time.frameCount; }
        // The negated condition makes both waits depend on the same flag in the same sense, so
        // they must end in the same frame.
        IEnumerator While() { yield return new WaitWhile(() => !open); whileFrame = Time.frameCount; }
        var runner = Runner.Make();
        runner.Run(Until());
        runner.Run(While());
        host.Step(3);
        Assert.Equal(-1, until);
        // Changed between frames 3 and 4; the waits notice it at their next check, in frame 4, and
        // not at the assignment.
        open = true;
        host.Step();
        Assert.Equal(4, until);
        Assert.Equal(4, whileFrame);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_after_it_ends()
    {
        using var host = Build.Host(_ => { });
        var log = new List<string>();
        var runner = Runner.Make();
        var inner = runner.Run(Steps(log, 2));
        int resumed = -1;
        IEnumerator Waiter() { yield return inner; resumed = Time.frameCount; }
        runner.Run(Waiter());
        host.Step(3);
        Assert.Equal("end@2", log[^1]);
        // The waiter was started after the routine it waits for, so it sees it done in the same routine step.
        Assert.Equal(2, resumed);
    }

    [Fact]
    public void A_failing_step_is_logged_ends_that_routine_and_the_others_go_on()
    {
        using var host = Build.Host(_ => { });
        var log = new List<string>();
        IEnumerator Failing()
        {
            // Lets the start call return first, so the exception is thrown in the routine step of
            // frame 1, with another routine still to be stepped after it.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var runner = Runner.Make("Owner");
        var bad = runner.Run(Failing());
        runner.Run(Steps(log, 3));
        host.Step(3);
        Assert.True(bad.isDone);
        // The second routine started in frame 0 with three steps, so its end in frame 3 shows it
        // lost no frame to the failure.
        Assert.Equal("end@3", log[^1]);
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        // The message must name the exception text, the component type and the object, so that the
        // log alone leads to the failing routine.
        Assert.Contains("bad step", error.Message);
        Assert.Contains("Runner", error.Message);
        Assert.Contains("Owner", error.Message);
    }

    public enum StopBy { Handle, Body, All, Deactivate, DestroyComponent, DestroyObject }

    [Theory]
    [InlineData(StopBy.Handle)]
    [InlineData(StopBy.Body)]
    [InlineData(StopBy.All)]
    [InlineData(StopBy.Deactivate)]
    [InlineData(StopBy.DestroyComponent)]
    [InlineData(StopBy.DestroyObject)]
    public void A_routine_stops_by_handle_with_all_routines_or_when_its_owner_goes_away(StopBy how)
    {
        using var host = Build.Host(_ => { });
        var log = new List<string>();
        var runner = Runner.Make();
        // Kept in a variable because stopping by body needs the very iterator that was started.
        var body = Steps(log, 10);
        var routine = runner.Run(body);
        host.Step(2);
        switch (how)
        {
            case StopBy.Handle: runner.StopRoutine(routine); break;
            case StopBy.Body: runner.StopRoutine(body); break;
            case StopBy.All: runner.StopAllRoutines(); break;
            case StopBy.Deactivate: runner.sceneObject.SetActive(false); break;
            case StopBy.DestroyComponent: Objects.DestroyImmediate(runner); break;
            case StopBy.DestroyObject: Objects.DestroyImmediate(runner.sceneObject); break;
        }
        // Counted after the stop; Steps has no finally block, so nothing more may be added from
        // here on. Ten steps were asked for, so the three further frames would show up in the log
        // if the routine were still alive.
        int before = log.Count;
        host.Step(3);
        Assert.True(routine.isDone);
        Assert.Equal(before, log.Count);
    }

    [Fact]
    public void Disabling_the_owner_does_not_stop_its_routines()
    {
        using var host = Build.Host(_ => { });
        var log = new List<string>();
        var runner = Runner.Make();
        runner.Run(Steps(log, 3));
        runner.enabled = false;
        host.Step(3);
        Assert.Equal("end@3", log[^1]);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var host = Build.Host(_ => { });
        var runner = Runner.Make();
        runner.sceneObject.SetActive(false);
        var log = new List<string>();
        // The start is refused with a warning rather than an exception. The caller still gets a
        // handle, already done, and the body does not run even its first step.
        var routine = runner.Run(Steps(log, 3));
        Assert.True(routine.isDone);
        Assert.Empty(log);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_start_hook_may_be_a_routine()
    {
        var log = new List<string>();
        using var host = Build.Host(_ => new SceneObject("S").AddComponent<RoutineStart>().log = log);
        host.Step(3);
        Assert.Equal(new[] { "start@1", "later@2" }, log);
    }

    /// <summary>
    /// Starts a routine from within a frame's Start hook, before that frame's routine step.
    /// </summary>
    private sealed class StartsInStart : Behaviour
    {
        public List<string> log = new();
        protected override void Start() => StartRoutine(Steps(log, 5));
    }

    private sealed class RoutineStart : Behaviour
    {
        public List<string> log = new();

        /// <summary>
        /// The engine runs the returned iterator as a routine: its first part runs in the Start
        /// phase of frame 1, the rest one frame later.
        /// </summary>
        protected override IEnumerator? StartEnumerator()
        {
            log.Add($"start@{Time.frameCount}");
            yield return null;
            log.Add($"later@{Time.frameCount}");
        }
    }
}
