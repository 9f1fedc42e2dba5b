/*
 * Runs the particle demo scripts in a test host that advances frame by frame, with queued key and
 * mouse input and a fixed table of random values. With a frame set to 0.25 s, the frame counts
 * stand for times, such as 8 frames for 2 s. Templates carry a Mark component, so copies can be
 * found by searching the scene or by listing a parent's children. The last tests place a camera
 * above the scene and check the line scripts against the point under the pointer.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.debug;

/// <summary>The particle-effect scripts: their timing, the loop switch, the template cycler and the demo drivers' copies.</summary>
public sealed class ParticleScriptTests : IDisposable
{
    /// <summary>
    /// Has no behaviour of its own; it tags the objects made here so that FindObjectsOfType can
    /// count copies without picking up spawners, parents or cameras.
    /// </summary>
    public sealed class Mark : Behaviour { }

    private readonly RulesFixture m_Fx = new();

    /// <summary>
    /// Four frames make one second, and 0.25 is exact in binary, so sums of frame times meet limits
    /// such as 0.75 or 1 without rounding. Changing it breaks the frame counts below.
    /// </summary>
    public ParticleScriptTests() => m_Fx.Host.FrameTime = 0.25f;

    public void Dispose() => m_Fx.Dispose();

    private InputState Input => m_Fx.Host.Runtime.Input;

    /// <summary>
    /// Wraps a factory, so the Mark is added while an object is being built and a template's copies
    /// can be counted.
    /// </summary>
    private static ObjectTemplate Template(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<Mark>();
        return o;
    });

    private static ObjectTemplate?[] Effects(int count) => Enumerable.Range(0, count).Select(i => (ObjectTemplate?)Template("fx" + i)).ToArray();

    private static string[] Children(SceneObject parent) =>
        Enumerable.Range(0, parent.transform.childCount).Select(i => parent.transform.GetChild(i).sceneObject.name).ToArray();

    // down in one frame, up in the next
    private void Press(KeyCode key)
    {
        // A call costs two frames, which tests that count frames have to include.
        Input.QueueKeyDown(key);
        m_Fx.Host.Step();
        Input.QueueKeyUp(key);
        m_Fx.Host.Step();
    }

    /// <summary>
    /// The value is taken as thousandths of the span: 250 gives -2.5 + 5 x 0.25 = -1.25. As 1000 is
    /// itself a valid step, wrapping is by 1001, so 1001 counts as 0 and gives the minimum.
    /// </summary>
    [Theory]
    [InlineData(-1.5f, 1.5f, 0, -1.5f)]
    [InlineData(-1.5f, 1.5f, 1000, 1.5f)]     // the top step is the span's top
    [InlineData(-1.5f, 1.5f, 500, 0f)]
    [InlineData(-2.5f, 2.5f, 250, -1.25f)]
    [InlineData(-2.5f, 2.5f, 1001, -2.5f)]    // the table's value wraps into 0 .. 1000
    public void A_demo_draw_covers_the_span_in_thousandths(float min, float max, int value, float expected)
    {
        m_Fx.Random(value);
        Assert.Equal(expected, FT_Random.Range(min, max), 4);
    }

    /// <summary>
    /// At 0.25 s a frame, four frames make exactly 1 s and looping is still on; the fifth makes
    /// 1.25 s and switches it off.
    /// </summary>
    [Theory]
    [InlineData(0f, 40, true)]      // 0: looping stays on for ever
    [InlineData(1f, 4, true)]       // 1 s is reached, not passed
    [InlineData(1f, 5, false)]
    public void The_loop_switch_turns_looping_off_once_its_time_is_passed(float timing, int frames, bool looping)
    {
        var o = new SceneObject("Fx");
        o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("fx", 1f, loop: true);
        // A nested system shows that the switch reaches below its own object; the check at the end
        // takes in both systems.
        var child = new SceneObject("Child", o.transform);
        child.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("fx_child", 1f, loop: true);
        o.AddComponent<FT_LoopSwitch>().loopOffTiming = timing;
        m_Fx.Host.Step(frames);
        Assert.All(o.GetComponentsInChildren<ParticleSystem>(true), p => Assert.Equal(looping, p.main.loop));
    }

    [Fact]
    public void An_effect_goes_after_its_root_systems_duration()
    {
        var o = new SceneObject("Fx");
        // The script sits on the parent while the duration belongs to this child, which bears the
        // name the script declares for it. Its 0.75 s is what turns up in destroyTime.
        var root = new SceneObject(FT_DestroyParticleByDuration.ROOT_NAME, o.transform);
        root.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("fx_root", 0.75f);
        var script = o.AddComponent<FT_DestroyParticleByDuration>();
        m_Fx.Host.Step();
        Assert.Equal(0.75f, script.destroyTime);
        m_Fx.Host.Step(2);
        // Three frames have run, 0.75 s in all, and the effect is still there; it has to be gone
        // by the fifth, at 1.25 s.
        Assert.True(o.IsAlive());
        m_Fx.Host.Step(2);
        Assert.False(o.IsAlive());
    }

    [Fact]
    public void The_template_cycler_sorts_its_children_and_copies_the_first_at_the_origin()
    {
        var o = new SceneObject("Cycler");
        // Created out of order, so the sorted result cannot come from the order of creation.
        foreach (var name in new[] { "b", "c", "a" }) new SceneObject(name, o.transform).AddComponent<Mark>();
        var cycler = o.AddComponent<FT_TemplateCreate>();
        m_Fx.Host.Step();
        Assert.Equal(new[] { "a", "b", "c" }, Children(o));
        Assert.Equal("a", cycler.template!.name);
        Assert.Equal(Vector3.zero, cycler.lastCopy!.transform.position);
        Press(KeyCode.LeftArrow);
        // Going left from the first template wraps round to the last, from a to c.
        Assert.Equal("c", cycler.template!.name);
        // The templates under the cycler are switched off, while the copies made from them stand
        // at the top of the scene without a parent; the count below relies on that.
        Assert.False(o.transform.GetChild(0).sceneObject.activeSelf);
        // two copies made, neither taken away
        Assert.Equal(2, Objects.FindObjectsOfType<Mark>().Count(m => m.transform.parent is null));
    }

    [Fact]
    public void With_the_random_switch_a_template_is_copied_every_two_seconds_at_most_nine_times()
    {
        m_Fx.Random(0, 1000);
        var o = new SceneObject("Cycler");
        new SceneObject("a", o.transform).AddComponent<Mark>();
        new SceneObject("b", o.transform).AddComponent<Mark>();
        var cycler = o.AddComponent<FT_TemplateCreate>();
        cycler.randomSpawnSwitch = true;
        m_Fx.Host.Step();
        // With the switch on, the first frame makes no copy, unlike the plain mode, which copies
        // the first template at once.
        Assert.Null(cycler.lastCopy);
        // a spawn every 8 frames of 0.25 s; twelve of them
        m_Fx.Host.Step(8 * 12 - 1);
        // The first frame and the 95 after it make 96, which is 12 x 8, so the twelfth spawn has
        // just come due.
        Assert.Equal(12, cycler.randomSpawnCount);
        var copies = Objects.FindObjectsOfType<Mark>().Where(m => m.transform.parent is null).ToArray();
        // The counter goes on to 12 although no more than nine copies stand in the scene, so it
        // must not be read as the number of copies.
        Assert.Equal(9, copies.Length);
        // The first two table values place the first copy: 0 gives the low end -1.5 for x, and
        // 1000 the high end 1.5 for z.
        Assert.Equal(new Vector3(-1.5f, 0f, 1.5f), copies[0].transform.position);
        // Changing the template also sets the spawn counter back to 0.
        Press(KeyCode.RightArrow);
        Assert.Equal((0, "b"), (cycler.randomSpawnCount, cycler.template!.name));
    }

    [Fact]
    public void The_random_demo_copies_a_beam_once_until_another_effect_is_picked_and_scatters_the_first_four()
    {
        m_Fx.Random(0, 1000);
        var parent = new SceneObject("Parent");
        var spawn = new SceneObject("Spawn");
        spawn.transform.position = new Vector3(0f, 2f, 4f);
        var demo = new SceneObject("Demo").AddComponent<RandomSpawn>();
        // Six effects have the indexes 0 to 5, so going left from 0 wraps to 5, the last, which
        // this demo treats as the beam.
        demo.effects = Effects(6);
        demo.parentObj = parent;
        demo.spawn = spawn;
        demo.count = 2;
        m_Fx.Host.Step();
        // from the first to the last by the left arrow: the beam
        Press(KeyCode.LeftArrow);
        Assert.Equal(5, demo.fxNum);
        m_Fx.Host.Step(12);
        // Twelve frames would be time for several scattered copies, yet one beam is there.
        Assert.Equal(new[] { "fx5" }, Children(parent));
        Assert.Equal(spawn.transform.position, parent.transform.GetChild(0).position);
        // back to the first: the beam goes, and every third frame a copy at (-2.5, 1, 2.5)
        Press(KeyCode.RightArrow);
        Assert.Empty(Children(parent));
        m_Fx.Host.Step(2);
        Assert.Equal(new[] { "fx0" }, Children(parent));
        // Scattered copies do not take the spawn point's place (0, 2, 4): the table values 0 and
        // 1000 give the two ends of the span, -2.5 for x and 2.5 for z.
        Assert.Equal(new Vector3(-2.5f, 1f, 2.5f), parent.transform.GetChild(0).position);
        m_Fx.Host.Step(3);
        // Scattered copies pile up under the parent, whereas the beam was taken away on the
        // change.
        Assert.Equal(2, parent.transform.childCount);
    }

    [Fact]
    public void The_beam_demo_replaces_its_beam_in_the_frame_the_right_arrow_is_pressed()
    {
        var parent = new SceneObject("Parent");
        var demo = new SceneObject("Demo").AddComponent<SpawnBeam>();
        demo.effects = Effects(3);
        demo.parentObj = parent;
        demo.spawn = new SceneObject("Spawn");
        m_Fx.Host.Step(3);
        // Three frames still leave one child, so the beam is not copied anew in each frame.
        Assert.Equal(new[] { "fx0" }, Children(parent));
        Press(KeyCode.RightArrow);
        Assert.Equal(new[] { "fx1" }, Children(parent));
        Press(KeyCode.LeftArrow);
        Press(KeyCode.LeftArrow);
        // Two steps left from index 1 go to 0 and then wrap to 2; the single child shows that each
        // change removed the beam before it.
        Assert.Equal(new[] { "fx2" }, Children(parent));
    }

    [Fact]
    public void The_projectile_demo_fires_one_copy_a_click_and_keeps_those_fired()
    {
        var demo = new SceneObject("Demo").AddComponent<SpawnProjectile>();
        demo.effects = Effects(2);
        demo.spawn = new SceneObject("Spawn");
        m_Fx.Host.Step();
        Input.QueueMouseDown(0);
        m_Fx.Host.Step();
        // Queued without a step, so the release is handled in the first frame of the key press
        // that follows.
        Input.QueueMouseUp(0);
        Press(KeyCode.RightArrow);
        Input.QueueMouseDown(0);
        m_Fx.Host.Step();
        Input.QueueMouseUp(0);
        // Extra frames after the release: a script that went on firing would add a third name to
        // the list.
        m_Fx.Host.Step(3);
        Assert.Equal(new[] { "fx0", "fx1" }, Objects.FindObjectsOfType<Mark>().Select(m => m.name).OrderBy(n => n));
    }

    [Fact]
    public void The_click_spawner_copies_its_template_at_the_origin_on_each_press()
    {
        new SceneObject("Spawner").AddComponent<FT_ClickToSpawn>().template = Template("spark");
        for (int i = 0; i < 2; i++)
        {
            Input.QueueMouseDown(0);
            m_Fx.Host.Step();
            // The button has to come up between the two rounds, or the second down would not count
            // as a new press.
            Input.QueueMouseUp(0);
            m_Fx.Host.Step();
        }
        Assert.Equal(2, Objects.FindObjectsOfType<Mark>().Length);
    }

    // a camera 10 up looking straight down, its main tag set, and the pointer in the middle of the screen
    private Camera OverheadCamera()
    {
        var o = new SceneObject("MainCamera") { tag = Camera.MainCameraTag };
        o.transform.position = new Vector3(0f, 10f, 0f);
        // A pitch of 90 degrees turns forward into straight down, so the ray through the middle of
        // the screen runs along x = 0, z = 0.
        o.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        var camera = o.AddComponent<Camera>();
        Input.SetMousePosition(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
        return camera;
    }

    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.5f)]
    public void The_line_end_goes_to_the_point_under_the_pointer_at_its_fixed_height_or_the_hits(bool freeze, float y)
    {
        OverheadCamera();
        var floor = new SceneObject("Floor");
        // One unit thick and centred on the origin, so its top lies at 0.5, the height expected
        // when the hit's own height is used.
        floor.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 20f);
        var target = new SceneObject("Source");
        // When the height is frozen the end takes the source's 1.5 instead of the floor's 0.5. In
        // both cases source and end are level, which keeps the expected facing exactly along -x.
        target.transform.position = new Vector3(-4f, y, 0f);
        var end = new SceneObject("End").AddComponent<FT_LineHitPoint>();
        end.freezeHeightPosition = freeze;
        end.target = target;
        m_Fx.Host.Step(2);
        Assert.Equal(0f, end.transform.position.x, 3);
        Assert.Equal(y, end.transform.position.y, 3);
        Assert.Equal(0f, end.transform.position.z, 3);
        // turned to face the source, straight along -x
        Assert.Equal(-1f, end.transform.forward.x, 3);
    }

    [Fact]
    public void Without_a_hit_under_the_pointer_the_line_end_stays_and_the_line_follows_its_two_points()
    {
        OverheadCamera();
        var end = new SceneObject("End");
        end.transform.position = new Vector3(3f, 1f, 2f);
        // Nothing in this scene has a collider, so the ray finds no hit and the end must keep the
        // position given above.
        end.AddComponent<FT_LineHitPoint>();
        var source = new SceneObject("Source");
        source.transform.position = new Vector3(-1f, 1f, 0f);
        var o = new SceneObject("Line");
        var line = o.AddComponent<LineRenderer>();
        var render = o.AddComponent<FT_LineRender>();
        render.lineSourcePoint = source;
        render.lineHitPoint = end;
        m_Fx.Host.Step(2);
        Assert.Equal(new Vector3(3f, 1f, 2f), end.transform.position);
        // Point 0 is the source and point 1 the hit point; swapping them would turn the line
        // round.
        Assert.Equal(new Vector3(-1f, 1f, 0f), line.GetPosition(0));
        Assert.Equal(new Vector3(3f, 1f, 2f), line.GetPosition(1));
    }
}
