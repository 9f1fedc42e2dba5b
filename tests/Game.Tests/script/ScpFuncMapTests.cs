/*
 * Runs the map commands of a script and checks the scene, the player, the camera and the global
 * state after them. ScpFuncMapTests starts each test in a loaded village with the player ready:
 * its constructor installs the manager's load callback, asks for the village and steps until
 * change, map, fade and player are done. Its Run only hands over a script, and the tests step the
 * frames themselves. ScpFuncMapFieldTests has no change manager and sets the map's loading flag by
 * hand, which leaves that flag as the thing a waiting line depends on.
 */
using System.Collections;
using Tavern.Content;
using Tavern.Game.Tests.field;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.script;

/// <summary>
/// The map commands over real scene changes: the sample village and wood are loaded by the scene change manager,
/// the player, the script controller and the map's root objects live in the common scene.
/// </summary>
public sealed class ScpFuncMapTests : IDisposable
{
    private const string End = "scp _ END";
    private const string Tap = "wit _ TAP";

    /// <summary>
    /// Must stay the first field: initialisers run in textual order, and the scene objects below
    /// are made in the common scene it sets up.
    /// </summary>
    private readonly FieldFixture m_Field = new(flat: false, content: s => FieldScenes.AddTo(s), commonScene: CommonSceneAutoLoader.commonSceneName);
    private readonly SceneChangeManager m_Manager;
    private readonly MapCameraController m_Camera;
    /// <summary>
    /// Something other than the player for the camera to follow, so that a map change which turns
    /// the camera to him is noticed.
    /// </summary>
    private readonly SceneObject m_CameraMark = new("ScriptedCameraMark");
    private readonly SceneObject m_MapTop = new("MapTop");
    private readonly List<string> m_Calls = new();

    public ScpFuncMapTests()
    {
        VillageSheets.Use(m_Field);
        m_Manager = FrameworkObjects.SceneChange(new SceneObject("System"));
        // Needed before the first SceneChange, because the manager loads its scenes through this
        // callback.
        m_Manager.SetLoadCallback(Load);
        m_Camera = new SceneObject("FieldCamera").AddComponent<MapCameraController>();
        GlobalParam.objectSet.mapTopObject = m_MapTop;
        GlobalParam.playerPosition = Vector3.zero;
        Host.Step();
        m_Manager.SceneChange(FieldScenes.Village01, true);
        Host.RunUntil(() => m_Manager.isIdle && MapController.IsActive(true) && !MapController.I!.isLoad, 200);
        // A second wait, because the map can be loaded while the screen is still fading and the
        // player is not yet in phase 2, the phase the tests expect of a player who is ready.
        Host.RunUntil(() => !m_Manager.isFade && m_Field.Player.m_Phase == 2, 100);
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;

    private ScpController Scp => ScpController.I!;

    private MapPlayerController Player => m_Field.Player;

    private static IEnumerator Load(string scene, bool fromBundle)
    {
        // Loads additively, so the common scene with the player and the controller stays. An
        // unregistered name loads nothing and the callback simply finishes.
        if (SceneManager.IsSceneRegistered(scene)) yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
    }

    /// <summary>
    /// Steps no frames, so each test can watch its script from the very first one.
    /// </summary>
    private void Run(params string[][] blocks) => Scp.SetData(Script(blocks), () => m_Calls.Add("end"));

    /// <summary>
    /// Gives the name of the scene the map object lives in, or an empty text while no map is
    /// active, so it can be read at any moment of a change.
    /// </summary>
    private string ActiveMap => MapController.IsActive(true) ? MapController.I!.sceneObject.scene.name : "";

    /// <summary>
    /// Pins the state the constructor leaves. The walk in the last test of this class starts from
    /// the same x of 23.5.
    /// </summary>
    [Fact]
    public void The_village_is_up_with_the_player_at_the_tavern_door()
    {
        Assert.Equal(FieldScenes.Village01, ActiveMap);
        Assert.Equal(new Vector3(23.5f, 0f, 9f), m_Field.Position);
        Assert.False(Player.m_FreezeFlag);
    }

    [Fact]
    public void Map_set_waits_through_the_whole_change_and_the_player_stays_where_the_script_puts_him()
    {
        m_Camera.SetTarget(m_CameraMark);
        // a point of the village the player stood in: the OK button must not reach it from the wood
        GlobalParam.activeEvent.Add(new SceneObject("VillagePoint").AddComponent<MapJumpPoint>());
        // The tap wait keeps the script open after the player is placed, so the state during the
        // script can be checked apart from the state after it.
        Run(B("map _ SET FOREST_01"), B("chara _ SET Player 10 0 10 DOWN"), B(Tap), B(End));
        var line = Scp.activeData!.line[0];
        int frames = 0;
        bool sawChange = false;
        // Stops after 300 frames if the line never ends, and the checks below then fail instead of
        // the test hanging.
        while (line.state != eScpLineState.end && frames++ < 300)
        {
            Host.Step();
            Assert.True(m_MapTop.activeSelf);
            // Leaves before the next check, so the ending frame may differ, while in each frame
            // before it the line must still be waiting.
            if (line.state == eScpLineState.end) break;
            Assert.Equal(eScpLineState.check, line.state);
            // Remembers that the manager was busy at some point. Without it, a line that ended at
            // once and changed nothing would pass the idle check below.
            sawChange |= !m_Manager.isIdle;
        }
        Assert.True(sawChange);
        // it ends in the first frame in which the change is over and the wood has come up
        Assert.True(m_Manager.isIdle);
        Assert.Equal(FieldScenes.Forest01, ActiveMap);
        Assert.False(MapController.I!.isLoad);
        Assert.Equal(MapSceneLabel.FOREST_01, GlobalParam.mapLabel);
        Assert.Empty(GlobalParam.activeEvent);

        // Time for the placing command to run, and for any late start-up of the wood to move the
        // player if it were going to.
        Host.Step(4);
        // no start point, no set-up of the player, no camera on him: where the script put him
        Assert.Equal(new Vector3(10f, 0f, 10f), m_Field.Position);
        Assert.Equal((0f, -1f), m_Field.Facing);
        // Still the phase the constructor waited for: the new map has not set him up afresh.
        Assert.Equal(2, Player.m_Phase);
        Assert.Same(m_CameraMark, m_Camera.targetObject);
        Assert.True(Player.m_FreezeFlag);

        Scp.OnTapButton();
        Host.Step(2);
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.True(GlobalParam.mapInitEnable);
        Assert.False(Player.m_FreezeFlag);
        // The cast gives the method group a delegate type to compare. Delegates are equal when
        // target and method match, so this holds although it is a new instance.
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.Equal(new Vector3(10f, 0f, 10f), m_Field.Position);
    }

    /// <summary>
    /// One name that is no label and one that is a label without a scene. Both must end their line
    /// instead of waiting for a change that will not come.
    /// </summary>
    [Theory]
    [InlineData("FOREST_NOWHERE")]
    [InlineData("NONE")]
    public void Map_set_to_a_map_without_a_row_logs_and_changes_nothing(string name)
    {
        Run(B("map _ SET " + name), B(End));
        Host.Step(3);
        Assert.Contains(name + ScpFuncMap.SceneNoneMessage, Host.Log.Entries.Select(e => e.Message));
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.True(m_Manager.isIdle);
        Assert.Equal(FieldScenes.Village01, ActiveMap);
        // Has to read true here just as after a change that worked, so that the next map is set up
        // normally.
        Assert.True(GlobalParam.mapInitEnable);
    }

    [Fact]
    public void Map_battle_ends_the_script_at_once_with_the_battle_code_and_asks_for_the_battle()
    {
        // The flag command shares the block with the battle. It must not run once the battle has
        // ended the script, which the last check sees from World01 still being 0.
        Run(B("map _ BATTLE ENEMY_UNIT_001 EVENT_LIST_002 bg_forest", "World01 CHK_TBL_SET 5"), B(End));
        Host.Step();
        Assert.Equal(eScpEnd.BATTLE, Scp.EndFlag);
        Assert.False(Scp.isEnable());
        // The command hands its three arguments to the battle through these globals.
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_001, EventListLabel.EVENT_LIST_002, "bg_forest"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(MapPlayerController.BATTLE_SCENE_NAME, m_Manager.SceneChangeName);
        // the battle takes over: the field stays frozen and the callback is not called
        Assert.True(Player.m_FreezeFlag);
        Assert.Empty(m_Calls);
        Assert.Equal(0, MFunc.GetFlagParam(FlagLabel.World01));
    }

    /// <summary>
    /// Each row spoils one argument: no unit, an unknown unit, or a good unit with an unknown end
    /// event.
    /// </summary>
    [Theory]
    [InlineData("NONE", "EVENT_LIST_002")]
    [InlineData("ENEMY_UNIT_NOWHERE", "EVENT_LIST_002")]
    [InlineData("ENEMY_UNIT_001", "EVENT_LIST_NOWHERE")]
    public void Map_battle_that_starts_nothing_gives_the_field_back_with_the_menu_on_the_back_key(string unit, string endEvent)
    {
        Run(B($"map _ BATTLE {unit} {endEvent} bg_forest"), B(Tap), B(End));
        Host.Step(2);
        // The end code is the ordinary one, and the script is over although a tap wait stood next:
        // the failed battle ends it rather than going on to the following block.
        Assert.Equal(eScpEnd.END, Scp.EndFlag);
        Assert.False(Scp.isEnable());
        Assert.Equal(new[] { "end" }, m_Calls);
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        // Holds for the third row too, where the unit itself is valid, so a bad end event leaves
        // no half-filled request behind.
        Assert.Equal(EnemyUnitLabel.NONE, GlobalParam.enemyUnitLabel);
        Assert.True(m_Manager.isIdle);
        Assert.Contains(Host.Log.Entries, e => e.Message.StartsWith("map BATTLE: no battle with " + unit));

        // and he walks again
        m_Field.HoldStick(-0.9f, 0f);
        Host.Step(3);
        // Left of the x he starts at. The stick has an effect only if the freeze is really gone,
        // and not just its flag.
        Assert.True(m_Field.Position.x < 23.5f);
    }
}

/// <summary>A field of its own, with no scene change manager: an event object, and a map still coming up.</summary>
public sealed class ScpFuncMapFieldTests : IDisposable
{
    private readonly FieldFixture m_Field = new();
    private readonly MapController m_Map;
    private readonly MapEventObject m_Chest;
    private readonly Animator m_Animator;

    public ScpFuncMapFieldTests()
    {
        // Gives the label a row, so that the SET below gets past the lookup and reaches its wait.
        m_Field.Rules.Set<MapScene>(MapSceneLabel.FOREST_01, r => r.SceneName = "FOREST_01");
        new SceneObject("ScpController").AddComponent<ScpController>();
        var map = m_Map = new SceneObject("Map").AddComponent<MapController>();
        var chest = new SceneObject("EVENT_OBJECT_001");
        // A child of its own, because the command has to switch both the event object and its
        // view.
        var view = new SceneObject("View", chest.transform);
        // Starts in "shut", so finding "open" later can only be the work of the command.
        var controller = new AnimatorController("chest") { defaultState = "shut" };
        controller.states.Add(new AnimatorState("shut", 1f, loop: true));
        controller.states.Add(new AnimatorState("open", 1f, loop: false));
        m_Animator = view.AddComponent<Animator>();
        m_Animator.runtimeAnimatorController = controller;
        m_Chest = chest.AddComponent<MapEventObject>();
        m_Chest.viewObject = view;
        m_Chest.animator = m_Animator;
        map.m_MapEventObjectList.Add(m_Chest);
        m_Field.Host.Step(8);
    }

    public void Dispose() => m_Field.Dispose();

    [Fact]
    public void Object_view_switches_the_object_and_object_anim_plays_its_state_from_the_start()
    {
        // The third line names an object that is not there; the two beside it in the same block
        // must work all the same.
        ScpController.I!.SetData(Script(B("map _ OBJECT_VIEW EVENT_OBJECT_001 TRUE", "map _ OBJECT_ANIM EVENT_OBJECT_001 open", "map _ OBJECT_ANIM NOBODY open"),
            B("wit _ TAP"), B("map _ OBJECT_VIEW EVENT_OBJECT_001 FALSE"), B("wit _ TAP"), B("scp _ END")), null);
        m_Field.Host.Step(2);
        Assert.True(m_Chest.sceneObject.activeSelf);
        Assert.True(m_Chest.viewObject!.activeSelf);
        Assert.True(m_Animator.GetCurrentAnimatorStateInfo(0).IsName("open"));
        ScpController.I!.OnTapButton();
        m_Field.Host.Step(3);
        Assert.False(m_Chest.sceneObject.activeSelf);
        // activeSelf is an object's own flag and does not follow its parent, so this shows the
        // view was switched itself and not merely hidden with the chest.
        Assert.False(m_Chest.viewObject.activeSelf);
    }

    [Fact]
    public void Map_set_keeps_its_line_waiting_while_the_field_is_still_coming_up()
    {
        // Set by hand to imitate a map that is still coming up.
        m_Map.m_isLoad = true;
        ScpController.I!.SetData(Script(B("map _ SET FOREST_01"), B("scp _ END")), null);
        var line = ScpController.I.activeData!.line[0];
        m_Field.Host.Step(5);
        Assert.Equal(eScpLineState.check, line.state);
        // The label is written when the command starts and not when the wait ends, so other code
        // can see the new map's label while the line is still waiting.
        Assert.Equal(MapSceneLabel.FOREST_01, GlobalParam.mapLabel);
        m_Map.m_isLoad = false;
        m_Field.Host.Step();
        Assert.Equal(eScpLineState.end, line.state);
    }
}
