using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.field;

/// <summary>
/// A field to walk on: the rules' run (tables, global state), a flat mesh from (-20, -20) to (20, 20), the stick,
/// and the player standing at the origin with his agent, trigger collider and animator. Frames are 0.1 s.
/// </summary>
public sealed class FieldFixture : IDisposable
{
    /// <param name="flat">false: no ground of its own, for a test that builds a map scene</param>
    /// <param name="content">more scenes or object templates of the run</param>
    /// <param name="commonScene">the scene the player lives in</param>
    public FieldFixture(bool flat = true, Action<SceneSet>? content = null, string commonScene = "Common")
    {
        Rules = new RulesFixture(content, commonScene);
        Host.FrameTime = 0.1f;
        if (flat) new SceneObject("NavMesh").AddComponent<NavMeshSurface>().Build(new NavMeshSource("field").Rect(-20f, -20f, 20f, 20f));

        var manager = new SceneObject("Joystick").AddComponent<JoystickManager>();
        var stick = new SceneObject("Stick");
        stick.transform.SetParent(manager.transform);
        Stick = stick.AddComponent<JoystickController_Normal>();
        manager.joystick = Stick;

        var player = new SceneObject("Player") { tag = "Player" };
        var agent = player.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        player.AddComponent<SphereCollider>().isTrigger = true;
        var sprite = new SceneObject("Sprite");
        sprite.transform.SetParent(player.transform);
        sprite.transform.localPosition = new Vector3(0f, 0.5f, 0f);
        sprite.AddComponent<SpriteRenderer>();
        Animator = sprite.AddComponent<Animator>();
        Animator.runtimeAnimatorController = Figure();
        Player = player.AddComponent<MapPlayerController>();
        Player.animator = Animator;
        Host.Step(3);   // set up, the field-name phase, the release
    }

    public RulesFixture Rules { get; }
    public TestHost Host => Rules.Host;
    public MapPlayerController Player { get; }
    public Animator Animator { get; }
    public JoystickController_Normal Stick { get; }

    public Vector3 Position => Player.transform.position;
    public (float x, float y) Facing => (Animator.GetFloat("Direction_X"), Animator.GetFloat("Direction_Y"));

    /// <summary>The stick held at this deflection from now on.</summary>
    public void HoldStick(float x, float y) => Stick._position = new Vector2(x, y);

    /// <summary>A figure with the facing floats and the pose bools the field reads.</summary>
    public static AnimatorController Figure()
    {
        var c = new AnimatorController("figure") { defaultState = "idle" };
        c.states.Add(new AnimatorState("idle", 1f, loop: true));
        foreach (var f in new[] { "Direction_X", "Direction_Y" })
            c.parameters.Add(new AnimatorControllerParameter(f, AnimatorControllerParameterType.Float));
        foreach (var b in new[] { "isWalk", "isSit", "isFishing", "isEvent" })
            c.parameters.Add(new AnimatorControllerParameter(b, AnimatorControllerParameterType.Bool));
        return c;
    }

    /// <summary>A point of the kind on a trigger box <paramref name="size"/> across, its relay calling the point's enter and exit.</summary>
    public static T Point<T>(string name, Vector3 at, float size = 2f, Action<SceneObject>? before = null) where T : MapEventBase, new()
    {
        var o = new SceneObject(name);
        o.transform.position = at;
        var box = o.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(size, size, size);
        var relay = o.AddComponent<MapEventCollider>();
        before?.Invoke(o);
        var point = o.AddComponent<T>();
        var (enter, exit) = Tavern.Content.FieldScenes.Relays(point);
        relay.m_PlayerTriggerEnter.AddListener(enter);
        relay.m_PlayerTriggerExit.AddListener(exit);
        return point;
    }

    /// <summary>A script-driven character standing at a place, tagged "Npc".</summary>
    public MapCharacterController Character(string name, Vector3 at)
    {
        var root = new SceneObject(name) { tag = "Npc" };
        root.transform.position = at;
        root.AddComponent<NavMeshAgent>().speed = 2f;
        root.AddComponent<SphereCollider>().isTrigger = true;
        var sprite = new SceneObject(name + "Sprite");
        sprite.transform.SetParent(root.transform);
        sprite.AddComponent<SpriteRenderer>();
        var animator = sprite.AddComponent<Animator>();
        animator.runtimeAnimatorController = Figure();
        var chara = root.AddComponent<MapCharacterController>();
        chara.animator = animator;
        return chara;
    }

    public void Dispose() => Rules.Dispose();
}
