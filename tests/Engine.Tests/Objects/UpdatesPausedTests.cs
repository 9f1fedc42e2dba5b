/*
 * Pausing the updates of a scene object must stop the per-frame hooks of components at and below
 * it, while they stay enabled and their routines run on. Each test builds a host, steps it frame
 * by frame and reads a trace whose lines end in the frame number, such as "Row.Update@5". Building
 * the host is frame 0 and the first step is frame 1, so the expected numbers follow from counting
 * the steps.
 */
using System.Collections;

namespace Tavern.Engine.Tests;

public class UpdatesPausedTests
{
    /// <summary>
    /// Takes the frame from the text after '@', so "P.Update@3" gives 3. The dot before Update
    /// keeps LateUpdate lines out.
    /// </summary>
    private static int[] UpdateFrames(Trace trace, string name)
        => trace.Matching(name + ".Update@").Select(l => int.Parse(l[(l.IndexOf('@') + 1)..])).ToArray();

    [Fact]
    public void A_paused_tree_gets_no_per_frame_hook_but_stays_enabled_and_its_routines_go_on()
    {
        var trace = new Trace();
        Probe? child = null;
        SceneObject? parent = null;
        int steps = 0;
        using var host = Build.Host(_ =>
        {
            parent = new SceneObject("Screen");
            child = Build.Probe("Row", trace, parent.transform);
        });
        host.Step();
        child!.StartRoutine(Count());
        parent!.SetUpdatesPaused(true);
        // Taken after the routine has started, so whatever the start itself ran isn't counted and
        // the three steps must add exactly three.
        int stepsBefore = steps;
        host.Step(3);

        Assert.DoesNotContain(trace.Lines, l => l.StartsWith("Row.") && (l.Contains("Update@2") || l.Contains("Update@3") || l.Contains("Update@4")));
        Assert.DoesNotContain(trace.Lines, l => l.StartsWith("Row.OnDisable"));
        Assert.True(child.isActiveAndEnabled);
        Assert.True(child.sceneObject.updatesPausedInHierarchy);
        Assert.Equal(stepsBefore + 3, steps);

        parent.SetUpdatesPaused(false);
        host.Step();
        Assert.Contains("Row.Update@5", trace.Lines);
        Assert.Contains("Row.LateUpdate@5", trace.Lines);
        Assert.Single(trace.Matching("Row.Start"));
        // An enable later than frame 0 would mean that the pause had disabled the component and
        // enabled it again.
        Assert.DoesNotContain(trace.Lines, l => l.StartsWith("Row.OnEnable@") && !l.EndsWith("@0"));

        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
    }

    // the trigger is made first, so its update runs before the target's in every frame
    [Theory]
    [InlineData(false, 2, 4, new[] { 1, 5, 6 })]
    [InlineData(true, 2, 4, new[] { 1, 5, 6 })]
    [InlineData(false, 2, 2, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(true, 2, 2, new[] { 1, 2, 3, 4, 5, 6 })]
    [InlineData(false, 3, 5, new[] { 1, 2, 6 })]
    [InlineData(true, 3, 5, new[] { 1, 2, 6 })]
    public void Given_back_mid_frame_a_component_updates_on_the_frames_an_activated_one_would(bool paused, int hideFrame, int showFrame, int[] expected)
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            var trigger = Build.Probe("Trigger", trace);
            var target = Build.Probe("Target", trace);
            trigger.onUpdate = _ =>
            {
                var o = target.sceneObject;
                if (Time.frameCount == hideFrame)
                {
                    if (paused) o.SetUpdatesPaused(true); else o.SetActive(false);
                }
                // A second if, not an else: with both frames 2, hiding and showing happen in one
                // update and the target still updates in frame 2. With 2 and 4 it misses 2, 3 and
                // also 4, since a release in frame 4 counts from frame 5.
                if (Time.frameCount == showFrame)
                {
                    if (paused) o.SetUpdatesPaused(false); else o.SetActive(true);
                }
            };
        });
        host.Step(6);
        Assert.Equal(expected, UpdateFrames(trace, "Target"));
    }

    [Fact]
    public void What_is_made_or_moved_under_a_paused_object_waits_and_a_pause_of_its_own_outlasts_the_parents()
    {
        var trace = new Trace();
        SceneObject? screen = null;
        using var host = Build.Host(_ => screen = new SceneObject("Screen"));
        host.Step();
        screen!.SetUpdatesPaused(true);
        var made = Build.Probe("Made", trace, screen.transform);
        var own = Build.Probe("Own", trace, screen.transform);
        own.sceneObject.SetUpdatesPaused(true);
        var moved = Build.Probe("Moved", trace);
        host.Step();
        // Moved has updated in frame 2 on its own; from here the paused parent holds it back in
        // frames 3 and 4.
        moved.transform.SetParent(screen.transform, false);
        host.Step(2);
        Assert.Empty(UpdateFrames(trace, "Made"));
        Assert.Equal(new[] { 2 }, UpdateFrames(trace, "Moved"));
        Assert.Contains("Made.Start@2", trace.Lines);

        screen.SetUpdatesPaused(false);
        host.Step();
        Assert.Equal(new[] { 5 }, UpdateFrames(trace, "Made"));
        Assert.Equal(new[] { 2, 5 }, UpdateFrames(trace, "Moved"));
        Assert.Empty(UpdateFrames(trace, "Own"));

        // Frame 6 runs with Own outside the screen: its own pause now keeps it still, until the
        // release before frame 7.
        own.transform.SetParent(null, false);
        host.Step();
        Assert.Empty(UpdateFrames(trace, "Own"));
        own.sceneObject.SetUpdatesPaused(false);
        host.Step();
        Assert.Equal(new[] { 7 }, UpdateFrames(trace, "Own"));
    }

    [Fact]
    public void A_component_disabled_while_paused_stays_out_when_the_pause_lifts()
    {
        var trace = new Trace();
        Probe? probe = null;
        using var host = Build.Host(_ => probe = Build.Probe("P", trace));
        host.Step();
        probe!.sceneObject.SetUpdatesPaused(true);
        probe.enabled = false;
        // The release must not put a disabled component back among the updated ones: frame 2 stays
        // empty, and enabling it brings frame 3.
        probe.sceneObject.SetUpdatesPaused(false);
        host.Step();
        Assert.Equal(new[] { 1 }, UpdateFrames(trace, "P"));
        probe.enabled = true;
        host.Step();
        Assert.Equal(new[] { 1, 3 }, UpdateFrames(trace, "P"));
    }
}
