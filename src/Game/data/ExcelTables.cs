/// <summary>
/// The 66 master-data tables in load order: the one list the table service loads from, the bundles'
/// type registry and the content build take their tables from. The controller's fields, the JSON
/// context and the generated readers are checked against it by tests.
/// </summary>
public static class ExcelTables
{
    /// <summary>
    /// Each entry pairs a table's name with a lambda that returns a reference to one field of the
    /// controller passed in, not a copy of its value, so whoever holds the entry can assign that
    /// field as well as read it. The lambdas are static and capture nothing, so one list serves
    /// whichever controller is given. The sequence is the load order and is not strictly
    /// alphabetical: EnemyUnit stands before Enemy, and VozePresent between Item and
    /// LogicalOperation, so sorting the entries would change the order of loading. A new table
    /// needs a name no other entry has, because the index by name below refuses duplicates.
    /// </summary>
    public static readonly IReadOnlyList<ExcelTable> All = new[]
    {
        ExcelTable.Of("ActionType", static (ExcelDBController c) => ref c.ActionTypeDataObject),
        ExcelTable.Of("AppIcon", static (ExcelDBController c) => ref c.AppIconDataObject),
        ExcelTable.Of("Artifact", static (ExcelDBController c) => ref c.ArtifactDataObject),
        ExcelTable.Of("BarRank", static (ExcelDBController c) => ref c.BarRankDataObject),
        ExcelTable.Of("BGM", static (ExcelDBController c) => ref c.BGMDataObject),
        ExcelTable.Of("BillingShop", static (ExcelDBController c) => ref c.BillingShopDataObject),
        ExcelTable.Of("Bustup", static (ExcelDBController c) => ref c.BustupDataObject),
        ExcelTable.Of("ComboCategory", static (ExcelDBController c) => ref c.ComboCategoryDataObject),
        ExcelTable.Of("Combo", static (ExcelDBController c) => ref c.ComboDataObject),
        ExcelTable.Of("ComparisonOperation", static (ExcelDBController c) => ref c.ComparisonOperationDataObject),
        ExcelTable.Of("Costume", static (ExcelDBController c) => ref c.CostumeDataObject),
        ExcelTable.Of("EatAbility", static (ExcelDBController c) => ref c.EatAbilityDataObject),
        ExcelTable.Of("Effect", static (ExcelDBController c) => ref c.EffectDataObject),
        ExcelTable.Of("EnchantMagicCategory", static (ExcelDBController c) => ref c.EnchantMagicCategoryDataObject),
        ExcelTable.Of("Encount", static (ExcelDBController c) => ref c.EncountDataObject),
        ExcelTable.Of("EnemyCategory", static (ExcelDBController c) => ref c.EnemyCategoryDataObject),
        ExcelTable.Of("EnemyUnit", static (ExcelDBController c) => ref c.EnemyUnitDataObject),
        ExcelTable.Of("Enemy", static (ExcelDBController c) => ref c.EnemyDataObject),
        ExcelTable.Of("Equip", static (ExcelDBController c) => ref c.EquipDataObject),
        ExcelTable.Of("EventList", static (ExcelDBController c) => ref c.EventListDataObject),
        ExcelTable.Of("EventNote", static (ExcelDBController c) => ref c.EventNoteDataObject),
        ExcelTable.Of("EventObject", static (ExcelDBController c) => ref c.EventObjectDataObject),
        ExcelTable.Of("EventPoint", static (ExcelDBController c) => ref c.EventPointDataObject),
        ExcelTable.Of("ExpTable", static (ExcelDBController c) => ref c.ExpTableDataObject),
        ExcelTable.Of("FarmFood", static (ExcelDBController c) => ref c.FarmFoodDataObject),
        ExcelTable.Of("FarmTable", static (ExcelDBController c) => ref c.FarmTableDataObject),
        ExcelTable.Of("Fig", static (ExcelDBController c) => ref c.FigDataObject),
        ExcelTable.Of("FishingPoint", static (ExcelDBController c) => ref c.FishingPointDataObject),
        ExcelTable.Of("Flag", static (ExcelDBController c) => ref c.FlagDataObject),
        ExcelTable.Of("FontFile", static (ExcelDBController c) => ref c.FontFileDataObject),
        ExcelTable.Of("FontMaterial", static (ExcelDBController c) => ref c.FontMaterialDataObject),
        ExcelTable.Of("FontParam", static (ExcelDBController c) => ref c.FontParamDataObject),
        ExcelTable.Of("FoodCategory", static (ExcelDBController c) => ref c.FoodCategoryDataObject),
        ExcelTable.Of("FoodPoint", static (ExcelDBController c) => ref c.FoodPointDataObject),
        ExcelTable.Of("Food", static (ExcelDBController c) => ref c.FoodDataObject),
        ExcelTable.Of("Item", static (ExcelDBController c) => ref c.ItemDataObject),
        ExcelTable.Of("VozePresent", static (ExcelDBController c) => ref c.VozePresentDataObject),
        ExcelTable.Of("LogicalOperation", static (ExcelDBController c) => ref c.LogicalOperationDataObject),
        ExcelTable.Of("ManualCategory", static (ExcelDBController c) => ref c.ManualCategoryDataObject),
        ExcelTable.Of("Manual", static (ExcelDBController c) => ref c.ManualDataObject),
        ExcelTable.Of("MapPointLink", static (ExcelDBController c) => ref c.MapPointLinkDataObject),
        ExcelTable.Of("MapScene", static (ExcelDBController c) => ref c.MapSceneDataObject),
        ExcelTable.Of("Message1", static (ExcelDBController c) => ref c.Message1DataObject),
        ExcelTable.Of("Message2", static (ExcelDBController c) => ref c.Message2DataObject),
        ExcelTable.Of("Message3", static (ExcelDBController c) => ref c.Message3DataObject),
        ExcelTable.Of("Message4", static (ExcelDBController c) => ref c.Message4DataObject),
        ExcelTable.Of("Message5", static (ExcelDBController c) => ref c.Message5DataObject),
        ExcelTable.Of("Npc", static (ExcelDBController c) => ref c.NpcDataObject),
        ExcelTable.Of("Player", static (ExcelDBController c) => ref c.PlayerDataObject),
        ExcelTable.Of("Range", static (ExcelDBController c) => ref c.RangeDataObject),
        ExcelTable.Of("RecipeCategory", static (ExcelDBController c) => ref c.RecipeCategoryDataObject),
        ExcelTable.Of("Recipe", static (ExcelDBController c) => ref c.RecipeDataObject),
        ExcelTable.Of("Rune", static (ExcelDBController c) => ref c.RuneDataObject),
        ExcelTable.Of("SceneFile", static (ExcelDBController c) => ref c.SceneFileDataObject),
        ExcelTable.Of("Scp", static (ExcelDBController c) => ref c.ScpDataObject),
        ExcelTable.Of("SE", static (ExcelDBController c) => ref c.SEDataObject),
        ExcelTable.Of("Shop", static (ExcelDBController c) => ref c.ShopDataObject),
        ExcelTable.Of("Skill", static (ExcelDBController c) => ref c.SkillDataObject),
        ExcelTable.Of("SystemData", static (ExcelDBController c) => ref c.SystemDataDataObject),
        ExcelTable.Of("SystemString", static (ExcelDBController c) => ref c.SystemStringDataObject),
        ExcelTable.Of("ToolCategory", static (ExcelDBController c) => ref c.ToolCategoryDataObject),
        ExcelTable.Of("Tool", static (ExcelDBController c) => ref c.ToolDataObject),
        ExcelTable.Of("Treasure", static (ExcelDBController c) => ref c.TreasureDataObject),
        ExcelTable.Of("TrophyPresent", static (ExcelDBController c) => ref c.TrophyPresentDataObject),
        ExcelTable.Of("TrophyTable", static (ExcelDBController c) => ref c.TrophyTableDataObject),
        ExcelTable.Of("WorldMap", static (ExcelDBController c) => ref c.WorldMapDataObject),
    };

    /// <summary>
    /// Must stay below All: static initializers run in textual order, so placed above it this one
    /// would find All still null and throw. ToDictionary also throws when two entries share a name.
    /// Either failure surfaces as a TypeInitializationException at the first use of the class,
    /// which makes All unreachable too, not just the look-up. The index is built once from All and
    /// not updated afterwards. Ordinal comparison makes the look-up exact and independent of
    /// culture: "Item" finds its table, while "item" finds nothing and yields null. A null name is
    /// not treated as unknown; the dictionary throws an ArgumentNullException for it.
    /// </summary>
    private static readonly Dictionary<string, ExcelTable> s_ByName = All.ToDictionary(t => t.Name, StringComparer.Ordinal);

    /// <summary>The table of that name ("Item"), or none.</summary>
    public static ExcelTable? Of(string name) => s_ByName.GetValueOrDefault(name);
}
