/*
 * Checks that walkable ground follows the state of the NavMeshSurface that built it, and that a
 * mesh with a detached part is reported yet stays usable. Each test boots a host whose scene
 * callback builds the surface, steps it, then queries the static NavMesh around a known point.
 */
namespace Tavern.Engine.Tests.Navigation;

public class NavMeshSurfaceTests
{
    [Fact]
    public void The_ground_comes_and_goes_with_its_surface_and_its_scene()
    {
        using var host = TestHost.Boot(new SceneSet()
            .AddScene("Map", _ => new SceneObject("NavMesh").AddComponent<NavMeshSurface>().Build(Meshes.Room()))
            .AddScene("Empty", _ => { }), "Map");
        host.Step();
        var surface = host.Find<NavMeshSurface>("NavMesh");
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.1f, NavMesh.AllAreas));
        surface.enabled = false;
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.1f, NavMesh.AllAreas));
        surface.enabled = true;
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.1f, NavMesh.AllAreas));
        SceneManager.LoadSceneAsync("Empty");
        // The load is asynchronous, so the host is stepped before the old scene's ground is
        // expected to be gone.
        host.Step(2);
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 5), out _, 0.1f, NavMesh.AllAreas));
        Assert.Empty(NavigationSystem.Current.meshes);
    }

    [Fact]
    public void A_source_with_faults_is_logged_by_name_and_still_walked()
    {
        // The rectangles span x 0 to 4 and 6 to 8, so a gap of 2 detaches the second, whose centre
        // (7, 2) is both logged and sampled.
        using var host = TestHost.Boot(new SceneSet().AddScene("Map", _ =>
            new SceneObject("NavMesh").AddComponent<NavMeshSurface>().Build(new NavMeshSource("BROKEN").Rect(0, 0, 4, 4).Rect(6, 0, 8, 4))), "Map");
        host.Step();
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Navigation mesh \"BROKEN\": the polygons around (7, 2) are cut off"));
        Assert.True(NavMesh.SamplePosition(new Vector3(7, 0, 2), out _, 0.1f, NavMesh.AllAreas));
    }
}
