/*
 * Follows one purchase from the menu to a second start of the game. The first run saves to slot 5
 * through the save screen, which hands over to the shop, then buys two tonics and backs out to the
 * menu top. The second run goes only as far as the title, compares the jewels, and then loads the
 * shop slot and the autosave. The expected counts are carried between the runs in local variables,
 * as the second boot must find everything in what was stored.
 */
namespace Tavern.Game.Tests.menu.jewelshop;

/// <summary>The jewel shop in the village's menu: a slot saved on the way in, a good bought, and after a restart the jewels and the goods as bought.</summary>
public class JewelShopFlowTests : FlowTestBase
{
    public const string Root = "GlobalParam/MenuScene/SafeArea/JewelShop/JewelShopCanvas/";
    public const string Menu = Root + "JewelShopMenu/Body/";
    public const string List = Root + "JewelBuyList/Body/";
    private const string SaveRoot = "GlobalParam/MenuScene/SafeArea/SaveLoad/SaveLoadCanvas/";

    private static MenuJewelBuyList_Controller Shop => MenuJewelBuyList_Controller.I!;

    [Fact]
    public void A_tonic_bought_for_jewels_is_in_the_shop_slot_and_the_autosave_after_a_restart_and_the_jewels_stay_spent()
    {
        // Declared outside the using block so that the expected values outlive the first run.
        int jewels, tonics;
        using (var road = RoadFrom(MainRoadStage.Village))
        {
            jewels = GlobalParam.jewel;
            tonics = MItem.GetInfo(ItemLabel.ITEM_01).have;
            Assert.True(jewels >= 10, "the new game's jewels");
            road.player.OnMapMenuButtonTap();
            road.run.RunUntil(() => MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);

            // the way in saves a slot first; the save screen hands over to the shop
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.ShopSaveSlotSelect;
            // The save type is set before the change of state, since it decides that this save
            // leads on to the shop.
            MenuManager.I!.ChangeState(MenuState.SAVE_LOAD);
            road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 120);
            // the first save screen of a run may offer the choice first
            if (MenuSaveLoad.I!.saveLoadObject!.activeSelf) road.host.Tap(SaveRoot + "Choice/SaveButton");
            // Stops at slot 5 or after ten taps, so a button that does nothing ends in the failed
            // check below instead of an endless loop.
            for (int k = 0; k < 10 && MenuSaveLoad.I!.m_SelectSlot != 5; k++) road.host.Tap(SaveRoot + "Slots/NextButton");
            Assert.Equal(5, MenuSaveLoad.I!.m_SelectSlot);
            road.host.Tap(SaveRoot + "Slots/Info/Content/ActionButton");
            road.host.Tap(SaveRoot + "Dialog/Window/YesButton");
            road.run.RunUntil(() => MenuJewelShopMenu.IsActive(false) && MenuJewelShopMenu.I!.IsShown(), 60);
            // The shop keeps the chosen slot; the purchase is later expected in it.
            Assert.Equal(5, GlobalParam.jewelShopSaveSlot);
            Assert.Equal("Buy with Jewels", MenuJewelShopMenu.I!.textTitle[0]!.text);

            road.host.Tap(Menu + "ShopPanel");
            road.run.RunUntil(() => Shop.GetView() && !Shop.init, 10);
            Assert.Equal(Shop.OnCancel, GlobalParam.escapeCallback);
            // Finds the row by the item sold, not by a fixed position; First throws if the tonic
            // is not on offer.
            int row = Enumerable.Range(0, Shop.shopList!.GetTypeNum(eJewelBuyType.Item))
                .First(i => GameSystem.I!.excel.GetData(Shop.shopList.GetBillingShopLabel(eJewelBuyType.Item, i))!.BillingID == (int)ItemLabel.ITEM_01);
            int price = GameSystem.I!.excel.GetData(Shop.shopList.GetBillingShopLabel(eJewelBuyType.Item, row))!.Jewel;
            // A select on the selected row opens the number window, so the first one is left out
            // when the row is already selected.
            if (Shop.selectPos != row) Shop.OnItemSelect(row);
            Assert.Equal(row, Shop.selectPos);
            Shop.OnItemSelect(row);
            Assert.Equal(MenuJewelBuyList_Controller.MODE_NUM, Shop.m_Mode);
            // One tap raises the number from 1 to 2.
            road.host.Tap(List + "ShopNumSelect/Body/P01Button");
            Assert.Equal(2, Shop.numSelect!.GetNumNow());
            road.host.Tap(List + "ShopNumSelect/Body/RegiButton");
            Assert.Equal(MenuJewelBuyList_Controller.MODE_LIST, Shop.m_Mode);
            Assert.Equal(tonics + 2, MItem.GetInfo(ItemLabel.ITEM_01).have);
            // Two pieces at the row's price: at 10 jewels each, 20 would go.
            jewels -= 2 * price;
            Assert.Equal(jewels, GlobalParam.jewel);

            // Back leaves the list, then the shop for the menu top
            road.host.PressBack();
            road.run.Step(2);
            Assert.True(MenuJewelShopMenu.I!.IsShown());
            road.host.PressBack();
            road.run.Step(3);
            Assert.Equal(MenuState.TOP, MenuManager.I!.m_State);
            road.host.AssertNoErrors();
        }

        using var run = Boot();
        var again = MainRoad.On(run);
        again.To(MainRoadStage.Title);
        // Checked before any slot is loaded, so the spent jewels must have been stored apart from
        // the save slots.
        Assert.Equal(jewels, Vorna_Billing.I!.GetPoint());
        // The slot was first written before the purchase, so finding the two tonics in it shows
        // that buying saved it again, and the autosave too.
        foreach (int slot in new[] { 5, GlobalDefine.SAVE_AUTO_SLOT })
        {
            Assert.True(MSaveLoad.Load(slot));
            Assert.Equal(tonics + 2, MItem.GetInfo(ItemLabel.ITEM_01).have);
            // Loading must not bring back the jewels the slot held when it was saved on the way
            // in.
            Assert.Equal(jewels, GlobalParam.jewel);
        }
        run.host.AssertNoErrors();
    }
}
