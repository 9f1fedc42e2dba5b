/*
 * Follows foraged food from the search to the toast that announces it. The constructor gives two
 * spots the same single food and puts a toast pool in GlobalParam.objectSet, where foraging looks
 * for it. A search adds to the stock at once, while its toast waits in the pool's m_StackList_food
 * until a later frame moves it to m_UseList; tests therefore search, step, and only then read the
 * toast.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.field.treasure;

/// <summary>Foraging with the field's toast queue from the content's template. Frames are 0.1 s.</summary>
public sealed class ForagingToastTests : IDisposable
{
    private readonly FieldFixture m_Field = new();
    private readonly BattleFuncWindowPoolManager m_Pool;

    public ForagingToastTests()
    {
        GlobalParam.language = Language.EN;
        // With one weighted food in both rows, the two searches of the merging test cannot draw
        // different foods.
        foreach (var label in new[] { FoodPointLabel.FOOD_GRASSLAND_01_01, FoodPointLabel.FOOD_GRASSLAND_01_02 })
        {
            var row = m_Field.Rules.Row<FoodPoint>(label);
            row.Food[0] = FoodLabel.FOOD_03;
            row.Par[0] = 10;
        }
        m_Field.Rules.Row<Food>(FoodLabel.FOOD_03).FoodName_en = "Wild leek";
        m_Field.Rules.Row<Food>(FoodLabel.FOOD_03).IconName = "icon_food_03";
        m_Field.Rules.Row<TrophyTable>(TrophyTableLabel.TROPHY_TABLE_ADV_06).TrophyValMax = 9999;
        var canvas = FrameworkObjects.MakeCanvas("UI", 40);
        m_Pool = PopupTemplates.ToastPool("Toasts", canvas, Vector2.zero);
        GlobalParam.objectSet.menuFuncWindowPool = m_Pool;
        Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private static ref int Leek => ref GlobalParam.foodList[(int)FoodLabel.FOOD_03].have;

    private MapFoodSearchPoint Spot(string name, float x)
    {
        // The name selects the spot's row, so it must be one of the two labels filled in the
        // constructor.
        var spot = FieldFixture.Point<MapFoodSearchPoint>(name, new Vector3(x, 0f, 0f));
        Host.Step(2);
        return spot;
    }

    /// <summary>
    /// No frame passes after the OK, so on return the food is in the stock but its toast is not up
    /// yet.
    /// </summary>
    private void Search(float x)
    {
        m_Field.Player.SetWarp(x, 0f, 0f);
        Host.Step(3);
        m_Field.Player.OnMapOKButtonTap();
    }

    [Fact]
    public void A_search_shows_its_food_as_a_toast_with_the_count_and_the_new_mark()
    {
        Spot("FOOD_GRASSLAND_01_02", 5f);
        // 4 + 1 % 5 = 5 finds, all of the one weighted food
        m_Field.Rules.Random(1, 0);
        Search(5f);
        // The trophy counts searches, not foods: five finds add 1.
        Assert.Equal(1, GlobalParam.trophyParam[(int)TrophyTableLabel.TROPHY_TABLE_ADV_06]);
        Assert.Equal(5, Leek);
        Host.Step();
        var toast = m_Pool.m_UseList.Single();
        Assert.Equal("Wild leek", toast.nameText!.text);
        Assert.Equal("5", toast.numText!.text);
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, toast.numText.color);
        Assert.True(toast.newIcon!.activeSelf);
        Assert.False(m_Field.Player.m_FreezeFlag);
    }

    [Fact]
    public void The_same_food_found_at_two_spots_before_its_toast_shows_is_one_toast_with_the_sum()
    {
        Spot("FOOD_GRASSLAND_01_01", -5f);
        Spot("FOOD_GRASSLAND_01_02", 5f);
        // a string toast is up, so the food waits its 0.4 s; meanwhile, in 0.3 s, two searches: 5 and then 4 + 3 % 5 = 7
        Host.FrameTime = 0.05f;
        m_Pool.SetString("Poisoned!", "");
        Host.Step();
        // The 1 sets five finds, the five zeros serve them, and the 3 sets the second search's
        // seven. What those seven draw makes no difference, as only one food has weight.
        m_Field.Rules.Random(1, 0, 0, 0, 0, 0, 3);
        // Each search steps three frames, so at 0.05 s both fit within the wait. At the usual 0.1
        // s they would take 0.6 s and the first food would show before the second was found.
        Search(-5f);
        Search(5f);
        Assert.Equal(12, Leek);
        var waiting = m_Pool.m_StackList_food.Single();
        // Found and kept are summed separately, and the new mark of the first search survives the
        // second, when the food is already known.
        Assert.Equal((5 + 7, 5 + 7, true), (waiting.num, waiting.kept, waiting.newFlag));
        Host.RunUntil(() => m_Pool.GetUseListCount() == 2, 20);
        // Index 0 is the string toast, which is still up.
        Assert.Equal("12", m_Pool.m_UseList[1].numText!.text);
        Assert.Empty(m_Pool.m_StackList_food);
    }

    /// <summary>
    /// The toast shows the number kept, not found. 95 + 5 fills the stock exactly and loses
    /// nothing, so it stays white; at 97 only 3 of the 5 fit, and at 100 none, so both turn red.
    /// </summary>
    public static TheoryData<int, string, bool> Stocks => new()
    {
        // held before, count shown, warning colour; five found, the limit 100
        { 0, "5", false },
        { 95, "5", false },
        { 97, "3", true },
        { 100, "0", true },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void Foods_the_full_stock_cannot_keep_are_shown_as_not_kept(int held, string shown, bool warned)
    {
        // Set before the search, since the number kept is worked out from the stock at that
        // moment.
        Leek = held;
        Spot("FOOD_GRASSLAND_01_02", 5f);
        m_Field.Rules.Random(1, 0);
        Search(5f);
        Host.Step();
        var toast = m_Pool.m_UseList.Single();
        Assert.Equal(shown, toast.numText!.text);
        var colour = warned ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE;
        Assert.Equal(colour, toast.numText.color);
        Assert.Equal(colour, toast.nameText!.color);
        Assert.Equal(Math.Min(100, held + 5), Leek);
    }

    [Fact]
    public void Without_the_toast_queue_the_foods_are_still_given_and_the_fault_is_logged()
    {
        // Undoes the constructor's assignment. The search must then still finish, leaving a log
        // entry and not an exception.
        GlobalParam.objectSet.menuFuncWindowPool = null;
        Spot("FOOD_GRASSLAND_01_02", 5f);
        m_Field.Rules.Random(1, 0);
        Search(5f);
        Assert.Equal(5, Leek);
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("no toast queue"));
    }
}
