/*
 * Builds the jewel shop from two layers on one canvas: an entry menu with two large panels, and
 * the goods list. MenuScreenTemplate.Build supplies the root and canvas, then runs Menu and
 * BuyList before the root wakes. Each layer has its own controller, which receives its taps and
 * its Back. Titles and descriptions in the entry menu start empty and are reached through the
 * controller's text arrays.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's jewel shop "JewelShop": the shop's menu with its two panels (goods for jewels, jewels from the
/// store) and Back, and the goods list with its four tabs, the goods panels, the quantity picker and Back.
/// </summary>
public static class JewelShopTemplate
{
    public const string TemplateName = "JewelShop";

    /// <summary>
    /// Matched by index with the taps array in BuyList; both must change together.
    /// </summary>
    private static readonly (string jp, string en)[] Tabs =
        [("道具", "Items"), ("装備", "Equipment"), ("器具", "Tools"), ("ルーン", "Runes")];

    public static SceneSet AddTo(SceneSet set) => set.AddTemplate(TemplateName, () => MenuScreenTemplate.Build<MenuJewelShop>(TemplateName, "JewelShopCanvas",
        (screen, group) => screen.hideCanvas = group, canvas =>
        {
            Menu(canvas);
            BuyList(canvas);
        }));

    private static void Menu(SceneObject canvas)
    {
        var (panel, group, body) = ShopObjects.Screen("JewelShopMenu", canvas);
        var menu = panel.AddComponent<MenuJewelShopMenu>();
        menu.hideCanvas = group;
        // The index is shared by handler, object name and texts: 0 is the shop panel, 1 the jewel
        // panel. textTitle and textInfo therefore need two entries.
        GlobalDefine.CallbackDefault[] taps = [menu.OnShop, menu.OnJewel];
        for (int i = 0; i < taps.Length; i++)
        {
            // The panels are 600 apart and centred as a pair, at x -300 and 300.
            var o = UiFactory.Rect(i == 0 ? "ShopPanel" : "JewelPanel", body, new Vector2(-300f + i * 600f, 0f), new Vector2(520f, 360f));
            o.AddComponent<Image>().color = new Color(0.3f, 0.22f, 0.14f, 1f);
            // Copied inside the loop so the lambda keeps its own handler. Reading taps[i] at tap
            // time would use the final i, 2, which is past the end of the array.
            var tap = taps[i];
            o.AddComponent<Button>().onClick.AddListener(() => tap());
            menu.textTitle[i] = UiFactory.Label("Title", o, new Vector2(0f, 120f), new Vector2(480f, 60f), "");
            menu.textInfo[i] = UiFactory.Label("Info", o, new Vector2(0f, -20f), new Vector2(480f, 160f), "");
        }
        UiFactory.Button("BackButton", body, new Vector2(-540f, -310f), menu.OnCancel).text = "Back";
    }

    private static void BuyList(SceneObject canvas)
    {
        var (panel, group, body) = ShopObjects.Screen("JewelBuyList", canvas);
        var buy = panel.AddComponent<MenuJewelBuyList_Controller>();
        buy.hideObject = group;
        // One handler per entry of Tabs, in order; ShopObjects.Tabs returns the images and labels
        // that the controller keeps.
        GlobalDefine.CallbackDefault[] taps = [buy.OnSortItem, buy.OnSortEquip, buy.OnSortTool, buy.OnSortRune];
        (buy.sortImage, buy.sortLabel) = ShopObjects.Tabs(body, Tabs, taps);
        var rows = panel.AddComponent<MenuJewelBuyList_List>();
        ShopObjects.Rows(body, rows, "JewelRow");
        // Rows and controller refer to each other: owner points up to the controller, shopList
        // down to the rows.
        rows.owner = buy;
        buy.shopList = rows;
        (buy.baseInfo, buy.itemInfo, buy.equipInfo, buy.runeInfo) = ShopObjects.GoodsPanels(body);
        buy.numSelect = ShopObjects.Picker(body);
        UiFactory.Button("BackButton", body, new Vector2(-540f, -310f), buy.OnCancel).text = "Back";
    }
}
