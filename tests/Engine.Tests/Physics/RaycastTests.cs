/*
 * Ray casts against boxes, balls and capsules, the rays a camera makes from screen points, and the
 * lookup of layers by name are compared with values worked out by hand. The casting and camera
 * tests boot a one-scene host whose build callback places the objects. The default sizes matter
 * throughout: a box is 1 wide, a ball or capsule has radius 0.5, and a capsule is 2 tall.
 */
namespace Tavern.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>
    /// Boots the scene, sets the screen size, then runs one frame before the test casts. The
    /// pointer tests need the square default, as their expected points count from its middle at
    /// 500.
    /// </summary>
    private static TestHost Host(Action<Scene> build, int w = 1000, int h = 1000)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", build), "s");
        Screen.SetDeviceScreen(w, h);
        host.Step();
        return host;
    }

    private static T Place<T>(string name, Vector3 at, int layer = 0, bool trigger = false) where T : Collider, new()
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.position = at;
        var c = o.AddComponent<T>();
        c.isTrigger = trigger;
        return c;
    }

    // along +z from the origin: a unit box at z 5 (layer 0), a ball of radius 0.5 at z 3 (layer 4), a trigger box at z 2 (layer 0),
    // a capsule at z 8 (layer 0, standing along y)
    private static void Row(Scene _)
    {
        Place<BoxCollider>("Box", new Vector3(0, 0, 5));
        Place<SphereCollider>("Ball", new Vector3(0, 0, 3), layer: 4);
        Place<BoxCollider>("Volume", new Vector3(0, 0, 2), trigger: true);
        Place<CapsuleCollider>("Pillar", new Vector3(0, 0, 8));
    }

    /// <summary>
    /// The near face is the centre minus half the depth: ball 3 − 0.5 = 2.5, box 5 − 0.5 = 4.5,
    /// trigger box 2 − 0.5 = 1.5. The trigger box is the nearest, yet counts only with Collide;
    /// under UseGlobal the ray passes it. A reach of 4.4 ends 0.1 short of the box.
    /// </summary>
    public static TheoryData<string, int, float, QueryTriggerInteraction, string?, float> Casts => new()
    {
        // mask, distance, triggers → collider hit and distance
        { "everything", Tavern.Engine.Physics.AllLayers, 100f, QueryTriggerInteraction.UseGlobal, "Ball", 2.5f },
        { "default only", LayerMask.GetMask("Default"), 100f, QueryTriggerInteraction.UseGlobal, "Box", 4.5f },
        { "with triggers", LayerMask.GetMask("Default"), 100f, QueryTriggerInteraction.Collide, "Volume", 1.5f },
        { "water only", LayerMask.GetMask("Water"), 100f, QueryTriggerInteraction.UseGlobal, "Ball", 2.5f },
        { "too short", LayerMask.GetMask("Default"), 4.4f, QueryTriggerInteraction.UseGlobal, null, 0f },
        { "nothing in the mask", LayerMask.GetMask("UI"), 100f, QueryTriggerInteraction.UseGlobal, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Casts))]
    public void A_ray_hits_the_nearest_collider_of_its_mask_and_misses_the_others(string what, int mask, float distance, QueryTriggerInteraction triggers, string? expected, float at)
    {
        using var host = Host(Row);
        bool hit = Tavern.Engine.Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out var info, distance, mask, triggers);
        Assert.True((expected is not null) == hit, what);
        if (expected is null) return;
        Assert.Equal(expected, info.collider!.name);
        Assert.Equal(at, info.distance, 4);
        // The ray starts at the origin along +z, so the distance is also the z of the point, and
        // the surface hit looks back along −z.
        Approx.Equal(new Vector3(0, 0, at), info.point);
        Approx.Equal(new Vector3(0, 0, -1), info.normal);
    }

    /// <summary>
    /// A null point means no hit. The ray from inside the box doesn't report that box and goes on
    /// to the capsule's side at 8 − 0.5 = 7.5; the one at y 1.1 clears the box top at 0.5 and the
    /// capsule top at 1.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3?> Shapes => new()
    {
        // a capsule at (0,0,8): radius 0.5, 2 tall along y, so its end balls are centred at y ±0.5
        { "capsule side", new Vector3(0, 0.2f, 6), Vector3.forward, new Vector3(0, 0.2f, 7.5f) },
        // down onto its top: the end ball's top at y 1
        { "capsule top", new Vector3(0, 5, 8), Vector3.down, new Vector3(0, 1, 8) },
        // slanting into the upper ball from above: at y 0.9 the ball (centre y 0.5) is √(0.25 − 0.16) = 0.3 wide
        { "capsule shoulder", new Vector3(-5, 0.9f, 8), Vector3.right, new Vector3(-0.3f, 0.9f, 8) },
        { "capsule passed over", new Vector3(0, 1.1f, 0), Vector3.forward, null },
        { "from inside a box", new Vector3(0, 0, 5), Vector3.forward, new Vector3(0, 0, 7.5f) },
        { "box from above", new Vector3(0.3f, 9, 5.2f), Vector3.down, new Vector3(0.3f, 0.5f, 5.2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Rays_meet_each_shape_at_its_surface(string what, Vector3 from, Vector3 direction, Vector3? expected)
    {
        using var host = Host(_ =>
        {
            Place<BoxCollider>("Box", new Vector3(0, 0, 5));
            Place<CapsuleCollider>("Pillar", new Vector3(0, 0, 8));
        });
        bool hit = Tavern.Engine.Physics.Raycast(from, direction, out var info);
        Assert.True(hit == expected.HasValue, what);
        if (expected is { } p) Approx.Equal(p, info.point, 1e-3f);
    }

    /// <summary>
    /// The view reaches 10 · tan 45° = 10 to each side on the ground, so x 250, half way from the
    /// middle to the left edge, lands at −5.
    /// </summary>
    public static TheoryData<float, float, Vector3> Pointers => new()
    {
        // a camera 10 above the origin looking down, 90° high on a square screen: the screen's edge is 45° off
        { 500f, 500f, new Vector3(0, 0, 0) },
        { 1000f, 500f, new Vector3(10, 0, 0) },
        { 250f, 500f, new Vector3(-5, 0, 0) },
        // screen up is world +z for a camera pitched down
        { 500f, 750f, new Vector3(0, 0, 5) },
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_camera_ray_through_a_screen_point_hits_the_ground_under_it(float x, float y, Vector3 ground)
    {
        using var host = Host(_ =>
        {
            var cam = new SceneObject("Camera");
            cam.transform.position = new Vector3(0, 10, 0);
            cam.transform.rotation = Quaternion.Euler(90, 0, 0);
            cam.tag = Camera.MainCameraTag;
            cam.AddComponent<Camera>().fieldOfView = 90f;
            // One unit thick once sized and centred at y −0.5, so its top lies at y 0; 40 wide, it
            // holds the furthest expected point at x 10.
            var floor = Place<BoxCollider>("Floor", new Vector3(0, -0.5f, 0));
            floor.size = new Vector3(40, 1, 40);
        });
        var ray = Camera.main!.ScreenPointToRay(new Vector3(x, y, 0));
        Assert.True(Tavern.Engine.Physics.Raycast(ray, out var hit, 100f, LayerMask.GetMask("Default")));
        Approx.Equal(ground, hit.point, 1e-3f);
        Assert.Equal("Floor", hit.collider!.name);
    }

    [Fact]
    public void An_orthographic_camera_s_rays_run_parallel()
    {
        using var host = Host(_ =>
        {
            var cam = new SceneObject("Camera");
            cam.transform.position = new Vector3(0, 10, 0);
            cam.transform.rotation = Quaternion.Euler(90, 0, 0);
            var c = cam.AddComponent<Camera>();
            c.orthographic = true;
            c.orthographicSize = 5f;
        });
        var cam = host.Find<Camera>("Camera");
        var ray = cam.ScreenPointToRay(new Vector3(1000, 1000, 0));
        Approx.Equal(new Vector3(0, -1, 0), ray.direction);
        // The size 5 is half the view's height, so the corner of the square screen lies 5 to the
        // right and 5 up, which is world +z here. The origin sits 0.3 in front of the camera, not
        // at it.
        Approx.Equal(new Vector3(5, 10 - 0.3f, 5), ray.origin);
    }

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Ignore Raycast", 2)]
    [InlineData("Water", 4)]
    [InlineData("UI", 5)]
    [InlineData("Nowhere", -1)]
    [InlineData("", -1)]
    public void Layers_are_found_by_name(string name, int layer)
    {
        Assert.Equal(layer, LayerMask.NameToLayer(name));
        // An unknown name gives mask 0, which matches no layer, instead of a shift by −1; Water,
        // layer 4, gives 1 << 4 = 16.
        Assert.Equal(layer < 0 ? 0 : 1 << layer, LayerMask.GetMask(name));
    }
}
