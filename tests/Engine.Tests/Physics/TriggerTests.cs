/*
 * Overlapping colliders send enter and exit hooks, and these tests pin down when, in which order
 * and to whom. Volume places a logging box, Walker a logging ball named Player; the logged lines
 * are compared with frames counted from host.FrameCount, which after a step is the number of the
 * frame just run. Overlaps are compared from one check to the next, one check a step, so what a
 * collider does between two steps shows only through its state at the next one.
 */
namespace Tavern.Engine.Tests.Physics;

/// <summary>Writes the trigger hooks it receives, with the frame, as "enter:Other@frame" and "exit:Other@frame".</summary>
public sealed class TriggerLog : Behaviour
{
    /// <summary>
    /// Kept in the order of arrival, so a test that compares the whole list also catches an extra
    /// or swapped event.
    /// </summary>
    public readonly List<string> events = new();
    protected override void OnTriggerEnter(Collider other) => events.Add($"enter:{other.name}@{Time.frameCount}");
    protected override void OnTriggerExit(Collider other) => events.Add($"exit:{other.name}@{Time.frameCount}");
}

public class TriggerTests
{
    /// <summary>
    /// Boots an empty scene, so tests add their objects to a host that is already running. The
    /// frame time of 0.1 turns a speed of 2 into 0.2 units a frame.
    /// </summary>
    private static TestHost Host(float frameTime = 0.1f)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ => { }), "s");
        host.FrameTime = frameTime;
        return host;
    }

    /// <summary>
    /// The log goes on the same object as the collider, where the hooks arrive; the other side's
    /// log shows the name given here.
    /// </summary>
    private static TriggerLog Volume(string name, Vector3 centre, Vector3 size, bool trigger = true)
    {
        var o = new SceneObject(name);
        o.transform.position = centre;
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return o.AddComponent<TriggerLog>();
    }

    private static TriggerLog Walker(Vector3 at, bool trigger = true)
    {
        var o = new SceneObject("Player");
        o.transform.position = at;
        var s = o.AddComponent<SphereCollider>();
        s.radius = 0.5f;
        s.isTrigger = trigger;
        return o.AddComponent<TriggerLog>();
    }

    [Fact]
    public void A_walk_through_a_volume_gives_one_enter_and_one_exit_on_both_sides()
    {
        using var host = Host();
        NavMesh.AddNavMeshData(Navigation.Meshes.Build(Navigation.Meshes.Room()));
        var volume = Volume("Point", new Vector3(5, 0, 5), new Vector3(2, 2, 2));
        var player = Walker(new Vector3(1, 0, 5));
        var agent = player.sceneObject.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        host.Step();
        int start = host.FrameCount;
        agent.SetDestination(new Vector3(9, 0, 5));
        // The 8 units to x 9 take 40 frames at 0.2 each, so 45 steps see the whole walk and would
        // show a second enter or exit.
        host.Step(45);
        // x = 1 + 0.2 k after k frames: the ball (radius 0.5) touches x 4 past 3.5 (k = 13) and leaves x 6 at 6.5 (k = 28)
        Assert.Equal(new[] { $"enter:Player@{start + 13}", $"exit:Player@{start + 28}" }, volume.events);
        Assert.Equal(new[] { $"enter:Point@{start + 13}", $"exit:Point@{start + 28}" }, player.events);
    }

    [Fact]
    public void A_disabled_collider_leaves_without_an_exit_and_enters_again_once_enabled()
    {
        using var host = Host();
        var volume = Volume("Point", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        var player = Walker(Vector3.zero);
        host.Step();
        int f = host.FrameCount;
        var collider = player.GetComponent<SphereCollider>()!;
        collider.enabled = false;
        // Two checks run with the collider off and drop the pair without an exit. The next check,
        // in frame f + 3, finds it as new and sends a second enter.
        host.Step(2);
        collider.enabled = true;
        host.Step();
        Assert.Equal(new[] { $"enter:Player@{f}", $"enter:Player@{f + 3}" }, volume.events);
    }

    [Fact]
    public void A_deactivated_object_leaves_without_an_exit_and_enters_again_when_active()
    {
        using var host = Host();
        var volume = Volume("Point", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        var player = Walker(Vector3.zero);
        host.Step();
        int f = host.FrameCount;
        // Deactivating the whole object acts like disabling its collider: frame f + 1 forgets the
        // pair silently, and frame f + 2 enters again.
        player.sceneObject.SetActive(false);
        host.Step();
        player.sceneObject.SetActive(true);
        host.Step();
        Assert.Equal(new[] { $"enter:Player@{f}", $"enter:Player@{f + 2}" }, volume.events);
    }

    [Fact]
    public void A_destroyed_collider_sends_no_exit()
    {
        using var host = Host();
        var volume = Volume("Point", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        var player = Walker(Vector3.zero);
        host.Step();
        Objects.Destroy(player.sceneObject);
        host.Step(2);
        Assert.Single(volume.events);
    }

    [Fact]
    public void A_disable_and_enable_in_one_frame_changes_nothing()
    {
        using var host = Host();
        var volume = Volume("Point", new Vector3(0, 0, 0), new Vector3(4, 4, 4));
        var player = Walker(Vector3.zero);
        host.Step();
        var collider = player.GetComponent<SphereCollider>()!;
        collider.enabled = false;
        // On again before the next check, so the pair is still known and still overlapping:
        // neither an exit nor a second enter follows.
        collider.enabled = true;
        host.Step(2);
        Assert.Single(volume.events);
    }

    [Fact]
    public void A_warp_is_an_exit_from_the_old_volume_then_an_enter_into_the_new_at_the_next_check()
    {
        using var host = Host();
        var a = Volume("A", new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        var b = Volume("B", new Vector3(10, 0, 0), new Vector3(2, 2, 2));
        var player = Walker(Vector3.zero);
        host.Step();
        int f = host.FrameCount;
        // the field player's warp: collider off, moved, collider on, all between two checks
        var collider = player.GetComponent<SphereCollider>()!;
        collider.enabled = false;
        player.transform.position = new Vector3(10, 0, 0);
        collider.enabled = true;
        host.Step();
        Assert.Equal(new[] { $"enter:Player@{f}", $"exit:Player@{f + 1}" }, a.events);
        Assert.Equal(new[] { $"enter:Player@{f + 1}" }, b.events);
        // The player's own log shows the order within one frame: the exit from A comes before the
        // enter into B. The exit is sent since no check saw the collider off; a check in between
        // would have dropped the pair silently.
        Assert.Equal(new[] { $"enter:A@{f}", $"exit:A@{f + 1}", $"enter:B@{f + 1}" }, player.events);
    }

    [Fact]
    public void The_placing_of_a_walker_by_its_agent_leaves_one_volume_and_enters_the_other()
    {
        using var host = Host();
        NavMesh.AddNavMeshData(Navigation.Meshes.Build(Navigation.Meshes.Room()));
        var a = Volume("A", new Vector3(2, 0, 2), new Vector3(2, 2, 2));
        var b = Volume("B", new Vector3(8, 0, 9.5f), new Vector3(2, 2, 2));
        var player = Walker(new Vector3(2, 0, 2));
        var agent = player.sceneObject.AddComponent<NavMeshAgent>();
        var collider = player.GetComponent<SphereCollider>()!;
        host.Step();
        int f = host.FrameCount;
        // the target lies 0.3 beyond the room's wall; within 0.5 the ground is found at the wall
        collider.enabled = false;
        // With updatePosition off the warp moves only the agent, as the check of the player's
        // position below shows. The transform is then set by hand to the same point before the two
        // are joined again.
        agent.updatePosition = false;
        Assert.True(NavMesh.SamplePosition(new Vector3(8, 0, 10.3f), out var hit, 0.5f, NavMesh.AllAreas));
        agent.areaMask = hit.mask;
        Assert.True(agent.Warp(hit.position));
        Approx.Equal(new Vector3(2, 0, 2), player.transform.position);
        player.transform.position = hit.position;
        agent.updatePosition = true;
        collider.enabled = true;
        host.Step();
        // The step has pulled the player neither back to (2, 0, 2) nor off the wall at z 10. B
        // spans z 8.5 to 10.5, so the ball overlaps it.
        Approx.Equal(new Vector3(8, 0, 10), player.transform.position);
        Assert.Equal(new[] { $"enter:Player@{f}", $"exit:Player@{f + 1}" }, a.events);
        Assert.Equal(new[] { $"enter:Player@{f + 1}" }, b.events);
    }

    [Fact]
    public void The_first_collider_brings_the_navigation_step_and_the_trigger_check_in_their_order()
    {
        using var host = Host();
        Volume("Point", Vector3.zero, Vector3.one);
        // The filter keeps the order of the list, so the comparison checks order as well as
        // presence. One box is enough to bring both systems, without an agent or a mesh.
        var world = host.Runtime.Systems.All.Where(s => s is NavigationSystem or PhysicsSystem).Select(s => s.GetType().Name);
        Assert.Equal(new[] { "NavigationSystem", "PhysicsSystem" }, world);
    }

    /// <summary>
    /// One trigger on either side is enough, and a pair gives the volume one enter even when both
    /// are triggers; two solids give none.
    /// </summary>
    public static TheoryData<string, bool, bool, int> Kinds => new()
    {
        { "trigger and trigger", true, true, 1 },
        { "trigger and solid", true, false, 1 },
        { "solid and trigger", false, true, 1 },
        { "solid and solid", false, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Overlaps_are_reported_when_one_of_the_two_is_a_trigger(string what, bool volumeTrigger, bool walkerTrigger, int enters)
    {
        using var host = Host();
        var volume = Volume("Point", Vector3.zero, new Vector3(2, 2, 2), volumeTrigger);
        Walker(Vector3.zero, walkerTrigger);
        host.Step();
        Assert.True(enters == volume.events.Count, what);
    }

    /// <summary>
    /// The near edge is measured against the box face at 1: the sphere at 1.49 − 0.5 = 0.99
    /// overlaps, at 1.51 − 0.5 = 1.01 it doesn't; the capsule's end reaches 1.9 − 1 = 0.9 or stops
    /// at 2.1 − 1 = 1.1. A box that only meets the face, at 1.5 − 0.5 = 1, is no overlap. The
    /// scaled sphere has radius 0.5 · 2 = 1 and reaches 0.9; unscaled it would stop at 1.4.
    /// </summary>
    public static TheoryData<string, Func<SceneObject, Collider>, Vector3, bool> Shapes => new()
    {
        // each against a box from (-1,-1,-1) to (1,1,1)
        { "sphere touching", o => { var s = o.AddComponent<SphereCollider>(); s.radius = 0.5f; return s; }, new Vector3(1.49f, 0, 0), true },
        { "sphere apart", o => { var s = o.AddComponent<SphereCollider>(); s.radius = 0.5f; return s; }, new Vector3(1.51f, 0, 0), false },
        // a corner: √(0.3² + 0.3²) ≈ 0.42 from the box
        { "sphere by a corner", o => { var s = o.AddComponent<SphereCollider>(); s.radius = 0.4f; return s; }, new Vector3(1.3f, 1.3f, 0), false },
        { "capsule end above", o => o.AddComponent<CapsuleCollider>(), new Vector3(0, 1.9f, 0), true },
        { "capsule end clear", o => o.AddComponent<CapsuleCollider>(), new Vector3(0, 2.1f, 0), false },
        { "capsule side", o => o.AddComponent<CapsuleCollider>(), new Vector3(1.45f, 0, 0), true },
        { "box sharing a face", o => o.AddComponent<BoxCollider>(), new Vector3(1.5f, 0, 0), false },
        { "box overlapping", o => o.AddComponent<BoxCollider>(), new Vector3(1.4f, 0.5f, 0.5f), true },
        { "scaled sphere", o => { o.transform.localScale = new Vector3(2, 2, 2); var s = o.AddComponent<SphereCollider>(); s.radius = 0.5f; return s; }, new Vector3(1.9f, 0, 0), true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_overlap_by_their_true_extent(string what, Func<SceneObject, Collider> make, Vector3 at, bool overlaps)
    {
        using var host = Host();
        var volume = Volume("Point", Vector3.zero, new Vector3(2, 2, 2));
        var o = new SceneObject("Other");
        o.transform.position = at;
        make(o);
        host.Step();
        Assert.True(overlaps == (volume.events.Count == 1), what);
    }

    [Fact]
    public void A_disabled_behaviour_hears_nothing_and_an_exception_in_one_does_not_stop_the_rest()
    {
        using var host = Host();
        var volume = Volume("Point", Vector3.zero, new Vector3(2, 2, 2));
        var deaf = volume.sceneObject.AddComponent<TriggerLog>();
        deaf.enabled = false;
        var thrower = volume.sceneObject.AddComponent<Thrower>();
        // Added after the thrower on the same object, so its event shows that the exception ended
        // that one hook and the delivery went on.
        var after = volume.sceneObject.AddComponent<TriggerLog>();
        Walker(Vector3.zero);
        host.Step();
        Assert.Single(volume.events);
        Assert.Empty(deaf.events);
        Assert.Single(after.events);
        Assert.Contains(host.Log.Entries, e => e.Message.Contains("InvalidOperationException in Thrower.OnTriggerEnter"));
    }

    public sealed class Thrower : Behaviour
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
