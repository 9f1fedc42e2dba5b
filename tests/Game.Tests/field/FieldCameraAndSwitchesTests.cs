/*
 * Checks the follow camera, the folding command ring, saved lightmap sets and a visibility-driven
 * render switch, each in a small hand-built scene. The constructor runs again for each test and
 * puts a tagged camera, a focus object and a walker into the fixture's run. The tests then change
 * targets or global state and read back positions, flags and captions, stepping the host where a
 * result needs frames to pass. GlobalParam and LightmapSettings are static, so tests set the
 * values they depend on before the call that reads them.
 */
namespace Tavern.Game.Tests.field;

/// <summary>The field camera, the command ring, the lightmap sets and the render switch.</summary>
public sealed class FieldCameraAndSwitchesTests : IDisposable
{
    /// <summary>
    /// Empty on purpose: the quality test needs nothing but a behaviour whose enabled flag can be
    /// read back.
    /// </summary>
    private sealed class Effect : Behaviour { }

    private readonly GlobalParamFixture m_Fixture;

    public FieldCameraAndSwitchesTests()
    {
        m_Fixture = new GlobalParamFixture(more: _ =>
        {
            var cameraObject = new SceneObject("FieldCamera");
            // Camera and focus positions together decide the expected coordinates of the three
            // target tests. The focus is off the origin, so the offset (-1, 10, -10) differs from
            // the camera's own position and the two cannot be mistaken for each other.
            cameraObject.transform.position = new Vector3(0f, 10f, -8f);
            // The render switch test depends on this tag and takes it away for its negative case.
            cameraObject.AddComponent<Camera>().tag = Camera.MainCameraTag;
            cameraObject.AddComponent<Effect>();
            var camera = cameraObject.AddComponent<MapCameraController>();
            var focus = new SceneObject("Focus");
            focus.transform.position = new Vector3(1f, 0f, 2f);
            camera.focusObject = focus;
            camera.qualityEffect = cameraObject.GetComponent<Effect>();
            new SceneObject("Walker").transform.position = new Vector3(5f, 0f, 5f);
        });
    }

    public void Dispose() => m_Fixture.Dispose();

    private TestHost Host => m_Fixture.Host;
    private MapCameraController Camera0 => MapCameraController.I!;
    private Vector3 CameraPosition => Host.FindObject("FieldCamera").transform.position;

    [Fact]
    public void The_first_use_fixes_the_offset_from_the_focus_and_the_camera_then_follows_its_target()
    {
        var walker = Host.FindObject("Walker");
        Camera0.SetTarget(walker);
        // offset (0,10,-8) - (1,0,2) = (-1,10,-10), placed from the walker at once
        Assert.Equal(new Vector3(4f, 10f, -5f), CameraPosition);

        Host.FindObject("Focus").transform.position = new Vector3(50f, 0f, 50f);   // too late to matter
        walker.transform.position = new Vector3(7f, 1f, 3f);
        // Following happens in the frame, not when the walker moves: (7, 1, 3) + (-1, 10, -10) =
        // (6, 11, -7).
        Host.Step();
        Assert.Equal(new Vector3(6f, 11f, -7f), CameraPosition);
        // Despite its name, GetCameraPosition gives the point looked at, here the walker's, and
        // not where the camera stands.
        Assert.Equal(new Vector3(7f, 1f, 3f), Camera0.GetCameraPosition());
    }

    [Fact]
    public void No_target_stops_the_following_where_the_camera_stands()
    {
        var walker = Host.FindObject("Walker");
        Camera0.SetTarget(walker);
        // The cast selects the object overload, as SetTarget also accepts a position.
        Camera0.SetTarget((SceneObject?)null);
        walker.transform.position = new Vector3(9f, 0f, 9f);
        Host.Step();
        // Still the place from the first SetTarget, (5, 0, 5) plus the offset; a camera that kept
        // following would be at (8, 10, -1).
        Assert.Equal(new Vector3(4f, 10f, -5f), CameraPosition);
    }

    [Fact]
    public void A_position_as_target_is_looked_at_at_once_and_not_followed_after()
    {
        Camera0.SetTarget(Host.FindObject("Walker"));
        Camera0.SetTarget(new Vector3(2f, 0f, 0f));
        // Read before any step, so the move is made inside SetTarget: (2, 0, 0) + (-1, 10, -10).
        Assert.Equal(new Vector3(1f, 10f, -10f), CameraPosition);
        Host.FindObject("Walker").transform.position = new Vector3(9f, 0f, 9f);
        Host.Step();
        Assert.Equal(new Vector3(1f, 10f, -10f), CameraPosition);
        Assert.Equal(new Vector3(2f, 0f, 0f), Camera0.GetCameraPosition());
    }

    [Theory]
    [InlineData(eOptionParam_GameMode.Normal, true)]
    [InlineData(eOptionParam_GameMode.Fastest, false)]
    public void The_game_mode_switches_the_quality_effect(eOptionParam_GameMode mode, bool enabled)
    {
        GlobalParam.saveSystem.GameMode = mode;
        // Setting the mode is not relied on to change the effect; the controller reads the mode in
        // this call, so the order matters.
        Camera0.SetQualitySetting();
        Assert.Equal(enabled, Host.Find<Effect>("FieldCamera").enabled);
    }

    [Fact]
    public void The_command_ring_folds_and_opens_and_its_captions_follow_the_state()
    {
        var panelObject = new SceneObject("Commands");
        var ring = new SceneObject("Ring").AddComponent<CanvasGroup>();
        var text1 = new SceneObject("Text1").AddComponent<Text>();
        var text2 = new SceneObject("Text2").AddComponent<Text>();
        var panel = panelObject.AddComponent<MapCommandButonController>();
        panel.ringButtonCanvas = ring;
        panel.commandText1 = text1;
        panel.commandText2 = text2;
        // The panel's references are all assigned before this first frame, in which it takes its
        // look from the global flag.
        Host.Step();
        Assert.True(GlobalParam.fieldRingButton);   // open on a new game
        Assert.Equal((1f, false, true), (ring.alpha, text1.sceneObject.activeSelf, text2.sceneObject.activeSelf));

        panel.OnCommand();
        Assert.False(GlobalParam.fieldRingButton);
        // OnCommand flips the flag at once, while the folded look is checked only after the
        // animation's end callback, which the test calls by hand.
        panel.OnRingAnimationEnd();
        Assert.Equal((0f, true, false), (ring.alpha, text1.sceneObject.activeSelf, text2.sceneObject.activeSelf));

        panel.OnCommand();
        Assert.True(GlobalParam.fieldRingButton);
        Assert.Equal(1f, ring.alpha);   // shown before the opening animation runs
    }

    [Fact]
    public void A_lightmap_set_restores_what_it_saved_and_leaves_renderers_it_lacks_alone()
    {
        var colour = new Texture2D("far0", 4, 4);
        var direction = new Texture2D("near0", 4, 4);
        var wall = new SceneObject("Wall").AddComponent<MeshRenderer>();
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        // The numbers 11 and 12 are the ids under which a set stores and finds its renderers.
        var renderers = new List<LightmapObjectInfo> { new(wall, 11), new(floor, 12) };

        LightmapSettings.lightmaps = [new LightmapData { lightmapColor = colour, lightmapDir = direction }];
        LightmapSettings.lightmapsMode = LightmapsMode.CombinedDirectional;
        wall.lightmapIndex = 0;
        wall.lightmapScaleOffset = new Vector4(0.5f, 0.5f, 0.25f, 0f);
        var set = new LightmapSettingsSaveData();
        set.Save(renderers[..1]);   // the floor is not in the set

        // Everything saved is overwritten, so the later asserts can pass only if Load puts it
        // back. The floor gets values of its own, index 3 and scale 2, to show that they survive.
        LightmapSettings.lightmaps = null!;
        LightmapSettings.lightmapsMode = LightmapsMode.NonDirectional;
        wall.lightmapIndex = -1;
        wall.lightmapScaleOffset = new Vector4(1f, 1f, 0f, 0f);
        floor.lightmapIndex = 3;
        floor.lightmapScaleOffset = new Vector4(2f, 2f, 0f, 0f);
        // Both renderers are offered, but id 12 has no saved entry, so the floor is passed over.
        set.Load(renderers);

        Assert.Same(colour, LightmapSettings.lightmaps.Single().lightmapColor);
        Assert.Same(direction, LightmapSettings.lightmaps.Single().lightmapDir);
        Assert.Equal(LightmapsMode.CombinedDirectional, LightmapSettings.lightmapsMode);
        Assert.Equal((0, new Vector4(0.5f, 0.5f, 0.25f, 0f)), (wall.lightmapIndex, wall.lightmapScaleOffset));
        Assert.Equal((3, new Vector4(2f, 2f, 0f, 0f)), (floor.lightmapIndex, floor.lightmapScaleOffset));
        Assert.Equal("Wall", set.GetSaveInfo(11)!.objectName);
        Assert.Null(set.GetSaveInfo(12));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_render_switch_shows_its_group_only_after_the_main_camera_drew_the_marker(bool mainSees, bool shown)
    {
        if (!mainSees) Host.Find<Camera>("FieldCamera").tag = "Untagged";   // only another camera draws it
        var group = new SceneObject("Group");
        // Starts hidden, so a shown group can only be the switch's doing.
        group.SetActive(false);
        var marker = new SceneObject("Marker");
        // The camera stands at (0, 10, -8) unrotated and looks along +z, which puts the marker 8
        // units in front of it.
        marker.transform.position = new Vector3(0f, 10f, 0f);   // ahead of the camera
        marker.AddComponent<MeshRenderer>();
        marker.AddComponent<MapRenderController>().TopObject = group;
        Host.Step(3);
        Assert.Equal(shown, group.activeSelf);
    }
}
