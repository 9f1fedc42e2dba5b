/*
 * Writes a small recipe sheet to a temporary folder, compiles it with the character and item
 * rules, and compares the refusals. xUnit creates and disposes an instance per test, so each test
 * has its own folder.
 */
using Tavern.ContentBuild.Tables;
using Tavern.ContentBuild.Tables.Rules;

/// <summary>The same traps met in a sheet: the refusal also gives the sheet line.</summary>
public sealed class CharacterItemRulesSheetTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "tavern-rules-" + Guid.NewGuid().ToString("N"));

    public CharacterItemRulesSheetTests() => Directory.CreateDirectory(m_Folder);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void A_recipe_sheet_is_refused_at_the_line_of_the_faulty_row()
    {
        File.WriteAllText(Path.Combine(m_Folder, "Recipe.tsv"),
            "RecipeLabel_string\tRecipeName_en\tRecipeCategory\tTireRegi\n" +
            "RECIPE_001\tCabbage Soup\tRECIPE_CATEGORY_01|NONE\t2\n" +
            "RECIPE_002\tHerb Salad\tRECIPE_CATEGORY_02|NONE\t0\n" +
            "RECIPE_003\tSalted Trout\t\t2\n");

        var refusals = MasterDataBuild.Compile(m_Folder, CharacterItemRules.All).Refusals
            .Where(r => r.Sheet == "Recipe.tsv").Select(r => (r.Row, r.Line, r.Column)).ToArray();

        Assert.Equal(new[] { ("RECIPE_002", 3, "TireRegi"), ("RECIPE_003", 4, "RecipeCategory") }, refusals);
    }
}
