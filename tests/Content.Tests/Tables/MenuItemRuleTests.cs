namespace Tavern.Content.Tests.Tables;

/// <summary>The items the menu's item screen lets the player use, as the content build checks them, on the shipped sheets with one change.</summary>
public sealed class MenuItemRuleTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    public void Dispose() => m_Sheets.Dispose();

    private static (string, string)[] Cells(string cells) => cells.Split(';').Select(c => (c.Split('=')[0], c.Split('=')[1])).ToArray();

    [Theory]
    // a seed, a key item and the breaking chisel, made usable from the menu, would be used up for nothing
    [InlineData("ITEM_22", "ActionType=ACTION_TYPE_07")]
    [InlineData("ITEM_72", "ActionType=ACTION_TYPE_07")]
    [InlineData("ITEM_67", "ActionType=ACTION_TYPE_04")]
    // the bait usable anywhere: the menu too
    [InlineData("ITEM_11", "SkillUseType=0;ActionType=ACTION_TYPE_01")]
    public void An_item_the_menu_would_use_for_nothing_is_refused_at_its_action_type(string row, string cells)
    {
        m_Sheets.Edit("Item", row, Cells(cells));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal(("Item.tsv", row, "ActionType"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("used up for nothing", refusal.Message);
    }

    [Theory]
    // a blow kept for battle only never reaches the menu
    [InlineData("ITEM_11", "SkillUseType=1;ActionType=ACTION_TYPE_01")]
    // the passive type keeps a field item out of the menu
    [InlineData("ITEM_14", "ActionType=ACTION_TYPE_08")]
    // the cure kept for the field and a boost nut have an effect there
    [InlineData("ITEM_09", "SkillUseType=2")]
    [InlineData("ITEM_63", "ActionType=ACTION_TYPE_05")]
    public void Items_without_a_menu_use_or_with_a_menu_effect_are_taken(string row, string cells)
    {
        m_Sheets.Edit("Item", row, Cells(cells));
        Assert.Empty(m_Sheets.Compile().Refusals);
    }
}
