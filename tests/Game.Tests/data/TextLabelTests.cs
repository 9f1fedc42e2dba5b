/*
 * Pins the label enumerations of the text, sound, picture, font and system data tables. Counts
 * drives the check for values without gaps, and the inline cases fix single members, both through
 * LabelAssert. The message labels are treated differently: of their values only the dense run is
 * checked, while single lines are tested for existence. A last test joins the five message
 * enumerations and requires each name to be unique among them and to follow one pattern, so a
 * message's name alone is enough to tell its table.
 */
namespace Tavern.Game.Tests.data;

public class TextLabelTests
{
    /// <summary>
    /// Gives the type, the name of its zero member and the number of rows between that member and
    /// Num. The name is given because the font file and font material labels write "None" where the
    /// others write "NONE", and the comparison heeds case. FontFileLabel with 2 rows runs None 0,
    /// CezannePro 1, SkipStd 2, Num 3.
    /// </summary>
    public static TheoryData<Type, string, int> Counts => new()
    {
        { typeof(SystemStringLabel), "NONE", 561 }, { typeof(Message1Label), "NONE", 755 }, { typeof(Message2Label), "NONE", 869 },
        { typeof(Message3Label), "NONE", 706 }, { typeof(Message4Label), "NONE", 907 }, { typeof(Message5Label), "NONE", 841 },
        { typeof(BGMLabel), "NONE", 29 }, { typeof(SELabel), "NONE", 122 }, { typeof(BustupLabel), "NONE", 28 },
        { typeof(FigLabel), "NONE", 116 }, { typeof(ManualCategoryLabel), "NONE", 14 }, { typeof(ManualLabel), "NONE", 14 },
        { typeof(FontFileLabel), "None", 2 }, { typeof(FontMaterialLabel), "None", 10 }, { typeof(FontParamLabel), "NONE", 34 },
        { typeof(AppIconLabel), "NONE", 6 }, { typeof(SystemDataLabel), "NONE", 48 },
    };

    /// <summary>
    /// The arguments change places on the way: the data puts the zero name before the count, while
    /// RowsAreDense takes the count first.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_label_has_its_zero_member_its_rows_without_gaps_and_Num_one_past(Type label, string zero, int rows)
        => LabelAssert.RowsAreDense(label, rows, zero);

    /// <summary>
    /// Numbered names often stand at an offset: MENU_78 is 78 + 355 = 433, COMMON_88 is 88 + 441 =
    /// 529, and SE_BATTLE_079 is 79 + 43 = 122. Some runs are broken: ADD_11 is 540 but ADD_12 is
    /// 550, and Bup21_Shiroi follows Bup17_Tyourou directly at 18. NONE04 is an ordinary row at 12,
    /// not a zero member. ANDROIDE_ICON_06 is 6 in one enumeration and 10 in another, so a value
    /// means nothing without its type. After inserting a row, expect the later cases of that
    /// enumeration to fail.
    /// </summary>
    [Theory]
    [InlineData(typeof(SystemStringLabel), "BATTLE_BUTTON_ATTACK", 1)]
    [InlineData(typeof(SystemStringLabel), "NONE04", 12)]
    [InlineData(typeof(SystemStringLabel), "TOP_WINDOW_TITLE_SAVE", 39)]
    [InlineData(typeof(SystemStringLabel), "TOP_WINDOW_TITLE_LOAD", 40)]
    [InlineData(typeof(SystemStringLabel), "TOP_WINDOW_DAY_NAME1", 60)]
    [InlineData(typeof(SystemStringLabel), "TOP_WINDOW_DAY_NAME4", 63)]
    [InlineData(typeof(SystemStringLabel), "BATTLE_STUN__BLOCK", 102)]
    [InlineData(typeof(SystemStringLabel), "EULA_MESSAGE", 127)]
    [InlineData(typeof(SystemStringLabel), "EULA_VERSION", 128)]
    [InlineData(typeof(SystemStringLabel), "EULA_YES", 129)]
    [InlineData(typeof(SystemStringLabel), "EULA_NO", 130)]
    [InlineData(typeof(SystemStringLabel), "GAME_OVER_MESSAGE3", 139)]
    [InlineData(typeof(SystemStringLabel), "JEWEL_SHOP_1_INFO", 141)]
    [InlineData(typeof(SystemStringLabel), "JEWEL_SHOP_2_PREMIUM_TITLE", 144)]
    [InlineData(typeof(SystemStringLabel), "JEWEL_SHOP_3_PREMIUM_TITLE", 148)]
    [InlineData(typeof(SystemStringLabel), "JEWEL_SHOP_3_PREMIUM_INFO", 149)]
    [InlineData(typeof(SystemStringLabel), "FISHING_DIALOG_NOT_ITEM", 150)]
    [InlineData(typeof(SystemStringLabel), "WORLD_MAP_MOVE", 155)]
    [InlineData(typeof(SystemStringLabel), "LABEL_YES", 199)]
    [InlineData(typeof(SystemStringLabel), "LABEL_NO", 200)]
    [InlineData(typeof(SystemStringLabel), "SEASON_4", 216)]
    [InlineData(typeof(SystemStringLabel), "TROPHY_TAB_1", 244)]
    [InlineData(typeof(SystemStringLabel), "TROPHY_TAB_2", 245)]
    [InlineData(typeof(SystemStringLabel), "KAJIYA_SLOT_INFO_1", 298)]
    [InlineData(typeof(SystemStringLabel), "KAJIYA_SLOT_INFO_2", 299)]
    [InlineData(typeof(SystemStringLabel), "NEW_SAVE_CHECK", 306)]
    [InlineData(typeof(SystemStringLabel), "SAVE_CHECK", 307)]
    [InlineData(typeof(SystemStringLabel), "GAME_END_MESSAGE", 346)]
    [InlineData(typeof(SystemStringLabel), "TITLE_BUTTON_NEW", 351)]
    [InlineData(typeof(SystemStringLabel), "TITLE_COPY_RIGHT", 355)]
    [InlineData(typeof(SystemStringLabel), "MENU_01", 356)]
    [InlineData(typeof(SystemStringLabel), "MENU_78", 433)]
    [InlineData(typeof(SystemStringLabel), "BATTLE_08", 441)]
    [InlineData(typeof(SystemStringLabel), "COMMON_01", 442)]
    [InlineData(typeof(SystemStringLabel), "COMMON_66", 507)]
    [InlineData(typeof(SystemStringLabel), "COMMON_88", 529)]
    [InlineData(typeof(SystemStringLabel), "ADD_11", 540)]
    [InlineData(typeof(SystemStringLabel), "DAY_CHANGE_DAY_NAME1", 541)]
    [InlineData(typeof(SystemStringLabel), "BOOK_ENEMY_EP5", 549)]
    [InlineData(typeof(SystemStringLabel), "ADD_12", 550)]
    [InlineData(typeof(SystemStringLabel), "SLOT_SEASON_4", 559)]
    [InlineData(typeof(SystemStringLabel), "ADD_14", 561)]
    [InlineData(typeof(BGMLabel), "BGM_TITLE", 1)]
    [InlineData(typeof(BGMLabel), "BGM_BATTLE_01", 21)]
    [InlineData(typeof(BGMLabel), "BGM_ENDING", 28)]
    [InlineData(typeof(BGMLabel), "BGM_BAR_RESULT", 29)]
    [InlineData(typeof(SELabel), "JIN_001", 1)]
    [InlineData(typeof(SELabel), "JIN_008", 8)]
    [InlineData(typeof(SELabel), "SE_SYSTEM_001", 9)]
    [InlineData(typeof(SELabel), "SE_SYSTEM_003", 11)]
    [InlineData(typeof(SELabel), "SE_SYSTEM_004", 12)]
    [InlineData(typeof(SELabel), "SE_SYSTEM_022", 30)]
    [InlineData(typeof(SELabel), "SE_EVENT_001", 31)]
    [InlineData(typeof(SELabel), "SE_EVENT_013", 43)]
    [InlineData(typeof(SELabel), "SE_BATTLE_001", 44)]
    [InlineData(typeof(SELabel), "SE_BATTLE_079", 122)]
    [InlineData(typeof(BustupLabel), "Bup05_Voze", 5)]
    [InlineData(typeof(BustupLabel), "Bup17_Tyourou", 17)]
    [InlineData(typeof(BustupLabel), "Bup21_Shiroi", 18)]
    [InlineData(typeof(BustupLabel), "Bup45_Hatena3", 28)]
    [InlineData(typeof(FigLabel), "Fig_arrow_d", 1)]
    [InlineData(typeof(FigLabel), "Fig_square_m2", 11)]
    [InlineData(typeof(FigLabel), "Fig_001", 12)]
    [InlineData(typeof(FigLabel), "Fig_105", 116)]
    [InlineData(typeof(ManualCategoryLabel), "MANUAL_CATEGORY_14", 14)]
    [InlineData(typeof(ManualLabel), "MANUAL_03", 3)]
    [InlineData(typeof(FontFileLabel), "CezannePro", 1)]
    [InlineData(typeof(FontFileLabel), "SkipStd", 2)]
    [InlineData(typeof(FontMaterialLabel), "CezannePro_OutLine_04", 4)]
    [InlineData(typeof(FontMaterialLabel), "SkipStd", 5)]
    [InlineData(typeof(FontMaterialLabel), "SkipStd_OutLine_08", 9)]
    [InlineData(typeof(FontMaterialLabel), "CezannePro_Damage", 10)]
    [InlineData(typeof(FontParamLabel), "FONT_SK30_DEFAULT", 1)]
    [InlineData(typeof(FontParamLabel), "FONT_SK18_DEFAULT", 22)]
    [InlineData(typeof(FontParamLabel), "FONT_CZ32_DAMAGE", 34)]
    [InlineData(typeof(AppIconLabel), "ANDROIDE_ICON_06", 6)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_PRODUCT_NAME", 1)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_BUNDLE_VERSION", 4)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_ICON_01", 5)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_ICON_06", 10)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_VORNA_PACKAGE_NAME", 23)]
    [InlineData(typeof(SystemDataLabel), "ANDROIDE_VORNA_BUNDLE_VERSION", 25)]
    [InlineData(typeof(SystemDataLabel), "IOS_PRODUCT_NAME", 26)]
    [InlineData(typeof(SystemDataLabel), "IOS_BUILD_VERSION", 29)]
    [InlineData(typeof(SystemDataLabel), "IOS_ICON_01", 30)]
    [InlineData(typeof(SystemDataLabel), "IOS_ICON_19", 48)]
    public void Members_the_game_names_keep_their_values(Type label, string member, int value)
        => LabelAssert.ValueIs(label, member, value);

    /// <summary>
    /// Each name is looked for in the one enumeration given, so a line moved to another message
    /// table fails here even though its name still exists. Its value is free to change.
    /// </summary>
    [Theory]
    [InlineData(typeof(Message1Label), "Message_N64_004a")]
    [InlineData(typeof(Message1Label), "Message_SEL_001")]
    [InlineData(typeof(Message1Label), "Message_SYS_012a")]
    [InlineData(typeof(Message1Label), "Message_TUT_001")]
    [InlineData(typeof(Message2Label), "Message_001_001")]
    public void Named_message_lines_exist(Type label, string member)
        => Assert.True(Enum.IsDefined(label, member), member);

    /// <summary>
    /// The compiler refuses a doubled name within one enumeration but not across several, so the
    /// five have to be joined to find one.
    /// </summary>
    [Fact]
    public void A_message_label_name_stands_in_one_table_only()
    {
        // Leaves out the first and last name of each enumeration, NONE and Num. They occur in all
        // five and would otherwise count as duplicates. With the counts above, 755 + 869 + 706 +
        // 907 + 841 = 4078 names remain.
        var all = new[] { typeof(Message1Label), typeof(Message2Label), typeof(Message3Label), typeof(Message4Label), typeof(Message5Label) }
            .SelectMany(t => Enum.GetNames(t)[1..^1]).ToArray();

        // Distinct drops repeats, so a single name found twice makes the second count smaller.
        Assert.Equal(all.Length, all.Distinct().Count());
        // The middle part is three digits, N with two digits, or SEL, SYS or TUT; then come three
        // digits and at most one small letter. Message_N64_004a and Message_001_001 pass, while a
        // four-digit line number or a capital at the end does not. The anchors make the whole name
        // count.
        Assert.All(all, n => Assert.Matches(@"^Message_(\d{3}|N\d{2}|SEL|SYS|TUT)_\d{3}[a-z]?$", n));
    }
}
