/*
 * Calls the reward functions of MBattleResult directly, without the state machine: CountVictory
 * for the jewel of the tenth victory, GrantDrop for putting a drop into the inventory, and
 * ShareAndCleanUp for EP, healing and the reset after the battle. A test sets GlobalParam, the
 * table rows and the party first, makes the call, then reads the results back from the same shared
 * objects. The wallet is credited by CountVictory, while GrantDrop on a jewel row just reports
 * whether the count is to be shown in red.
 */
namespace Tavern.Game.Tests.battle.result;

public sealed class MBattleResultTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private BattleManager Manager => m_Fx.Manager;

    /// <summary>
    /// The counter runs from 0 to 9 and restarts at 0 on the tenth victory. The last two rows sit
    /// at the wallet's cap: 99998 + 1 fills it, and at 99999 the credit is lost, yet the row still
    /// appears. Both show red because the balance after the credit is at the cap.
    /// </summary>
    [Theory]
    // counter before, wallet before, counter after, jewel row, wallet after, the row's count red
    [InlineData(0, 5, 1, false, 5, false)]
    [InlineData(8, 5, 9, false, 5, false)]
    [InlineData(9, 5, 0, true, 6, false)]
    [InlineData(9, 99998, 0, true, 99999, true)]
    [InlineData(9, 99999, 0, true, 99999, true)]
    public void Every_tenth_victory_credits_one_jewel(int before, int wallet, int after, bool row, int walletAfter, bool red)
    {
        var purse = Wallet.Install(wallet);
        GlobalParam.saveSystem.jewelBattleCount = before;
        MBattleResult.CountVictory(Manager);
        Assert.Equal(after, GlobalParam.saveSystem.jewelBattleCount);
        Assert.Equal(walletAfter, purse.Balance);
        // The global copy has to follow the wallet's real balance, also when the cap swallowed the
        // credit.
        Assert.Equal(walletAfter, GlobalParam.jewel);
        var jewelRows = Manager.dropItemList.FindAll(d => d.type == ITEM_TYPE.JEWEL);
        Assert.Equal(row ? 1 : 0, jewelRows.Count);
        if (row)
        {
            Assert.Equal((0, 1), (jewelRows[0].label_id, jewelRows[0].num));
            Assert.Equal(red, MBattleResult.GrantDrop(jewelRows[0]));
            // the wallet was credited with the victory, not again by the row
            Assert.Equal(walletAfter, purse.Balance);
        }
    }

    [Fact]
    public void The_victory_count_is_saved_on_the_device_wide_record()
    {
        Wallet.Install(0);
        GlobalParam.saveSystem.jewelBattleCount = 3;
        MBattleResult.CountVictory(Manager);
        // Overwrites the value in memory, so the 4 read back after SystemLoad can only come from
        // what CountVictory saved.
        GlobalParam.saveSystem.jewelBattleCount = 77;
        MSaveLoad.SystemLoad();
        Assert.Equal(4, GlobalParam.saveSystem.jewelBattleCount);
    }

    [Theory]
    // held before the drop of one, counted back from the holding cap
    [InlineData(-50, false)]
    [InlineData(-2, false)]
    [InlineData(-1, true)]    // the drop fills the cap
    [InlineData(0, true)]     // already full: the inventory keeps the cap
    public void A_drop_that_fills_the_holding_cap_is_red(int belowCap, bool red)
    {
        int max = MItem.GetItemHaveMax(ITEM_TYPE.FOOD);
        // The starting stock is counted back from the cap: -2 ends one short of it and is not red,
        // -1 ends exactly on it and is.
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_01, max + belowCap);
        var info = new DropItemInfo { type = ITEM_TYPE.FOOD, label_id = (int)FoodLabel.FOOD_01, num = 1 };
        Assert.Equal(red, MBattleResult.GrantDrop(info));
        // For 0 the sum would be one over the cap; Math.Min gives the cap, which is what the
        // inventory must hold.
        Assert.Equal(Math.Min(max + belowCap + 1, max), GlobalParam.foodList[(int)FoodLabel.FOOD_01].have);
    }

    /// <summary>
    /// Earned holds the EP of the five kinds for the whole party and Each what one living member
    /// ends up with. EyeValA and EpUp are percentages; EyeHolders must not exceed Living, since the
    /// holders are taken from the living.
    /// </summary>
    public sealed record EpCase(string Name, int[] Earned, int Living, int Fallen, bool Hard, int EyeHolders, int EyeValA, int EpUp, int[] Each)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The party's percentage is applied first to the total of each kind, then the total is divided
    /// by the living with the remainder dropped, then a member's own equipment percentage is
    /// applied to the share. The minimum gain of 1 comes with a percentage: without one, as in the
    /// first case, a kind at 0 stays at 0.
    /// </summary>
    public static TheoryData<EpCase> EpCases => new()
    {
        // 3 / 2 = 1 each, the remainder lost
        new("two share 3", new[] { 3, 0, 0, 0, 0 }, 2, 0, false, 0, 0, 0, new[] { 1, 0, 0, 0, 0 }),
        // + 25 %, at least 1: 4 → 5, 0 → 1, 100 → 125, 10 → 12
        new("hard mode", new[] { 4, 0, 100, 10, 0 }, 1, 0, true, 0, 0, 0, new[] { 5, 1, 125, 12, 1 }),
        // a = 10: 20 → 22, 0 → 1; shared by two: 11 and 0; the fallen member gets nothing
        new("observation eye", new[] { 20, 0, 0, 0, 0 }, 2, 1, false, 1, 10, 0, new[] { 11, 0, 0, 0, 0 }),
        // a = 10 + 10 + 25 = 45: 10 → 14, 0 → 1; shared by two: 7 and 0
        new("eye twice in hard mode", new[] { 10, 0, 0, 0, 0 }, 2, 0, true, 2, 10, 0, new[] { 7, 0, 0, 0, 0 }),
        // b = 10: share 0 → 1, 5 → 6, 1000 → 1100
        new("ep up on the equipment", new[] { 0, 5, 1000, 0, 0 }, 1, 0, false, 0, 0, 10, new[] { 1, 6, 1100, 1, 1 }),
    };

    [Theory]
    [MemberData(nameof(EpCases))]
    public void Earned_ep_is_shared_by_the_living_with_their_bonuses(EpCase c)
    {
        // Written even when it is 0, so the table's own value cannot slip into a case.
        m_Fx.Row<Skill>(SkillLabel.SKILL_108_OBSERVATION_EYE).ValA = c.EyeValA;
        if (c.Hard) GlobalParam.mapMode = MAP_MODE.HARD;
        // ToList creates the members once; a lazy query would create new ones each time a later
        // loop ran over it.
        var living = Enumerable.Range(0, c.Living).Select(_ => m_Fx.Player()).ToList();
        var fallen = Enumerable.Range(0, c.Fallen).Select(_ => m_Fx.Player(new Stats { Hp = 0 })).ToList();
        for (int i = 0; i < c.EyeHolders; i++) living[i].skillList.Add(SkillLabel.SKILL_108_OBSERVATION_EYE);
        // a fallen holder adds nothing
        foreach (var f in fallen) f.skillList.Add(SkillLabel.SKILL_108_OBSERVATION_EYE);
        if (c.EpUp > 0)
            foreach (var m in living) m_Fx.AddRune(m, RuneLabel.RUNE_030, EnchantMagicCategoryLabel.ENCHANT_EP_UP, c.EpUp);
        c.Earned.CopyTo(Manager.dropEpList, 0);

        MBattleResult.ShareAndCleanUp(Manager);

        foreach (var m in living) Assert.Equal(c.Each, m.saveParam.ep);
        foreach (var f in fallen) Assert.Equal(new int[5], f.saveParam.ep);
    }

    [Fact]
    public void Labor_word_heals_the_living_once_and_the_clean_up_keeps_the_lasting_ailments()
    {
        m_Fx.Row<Skill>(SkillLabel.SKILL_100_LABOR_WORD).ValA = 30;
        var a = m_Fx.Player(new Stats { HpMax = 100, Hp = 50 });
        var b = m_Fx.Player(new Stats { HpMax = 100, Hp = 90 });
        var down = m_Fx.Player(new Stats { HpMax = 100, Hp = 0 });
        a.skillList.Add(SkillLabel.SKILL_100_LABOR_WORD);
        // A second holder makes stacking visible: healed twice, the first member would stand at
        // 100 instead of 80.
        b.skillList.Add(SkillLabel.SKILL_100_LABOR_WORD);
        foreach (var c in new[] { a, down })
            for (int n = 1; n <= (int)StateType.SKILL_050_QUICK_RUSH; n++) c.stateList[n] = 3f;
        // An entry left over from before; the clean-up has to clear the list before it adds what
        // was learned now.
        Manager.battleNewSkill.Add(new BattleNewSkill(PlayerLabel.PLAYER_01, SkillLabel.SKILL_001_CUT_OFF));

        MBattleResult.ShareAndCleanUp(Manager);

        // 30 of 100 once, however many have the skill; held to the maximum; the fallen stays down
        Assert.Equal((80, 100, 0), (a.saveParam.hpNow, b.saveParam.hpNow, down.saveParam.hpNow));
        Assert.Equal(new[] { 3f, 3f, 3f }, a.stateList[1..4]);
        // The end of a range is excluded, so this covers states 4 to 45; states 1 to 3 are the
        // lasting ones checked above.
        Assert.All(a.stateList[4..46], s => Assert.Equal(0f, s));
        // The fallen member's states are left as they were, though its battle and menu numbers are
        // reset like the others'.
        Assert.All(down.stateList[1..46], s => Assert.Equal(3f, s));
        Assert.All(new[] { a, b, down }, c => Assert.Equal((-1, -1), (c.battleNo, c.menuNo)));
        // the list holds only what was learned now
        Assert.DoesNotContain(Manager.battleNewSkill, s => s.skillLabel == SkillLabel.SKILL_001_CUT_OFF);
    }
}
