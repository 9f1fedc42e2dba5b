/*
 * Runs camera and effect commands through a real ScpController on a built field and checks the
 * state they leave on the camera, the effect list and the log. The constructor builds the rules,
 * controller, map and camera in turn, lets them come up, and only then sets the exact frame times
 * and the camera's start point. Start hands over a script without stepping, so a test can look in
 * the middle of a command, while Run also steps enough frames for instant commands and the end. A
 * script's callback adds "end" to m_Calls, which is how a test sees that it has finished.
 */
using Tavern.Game.Tests.field;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// The camera and effect commands of a script on a field: the player set up, the map with a well and an effect
/// point, the field camera, and an effect template in the bundle "effect". Frames are 1/8 s with physics steps of
/// 1/16 s, two a frame, so a camera move of whole seconds lands on frames exactly.
/// </summary>
public sealed class ScpFuncFieldTests : IDisposable
{
    private const string End = "scp _ END";
    private const string Spark = "Tavern/TestSpark";
    /// <summary>
    /// A point away from the player and from the tests' goals, so a camera that did not move can be
    /// told from one that arrived.
    /// </summary>
    private static readonly Vector3 CameraStart = new(-4f, 0f, -2f);

    /// <summary>
    /// Built first, because the constructor body already uses its Rules and Host.
    /// </summary>
    private readonly FieldFixture m_Field = new();
    private readonly OpenBundles m_Bundles;
    private readonly ScpController m_Scp;
    private readonly MapCameraController m_Camera;
    private readonly SceneObject m_EffectPoint;
    private readonly List<string> m_Calls = new();

    public ScpFuncFieldTests()
    {
        // The bundle asset below names its template by this key, so the effect can only be made
        // once the key is registered.
        Templates.Register(Spark, () => new SceneObject("Spark"));
        m_Bundles = new OpenBundles().Add("effect", ("fx_spark", new ObjectTemplateAsset("fx_spark", Spark)));
        // The first path must equal the asset name put into the bundle above, since the row is the
        // only link from the label to that asset.
        m_Field.Rules.Set<Effect>(EffectLabel.EFFECT_EVENT_001, r => { r.FilePath = new[] { "fx_spark", "" }; r.MaxTime = -1f; });

        m_Scp = new SceneObject("ScpController").AddComponent<ScpController>();
        var map = new SceneObject("Map").AddComponent<MapController>();
        // This point goes into the map's list of effect points, while the Well further down is put
        // in no list and is just an object of the scene.
        m_EffectPoint = new SceneObject("EffectPoint_Well");
        m_EffectPoint.transform.position = new Vector3(3f, 0f, 3f);
        map.m_MapEffectPointList.Add(m_EffectPoint);
        new SceneObject("Well").transform.position = new Vector3(6f, 0f, -6f);
        // an NPC point named like an effect point: the character's name is found first
        foreach (var (name, at) in new[] { ("Tomas", new Vector3(-3f, 0f, 5f)), ("EffectPoint_Gate", new Vector3(8f, 0f, 0f)) })
        {
            var npc = new SceneObject(name).AddComponent<MapNpcPoint>();
            npc.transform.position = at;
            map.m_MapNpcPointList.Add(npc);
        }
        // A second object with the gate's name, this time as an effect point, so that one name
        // fits both lists and the order of the lookup matters.
        var gate = new SceneObject("EffectPoint_Gate");
        map.m_MapEffectPointList.Add(gate);
        var cameraObject = new SceneObject("FieldCamera");
        cameraObject.transform.position = new Vector3(0f, 10f, -8f);
        cameraObject.AddComponent<Camera>();
        m_Camera = cameraObject.AddComponent<MapCameraController>();
        Host.Step(8);   // the map's bring-up

        // Set after the bring-up, so those eight frames run at the fixture's own step. Both times
        // are powers of two, so their sums carry no rounding error and the tests can compare
        // vectors exactly.
        Host.FrameTime = 0.125f;
        Time.fixedDeltaTime = 0.0625f;
        // Comes last, so that nothing in the bring-up can change the target the tests start from.
        m_Camera.SetTarget(CameraStart);
    }

    public void Dispose()
    {
        // The reverse of the order of creation: the field was made first and goes last.
        m_Bundles.Dispose();
        m_Field.Dispose();
    }

    private TestHost Host => m_Field.Host;

    /// <summary>
    /// Errors only. An unknown camera target is logged as a warning, so those tests read the host's
    /// log entries directly.
    /// </summary>
    private IEnumerable<string> Errors => Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    /// <summary>
    /// Each array is one block of the script. Nothing runs until the host is stepped.
    /// </summary>
    private void Start(params string[][] blocks) => m_Scp.SetData(Script(blocks), () => m_Calls.Add("end"));

    /// <summary>
    /// Puts each line in a block of its own and adds the END block.
    /// </summary>
    private void Run(params string[] lines)
    {
        Start(lines.Select(l => B(l)).Append(B(End)).ToArray());
        // One frame for each block that ends at once and one for END: a single line gets two
        // frames. A command that takes time is still running when this returns.
        Host.Step(lines.Length + 1);
    }

    // ---- camera

    [Fact]
    public void A_camera_move_to_the_player_glides_in_physics_steps_for_its_seconds_and_does_not_follow_him_afterwards()
    {
        var player = m_Field.Position;
        // The tap wait holds the script before END, so the state of the move's line can still be
        // read after it has ended.
        Start(B("dsp _ MOVE_TARGET Player 2.0"), B("wit _ TAP"), B(End));
        Host.Step();   // the move starts after this frame's physics steps
        Assert.Equal(CameraStart, m_Camera.m_TargetPosition);
        Assert.Equal(CameraStart, m_Scp.cameraMoveStart);
        // The goal is stored as a position when the move starts, which is why the player's later
        // walk does not bend it.
        Assert.Equal(player, m_Scp.cameraMoveEnd);

        Host.Step(8);   // 16 steps of 1/16 s: half way
        Assert.Equal((CameraStart + player) / 2f, m_Camera.m_TargetPosition);
        Assert.Equal(eScpLineState.check, m_Scp.activeData!.line[0].state);

        // Fifteen frames after the start make 30 of the 32 physics steps, so the line must still
        // be waiting; the next frame brings the last two.
        Host.Step(7);
        Assert.Equal(eScpLineState.check, m_Scp.activeData!.line[0].state);
        Host.Step();   // two seconds of steps
        Assert.Equal(player, m_Camera.m_TargetPosition);
        Assert.Equal(eScpLineState.end, m_Scp.activeData!.line[0].state);

        // Takes the player off the point where the move ended. Half a second later the camera has
        // neither moved nor gained a live target object, which sets a move apart from SET_TARGET.
        Assert.True(m_Field.Player.GetComponent<NavMeshAgent>()!.Warp(new Vector3(5f, 0f, 5f)));
        Host.Step(4);
        Assert.Equal(player, m_Camera.m_TargetPosition);
        Assert.False(m_Camera.targetObject.IsAlive());
    }

    [Fact]
    public void A_camera_move_to_a_point_ends_with_the_camera_there()
    {
        var to = new Vector3(2f, 1f, 4f);
        Run("dsp _ MOVE_TARGET_POS 2 1 4 0.5");
        Assert.Equal(eScpLineState.check, m_Scp.activeData!.line[0].state);
        // The move started in the first of Run's two frames and made two of its 8 steps in the
        // second. Three of these frames make the other six, and the fourth runs END.
        Host.Step(4);
        Assert.Equal(to, m_Camera.m_TargetPosition);
        Assert.Equal(new[] { "end" }, m_Calls);
        // the camera stays on that point; the offset from the point is the one it had from the start
        Assert.Equal(to + m_Camera.m_OffsetPosition, m_Camera.transform.position);
    }

    /// <summary>
    /// Zero seconds must not wait for a physics step: the camera is on the goal after the very
    /// frame that runs the command, for a point as well as for a named object.
    /// </summary>
    [Theory]
    [InlineData("dsp _ MOVE_TARGET_POS 2 1 4 0", 2f, 1f, 4f)]
    [InlineData("dsp _ MOVE_TARGET Well 0", 6f, 0f, -6f)]
    public void A_camera_move_of_no_time_puts_the_camera_there_at_once(string line, float x, float y, float z)
    {
        Start(B(line), B("wit _ TAP"), B(End));
        Host.Step();
        Assert.Equal(new Vector3(x, y, z), m_Camera.m_TargetPosition);
        Host.Step();
        Assert.Equal(eScpLineState.end, m_Scp.activeData!.line[0].state);
        Assert.Equal(new Vector3(x, y, z), m_Camera.m_TargetPosition);
    }

    [Fact]
    public void The_event_skip_stops_a_camera_move_where_it_stands()
    {
        Start(B("dsp _ MOVE_TARGET_POS 4 0 2 2.0"), B("wit _ TAP"), B(End));
        Host.Step();
        Host.Step(4);   // 8 steps of 1/16 s: a quarter of the way from (-4, 0, -2)
        Assert.Equal(new Vector3(-2f, 0f, -1f), m_Camera.m_TargetPosition);
        // If the move still ran, the four frames after this would bring the camera to (0, 0, 0),
        // half way, so an unchanged position shows that it really stopped.
        m_Scp.OnSkipButton();
        Host.Step(4);
        Assert.Equal(new Vector3(-2f, 0f, -1f), m_Camera.m_TargetPosition);
        Assert.False(m_Scp.cameraMoveVectorLerp.isActive());
        Assert.Equal(eScpLineState.end, m_Scp.activeData!.line[0].state);
    }

    [Fact]
    public void A_camera_move_to_a_name_that_matches_nothing_warns_and_ends_at_once_leaving_the_camera()
    {
        // Two seconds are asked for, yet the callback has come after Run's two frames, so a failed
        // lookup costs no waiting time.
        Run("dsp _ MOVE_TARGET Nobody 2.0");
        Assert.Contains(Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Nobody Object not found");
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.Equal(CameraStart, m_Camera.m_TargetPosition);
        Assert.False(m_Scp.cameraMoveVectorLerp.isActive());
    }

    /// <summary>
    /// The three names stand for the player, an NPC point of the map, and an object in neither of
    /// the map's lists, which can only be found as a plain scene object.
    /// </summary>
    [Theory]
    [InlineData("Player", "Player")]
    [InlineData("Tomas", "Tomas")]
    [InlineData("Well", "Well")]
    public void Set_target_follows_a_character_or_any_object_of_the_map(string name, string objectName)
    {
        Run("dsp _ SET_TARGET " + name);
        Assert.Equal(objectName, m_Camera.targetObject!.name);
        Assert.Equal(m_Camera.targetObject.transform.position, m_Camera.m_TargetPosition);
    }

    [Fact]
    public void Set_target_with_an_unknown_name_warns_and_keeps_the_camera()
    {
        Run("dsp _ SET_TARGET Ghost");
        Assert.Contains(Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Ghost Object not found");
        Assert.Equal(CameraStart, m_Camera.m_TargetPosition);
    }

    [Fact]
    public void Set_target_pos_stops_following_and_looks_at_the_point()
    {
        // Gives the camera an object to follow first. The constructor leaves it on a bare point,
        // so without this the check for no live target would hold even if the command dropped
        // nothing.
        m_Camera.SetTarget(m_Field.Player.sceneObject);
        Run("dsp _ SET_TARGET_POS 1.5 0 -2.5");
        Assert.False(m_Camera.targetObject.IsAlive());
        Assert.Equal(new Vector3(1.5f, 0f, -2.5f), m_Camera.m_TargetPosition);
    }

    [Fact]
    public void The_end_of_the_opening_script_makes_the_camera_follow_the_player()
    {
        // Must be set before the script ends, as it is the end that reads and clears it. The
        // player then wins over the point (1, 0, 1) the script itself had chosen.
        GlobalParam.openingFlag = true;
        Run("dsp _ SET_TARGET_POS 1 0 1");
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.False(GlobalParam.openingFlag);
        Assert.Same(m_Field.Player.sceneObject, m_Camera.targetObject);
        Assert.Equal(m_Field.Position, m_Camera.m_TargetPosition);
    }

    // ---- effects

    [Fact]
    public void An_effect_starts_on_the_player_or_on_an_effect_point_under_its_key()
    {
        Start(B("eft _ SET glow EFFECT_EVENT_001 Player"), B("eft _ SET well EFFECT_EVENT_001 EffectPoint_Well"), B("wit _ TAP"), B(End));
        // One frame for each SET, since they stand in separate blocks.
        Host.Step(2);
        Assert.Same(m_Field.Player.transform, m_Scp.effectList["glow"].transform.parent);
        Assert.Same(m_EffectPoint.transform, m_Scp.effectList["well"].transform.parent);
        // The object keeps its template's name; the key from the script is found only in
        // effectList.
        Assert.Equal("Spark", m_Scp.effectList["well"].name);
    }

    [Theory]
    [InlineData("Player", false)]
    [InlineData("Tomas", true)]
    [InlineData("EffectPoint_Well", false)]
    // the gate's NPC point, not its effect point, carries it
    [InlineData("EffectPoint_Gate", true)]
    public void An_effect_place_is_an_npc_point_or_the_player_before_an_effect_point(string place, bool onNpcPoint)
    {
        Start(B("eft _ SET glow EFFECT_EVENT_001 " + place), B("wit _ TAP"), B(End));
        Host.Step();
        var parent = m_Scp.effectList["glow"].transform.parent!;
        Assert.Equal(place, parent.name);
        // Both gate objects bear the same name, so the name check above cannot tell them apart.
        // Only the NPC one has this component.
        Assert.Equal(onNpcPoint, parent.GetComponent<MapNpcPoint>().IsAlive());
    }

    [Theory]
    [InlineData("eft _ SET glow EFFECT_EVENT_001 Nowhere", "[ScpFuncEft] Nowhere Point not found")]
    [InlineData("eft _ SET glow EFFECT_NOWHERE Player", "[ScpFuncEft] EFFECT_NOWHERE EffectLabel not found")]
    public void An_effect_with_no_place_or_no_row_is_logged_and_made_nowhere(string line, string message)
    {
        Run(line);
        Assert.Contains(message, Errors);
        Assert.Empty(m_Scp.effectList);
        // Looks at the player himself as well as the key list, so an effect hung on him without
        // being listed would be noticed too.
        Assert.Equal(0, m_Field.Player.transform.childCount - PlayerChildrenWithoutEffects);
    }

    // the fixture's player carries his sprite
    private const int PlayerChildrenWithoutEffects = 1;

    [Fact]
    public void Stop_destroys_the_effect_and_keeps_its_key()
    {
        Start(B("eft _ SET glow EFFECT_EVENT_001 Player"), B("eft _ STOP glow"), B("eft _ STOP never"), B("wit _ TAP"), B(End));
        // Only the first SET has run here. The effect is fetched now to have a reference to test
        // once STOP has destroyed it.
        Host.Step(1);
        var effect = m_Scp.effectList["glow"];
        Host.Step(3);
        Assert.False(effect.IsAlive());
        // The key stays with a destroyed object under it, so code that reads effectList must test
        // the object and not just the key. Stopping an unknown key adds none.
        Assert.True(m_Scp.effectList.ContainsKey("glow"));
        Assert.False(m_Scp.effectList.ContainsKey("never"));
    }

    [Fact]
    public void A_second_effect_under_a_held_key_replaces_the_first_so_none_is_left_behind()
    {
        Start(B("eft _ SET glow EFFECT_EVENT_001 Player"), B("eft _ SET glow EFFECT_EVENT_001 EffectPoint_Well"), B("wit _ TAP"), B(End));
        Host.Step(1);
        // Kept before the second SET overwrites the entry, because the list then no longer leads
        // to the first effect.
        var first = m_Scp.effectList["glow"];
        Host.Step(2);
        Assert.False(first.IsAlive());
        Assert.Same(m_EffectPoint.transform, m_Scp.effectList["glow"].transform.parent);
    }

    [Fact]
    public void The_end_of_the_script_destroys_its_effects()
    {
        Run("eft _ SET glow EFFECT_EVENT_001 Player", "eft _ SET well EFFECT_EVENT_001 EffectPoint_Well");
        // Run's third frame is the one that runs END; the children are counted one frame later.
        Host.Step();
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.Empty(m_Scp.effectList);
        Assert.Equal(0, m_EffectPoint.transform.childCount);
        Assert.Equal(PlayerChildrenWithoutEffects, m_Field.Player.transform.childCount);
    }
}
