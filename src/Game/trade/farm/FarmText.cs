/// <summary>The farm screens' texts, one row per field 0 to 3.</summary>
public static class FarmText
{
    /// <summary>
    /// Get picks the entry by field number, so position alone ties a text to its field. Keep the
    /// order 0 to 3 in each row when editing: a row that is too short does not fail, it shows field
    /// 0's text for the missing fields.
    /// </summary>
    public static readonly SystemStringLabel[] FieldName = [SystemStringLabel.FARM_MENU_1, SystemStringLabel.FARM_MENU_2, SystemStringLabel.FARM_MENU_3, SystemStringLabel.FARM_MENU_4];
    public static readonly SystemStringLabel[] CustomButton = [SystemStringLabel.FARM_CUSTOM_1, SystemStringLabel.FARM_CUSTOM_2, SystemStringLabel.FARM_CUSTOM_3, SystemStringLabel.FARM_CUSTOM_4];
    public static readonly SystemStringLabel[] LockedPlot = [SystemStringLabel.FARM_CUSTOM_LABEL_1, SystemStringLabel.FARM_CUSTOM_LABEL_2, SystemStringLabel.FARM_CUSTOM_LABEL_3, SystemStringLabel.FARM_CUSTOM_LABEL_4];
    public static readonly SystemStringLabel[] EmptyPlot = [SystemStringLabel.FARM_SEED_SET_1, SystemStringLabel.FARM_SEED_SET_2, SystemStringLabel.FARM_SEED_SET_3, SystemStringLabel.FARM_SEED_SET_4];
    /// <summary>
    /// Callers build the level line from pieces. The upgrade question joins this text, the present
    /// level, LevelSecond's text and the new level; a plot's panel uses only this text and the
    /// level.
    /// </summary>
    public static readonly SystemStringLabel[] LevelFirst = [SystemStringLabel.FARM_LV_1_1, SystemStringLabel.FARM_LV_2_1, SystemStringLabel.FARM_LV_3_1, SystemStringLabel.FARM_LV_4_1];
    public static readonly SystemStringLabel[] LevelSecond = [SystemStringLabel.FARM_LV_1_2, SystemStringLabel.FARM_LV_2_2, SystemStringLabel.FARM_LV_3_2, SystemStringLabel.FARM_LV_4_2];
    /// <summary>
    /// Fields 0 to 2 share a label, yet it is repeated because the field number is the index.
    /// Shortened to two entries, the row would give field 1 the label meant for field 3.
    /// </summary>
    public static readonly SystemStringLabel[] Growing = [SystemStringLabel.FARM_GET_1, SystemStringLabel.FARM_GET_1, SystemStringLabel.FARM_GET_1, SystemStringLabel.FARM_GET_2];
    /// <summary>
    /// This row and the next two are alternatives: the board's SetMessage shows one of them, chosen
    /// by whether the selected plot is locked, growing or neither.
    /// </summary>
    public static readonly SystemStringLabel[] LockedMessage = [SystemStringLabel.FARM_CUSTOM_JEWEL_1, SystemStringLabel.FARM_CUSTOM_JEWEL_2, SystemStringLabel.FARM_CUSTOM_JEWEL_3, SystemStringLabel.FARM_CUSTOM_JEWEL_4];
    public static readonly SystemStringLabel[] GrowingMessage = [SystemStringLabel.FARM_SEED_NG_1, SystemStringLabel.FARM_SEED_NG_2, SystemStringLabel.FARM_SEED_NG_3, SystemStringLabel.FARM_SEED_NG_4];
    public static readonly SystemStringLabel[] EmptyMessage = [SystemStringLabel.FARM_SEED_INFO_1, SystemStringLabel.FARM_SEED_INFO_2, SystemStringLabel.FARM_SEED_INFO_3, SystemStringLabel.FARM_SEED_INFO_4];
    public static readonly SystemStringLabel[] CustomCheck = [SystemStringLabel.FARM_CUSTOM_CHECK_1, SystemStringLabel.FARM_CUSTOM_CHECK_2, SystemStringLabel.FARM_CUSTOM_CHECK_3, SystemStringLabel.FARM_CUSTOM_CHECK_4];
    /// <summary>
    /// Asked for a seed the player holds; SeedBuyCheck takes its place when the seed comes from the
    /// sale tab.
    /// </summary>
    public static readonly SystemStringLabel[] SeedCheck = [SystemStringLabel.FARM_SEED_CHECK_1, SystemStringLabel.FARM_SEED_CHECK_2, SystemStringLabel.FARM_SEED_CHECK_3, SystemStringLabel.FARM_SEED_CHECK_4];
    public static readonly SystemStringLabel[] SeedBuyCheck = [SystemStringLabel.FARM_SEED_BUY_CHECK_1, SystemStringLabel.FARM_SEED_BUY_CHECK_2, SystemStringLabel.FARM_SEED_BUY_CHECK_3, SystemStringLabel.FARM_SEED_BUY_CHECK_4];

    /// <summary>The field's text of a row; a field outside 0 to 3 reads field 0's.</summary>
    public static string Get(SystemStringLabel[] row, int field) => GlobalText.GetText(row[field >= 0 && field < row.Length ? field : 0]);

    /// <summary>What the player is told when a plot bought with jewels did not open for good; none for an opened plot.</summary>
    public static SystemStringLabel JewelFault(eFarmJewelResult result) => result switch
    {
        eFarmJewelResult.NotLocked => SystemStringLabel.ADD_10,
        eFarmJewelResult.NotEnough => SystemStringLabel.ADD_11,
        eFarmJewelResult.SpendFailed => SystemStringLabel.ADD_12,
        eFarmJewelResult.NotSaved => SystemStringLabel.ADD_13,
        _ => SystemStringLabel.NONE,
    };

    /// <summary>A price's remainder drawn red when it falls below 0.</summary>
    public static void SetRemainder(Text? text, int remainder)
    {
        if (!text.IsAlive()) return;
        // The invariant culture keeps the minus sign and digits the same whatever the device's
        // language settings.
        text!.text = remainder.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Both colours are written because a label may be used again: a red left by an earlier
        // price must turn white. A remainder of -200 is red, while exactly 0 is still white.
        text.color = remainder < 0 ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE;
    }

    /// <summary>
    /// Leaves the label's colour as it is, unlike SetRemainder.
    /// </summary>
    public static void SetNumber(Text? text, int value)
    {
        if (text.IsAlive()) text!.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
