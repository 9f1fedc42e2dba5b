namespace Tavern.Game.Tests.menu.item;

/// <summary>The encounter items and the return item on the item screen, outside a dungeon and inside one.</summary>
public class ItemDungeonFlowTests : FlowTestBase
{
    private const string DialogYes = "GameSystem/DialogCanvas/FrontDialogUI/Panel/Window/YesButton";
    private const string DialogNo = "GameSystem/DialogCanvas/FrontDialogUI/Panel/Window/NoButton";

    private static MenuItemList_Controller Screen => MenuItemList_Controller.I!;

    private static void TapTwice(ItemLabel label)
    {
        int row = Screen.shopList!.m_ItemList.IndexOf(label);
        Assert.True(row >= 0, label + " listed");
        if (Screen.selectPos != row) Screen.OnItemSelect(row);
        Assert.Equal(row, Screen.selectPos);
        Screen.OnItemSelect(row);
    }

    [Fact]
    public void Outside_a_dungeon_the_three_do_nothing_and_inside_they_act_without_a_member_choice()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        ItemUseFixture.Hold(ItemLabel.ITEM_10, 1);
        ItemUseFixture.Hold(ItemLabel.ITEM_14, 2);
        ItemUseFixture.Hold(ItemLabel.ITEM_15, 1);
        GlobalParam.encountSkillLabel = SkillLabel.NONE;
        GlobalParam.encountTime = 0f;
        ItemUseFixture.InDungeon(false);
        ItemScreenFlowTests.OpenItems(road);
        foreach (var label in new[] { ItemLabel.ITEM_10, ItemLabel.ITEM_14, ItemLabel.ITEM_15 })
        {
            TapTwice(label);
            Assert.Equal(MenuItemList_Controller.MODE_LIST, Screen.m_Mode);
        }
        Assert.Equal((1, 2, 1, 0f), (ItemUseFixture.Have(ItemLabel.ITEM_10), ItemUseFixture.Have(ItemLabel.ITEM_14), ItemUseFixture.Have(ItemLabel.ITEM_15), GlobalParam.encountTime));

        // the last bell: its effect for the full time, its row gone at once
        ItemUseFixture.InDungeon(true);
        TapTwice(ItemLabel.ITEM_15);
        Assert.Equal((ItemLabel.ITEM_15, 1500f, 0), (GlobalParam.encountItemLabel, GlobalParam.encountTime, ItemUseFixture.Have(ItemLabel.ITEM_15)));
        Assert.DoesNotContain(ItemLabel.ITEM_15, Screen.shopList!.m_ItemList);
        Assert.Equal(MenuItemList_Controller.MODE_LIST, Screen.m_Mode);
        Assert.False(MenuItemCharaSelect.I!.IsShown());
        // one pouch of two: the row stays
        TapTwice(ItemLabel.ITEM_14);
        Assert.Equal((ItemLabel.ITEM_14, 1), (GlobalParam.encountItemLabel, ItemUseFixture.Have(ItemLabel.ITEM_14)));
        Assert.Contains(ItemLabel.ITEM_14, Screen.shopList.m_ItemList);

        // the return question: no Back while it is open; No keeps the feather and its selection
        TapTwice(ItemLabel.ITEM_10);
        int row = Screen.selectPos;
        Assert.Equal(MenuItemList_Controller.MODE_RETURN, Screen.m_Mode);
        Assert.Null(GlobalParam.escapeCallback);
        Assert.Equal("Go out to the world map?", FrontDialogUI.I!.messageText!.text);
        road.host.PressBack();
        road.run.Step(2);
        Assert.True(FrontDialogUI.I.isEnable());
        road.host.Tap(DialogNo);
        road.run.Step(2);
        Assert.Equal((MenuItemList_Controller.MODE_LIST, row, 1), (Screen.m_Mode, Screen.selectPos, ItemUseFixture.Have(ItemLabel.ITEM_10)));
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);

        // Yes: the feather used up and the world map comes, the menu with the village's scene
        Screen.OnItemSelect(row);
        road.host.Tap(DialogYes);
        road.run.Step(2);
        Assert.Equal(0, ItemUseFixture.Have(ItemLabel.ITEM_10));
        road.run.RunUntil(() => WorldMapController.IsActive(false) && !SceneChangeManager.I!.isFade && !MenuManager.IsActive(false), 900);
        road.host.AssertNoErrors();
    }
}
