using System.Collections;

/// <summary>
/// The master-data table service: loads the 66 tables of the bundle "exceldb" once, spread
/// over frames, and answers row look-ups by label number and by label name.
/// </summary>
public partial class ExcelDBController
{
    public delegate void ExcelDBLoadDelegate();

    public int loadMax;
    private float m_FrameTime;
    private float m_ThreadTime;

    // One field per table of ExcelTables.All, in its order (a test holds them to it).
    public ActionType_DataObject? ActionTypeDataObject;
    public AppIcon_DataObject? AppIconDataObject;
    public Artifact_DataObject? ArtifactDataObject;
    public BarRank_DataObject? BarRankDataObject;
    public BGM_DataObject? BGMDataObject;
    public BillingShop_DataObject? BillingShopDataObject;
    public Bustup_DataObject? BustupDataObject;
    public ComboCategory_DataObject? ComboCategoryDataObject;
    public Combo_DataObject? ComboDataObject;
    public ComparisonOperation_DataObject? ComparisonOperationDataObject;
    public Costume_DataObject? CostumeDataObject;
    public EatAbility_DataObject? EatAbilityDataObject;
    public Effect_DataObject? EffectDataObject;
    public EnchantMagicCategory_DataObject? EnchantMagicCategoryDataObject;
    public Encount_DataObject? EncountDataObject;
    public EnemyCategory_DataObject? EnemyCategoryDataObject;
    public EnemyUnit_DataObject? EnemyUnitDataObject;
    public Enemy_DataObject? EnemyDataObject;
    public Equip_DataObject? EquipDataObject;
    public EventList_DataObject? EventListDataObject;
    public EventNote_DataObject? EventNoteDataObject;
    public EventObject_DataObject? EventObjectDataObject;
    public EventPoint_DataObject? EventPointDataObject;
    public ExpTable_DataObject? ExpTableDataObject;
    public FarmFood_DataObject? FarmFoodDataObject;
    public FarmTable_DataObject? FarmTableDataObject;
    public Fig_DataObject? FigDataObject;
    public FishingPoint_DataObject? FishingPointDataObject;
    public Flag_DataObject? FlagDataObject;
    public FontFile_DataObject? FontFileDataObject;
    public FontMaterial_DataObject? FontMaterialDataObject;
    public FontParam_DataObject? FontParamDataObject;
    public FoodCategory_DataObject? FoodCategoryDataObject;
    public FoodPoint_DataObject? FoodPointDataObject;
    public Food_DataObject? FoodDataObject;
    public Item_DataObject? ItemDataObject;
    public VozePresent_DataObject? VozePresentDataObject;
    public LogicalOperation_DataObject? LogicalOperationDataObject;
    public ManualCategory_DataObject? ManualCategoryDataObject;
    public Manual_DataObject? ManualDataObject;
    public MapPointLink_DataObject? MapPointLinkDataObject;
    public MapScene_DataObject? MapSceneDataObject;
    public Message1_DataObject? Message1DataObject;
    public Message2_DataObject? Message2DataObject;
    public Message3_DataObject? Message3DataObject;
    public Message4_DataObject? Message4DataObject;
    public Message5_DataObject? Message5DataObject;
    public Npc_DataObject? NpcDataObject;
    public Player_DataObject? PlayerDataObject;
    public Range_DataObject? RangeDataObject;
    public RecipeCategory_DataObject? RecipeCategoryDataObject;
    public Recipe_DataObject? RecipeDataObject;
    public Rune_DataObject? RuneDataObject;
    public SceneFile_DataObject? SceneFileDataObject;
    public Scp_DataObject? ScpDataObject;
    public SE_DataObject? SEDataObject;
    public Shop_DataObject? ShopDataObject;
    public Skill_DataObject? SkillDataObject;
    public SystemData_DataObject? SystemDataDataObject;
    public SystemString_DataObject? SystemStringDataObject;
    public ToolCategory_DataObject? ToolCategoryDataObject;
    public Tool_DataObject? ToolDataObject;
    public Treasure_DataObject? TreasureDataObject;
    public TrophyPresent_DataObject? TrophyPresentDataObject;
    public TrophyTable_DataObject? TrophyTableDataObject;
    public WorldMap_DataObject? WorldMapDataObject;

    // The platform seams; null uses ExcelDBEnvironment's at the moment of use (for the tables: the open bundle).
    public Func<string, object?>? tableSource;
    public Func<bool>? bundleDisabled;
    public Func<float>? realtimeSinceStartup;

    public ExcelDBController()
    {
        loadMax = 66;
        m_FrameTime = 0.05f;
        m_ThreadTime = 0f;
    }

    /// <summary>
    /// The loader routine: every table in load order, the callback once per table, and a frame
    /// given up whenever more than the time slice of real time has passed since the last one.
    /// </summary>
    public IEnumerator LoadExcelData(ExcelDBLoadDelegate? loadDelegate)
    {
        foreach (var table in ExcelTables.All)
        {
            table.Load(this);
            loadDelegate?.Invoke();
            if (IEnumerator_FrameWaitCheck())
                yield return null;
        }
    }

    private bool IEnumerator_FrameWaitCheck()
    {
        float now = (realtimeSinceStartup ?? ExcelDBEnvironment.RealtimeSinceStartup)();
        if (now - m_ThreadTime > m_FrameTime)
        {
            m_ThreadTime = now;
            return true;
        }
        return false;
    }

    internal void LoadTable<T>(ref T? field, string tableName) where T : class
    {
        if (field is not null) return;
        if ((bundleDisabled ?? ExcelDBEnvironment.BundleDisabled)()) return;
        string assetName = tableName + "_DB";
        object? asset = tableSource is { } source ? source(assetName) : ExcelDBEnvironment.FromOpenBundle(assetName);
        if (asset is T data)
        {
            // Content comes over plain HTTP with checksums from the same server: a table that passed
            // them can still break the shape the look-ups index into, so it is refused here, not later.
            string? fault = ExcelTables.Of(tableName)?.Stored?.Check(data);
            if (fault is null)
                field = data;
            else
                Log.Error("[ExcelDBController] " + ExcelDBEnvironment.BundleName + "/" + assetName + " is refused: " + fault);
        }
        else if (asset is null)
            Log.Error("[ExcelDBController] " + assetName + " is missing");   // a silent gap would only show much later as a null row
        else
            Log.Error("[ExcelDBController] " + assetName + " is a " + asset.GetType().Name + ", not a " + typeof(T).Name);
    }
}
