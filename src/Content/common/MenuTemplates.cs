namespace Tavern.Content;

/// <summary>
/// The menu's templates in the bundle "templates": the menu scene and one per menu state. The menus' screens come
/// with the menus; until then each template is its named root, the menu's with its manager.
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
            root.AddComponent<MenuManager>();
            // a plate over the field or the title with the menu's name and its way out, until the screens come
            var canvas = FrameworkObjects.MakeCanvas("MenuCanvas", MenuOrder, root.transform);
            var plate = canvas.AddComponent<Image>();
            plate.color = new Color(0f, 0f, 0f, 0.8f);
            UiFactory.Label("Name", canvas, new Vector2(0f, 200f), new Vector2(400f, 80f), "Menu");
            UiFactory.Button("CloseButton", canvas, new Vector2(0f, -200f), () =>
            {
                if (MenuManager.IsActive(false)) MenuManager.I!.OnTapClose();
            }).text = "Close";
            return root;
        });
        foreach (var name in GameSystem.MenuStateTemplateNames)
            if (name != SaveLoadTemplate.TemplateName) set.AddTemplate(name, () => new SceneObject(name));
        return SaveLoadTemplate.AddTo(set);
    }
}
