/*
 * Pins down when the finally blocks of a routine run and when the routines waiting for it go on. A
 * test starts iterators on a Runner, moves time with host.Step, ends a routine in some way and
 * compares log entries stamped with Time.frameCount. The first step of a routine runs inside the
 * Run call, and later ones run once per frame, so the expected frame numbers follow from the frame
 * in which Run was called. Most hosts here are stepped once before that, which puts the start in
 * frame 1.
 */
using System.Collections;

namespace Tavern.Engine.Tests;

/// <summary>How a routine ends: its finally blocks, and the routines that wait for it.</summary>
public class RoutineEndTests
{
    /// <summary>
    /// Never ends by itself, so its finally entry can only come from the engine disposing the
    /// suspended iterator when the routine is stopped.
    /// </summary>
    private static IEnumerator Inner(List<string> log)
    {
        try
        {
            while (true) yield return null;
        }
        finally
        {
            log.Add($"inner-finally@{Time.frameCount}");
        }
    }

    /// <summary>
    /// Yields the inner iterator itself, not a routine handle, so both belong to one routine. A
    /// stop has to unwind the inner one first and then this one, as nested finally blocks in plain
    /// code would.
    /// </summary>
    private static IEnumerator Outer(List<string> log)
    {
        try
        {
            yield return Inner(log);
        }
        finally
        {
            log.Add($"outer-finally@{Time.frameCount}");
        }
    }

    public enum EndBy { Handle, Body, All, Deactivate, DeactivateParent, DestroyComponent, DestroyObject, SceneUnload, SceneReplaced, Failure }

    [Theory]
    [InlineData(EndBy.Handle)]
    [InlineData(EndBy.Body)]
    [InlineData(EndBy.All)]
    [InlineData(EndBy.Deactivate)]
    [InlineData(EndBy.DeactivateParent)]
    [InlineData(EndBy.DestroyComponent)]
    [InlineData(EndBy.DestroyObject)]
    [InlineData(EndBy.SceneUnload)]
    [InlineData(EndBy.SceneReplaced)]
    public void However_a_routine_is_stopped_its_finally_blocks_run_innermost_first(EndBy how)
    {
        // The runner's objects are made later in the active scene "Main", so unloading or
        // replacing that scene takes them away. "Other" exists to be the replacement.
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => { }).AddScene("Other", _ => { }), "Main");
        host.Step();
        var parent = new SceneObject("Parent");
        var runner = new SceneObject("Runner", parent.transform).AddComponent<Runner>();
        var log = new List<string>();
        var body = Outer(log);
        var routine = runner.Run(body);
        // Started in frame 1, the routine is now suspended in frame 3 inside the inner loop, with
        // both finally blocks still pending.
        host.Step(2);
        Assert.Empty(log);

        switch (how)
        {
            case EndBy.Handle: runner.StopRoutine(routine); break;
            // The iterator is matched by instance, which is why the same body object was kept from
            // the start call.
            case EndBy.Body: runner.StopRoutine(body); break;
            case EndBy.All: runner.StopAllRoutines(); break;
            case EndBy.Deactivate: runner.sceneObject.SetActive(false); break;
            case EndBy.DeactivateParent: parent.SetActive(false); break;
            case EndBy.DestroyComponent: Objects.DestroyImmediate(runner); break;
            case EndBy.DestroyObject: Objects.DestroyImmediate(parent); break;
            // The call only queues the unload; the step after it carries it out, which is why this
            // case and the next expect frame 4.
            case EndBy.SceneUnload: SceneManager.UnloadSceneAsync("Main"); host.Step(); break;
            case EndBy.SceneReplaced: SceneManager.LoadSceneAsync("Other"); host.Step(); break;
        }
        // a stop between frames runs them inside the stopping call; a scene change in its creation step, frame 4
        int frame = how is EndBy.SceneUnload or EndBy.SceneReplaced ? 4 : 3;
        Assert.Equal(new[] { $"inner-finally@{frame}", $"outer-finally@{frame}" }, log);
        Assert.True(routine.isDone);
        // Further frames must not run the finally blocks again.
        host.Step(2);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_failing_nested_step_runs_its_own_finally_then_the_outer_ones()
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var log = new List<string>();
        IEnumerator Failing()
        {
            // The first yield lets the start call return normally, so the exception comes from a
            // later step, in frame 2, while the wrapper is suspended on this iterator.
            try
            {
                yield return null;
                throw new InvalidOperationException("bad");
            }
            finally { log.Add("failing-finally"); }
        }
        IEnumerator Wrapper()
        {
            try { yield return Failing(); }
            finally { log.Add("wrapper-finally"); }
        }
        var routine = Runner.Make().Run(Wrapper());
        host.Step();
        Assert.True(routine.isDone);
        Assert.Equal(new[] { "failing-finally", "wrapper-finally" }, log);
        // The failure passes through two iterators but must be reported only once.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_its_finally_once_its_step_returns()
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var log = new List<string>();
        var runner = Runner.Make();
        Routine? self = null;
        IEnumerator Body()
        {
            try
            {
                // The first step runs inside Run, before self has been assigned. This yield puts
                // the stop into frame 2, where self holds the handle.
                yield return null;
                runner.StopRoutine(self);
                // A running iterator cannot be disposed from within, so the code after the stop
                // still runs up to the next yield. Only then does the finally block run, and
                // "never" is not reached.
                log.Add("after-stop");
                yield return null;
                log.Add("never");
            }
            finally { log.Add("finally"); }
        }
        self = runner.Run(Body());
        host.Step(3);
        Assert.Equal(new[] { "after-stop", "finally" }, log);
    }

    [Fact]
    public void Disabling_the_owner_runs_no_finally_as_the_routine_goes_on()
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var log = new List<string>();
        var runner = Runner.Make();
        IEnumerator Body()
        {
            try { yield return null; yield return null; }
            finally { log.Add($"finally@{Time.frameCount}"); }
        }
        runner.Run(Body());
        // Disabling the component, unlike deactivating its object, leaves the routine running.
        // Started in frame 1 it yields twice, so it reaches its natural end and its finally block
        // in frame 3.
        runner.enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "finally@3" }, log);
    }

    /// <summary>
    /// Names the order from the waiter's side: in StartedBeforeIt the waiter is the older routine,
    /// in StartedAfterIt the younger one. The order matters because an older waiter has already had
    /// its turn in the frame when the awaited routine ends.
    /// </summary>
    public enum Waited { StartedBeforeIt, StartedAfterIt, EndsAtOnce, StoppedInUpdate, Nested }

    /// <summary>A waiter goes on in the frame its routine ends, whichever was started first, as with the nested form.</summary>
    [Theory]
    [InlineData(Waited.StartedBeforeIt, 4)]
    [InlineData(Waited.StartedAfterIt, 4)]
    [InlineData(Waited.Nested, 4)]
    [InlineData(Waited.EndsAtOnce, 2)]
    [InlineData(Waited.StoppedInUpdate, 3)]
    public void Waiting_on_a_handle_goes_on_in_the_frame_the_routine_ends(Waited how, int expectedFrame)
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var runner = Runner.Make();
        int resumed = -1;
        // Yields n times, so it ends n frames after its start: Frames(2) started in frame 2 ends
        // in frame 4. With n = 0 it ends inside the start call.
        IEnumerator Frames(int n) { for (int i = 0; i < n; i++) yield return null; }
        Routine? awaited = null;
        IEnumerator Waiter()
        {
            // the routine to wait for starts one frame later here, so it sits after the waiter in the routine step
            yield return null;
            if (how == Waited.StartedBeforeIt) awaited = runner.Run(Frames(2));
            if (how == Waited.EndsAtOnce) awaited = runner.Run(Frames(0));
            if (how == Waited.Nested) { yield return Frames(2); resumed = Time.frameCount; yield break; }
            // Reads the variable only now, in frame 2, so it sees a handle assigned either by the
            // lines above or before the waiter was started.
            yield return awaited;
            resumed = Time.frameCount;
        }
        // Started in frame 1, Frames(3) ends in frame 4, the same frame as the other timed cases.
        // The 100 frames are far more than the test steps through, so only the stopper can end
        // that routine.
        if (how is Waited.StartedAfterIt or Waited.StoppedInUpdate) awaited = runner.Run(Frames(how == Waited.StoppedInUpdate ? 100 : 3));
        if (how == Waited.EndsAtOnce)
        {
            // started inside frame 2's routine step and ended before it is yielded, so it is passed at once
            runner.Run(Waiter());
            host.Step();
        }
        else
        {
            runner.Run(Waiter());
            if (how == Waited.StoppedInUpdate)
            {
                var stopper = runner.sceneObject.AddComponent<StopsInUpdate>();
                // A callback rather than a value: the handle is looked up at the moment of the
                // stop.
                stopper.target = () => awaited;
                stopper.atFrame = 3;
            }
            host.Step(4);
        }
        Assert.Equal(expectedFrame, resumed);
    }

    [Fact]
    public void A_routine_stopped_and_started_again_runs_afresh_and_a_waiter_of_the_stopped_one_goes_on()
    {
        using var host = Build.Host(_ => { });
        host.Step();
        var runner = Runner.Make();
        var log = new List<string>();
        IEnumerator Counting(string tag)
        {
            // Has no end condition, so the first routine can only become done through the stop.
            for (int i = 0; ; i++)
            {
                log.Add($"{tag}{i}@{Time.frameCount}");
                yield return null;
            }
        }
        var first = runner.Run(Counting("a"));
        int waiterResumed = -1;
        IEnumerator Waiter() { yield return first; waiterResumed = Time.frameCount; }
        runner.Run(Waiter());
        host.Step();
        runner.StopRoutine(first);
        // stopped between frames 2 and 3: the waiter goes on inside the stop, still counted as frame 2
        Assert.Equal(2, waiterResumed);
        // A new iterator gives a new routine that begins again at 0. Its first step runs at once,
        // still in frame 2, hence "a0@2" right after "a1@2" in the log.
        var second = runner.Run(Counting("a"));
        host.Step();
        Assert.Equal(new[] { "a0@1", "a1@2", "a0@2", "a1@3" }, log);
        Assert.True(first.isDone);
        Assert.False(second.isDone);
    }

    /// <summary>
    /// Stops a routine from the Update hook, which comes before the routine step of the same frame.
    /// A waiter can thus still go on in that frame, as the expected frame 3 shows.
    /// </summary>
    private sealed class StopsInUpdate : Behaviour
    {
        /// <summary>
        /// The default yields no routine, so the stop is skipped until a test sets a target.
        /// </summary>
        public Func<Routine?> target = () => null;
        public int atFrame;

        protected override void Update()
        {
            if (Time.frameCount == atFrame) target()?.Stop();
        }
    }
}
