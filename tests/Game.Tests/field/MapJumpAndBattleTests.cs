/*
 * Checks what the field player writes into the static GlobalParam when he leaves the field by a
 * map jump, the world map or a battle, and how control comes back after a menu. xUnit builds a new
 * test object for each case, so each one gets its own FieldFixture, released through Dispose. The
 * tests write rule rows first, then call the player controller directly and read back GlobalParam,
 * the freeze flag and the autosave slot. Where the result needs time, the fixture's host is
 * stepped frame by frame.
 */
namespace Tavern.Game.Tests.field;

/// <summary>Map jumps along links, the world-map answer and the battle start from the field.</summary>
public sealed class MapJumpAndBattleTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public void Dispose() => m_Field.Dispose();

    private MapPlayerController Player => m_Field.Player;

    /// <summary>
    /// Builds a link in two rows: the row of `from` only names its destination, while scene and
    /// arrival facing sit on the row of `to`. The returned row is the `from` one, so MapJump has to
    /// look up the destination row to learn the scene and the facing.
    /// </summary>
    private MapPointLink Link(MapPointLinkLabel from, MapPointLinkLabel to, MapSceneLabel scene, int direct)
    {
        var rules = m_Field.Rules;
        rules.Set<MapPointLink>(to, r =>
        {
            r.SceneFileLabel = scene;
            r.Direct = direct;
        });
        rules.Set<MapPointLink>(from, r => r.ToMapPointLinkLabel = to);
        return rules.Row<MapPointLink>(from);
    }

    /// <summary>
    /// The numbers run clockwise from 1: up, right, down, left, as (x, y) facings. The row for 0
    /// expects (-1, 0) because the test turns the player left before the jump.
    /// </summary>
    public static TheoryData<int, float, float> Directs => new()
    {
        // 0 keeps the facing the player had at the point
        { 0, -1f, 0f }, { 1, 0f, 1f }, { 2, 1f, 0f }, { 3, 0f, -1f }, { 4, -1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Directs))]
    public void A_jump_to_a_map_stores_the_arrival_point_the_map_and_the_facing_and_stops_the_player(int direct, float x, float y)
    {
        var link = Link(MapPointLinkLabel.POINT_VILLAGE_01_01, MapPointLinkLabel.POINT_VILLAGE_01_02, MapSceneLabel.VILLAGE_02, direct);
        Player.SetDirect(eDirect.Left);
        // One active event is put in first, so that the empty list asserted below shows the jump
        // clearing it rather than a list that was empty all along.
        GlobalParam.activeEvent.Add(new SceneObject("Somewhere").AddComponent<MapJumpPoint>());
        Player.MapJump(link);
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_01_02, GlobalParam.mapStartPoint);
        Assert.Equal(MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_02), GlobalParam.mapLabel);
        Assert.Equal(new Vector2(x, y), GlobalParam.mapStartPointRotation);
        Assert.Empty(GlobalParam.activeEvent);
        Assert.True(Player.m_FreezeFlag);
    }

    [Fact]
    public void A_frozen_player_does_not_jump_and_a_link_without_a_destination_row_leaves_him_walking()
    {
        var link = Link(MapPointLinkLabel.POINT_VILLAGE_01_01, MapPointLinkLabel.POINT_VILLAGE_01_02, MapSceneLabel.VILLAGE_02, 1);
        Player.SetFreezeFlag(true);
        Player.MapJump(link);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);

        // The freeze must be lifted before the second jump, or it would be refused for the first
        // reason and the missing destination row would never be reached.
        Player.SetFreezeFlag(false);
        // No row is set for Num, so the link now points at a destination that can't be looked up.
        // The jump must then give up before it freezes the player or stores a start point.
        m_Field.Rules.Set<MapPointLink>(MapPointLinkLabel.POINT_VILLAGE_01_01, r => r.ToMapPointLinkLabel = MapPointLinkLabel.Num);
        Player.MapJump(link);
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
    }

    [Fact]
    public void A_jump_to_the_world_map_asks_first_and_no_gives_control_back_at_once()
    {
        var link = Link(MapPointLinkLabel.POINT_VILLAGE_02_01, MapPointLinkLabel.WORLD_MAP_01, MapSceneLabel.WORLD_MAP, 0);
        Player.MapJump(link);
        Assert.True(Player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
        // While the question is open, the destination waits in m_NextMapStartPoint.
        // GlobalParam.mapStartPoint stays at NONE until the answer is yes, so a refusal has
        // nothing to undo there.
        Assert.Equal(MapPointLinkLabel.WORLD_MAP_01, Player.m_NextMapStartPoint);

        // The answer is passed in directly in place of a tap on the dialog. No has to restore both
        // things the question took away, the walking and the back key, and must not write the
        // autosave.
        Player.OnWorldMapDialog(false);
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
    }

    [Fact]
    public void Yes_to_the_world_map_autosaves_and_sets_the_world_map_as_next()
    {
        var link = Link(MapPointLinkLabel.POINT_VILLAGE_02_01, MapPointLinkLabel.WORLD_MAP_01, MapSceneLabel.WORLD_MAP, 0);
        Player.MapJump(link);
        Player.OnWorldMapDialog(true);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((MapPointLinkLabel.WORLD_MAP_01, MapSceneLabel.WORLD_MAP), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
    }

    [Fact]
    public void A_battle_stores_its_unit_end_event_background_and_the_players_place()
    {
        Player.SetWarp(3f, 0f, -2f);
        // A warp is only carried out by the next frame. Without this step StartBattle would store
        // the place the player stood on before the warp.
        m_Field.Host.Step();
        Player.SetDirect(eDirect.Up);
        Player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001, EventListLabel.EVENT_LIST_002, "bg_forest");
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_001, EventListLabel.EVENT_LIST_002, "bg_forest"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal(new Vector3(3f, 0f, -2f), GlobalParam.playerPosition);
        // The facing is stored as a plain two-element array of x and y, so up becomes 0 and 1.
        Assert.Equal(new[] { 0f, 1f }, GlobalParam.playerRotation);
        Assert.True(Player.m_FreezeFlag);
    }

    [Fact]
    public void A_battle_with_no_unit_is_not_started_and_the_player_keeps_walking()
    {
        // Set to NONE so that the last check on it can tell a refused battle from one that stored
        // EVENT_LIST_002 before it noticed the missing unit.
        GlobalParam.endEventLabel = EventListLabel.NONE;
        Player.StartBattle(EnemyUnitLabel.NONE, EventListLabel.EVENT_LIST_002, "bg_forest");
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal(EventListLabel.NONE, GlobalParam.endEventLabel);
        m_Field.HoldStick(0.5f, 0f);
        m_Field.Host.Step(2);
        // Two frames of 0.1 s at 4 units a second give 0.8, which shows that the stick still
        // drives the player after the refusal.
        Assert.Equal(0.8f, m_Field.Position.x, 3);
    }
}

/// <summary>The pad button and the menu's return to the field.</summary>
public sealed class FieldButtonTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public void Dispose() => m_Field.Dispose();

    [Fact]
    public void The_pad_button_switches_the_mode_at_once_and_keeps_it_in_the_option_store()
    {
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
        m_Field.Player.OnMapPadButtonTap();
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
        Assert.False(JoystickManager.I!.GetActive());
        // Overwrites the value in memory only. If the tap had not written the store, the load
        // below could not bring CHIP_TAP back.
        GlobalParam.saveSystem.padMode = PAD_MODE.JOY_STICK;
        MSaveLoad.SystemLoad();
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);

        m_Field.Player.SetFreezeFlag(true);
        m_Field.Player.OnMapPadButtonTap();   // frozen: ignored
        Assert.Equal(PAD_MODE.CHIP_TAP, GlobalParam.saveSystem.padMode);
    }

    [Fact]
    public void A_second_tap_on_the_pad_button_brings_the_stick_back()
    {
        m_Field.Player.OnMapPadButtonTap();
        m_Field.Player.OnMapPadButtonTap();
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
        MSaveLoad.SystemLoad();
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
    }

    [Fact]
    public void Two_menu_ends_in_quick_succession_run_one_return_that_releases_the_player_with_the_back_key()
    {
        // Puts the player in the state an open menu leaves him in, frozen and without a back key,
        // so that both checks after the return have something to prove.
        m_Field.Player.MoveStop(true);
        GlobalParam.escapeCallback = null;
        m_Field.Player.MenuEnd(SELabel.NONE, true, false);
        var first = m_Field.Player.m_MenuEndEnumerator;
        m_Field.Player.MenuEnd(SELabel.NONE, true, false);
        // The same enumerator object means that the second call neither restarted the running
        // return nor put another in its place.
        Assert.Same(first, m_Field.Player.m_MenuEndEnumerator);
        m_Field.Host.Step(10);
        Assert.Null(m_Field.Player.m_MenuEndEnumerator);
        Assert.False(m_Field.Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)m_Field.Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
    }

    public static TheoryData<string> HandOffs => new() { "menu", "save", "menu return" };

    [Theory]
    [MemberData(nameof(HandOffs))]
    public void The_loading_cover_without_its_text_hides_the_hand_off_between_field_and_menu_and_is_gone_at_its_end(string handOff)
    {
        var root = GameSystem.I!;
        root.initLoadObject = new SceneObject("LoadCover");
        root.initLoadObject.SetActive(false);
        root.fontText = new SceneObject("LoadText").AddComponent<Text>();
        var player = m_Field.Player;
        switch (handOff)
        {
            case "menu": player.OnMapMenuButtonTap(); break;
            case "save": player.OnMapSaveTap(); break;
            default:
                // The return needs a frozen player to release, so he is stopped first. The other
                // two hand-offs start from a walking player and freeze him themselves.
                player.MoveStop(true);
                player.MenuEnd(SELabel.NONE, false, false);
                break;
        }
        // no fade runs here, so the cover is up at once
        Assert.True(root.initLoadObject.activeSelf);
        Assert.False(root.fontText.sceneObject.activeSelf);
        m_Field.Host.Step();
        Assert.True(root.initLoadObject.activeSelf);
        // Nine frames have passed in total by now, enough for each of the three hand-offs to
        // finish and take the cover down.
        m_Field.Host.Step(8);
        Assert.False(root.initLoadObject.activeSelf);
        // Only the menu return ends with a walking player. For "menu" and "save" the left side is
        // false, so the player must still be frozen under the opened screen.
        Assert.Equal(handOff == "menu return", !player.m_FreezeFlag);
    }
}

