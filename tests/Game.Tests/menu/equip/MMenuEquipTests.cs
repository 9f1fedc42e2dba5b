/*
 * Checks MMenuEquip's rules directly, with no screen open: which categories a slot takes, what
 * putting on or taking off a piece does to the slots, HP and MP, what the list offers, and how the
 * member steps move. A test fills the party with Join, takes player 3 from Member, adds owned
 * pieces through Own, calls one rule and reads the records back. The rules work on GlobalParam's
 * static state, so the constructor sets up the pieces and the map before each case, and Dispose
 * ends the fixture after it.
 */
using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.tryon.TrialFixture;

namespace Tavern.Game.Tests.menu.equip;

/// <summary>The equipment screen's rules over the try-on's pieces, worn by player 3 (and player 5 beside him).</summary>
public class MMenuEquipTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MMenuEquipTests()
    {
        Pieces(m_Fx, 3, 5);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The record returned is the very one added to equipList, so a test can look for it by
    /// reference. The number in have counts the copies owned, worn ones included.
    /// </summary>
    private static EquipInfo Own(EquipLabel label, int have, RuneLabel rune = RuneLabel.NONE)
    {
        var info = new EquipInfo(label) { have = have, magic1 = rune };
        GlobalParam.equipList.Add(info);
        return info;
    }

    // player 5 in party record 5, empty-handed
    private static CharacterInfo Other()
    {
        var c = GlobalParam.playerInfo[5];
        c.saveParam.playerLabel = PlayerLabel.PLAYER_05;
        for (int i = 0; i < c.saveParam.equip.Length; i++) c.saveParam.equip[i] = new EquipInfo(EquipLabel.NONE);
        return c;
    }

    /// <summary>
    /// The cases sit on the edges of the ranges: category 6 fits slot 0 but not slot 1, 7 fits slot
    /// 1, 8 fits slot 2 but not slot 3, and 9 and 12 fit slot 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 6, true)]
    [InlineData(1, 6, false)]
    [InlineData(1, 7, true)]
    [InlineData(2, 8, true)]
    [InlineData(3, 8, false)]
    [InlineData(3, 9, true)]
    [InlineData(3, 12, true)]
    [InlineData(0, 12, false)]
    // a category of no slot's range is not held to one
    [InlineData(2, 13, true)]
    [InlineData(0, 13, true)]
    public void Each_slot_takes_its_categories(int slot, int category, bool expected) =>
        Assert.Equal(expected, MMenuEquip.FitsSlot(slot, category));

    [Fact]
    public void A_two_handed_weapon_in_slot_0_empties_slot_1()
    {
        Join(3);
        var c = Member();
        // A shield is worn beforehand, so the empty slot 1 at the end can only come from Equip.
        c.saveParam.equip[1] = new EquipInfo(Shield);

        MMenuEquip.Equip(c, 0, Own(GreatSword, 1));

        Assert.Equal(new[] { GreatSword, EquipLabel.NONE, EquipLabel.NONE, EquipLabel.NONE }, Worn(c));
    }

    [Theory]
    // beside a two-handed weapon the shield empties slot 0
    [InlineData(GreatSword, EquipLabel.NONE)]
    // beside a one-handed one the weapon stays
    [InlineData(Sword, Sword)]
    public void Anything_in_slot_1_beside_a_two_handed_weapon_empties_slot_0(EquipLabel weapon, EquipLabel slot0)
    {
        Join(3);
        var c = Member();
        // The weapon is written straight into the slot, so only the shield goes through Equip and
        // its effect is seen alone.
        c.saveParam.equip[0] = new EquipInfo(weapon);

        MMenuEquip.Equip(c, 1, Own(Shield, 1));

        Assert.Equal(new[] { slot0, Shield, EquipLabel.NONE, EquipLabel.NONE }, Worn(c));
    }

    /// <summary>
    /// Slot and owned list share one object, so a later change to the owned record shows in the
    /// slot too.
    /// </summary>
    [Fact]
    public void The_slot_holds_the_owned_record_itself()
    {
        Join(3);
        var c = Member();
        var sword = Own(Sword, 1);
        MMenuEquip.Equip(c, 0, sword);
        Assert.Same(sword, c.saveParam.equip[0]);
    }

    [Theory]
    // two swords, one worn by player 5: one more is offered
    [InlineData(2, true)]
    // one sword, worn by player 5: none left
    [InlineData(1, false)]
    public void A_piece_is_offered_while_a_copy_is_not_worn(int have, bool offered)
    {
        Join(3, 5);
        var c = Member();
        var sword = Own(Sword, have);
        // Player 5 wears a separate object with the same label, so the count has to match by
        // content and not by reference. With one copy worn, 2 - 1 leaves one to offer and 1 - 1
        // leaves none.
        Other().saveParam.equip[0] = new EquipInfo(Sword);

        Assert.Equal(offered, MMenuEquip.GetOfferedList(c, 0).Contains(sword));
        Assert.Equal(1, MItem.GetEquipNum(sword));
    }

    [Fact]
    public void A_sword_with_a_rune_and_one_without_are_counted_apart()
    {
        Join(3, 5);
        var c = Member();
        var plain = Own(Sword, 1);
        var runed = Own(Sword, 1, RuneLabel.RUNE_001);
        Other().saveParam.equip[0] = new EquipInfo(Sword);

        Assert.Equal(new[] { runed }, MMenuEquip.GetOfferedList(c, 0));
        Assert.Equal((1, 0), (MItem.GetEquipNum(plain), MItem.GetEquipNum(runed)));
    }

    /// <summary>
    /// Slot 0 leaves out the shield by its category and, at first, the sword by the wearer's limit.
    /// Slot 2 stays empty because the helmet's have is 0.
    /// </summary>
    [Fact]
    public void The_list_keeps_to_the_slot_and_to_what_the_member_may_wear_in_the_owned_order()
    {
        Join(3);
        var c = Member();
        var great = Own(GreatSword, 1);
        Own(Shield, 1);
        var sword = Own(Sword, 2);
        Own(Helmet, 0);
        m_Fx.Row<Equip>(Sword).EquipLimit[2] = false;

        Assert.Equal(new[] { great }, MMenuEquip.GetOfferedList(c, 0));
        Assert.Empty(MMenuEquip.GetOfferedList(c, 2));
        // Entry 2 of EquipLimit is the one that counts for player 3, and the rule reads the row
        // afresh on each call.
        m_Fx.Row<Equip>(Sword).EquipLimit[2] = true;
        Assert.Equal(new[] { great, sword }, MMenuEquip.GetOfferedList(c, 0));
    }

    /// <summary>
    /// The helmet raises the HP maximum from 100 to 120. Town sets both values to their maxima,
    /// while a dungeon keeps the smaller of value and maximum: 0 of 120 and 10 of 40.
    /// </summary>
    [Theory]
    // outside a dungeon a change fills HP and MP, also from 0 HP
    [InlineData(false, 0, 10, 120, 40)]
    // inside one they only fall to the new maxima: HP 0 stays 0
    [InlineData(true, 0, 10, 0, 10)]
    public void Equipping_refills_HP_and_MP_in_town_only(bool dungeon, int hp, int mp, int hpAfter, int mpAfter)
    {
        Join(3);
        GlobalParam.worldMap = dungeon ? WorldMapLabel.WORLD_MAP_02 : WorldMapLabel.WORLD_MAP_01;
        var c = Member(hp, mp);

        MMenuEquip.Equip(c, 2, Own(Helmet, 1));

        Assert.Equal((hpAfter, mpAfter), (c.saveParam.hpNow, c.saveParam.mpNow));
    }

    [Theory]
    // the helmet's HP +20 taken off: HP max 120 falls to 100, a full 120 is cut to it even in a dungeon
    [InlineData(true, 120, 100)]
    [InlineData(false, 50, 100)]
    public void Removing_lowers_HP_to_the_new_maximum_and_refills_in_town(bool dungeon, int hp, int hpAfter)
    {
        Join(3);
        GlobalParam.worldMap = dungeon ? WorldMapLabel.WORLD_MAP_02 : WorldMapLabel.WORLD_MAP_01;
        var c = Member(hp, 40);
        c.saveParam.equip[2] = new EquipInfo(Helmet);

        MMenuEquip.Remove(c, 2);

        Assert.Equal((EquipLabel.NONE, hpAfter), (c.saveParam.equip[2].label, c.saveParam.hpNow));
    }

    /// <summary>
    /// Place 1 is empty. From 0 a step of +1 passes it and lands on 2, and a step of -1 wraps
    /// straight to 2.
    /// </summary>
    [Theory]
    [InlineData(0, +1, 2)]
    [InlineData(2, +1, 0)]
    [InlineData(0, -1, 2)]
    [InlineData(2, -1, 0)]
    public void The_member_steps_skip_empty_places_and_wrap(int current, int direct, int expected)
    {
        GlobalParam.forcePlayer = [PlayerLabel.PLAYER_01, PlayerLabel.NONE, PlayerLabel.PLAYER_03];
        Assert.Equal(expected, MMenuEquip.NextPlace(current, direct));
    }

    /// <summary>
    /// With nobody else to find, the search must end where it began. Even an all-empty party gives
    /// back the starting place 1, so the loop cannot run on forever.
    /// </summary>
    [Theory]
    [InlineData(+1)]
    [InlineData(-1)]
    public void A_party_of_one_stops_after_one_round_at_the_same_place(int direct)
    {
        GlobalParam.forcePlayer = [PlayerLabel.NONE, PlayerLabel.PLAYER_01, PlayerLabel.NONE];
        Assert.Equal(1, MMenuEquip.NextPlace(1, direct));
        GlobalParam.forcePlayer = [PlayerLabel.NONE, PlayerLabel.NONE, PlayerLabel.NONE];
        Assert.Equal(1, MMenuEquip.NextPlace(1, direct));
    }
}
