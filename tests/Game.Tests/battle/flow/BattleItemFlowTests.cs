/*
 * Drives the battle's item window through taps and the Back key, from the list to the choice of a
 * target and on to the use of the item. Both tests set the stock on the field, let
 * BattleEndFlowTests.ToCommandInput bring the battle to Lio's first command, lower his HP and open
 * the window with OpenItems. One confirms the tonic and checks that HP, stock and turn are spent
 * as they should be; the other backs out and checks that nothing was.
 */
namespace Tavern.Game.Tests.battle.flow;

/// <summary>
/// The item command in a battle from the field, on the sample content: the list window by taps, the heal tonic
/// taken with two taps and confirmed on the hurt member, and Back out of the list.
/// </summary>
public sealed class BattleItemFlowTests : FlowTestBase
{
    private const string Panels = "BattleCanvas/Vibration/";
    private const string List = Panels + "SkillItemList/";
    private const string FirstRow = List + "List/Top/Content/0";

    /// <summary>
    /// The command buttons must be active before the call. It waits for the state and the window
    /// together, so the caller can tap a row at once.
    /// </summary>
    private static BattleSkillItemList_Controller OpenItems(TestHost host, BattleManager manager)
    {
        host.Tap(Panels + "MainCommand/ItemButton");
        var window = BattleSkillItemList_Controller.I!;
        host.RunUntil(() => manager.GetState() == BattleState.ITEM && window.GetView(), 120);
        return window;
    }

    // the key goes down on one frame and up on the next
    private static void Back(TestHost host)
    {
        // Both frames are run so that a second call counts as a new press.
        host.PressBack();
        host.Step(2);
    }

    [Fact]
    public void The_heal_tonic_taken_from_the_list_heals_the_hurt_member_and_is_used_up()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        int tonics = MItem.GetInfo(ItemLabel.ITEM_01).have;
        // Adding the difference gives a stock of exactly 2 whatever the save held: with 0 it adds
        // 2, with 1 it adds 1. The row's count and the 1 left at the end rely on this.
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2 - tonics);
        int bells = MItem.GetInfo(ItemLabel.ITEM_08).have;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_08, 1 - bells);
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        // Lio's 120 HP at 50; the tonic gives back 30 % of 120
        Assert.Equal(120, MCharaParam.GetParam(lio, CharaParamType.HpMax));
        lio.saveParam.hpNow = 50;

        var window = OpenItems(host, manager);
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, window.m_Mode);
        // Only the first two entries are compared, as the list may be longer.
        Assert.Equal(new[] { ItemLabel.ITEM_01, ItemLabel.ITEM_08 }, manager.battleItemList.Take(2));
        var row = host.FindObject(FirstRow).GetComponent<BattleSkillItemList_ListItem>()!;
        Assert.Equal("Herb Tonic", row.nameText!.text);
        Assert.Equal("2", row.numText!.text);
        // the first row is highlighted at once; a second tap takes it
        Assert.Equal(0, window.selectPos);
        host.Tap(FirstRow);
        Assert.Equal(BattleSkillItemList_Controller.MODE_TARGET, window.m_Mode);
        Assert.Equal(new[] { lio }, manager.targetList);
        var ok = host.FindObject(List + "OkButton").GetComponent<Button>()!;
        Assert.True(ok.interactable);
        host.Tap(List + "OkButton");
        host.RunUntil(() => manager.GetState() == BattleState.ITEM_ACTION, 30);
        // The Back key's callback is gone once the action starts, so the item can no longer be
        // called off.
        Assert.Null(GlobalParam.escapeCallback);

        host.RunUntil(() => manager.GetState() != BattleState.ITEM_ACTION, 900);
        // 30 % of 120 is 36, and 50 + 36 = 86, well short of the maximum, so the full amount
        // shows.
        Assert.Equal(86, lio.saveParam.hpNow);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        // Using the item spends the turn: Lio is back at the line's full length.
        Assert.Equal(GlobalDefine.BATTLE_LINE_SIZE_NEW, lio.weit);
        Assert.False(window.GetView());
    }

    [Fact]
    public void Back_steps_from_the_target_to_the_list_and_from_the_list_to_the_commands()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var host = road.host;
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 1);
        var manager = BattleEndFlowTests.ToCommandInput(host, road.player);
        lio.saveParam.hpNow = 50;
        int have = MItem.GetInfo(ItemLabel.ITEM_01).have;

        var window = OpenItems(host, manager);
        host.Tap(FirstRow);
        Assert.Equal(BattleSkillItemList_Controller.MODE_TARGET, window.m_Mode);
        Back(host);
        Assert.Equal(BattleSkillItemList_Controller.MODE_LIST, window.m_Mode);
        // The highlight is still on the row that was tapped.
        Assert.Equal(0, window.selectPos);
        Assert.True(host.FindObject(List + "List").activeSelf);
        Assert.False(host.FindObject(List + "OkButton").activeSelf);

        Back(host);
        Assert.False(window.GetView());
        Assert.Null(GlobalParam.escapeCallback);
        // The window closes within the two frames of Back, but the command buttons may take longer
        // to return, hence the wait.
        host.RunUntil(() => manager.GetState() == BattleState.PLAYER && manager.mainCommandButtonSet!.m_Active, 300);
        // Lio still holds the turn, and neither the tonic nor his HP has changed.
        Assert.Same(lio, manager.activeChara);
        Assert.Equal(have, MItem.GetInfo(ItemLabel.ITEM_01).have);
        Assert.Equal(50, lio.saveParam.hpNow);
    }
}
