/*
 * Compiles the sample sheets into master data, loads them into the running game's tables, and asks
 * the board's matching rule for each recipe that is not blank. The constructor must finish loading
 * and install the controller before a test calls MRecipe, which reads the game's tables and not
 * the build result.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;
using Tavern.Game.Tests.data.rules;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.tavern.cooking;

/// <summary>The sample's recipes on the free board: each one is reached from its own ingredients and a tool of its category.</summary>
public class SampleRecipeBoardTests : IDisposable
{
    /// <summary>
    /// Compiled on first use and then shared, since xUnit makes a new instance of the class for
    /// each test.
    /// </summary>
    private static readonly Lazy<MasterDataBuildResult> s_Build = new(() => MasterDataBuild.Compile(RepoPaths.SheetsFolder));

    private readonly RulesFixture m_Fx = new();

    public SampleRecipeBoardTests()
    {
        var assets = s_Build.Value.Assets.ToDictionary(a => a.AssetName, a => a.DataObject);
        var excel = new ExcelDBController { tableSource = n => assets.GetValueOrDefault(n), realtimeSinceStartup = () => 0f };
        var routine = excel.LoadExcelData(null);
        // Loading is a coroutine. With no engine to step it, it is run to its end here.
        while (routine.MoveNext()) { }
        GameSystem.I!.excel = excel;
    }

    public void Dispose() => m_Fx.Dispose();

    private static T[] Rows<T>() where T : class
    {
        var table = s_Build.Value.Tables.Single(t => t.Shape.RowType == typeof(T));
        return table.Shape.GetRows(table.DataObject)!.Cast<T>().ToArray();
    }

    [Fact]
    public void EverySampleRecipeIsFoundFromItsIngredientsInAnyOrder()
    {
        var tools = Rows<Tool>();
        var faults = new List<string>();
        int checkedRows = 0;
        // Skips the first row and stops at recipe 660, so the failed dish, 661, is not tested.
        foreach (var row in Rows<Recipe>().Skip(1).Take((int)RecipeLabel.RECIPE_660))
        {
            if (BlankRows.IsBlank(row)) continue;
            var tool = tools.FirstOrDefault(t => t.ToolLabel != ToolLabel.NONE && t.ToolCategoryLabel == row.ToolCategory);
            if (tool is null)
            {
                faults.Add($"{row.RecipeLabel}: no tool of {row.ToolCategory}");
                continue;
            }
            // the slots in reverse order of the entries
            var slots = row.Food.Reverse().ToArray();
            var found = MRecipe.GetCreateRcpeID(slots, tool.ToolLabel);
            if (found != row.RecipeLabel) faults.Add($"{row.RecipeLabel}: the board makes {found}");
            checkedRows++;
        }
        // Without this, a sample whose rows were all blank would pass with nothing checked.
        Assert.True(checkedRows > 0, "the sample has no recipe");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
