/*
 * Checks that GlobalText picks the text of the current language. Getters that take a table row are
 * run through reflection from one table of expected columns, so a new getter is covered by adding
 * a line there. Texts found by label go through the tables held by GameSystem.I.excel, which a
 * test has to assign first. The language is read from the static GlobalParam.language at each
 * call, so tests simply set it and call again. In all of them, only JP selects the Japanese text.
 */
using System.Reflection;
using Tavern.TestSupport;

public sealed class GlobalTextTests : IDisposable
{
    /// <summary>
    /// GameSystem is added because label lookups reach the tables through its instance; tests that
    /// pass a row in do not need them.
    /// </summary>
    private readonly GlobalParamFixture m_Game = new(more: _ => new SceneObject("GameSystem").AddComponent<GameSystem>());

    public void Dispose() => m_Game.Dispose();

    // getter, row, the column it reads for JP, the column for any other language
    public static TheoryData<string, Type, string, string> Columns => new()
    {
        { "GetPointName", typeof(MapPointLink), "PointName_jp", "PointName_en" },
        { "GetItemName", typeof(Item), "ItemName_jp", "ItemName_en" },
        { "GetItemInfo", typeof(Item), "ItemInfo_jp", "ItemInfo_en" },
        { "GetFoodName", typeof(Food), "FoodName_jp", "FoodName_en" },
        { "GetFoodInfo", typeof(Food), "FoodInfo_jp", "FoodInfo_en" },
        { "GetSkillName", typeof(Skill), "SkillName_jp", "SkillName_en" },
        { "GetSkillInfo", typeof(Skill), "SkillInfo_jp", "SkillInfo_en" },
        { "GetActionTypeName", typeof(ActionType), "ActionTypeName_jp", "ActionTypeName_en" },
        { "GetRangeName", typeof(Range), "RangeName_jp", "RangeName_en" },
        { "GetEatAbilityName", typeof(EatAbility), "EatAbilityName_jp", "EatAbilityName_en" },
        { "GetToolCategoryName", typeof(ToolCategory), "ToolCategoryName_jp", "ToolCategoryName_en" },
        { "GetRecipeCategoryName", typeof(RecipeCategory), "RecipeCategoryName_jp", "RecipeCategoryName_en" },
        { "GetRecipeName", typeof(Recipe), "RecipeName_jp", "RecipeName_en" },
        { "GetRecipeInfo", typeof(Recipe), "RecipeInfo_jp", "RecipeInfo_en" },
        { "GetEquipName", typeof(Equip), "EquipName_jp", "EquipName_en" },
        { "GetEquipInfo", typeof(Equip), "EquipInfo_jp", "EquipInfo_en" },
        { "GetCharacterName", typeof(Player), "CharacterName_jp", "CharacterName_en" },
        { "GetCharacterName", typeof(Enemy), "CharacterName_jp", "CharacterName_en" },
        { "GetCharacterText", typeof(Player), "CharacterText_jp", "CharacterText_en" },
        { "GetEnemyCategoryName", typeof(EnemyCategory), "EnemyCategoryName_jp", "EnemyCategoryName_en" },
        { "GetRuneName", typeof(Rune), "RuneName_jp", "RuneName_en" },
        { "GetRuneInfo", typeof(Rune), "RuneInfo_jp", "RuneInfo_en" },
        { "GetEnchantMagicAbilityName", typeof(Rune), "EnchantMagicAbilityName_jp", "EnchantMagicAbilityName_en" },
        { "GetToolName", typeof(Tool), "ToolName_jp", "ToolName_en" },
        { "GetToolInfo", typeof(Tool), "ToolInfo_jp", "ToolInfo_en" },
        { "GetWorldMapName", typeof(WorldMap), "WorldMapName_jp", "WorldMapName_en" },
        { "GetWorldMapInfo", typeof(WorldMap), "WorldMapInfo_jp", "WorldMapInfo_en" },
        { "GetNormalButtonText", typeof(WorldMap), "NormalButtonText_jp", "NormalButtonText_en" },
        { "GetHardButtonText", typeof(WorldMap), "HardButtonText_jp", "HardButtonText_en" },
        { "GetEventName", typeof(EventNote), "EventName_jp", "EventName_en" },
        { "GetEventInvocation", typeof(EventNote), "EventInvocation_jp", "EventInvocation_en" },
        { "GetEventInfo", typeof(EventNote), "EventInfo_jp", "EventInfo_en" },
        { "GetTrophyName", typeof(TrophyTable), "TrophyName_jp", "TrophyName_en" },
        { "GetTrophyText", typeof(TrophyPresent), "TrophyText_jp", "TrophyText_en" },
        { "GetManualCategoryName", typeof(ManualCategory), "ManualCategoryName_jp", "ManualCategoryName_en" },
        { "GetManualText", typeof(Manual), "ManualText_jp", "ManualText_en" },
        { "GetRankUpText", typeof(BarRank), "RankUpText", "RankUpText_en" },
        { "GetSaveName", typeof(MapScene), "SaveName", "SaveName_en" },
        { "GetNameText", typeof(Message1), "NameText", "NameText_en" },
        { "GetNameText", typeof(Message2), "NameText", "NameText_en" },
        { "GetNameText", typeof(Message3), "NameText", "NameText_en" },
        { "GetNameText", typeof(Message4), "NameText", "NameText_en" },
        { "GetNameText", typeof(Message5), "NameText", "NameText_en" },
        { "GetMessageText", typeof(Message1), "MessageText", "MessageText_en" },
        { "GetMessageText", typeof(Message2), "MessageText", "MessageText_en" },
        { "GetMessageText", typeof(Message3), "MessageText", "MessageText_en" },
        { "GetMessageText", typeof(Message4), "MessageText", "MessageText_en" },
        { "GetMessageText", typeof(Message5), "MessageText", "MessageText_en" },
    };

    /// <summary>
    /// Runs once per line of Columns. Most Japanese columns end in _jp, but some have no suffix:
    /// GetRankUpText must give "RankUpText" for JP and "RankUpText_en" otherwise. A wrong expected
    /// name in the table fails just like a wrong getter.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void Each_getter_reads_the_Japanese_column_for_JP_and_the_English_one_otherwise(string getter, Type rowType, string jp, string en)
    {
        // every text column holds its own name, so a getter that reads the wrong one shows it
        var row = Activator.CreateInstance(rowType)!;
        // Covers public instance fields of type string only. A text column turned into a property
        // would keep its default, and the comparison with its name would fail.
        foreach (var field in rowType.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(string)))
            field.SetValue(row, field.Name);
        // The parameter type selects the overload, as names repeat: GetNameText exists for
        // Message1 to Message5 and GetCharacterName for Player and Enemy. If a getter is renamed
        // or takes another type, GetMethod returns null and the Invoke below throws.
        var method = typeof(GlobalText).GetMethod(getter, BindingFlags.Public | BindingFlags.Static, new[] { rowType })!;

        // The same row is read under three languages in turn, which also shows that a getter does
        // not hold on to its first answer.
        GlobalParam.language = Language.JP;
        Assert.Equal(jp, method.Invoke(null, new[] { row }));
        GlobalParam.language = Language.EN;
        Assert.Equal(en, method.Invoke(null, new[] { row }));
        // With no language chosen the English column is used, so the choice is JP or not JP.
        GlobalParam.language = Language.NONE;
        Assert.Equal(en, method.Invoke(null, new[] { row }));
    }

    [Fact]
    public void An_empty_column_gives_an_empty_text_without_a_fallback()
    {
        // The English column is filled so that a fallback to it would show up as "Herb".
        var item = new Item { ItemName_jp = "", ItemName_en = "Herb" };
        GlobalParam.language = Language.JP;
        Assert.Equal("", GlobalText.GetItemName(item));
    }

    /// <summary>
    /// The system string and the recipe category get the same texts, so one expected value serves
    /// both lookups.
    /// </summary>
    [Theory]
    [InlineData(Language.JP, "項目がありません")]
    [InlineData(Language.EN, "Nothing here")]
    [InlineData(Language.NONE, "Nothing here")]
    public void System_strings_and_recipe_categories_are_found_by_label_through_the_table_service(Language language, string expected)
    {
        // Each Set adds a row under its label and fills the columns the test needs.
        var tables = new TableFixture()
            .Set<SystemString>(SystemStringLabel.LIST_EMPTY_MESSAGE, r => { r.text_jp = "項目がありません"; r.text_en = "Nothing here"; })
            .Set<RecipeCategory>(RecipeCategoryLabel.RECIPE_CATEGORY_02, r => { r.RecipeCategoryName_jp = "項目がありません"; r.RecipeCategoryName_en = "Nothing here"; });
        // Must come before the lookups: without loaded tables a system string comes back empty.
        GameSystem.I!.excel = tables.LoadedController();
        GlobalParam.language = language;
        // The type of the label decides which table is searched, SystemString here and
        // RecipeCategory in the next call.
        Assert.Equal(expected, GlobalText.GetText(SystemStringLabel.LIST_EMPTY_MESSAGE));
        Assert.Equal(expected, GlobalText.GetText(RecipeCategoryLabel.RECIPE_CATEGORY_02));
    }

    [Fact]
    public void Before_the_tables_are_loaded_a_system_string_is_empty()
    {
        // GameSystem exists here but this test gives it no tables; the answer is an empty string,
        // not null and not an exception, so callers can show it directly.
        Assert.Equal("", GlobalText.GetText(SystemStringLabel.LIST_EMPTY_MESSAGE));
    }

    /// <summary>
    /// NONE shares the global page with EN, by the same rule as the text columns.
    /// </summary>
    [Theory]
    [InlineData(Language.JP, "https://social.example.invalid/tavern_jp")]
    [InlineData(Language.EN, "https://social.example.invalid/tavern_global")]
    [InlineData(Language.NONE, "https://social.example.invalid/tavern_global")]
    public void The_social_page_is_the_Japanese_one_only_for_JP(Language language, string expected)
    {
        GlobalParam.language = language;
        Assert.Equal(expected, GlobalText.GetSocialPageURL());
    }
}
