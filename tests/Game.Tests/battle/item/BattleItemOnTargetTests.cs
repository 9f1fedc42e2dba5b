/*
 * Calls BattleStateItemAction.ItemOnTarget directly, without running the battle's state machine,
 * and checks what is left on the target: HP, MP, states, popups and calls to the view. Tests set
 * up an item row with Item, give the target its Stats and, where chance decides, lay down the
 * numbers to be drawn with Random. RandomPos then tells how many of them were used. PopupLines
 * returns the popups as strings that start with the target's name and the text shown.
 */
namespace Tavern.Game.Tests.battle.item;

/// <summary>One item on one target: hits, heals capped at the maximum, the revive, the states and the item skill's boost.</summary>
public sealed class BattleItemOnTargetTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();
    private readonly CharacterInfo m_User;

    public BattleItemOnTargetTests()
    {
        m_User = m_Battle.Player(name: "Lio");
        // Makes the boost × 150 / 100. It counts only for a user who has the skill in skillList,
        // so the other tests heal by the plain ValA.
        m_Battle.Row<Skill>(SkillLabel.SKILL_105_ITEM_ENHANCEMENT).ValA = 50;
    }

    public void Dispose() => m_Battle.Dispose();

    /// <summary>
    /// Changes the row in the battle's table and returns it, so a test can adjust it further before
    /// use. Hit type 3 is the default because it lands without a draw; action type 04 serves the
    /// items that do no damage, and the damage test replaces it.
    /// </summary>
    private Item Item(ItemLabel label, int valA, int hitType = 3)
    {
        var row = m_Battle.Row<Item>(label);
        row.ItemLabel = label;
        row.ValA = valA;
        row.SkillHitType = hitType;
        row.ActionType = ActionTypeLabel.ACTION_TYPE_04;
        return row;
    }

    public static TheoryData<ItemLabel, int, bool, int, int, int, int> Heals => new()
    {
        // item, ValA, the user has the item skill, HP now of 300, MP now of 41 → HP and MP after
        { ItemLabel.ITEM_07, 50, false, 10, 0, 160, 20 },     // 150 HP and 41 × 50 ÷ 100 = 20 MP
        { ItemLabel.ITEM_07, 50, false, 250, 30, 300, 41 },   // both capped at the maximum
        { ItemLabel.ITEM_01, 80, true, 1, 0, 300, 0 },        // 80 × 150 ÷ 100 = 120, limited to 100 %
        { ItemLabel.ITEM_02, 30, true, 100, 0, 235, 0 },    // 30 × 150 ÷ 100 = 45 %: 135
        { ItemLabel.ITEM_04, 30, false, 300, 0, 300, 12 },    // 41 × 30 ÷ 100 = 12.3
    };

    [Theory]
    [MemberData(nameof(Heals))]
    public void A_heal_gives_its_percentage_of_the_maximum_and_never_more_than_the_maximum(ItemLabel label, int valA, bool skill, int hp, int mp,
        int hpAfter, int mpAfter)
    {
        // The skill goes to the user and not to the target, since the user's skill is what raises
        // the percentage.
        if (skill) m_User.skillList.Add(SkillLabel.SKILL_105_ITEM_ENHANCEMENT);
        // With a maximum of 41 the MP shares are not whole, which shows the cut: 20.5 gives 20 and
        // 12.3 gives 12.
        var target = m_Battle.Player(new Stats { HpMax = 300, MpMax = 41, Hp = hp, Mp = mp }, "Mia");
        BattleStateItemAction.ItemOnTarget(m_User, target, Item(label, valA));
        Assert.Equal((hpAfter, mpAfter), (target.saveParam.hpNow, target.saveParam.mpNow));
        // Hit type 3 must not touch the random numbers, or later draws in a battle would shift.
        Assert.Equal(0, m_Battle.RandomPos);
    }

    [Fact]
    public void The_elixir_s_two_heals_show_as_two_blue_popups()
    {
        var target = m_Battle.Player(new Stats { HpMax = 300, MpMax = 41, Hp = 10, Mp = 0 }, "Mia");
        BattleStateItemAction.ItemOnTarget(m_User, target, Item(ItemLabel.ITEM_07, 50));
        // One use gives two popups, HP before MP, each with its own amount: 50 % of 300 and 50 %
        // of 41.
        Assert.Equal(new[] { "Mia:150:HpHeal:blue:0.4", "Mia:20:MpHeal:blue:0.4" }, m_Battle.PopupLines());
    }

    [Fact]
    public void The_bell_wakes_a_fallen_member_with_its_share_of_hp_and_no_states_and_his_line_icon_counts_again()
    {
        var target = m_Battle.Player(new Stats { HpMax = 300, Hp = 0, Spd = 30 }, "Mia");
        // The flag is set along with the 0 HP, and the revive has to undo both.
        target.deadFlag = true;
        target.waitPar = 1f;
        target.weit = 120f;
        target.stateList[(int)StateType.POIZ] = 100f;
        // A boost next to the poison, because the revive clears good states as well as bad ones,
        // unlike the salt tested below.
        target.stateList[(int)StateType.SKILL_007_BOOST] = 50f;
        BattleStateItemAction.ItemOnTarget(m_User, target, Item(ItemLabel.ITEM_08, 30));

        // 300 × 30 / 100 = 90, a share of the maximum, as the HP before was 0.
        Assert.Equal(90, target.saveParam.hpNow);
        Assert.False(target.deadFlag);
        Assert.All(target.stateList, s => Assert.Equal(0f, s));
        Assert.Contains("AnimationStart Mia wait True", m_Battle.View.Calls);
        Assert.Contains("SetDeadIcon Mia False", m_Battle.View.Calls);
        // 1 × 30 ÷ 30 + 7.2
        Assert.Equal(8.2000003f, target.weitSped);
        // weit keeps the 120 given above; only weitSped is worked out again.
        Assert.Equal(120f, target.weit);
    }

    [Fact]
    public void A_heal_of_hit_type_1_always_misses()
    {
        var target = m_Battle.Player(new Stats { Hp = 10 }, "Mia");
        BattleStateItemAction.ItemOnTarget(m_User, target, Item(ItemLabel.ITEM_01, 30, 1));
        Assert.Equal(10, target.saveParam.hpNow);
        // The miss is the only popup, so no heal amount is shown beside it.
        Assert.Equal(new[] { "Mia:<BATTLE_MISS>:Miss:state_up:0.6" }, m_Battle.PopupLines());
    }

    [Fact]
    public void The_salt_clears_the_four_ailments_and_nothing_else()
    {
        var target = m_Battle.Player(name: "Mia");
        // The boost is given the same 80 as the four ailments, so only its kind can explain why it
        // stays.
        foreach (var s in new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA, StateType.SKILL_007_BOOST })
            target.stateList[(int)s] = 80f;
        // The cure works with a ValA of 0, so it does not depend on an amount.
        BattleStateItemAction.ItemOnTarget(m_User, target, Item(ItemLabel.ITEM_09, 0));
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA }.Select(s => target.stateList[(int)s]));
        Assert.Equal(80f, target.stateList[(int)StateType.SKILL_007_BOOST]);
    }

    [Theory]
    [InlineData(ItemLabel.ITEM_18, StateType.POIZ, 250f, "BATTLE_POIZ")]
    [InlineData(ItemLabel.ITEM_19, StateType.DARK, 250f, "BATTLE_DARK")]
    [InlineData(ItemLabel.ITEM_20, StateType.SIRN, 250f, "BATTLE_SIRN")]
    [InlineData(ItemLabel.ITEM_21, StateType.PARA, 125f, "BATTLE_PARA")]
    public void A_state_item_gives_its_state_and_a_resisted_one_says_it_was_blocked(ItemLabel label, StateType state, float time, string text)
    {
        // hit type 4 at 100: (200 − 100) × 100 ÷ 100, no draw
        var row = Item(label, 100, 4);
        var enemy = m_Battle.Enemy(name: "Puddle");
        BattleStateItemAction.ItemOnTarget(m_User, enemy, row);
        Assert.Equal(time, enemy.stateList[(int)state]);
        // Single also proves that nothing else popped up for the first enemy.
        Assert.Equal($"Puddle:<{text}>:Abnormal:state_dw:0.6", m_Battle.PopupLines().Single());

        var guarded = m_Battle.Enemy(name: "Stone");
        // Picks the full resistance that matches the state. Paralysis falls to the last arm, so
        // another state added to the data needs an arm of its own.
        var kind = state switch
        {
            StateType.POIZ => EnchantMagicCategoryLabel.ENCHANT_POISON_FULLREGI,
            StateType.DARK => EnchantMagicCategoryLabel.ENCHANT_BLIND_FULLREGI,
            StateType.SIRN => EnchantMagicCategoryLabel.ENCHANT_SILENCE_FULLREGI,
            _ => EnchantMagicCategoryLabel.ENCHANT_PARA_FULLREGI,
        };
        m_Battle.AddRune(guarded, RuneLabel.RUNE_001, kind, 0);
        // The same row that hit with certainty above, so what stops the state here is the rune and
        // not a miss.
        BattleStateItemAction.ItemOnTarget(m_User, guarded, row);
        Assert.Equal(0f, guarded.stateList[(int)state]);
        // Last is needed because the first enemy's popup is still in the list. The text key is the
        // same with _BLOCK added.
        Assert.Equal($"Stone:<{text}_BLOCK>:Other:state_up:0.6", m_Battle.PopupLines().Last());
    }

    [Fact]
    public void A_damaging_item_can_be_critical_and_then_doubles()
    {
        // Atk 20 × 50 ÷ 100 = 10, 10² ÷ 30 = 3; Luk 100 gives a 5 % critical chance, drawn after the 50 % hit
        var user = m_Battle.Player(new Stats { Atk = 20, Luk = 100 }, "Kai");
        var enemy = m_Battle.Enemy(new Stats { Def = 10 }, "Puddle");
        var row = Item(ItemLabel.ITEM_16, 50, 4);
        // Replaces the 04 set by Item, so ValA counts as attack strength and not as a healing
        // share.
        row.ActionType = ActionTypeLabel.ACTION_TYPE_01;
        // 10 is below 50 and hits, 4 is below 5 and makes it critical; 77 is a spare that must
        // stay undrawn.
        m_Battle.Random(10, 4, 77);
        // the test host has no device to buzz
        GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;
        BattleStateItemAction.ItemOnTarget(user, enemy, row);
        // The 3 is doubled after the division: 100 - 6 = 94. Doubling the attack of 10 first would
        // give 20² / 30 = 13 instead.
        Assert.Equal(94, enemy.saveParam.hpNow);
        Assert.Equal(new[] { "Puddle:6:HpDmg:red:0.4:critical" }, m_Battle.PopupLines());
        // One draw for the hit and one for the critical; the spare 77 is left.
        Assert.Equal(2, m_Battle.RandomPos);
        Assert.Contains("AnimationStart Puddle damage True", m_Battle.View.Calls);
    }
}
