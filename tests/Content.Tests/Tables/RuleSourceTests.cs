namespace Tavern.Content.Tests.Tables;

/// <summary>
/// The cross-table rules, each of their sources on its own: the shipped sheets with one source
/// changed are refused at the row and column the rule names, and the message names the source.
/// </summary>
public sealed class RuleSourceTests : IDisposable
{
    private readonly ShippedSheetCopy m_Sheets = new();

    public void Dispose() => m_Sheets.Dispose();

    // EQUIP_100 has no row in the shipped Equip sheet, so its BookID is 0, and nothing hands it out.
    private const string Unbooked = "EQUIP_100";

    public static TheoryData<string, string, string, string, string> HandedOutEquipment => new()
    {
        // the starting hands of a character
        { "Player", "PLAYER_02", "EquipRight", Unbooked, "Player PLAYER_02 EquipRight" },
        { "Player", "PLAYER_02", "EquipLeft", Unbooked, "Player PLAYER_02 EquipLeft" },
        { "Player", "PLAYER_02", "EquipBody", Unbooked, "Player PLAYER_02 EquipBody" },
        { "Player", "PLAYER_02", "EquipAccessory", Unbooked, "Player PLAYER_02 EquipAccessory" },
        // a drop (any of the three entries) and a steal
        { "Enemy", "ENEMY_001", "DropEquip", "NONE|NONE|" + Unbooked, "Enemy ENEMY_001 DropEquip" },
        { "Enemy", "ENEMY_001", "StealEquip", Unbooked, "Enemy ENEMY_001 StealEquip" },
        { "Shop", "SHOP_V01_002", "SellEquip", Unbooked, "Shop SHOP_V01_002 SellEquip" },
        // a chest
        { "Treasure", "TREASURE_VILLAGE_02_01", "TreasureEquip", Unbooked, "Treasure TREASURE_VILLAGE_02_01 TreasureEquip" },
        { "VozePresent", "KOKOPRESENT_R01_01", "VozeEquip", Unbooked, "VozePresent KOKOPRESENT_R01_01 VozeEquip" },
        // a row that already gives one piece, so only the piece is new
        { "TrophyPresent", "TROPHY_PRESENT_ADV_01_01", "TrophyEquip", Unbooked, "TrophyPresent TROPHY_PRESENT_ADV_01_01 TrophyEquip" },
        // the jewel shop names equipment by its number: EQUIP_100 is 100
        { "BillingShop", "BILLINGSHOP_EQUIP_01", "BillingID", "100", "BillingShop BILLINGSHOP_EQUIP_01 BillingID" },
    };

    [Theory]
    [MemberData(nameof(HandedOutEquipment))]
    public void Equipment_handed_out_from_one_source_needs_a_book_number(string table, string row, string column, string value, string source)
    {
        m_Sheets.Edit(table, row, (column, value));

        var result = m_Sheets.Compile();

        var refusal = Assert.Single(result.Refusals);
        Assert.Equal(("Equip.tsv", Unbooked, "BookID"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("(" + source + ")", refusal.Message);
    }

    [Fact]
    public void The_piece_the_day_change_hands_back_needs_a_book_number()
    {
        // no sheet hands EQUIP_030 out: only the day change does
        m_Sheets.Edit("Equip", "EQUIP_030", ("BookID", "0"));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal(("Equip.tsv", "EQUIP_030", "BookID"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("(the day change's hand-back)", refusal.Message);
    }

    public static TheoryData<string, string, (string, string)[]> NotHandedOut => new()
    {
        // the bare hand comes with an empty right hand anyway
        { "Player", "PLAYER_02", new[] { ("EquipRight", "EQUIP_001") } },
        // a jewel-shop row of another kind names no equipment with its number
        { "BillingShop", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "0"), ("BillingID", "1") } },
    };

    [Theory]
    [MemberData(nameof(NotHandedOut))]
    public void Equipment_named_where_nothing_is_handed_out_needs_no_book_number(string table, string row, (string, string)[] cells)
    {
        m_Sheets.Edit("Equip", "EQUIP_001", ("BookID", "0"));
        m_Sheets.Edit(table, row, cells);

        var result = m_Sheets.Compile();

        Assert.True(result.Succeeded, string.Join("\n", result.Refusals));
    }

    public static TheoryData<string, string, (string, string)[], string, string> NumberReferences => new()
    {
        // the jewel shop: the kind picks the table, the number must be one of its rows (Num is one past the last)
        { "an item past its table", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "0"), ("BillingID", "73") }, "BillingID", "73 names no row of Item" },
        { "equipment past its table", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "1"), ("BillingID", "325") }, "BillingID", "325 names no row of Equip" },
        { "a tool past its table", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "2"), ("BillingID", "46") }, "BillingID", "46 names no row of Tool" },
        { "a rune past its table", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "3"), ("BillingID", "220") }, "BillingID", "220 names no row of Rune" },
        { "a kind of goods past the four", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "4") }, "EnumType", "4 is no kind of goods" },
        { "a negative kind of goods", "BILLINGSHOP_EQUIP_01", new[] { ("EnumType", "-1") }, "EnumType", "-1 is no kind of goods" },
    };

    [Theory]
    [MemberData(nameof(NumberReferences))]
    public void A_jewel_shop_number_naming_no_row_is_refused_at_its_row(string fault, string row, (string, string)[] cells, string column, string message)
    {
        m_Sheets.Edit("BillingShop", row, cells);

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.True((refusal.Sheet, refusal.Row, refusal.Column) == ("BillingShop.tsv", row, column), fault + ": " + refusal);
        Assert.Contains(message, refusal.Message);
    }

    public static TheoryData<string, string, string, string, string> ComboReferences => new()
    {
        // each of the two conditions: kind 0 names a dish (Recipe), kind 1 a combination category
        { "a dish past its table in the first condition", "0|0", "662|1", "ComboID", "entry 0: 662 names no row of Recipe" },
        { "a dish past its table in the second condition", "0|0", "1|662", "ComboID", "entry 1: 662 names no row of Recipe" },
        { "a category past its table", "1|0", "71|1", "ComboID", "entry 0: 71 names no row of ComboCategory" },
        { "a negative dish", "0|0", "1|-1", "ComboID", "entry 1: -1 names no row of Recipe" },
        { "a kind past the two", "2|0", "1|1", "EnumType", "entry 0: 2 is no kind of condition" },
    };

    [Theory]
    [MemberData(nameof(ComboReferences))]
    public void A_combination_condition_naming_no_row_is_refused_at_its_row(string fault, string kinds, string ids, string column, string message)
    {
        m_Sheets.Edit("Combo", "COMBO_001", ("EnumType", kinds), ("ComboID", ids));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.True((refusal.Sheet, refusal.Row, refusal.Column) == ("Combo.tsv", "COMBO_001", column), fault + ": " + refusal);
        Assert.Contains(message, refusal.Message);
    }

    [Fact]
    public void An_encounter_list_with_fewer_weights_than_groups_is_refused_at_its_weights()
    {
        // the pick reads the weight at each group's position
        m_Sheets.Edit("Encount", "ENCOUNT_001", ("Par", "100"));

        var refusal = Assert.Single(m_Sheets.Compile().Refusals);

        Assert.Equal(("Encount.tsv", "ENCOUNT_001", "Par"), (refusal.Sheet, refusal.Row, refusal.Column));
        Assert.Contains("1 weights for 2 enemy groups", refusal.Message);
    }

    [Fact]
    public void An_encounter_list_with_more_weights_than_groups_is_accepted()
    {
        m_Sheets.Edit("Encount", "ENCOUNT_001", ("Par", "50|30|20"));

        Assert.True(m_Sheets.Compile().Succeeded);
    }
}
