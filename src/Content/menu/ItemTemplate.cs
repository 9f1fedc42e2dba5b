/*
 * Builds the item screen as three layers on one canvas: the item list, the member choice and the
 * recipe check. AddTo hands the work to MenuScreenTemplate.Build, which creates the root and
 * canvas, calls the three layer methods in order and only then activates the root. The list and
 * recipe layers start hidden through a CanvasGroup, while the member choice hides by switching its
 * body off. Tab captions and tap handlers are parallel arrays matched by index. The list's
 * controller also receives Back from the member choice, whereas the recipe check has a controller
 * of its own.
 */
namespace Tavern.Content;

/// <summary>
/// The menu's item screen "Item": the list with its six tabs, the five detail panels and the recipe button, the
/// member choice with the item's row and a card per party place, and the recipe check with its five order tabs,
/// the dish panel and the page button. Each layer has its Back.
/// </summary>
public static class ItemTemplate
{
    public const string TemplateName = "Item";
    private static readonly Vector2 PanelPlace = new(330f, 20f);

    /// <summary>
    /// The order must match the taps array in ListScreen: entry 2, the ingredients, goes with
    /// OnSortFood. A tab added here needs a handler at the same index there.
    /// </summary>
    private static readonly (string jp, string en)[] Tabs =
        [("道具", "Items"), ("装備", "Equipment"), ("食材", "Ingredients"), ("器具", "Tools"), ("料理", "Dishes"), ("ルーン", "Runes")];

    /// <summary>
    /// Paired by index with the taps array in RecipeList, so "Effect" at index 3 runs
    /// OnSortEatAbility.
    /// </summary>
    private static readonly (string jp, string en)[] SortTabs =
        [("標準", "Standard"), ("売値", "Price"), ("経験", "Experience"), ("効果", "Effect"), ("履歴", "History")];

    /// <summary>
    /// The first lambda stores the canvas's group on the screen component, and the second runs
    /// after it to add the layers. Their order is the drawing order, with the recipe check on top.
    /// </summary>
    public static SceneSet AddTo(SceneSet set) => set.AddTemplate(TemplateName, () => MenuScreenTemplate.Build<MenuItems>(TemplateName, "ItemCanvas",
        (screen, group) => screen.hideCanvas = group, canvas =>
        {
            ListScreen(canvas);
            CharaSelect(canvas);
            RecipeList(canvas);
        }));

    private static (SceneObject panel, CanvasGroup group) Layer(string name, SceneObject canvas)
    {
        var panel = UiFactory.Rect(name, canvas, Vector2.zero, FrameworkObjects.Reference);
        // Stretch follows the fixed reference size so that the layer's opaque colour also covers
        // canvases of another shape.
        FrameworkObjects.Stretch(panel);
        panel.AddComponent<Image>().color = new Color(0.12f, 0.1f, 0.08f, 1f);
        var group = panel.AddComponent<CanvasGroup>();
        // Zero alpha only makes the layer invisible; blocksRaycasts must be off as well, or the
        // unseen layer would still swallow taps meant for those below.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        return (panel, group);
    }

    private static void ListScreen(SceneObject canvas)
    {
        var (panel, group) = Layer("ItemList", canvas);
        var list = panel.AddComponent<MenuItemList_Controller>();
        list.hideObject = group;
        // One handler per entry of Tabs, in the same order.
        GlobalDefine.CallbackDefault[] taps = [list.OnSortItem, list.OnSortEquip, list.OnSortFood, list.OnSortTool, list.OnSortRecipe, list.OnSortRune];
        (list.sortImage, list.sortLabel) = ShopObjects.Tabs(panel, Tabs, taps);
        var rows = panel.AddComponent<MenuItemList_List>();
        ShopObjects.Rows(panel, rows, "ItemRow");
        // Gives the rows a way back to the controller that owns them; the controller in turn holds
        // the rows in shopList.
        rows.owner = list;
        list.shopList = rows;
        list.baseInfo = ShopObjects.Panel<MenuItemBaseInfo>(panel, "BaseInfo");
        list.itemInfo = ShopObjects.ItemPanel<MenuItemItemInfo>(panel);
        list.equipInfo = ShopObjects.EquipPanel<MenuItemEquipInfo>(panel);
        list.runeInfo = ShopObjects.RunePanel<MenuItemRuneInfo>(panel);
        // This is the variant for a dish the player holds; the recipe check uses
        // CookingObjects.DishInfo at the same place instead.
        list.recipeInfo = MenuDetailObjects.DishInfo(panel, PanelPlace);
        var recipe = UiFactory.Rect("RecipeButton", panel, new Vector2(PanelPlace.x, -280f), new Vector2(260f, 64f));
        recipe.AddComponent<Image>();
        list.recipeButton = recipe.AddComponent<Button>();
        list.recipeButton.onClick.AddListener(list.OnRecipeButton);
        LanguageLabel.Make("Label", recipe, Vector2.zero, new Vector2(260f, 64f), "レシピ確認", "Recipe Check");
        // Starts hidden; the controller holds the Button in recipeButton and can reach this object
        // through it.
        recipe.SetActive(false);
        BackButton(panel, list.OnCancel);
        list.SetView(false);
    }

    private static void BackButton(SceneObject parent, Action onClick) =>
        UiFactory.Button("BackButton", parent, new Vector2(-540f, -310f), onClick).text = "Back";

    private static void CharaSelect(SceneObject canvas)
    {
        var o = UiFactory.Rect("CharaSelect", canvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(o);
        // The controller sits on the outer object and only this body is hidden, so the component
        // stays active while its layer is off.
        var body = UiFactory.Rect("Body", o, Vector2.zero, FrameworkObjects.Reference);
        body.AddComponent<Image>().color = new Color(0.1f, 0.08f, 0.06f, 1f);
        var select = o.AddComponent<MenuItemCharaSelect>();
        select.hideObject = body;
        var row = MenuWidgetObjects.ListRow(body, "UseItem", new Vector2(-300f, 170f));
        // the item's row only shows what is used and how many are left
        var rowButton = row.sceneObject.GetComponent<Button>();
        if (rowButton.IsAlive()) rowButton!.interactable = false;
        select.itemInfo = row;
        // One card per entry of the component's array, 185 apart going down: y 170, -15 and -200
        // for the first three.
        for (int p = 0; p < select.charaMiniInfo.Length; p++)
            select.charaMiniInfo[p] = CharaObjects.MiniInfo(body, "Chara" + (p + 1), new Vector2(330f, 170f - p * 185f));
        BackButton(body, () =>
        {
            // Back is passed to the list controller only if that one is active and the member
            // choice is not waiting. While m_Wait is set the tap is dropped, so the layer cannot
            // be left midway.
            if (MenuItemList_Controller.IsActive(false) && !select.m_Wait) MenuItemList_Controller.I!.OnCancel();
        });
        // There is no CanvasGroup here, so the layer is hidden by deactivating the body.
        body.SetActive(false);
    }

    /// <summary>
    /// Public and dependent only on the canvas it is given, so the recipe check can also be built
    /// outside this template.
    /// </summary>
    public static void RecipeList(SceneObject canvas)
    {
        var (panel, group) = Layer("ItemRecipeList", canvas);
        var check = panel.AddComponent<MenuItemRecipeList_Controller>();
        check.hideObject = group;
        // Same order as SortTabs. The tab labels returned below are discarded because this
        // controller keeps only the tab images.
        GlobalDefine.CallbackDefault[] taps = [check.OnSortNormal, check.OnSortSellPrice, check.OnSortExp, check.OnSortEatAbility, check.OnSortHistory];
        (check.sortImage, _) = ShopObjects.Tabs(panel, SortTabs, taps);
        var rows = panel.AddComponent<MenuItemRecipeList_List>();
        ShopObjects.Rows(panel, rows, "RecipeRow");
        rows.owner = check;
        check.list = rows;
        (check.foodWindow, check.foodParam) = ShopObjects.SearchCaption(panel);
        check.recipeInfo = CookingObjects.DishInfo(panel, PanelPlace);
        var page = UiFactory.Rect("PageButton", panel, new Vector2(PanelPlace.x, -280f), new Vector2(200f, 64f));
        page.AddComponent<Image>();
        page.AddComponent<Button>().onClick.AddListener(check.OnPageButton);
        LanguageLabel.Make("Label", page, Vector2.zero, new Vector2(200f, 64f), "表示切替", "Page");
        BackButton(panel, check.OnCancel);
        check.SetView(false);
    }
}
