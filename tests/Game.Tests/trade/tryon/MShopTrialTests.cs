using Tavern.Game.Tests.data.rules;
using static Tavern.Game.Tests.trade.tryon.TrialFixture;

namespace Tavern.Game.Tests.trade.tryon;

/// <summary>The try-on's rules: the wearer cycle, buying one and putting it on, and what they refuse.</summary>
public class MShopTrialTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();

    public MShopTrialTests() => Pieces(m_Fx, 3, 5);

    public void Dispose() => m_Fx.Dispose();

    // a piece only characters 3 and 5 may wear, both in the party beside character 1
    [Theory]
    [InlineData(0, +1, 3)]
    [InlineData(3, +1, 5)]
    [InlineData(5, +1, 3)]
    [InlineData(3, -1, 5)]
    [InlineData(0, -1, 5)]
    public void The_wearer_cycle_steps_over_those_who_may_not_wear_the_piece(int current, int direct, int expected)
    {
        Join(1, 3, 5);
        Assert.Equal(expected, MShopTrial.NextWearer(current, direct, Sword));
    }

    [Fact]
    public void A_wearer_who_has_not_joined_is_skipped()
    {
        Join(1, 5);
        Assert.Equal(5, MShopTrial.NextWearer(0, +1, Sword));
        Assert.Equal(5, MShopTrial.NextWearer(5, +1, Sword));
    }

    [Theory]
    [InlineData(0, +1)]
    [InlineData(4, -1)]
    public void With_no_joined_wearer_the_cycle_ends_after_one_round_and_keeps_the_choice(int current, int direct)
    {
        Join(1, 2);
        Assert.Equal(current, MShopTrial.NextWearer(current, direct, Sword));
    }

    [Theory]
    // a two-handed weapon bought for a member with a shield empties the shield's slot
    [InlineData(EquipLabel.EQUIP_002, EquipLabel.EQUIP_020, EquipLabel.EQUIP_003, EquipLabel.EQUIP_003, EquipLabel.NONE)]
    // a shield bought for a member with a two-handed weapon empties the weapon's slot
    [InlineData(EquipLabel.EQUIP_003, EquipLabel.NONE, EquipLabel.EQUIP_020, EquipLabel.NONE, EquipLabel.EQUIP_020)]
    // a shield beside a one-handed weapon keeps the weapon
    [InlineData(EquipLabel.EQUIP_002, EquipLabel.NONE, EquipLabel.EQUIP_020, EquipLabel.EQUIP_002, EquipLabel.EQUIP_020)]
    // a one-handed weapon keeps the shield
    [InlineData(EquipLabel.EQUIP_003, EquipLabel.EQUIP_020, EquipLabel.EQUIP_002, EquipLabel.EQUIP_002, EquipLabel.EQUIP_020)]
    public void Buying_and_equipping_follows_the_two_hand_rules(EquipLabel weapon, EquipLabel shield, EquipLabel bought, EquipLabel slot0, EquipLabel slot1)
    {
        Join(1, 3);
        var c = Member();
        c.saveParam.equip[0] = new EquipInfo(weapon);
        c.saveParam.equip[1] = new EquipInfo(shield);
        int price = m_Fx.Row<Equip>(bought).BuyPrice;
        GlobalParam.mony = 1000;

        Assert.Equal(eTrialBuyResult.Done, MShopTrial.BuyAndEquip(c, new EquipInfo(bought)));

        Assert.Equal(new[] { slot0, slot1, EquipLabel.NONE, EquipLabel.NONE }, Worn(c));
        Assert.Equal(1000 - price, GlobalParam.mony);
        Assert.Equal(1, MItem.GetInfo(bought).have);
    }

    [Theory]
    // the helmet raises HP max from 100 to 120: in a dungeon HP stays, in town it is filled
    [InlineData(true, EquipLabel.EQUIP_040, 70, 30, 70, 30)]
    [InlineData(false, EquipLabel.EQUIP_040, 70, 30, 120, 40)]
    // the robe lowers MP max from 40 to 30: a full MP is cut to it in a dungeon as well
    [InlineData(true, EquipLabel.EQUIP_041, 100, 40, 100, 30)]
    [InlineData(false, EquipLabel.EQUIP_041, 10, 5, 100, 30)]
    public void Buying_and_equipping_keeps_HP_and_MP_in_a_dungeon_and_fills_them_in_town(bool dungeon, EquipLabel bought, int hp, int mp, int hpAfter, int mpAfter)
    {
        Join(3);
        GlobalParam.worldMap = dungeon ? WorldMapLabel.WORLD_MAP_02 : WorldMapLabel.WORLD_MAP_01;
        var c = Member(hp, mp);
        GlobalParam.mony = 500;

        Assert.Equal(eTrialBuyResult.Done, MShopTrial.BuyAndEquip(c, new EquipInfo(bought)));

        Assert.Equal((hpAfter, mpAfter), (c.saveParam.hpNow, c.saveParam.mpNow));
        Assert.Equal(bought, c.saveParam.equip[2].label);
        Assert.Equal(400, GlobalParam.mony);
    }

    [Theory]
    // a stock at its cap of 99, with the gold for it
    [InlineData(EquipLabel.EQUIP_002, 99, 1000, eTrialBuyResult.Full)]
    // one gold short of the two-handed sword's 300
    [InlineData(EquipLabel.EQUIP_003, 0, 299, eTrialBuyResult.NoGold)]
    public void A_refused_purchase_pays_adds_and_wears_nothing(EquipLabel piece, int held, int gold, eTrialBuyResult expected)
    {
        Join(3);
        var c = Member();
        if (held > 0) MItem.AddItem(ITEM_TYPE.EQUIP, (int)piece, held);
        GlobalParam.mony = gold;

        Assert.Equal(expected, MShopTrial.BuyAndEquip(c, new EquipInfo(piece)));

        Assert.Equal(gold, GlobalParam.mony);
        Assert.Equal(held, MItem.GetInfo(piece).have);
        Assert.Equal(EquipLabel.NONE, c.saveParam.equip[0].label);
    }

    [Fact]
    public void A_piece_without_a_book_number_is_refused_with_a_log_line_and_no_gold_taken()
    {
        Join(3);
        m_Fx.Row<Equip>(Sword).BookID = 0;
        var c = Member();
        GlobalParam.mony = 1000;

        Assert.Equal(eTrialBuyResult.Refused, MShopTrial.BuyAndEquip(c, new EquipInfo(Sword)));

        Assert.Equal(1000, GlobalParam.mony);
        Assert.DoesNotContain(GlobalParam.equipList, e => e.label == Sword);
        Assert.Equal(EquipLabel.NONE, c.saveParam.equip[0].label);
        Assert.Contains(m_Fx.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("BuyAndEquip", StringComparison.Ordinal));
    }

    [Fact]
    public void The_slot_holds_its_own_copy_so_later_changes_to_the_stock_leave_it_alone()
    {
        Join(3);
        var c = Member();
        MItem.AddItem(ITEM_TYPE.EQUIP, (int)Sword, 2);
        GlobalParam.mony = 1000;

        Assert.Equal(eTrialBuyResult.Done, MShopTrial.BuyAndEquip(c, new EquipInfo(Sword)));
        var stack = MItem.GetInfo(Sword);
        var worn = c.saveParam.equip[0];
        Assert.NotSame(stack, worn);
        Assert.Equal(3, stack.have);

        // an enchant and a sale of the stock
        stack.magic1 = RuneLabel.RUNE_001;
        stack.have = 1;

        Assert.Equal((Sword, RuneLabel.NONE, RuneLabel.NONE), (worn.label, worn.magic1, worn.magic2));
        Assert.Same(worn, c.saveParam.equip[0]);
        Assert.Equal(900, GlobalParam.mony);
    }

    [Theory]
    [InlineData(RuneLabel.NONE, true)]
    [InlineData(RuneLabel.RUNE_001, false)]
    public void Only_a_copy_without_runes_counts_as_wearing_the_tried_piece(RuneLabel rune, bool expected)
    {
        var c = Member();
        c.saveParam.equip[0] = new EquipInfo(Sword) { magic2 = rune };
        Assert.Equal(expected, MShopTrial.WearsPlain(c, Sword));
    }
}
