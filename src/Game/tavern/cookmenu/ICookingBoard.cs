/// <summary>The free cooking board as the cooking menu and the recipe list open it: a hint, a recipe to fill in, or neither.</summary>
public interface ICookingBoard
{
    void Initialize(RecipeLabel hint_recipe_label, RecipeLabel recipe_label, GlobalDefine.CallbackDefault? end_callback);
}
