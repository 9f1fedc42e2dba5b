namespace Tavern.Content;

/// <summary>
/// The menu's templates in the bundle "templates": the menu scene and one per menu state. The menu's root holds the
/// manager, the group that takes the menu's input away on an exit, the parent of the screens and the bare plate that
/// stands in for a screen not made yet; a screen's template is its named root until that screen is made.
/// </summary>
public static class MenuTemplates
{
    // above the field's interface and the day change, below the scripts, the dialogs, the fade and the loading cover
    public const int MenuOrder = 75;

    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(GameSystem.MenuTemplateName, () =>
        {
            var root = new SceneObject(GameSystem.MenuTemplateName);
            root.SetActive(false);
            var manager = root.AddComponent<MenuManager>();
            manager.topCanvas = root.AddComponent<CanvasGroup>();
            // the stand-in plate over the field or the title with the menu's name and its way out
            var canvas = FrameworkObjects.MakeCanvas("MenuCanvas", MenuOrder, root.transform);
            var plate = canvas.AddComponent<Image>();
            plate.color = new Color(0f, 0f, 0f, 0.8f);
            UiFactory.Label("Name", canvas, new Vector2(0f, 200f), new Vector2(400f, 80f), "Menu");
            UiFactory.Button("CloseButton", canvas, new Vector2(0f, -200f), () =>
            {
                if (MenuManager.IsActive(false)) MenuManager.I!.OnTapClose();
            }).text = "Close";
            manager.standInObject = canvas;
            var safeArea = new SceneObject("SafeArea");
            safeArea.transform.SetParent(root.transform, false);
            manager.safeArea = safeArea;
            root.SetActive(true);
            return root;
        });
        foreach (var name in GameSystem.MenuStateTemplateNames)
            if (name is not (SaveLoadTemplate.TemplateName or TopTemplate.TemplateName or SystemTemplate.TemplateName
                or ItemTemplate.TemplateName or JewelShopTemplate.TemplateName or BookTemplate.TemplateName
                or FoodEatTemplate.TemplateName or EquipTemplate.TemplateName))
                set.AddTemplate(name, () => new SceneObject(name));
        return EquipTemplate.AddTo(FoodEatTemplate.AddTo(BookTemplate.AddTo(JewelShopTemplate.AddTo(ItemTemplate.AddTo(
            SystemTemplate.AddTo(SaveLoadTemplate.AddTo(TopTemplate.AddTo(set))))))));
    }
}
