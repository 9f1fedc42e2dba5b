/*
 * Checks how walking in a dungeon builds up to an encounter. Distance gathers in
 * GlobalParam.mapMoveParam, the whole unit last reached in mapEncountCheck, and past the walk
 * number a random roll may hit, save the game and name an enemy group. The constructor builds the
 * floor and the rule rows; a test then places the player, holds the stick and steps the host a
 * known number of frames. The state is static, so rows and globals have to be set before the
 * frames that read them.
 */
namespace Tavern.Game.Tests.field;

/// <summary>
/// Walking a dungeon floor with the stick held right: 4 units a second, frames of 0.09 s, so 0.36 units a frame.
/// The floor's south half is plain ground; its north half holds the three glades of areas 5, 6 and 7.
/// </summary>
public sealed class MapPlayerDungeonWalkTests : IDisposable
{
    /// <summary>
    /// The order matters: entry 0 serves the plain ground and entries 1, 2 and 3 serve areas 5, 6
    /// and 7, in step with the four background names below.
    /// </summary>
    private static readonly EncountLabel[] s_Lists = [EncountLabel.ENCOUNT_001, EncountLabel.ENCOUNT_002, EncountLabel.ENCOUNT_003, EncountLabel.ENCOUNT_004];

    private readonly FieldFixture m_Field = new(flat: false);

    public MapPlayerDungeonWalkTests()
    {
        new SceneObject("NavMesh").AddComponent<NavMeshSurface>().Build(new NavMeshSource("floor")
            .Rect(-20f, -20f, 20f, 0f)
            .Rect(-20f, 0f, -10f, 20f, area: 5)
            .Rect(-10f, 0f, 0f, 20f, area: 6)
            .Rect(0f, 0f, 20f, 20f, area: 7));
        var rules = m_Field.Rules;
        rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r => r.DungeonFlag = true);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        GlobalParam.mapLabel = MapSceneLabel.FOREST_01;
        rules.Set<MapScene>(MapSceneLabel.FOREST_01, r =>
        {
            // The whole unit has to be above 2, so the first roll falls at unit 3. With a chance
            // of 50, a drawn 70 misses and a drawn 10 hits.
            r.EncountWalkNum = 2;
            r.EncountPar = 50;
            // A copy, because one test writes NONE into entry 0 and the static array is shared by
            // the tests of this class.
            r.Encount = (EncountLabel[])s_Lists.Clone();
            r.BGName = ["bg_a", "bg_b", "bg_c", "bg_d"];
            r.BGNameHard = ["bg_a_hard", "bg_b_hard", "bg_c_hard", "bg_d_hard"];
        });
        // the plain ground's list never gives its first two groups
        rules.Set<Encount>(EncountLabel.ENCOUNT_001, r =>
        {
            r.Unit = [EnemyUnitLabel.ENEMY_UNIT_001, EnemyUnitLabel.ENEMY_UNIT_002, EnemyUnitLabel.ENEMY_UNIT_003];
            r.Par = [0, 0, 5];
        });
        // Lists 1 to 3 hold one group each, ENEMY_UNIT_011, 012 and 013, so the group asked for
        // tells which list was read.
        for (int i = 1; i < s_Lists.Length; i++)
        {
            var unit = (EnemyUnitLabel)((int)EnemyUnitLabel.ENEMY_UNIT_010 + i);
            rules.Set<Encount>(s_Lists[i], r => { r.Unit = [unit]; r.Par = [1]; });
        }
        var chara = GlobalParam.playerInfo[0];
        chara.characterType = eCharacterType.Player;
        chara.saveParam.playerLabel = PlayerLabel.PLAYER_01;
        // The poison test reads this 50 back to see that no tick was taken.
        chara.saveParam.hpNow = 50;
        GlobalParam.forcePlayer[0] = PlayerLabel.PLAYER_01;
        m_Field.Host.FrameTime = 0.09f;
    }

    public void Dispose() => m_Field.Dispose();

    private MapPlayerController Player => m_Field.Player;

    /// <summary>
    /// Call it before holding the stick: its two frames then add nothing to the count. The check on
    /// x stops a test at once when the warp was not applied.
    /// </summary>
    private void PlaceAt(float x, float z)
    {
        Player.SetWarp(x, 0f, z);
        m_Field.Host.Step(2);
        Assert.Equal(x, m_Field.Position.x, 3);
    }

    [Fact]
    public void One_roll_at_each_whole_unit_past_the_walk_number_and_the_hit_asks_for_the_drawn_group()
    {
        // a miss, then a hit, then the group: weights 0, 0, 5 give the third whatever the draw
        m_Field.Rules.Random(70, 10, 3, 4);
        PlaceAt(-10f, -5f);
        m_Field.HoldStick(1f, 0f);

        m_Field.Host.Step(8);   // 2.88 units: no whole unit past the walk number of 2
        // The pair is the last whole unit noted and how many random numbers were used; unit 2 is
        // noted without a draw.
        Assert.Equal((2, 0), (GlobalParam.mapEncountCheck, m_Field.Rules.RandomPos));
        m_Field.Host.Step();    // 3.24: one roll, missed
        Assert.Equal((3, 1), (GlobalParam.mapEncountCheck, m_Field.Rules.RandomPos));
        m_Field.Host.Step(2);   // 3.96: 0.96 past the last roll, none more
        Assert.Equal((3, 1), (GlobalParam.mapEncountCheck, m_Field.Rules.RandomPos));
        Assert.Equal(3.96f, GlobalParam.mapMoveParam, 3);
        // Neither walking nor a missed roll saves, so the save found further down comes from the
        // hit.
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        m_Field.Host.Step();    // 4.32: the roll hits

        // Three numbers are used in all: 70 missed at unit 3, 10 hit at unit 4, and 3 drew the
        // group. The 4 stays unread.
        Assert.Equal(3, m_Field.Rules.RandomPos);
        Assert.Equal((EnemyUnitLabel.ENEMY_UNIT_003, EventListLabel.NONE, "bg_a"),
            (GlobalParam.enemyUnitLabel, GlobalParam.endEventLabel, GlobalParam.enemyUnitBGName));
        Assert.Equal((0f, 0), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck));
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.True(Player.m_FreezeFlag);
        Assert.Equal(m_Field.Position.x, GlobalParam.playerPosition.x, 3);
    }

    [Fact]
    public void Standing_in_a_point_stops_the_count_the_poison_and_the_roll()
    {
        // Either number would be a hit, so a roll made while standing in the point would not go
        // unnoticed.
        m_Field.Rules.Random(10, 10);
        PlaceAt(-10f, -5f);
        GlobalParam.playerInfo[0].stateList[(int)StateType.POIZ] = 100f;
        GlobalParam.fieldPoiznCount = 60f;
        // Ten frames cover 3.6 units. If they counted, 5.5 would become 9.1 and pass unit 6, where
        // a roll falls due.
        GlobalParam.mapMoveParam = 5.5f;
        GlobalParam.mapEncountCheck = 5;
        GlobalParam.activeEvent.Add(new SceneObject("Point").AddComponent<MapEventBase>());
        m_Field.HoldStick(1f, 0f);

        m_Field.Host.Step(10);

        // He gets from -10 to about -6.4, so the counters below stood still while he really moved.
        Assert.True(m_Field.Position.x > -7f);
        Assert.Equal((5.5f, 5, 0), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck, m_Field.Rules.RandomPos));
        Assert.Equal((100f, 60f, 50), (GlobalParam.playerInfo[0].stateList[(int)StateType.POIZ], GlobalParam.fieldPoiznCount,
            GlobalParam.playerInfo[0].saveParam.hpNow));
    }

    [Theory]
    [InlineData("a dungeon", true, false, 3.6f)]
    [InlineData("a field outside the dungeons", false, false, 0f)]
    [InlineData("a frozen player", true, true, 0f)]
    public void Only_walking_a_dungeon_counts(string where, bool dungeon, bool frozen, float expected)
    {
        _ = where;
        // A roll falls due at unit 3 and 99 misses it; a hit would reset the count and spoil the
        // expected 3.6.
        m_Field.Rules.Random(99);
        PlaceAt(-10f, -5f);
        if (!dungeon) GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        // a frozen player still walks what a script queued
        if (frozen)
        {
            Player.SetFreezeFlag(true);
            Player.AddMoveTarget(0f, 0f, -5f);
        }
        else m_Field.HoldStick(1f, 0f);
        m_Field.Host.Step(10);
        // He has to move in all three cases, or a count of 0 would prove nothing.
        Assert.True(m_Field.Position.x > -9.5f);
        Assert.Equal(expected, GlobalParam.mapMoveParam, 3);
    }

    [Theory]
    [InlineData(5f, -10f, MAP_MODE.NORMAL, EnemyUnitLabel.ENEMY_UNIT_003, "bg_a")]
    [InlineData(-15f, 10f, MAP_MODE.NORMAL, EnemyUnitLabel.ENEMY_UNIT_011, "bg_b")]
    [InlineData(-5f, 10f, MAP_MODE.HARD, EnemyUnitLabel.ENEMY_UNIT_012, "bg_c_hard")]
    [InlineData(10f, 10f, MAP_MODE.NORMAL, EnemyUnitLabel.ENEMY_UNIT_013, "bg_d")]
    public void The_ground_under_the_player_chooses_the_list_and_the_background(float x, float z, MAP_MODE mode, EnemyUnitLabel unit, string background)
    {
        // StartBattle is called directly, so no roll comes first. No random numbers are set up
        // either, as each list has just one group with a weight above 0.
        PlaceAt(x, z);
        GlobalParam.mapMode = mode;
        Player.StartBattle(EventListLabel.NONE);
        Assert.Equal((unit, background), (GlobalParam.enemyUnitLabel, GlobalParam.enemyUnitBGName));
    }

    [Fact]
    public void A_list_naming_no_group_starts_no_battle_and_the_player_walks_on()
    {
        // With a walk number of 0 and a chance of 100, the first whole unit is a sure hit.
        m_Field.Rules.Set<MapScene>(MapSceneLabel.FOREST_01, r => { r.Encount[0] = EncountLabel.NONE; r.EncountWalkNum = 0; r.EncountPar = 100; });
        PlaceAt(-10f, -5f);
        m_Field.HoldStick(1f, 0f);
        m_Field.Host.Step(3);   // 1.08: the roll hits and resets the count, but no group comes of it
        Assert.Equal(EnemyUnitLabel.NONE, GlobalParam.enemyUnitLabel);
        // The save is made although no battle follows, so it does not depend on a group being
        // found.
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal(0f, GlobalParam.mapMoveParam);
        m_Field.Host.Step();
        Assert.Equal(0.36f, GlobalParam.mapMoveParam, 3);
    }
}
