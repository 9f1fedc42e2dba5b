namespace Tavern.Content;

/// <summary>
/// A few lines each for what field map builders place: the walkable ground, the ground the tap ray meets,
/// trigger volumes and walkers (the player and characters, with their agent and collider).
/// </summary>
public static class MapAuthoring
{
    public const string PlayerTag = "Player";
    public const string NpcTag = "Npc";

    /// <summary>The map's navigation mesh on an object "NavMesh"; faults of the source are logged.</summary>
    public static NavMeshSurface NavMesh(NavMeshSource source, Transform? parent = null)
    {
        var surface = new SceneObject("NavMesh", parent).AddComponent<NavMeshSurface>();
        surface.Build(source);
        return surface;
    }

    /// <summary>A solid slab on the layer "Default" whose top is at height <paramref name="y"/>: what a tap on the ground hits.</summary>
    public static BoxCollider Ground(float x0, float z0, float x1, float z1, float y = 0f, Transform? parent = null)
    {
        var o = new SceneObject("Ground", parent);
        o.transform.position = new Vector3((x0 + x1) * 0.5f, y - 0.5f, (z0 + z1) * 0.5f);
        var box = o.AddComponent<BoxCollider>();
        box.size = new Vector3(MathF.Abs(x1 - x0), 1f, MathF.Abs(z1 - z0));
        return box;
    }

    /// <summary>
    /// A trigger box standing on the ground at (x, z), <paramref name="size"/> across; on the layer "Ignore
    /// Raycast", so taps go through it to the ground.
    /// </summary>
    public static BoxCollider TriggerBox(string name, float x, float z, Vector3 size, float y = 0f, Transform? parent = null)
    {
        var o = Volume(name, new Vector3(x, y + size.y * 0.5f, z), parent);
        var box = o.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }

    /// <summary>A trigger ball of <paramref name="radius"/> around (x, y, z), on the layer "Ignore Raycast".</summary>
    public static SphereCollider TriggerSphere(string name, float x, float z, float radius, float y = 0f, Transform? parent = null)
    {
        var ball = Volume(name, new Vector3(x, y, z), parent).AddComponent<SphereCollider>();
        ball.radius = radius;
        ball.isTrigger = true;
        return ball;
    }

    /// <summary>
    /// A walker at (x, z): an agent of the given speed and a trigger capsule, on the layer "Ignore Raycast" and
    /// tagged <paramref name="tag"/> ("Player" or "Npc"), so trigger volumes and benches know who came in.
    /// </summary>
    public static NavMeshAgent Walker(string name, float x, float z, string tag, float speed = 4f, float y = 0f, Transform? parent = null)
    {
        var o = Volume(name, new Vector3(x, y, z), parent);
        o.tag = tag;
        var agent = o.AddComponent<NavMeshAgent>();
        agent.speed = speed;
        var body = o.AddComponent<CapsuleCollider>();
        body.center = new Vector3(0f, 0.8f, 0f);
        body.radius = 0.3f;
        body.height = 1.6f;
        body.isTrigger = true;
        return agent;
    }

    private static SceneObject Volume(string name, Vector3 at, Transform? parent)
    {
        var o = new SceneObject(name, parent) { layer = LayerMask.NameToLayer("Ignore Raycast") };
        o.transform.position = at;
        return o;
    }
}
