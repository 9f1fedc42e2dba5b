namespace Tavern.Content;

/// <summary>The menu's own detail panels beside its lists: the dish as the player holds it.</summary>
public static class MenuDetailObjects
{
    /// <summary>The held dish's panel in the cells of the tavern's dish panel, hidden.</summary>
    public static MenuFoodEatCookInfo DishInfo(SceneObject parent, Vector2 position)
    {
        var cells = CookingObjects.DishCells(parent, position);
        cells.root.name = "FoodEatCookInfo";
        var info = cells.root.AddComponent<MenuFoodEatCookInfo>();
        info.hideObject = cells.panel;
        info.labelObject = cells.label;
        (info.specPrice, info.specExp, info.specStomach, info.specParam) = (cells.price, cells.exp, cells.stomach, cells.ability);
        info.categoryObject = cells.categories;
        info.recipeFood = cells.foods;
        info.recipeTool = cells.tool;
        info.infoText = cells.info;
        cells.panel.SetActive(false);
        return info;
    }
}
