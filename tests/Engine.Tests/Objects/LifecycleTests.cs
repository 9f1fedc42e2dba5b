namespace Tavern.Engine.Tests;

public class LifecycleTests
{
    [Fact]
    public void Every_creation_hook_of_a_loaded_scene_runs_before_any_start_or_update()
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            var a = Build.Probe("A", trace);
            Build.Probe("B", trace, a.transform);
            Build.Probe("C", trace);
        });

        // Depth first: A, then its child B, then C. Each component gets Awake and OnEnable back to
        // back, rather than all the Awakes first.
        Assert.Equal(new[] { "A.Awake@0", "A.OnEnable@0", "B.Awake@0", "B.OnEnable@0", "C.Awake@0", "C.OnEnable@0" }, trace.Lines);

        host.Step();
        Assert.Equal(new[] { "A.Start@1", "B.Start@1", "C.Start@1" }, trace.Matching(".Start").ToArray());
        int lastStart = trace.IndexOf("C.Start@1");
        // "Update@1" is also the end of the fixed and late update lines, so those must follow the
        // last Start as well.
        Assert.All(trace.Matching("Update@1"), u => Assert.True(trace.IndexOf(u) > lastStart));
    }

    [Fact]
    public void Creation_hooks_run_after_the_whole_tree_is_built_so_a_parent_sees_its_children()
    {
        var trace = new Trace();
        bool childSeen = false;
        using var host = Build.Host(_ =>
        {
            var parent = Build.Probe("Parent", trace);
            // Set before the child exists, so the lookup succeeds only if waking waits for the
            // whole tree.
            parent.onAwake = p => childSeen = p.GetComponentInChildren<Renderer>() is not null;
            new SceneObject("Child", parent.transform).AddComponent<Renderer>();
        });
        Assert.True(childSeen);
    }

    [Fact]
    public void A_component_on_an_object_that_never_becomes_active_gets_no_hook()
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            var hidden = new SceneObject("Hidden");
            Build.Probe("Inner", trace, hidden.transform);
            // Inner keeps its own active flag and is held back by its parent alone. Hiding the
            // parent after building Inner is early enough, since nothing wakes until the callback
            // ends.
            hidden.SetActive(false);
        });
        host.Step(3);
        Assert.Empty(trace.Lines);
    }

    [Fact]
    public void An_object_activated_mid_frame_wakes_at_once_and_starts_before_its_first_update_next_frame()
    {
        var trace = new Trace();
        Probe? late = null;
        using var host = Build.Host(_ =>
        {
            late = Build.Probe("Late", trace, active: false);
            var trigger = Build.Probe("Trigger", trace);
            trigger.onUpdate = p => { if (Time.frameCount == 2) late!.sceneObject.SetActive(true); };
        });
        host.Step(2);
        // Woken inside the call that activated it, after the trigger's update of frame 2.
        Assert.True(trace.IndexOf("Late.Awake@2") > trace.IndexOf("Trigger.Update@2"));
        // Activation came during the updates of frame 2, yet the probe may not join them: it has
        // not started, and the start step of that frame is over.
        Assert.DoesNotContain("Late.Update@2", trace.Lines);
        Assert.DoesNotContain("Late.Start@2", trace.Lines);

        host.Step();
        Assert.True(trace.IndexOf("Late.Start@3") < trace.IndexOf("Late.Update@3"));
    }

    [Fact]
    public void A_disabled_component_wakes_but_neither_enables_nor_starts_until_enabled()
    {
        var trace = new Trace();
        Probe? probe = null;
        using var host = Build.Host(_ =>
        {
            probe = Build.Probe("P", trace);
            // Still inside the callback, so the probe is disabled before it wakes. Awake depends
            // on the object being active and not on this flag, which holds back OnEnable and
            // Start.
            probe.enabled = false;
        });
        host.Step(2);
        Assert.Equal(new[] { "P.Awake@0" }, trace.Lines);

        probe!.enabled = true;
        Assert.Equal("P.OnEnable@2", trace.Lines[^1]);
        host.Step();
        // Skips Awake@0 and OnEnable@2, and leaves out fixed steps, whose number in a frame is not
        // the point here.
        Assert.Equal(new[] { "P.Start@3", "P.Update@3", "P.LateUpdate@3" }, trace.Lines.Skip(2).Where(l => !l.Contains("Fixed")).ToArray());
    }

    [Fact]
    public void Deactivating_and_reactivating_calls_disable_and_enable_but_never_creation_or_start_again()
    {
        var trace = new Trace();
        Probe? probe = null;
        using var host = Build.Host(_ => probe = Build.Probe("P", trace));
        host.Step();
        probe!.sceneObject.SetActive(false);
        host.Step();
        Assert.DoesNotContain("P.Update@2", trace.Lines);
        probe.sceneObject.SetActive(true);
        host.Step();
        Assert.Single(trace.Matching(".Awake"));
        Assert.Single(trace.Matching(".Start"));
        Assert.Contains("P.OnDisable@1", trace.Lines);
        Assert.Contains("P.OnEnable@2", trace.Lines);
        Assert.Contains("P.Update@3", trace.Lines);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_component_added_to_an_object_wakes_inside_the_call_only_when_the_object_is_active(bool active, bool expectAwake)
    {
        // The empty callback leaves boot with nothing to wake; the object is made afterwards, when
        // AddComponent can wake a component before it returns.
        using var host = Build.Host(_ => { });
        var o = new SceneObject("Made");
        o.SetActive(active);
        var flag = o.AddComponent<AwakeFlag>();
        Assert.Equal(expectAwake, flag.awoke);
        // Wakes the component in the inactive case; in the active case the object is already on.
        o.SetActive(true);
        Assert.True(flag.awoke);
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_with_type_and_path_and_the_others_still_update()
    {
        var trace = new Trace();
        using var host = Build.Host(_ =>
        {
            var root = new SceneObject("Root");
            // Placed ahead of After, so an exception that ended the update pass would cost After
            // its update.
            new SceneObject("Bad", root.transform).AddComponent<Thrower>();
            Build.Probe("After", trace);
        });
        host.Step();
        Assert.Contains("After.Update@1", trace.Lines);
        // Checked after one frame only, because Thrower throws again in the next.
        var error = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("Thrower", error.Message);
        Assert.Contains("Update", error.Message);
        Assert.Contains("Root/Bad", error.Message);
        host.Step();
        Assert.Contains("After.Update@2", trace.Lines);
    }

    [Fact]
    public void Application_events_reach_every_live_component()
    {
        var trace = new Trace();
        using var host = Build.Host(_ => { Build.Probe("A", trace); Build.Probe("B", trace, active: false); });
        host.Pause(true);
        host.Pause(false);
        host.Focus(false);
        host.Quit();
        Assert.Equal(new[] { "A.Pause@0", "A.Resume@0", "A.Blur@0", "A.OnApplicationQuit@0" }, trace.Lines.Skip(2).ToArray());
    }

    [Fact]
    public void A_child_destroying_itself_while_waking_does_not_make_its_siblings_miss_their_hooks()
    {
        var trace = new Trace();
        var parent = (SceneObject?)null;
        using var host = Build.Host(_ =>
        {
            parent = new SceneObject("Parent");
            // Takes First out of the parent while activation is still going through the children.
            // Walking the live list by index would then miss one: with First gone from 0, Second
            // slides to 0 and index 1 is already Third.
            Build.Probe("First", trace, parent.transform).onAwake = p => Objects.DestroyImmediate(p.sceneObject);
            Build.Probe("Second", trace, parent.transform);
            Build.Probe("Third", trace, parent.transform);
            // Keeps the children asleep through boot, so that they wake in the SetActive call
            // below.
            parent.SetActive(false);
        });
        parent!.SetActive(true);
        Assert.Equal(new[] { "First.Awake@0", "Second.Awake@0", "Third.Awake@0" }, trace.Matching(".Awake").ToArray());
        Assert.True(host.FindObject("Parent/Third").activeInHierarchy);
    }

    [Fact]
    public void A_component_that_removes_itself_while_waking_never_starts_and_its_object_stays()
    {
        var trace = new Trace();
        Probe? second = null;
        using var host = Build.Host(_ =>
        {
            var holder = Build.Probe("Holder", trace);
            holder.tag = "Kept";
            second = holder.sceneObject.AddComponent<Probe>();
            second.trace = trace;
            second.tag = "Removed";
            // The deferred form lets the waking finish, so OnEnable@0 still runs; the destroy
            // follows in frame 1 before the start step.
            second.onAwake = p => Objects.Destroy(p);
        });
        host.Step(2);
        // The list is complete, so it also proves that no Start or update ran.
        Assert.Equal(new[] { "Removed.Awake@0", "Removed.OnEnable@0", "Removed.OnDisable@1", "Removed.OnDestroy@1" },
            trace.Matching("Removed.").ToArray());
        var removed = second!;
        Assert.False(removed.IsAlive());
        Assert.True(removed.sceneObject.IsAlive());
        Assert.Contains("Kept.Update@2", trace.Lines);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// A type that Parent does not carry, so the search can only find it on the child.
    /// </summary>
    private sealed class Renderer : Behaviour { }

    /// <summary>
    /// A component added to an active object wakes before the caller can hand it a Trace, so it
    /// records waking in a field to be read afterwards.
    /// </summary>
    private sealed class AwakeFlag : Behaviour
    {
        public bool awoke;
        protected override void Awake() => awoke = true;
    }
}
