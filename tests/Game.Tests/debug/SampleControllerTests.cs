/*
 * Checks the sample controllers partly through their static rules (DirectionIndex, Step, Fit,
 * FpsText), called with plain numbers, and partly as components stepped by the test host. The
 * walker tests feed a direction through mode, angle and change trigger to the animator, and the
 * mouse look tests follow the smoothed and clamped angles from call to call. The scene tests need
 * the fixture's registered scenes, and let a few frames pass after a load before looking at its
 * result.
 */
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.debug;

/// <summary>The sample controllers' rules: the walker's direction and change trigger, mouse look, the sprite fit, the overlay.</summary>
public sealed class SampleControllerTests : IDisposable
{
    /// <summary>
    /// The names registered here are the ones the scene tests load later, so both have to change
    /// together.
    /// </summary>
    private readonly RulesFixture m_Fx = new(scenes => scenes
        .AddScene("Next", _ => new SceneObject("NextRoot"))
        .AddScene(iPhoneXTester.Controller.SCENE_NAME, _ => new SceneObject("Tester").AddComponent<iPhoneXTester.Controller>()));

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void The_screen_shape_queries_answer_as_a_phone_without_a_notch()
    {
        Assert.False(iPhoneParam.isIPhoneScreenType());
        Assert.Equal(1f, iPhoneParam.GetIPhoneScreenPoint());
    }

    /// <summary>
    /// The larger of the two parts decides: (1, 0.5) is right, 1. On an exact diagonal the z part
    /// wins, so (1, -1) is backward, 0, and (-1, 1) is forward, 2.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0)]
    [InlineData(1f, -1f, 0)]      // 45 degrees off backward is still backward
    [InlineData(0f, 1f, 2)]
    [InlineData(-1f, 1f, 2)]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, 0.5f, 1)]
    [InlineData(-1f, 0f, 3)]
    [InlineData(-1f, -0.5f, 3)]
    public void The_walkers_direction_index(float x, float z, int expected)
    {
        Assert.Equal(expected, Player_Test.DirectionIndex(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void The_change_trigger_fires_when_walking_starts_on_each_new_direction_and_when_it_stops_but_not_on_a_steady_walk()
    {
        var inputs = new[]
        {
            Vector3.zero, Vector3.forward, Vector3.forward, Vector3.right, new Vector3(1f, 0f, 0.5f), Vector3.back, Vector3.zero, Vector3.zero,
        };
        var fired = new List<bool>();
        // Step is static and gets its earlier state as arguments, so mode and angle have to be
        // carried from one input to the next.
        int mode = 0, angle = 0;
        foreach (var input in inputs)
        {
            (mode, angle, _, bool fire) = Player_Test.Step(input, mode, angle);
            fired.Add(fire);
        }
        // The fifth input, (1, 0, 0.5), still counts as right and fires nothing; the first zero
        // after walking fires once and the second does not. The final angle 0 is also the index of
        // backward, the last direction walked.
        Assert.Equal(new[] { false, true, false, true, false, true, true, false }, fired);
        Assert.Equal((0, 0), (mode, angle));
    }

    [Fact]
    public void The_walker_reads_the_axes_and_tells_its_animator()
    {
        var c = new AnimatorController("walker") { defaultState = "idle" };
        // The controller needs a state to start in and the three parameters that the walker
        // writes, each with its matching type.
        c.states.Add(new AnimatorState("idle", 1f, loop: true));
        c.parameters.Add(new AnimatorControllerParameter(Player_Test.WALK, AnimatorControllerParameterType.Bool));
        c.parameters.Add(new AnimatorControllerParameter(Player_Test.ANGLE, AnimatorControllerParameterType.Int));
        c.parameters.Add(new AnimatorControllerParameter(Player_Test.MODE_CHANGE, AnimatorControllerParameterType.Trigger));
        var o = new SceneObject("Walker");
        var animator = o.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        var walker = o.AddComponent<Player_Test>();
        walker.myAnime = animator;
        m_Fx.Host.Runtime.Input.SetAxis("Horizontal", -1f);
        m_Fx.Host.Step();
        Assert.True(animator.GetBool(Player_Test.WALK));
        // An axis of -1 gives the direction (-1, 0, 0), which is index 3.
        Assert.Equal(3, animator.GetInteger(Player_Test.ANGLE));
        Assert.Equal((1, 3), (walker._nowMode, walker._nowAngle));
        m_Fx.Host.Runtime.Input.SetAxis("Horizontal", 0f);
        m_Fx.Host.Step();
        Assert.False(animator.GetBool(Player_Test.WALK));
        Assert.Equal(0, walker._nowMode);
    }

    [Fact]
    public void Mouse_look_with_the_default_clamps_never_clamps_across_and_clamps_up_and_down_only_after_the_frames_turn()
    {
        var look = new SceneObject("Look").AddComponent<PlayerMouseLook>();
        look._mouseAbsolute = new Vector2(1000f, 89f);
        look._smoothMouse = new Vector2(0f, 3f);
        // 0.5 x sensitivity 2 x smoothing 3 = 3: the smoothed value stays at 3
        Assert.Equal(92f, look.Accumulate(new Vector2(0f, 0.5f)));
        Assert.Equal(new Vector2(1000f, 90f), look._mouseAbsolute);
        Assert.Equal(93f, look.Accumulate(new Vector2(0f, 0.5f)));
        Assert.Equal(90f, look._mouseAbsolute.y);
    }

    [Fact]
    public void Mouse_look_moves_a_third_of_the_way_to_the_scaled_movement_each_frame_and_clamps_across_when_asked()
    {
        var look = new SceneObject("Look").AddComponent<PlayerMouseLook>();
        // 1 x 2 x 3 = 6: 2, then 2 + 4 / 3
        look.Accumulate(new Vector2(1f, 0f));
        Assert.Equal(2f, look._mouseAbsolute.x, 4);
        look.Accumulate(new Vector2(1f, 0f));
        // The smoothed value is added to the angle in each call: 2 first, then 2 + (6 - 2) / 3 =
        // 3.3333, for a sum of 5.3333.
        Assert.Equal(2f + 2f + 4f / 3f, look._mouseAbsolute.x, 4);
        look.clampInDegrees = new Vector2(100f, 360f);
        look._mouseAbsolute = new Vector2(49f, 500f);
        look.Accumulate(new Vector2(1f, 0f));
        // The clamp allows half the given figure to each side, so 100 means 50 either way and 49
        // plus more than 4 stops at 50. A figure of 360 turns clamping off for that axis, which is
        // why 500 stays.
        Assert.Equal(new Vector2(50f, 500f), look._mouseAbsolute);
    }

    [Theory]
    // level with the sprite: the ray to an upright top meets the tilted plane at that top
    [InlineData(2f, 1f, 3f, 2f, 1f, -7f, 0f, 0f, 1f, 1f, 0f, 0f, 1f)]
    // 10 up and 10 back looking down at 45 degrees: leaning halfway, its top stretched by about two thirds of a hundredth
    [InlineData(0f, 0f, 0f, 0f, 10f, -10f, 0f, -1f, 1f, 1.00664f, 0f, -0.44721f, 0.89443f)]
    public void The_sprite_fit(float px, float py, float pz, float cx, float cy, float cz, float fx, float fy, float fz,
        float scale, float ex, float ey, float ez)
    {
        // The forward vector is normalised here, so the cases can give plain directions such as
        // (0, -1, 1). For that one the expected result is (0, -0.5, 1) brought to length 1: 1 /
        // sqrt(1.25) = 0.89443.
        var (lookAt, height, forward) = CharaModelChenge_Test.Fit(new Vector3(px, py, pz), new Vector3(cx, cy, cz),
            new Vector3(fx, fy, fz).normalized, 1f, 2f, 0.5f);
        Assert.Equal(scale, height, 4);
        // The point to look at has the camera's x and z but the sprite's own height, so the
        // camera's height does not enter into it.
        Assert.Equal(new Vector3(cx, py, cz), lookAt);
        Assert.Equal(ex, forward.x, 4);
        Assert.Equal(ey, forward.y, 4);
        Assert.Equal(ez, forward.z, 4);
    }

    [Theory]
    [InlineData(1f / 60f, "60.0 fps")]
    [InlineData(0.3f, "3.3 fps")]
    [InlineData(0.04f, "25.0 fps")]
    public void The_overlays_frame_rate_line(float frameTime, string expected)
    {
        // The rate is one divided by the frame time, shown with one decimal: 1 / 0.3 = 3.33
        // becomes 3.3.
        Assert.Equal(expected, AllocMem_Test.FpsText(frameTime));
    }

    [Fact]
    public void The_overlay_samples_every_frame_and_keeps_the_memory_figure_only_after_more_than_three_tenths_of_a_second()
    {
        // At 0.25 s a frame, the second frame falls short of the 0.3 s limit and the third, 0.5 s
        // after the first, passes it.
        m_Fx.Host.RealTimePerFrame = 0.25f;
        var overlay = new SceneObject("Overlay").AddComponent<AllocMem_Test>();
        Assert.Equal((27, Color.white), (overlay.styleFontSize, overlay.styleColor));
        var set = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            m_Fx.Host.Step();
            set.Add(overlay.lastAllocSet);
        }
        // kept in the first frame, not 0.25 s later, again 0.5 s after the first
        Assert.Equal(set[0], set[1]);
        Assert.Equal(set[0] + 0.5f, set[2], 3);
        Assert.True(overlay.allocMem > 0 && overlay.peakAlloc >= overlay.allocMem);
        Assert.Equal("", overlay.label);
        overlay.showFPS = true;
        m_Fx.Host.Step();
        // The label follows the game's frame time and not the real time set above, which at 0.25 s
        // would read 4.0 fps.
        Assert.Equal("60.0 fps", overlay.label);
        overlay.show = false;
        // A marker text: if the hidden overlay still wrote its label, the dash would be gone after
        // the next frame.
        overlay.label = "-";
        m_Fx.Host.Step();
        Assert.Equal("-", overlay.label);
    }

    [Theory]
    [InlineData("Player", true)]
    [InlineData("Untagged", false)]
    public void The_trigger_volume_loads_its_scene_when_the_player_walks_in(string tag, bool loads)
    {
        var volume = new SceneObject("Door");
        volume.AddComponent<BoxCollider>().isTrigger = true;
        volume.AddComponent<LoadColliderScene_Test>().SceneName = "Next";
        var walker = new SceneObject("Walker") { tag = tag };
        walker.AddComponent<BoxCollider>();
        // Starts clear of the door, so the first check shows that the scene is not loaded before
        // the two boxes meet; moving to the origin makes them overlap.
        walker.transform.position = new Vector3(5f, 0f, 0f);
        m_Fx.Host.Step(2);
        Assert.False(SceneManager.GetSceneByName("Next").isLoaded);
        walker.transform.position = Vector3.zero;
        m_Fx.Host.Step(3);
        Assert.Equal(loads, SceneManager.GetSceneByName("Next").isLoaded);
    }

    [Fact]
    public void The_screen_tester_unloads_its_own_scene_and_only_its_object_is_left_kept_across_loads()
    {
        SceneManager.LoadSceneAsync(iPhoneXTester.Controller.SCENE_NAME, LoadSceneMode.Additive);
        m_Fx.Host.Step(4);
        Assert.False(SceneManager.GetSceneByName(iPhoneXTester.Controller.SCENE_NAME).isLoaded);
        var tester = Objects.FindObjectOfType<iPhoneXTester.Controller>();
        Assert.True(tester.IsAlive());
        // The object was created as Tester, so the controller has given it the scene's name.
        Assert.Equal(iPhoneXTester.Controller.SCENE_NAME, tester!.name);
        // Loaded without the additive mode used above, so still being alive afterwards shows that
        // the object does not go with the scenes being replaced.
        SceneManager.LoadSceneAsync("Next");
        m_Fx.Host.Step(2);
        Assert.True(tester.IsAlive());
    }
}
