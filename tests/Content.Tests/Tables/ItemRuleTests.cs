namespace Tavern.Content.Tests.Tables;

/// <summary>The items the battle offers, as the content build checks them, on the shipped sheets with one change.</summary>
public sealed class ItemRuleTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    public void Dispose() => m_Sheets.Dispose();

    // row, cells as "column=value;…", the refused column
    public static TheoryData<string, string, string> Faults => new()
    {
        // the candy has no effect in battle: offered there, it would be used up for nothing
        { "ITEM_12", "SkillUseType=0", "SkillUseType" },
        { "ITEM_12", "SkillUseType=1", "SkillUseType" },
        { "ITEM_01", "Motion=12", "Motion" },
        { "ITEM_01", "EffectTarget=0|4|0", "EffectTarget" },
        // lying down and the victory pose never go back to waiting
        { "ITEM_08", "Motion=4;WaitTime=0.2|-1.0|0.3", "WaitTime" },
        { "ITEM_08", "Motion=10;WaitTime=0.2|-1.0|0.3", "WaitTime" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_battle_item_that_would_do_nothing_or_hold_the_battle_is_refused(string row, string cells, string refusedColumn)
    {
        m_Sheets.Edit("Item", row, Cells(cells));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal(("Item.tsv", row, refusedColumn), (refusal.Sheet, refusal.Row, refusal.Column));
    }

    [Theory]
    [InlineData("ITEM_12", "SkillUseType=2")]                          // for the field only
    [InlineData("ITEM_14", "SkillUseType=1;ActionType=ACTION_TYPE_01")]  // a blow needs no effect of its own
    [InlineData("ITEM_08", "WaitTime=0.2|-1.0|0.3")]                   // its pose goes back to waiting
    public void Items_the_battle_can_play_are_taken(string row, string cells)
    {
        m_Sheets.Edit("Item", row, Cells(cells));
        Assert.Empty(m_Sheets.Compile().Refusals);
    }

    private static (string, string)[] Cells(string cells) => cells.Split(';').Select(c => (c.Split('=')[0], c.Split('=')[1])).ToArray();
}
