namespace Tavern.Engine.Tests.Rendering;

public class CameraProjectionTests
{
    public static TheoryData<bool, float, float, float, float, float, float> Cameras => new()
    {
        // ortho, yaw, pitch, px, py, pz, aspect
        { true, 0f, 0f, 0f, 0f, -10f, 16f / 9f },
        { true, 30f, 10f, 5f, 2f, -3f, 4f / 3f },
        { false, 0f, 0f, 0f, 1f, -10f, 16f / 9f },
        { false, -45f, 20f, 3f, 8f, -6f, 2f },
    };

    [Theory]
    [MemberData(nameof(Cameras))]
    public void World_to_viewport_and_back_returns_the_point(bool ortho, float yaw, float pitch, float px, float py, float pz, float aspect)
    {
        var cam = new CameraProjection(new Vector3(px, py, pz), Quaternion.Euler(pitch, yaw, 0f), ortho, 5f, 60f, aspect);
        var points = new[] { new Vector3(1f, 2f, 3f), new Vector3(-4f, 0.5f, 7f), cam.position + cam.rotation * new Vector3(0.3f, -0.2f, 12f) };
        foreach (var world in points)
        {
            var vp = cam.WorldToViewport(world);
            var back = cam.ViewportToWorld(vp);
            Assert.True((back - world).magnitude < 1e-3f, $"{world} came back as {back}");
        }
    }

    [Fact]
    public void Orthographic_camera_maps_its_view_edges_to_zero_and_one()
    {
        // size 5: 10 units high; aspect 2: 20 units wide; camera at the origin looking down +z
        var cam = new CameraProjection(Vector3.zero, Quaternion.identity, true, 5f, 60f, 2f);
        var vp = cam.WorldToViewport(new Vector3(10f, -5f, 4f));
        Assert.Equal(1f, vp.x, 4);
        Assert.Equal(0f, vp.y, 4);
        Assert.Equal(4f, vp.z, 4);
    }

    [Fact]
    public void Perspective_camera_sees_the_centre_at_the_middle()
    {
        // 90 degrees: at depth 2 the half height is 2
        var cam = new CameraProjection(Vector3.zero, Quaternion.identity, false, 5f, 90f, 1f);
        var vp = cam.WorldToViewport(new Vector3(0f, 2f, 2f));
        Assert.Equal(0.5f, vp.x, 4);
        Assert.Equal(1f, vp.y, 4);
    }
}
