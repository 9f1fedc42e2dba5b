public partial class GlobalParam
{
    public const int PLAYER_INFO_NUM = (int)PlayerLabel.Num;
    public const int FORCE_PLAYER_NUM = 3;
    public const int DEBUG_FLAG_NUM = 38;
    /// <summary>
    /// Length shared by farmLv, farmSeed and farmTime: one flat run of places covering the farm
    /// types multiplied by the earths of each.
    /// </summary>
    public const int FARM_NUM = GlobalDefine.FARM_TYPE_MAX * GlobalDefine.FARM_EARTH_MAX;
    public const int REGISTER_NUM = 10;
    public const int SAVE_SLOT_DATA_NUM = 12;
    /// <summary>
    /// Seconds, equal to 99:59:59 (99 * 3600 + 59 * 60 + 59 = 359999). Update holds CalendarTime at
    /// this value, so the hours never need a third digit.
    /// </summary>
    public const float PLAY_TIME_MAX = 359999f;

    /// <summary>
    /// The values of one run, made by the constructor as the component's construction leaves them;
    /// <see cref="Initialize"/> then resets the game state inside it.
    /// </summary>
    private sealed class State
    {
        // device, screen and presentation
        public Language language = Language.NONE;
        /// <summary>
        /// Null until an atlas is assigned; GetSystemAtlas01 then gives null for whatever sprite
        /// name it is asked.
        /// </summary>
        public SpriteAtlas? systemAtlas01;
        public SpriteAtlas? weaponAtlas;
        /// <summary>
        /// The screen values are read in OnAwake before Initialize runs, and ResetGameState doesn't
        /// touch them, so a new game keeps them.
        /// </summary>
        public int screenWidth;
        public int screenHeight;
        public Rect safeArea;
        /// <summary>
        /// ResetGameState puts a new array here instead of clearing the old one. The same goes for
        /// the other arrays and lists it resets, so code that holds on to a reference across
        /// Initialize keeps reading the old run; fetch it again afterwards.
        /// </summary>
        public int[] debugFlag = new int[DEBUG_FLAG_NUM];
        public EnemyUnitLabel debugFishingEnemy;
        public ObjectSet objectSet = new();
        /// <summary>
        /// Searched from the front by GetShader. An entry with a null shader is a remembered
        /// failure and is answered without asking the platform again, while a name that fails
        /// Shader.Exists is not stored and is checked on each call.
        /// </summary>
        public List<ShaderCache> m_ShaderCacheList = new();
        /// <summary>
        /// Set when the application resumes and used up by the next Update, which returns without
        /// counting. After a pause of 600 seconds, that frame's delta could otherwise add the whole
        /// 600 to the play clock.
        /// </summary>
        public bool m_Resume;

        // asset pools, made once and never replaced
        public Pool_Resources poolResourcesTemplate = new();
        public Pool_Resources poolResourcesEffect = new();
        public Pool_Resources poolResourcesNpc = new();
        public Pool_Resources poolResourcesBustup = new();
        public Pool_Resources poolResourcesBattleChara = new();
        public Pool_Resources poolResourcesBattleBG = new();
        public Pool_Resources poolResourcesBookChara = new();
        public Pool_Resources poolResourcesScp = new();
        public Pool_Resources poolResourcesSE = new();
        public Pool_Resources poolResourcesBGM = new();

        // control and hand-over between screens
        public GlobalDefine.CallbackDefault? escapeCallback;
        public bool openingFlag;
        public eSaveDataType saveDataType;
        public MenuState menuStartState;
        public eMenuSaveLoadType menuSaveLoadType;
        public eMenuSystemMenuType menuSystemMenuType;
        /// <summary>
        /// ResetGameState leaves both start-fade flags alone, so true is only the value at
        /// construction and a later change outlives Initialize.
        /// </summary>
        public bool menuSaveLoadStartFade = true;
        public bool menuPartyEditStartFade = true;
        public MenuState menuFoodEatBackState;
        public MenuState menuEquipBackState;
        public MenuState menuSkillBackState;
        public int jewelShopSaveSlot;

        // field and world map
        public MapSceneLabel mapLabel;
        public MapPointLinkLabel mapStartPoint;
        public Vector2 mapStartPointRotation;
        public float mapMoveParam;
        public int mapEncountCheck;
        public MapPointLinkLabel worldMapPosition;
        public WorldMapLabel worldMap;
        /// <summary>
        /// Indexed by the label's number, like the two lists below, so the length has to follow
        /// WorldMapLabel.Num. A reset leaves false in each place here and 0 in theirs.
        /// </summary>
        public bool[] worldMapPopup = new bool[(int)WorldMapLabel.Num];
        public int[] newWorldMapList = new int[(int)WorldMapLabel.Num];
        public int[] hardWorldMapList = new int[(int)WorldMapLabel.Num];
        public bool fieldNameView;
        public bool[] treasureOpenFlag = new bool[(int)TreasureLabel.Num];
        public bool[] foodSearchFlag = new bool[(int)FoodPointLabel.Num];
        public int[] searchFoodList = new int[(int)FoodLabel.Num];
        public MAP_MODE mapMode;
        /// <summary>
        /// Emptied by replacement: the reset installs a new list and does not notify the events
        /// that were in the old one.
        /// </summary>
        public List<MapEventBase> activeEvent = new();
        public ItemLabel encountItemLabel;
        public SkillLabel encountSkillLabel;
        public float encountTime;
        public int equipEncountUpA;
        public int equipEncountUpB;
        public float fieldPoiznCount;
        public Vector3 playerPosition;
        public float[] playerRotation = new float[2];
        public bool worldmapSkipFlag;
        public bool dungeonFlag;
        /// <summary>
        /// Starts true, and the reset sets it back to true; a plain default would be false.
        /// fieldRingButton below follows the same rule.
        /// </summary>
        public bool mapInitEnable = true;
        public List<SceneObject> miniMapIconObjectList = new();
        public bool fieldRingButton = true;

        // battle hand-over
        public EnemyUnitLabel enemyUnitLabel;
        public EventListLabel endEventLabel;
        public string enemyUnitBGName = "";

        // party and flags
        public CharacterInfo[] playerInfo = new CharacterInfo[PLAYER_INFO_NUM];
        /// <summary>
        /// The reset writes NONE into all three places, because a new array holds the enum's zero
        /// value, whatever label that is.
        /// </summary>
        public PlayerLabel[] forcePlayer = new PlayerLabel[FORCE_PLAYER_NUM];
        public int[] eventFlag = new int[(int)FlagLabel.Num];

        // inventory, encyclopedia and trophies
        public ItemInfo[] itemList = new ItemInfo[(int)ItemLabel.Num];
        /// <summary>
        /// Place i holds the record built for label i, so a label's number finds its record without
        /// a search. The item, recipe and rune arrays keep the same rule; putting a record at
        /// another index would break it.
        /// </summary>
        public FoodInfo[] foodList = new FoodInfo[(int)FoodLabel.Num];
        public RecipeInfo[] recipeList = new RecipeInfo[(int)RecipeLabel.Num];
        public RuneInfo[] runeList = new RuneInfo[(int)RuneLabel.Num];
        /// <summary>
        /// Unlike the stock arrays this is a growing list that starts empty, so a position in it
        /// says nothing about the EquipLabel of the entry.
        /// </summary>
        public List<EquipInfo> equipList = new();
        public bool[] toolList = new bool[(int)ToolLabel.Num];
        /// <summary>
        /// One tool for each category, with NONE written explicitly by the reset for a category
        /// without one. It is separate from toolList, which has a flag for each tool.
        /// </summary>
        public ToolLabel[] toolCategoryList = new ToolLabel[(int)ToolCategoryLabel.Num];
        public List<RecipeLabel> recipeHistory = new();
        public int[] newItemList = new int[(int)ItemLabel.Num];
        public int[] newEquipList = new int[(int)EquipLabel.Num];
        public int[] newFoodList = new int[(int)FoodLabel.Num];
        public int[] newToolList = new int[(int)ToolLabel.Num];
        public int[] newRecipeList = new int[(int)RecipeLabel.Num];
        /// <summary>
        /// Sized by RecipeLabel, just as newRecipeList is: hints are marked by the recipe's number
        /// and have no label set of their own.
        /// </summary>
        public int[] newHintList = new int[(int)RecipeLabel.Num];
        public int[] newRuneList = new int[(int)RuneLabel.Num];
        public bool[] bookItemList = new bool[(int)ItemLabel.Num];
        public bool[] bookEquipList = new bool[(int)EquipLabel.Num];
        public bool[] bookFoodList = new bool[(int)FoodLabel.Num];
        public bool[] bookToolList = new bool[(int)ToolLabel.Num];
        public bool[] bookRuneList = new bool[(int)RuneLabel.Num];
        /// <summary>
        /// The recipe and enemy books hold an int for each label where the other books hold a bool,
        /// so they can record more than seen or unseen.
        /// </summary>
        public int[] bookRecipeList = new int[(int)RecipeLabel.Num];
        public int[] bookEnemyList = new int[(int)EnemyLabel.Num];
        public int[] trophyParam = new int[(int)TrophyTableLabel.Num];
        public int[] trophyGet = new int[(int)TrophyTableLabel.Num];

        // shops and farm
        public NpcLabel shopNpcLabel;
        public List<ItemLabel> shopItemList = new();
        public List<EquipInfo> shopEquipList = new();
        public List<ToolLabel> shopToolList = new();
        public List<RecipeLabel> shopRecipeList = new();
        public List<RuneLabel> shopRuneList = new();
        public List<FoodInfo> shopFoodList = new();
        public List<ShopInfo> shopInfoList = new();
        /// <summary>
        /// The three farm arrays are parallel: the same index in level, seed and time means the
        /// same plot. The reset replaces them together.
        /// </summary>
        public int[] farmLv = new int[FARM_NUM];
        public FarmTableLabel[] farmSeed = new FarmTableLabel[FARM_NUM];
        public int[] farmTime = new int[FARM_NUM];
        /// <summary>
        /// Built by the same NewFoodList as foodList but in a separate call, so the farm has its
        /// own records and a change to one array's record doesn't show in the other.
        /// </summary>
        public FoodInfo[] farmFoodList = new FoodInfo[(int)FoodLabel.Num];

        // tavern and Voze
        public RegisterInfo[] registerList = new RegisterInfo[REGISTER_NUM];
        public RecipeLabel vozeEatLabel;
        public int vozeEatNum;
        public List<ItemInfo> vozeItemList = new();
        public List<EquipInfo> vozeEquipList = new();
        public List<FoodInfo> vozeFoodList = new();
        public List<RuneInfo> vozeRuneList = new();
        public List<ToolInfo> vozeToolList = new();
        public VozePresentLabel vozePresentPos;
        public RecipeCategoryLabel vozeBonus;
        public int vozeBonusParam;
        public eVozeType vozePresentListType;
        public int vozePresenListSelect;
        public float vozePresenListScroll;
        /// <summary>
        /// Four separate filter objects, so changing one leaves the other three as they are; the
        /// reset gives each a new instance.
        /// </summary>
        public SaveRecipeFilter recipeCookingFilter = new();
        public SaveRecipeFilter cookingRegiFilter = new();
        public SaveRecipeFilter vozeEatFilter = new();
        public SaveRecipeFilter cookingEatFilter = new();
        public bool createOnly;

        // calendar, money and clears
        public int season;
        public int CalendarWeek;
        public int CalendarDay;
        /// <summary>
        /// Play time in seconds. Update adds the unscaled frame time, so a time scale of 0 doesn't
        /// stop it, and the sum is capped at PLAY_TIME_MAX.
        /// </summary>
        public float CalendarTime;
        public int mony;
        public int jewel;
        public int rankMony;
        public BarRankLabel barRank;
        public int vozePoint;
        public int clearNum;

        // saves
        public SaveSystem saveSystem = new();
        public SaveSlotHeaderSet saveSlotHeader = new();
        /// <summary>
        /// A null place is allowed. ResetGameState doesn't touch the save fields, so Initialize can
        /// clear the game before a slot is copied in without losing what is loaded here.
        /// </summary>
        public SaveSlotData?[] saveSlotData = new SaveSlotData?[SAVE_SLOT_DATA_NUM];

        // a menu instance on its way out (destroyed at the frame's end)
        public SceneObject? m_DestroyingMenu;

        // the stock and party arrays hold fresh records from the start, so nothing meets an empty place
        // before the component's creation runs Initialize
        public State() => ResetGameState(this);
    }
}
