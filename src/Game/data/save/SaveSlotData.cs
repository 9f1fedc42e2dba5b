/// <summary>
/// One saved game. Arrays and lists that a new record leaves as none are skipped by a load when the
/// slot holds none, so the new-game values stay.
/// </summary>
public class SaveSlotData
{
    public const int FARM_NUM = 24;
    public const int REGISTER_PLACE_NUM = 16;

    /// <summary>
    /// wSaveDataJson matches public fields by name: after a renaming, the member in an older text
    /// is skipped and the field keeps its initial value.
    /// </summary>
    public int randomPos;
    /// <summary>
    /// Enumerations are stored as integers, so renumbering the labels changes what an older slot
    /// means.
    /// </summary>
    public MapSceneLabel mapLabel = MapSceneLabel.NONE;
    public Vector3 playerPosition;
    public float[] playerRotation = new float[2];
    public float mapMoveParam;
    public MapPointLinkLabel worldMapPosition = MapPointLinkLabel.NONE;
    public WorldMapLabel worldMap = WorldMapLabel.NONE;
    /// <summary>
    /// A new record has one flag per index below Num. A JSON read replaces the whole array, so a
    /// text with 5 flags gives length 5 whatever Num is.
    /// </summary>
    public bool[] worldMapPopup = new bool[(int)WorldMapLabel.Num];
    public bool[]? treasureOpenFlag;
    public bool[]? foodSearchFlag;
    public MAP_MODE mapMode = MAP_MODE.NORMAL;
    public ItemLabel encountItemLabel = ItemLabel.NONE;
    public SkillLabel encountSkillLabel = SkillLabel.NONE;
    public float encountTime;
    public bool worldmapSkipFlag;
    public bool dungeonFlag;
    public CharacterSaveParam[]? playerSaveParam;
    /// <summary>
    /// The three elements start at the enum's zero value, since nothing here sets them to a label.
    /// </summary>
    public PlayerLabel[] forcePlayer = new PlayerLabel[3];
    public int[]? eventFlag;
    public ToolLabel[]? toolCategoryList;
    public bool[]? toolList;
    public ItemInfo[]? itemList;
    public FoodInfo[]? foodList;
    public RecipeInfo[]? recipeList;
    public RuneInfo[]? runeList;
    /// <summary>
    /// Starts empty rather than null, so entries can be added to a new record at once.
    /// </summary>
    public List<EquipInfo> equipList = new();
    public List<RecipeLabel> recipeHistory = new();
    public List<ItemInfo>? vozeItemList;
    public List<EquipInfo>? vozeEquipList;
    public List<FoodInfo>? vozeFoodList;
    public List<RuneInfo>? vozeRuneList;
    public List<ToolInfo>? vozeToolList;
    public VozePresentLabel vozePresentPos = VozePresentLabel.NONE;
    public int[]? newItemList;
    public int[]? newEquipList;
    public int[]? newFoodList;
    public int[]? newToolList;
    public int[]? newRecipeList;
    public int[]? newHintList;
    public int[]? newRuneList;
    public int[]? newWorldMapList;
    public int[]? hardWorldMapList;
    public bool[]? bookItemList;
    public bool[]? bookEquipList;
    public bool[]? bookFoodList;
    public bool[]? bookToolList;
    public int[]? bookRecipeList;
    public bool[]? bookRuneList;
    public int[]? bookEnemyList;
    public int[]? trophyParam;
    public int[]? trophyGet;
    public List<ShopInfo> shopInfoList = new();
    /// <summary>
    /// A new record gives farmLv, farmSeed and farmTime the same length, so indexes 0 to 23 are
    /// valid in all three.
    /// </summary>
    public int[] farmLv = new int[FARM_NUM];
    public FarmTableLabel[] farmSeed = new FarmTableLabel[FARM_NUM];
    public int[] farmTime = new int[FARM_NUM];
    public FoodInfo[]? farmFoodList;
    public RegisterInfo[] registerList = NewRegisterPlaces();
    public RecipeCategoryLabel vozeBonus = RecipeCategoryLabel.NONE;
    public int vozeBonusParam;
    public int CalendarWeek;
    public int CalendarDay;
    public float CalendarTime;
    public int mony;
    public int jewel;
    public int rankMony;
    public BarRankLabel barRank = BarRankLabel.NONE;
    public int season;
    public int vozePoint;
    public int clearNum;
    // the ending's save, so that a summary made again from the slot knows it; older slots lack it and read false
    public bool ending;

    /// <summary>
    /// Static because a field initializer cannot call an instance method. It runs for each new
    /// record, so two new records share no array.
    /// </summary>
    private static RegisterInfo[] NewRegisterPlaces()
    {
        var places = new RegisterInfo[REGISTER_PLACE_NUM];
        // Creating the array runs no constructor for its elements, so each of the 16 places is
        // filled here.
        for (int i = 0; i < places.Length; i++) places[i] = new RegisterInfo();
        return places;
    }
}
