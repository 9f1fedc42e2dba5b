/*
 * Checks the random encounter roll and the weighted choice of an enemy group against a small fixed
 * random table. Each test places the table's cursor, calls GlobalParam and reads the cursor again,
 * so it sees both the result and whether a number was drawn. The constructor supplies the table
 * rows both calculations read: a walk of 5 units and a chance of 30, changed by an item, a skill
 * or equipment, and group weights of 10, 0 and 30.
 */
using Tavern.TestSupport;

public sealed class GlobalParamEncountTests : IDisposable
{
    private static readonly MapSceneLabel s_Map = (MapSceneLabel)1;
    private static readonly EncountLabel s_Encount = (EncountLabel)1;

    private readonly GlobalParamFixture m_Game = new(more: _ =>
    {
        new SceneObject("GameSystem").AddComponent<GameSystem>();
        var random = new SceneObject("Random");
        // The object is inactive while its table is assigned, so the manager wakes up with the
        // table in place. Cursors 0 to 5 draw 40, 10, 29, 70, 5 and 39.
        random.SetActive(false);
        random.AddComponent<RandomTableManager>().randomTable = new RandomTable { ParamTable = new[] { 40, 10, 29, 70, 5, 39 } };
        random.SetActive(true);
    });

    public GlobalParamEncountTests()
    {
        // ValA is added to the walk length and ValB to the chance: with ITEM_14 running, 5 and 30
        // become 8 and 50.
        var tables = new TableFixture()
            .Set<MapScene>(s_Map, r => { r.EncountWalkNum = 5; r.EncountPar = 30; })
            .Set<Item>(ItemLabel.ITEM_14, r => { r.ValA = 3; r.ValB = 20; })
            .Set<Item>(ItemLabel.ITEM_13, r => { r.ValA = 50; r.ValB = 50; })
            .Set<Skill>(SkillLabel.SKILL_017_STEALTH, r => { r.ValA = -10; r.ValB = -30; })
            .Set<Encount>(s_Encount, r =>
            {
                r.Unit = new[] { (EnemyUnitLabel)7, (EnemyUnitLabel)8, (EnemyUnitLabel)9 };
                r.Par = new[] { 10, 0, 30 };
            });
        GameSystem.I!.excel = tables.LoadedController();
        GlobalParam.mapLabel = s_Map;
    }

    public void Dispose() => m_Game.Dispose();

    private static RandomTableManager Random => RandomTableManager.I!;

    public sealed record Walk(string Name, float Moved, int Cursor, bool Expected, int CursorAfter)
    {
        /// <summary>
        /// The whole unit already rolled for; -1 matches no distance walked, so by default a roll
        /// is not held back.
        /// </summary>
        public int Checked = -1;
        public float EncountTime;
        public ItemLabel Item;
        public SkillLabel Skill;
        public int UpA;
        public int UpB;
        public bool NoEncountDebug;
        /// <summary>
        /// Gives each case a readable name in the test results.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// A roll needs the whole units walked to be above the walk length, and hits when the draw is
    /// below the chance. For example, 9 units with ITEM_14 are above 8 and a draw of 40 is below
    /// 50, so it hits. A negative equipment chance would give 20 and a draw of 29 would miss, so
    /// the hit there shows that 30 was kept.
    /// </summary>
    public static TheoryData<Walk> Walks => new()
    {
        new Walk("units not above the walk number", 5.9f, 0, false, 0),
        new Walk("a draw of 40 misses a chance of 30", 6.2f, 0, false, 1),
        new Walk("a draw of 10 hits", 6f, 1, true, 2),
        new Walk("one roll per whole unit", 6.5f, 1, false, 1) { Checked = 6 },
        new Walk("an item lengthens the walk while it runs", 7f, 1, false, 1) { EncountTime = 5f, Item = ItemLabel.ITEM_14 },
        new Walk("an item raises the chance while it runs", 9f, 0, true, 1) { EncountTime = 5f, Item = ItemLabel.ITEM_14 },
        new Walk("another item has no effect", 6f, 0, false, 1) { EncountTime = 5f, Item = ItemLabel.ITEM_13 },
        new Walk("a spent item gives way to the equipment", 7f, 1, false, 1) { Item = ItemLabel.ITEM_14, UpA = 2 },
        new Walk("equipment raises the chance", 6f, 0, true, 1) { UpB = 15 },
        new Walk("a negative equipment chance is ignored", 6f, 2, true, 3) { UpB = -10 },
        // the chance is 40: a draw of 40 misses, one of 39 hits (the table's last entry: the cursor goes back to 0)
        new Walk("a draw equal to the chance misses", 6f, 0, false, 1) { UpB = 10 },
        new Walk("a draw one below the chance hits", 6f, 5, true, 0) { UpB = 10 },
        new Walk("a skill may shorten the walk to 1 and the chance to 0", 2f, 1, false, 2)
            { EncountTime = 1f, Skill = SkillLabel.SKILL_017_STEALTH },
        new Walk("the walk is clamped to 9999", 10000f, 1, true, 2) { UpA = 20000 },
        new Walk("the debug switch stops the battle after the draw", 6f, 1, false, 2) { NoEncountDebug = true },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void The_encounter_roll(Walk walk)
    {
        GlobalParam.mapMoveParam = walk.Moved;
        GlobalParam.mapEncountCheck = walk.Checked;
        GlobalParam.encountTime = walk.EncountTime;
        GlobalParam.encountItemLabel = walk.Item;
        GlobalParam.encountSkillLabel = walk.Skill;
        GlobalParam.equipEncountUpA = walk.UpA;
        GlobalParam.equipEncountUpB = walk.UpB;
        GlobalParam.debugFlag[11] = walk.NoEncountDebug ? 1 : 0;
        // The cursor is set last and read straight after the check, so its movement counts only
        // the draws made by EncountCheck.
        Random.Initialize(walk.Cursor);

        Assert.Equal(walk.Expected, GlobalParam.EncountCheck());
        Assert.Equal(walk.CursorAfter, Random.GetNowPos());
        // A hit starts the walk afresh. Otherwise the distance stays and its whole part is
        // remembered, even when no number was drawn: 5.9 leaves 5, and 6.2 leaves 6, which blocks
        // another roll until unit 7.
        if (walk.Expected)
            Assert.Equal((0f, 0), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck));
        else
            Assert.Equal((walk.Moved, (int)walk.Moved), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck));
    }

    [Fact]
    public void No_roll_without_a_field_map()
    {
        GlobalParam.mapLabel = MapSceneLabel.NONE;
        // Far beyond the walk of 5, so only the missing map can be what prevents the draw.
        GlobalParam.mapMoveParam = 50f;
        Random.Initialize(1);
        Assert.False(GlobalParam.EncountCheck());
        Assert.Equal(1, Random.GetNowPos());
        Assert.Equal(0, GlobalParam.mapEncountCheck);
    }

    [Fact]
    public void InitMapMoveParam_clears_the_walk()
    {
        GlobalParam.mapMoveParam = 3.5f;
        GlobalParam.mapEncountCheck = 3;
        GlobalParam.InitMapMoveParam();
        Assert.Equal((0f, 0), (GlobalParam.mapMoveParam, GlobalParam.mapEncountCheck));
    }

    [Theory]
    [InlineData(4, 7)]    // 5 of 40: within the first weight
    [InlineData(1, 9)]    // 10: past the first weight, the empty second never wins
    [InlineData(5, 9)]    // 39
    [InlineData(3, 9)]    // 70 rem 40 = 30
    public void The_enemy_group_is_drawn_by_the_weights(int cursor, int expected)
    {
        // The draw is reduced modulo the total weight of 40 and then compared with the running
        // sums 10, 10 and 40. The second group adds nothing to the sum, so no remainder can fall
        // to it.
        Random.Initialize(cursor);
        Assert.Equal((EnemyUnitLabel)expected, GlobalParam.GetEncountUnitLabel(s_Encount));
        // Exactly one number is used for each choice, and the cursor wraps from 5 to 0.
        Assert.Equal((cursor + 1) % 6, Random.GetNowPos());
    }

    [Theory]
    [InlineData(0)]   // 40 % 5 = 0
    [InlineData(2)]   // 29 % 5 = 4, the last of the five
    [InlineData(5)]   // 39 % 5 = 4
    public void Weights_0_0_5_always_give_the_third_group(int cursor)
    {
        // Changes the loaded row itself; the fixture's tables are built anew for each test, so
        // this does not leak.
        GameSystem.I!.excel.GetData(s_Encount)!.Par = new[] { 0, 0, 5 };
        Random.Initialize(cursor);
        Assert.Equal((EnemyUnitLabel)9, GlobalParam.GetEncountUnitLabel(s_Encount));
    }

    [Fact]
    public void No_encounter_gives_no_group_and_weights_of_0_give_the_first_without_a_draw()
    {
        Random.Initialize(2);
        Assert.Equal(EnemyUnitLabel.NONE, GlobalParam.GetEncountUnitLabel(EncountLabel.NONE));
        var row = GameSystem.I!.excel.GetData(s_Encount)!;
        // The total is 0, so there is nothing to take a remainder by; the first group is returned
        // and the cursor stays at 2.
        row.Par = new[] { 0, 0, 0 };
        Assert.Equal((EnemyUnitLabel)7, GlobalParam.GetEncountUnitLabel(s_Encount));
        Assert.Equal(2, Random.GetNowPos());
    }
}
