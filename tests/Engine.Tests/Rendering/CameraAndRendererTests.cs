namespace Tavern.Engine.Tests.Rendering;

public class CameraAndRendererTests
{
    private static TestHost Boot(Action<Scene> build, int w = 1280, int h = 720)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", build), "s");
        Screen.SetDeviceScreen(w, h);
        host.Step();
        return host;
    }

    public static TheoryData<bool, float, float, float, float> Views => new()
    {
        // orthographic, viewport x, y, width, height
        { false, 0f, 0f, 1f, 1f },
        { true, 0f, 0f, 1f, 1f },
        { false, 0.1f, 0f, 0.8f, 1f },
        { true, 0.25f, 0.1f, 0.5f, 0.8f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void World_to_screen_then_screen_to_world_returns_the_point(bool ortho, float vx, float vy, float vw, float vh)
    {
        using var host = Boot(_ =>
        {
            var o = new SceneObject("Camera");
            o.transform.position = new Vector3(2f, 10f, -12f);
            o.transform.rotation = Quaternion.Euler(35f, 20f, 0f);
            var c = o.AddComponent<Camera>();
            c.orthographic = ortho;
            c.rect = new Rect(vx, vy, vw, vh);
        }, 2400, 1080);
        var cam = host.Find<Camera>("Camera");
        foreach (var p in new[] { new Vector3(0f, 0f, 0f), new Vector3(3f, 1.5f, 4f), new Vector3(-6f, 2f, 9f) })
        {
            var screen = cam.WorldToScreenPoint(p);
            var back = cam.ScreenToWorldPoint(screen);
            Assert.True((back - p).magnitude < 1e-3f, $"{p} -> {screen} -> {back}");
        }
    }

    [Fact]
    public void A_point_ahead_lands_in_the_middle_of_the_viewport_in_pixels()
    {
        using var host = Boot(_ =>
        {
            var c = new SceneObject("Camera").AddComponent<Camera>();
            c.rect = new Rect(0.5f, 0f, 0.5f, 1f);   // right half of a 2000 x 1000 screen
        }, 2000, 1000);
        var cam = host.Find<Camera>("Camera");
        var s = cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.Equal(1500f, s.x, 2);
        Assert.Equal(500f, s.y, 2);
        Assert.Equal(10f, s.z, 3);
        Assert.Equal(1f, cam.aspect, 4);
    }

    [Fact]
    public void Main_camera_is_the_enabled_one_tagged_for_it()
    {
        using var host = Boot(_ =>
        {
            new SceneObject("Ui").AddComponent<Camera>();
            new SceneObject("Field").AddComponent<Camera>().tag = Camera.MainCameraTag;
        });
        Assert.Equal("Field", Camera.main!.name);
        Assert.Equal(Camera.MainCameraTag, host.FindObject("Field").tag);   // the tag is the object's
        host.Find<Camera>("Field").enabled = false;
        Assert.Null(Camera.main);
    }

    [Fact]
    public void Only_cameras_that_see_a_renderer_tell_it_and_mark_it_visible()
    {
        using var host = Boot(_ =>
        {
            var main = new SceneObject("Main").AddComponent<Camera>();
            main.tag = Camera.MainCameraTag;
            var side = new SceneObject("Side");
            side.transform.rotation = Quaternion.Euler(0f, 180f, 0f);   // looks the other way
            side.AddComponent<Camera>();
            var marker = new SceneObject("Marker");
            marker.transform.position = new Vector3(0f, 0f, 5f);
            marker.AddComponent<MeshRenderer>();
            marker.AddComponent<RenderSwitch>();
            var behind = new SceneObject("Behind");
            behind.transform.position = new Vector3(0f, 0f, -5f);
            behind.AddComponent<MeshRenderer>();
        });
        var sw = host.Find<RenderSwitch>("Marker");
        sw.seenBy.Clear();
        host.Step();
        Assert.Equal(new[] { "Main" }, sw.seenBy);
        Assert.True(host.Find<MeshRenderer>("Marker").isVisible);
        Assert.True(host.Find<MeshRenderer>("Behind").isVisible);   // the side camera sees it
        host.Find<Camera>("Side").enabled = false;
        host.Step();
        Assert.False(host.Find<MeshRenderer>("Behind").isVisible);
        Assert.Null(Camera.current);
    }

    [Fact]
    public void A_renderer_gets_its_own_material_copies_on_first_use()
    {
        using var host = Boot(_ => new SceneObject("Wall").AddComponent<MeshRenderer>());
        var shared = new Material("stone", "Tavern/Unlit") { color = Color.white };
        var r = host.Find<MeshRenderer>("Wall");
        r.sharedMaterial = shared;
        r.material!.color = Color.red;
        Assert.Equal(Color.white, shared.color);
        Assert.Equal(Color.red, r.sharedMaterial!.color);
        Assert.Equal(-1, r.lightmapIndex);
    }

    [Fact]
    public void Particle_effect_restarts_when_its_object_is_switched_off_and_on()
    {
        using var host = Boot(_ =>
        {
            var o = new SceneObject("Tap");
            o.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("tap", 0.5f) { startLifetime = 0.25f };
            var child = new SceneObject("Spark", o.transform);
            child.AddComponent<ParticleSystem>().effect = new ParticleEffectAsset("spark", 1f);
        });
        var p = host.Find<ParticleSystem>("Tap");
        Assert.True(p.isPlaying);
        host.Step(30);
        Assert.False(p.isPlaying);
        Assert.True(p.HasLiveParticles(false));     // the last particles still live
        host.Step(15);
        Assert.False(p.HasLiveParticles(false));
        Assert.True(p.HasLiveParticles(true));      // the child effect on the child object runs 1 s
        host.Step(20);
        Assert.False(p.HasLiveParticles(true));

        p.sceneObject.SetActive(false);
        p.sceneObject.SetActive(true);
        Assert.True(p.isPlaying);
        Assert.Equal(0f, p.time);
    }

    [Fact]
    public void Particle_settings_changed_live_do_not_reach_the_shared_asset()
    {
        var asset = new ParticleEffectAsset("fire", 2f, loop: true);
        using var host = Boot(_ => new SceneObject("Fire").AddComponent<ParticleSystem>().effect = asset);
        var p = host.Find<ParticleSystem>("Fire");
        var main = p.main;
        main.loop = false;
        Assert.True(asset.loop);
        Assert.False(p.main.loop);
    }

    [Fact]
    public void Particle_effect_holds_at_time_scale_zero_and_tints_by_its_gradient()
    {
        using var host = Boot(_ =>
        {
            var p = new SceneObject("Flash").AddComponent<ParticleSystem>();
            p.effect = new ParticleEffectAsset("flash", 1f)
            {
                colorOverLifetimeEnabled = true,
                colorOverLifetime = new Gradient(new GradientColorKey(new Color(1f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(0f, 0f, 1f, 1f), 1f)),
            };
        });
        var p = host.Find<ParticleSystem>("Flash");
        host.Step(14);   // 15 frames since it started: a quarter second
        Assert.Equal(0.25f, p.time, 3);
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 1f), p.currentColor);
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0.25f, p.time, 3);
        Assert.True(p.colorOverLifetime.enabled);
    }
}
