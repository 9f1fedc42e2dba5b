/// <summary>
/// The text service: every getter returns the Japanese column of a row when the language is JP and the
/// English column for any other value, as stored (an empty column gives an empty text).
/// </summary>
public class GlobalText : SingletonComponent<GlobalText>
{
    /// <summary>
    /// Read again on every call, so a language change shows at the next getter call. Texts already
    /// handed out stay as they were, and callers that keep one have to ask again, as TextLabelSet
    /// does. Language.NONE counts as not JP and so gives English.
    /// </summary>
    private static bool IsJP => GlobalParam.language == Language.JP;

    /// <summary>The text of a system string; an empty text when the table or the row is missing.</summary>
    public static string GetText(SystemStringLabel label)
    {
        // A missing table source and a missing row both end as null here, so one check below
        // covers the two cases.
        var row = Excel?.GetData(label);
        return row is null ? "" : IsJP ? row.text_jp : row.text_en;
    }

    /// <summary>
    /// Finds the category row by its label and leaves the choice of column to
    /// GetRecipeCategoryName. A missing source or row gives an empty text, as for system strings.
    /// </summary>
    public static string GetText(RecipeCategoryLabel label)
    {
        var row = Excel?.GetData(label);
        return row is null ? "" : GetRecipeCategoryName(row);
    }

    /// <summary>
    /// Asks IsActive first, so a text requested before the game system exists yields null instead
    /// of failing on the instance. Only the two label lookups go through here; the getters that
    /// take a row need no tables.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>The publisher's social page: the Japanese one for JP, the global one otherwise.</summary>
    public static string GetSocialPageURL() => IsJP ? GlobalDefine.SOCIAL_PAGE_URL_JP : GlobalDefine.SOCIAL_PAGE_URL_EN;

    /// <summary>
    /// From here on the getters take a row the caller has already found. They read its columns
    /// without a null check, so a lookup that can fail must be checked before the call; the
    /// empty-text fallback of GetText does not apply.
    /// </summary>
    public static string GetPointName(MapPointLink row) => IsJP ? row.PointName_jp : row.PointName_en;
    public static string GetItemName(Item row) => IsJP ? row.ItemName_jp : row.ItemName_en;
    public static string GetItemInfo(Item row) => IsJP ? row.ItemInfo_jp : row.ItemInfo_en;
    public static string GetFoodName(Food row) => IsJP ? row.FoodName_jp : row.FoodName_en;
    public static string GetFoodInfo(Food row) => IsJP ? row.FoodInfo_jp : row.FoodInfo_en;
    public static string GetSkillName(Skill row) => IsJP ? row.SkillName_jp : row.SkillName_en;
    public static string GetSkillInfo(Skill row) => IsJP ? row.SkillInfo_jp : row.SkillInfo_en;
    public static string GetActionTypeName(ActionType row) => IsJP ? row.ActionTypeName_jp : row.ActionTypeName_en;
    public static string GetRangeName(Range row) => IsJP ? row.RangeName_jp : row.RangeName_en;
    public static string GetEatAbilityName(EatAbility row) => IsJP ? row.EatAbilityName_jp : row.EatAbilityName_en;
    public static string GetToolCategoryName(ToolCategory row) => IsJP ? row.ToolCategoryName_jp : row.ToolCategoryName_en;
    /// <summary>
    /// Also serves GetText for a RecipeCategoryLabel, so a change here alters both ways of getting
    /// the name.
    /// </summary>
    public static string GetRecipeCategoryName(RecipeCategory row) => IsJP ? row.RecipeCategoryName_jp : row.RecipeCategoryName_en;
    public static string GetRecipeName(Recipe row) => IsJP ? row.RecipeName_jp : row.RecipeName_en;
    public static string GetRecipeInfo(Recipe row) => IsJP ? row.RecipeInfo_jp : row.RecipeInfo_en;
    public static string GetEquipName(Equip row) => IsJP ? row.EquipName_jp : row.EquipName_en;
    public static string GetEquipInfo(Equip row) => IsJP ? row.EquipInfo_jp : row.EquipInfo_en;
    /// <summary>
    /// Player and Enemy rows are separate types with the same column names; the overload is picked
    /// from the declared type of the argument.
    /// </summary>
    public static string GetCharacterName(Player row) => IsJP ? row.CharacterName_jp : row.CharacterName_en;
    public static string GetCharacterName(Enemy row) => IsJP ? row.CharacterName_jp : row.CharacterName_en;
    public static string GetCharacterText(Player row) => IsJP ? row.CharacterText_jp : row.CharacterText_en;
    public static string GetEnemyCategoryName(EnemyCategory row) => IsJP ? row.EnemyCategoryName_jp : row.EnemyCategoryName_en;
    public static string GetRuneName(Rune row) => IsJP ? row.RuneName_jp : row.RuneName_en;
    public static string GetRuneInfo(Rune row) => IsJP ? row.RuneInfo_jp : row.RuneInfo_en;
    /// <summary>
    /// Comes from the same Rune row as the name and the info, so one lookup serves all three texts.
    /// </summary>
    public static string GetEnchantMagicAbilityName(Rune row) => IsJP ? row.EnchantMagicAbilityName_jp : row.EnchantMagicAbilityName_en;
    public static string GetToolName(Tool row) => IsJP ? row.ToolName_jp : row.ToolName_en;
    public static string GetToolInfo(Tool row) => IsJP ? row.ToolInfo_jp : row.ToolInfo_en;
    public static string GetWorldMapName(WorldMap row) => IsJP ? row.WorldMapName_jp : row.WorldMapName_en;
    public static string GetWorldMapInfo(WorldMap row) => IsJP ? row.WorldMapInfo_jp : row.WorldMapInfo_en;
    /// <summary>
    /// The two button texts belong to the WorldMap row, so each map can label its normal and hard
    /// buttons differently.
    /// </summary>
    public static string GetNormalButtonText(WorldMap row) => IsJP ? row.NormalButtonText_jp : row.NormalButtonText_en;
    public static string GetHardButtonText(WorldMap row) => IsJP ? row.HardButtonText_jp : row.HardButtonText_en;
    public static string GetEventName(EventNote row) => IsJP ? row.EventName_jp : row.EventName_en;
    public static string GetEventInvocation(EventNote row) => IsJP ? row.EventInvocation_jp : row.EventInvocation_en;
    public static string GetEventInfo(EventNote row) => IsJP ? row.EventInfo_jp : row.EventInfo_en;
    /// <summary>
    /// The trophy's name and its text sit in different tables: this takes a TrophyTable row,
    /// GetTrophyText a TrophyPresent row.
    /// </summary>
    public static string GetTrophyName(TrophyTable row) => IsJP ? row.TrophyName_jp : row.TrophyName_en;
    public static string GetTrophyText(TrophyPresent row) => IsJP ? row.TrophyText_jp : row.TrophyText_en;
    public static string GetManualCategoryName(ManualCategory row) => IsJP ? row.ManualCategoryName_jp : row.ManualCategoryName_en;
    public static string GetManualText(Manual row) => IsJP ? row.ManualText_jp : row.ManualText_en;
    /// <summary>
    /// From here down the Japanese column carries no suffix: RankUpText is Japanese and
    /// RankUpText_en English. Keep this in mind when adding a getter by copying one from above,
    /// where both columns have a suffix.
    /// </summary>
    public static string GetRankUpText(BarRank row) => IsJP ? row.RankUpText : row.RankUpText_en;
    public static string GetSaveName(MapScene row) => IsJP ? row.SaveName : row.SaveName_en;
    /// <summary>
    /// Message1 to Message5 are distinct row types with equal columns, so each needs its own
    /// overload here and in GetMessageText. Another message table would need a pair as well.
    /// </summary>
    public static string GetNameText(Message1 row) => IsJP ? row.NameText : row.NameText_en;
    public static string GetNameText(Message2 row) => IsJP ? row.NameText : row.NameText_en;
    public static string GetNameText(Message3 row) => IsJP ? row.NameText : row.NameText_en;
    public static string GetNameText(Message4 row) => IsJP ? row.NameText : row.NameText_en;
    public static string GetNameText(Message5 row) => IsJP ? row.NameText : row.NameText_en;
    /// <summary>
    /// The message body, chosen by the same rule as the name in GetNameText, so both follow one
    /// language when read together.
    /// </summary>
    public static string GetMessageText(Message1 row) => IsJP ? row.MessageText : row.MessageText_en;
    public static string GetMessageText(Message2 row) => IsJP ? row.MessageText : row.MessageText_en;
    public static string GetMessageText(Message3 row) => IsJP ? row.MessageText : row.MessageText_en;
    public static string GetMessageText(Message4 row) => IsJP ? row.MessageText : row.MessageText_en;
    public static string GetMessageText(Message5 row) => IsJP ? row.MessageText : row.MessageText_en;
}
