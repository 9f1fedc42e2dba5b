using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.tavern.voze;

/// <summary>
/// Voze's shipped screens over a table fixture: the header bar and the button pop-up, her canvas, the system
/// atlas, at rank 1 with a goal of 100 points. No script controller runs, so a screen that would start a script
/// logs that it is missing and goes back.
/// </summary>
public sealed class VozeFixture : IDisposable
{
    public const string Canvas = "UI";
    public const string Screens = "VozeRoot/" + VozeObjects.CanvasName + "/";

    public VozeFixture()
    {
        Rules = new RulesFixture();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = FrameworkObjects.MakeCanvas(Canvas, 40);
        Header = MenuWidgetObjects.HeaderBar(canvas);
        ButtonMenu = MenuWidgetObjects.ButtonMenu(canvas);
        Filter = CookingObjects.Filter(canvas);
        var root = new SceneObject("VozeRoot");
        VozeObjects.Build(root);
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { new Sprite("icon_0038", 32f, 32f) });
        GlobalParam.barRank = BarRankLabel.RANK_01;
        Goal(100);
        Host.Step();
        Host.Log.Clear();
    }

    public RulesFixture Rules { get; }
    public TestHost Host => Rules.Host;
    public TopWindow_Controller Header { get; }
    public ButtonMenuBase ButtonMenu { get; }
    public RecipeFilter_Controller Filter { get; }
    public VozeMenu_Controller Menu => VozeMenu_Controller.I!;
    public VozeOfferings_Controller Offerings => VozeOfferings_Controller.I!;
    public VozeRecipeList_Controller List => VozeRecipeList_Controller.I!;
    public VozeEat_Controller Eat => VozeEat_Controller.I!;
    public VozePresentList_Controller Box => VozePresentList_Controller.I!;

    /// <summary>The Voze goal of rising from the current rank (it sits in the next rank's row).</summary>
    public void Goal(int goal) => Rules.Set<BarRank>((BarRankLabel)((int)GlobalParam.barRank + 1), r => r.VozePoint = goal);

    public void Dish(RecipeLabel label, int have, int point = 10, RecipeCategoryLabel category = RecipeCategoryLabel.RECIPE_CATEGORY_01)
    {
        Rules.Set<Recipe>(label, r =>
        {
            r.VozePoint = point;
            r.RecipeCategory = new[] { category, RecipeCategoryLabel.NONE };
            r.TireRegi = 10;
        });
        GlobalParam.recipeList[(int)label].have = have;
    }

    public string RowName(string screen, int row) =>
        Host.FindObject(Screens + screen + "/Body/List/Top/Content/" + row).GetComponent<ItemList_ListItem>()!.nameText!.text;

    public void TapRow(string screen, int row) => Host.Tap(Screens + screen + "/Body/List/Top/Content/" + row);

    public void Dispose() => Rules.Dispose();
}
