using Tavern.ContentBuild.Tables;

namespace Tavern.Content.Tests.Tables;

/// <summary>
/// The shipped sheets with one row changed to fall into a trap: the whole build, with every
/// registered rule, refuses it and names the sheet, the row and the column.
/// </summary>
public sealed class ShippedSheetTrapTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    public void Dispose() => m_Sheets.Dispose();

    private void Edit(string table, string row, params (string Column, string Value)[] cells) => m_Sheets.Edit(table, row, cells);

    [Fact]
    public void The_copied_sheets_are_accepted_before_any_change()
    {
        var result = m_Sheets.Compile();

        Assert.True(result.Succeeded, string.Join("\n", result.Refusals.Take(20)));
    }

    public static TheoryData<string, string, (string, string)[], string> Traps => new()
    {
        // a costume that asks for nothing matches every character, hiding the rows before it
        { "Costume", "COSTUME_BEAR_WHITE", new[] { ("EquipBody", "NONE"), ("EquipAccessory", "") }, "EquipRight" },
        // a new game would start Flag_012 with this row's value and leave Flag_011 at 0
        { "Flag", "Flag_011", new[] { ("FlagLabel", "Flag_012") }, "FlagLabel" },
        { "Player", "PLAYER_01", new[] { ("Skill", string.Join('|', Enumerable.Repeat("NONE", 39))) }, "Skill" },
        // an empty entry before a used one: the menu's sort would move the order's entries off the skills shown
        { "Player", "PLAYER_02", new[] { ("Skill", "SKILL_065_FIRE_BALL|NONE|SKILL_071_ICE_BARRETT|" + string.Join('|', Enumerable.Repeat("NONE", 37))) }, "Skill" },
        { "Player", "PLAYER_02", new[] { ("Skill", "NONE|SKILL_065_FIRE_BALL|" + string.Join('|', Enumerable.Repeat("NONE", 38))) }, "Skill" },
        // PLAYER_01 starts with EQUIP_002: outside the book the stock would refuse it
        { "Equip", "EQUIP_002", new[] { ("BookID", "0") }, "BookID" },
        { "ExpTable", "LV_10", new[] { ("NextPoint", "0") }, "NextPoint" },
        { "ExpTable", "LV_11", new[] { ("NextPoint", "") }, "NextPoint" },
        { "BarRank", "RANK_03", new[] { ("VozePoint", "0") }, "VozePoint" },
        { "Recipe", "RECIPE_660", new[] { ("TireRegi", "0") }, "TireRegi" },
        { "Recipe", "RECIPE_660", new[] { ("RecipeCategory", "NONE|NONE") }, "RecipeCategory" },
        { "Recipe", "RECIPE_660", new[] { ("RecipeCategory", "") }, "RecipeCategory" },
        // counted once, taken twice: dishes from ingredients never held
        { "Recipe", "RECIPE_660", new[] { ("Food", "FOOD_06|FOOD_10|FOOD_06|NONE") }, "Food" },
        // the trophy rules read a present for every level
        { "TrophyTable", "TROPHY_TABLE_BAR_02", new[] { ("TrophyMaxRank", "6") }, "TrophyPresent" },
        // a level whose entry names no row could never be collected
        { "TrophyTable", "TROPHY_TABLE_ADV_01", new[] { ("TrophyPresent", "TROPHY_PRESENT_ADV_01_01|NONE|TROPHY_PRESENT_ADV_01_03") }, "TrophyPresent" },
        // a reward collected for nothing: goods without a count, or a count without goods
        { "TrophyPresent", "TROPHY_PRESENT_BAR_01_02", new[] { ("TrophyItemNum", "0") }, "TrophyItemNum" },
        { "TrophyPresent", "TROPHY_PRESENT_ADV_08_01", new[] { ("TrophyRune", "") }, "TrophyRuneNum" },
        { "TrophyPresent", "TROPHY_PRESENT_ADV_01_01", new[] { ("TrophyEquipNum", "-1") }, "TrophyEquipNum" },
        { "TrophyPresent", "TROPHY_PRESENT_BAR_01_01", new[] { ("TrophyFood", "") }, "TrophyFoodNum" },
        // an encounter drawn from the wood must bring a battle with an enemy in it
        { "Encount", "ENCOUNT_004", new[] { ("Par", "0|0|0") }, "Par" },
        { "Encount", "ENCOUNT_004", new[] { ("Par", "50|-30|20") }, "Par" },
        { "Encount", "ENCOUNT_004", new[] { ("Unit", "ENEMY_UNIT_007|NONE|ENEMY_UNIT_009") }, "Unit" },
        { "EnemyUnit", "ENEMY_UNIT_008", new[] { ("Enemy", "NONE|NONE|NONE|NONE|NONE|NONE") }, "Enemy" },
        { "EnemyUnit", "ENEMY_UNIT_008", new[] { ("SetPar", "99|70|0|40|0|0") }, "SetPar" },
        // the action would wait for a pose that never ends, or for one that does not exist
        { "Skill", "SKILL_004_CHEER", new[] { ("Motion", "4") }, "WaitTime" },
        { "Skill", "SKILL_004_CHEER", new[] { ("Motion", "12") }, "Motion" },
    };

    [Theory]
    [MemberData(nameof(Traps))]
    public void A_sheet_that_falls_into_a_trap_is_refused_at_its_row_and_column(string table, string row, (string, string)[] cells, string column)
    {
        Edit(table, row, cells);

        var result = m_Sheets.Compile();

        Assert.False(result.Succeeded);
        Assert.True(result.Refusals.Any(r => r.Sheet == table + ".tsv" && r.Row == row && r.Column == column),
            string.Join("\n", result.Refusals));
    }

    [Fact]
    public void A_map_that_draws_encounters_from_a_list_without_groups_is_refused_at_that_list()
    {
        // the encounter pick falls back to the list's first group, which it would not have
        Edit("MapScene", "GRASSLAND_01", ("Encount", "ENCOUNT_108"));

        var result = m_Sheets.Compile();

        var refusal = Assert.Single(result.Refusals);
        Assert.Equal(("Encount.tsv", "ENCOUNT_108", "Unit"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("GRASSLAND_01", refusal.Message);
    }
}
