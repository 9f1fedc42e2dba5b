/*
 * Pins down the order of the steps in one frame and of the systems within a step. Test systems and
 * probe components write their name and the frame number into a shared trace, which is then
 * compared with the expected lines. Within a step the components' callbacks come first, then the
 * systems by order number and, where that is equal, by registration.
 */
using System.Collections;

namespace Tavern.Engine.Tests;

public class FrameOrderTests
{
    /// <summary>
    /// Does nothing but write a line in the phase and at the order the test chose. Without a name
    /// it uses that of its phase, so one for Update writes "system:Update@1" in frame 1.
    /// </summary>
    private sealed class Marker : EngineSystem
    {
        private readonly Trace m_Trace;
        private readonly FramePhase m_Phase;
        private readonly int m_Order;
        private readonly string m_Name;

        public Marker(Trace trace, FramePhase phase, int order = 0, string? name = null)
        {
            m_Trace = trace;
            m_Phase = phase;
            m_Order = order;
            m_Name = name ?? phase.ToString();
        }

        public override FramePhase Phase => m_Phase;
        public override int Order => m_Order;
        protected override void Run() => m_Trace.Add($"system:{m_Name}@{Time.frameCount}");
    }

    [Fact]
    public void A_frame_runs_its_steps_in_the_written_order_with_systems_at_the_end_of_their_step()
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            var p = Build.Probe("P", trace);
            // Started while the scene is being built, so the routine has passed its first yield
            // before frame 1 and writes its line in that frame.
            p.onAwake = probe => probe.StartRoutine(Routine(trace));
        });
        // Takes the phases from the enum itself, so a newly added phase appears in the trace and
        // fails the test until it gets its place in the list.
        foreach (var phase in Enum.GetValues<FramePhase>()) host.Runtime.Systems.Add(new Marker(trace, phase));
        // The frame lasts as long as one fixed step, so exactly one FixedUpdate falls into it.
        host.FrameTime = 0.02f;
        Time.fixedDeltaTime = 0.02f;
        // Drops the lines written while the scene was built, leaving those of the frame alone.
        trace.Lines.Clear();

        host.Step();

        Assert.Equal(new[]
        {
            "system:Input@1", "system:Creation@1",
            "P.Start@1", "system:Start@1",
            "P.FixedUpdate@1", "system:FixedUpdate@1",
            "P.Update@1", "system:Update@1",
            "routine@1", "system:Routines@1",
            "P.LateUpdate@1", "system:LateUpdate@1",
            "system:Destroy@1", "system:Completion@1",
        }, trace.Lines);
    }

    [Fact]
    public void Systems_of_one_step_run_by_order_then_by_registration()
    {
        var trace = new Trace();
        using var host = TestHost.Boot();
        host.Runtime.Systems.Add(new Marker(trace, FramePhase.Update, 5, "late"));
        host.Runtime.Systems.Add(new Marker(trace, FramePhase.Update, -1, "early"));
        // Has the same order as "late" and was added after it, so it runs last; -1 runs first
        // although it was added second.
        host.Runtime.Systems.Add(new Marker(trace, FramePhase.Update, 5, "later"));
        host.Step();
        Assert.Equal(new[] { "system:early@1", "system:late@1", "system:later@1" }, trace.Lines);
    }

    [Fact]
    public void A_removed_system_runs_no_more_and_removing_it_again_does_nothing()
    {
        var trace = new Trace();
        using var host = TestHost.Boot();
        var marker = host.Runtime.Systems.Add(new Marker(trace, FramePhase.Update));
        host.Step();

        Assert.True(host.Runtime.Systems.Remove(marker));
        Assert.False(host.Runtime.Systems.Remove(marker));
        host.Step();

        // Two frames were stepped, but only the one before the removal left a line.
        Assert.Equal(new[] { "system:Update@1" }, trace.Lines);
        Assert.DoesNotContain(marker, host.Runtime.Systems.All);
    }

    [Fact]
    public void A_failing_system_is_logged_and_the_frame_goes_on()
    {
        var trace = new Trace();
        using var host = TestHost.Boot();
        host.Runtime.Systems.Add(new Failing());
        host.Runtime.Systems.Add(new Marker(trace, FramePhase.Update));
        host.Step();
        Assert.Equal(new[] { "system:Update@1" }, trace.Lines);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Failing"));
    }

    [Fact]
    public void Updates_run_in_creation_order_of_the_components()
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            Build.Probe("One", trace);
            Build.Probe("Two", trace);
        });
        var three = Build.Probe("Three", trace);
        host.Step();
        var one = host.Find<Probe>("One");
        // Switching a component off and on must not move it to the end: "One" still updates before
        // "Two".
        one.enabled = false;
        one.enabled = true;
        trace.Lines.Clear();
        host.Step();
        Assert.Equal(new[] { "One.Update@2", "Two.Update@2", "Three.Update@2" }, trace.Matching(".Update").ToArray());
    }

    /// <summary>
    /// Yields before it writes, so it adds nothing when started and one line each time it is
    /// resumed.
    /// </summary>
    private static IEnumerator Routine(Trace trace)
    {
        while (true)
        {
            yield return null;
            trace.Add($"routine@{Time.frameCount}");
        }
    }

    /// <summary>
    /// Throws in the first phase of the frame, so the marker in Update can show that the later
    /// steps still run.
    /// </summary>
    private sealed class Failing : EngineSystem
    {
        public override FramePhase Phase => FramePhase.Input;
        protected override void Run() => throw new InvalidOperationException("system failed");
    }
}
