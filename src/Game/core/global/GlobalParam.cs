using System.Collections;

/// <summary>
/// The whole state of the running game: party, inventory, flags, calendar, tavern, farm and Voze values,
/// the hand-over values between screens, the copy of the device-wide record, the asset pools and the menu
/// instance. A singleton of the common scene; its values are game-wide and read through static members.
/// It also counts the play clock.
/// </summary>
public partial class GlobalParam : SingletonComponent<GlobalParam>
{
    protected override void OnAwake()
    {
        screenWidth = Screen.width;
        screenHeight = Screen.height;
        safeArea = Screen.safeArea;
        Initialize();
    }

    /// <summary>Resets the game state for a new game or before a slot is copied in; the device-wide record, pools and scene references stay.</summary>
    public static void Initialize()
    {
        var s = S;
        ResetGameState(s);
        s.language = MSaveLoad.GetSaveLanguage();
    }

    // everything Initialize sets but the language, which is read from its store
    private static void ResetGameState(State s)
    {
        s.debugFlag = new int[DEBUG_FLAG_NUM];
        s.escapeCallback = null;

        s.mapStartPoint = MapPointLinkLabel.NONE;
        s.mapLabel = MapSceneLabel.NONE;
        s.mapStartPointRotation = new Vector2(0f, 0f);
        s.mapMoveParam = 0f;
        s.mapEncountCheck = 0;
        s.worldMapPosition = MapPointLinkLabel.NONE;
        s.worldMap = WorldMapLabel.NONE;
        s.worldMapPopup = new bool[(int)WorldMapLabel.Num];
        s.newWorldMapList = new int[(int)WorldMapLabel.Num];
        s.hardWorldMapList = new int[(int)WorldMapLabel.Num];
        s.fieldNameView = false;
        s.treasureOpenFlag = new bool[(int)TreasureLabel.Num];
        s.foodSearchFlag = new bool[(int)FoodPointLabel.Num];
        s.mapMode = MAP_MODE.NORMAL;
        s.activeEvent = new List<MapEventBase>();
        s.encountItemLabel = ItemLabel.NONE;
        s.encountSkillLabel = SkillLabel.NONE;
        s.encountTime = 0f;
        s.equipEncountUpA = 0;
        s.equipEncountUpB = 0;
        s.playerPosition = new Vector3(0f, 0f, 0f);
        s.playerRotation = new float[2];
        s.worldmapSkipFlag = false;
        s.dungeonFlag = false;
        s.searchFoodList = new int[(int)FoodLabel.Num];
        s.mapInitEnable = true;

        s.playerInfo = new CharacterInfo[PLAYER_INFO_NUM];
        for (int i = 0; i < s.playerInfo.Length; i++) s.playerInfo[i] = new CharacterInfo();
        s.forcePlayer = new PlayerLabel[FORCE_PLAYER_NUM];
        for (int i = 0; i < s.forcePlayer.Length; i++) s.forcePlayer[i] = PlayerLabel.NONE;

        s.menuStartState = MenuState.INIT;
        s.menuSaveLoadType = eMenuSaveLoadType.SaveLoad;
        s.enemyUnitLabel = EnemyUnitLabel.NONE;
        s.endEventLabel = EventListLabel.NONE;
        s.enemyUnitBGName = "";
        s.eventFlag = new int[(int)FlagLabel.Num];

        s.toolCategoryList = new ToolLabel[(int)ToolCategoryLabel.Num];
        for (int i = 0; i < s.toolCategoryList.Length; i++) s.toolCategoryList[i] = ToolLabel.NONE;
        s.toolList = new bool[(int)ToolLabel.Num];
        s.itemList = new ItemInfo[(int)ItemLabel.Num];
        for (int i = 0; i < s.itemList.Length; i++) s.itemList[i] = new ItemInfo((ItemLabel)i);
        s.foodList = NewFoodList();
        s.recipeList = new RecipeInfo[(int)RecipeLabel.Num];
        for (int i = 0; i < s.recipeList.Length; i++) s.recipeList[i] = new RecipeInfo((RecipeLabel)i);
        s.runeList = new RuneInfo[(int)RuneLabel.Num];
        for (int i = 0; i < s.runeList.Length; i++) s.runeList[i] = new RuneInfo((RuneLabel)i);
        s.equipList = new List<EquipInfo>();
        s.recipeHistory = new List<RecipeLabel>();

        s.vozeEatLabel = RecipeLabel.NONE;
        s.vozeEatNum = 0;
        s.vozeItemList = new List<ItemInfo>();
        s.vozeEquipList = new List<EquipInfo>();
        s.vozeFoodList = new List<FoodInfo>();
        s.vozeRuneList = new List<RuneInfo>();
        s.vozeToolList = new List<ToolInfo>();
        s.vozePresentPos = VozePresentLabel.NONE;

        s.newItemList = new int[(int)ItemLabel.Num];
        s.newEquipList = new int[(int)EquipLabel.Num];
        s.newFoodList = new int[(int)FoodLabel.Num];
        s.newToolList = new int[(int)ToolLabel.Num];
        s.newRecipeList = new int[(int)RecipeLabel.Num];
        s.newHintList = new int[(int)RecipeLabel.Num];
        s.newRuneList = new int[(int)RuneLabel.Num];
        s.bookItemList = new bool[(int)ItemLabel.Num];
        s.bookEquipList = new bool[(int)EquipLabel.Num];
        s.bookFoodList = new bool[(int)FoodLabel.Num];
        s.bookToolList = new bool[(int)ToolLabel.Num];
        s.bookRuneList = new bool[(int)RuneLabel.Num];
        s.bookRecipeList = new int[(int)RecipeLabel.Num];
        s.bookEnemyList = new int[(int)EnemyLabel.Num];
        s.trophyParam = new int[(int)TrophyTableLabel.Num];
        s.trophyGet = new int[(int)TrophyTableLabel.Num];

        s.shopNpcLabel = NpcLabel.NONE;
        s.shopItemList = new List<ItemLabel>();
        s.shopEquipList = new List<EquipInfo>();
        s.shopToolList = new List<ToolLabel>();
        s.shopRecipeList = new List<RecipeLabel>();
        s.shopRuneList = new List<RuneLabel>();
        s.shopFoodList = new List<FoodInfo>();
        s.shopInfoList = new List<ShopInfo>();
        s.farmLv = new int[FARM_NUM];
        s.farmSeed = new FarmTableLabel[FARM_NUM];
        s.farmTime = new int[FARM_NUM];
        s.farmFoodList = NewFoodList();
        s.registerList = new RegisterInfo[REGISTER_NUM];
        for (int i = 0; i < s.registerList.Length; i++) s.registerList[i] = new RegisterInfo();
        s.fieldRingButton = true;
        s.vozeBonus = RecipeCategoryLabel.NONE;
        s.vozeBonusParam = 0;
        s.recipeCookingFilter = new SaveRecipeFilter();
        s.cookingRegiFilter = new SaveRecipeFilter();
        s.vozeEatFilter = new SaveRecipeFilter();
        s.cookingEatFilter = new SaveRecipeFilter();
        s.m_Resume = false;

        s.CalendarWeek = 0;
        s.CalendarDay = 0;
        s.CalendarTime = 0f;
        s.mony = 0;
        s.jewel = 0;
        s.rankMony = 0;
        s.barRank = BarRankLabel.NONE;
        s.season = 0;
        s.vozePoint = 0;
        s.clearNum = 0;
    }

    private static FoodInfo[] NewFoodList()
    {
        var list = new FoodInfo[(int)FoodLabel.Num];
        for (int i = 0; i < list.Length; i++) list[i] = new FoodInfo((FoodLabel)i);
        return list;
    }

    // the play clock: real time, in every scene, not slowed by the time scale
    protected override void Update()
    {
        var s = S;
        if (s.m_Resume)
        {
            s.m_Resume = false;
            return;
        }
        s.CalendarTime = Math.Min(s.CalendarTime + Time.unscaledDeltaTime, PLAY_TIME_MAX);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (ScpController.IsActive(false)) ScpController.I!.OnPointerUp();
        if (JoystickManager.IsActive(false)) JoystickManager.I!.Initialize();
        // the frame after a resume spans the pause, so the clock leaves it out
        if (!paused) S.m_Resume = true;
    }

    /// <summary>Makes the menu from its template under the global state's object; finishes in the frame it starts.</summary>
    public static IEnumerator CreateMenu()
    {
        var set = S.objectSet;
        // at once, not at the frame's end: the new menu's singletons must not meet the old ones
        if (set.menuTop.IsAlive()) Objects.DestroyImmediate(set.menuTop);
        if (S.m_DestroyingMenu.IsAlive()) Objects.DestroyImmediate(S.m_DestroyingMenu);
        set.menuTop = null;
        S.m_DestroyingMenu = null;
        if (set.menuObject is null)
        {
            Log.Error("[GlobalParam] menu template is not loaded");
            yield break;
        }
        var parent = IsActive(false) ? I!.transform : null;
        set.menuTop = Objects.Instantiate(set.menuObject, parent, false);
    }

    /// <summary>Removes the menu instance, its screens and the header bar; nothing without an instance.</summary>
    public static void DestroyMenu()
    {
        var set = S.objectSet;
        if (!set.menuTop.IsAlive()) return;
        if (MenuManager.IsActive(false)) MenuManager.I!.DestroyObject();
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        Objects.Destroy(set.menuTop);
        S.m_DestroyingMenu = set.menuTop;
        set.menuTop = null;
    }

    /// <summary>A shader by name, cached; none for a name the platform does not know or can only give its error shader for.</summary>
    public static Shader? GetShader(string shader_name)
    {
        var cache = S.m_ShaderCacheList;
        foreach (var entry in cache)
        {
            if (entry.shader_name == shader_name) return entry.shader;
        }
        if (!Shader.Exists(shader_name)) return null;
        var found = Shader.Find(shader_name);
        var cached = new ShaderCache { shader_name = shader_name, shader = found.isErrorShader ? null : found };
        cache.Add(cached);
        return cached.shader;
    }

    public static Sprite? GetSystemAtlas01(string sprite_name) => S.systemAtlas01?.GetSprite(sprite_name);

    public static Sprite? GetWeaponAtlas(string sprite_name) => S.weaponAtlas?.GetSprite(sprite_name);
}
