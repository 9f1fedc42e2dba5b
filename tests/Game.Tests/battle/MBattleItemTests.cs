/*
 * Checks the rules for using an item: whether it may be used on a target, how likely it is to hit,
 * what damage it does and which name it shows. A case edits the item's table row, builds the
 * battlers it needs and calls the static MBattleItem with the item's label, which leads back to
 * the same row. The constructor prepares the row of the enhancement skill for all cases, but it
 * only counts for a user who has learned that skill.
 */
namespace Tavern.Game.Tests.battle;

public sealed class MBattleItemTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public MBattleItemTests()
    {
        // Fifty means half as much again: for a user with the skill an item's ValA of 100 counts
        // as 150.
        m_Fx.Row<Skill>(SkillLabel.SKILL_105_ITEM_ENHANCEMENT).ValA = 50;
    }

    public void Dispose() => m_Fx.Dispose();

    private Item Row(ItemLabel label) => m_Fx.Row<Item>(label);

    /// <summary>
    /// No user and no target are given, so the use type alone decides: 0 is usable everywhere, 1 in
    /// battle, 2 in the field.
    /// </summary>
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]    // battle only
    [InlineData(2, true, false)]     // field only
    [InlineData(2, false, true)]
    public void UseType(int useType, bool battle, bool expected)
    {
        Row(ItemLabel.ITEM_20).SkillUseType = useType;
        Assert.Equal(expected, MBattleItem.TargetCheck(ItemLabel.ITEM_20, null, null, battle));
    }

    [Fact]
    public void PassiveAndNoneAreNeverUsable()
    {
        Row(ItemLabel.ITEM_20).ActionType = ActionTypeLabel.ACTION_TYPE_08;
        Assert.False(MBattleItem.TargetCheck(ItemLabel.ITEM_20, null, null, true));
        Assert.False(MBattleItem.TargetCheck(ItemLabel.NONE, null, null, true));
    }

    [Fact]
    public void TheSideRuleNeedsAUser()
    {
        // Target 0 wants the side opposite the user; 2 wants the user's own side without the user.
        Row(ItemLabel.ITEM_20).Target = 0;
        var user = m_Fx.Player();
        var friend = m_Fx.Player();
        var foe = m_Fx.Enemy();
        Assert.False(MBattleItem.TargetCheck(ItemLabel.ITEM_20, user, friend, true));
        Assert.True(MBattleItem.TargetCheck(ItemLabel.ITEM_20, user, foe, true));
        // the menus give no user: no side rule
        Assert.True(MBattleItem.TargetCheck(ItemLabel.ITEM_20, null, friend, false));
        Row(ItemLabel.ITEM_20).Target = 2;
        Assert.False(MBattleItem.TargetCheck(ItemLabel.ITEM_20, user, user, true));
        Assert.True(MBattleItem.TargetCheck(ItemLabel.ITEM_20, user, friend, true));
    }

    /// <summary>
    /// Items 01 to 06 need a living target short of the value they restore, and 07 is content with
    /// either one missing. Item 08 takes the fallen only, 09 a living target with one of the four
    /// ailments, 12 and 13 an eatPar above 0. The boost items stop at a use count: 54 still fits at
    /// 29 but not at 30, 56 still fits at 99, and 63 is refused at 100. Item 20 has no condition
    /// and fits even at 0 hit points.
    /// </summary>
    public static TheoryData<ItemLabel, int, int, StateType, int, int, bool> Fits => new()
    {
        // item, hp of 100, mp of 50, a state, eatPar, boost items used → fits
        { ItemLabel.ITEM_01, 99, 50, StateType.None, 0, 0, true },
        { ItemLabel.ITEM_03, 100, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_02, 0, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_04, 100, 49, StateType.None, 0, 0, true },
        { ItemLabel.ITEM_06, 100, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_05, 0, 10, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_07, 100, 49, StateType.None, 0, 0, true },
        { ItemLabel.ITEM_07, 99, 50, StateType.None, 0, 0, true },
        { ItemLabel.ITEM_07, 100, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_08, 0, 50, StateType.None, 0, 0, true },
        { ItemLabel.ITEM_08, 1, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_09, 100, 50, StateType.PARA, 0, 0, true },
        { ItemLabel.ITEM_09, 100, 50, StateType.SKILL_002_SMILE, 0, 0, false },
        { ItemLabel.ITEM_09, 0, 50, StateType.POIZ, 0, 0, false },
        { ItemLabel.ITEM_09, 0, 50, StateType.DARK, 0, 0, false },
        { ItemLabel.ITEM_09, 100, 50, StateType.DARK, 0, 0, true },
        { ItemLabel.ITEM_09, 100, 50, StateType.SIRN, 0, 0, true },
        { ItemLabel.ITEM_09, 100, 50, StateType.POIZ, 0, 0, true },
        { ItemLabel.ITEM_12, 100, 50, StateType.None, 1, 0, true },
        { ItemLabel.ITEM_13, 100, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_54, 100, 50, StateType.None, 0, 29, true },
        { ItemLabel.ITEM_54, 100, 50, StateType.None, 0, 30, false },
        { ItemLabel.ITEM_55, 100, 50, StateType.None, 0, 30, false },
        { ItemLabel.ITEM_56, 100, 50, StateType.None, 0, 99, true },
        { ItemLabel.ITEM_63, 100, 50, StateType.None, 0, 100, false },
        { ItemLabel.ITEM_63, 0, 50, StateType.None, 0, 0, false },
        { ItemLabel.ITEM_20, 0, 0, StateType.None, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void TargetFits(ItemLabel item, int hp, int mp, StateType state, int eatPar, int used, bool expected)
    {
        var t = m_Fx.Player(new Stats { HpMax = 100, Hp = hp, MpMax = 50, Mp = mp });
        if (state != StateType.None) t.stateList[(int)state] = 4;
        t.saveParam.eatPar = eatPar;
        // The counters begin at ITEM_54, which has index 0; the range test keeps lower labels from
        // giving a negative index.
        if (item is >= ItemLabel.ITEM_54 and <= ItemLabel.ITEM_63) t.saveParam.boostItemNum[item - ItemLabel.ITEM_54] = used;
        Assert.Equal(expected, MBattleItem.TargetCheck(item, null, t, true));
    }

    // ValA 40, raised by the item skill (ValA 50) to 40 × 150 ÷ 100 = 60
    [Theory]
    [InlineData(0, false, 112)]    // physical, as for skills
    [InlineData(1, false, 0)]      // hit type 1 always misses
    [InlineData(2, false, 60)]     // 40 × 30 ÷ 20 = 60, × 100 ÷ 100
    [InlineData(2, true, 90)]      // 60 × 30 ÷ 20 = 90
    [InlineData(3, true, 100)]
    [InlineData(4, false, 60)]     // (200 − 50) × 40 ÷ 100
    [InlineData(4, true, 90)]      // 150 × 60 ÷ 100
    [InlineData(7, true, 0)]
    public void HitTypes(int hitType, bool enhanced, int expected)
    {
        var row = Row(ItemLabel.ITEM_30);
        row.SkillHitType = hitType;
        row.ValA = 40;
        var a = m_Fx.Player(new Stats { Luk = 20, Hit = 60, Mat = 30 });
        if (enhanced) a.skillList.Add(SkillLabel.SKILL_105_ITEM_ENHANCEMENT);
        // Type 4 gets a State of 50 so that its factor shows: 150 × 40 ÷ 100 = 60, multiplied
        // before dividing. The others keep 100, which leaves type 2 unchanged.
        var d = m_Fx.Enemy(new Stats { Luk = 10, Avd = 40, Mdf = 20, State = hitType == 4 ? 50 : 100 });
        Assert.Equal(expected, MBattleItem.GetHit(a, d, ItemLabel.ITEM_30));
    }

    /// <summary>
    /// Types 0 and 2 need the attacker's own values and give 0 without one; type 3 is fixed and
    /// type 4 reads only the item and the target.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 100)]
    [InlineData(4, 60)]     // (200 − 50) × 40 ÷ 100, no user to raise it
    public void WithoutAUserOnlyTheFixedTypesHit(int hitType, int expected)
    {
        var row = Row(ItemLabel.ITEM_30);
        row.SkillHitType = hitType;
        row.ValA = 40;
        var d = m_Fx.Enemy(new Stats { Mdf = 20, State = 50 });
        Assert.Equal(expected, MBattleItem.GetHit(null, d, ItemLabel.ITEM_30));
    }

    [Fact]
    public void OnlyPhysicalItemsDamage()
    {
        var row = Row(ItemLabel.ITEM_30);
        row.ActionType = ActionTypeLabel.ACTION_TYPE_01;
        row.ValA = 100;
        row.Elemental = 2;
        var a = m_Fx.Player(new Stats { Atk = 20 });
        // The element number is the index into the resistances, so element 2 finds the 50, and
        // (200 − 50) ÷ 100 gives the factor 1.5.
        var d = m_Fx.Enemy(new Stats { Def = 1, Regists = new[] { 100, 100, 50 } });
        // with the item skill v = 150: x = 20 × 150 ÷ 100 = 30, 900 ÷ 3 = 300, c = 15, drawn 0; water 50: × 1.5
        a.skillList.Add(SkillLabel.SKILL_105_ITEM_ENHANCEMENT);
        m_Fx.Random(0, 0);
        Assert.Equal(450, MBattleItem.GetDamage(a, d, ItemLabel.ITEM_30));
        d.guard = true;
        m_Fx.Random(0, 0);
        Assert.Equal(225, MBattleItem.GetDamage(a, d, ItemLabel.ITEM_30));
        // Any draw would have moved the position off 0, so the last check shows that the damage
        // formula is not run for this kind.
        row.ActionType = ActionTypeLabel.ACTION_TYPE_02;
        m_Fx.Random(0, 0);
        Assert.Equal(0, MBattleItem.GetDamage(a, d, ItemLabel.ITEM_30));
        Assert.Equal(0, m_Fx.RandomPos);
    }

    [Fact]
    public void NamesFollowTheLanguage()
    {
        var row = Row(ItemLabel.ITEM_30);
        row.ItemName_jp = "薬";
        row.ItemName_en = "Tonic";
        var skill = m_Fx.Row<Skill>(SkillLabel.SKILL_030_RANGIRI);
        skill.SkillName_jp = "鷹";
        skill.SkillName_en = "Hawk";
        // The language is read at each call, so switching it changes the names at once, for items
        // and skills alike.
        GlobalParam.language = Language.EN;
        Assert.Equal(("Tonic", "Hawk"), (MBattleItem.GetName(ItemLabel.ITEM_30), MBattleSkill.GetName(SkillLabel.SKILL_030_RANGIRI)));
        GlobalParam.language = Language.JP;
        Assert.Equal(("薬", "鷹"), (MBattleItem.GetName(ItemLabel.ITEM_30), MBattleSkill.GetName(SkillLabel.SKILL_030_RANGIRI)));
    }
}
