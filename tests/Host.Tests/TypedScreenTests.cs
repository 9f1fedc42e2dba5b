using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>What a screen's pictures and notes say, read at the console: an empty list's note, the header's figures by their icons.</summary>
public sealed class TypedScreenTests : TypedTestBase
{
    [Fact]
    public void The_eat_screen_with_no_dish_in_stock_says_its_list_is_empty_and_the_header_labels_its_figures()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // every dish eaten or sold: nothing to eat
        foreach (var dish in GlobalParam.recipeList) dish.have = 0;
        GlobalParam.mony = 290;
        var lines = new Queue<string>(["Menu", "Eat", "back", "back", "back"]);
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : lines.Dequeue(), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 3000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        // the header: the rank by its word, the jewels and the gold by their icons
        int at = After(0, "(tap: Menu)\n== VILLAGE_01 ==\n");
        at = After(at, "  Rank\n  1\n  [Jewels]\n  100\n  [Gold]\n  290\n");
        at = After(at, "(tap: Eat)\n== VILLAGE_01 ==\n");
        int back = After(at, "(back)\n");
        Assert.Contains("  Nothing here\n", Shown[at..back]);
        // the empty places of the party's cards, by what their frames show
        Assert.Contains("  [3] Empty place\n  [4] Empty place\n", Shown);
    }
}
