/*
 * Builds the eat screen from two layers on one canvas: the dish list and, added after it, the
 * choice of who eats. Build makes the root inactive, gives the screen a CanvasGroup on the canvas,
 * lets List and CharaSelect attach and wire their own controllers, then activates the root. Both
 * layers show a dish through DishPanel, which lays out the same value cells for two panel types.
 * Both Back buttons end in the list controller's OnCancel, so that controller handles leaving
 * either layer.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's eat screen "FoodEat": six sort tabs, the list of dishes in stock with the dish panel and Back; over
/// them the member choice with the dish's row, its small panel and the three members' cards.
/// </summary>
public static class FoodEatTemplate
{
    public const string TemplateName = "FoodEat";

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(TemplateName, Build);
        return set;
    }

    private static SceneObject Build()
    {
        var root = new SceneObject(TemplateName);
        root.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("FoodEatCanvas", MenuTemplates.MenuOrder + 1, root.transform);
        var screen = root.AddComponent<MenuFoodEat>();
        // The group sits on the canvas itself, so its alpha and raycast settings act on both
        // layers together; the layers' own groups control them separately.
        screen.hideCanvas = canvas.AddComponent<CanvasGroup>();
        // List must come first: later siblings on a canvas are drawn on top, and the member choice
        // has to cover the list.
        List(canvas);
        CharaSelect(canvas);
        root.SetActive(true);
        return root;
    }

    private static void List(SceneObject canvas)
    {
        var (panel, group) = TavernObjects.Screen("FoodEatList", canvas);
        var list = panel.AddComponent<MenuFoodEatList_Controller>();
        list.hideObject = group;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        list.bodyObject = body;
        // The tab count follows eFoodEatType.Max and the tabs share one OnTab handler, so
        // extending the enum adds tabs without new handlers here.
        list.sortImage = CookingObjects.Tabs(body, (int)eFoodEatType.Max, list.OnTab);
        var rows = panel.AddComponent<MenuFoodEatList_List>();
        rows.infiniteScroll = CookingObjects.RowList(body, rows);
        rows.listNoneSetting = ShopObjects.NoneNote(body);
        list.shopList = rows;
        list.cookInfo = DishPanel<MenuFoodEatCookInfo>(body, "CookInfo", CookingObjects.InfoCenter);
        CookingObjects.CaptionButton("BackButton", body, new Vector2(540f, -310f), list.OnCancel, "戻る", "Back");
        list.SetView(false);
    }

    private static void CharaSelect(SceneObject canvas)
    {
        var (panel, group) = TavernObjects.Screen("FoodEatCharaSelect", canvas);
        var select = panel.AddComponent<MenuFoodEatCharaSelect>();
        select.hideObject = group;
        var body = UiFactory.Rect("Body", panel, Vector2.zero, FrameworkObjects.Reference);
        select.bodyObject = body;
        LanguageLabel.Make("Title", body, new Vector2(-300f, 300f), new Vector2(500f, 50f), "誰が食べますか？", "Who will eat it?");
        select.itemInfo = MenuWidgetObjects.ListRow(body, "Dish", new Vector2(-300f, 230f));
        select.cookMiniInfo = DishPanel<MenuFoodEatCookMiniInfo>(body, "CookMiniInfo", new Vector2(330f, 160f));
        // Cards stand 420 apart, at x -420, 0 and 420 for the first three places. charaMiniInfo
        // must have room for PARTY_NUM entries.
        for (int p = 0; p < MFoodEat.PARTY_NUM; p++)
            select.charaMiniInfo[p] = CharaObjects.MiniInfo(body, "Chara" + (p + 1), new Vector2(-420f + 420f * p, -170f));
        CookingObjects.CaptionButton("BackButton", body, new Vector2(540f, -310f), () =>
        {
            if (MenuFoodEatList_Controller.IsActive(false)) MenuFoodEatList_Controller.I!.OnCancel();
        }, "戻る", "Back");
        select.SetActive(false);
    }

    // the dish's values: price and experience (text 1), stomach (text 0) and eat ability (text 1)
    private static T DishPanel<T>(SceneObject body, string name, Vector2 position) where T : ShopGoodsPanel, new()
    {
        // The shared panel is created at its default place and moved afterwards, which lets the
        // list and the member choice put it in different spots.
        var panel = ShopObjects.Panel<T>(body, name);
        panel.sceneObject.rectTransform!.anchoredPosition = position;
        var hide = panel.hideObject!;
        // Makes one row of two value texts with a caption in both languages to their left. Rows
        // hang under hideObject, so they disappear with the panel.
        ParamObject Cell(string cell, float y, string jp, string en)
        {
            var o = ShopObjects.Cells(hide, cell, new Vector2(0f, y), 2);
            LanguageLabel.Make("Caption", o.sceneObject, new Vector2(-170f, 0f), new Vector2(100f, 32f), jp, en).raycastTarget = false;
            return o;
        }
        // Rows are 40 apart, from 100 for the price down to -20 for the effect.
        var (price, exp, stomach, ability) = (Cell("Price", 100f, "値段", "Price"), Cell("Exp", 60f, "経験値", "EXP"),
            Cell("Stomach", 20f, "満腹", "Stomach"), Cell("EatAbility", -20f, "食べ効果", "Effect"));
        // The two panel types declare these four fields separately, so the cells are assigned per
        // type. A further panel type needs its own case here to receive its cells.
        switch (panel)
        {
            case MenuFoodEatCookInfo info:
                (info.specPrice, info.specExp, info.specStomach, info.specParam) = (price, exp, stomach, ability);
                break;
            case MenuFoodEatCookMiniInfo mini:
                (mini.specPrice, mini.specExp, mini.specStomach, mini.specParam) = (price, exp, stomach, ability);
                break;
        }
        return panel;
    }
}
