using Tavern.Content;

namespace Tavern.Game.Tests.field;

/// <summary>
/// From the village into the Mossy Wood as the world map sends the player (the area and its mode chosen, then the
/// jump along the area's link), and walked by the stick up and down the wood's plain floor until an encounter asks
/// for its battle.
/// </summary>
public sealed class WoodWalkEncounterFlowTests : FieldFlowTestBase
{
    // the sample's numbers: FOREST_01 rolls 10 percent a unit once 20 units are walked; its plain floor draws
    // ENCOUNT_004, whose groups ENEMY_UNIT_007, 008 and 009 weigh 50, 30 and 20
    private const int WalkNum = 20;
    private const int Chance = 10;
    private const float Lane = 4f;
    private static readonly (int upTo, EnemyUnitLabel unit)[] s_Groups =
        [(50, EnemyUnitLabel.ENEMY_UNIT_007), (80, EnemyUnitLabel.ENEMY_UNIT_008), (100, EnemyUnitLabel.ENEMY_UNIT_009)];

    private bool Asked => GlobalParam.enemyUnitLabel != EnemyUnitLabel.NONE;

    [Fact]
    public void Walking_the_wood_until_a_roll_hits_saves_and_asks_for_a_battle_with_the_drawn_group()
    {
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        GlobalParam.worldMapPosition = MapPointLinkLabel.WORLD_MAP_03;
        GlobalParam.mapMode = MAP_MODE.NORMAL;
        // the leader walks in poisoned: a dungeon keeps his poison and shows it
        var leader = MCharaParam.GetForceCharaInfo(0)!;
        leader.stateList[(int)StateType.POIZ] = 5000f;
        int hp = leader.saveParam.hpNow;
        int tick = MCharaParam.GetParam(leader, CharaParamType.HpMax) * 5 / 100;
        Player.MapJump(GameSystem.I!.excel.GetData(MapPointLinkLabel.WORLD_MAP_03));
        WaitForMap(FieldScenes.Forest01);
        Assert.Equal((MapSceneLabel.FOREST_01, 2f, Lane), (GlobalParam.mapLabel, Position.x, Position.z));
        Assert.Equal(0f, GlobalParam.mapMoveParam);
        Assert.Equal((GlobalDefine.PLAYER_POIZON, true, 60f),
            (Player.m_SpriteRenderer!.material!.GetColor(MapPlayerController.EMISSION_COLOR), Player.poizonEffect!.activeSelf, GlobalParam.fieldPoiznCount));
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.NONE;

        // what the run's own random table holds from here: the unit of the first roll below the chance, then the group
        var table = RandomTableManager.I!.randomTable!.ParamTable;
        int cursor = RandomTableManager.I.GetNowPos();
        int hitAt = WalkNum + 1;
        while (table[cursor] % 100 >= Chance)
        {
            cursor = (cursor + 1) % table.Length;
            hitAt++;
        }
        int groupDraw = table[(cursor + 1) % table.Length] % 100;
        var expected = s_Groups.First(g => groupDraw < g.upTo).unit;

        string before = AutoSave;
        float walked = 0f;
        for (int leg = 0; !Asked; leg++)
        {
            Assert.True(leg < 40, $"no encounter after {walked} units");
            walked = Leg(leg % 2 == 0 ? 22f : 3f, walked);
        }

        // the last frame before the hit stood in the unit before it; the hit reset the count
        Assert.Equal(hitAt - 1, (int)walked);
        Assert.Equal((expected, EventListLabel.NONE, "bg_forest"), (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal((0f, 0), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck));
        Assert.NotEqual(before, AutoSave);
        Assert.True(Player.m_FreezeFlag);
        Assert.Equal(Position.x, GlobalParam.playerPosition.x, 3);
        Assert.Equal(MapPlayerController.BATTLE_SCENE_NAME, Scenes.SceneChangeName);
        // a tick every 6 units walked, each 5 percent of his HP, never below 1
        Assert.True(tick > 0);
        int lost = hp - leader.saveParam.hpNow;
        Assert.True(leader.saveParam.hpNow >= 1 && lost > 0 && (lost % tick == 0 || leader.saveParam.hpNow == 1), $"{hp} -> {leader.saveParam.hpNow}");
        Assert.InRange(lost / tick, Math.Min(hitAt / 6 - 1, (hp - 1) / tick), hitAt / 6 + 1);
    }

    // one stretch of the lane by the stick, until the player is at x or an encounter is asked for; the most walked seen
    private float Leg(float x, float walked)
    {
        float sign = MathF.Sign(x - Position.x);
        var pad = Host.ScreenPointOf(MainRoad.Joystick);
        Host.TouchDown(pad);
        Host.Step();
        Host.TouchMove(pad + new Vector2(90f * sign, 0f));
        for (int frame = 0; frame < 600 && !Asked && (x - Position.x) * sign > 0.2f; frame++)
        {
            walked = MathF.Max(walked, GlobalParam.mapMoveParam);
            Host.Step();
        }
        Host.TouchUp(pad + new Vector2(90f * sign, 0f));
        Host.Step(2);
        Assert.Equal(Lane, Position.z, 1);
        return Asked ? walked : MathF.Max(walked, GlobalParam.mapMoveParam);
    }
}
