/*
 * Checks the item rules directly on MItemUse, with no screen: TargetCheck says whether a member
 * may take an item, Apply changes the numbers and reports who changed, IsUsable judges the row,
 * and FirstTarget picks a place. xUnit builds a new instance for each case, so the fixture and the
 * changed list start fresh every time. Apply is also called where TargetCheck refuses, to show
 * that the limits hold in both.
 */
namespace Tavern.Game.Tests.menu.item;

/// <summary>The use of items outside battle: who may take one, what it does to the numbers, the encounter items.</summary>
public sealed class MItemUseTests : IDisposable
{
    private readonly ItemUseFixture m_Fx = new();
    /// <summary>
    /// Apply adds the members it altered; a test that checks it can tell a member passed over from
    /// one healed.
    /// </summary>
    private readonly List<CharacterInfo> m_Changed = new();

    public void Dispose() => m_Fx.Dispose();

    private static int HpMax(CharacterInfo c) => MCharaParam.GetParam(c, CharaParamType.HpMax);

    // item, HP maximum, HP before, HP after: every gain is the maximum times ValA over 100, truncated, then capped
    public static TheoryData<ItemLabel, int, int, int> HpCases => new()
    {
        // 95 × 30 = 2850, ÷ 100 = 28
        { ItemLabel.ITEM_01, 95, 10, 38 },
        // 95 × 60 = 5700 → 57, capped at 95
        { ItemLabel.ITEM_02, 95, 90, 95 },
        // 101 × 50 = 5050 → 50, set rather than added
        { ItemLabel.ITEM_08, 101, 0, 50 },
        // 33 × 50 = 1650 → 16
        { ItemLabel.ITEM_07, 33, 1, 17 },
    };

    [Theory]
    [MemberData(nameof(HpCases))]
    public void An_HP_item_heals_a_truncated_share_of_the_maximum(ItemLabel item, int max, int before, int after)
    {
        var c = m_Fx.Member(0, 1, max, before);
        // Confirms that level and equipment add nothing, so the expected values rest on the given
        // maximum alone.
        Assert.Equal(max, HpMax(c));
        Assert.True(MItemUse.TargetCheck(item, c));
        MItemUse.Apply(item, c, m_Changed);
        Assert.Equal(after, c.saveParam.hpNow);
        Assert.Equal(new[] { c }, m_Changed);
    }

    [Fact]
    public void An_MP_item_and_the_elixir_fill_MP_by_the_same_rule()
    {
        // HP starts full and MP empty, so the elixir's gain shows in MP while HP tests the cap.
        var c = m_Fx.Member(0, 1, 50, 50, mpMax: 33, mp: 0);
        MItemUse.Apply(ItemLabel.ITEM_04, c, m_Changed);
        // 33 × 30 = 990 → 9
        Assert.Equal(9, c.saveParam.mpNow);
        // Adds to what the MP item left: 9 + 16 = 25.
        MItemUse.Apply(ItemLabel.ITEM_07, c, m_Changed);
        // + 33 × 50 / 100 = 16; HP already full stays at 50
        Assert.Equal((50, 25), (c.saveParam.hpNow, c.saveParam.mpNow));
    }

    [Fact]
    public void A_revive_sets_half_of_101_and_clears_every_state_even_those_the_cure_leaves()
    {
        var c = m_Fx.Member(0, 1, 101, 0);
        // Every state gets its own value above 0, so one that is skipped cannot pass as cleared.
        for (int s = 0; s < c.stateList.Length; s++) c.stateList[s] = 3f + s;
        Assert.True(MItemUse.TargetCheck(ItemLabel.ITEM_08, c));
        // Healing and reviving exclude each other: at 0 HP only the revive is accepted, and once
        // HP is back the revive is refused.
        Assert.False(MItemUse.TargetCheck(ItemLabel.ITEM_01, c));
        MItemUse.Apply(ItemLabel.ITEM_08, c, m_Changed);
        Assert.Equal(50, c.saveParam.hpNow);
        Assert.All(c.stateList, t => Assert.Equal(0f, t));
        Assert.False(MItemUse.TargetCheck(ItemLabel.ITEM_08, c));
    }

    [Fact]
    public void The_cure_clears_the_four_ailments_only()
    {
        var c = m_Fx.Member(0, 1, 50, 20);
        // With no state running there is nothing to cure, so the item is refused.
        Assert.False(MItemUse.TargetCheck(ItemLabel.ITEM_09, c));
        for (int s = 0; s < c.stateList.Length; s++) c.stateList[s] = 5f;
        Assert.True(MItemUse.TargetCheck(ItemLabel.ITEM_09, c));
        MItemUse.Apply(ItemLabel.ITEM_09, c, m_Changed);
        // Only indexes 1 to 4 are cured; index 0 and those from 5 up keep their 5.
        for (int s = 0; s < c.stateList.Length; s++)
            Assert.Equal(s is >= 1 and <= 4 ? 0f : 5f, c.stateList[s]);
    }

    [Fact]
    public void The_party_tonic_heals_every_living_hurt_member_and_passes_the_fallen_and_the_whole()
    {
        var a = m_Fx.Member(0, 1, 80, 10);
        var fallen = m_Fx.Member(1, 2, 80, 0);
        var whole = m_Fx.Member(2, 3, 60, 60);
        // The target handed in is at full HP, yet the hurt member is healed: for this item the
        // whole party counts, not the target. 10 + 80 × 100 / 100 = 90 is capped at 80.
        MItemUse.Apply(ItemLabel.ITEM_03, whole, m_Changed);
        Assert.Equal((80, 0, 60), (a.saveParam.hpNow, fallen.saveParam.hpNow, whole.saveParam.hpNow));
        Assert.Equal(new[] { a }, m_Changed);
    }

    [Theory]
    [InlineData(29, 30, true)]
    [InlineData(30, 30, false)]
    public void A_life_nut_counter_never_passes_30(int before, int after, bool offered)
    {
        // One nut adds 1 to the counter, not its ValA of 10: 29 becomes 30. At 30 TargetCheck
        // refuses, and Apply leaves the counter alone even when called regardless.
        var c = m_Fx.Member(0, 1, 50, 50);
        c.saveParam.boostItemNum[0] = before;
        Assert.Equal(offered, MItemUse.TargetCheck(ItemLabel.ITEM_54, c));
        MItemUse.Apply(ItemLabel.ITEM_54, c, m_Changed);
        Assert.Equal(after, c.saveParam.boostItemNum[0]);
        // One is held, so an empty stock cannot be the reason for the refusal below.
        ItemUseFixture.Hold(ItemLabel.ITEM_54, 1);
        // the only member is full now, so the row greys
        Assert.False(MItemUse.IsUsable(ItemLabel.ITEM_54));
    }

    [Fact]
    public void A_power_nut_counts_to_100()
    {
        var c = m_Fx.Member(0, 1, 50, 50);
        // This counter has its own limit: 99 + 1 = 100 is still allowed, well past the life nut's
        // 30.
        c.saveParam.boostItemNum[2] = 99;
        MItemUse.Apply(ItemLabel.ITEM_56, c, m_Changed);
        Assert.Equal(100, c.saveParam.boostItemNum[2]);
        Assert.False(MItemUse.TargetCheck(ItemLabel.ITEM_56, c));
    }

    [Theory]
    [InlineData(15, 0, true)]
    [InlineData(100, 80, true)]
    [InlineData(0, 0, false)]
    public void The_ginger_candy_lowers_the_stomach_to_no_less_than_0(int before, int after, bool offered)
    {
        // ValA is -20: 15 - 20 would be -5 and stops at 0, 100 becomes 80, and an empty stomach is
        // refused.
        var c = m_Fx.Member(0, 1, 50, 50);
        c.saveParam.eatPar = before;
        Assert.Equal(offered, MItemUse.TargetCheck(ItemLabel.ITEM_12, c));
        MItemUse.Apply(ItemLabel.ITEM_12, c, m_Changed);
        Assert.Equal(after, c.saveParam.eatPar);
    }

    [Fact]
    public void The_member_step_takes_the_first_place_that_may_take_the_item_in_one_round()
    {
        // Place 0 is at full HP and place 1 is empty, so the search must pass both. The answer is
        // the party place, 2, not the player's record, 3.
        m_Fx.Member(0, 1, 50, 50);
        m_Fx.Member(2, 3, 50, 20);
        Assert.Equal(2, MItemUse.FirstTarget(ItemLabel.ITEM_01));
        // Nobody is fallen, so no place can take the revive and the result is -1.
        Assert.Equal(-1, MItemUse.FirstTarget(ItemLabel.ITEM_08));
    }

    // item, in a dungeon, whether its row can act
    public static TheoryData<ItemLabel, bool, bool> RowCases => new()
    {
        { ItemLabel.ITEM_10, false, false },
        { ItemLabel.ITEM_10, true, true },
        { ItemLabel.ITEM_14, false, false },
        { ItemLabel.ITEM_15, true, true },
        // battle only
        { ItemLabel.ITEM_18, true, false },
        // a seed carries the passive type
        { ItemLabel.ITEM_22, false, false },
        // everybody at full HP
        { ItemLabel.ITEM_01, false, false },
        // somebody with room for the counter
        { ItemLabel.ITEM_54, false, true },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void A_row_can_act_by_its_use_type_the_dungeon_and_the_party(ItemLabel item, bool dungeon, bool usable)
    {
        // Both members are at full HP with no one fallen, so a healing row has no target and stays
        // unusable whatever the map.
        m_Fx.Member(0, 1, 50, 50);
        m_Fx.Member(1, 2, 70, 70);
        ItemUseFixture.InDungeon(dungeon);
        Assert.Equal(usable, MItemUse.IsUsable(item));
    }

    [Fact]
    public void An_encounter_item_replaces_a_running_skill_for_the_full_time_and_is_consumed()
    {
        // A skill and another item with 200 left are both set, to show that the new item clears
        // the one and replaces the other.
        GlobalParam.encountSkillLabel = SkillLabel.SKILL_089_REVIVE;
        GlobalParam.encountItemLabel = ItemLabel.ITEM_14;
        GlobalParam.encountTime = 200f;
        ItemUseFixture.Hold(ItemLabel.ITEM_15, 2);
        Assert.Equal(1, MItemUse.UseEncountItem(ItemLabel.ITEM_15));
        // The time is set, not added: 1500, not 1700.
        Assert.Equal((ItemLabel.ITEM_15, SkillLabel.NONE, 1500f), (GlobalParam.encountItemLabel, GlobalParam.encountSkillLabel, GlobalParam.encountTime));
        Assert.Equal(1, ItemUseFixture.Have(ItemLabel.ITEM_15));
    }
}
