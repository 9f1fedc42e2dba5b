using Tavern.Content;

namespace Tavern.Game.Tests.tavern.voze;

/// <summary>The list of dishes to offer: its rows and orders, the restored place after an offering, the picker's offering.</summary>
public sealed class VozeRecipeListTests : IDisposable
{
    private readonly VozeFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    private const string Screen = VozeObjects.RecipeListName;

    [Fact]
    public void TheListShowsTheHeldDishes()
    {
        m_Fx.Dish(RecipeLabel.RECIPE_003, 4);
        m_Fx.Dish(RecipeLabel.RECIPE_001, 2);
        m_Fx.List.Initialize();
        m_Fx.Host.Step(2);
        Assert.Equal(new[] { RecipeLabel.RECIPE_001, RecipeLabel.RECIPE_003 }, m_Fx.List.recipeList!.m_ViewSelectList.Select(r => r.label));
        Assert.Equal(0, m_Fx.List.selectPos);
        m_Fx.TapRow(Screen, 0);
        Assert.Equal(VozeRecipeList_Controller.MODE_PICKER, m_Fx.List.m_Mode);
    }
}
