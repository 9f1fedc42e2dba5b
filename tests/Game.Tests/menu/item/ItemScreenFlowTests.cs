/*
 * Plays the item screen in a running game, from the village stage of the main road. Each test
 * writes HP, stock or recipe state straight into GlobalParam, calls OpenItems, and then acts
 * through taps, Back presses and direct OnItemSelect calls, reading the results from the
 * controllers' static instances. OpenItems has to finish before Screen is used, since its waits
 * make sure that the controller is there, settled and listening for Back. The path constants and
 * OpenItems also serve the dungeon and recipe check tests.
 */
namespace Tavern.Game.Tests.menu.item;

/// <summary>The item screen in the village's menu: a herb tonic used on the hurt leader, the choice, Back layer by layer, the recipe check.</summary>
public class ItemScreenFlowTests : FlowTestBase
{
    public const string Root = "GlobalParam/MenuScene/SafeArea/Item/ItemCanvas/";
    public const string List = Root + "ItemList/";
    public const string Select = Root + "CharaSelect/Body/";
    public const string Check = Root + "ItemRecipeList/";
    public const string TopItems = "GlobalParam/MenuScene/SafeArea/Top/TopCanvas/BottomPanel/Body/ItemButton";

    /// <summary>
    /// Read anew at each use, so it follows the current instance; it is valid only once the item
    /// screen exists.
    /// </summary>
    private static MenuItemList_Controller Screen => MenuItemList_Controller.I!;

    /// <summary>From the field's menu button to the item screen's settled list.</summary>
    public static void OpenItems(MainRoad road)
    {
        road.player.OnMapMenuButtonTap();
        // The fade must be over and a Back handler set before the state changes, or the menu could
        // still be on its way in.
        road.run.RunUntil(() => MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);
        MenuManager.I!.ChangeState(MenuState.ITEM);
        // IsActive comes first so that Screen is not touched while its instance may be null. The
        // delegate comparison goes by target and method, so it holds only when Back belongs to
        // this very screen.
        road.run.RunUntil(() => MenuItemList_Controller.IsActive(false) && Screen.GetView() && !Screen.init
            && GlobalParam.escapeCallback == Screen.OnCancel, 60);
    }

    /// <summary>
    /// Gives -1 for an item without a row; the index is also the argument OnItemSelect takes.
    /// </summary>
    private static int RowOf(ItemLabel label) => Screen.shopList!.m_ItemList.IndexOf(label);

    [Fact]
    public void A_herb_tonic_used_on_the_hurt_leader_heals_him_and_Back_leads_out_layer_by_layer()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var leader = MCharaParam.GetForceCharaInfo(0)!;
        int max = MCharaParam.GetParam(leader, CharaParamType.HpMax);
        // 1 HP makes the leader hurt but still living; at 0 he would be fallen and the tonic would
        // refuse him.
        leader.saveParam.hpNow = 1;
        int tonics = MItem.GetInfo(ItemLabel.ITEM_01).have;
        // Two more than before, so at least one is left after the use and the choice has a reason
        // to stay open.
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = tonics + 2;
        OpenItems(road);

        // the first tap selects the tonic's row and shows its panel, the second opens the choice
        int row = RowOf(ItemLabel.ITEM_01);
        Assert.True(row >= 0);
        // A select on the row already selected opens the choice, so the first one is skipped when
        // the list opened on this row.
        if (Screen.selectPos != row) Screen.OnItemSelect(row);
        Assert.Equal(row, Screen.selectPos);
        Assert.True(Screen.itemInfo!.hideObject!.activeSelf);
        Screen.OnItemSelect(row);
        Assert.Equal(MenuItemList_Controller.MODE_CHARA, Screen.m_Mode);
        var choice = MenuItemCharaSelect.I!;
        Assert.True(choice.IsShown());
        Assert.Equal((tonics + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), choice.itemInfo!.numText!.text);

        road.host.Tap(Select + "Chara1/Body");
        // the share of the maximum, truncated
        int healed = Math.Min(max, 1 + max * 30 / 100);
        // With a maximum of 95 the share is 95 × 30 / 100 = 28, so 1 HP becomes 29.
        Assert.Equal(healed, leader.saveParam.hpNow);
        Assert.Equal(tonics + 1, MItem.GetInfo(ItemLabel.ITEM_01).have);
        Assert.Equal((tonics + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), choice.itemInfo!.numText!.text);

        // still hurt, tonics left: the choice stays; Back goes to the list, then to the menu top
        Assert.Equal(MenuItemList_Controller.MODE_CHARA, Screen.m_Mode);
        road.host.PressBack();
        road.run.Step(2);
        Assert.Equal(MenuItemList_Controller.MODE_LIST, Screen.m_Mode);
        Assert.False(choice.IsShown());
        Assert.Equal(row, Screen.selectPos);
        road.host.PressBack();
        road.run.Step(2);
        road.run.Step(3);
        Assert.False(Screen.GetView());
        Assert.Equal(MenuState.TOP, MenuManager.I!.m_State);
        // The top takes Back over only after its return is complete; testing the hit earlier could
        // meet a screen still closing.
        road.run.RunUntil(() => GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel, 120);
        // Asks what lies uppermost at the button's place, so a leftover layer that swallows taps
        // shows up by its name in the message.
        var hit = road.host.HitAt(road.host.ScreenPointOf(TopItems));
        Assert.True(hit is not null && hit.name == "ItemButton", "the top's buttons take taps again: " + hit?.name);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_last_tonic_returns_to_the_list_after_half_a_second_and_its_row_is_gone()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var leader = MCharaParam.GetForceCharaInfo(0)!;
        leader.saveParam.hpNow = 1;
        // Exactly one, so that this use empties the stock and starts the wait.
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = 1;
        OpenItems(road);
        int row = RowOf(ItemLabel.ITEM_01);
        if (Screen.selectPos != row) Screen.OnItemSelect(row);
        Assert.Equal(row, Screen.selectPos);
        Screen.OnItemSelect(row);
        road.host.Tap(Select + "Chara1/Body");
        var choice = MenuItemCharaSelect.I!;
        Assert.Equal("0", choice.itemInfo!.numText!.text);
        Assert.True(choice.m_Wait);
        // Back has no handler during the wait, so the player cannot leave the choice while it is
        // about to close itself.
        Assert.Null(GlobalParam.escapeCallback);
        // The two checks bracket the wait: the choice is still open after 20 steps and gone after
        // 40.
        road.run.Step(20);
        Assert.Equal(MenuItemList_Controller.MODE_CHARA, Screen.m_Mode);
        road.run.Step(20);
        Assert.Equal(MenuItemList_Controller.MODE_LIST, Screen.m_Mode);
        Assert.DoesNotContain(ItemLabel.ITEM_01, Screen.shopList!.m_ItemList);
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_recipe_check_of_an_ingredient_opens_from_its_tab_and_Back_returns_to_the_list()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // The label tests run before the lookup, so GetData is not asked for NONE or the miss
        // recipe; First throws if no recipe has a first ingredient.
        var known = GlobalParam.recipeList.First(r => r.label > RecipeLabel.NONE && r.label != RecipeLabel.RECIPE_MISS
            && GameSystem.I!.excel.GetData(r.label)!.Food[0] != FoodLabel.NONE);
        var food = GameSystem.I!.excel.GetData(known.label)!.Food[0];
        // Opened, the recipe hides none of its ingredients, so the search by this food must find
        // it.
        MBook.Set(known.label, eBookRecipe.OPEN);
        GlobalParam.foodList[(int)food].have = 4;
        OpenItems(road);
        road.host.Tap(List + "Tab3");
        Assert.Equal(eShopBuyType.Food, Screen.m_ShopBuyType);
        int row = Screen.shopList!.m_FoodList.IndexOf(food);
        if (Screen.selectPos != row) Screen.OnItemSelect(row);
        Assert.Equal(row, Screen.selectPos);
        Assert.True(Screen.recipeButton!.sceneObject.activeSelf);
        road.host.Tap(List + "RecipeButton");
        var check = MenuItemRecipeList_Controller.I!;
        Assert.True(check.GetView());
        // The list and the check are shown in turn: opening one hides the other, and Back swaps
        // them again along with the handler.
        Assert.False(Screen.GetView());
        Assert.Contains(check.list!.m_RecipeViewSelectList, r => r.label == known.label);
        Assert.Equal(0, check.selectPos);
        Assert.Equal(check.OnCancel, GlobalParam.escapeCallback);
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(check.GetView());
        Assert.True(Screen.GetView());
        Assert.Equal(Screen.OnCancel, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }
}
