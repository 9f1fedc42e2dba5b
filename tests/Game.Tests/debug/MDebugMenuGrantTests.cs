/*
 * Presses the debug menu's button rows through MDebugMenu.OnButton and checks what they leave in
 * GlobalParam, the static state that both sides share. xUnit builds a new instance for each test
 * and disposes it afterwards, so the fixture and its two numbered equips last for one test. The
 * level and EP tests set up a party member beside an outsider to show who is touched, and the
 * grant tests press rows 24 to 31 and count what the holding lists contain.
 */
namespace Tavern.Game.Tests.debug;

public sealed class MDebugMenuGrantTests : IDisposable
{
    // only pieces with a book number can be held: two of them here
    private readonly DebugFixture m_Fx = new(tables: t => t
        .Set<Equip>(EquipLabel.EQUIP_001, r => r.BookID = 1)
        .Set<Equip>(EquipLabel.EQUIP_324, r => r.BookID = 2));

    public void Dispose() => m_Fx.Dispose();

    [Fact]
    public void The_level_row_raises_only_party_members_and_fills_their_hp_and_mp_without_touching_experience()
    {
        var member = GlobalParam.playerInfo[1];
        var outsider = GlobalParam.playerInfo[2];
        member.saveParam.partyFlag = true;
        (member.saveParam.lv, member.saveParam.exp, member.saveParam.hpNow, member.saveParam.mpNow) = (5, 1234, 0, 0);
        outsider.saveParam.partyFlag = false;
        (outsider.saveParam.lv, outsider.saveParam.exp, outsider.saveParam.hpNow) = (7, 55, 3);
        MDebugMenu.OnButton(MDebugMenu.ROW_LEVEL);
        Assert.Equal((99, 1234), (member.saveParam.lv, member.saveParam.exp));
        // The expected maximum is worked out after the press, so at level 99 and not 5; starting
        // from 0, a match proves the fill came after the raise.
        Assert.Equal(MCharaParam.GetParam(member, CharaParamType.HpMax), member.saveParam.hpNow);
        Assert.Equal(MCharaParam.GetParam(member, CharaParamType.MpMax), member.saveParam.mpNow);
        Assert.Equal((7, 55, 3), (outsider.saveParam.lv, outsider.saveParam.exp, outsider.saveParam.hpNow));
    }

    [Fact]
    public void The_ep_row_fills_every_members_five_ep_and_leaves_others_alone()
    {
        var member = GlobalParam.playerInfo[1];
        var outsider = GlobalParam.playerInfo[2];
        member.saveParam.partyFlag = true;
        outsider.saveParam.partyFlag = false;
        MDebugMenu.OnButton(MDebugMenu.ROW_EP);
        Assert.Equal(new[] { 65535, 65535, 65535, 65535, 65535 }, member.saveParam.ep);
        Assert.Equal(new int[5], outsider.saveParam.ep);
    }

    // one of every label, never the row 0, through the inventory rules
    [Fact]
    public void The_grant_rows_add_one_of_every_label()
    {
        for (int row = 24; row <= 31; row++) MDebugMenu.OnButton(row);
        Assert.Equal(0, GlobalParam.itemList[0].have);
        Assert.All(GlobalParam.itemList.Skip(1), i => Assert.Equal(1, i.have));
        Assert.Equal(72, GlobalParam.itemList.Count(i => i.have == 1));
        Assert.Equal(136, GlobalParam.foodList.Count(f => f.have == 1));
        Assert.Equal(219, GlobalParam.runeList.Count(r => r.have == 1));
        Assert.Equal(45, GlobalParam.toolList.Count(t => t));
        Assert.False(GlobalParam.toolList[0]);
        // Sorted first, so the order in which the row adds its equips does not matter here.
        Assert.Equal(new[] { EquipLabel.EQUIP_001, EquipLabel.EQUIP_324 }, GlobalParam.equipList.Select(e => e.label).Order());
        Assert.All(GlobalParam.equipList, e => Assert.Equal(1, e.have));
        // The second argument of Range is a count, so this checks recipes 1 to 661 inclusive.
        Assert.All(Enumerable.Range(1, 661), r => Assert.True(MBook.Get((RecipeLabel)r, eBookRecipe.HINT)));
        // the new marks and the book entries come with the inventory rule
        Assert.True(MBook.Get(ItemLabel.ITEM_72));
        Assert.True(GlobalParam.newItemList[72] != 0);
    }

    [Fact]
    public void A_second_grant_stays_within_the_holding_limit()
    {
        for (int i = 0; i < 12; i++) MDebugMenu.OnButton(24);
        // Twelve presses would give 12 of each if nothing capped them, so the limit must not
        // exceed 12 for this to hold.
        Assert.All(GlobalParam.itemList.Skip(1), i => Assert.Equal(MItem.GetItemHaveMax(ITEM_TYPE.ITEM), i.have));
    }
}
