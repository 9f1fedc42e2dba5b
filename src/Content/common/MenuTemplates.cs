namespace Tavern.Content;

/// <summary>
/// The menu's templates in the bundle "templates": the menu scene and one per menu state. The menus' screens come
/// with the menus; until then each template is its named root.
/// </summary>
public static class MenuTemplates
{
    public static SceneSet AddTo(SceneSet set)
    {
        set.AddTemplate(GameSystem.MenuTemplateName, () => new SceneObject(GameSystem.MenuTemplateName));
        foreach (var name in GameSystem.MenuStateTemplateNames) set.AddTemplate(name, () => new SceneObject(name));
        return set;
    }
}
