/*
 * Checks the map authoring helpers and the sample's navigation meshes in a running host. Square
 * builds a small village scene from the helpers, and its test walks an agent through a trigger,
 * casts a tap onto the ground and plans a path over the bridge. The forest test loads only a mesh
 * and samples it for the area masks of its glades.
 */
using Tavern.Content;

namespace Tavern.ContentBuild.Tests;

public class MapAuthoringTests
{
    /// <summary>
    /// Records the colliders that enter and leave the trigger, in order, so that a test can compare
    /// the whole visit with one list.
    /// </summary>
    public sealed class Visits : Behaviour
    {
        public readonly List<string> seen = new();
        protected override void OnTriggerEnter(Collider other) => seen.Add("+" + other.tag);
        protected override void OnTriggerExit(Collider other) => seen.Add(other.CompareTag(MapAuthoring.PlayerTag) ? "-Player" : "-someone");
    }

    // the village square: the ground, its mesh, the player, a point in front of the tavern door and a camera above
    private static void Square(Scene _)
    {
        var root = new SceneObject("Map").transform;
        MapAuthoring.Ground(0f, 0f, 30f, 20f, parent: root);
        MapAuthoring.NavMesh(FieldNavMeshes.For("VILLAGE_01")!, root);
        MapAuthoring.Walker("Player", 5f, 5f, MapAuthoring.PlayerTag, speed: 4f, parent: root);
        // The door's box is centred at z 10, between the player's start at z 5 and its goal at z
        // 15 on the same x, so a straight walk must enter and leave it.
        MapAuthoring.TriggerBox("TavernDoor", 5f, 10f, new Vector3(2f, 2f, 2f), parent: root).sceneObject.AddComponent<Visits>();
        var cam = new SceneObject("Camera");
        cam.transform.position = new Vector3(5f, 20f, 10f);
        // Turned 90 degrees about x, the camera looks straight down from above the door, so the
        // ray through the screen's centre goes through the trigger.
        cam.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        cam.tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
    }

    [Fact]
    public void A_map_built_with_the_helpers_walks_meets_its_points_and_takes_taps_on_the_ground()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Square", Square), "Square");
        // The screen is set to 1000 by 1000, which makes (500, 500) its centre for the ray below.
        Screen.SetDeviceScreen(1000, 1000);
        // At speed 4 a frame of 0.1 seconds moves the player at most 0.4 units, so it cannot step
        // over the door's 2-unit box.
        host.FrameTime = 0.1f;
        host.Step();
        host.AssertNoErrors();
        var player = host.Find<NavMeshAgent>("Map/Player");
        Assert.True(player.isOnNavMesh);

        // the tap at the screen's centre passes through the trigger under it and meets the ground
        var ray = Camera.main!.ScreenPointToRay(new Vector3(500f, 500f, 0f));
        Assert.True(Tavern.Engine.Physics.Raycast(ray, out var hit, 100f, LayerMask.GetMask("Default")));
        Assert.Equal("Ground", hit.collider!.name);
        Assert.Equal(0f, hit.point.y, 4);

        player.SetDestination(new Vector3(5f, 0f, 15f));
        host.RunUntil(() => player.remainingDistance == 0f && player.hasPath, 60);
        // Exactly one entry and one exit are allowed; a repeated or missing event changes the list
        // and fails.
        Assert.Equal(new[] { "+Player", "-Player" }, host.Find<Visits>("Map/TavernDoor").seen);
        // the way to the mill crosses the bridge and climbs its bank
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(14f, 0f, 5f), new Vector3(18f, 0.6f, 30f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // The last corner must lie at the raised goal's height of 0.6, which shows that the path
        // really climbs the bank and does not end on flat ground.
        Assert.Equal(0.6f, path.corners[^1].y, 3);
    }

    [Fact]
    public void The_forest_s_glades_carry_their_encounter_areas()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Forest", _ => MapAuthoring.NavMesh(FieldNavMeshes.For("FOREST_01")!)), "Forest");
        host.Step();
        // Each mask has a single bit for the area at that spot: 1 << 5 is 32, for example, and the
        // last point expects bit 0.
        foreach (var (x, z, mask) in new[] { (4f, 12f, 1 << 5), (12f, 20f, 1 << 6), (28f, 12f, 1 << 7), (20f, 4f, 1) })
        {
            // The reach of 0.1 keeps the sample from snapping to a neighbouring glade and
            // reporting its area.
            Assert.True(NavMesh.SamplePosition(new Vector3(x, 0f, z), out var hit, 0.1f, NavMesh.AllAreas));
            Assert.Equal(mask, hit.mask);
        }
        // the thicket is no ground
        Assert.False(NavMesh.SamplePosition(new Vector3(13f, 0f, 11f), out _, 1f, NavMesh.AllAreas));
    }
}
