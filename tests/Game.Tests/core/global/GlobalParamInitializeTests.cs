/// <summary>
/// Pins down what GlobalParam.Initialize resets and what it leaves alone. The pattern is to
/// remember references, call DirtyEverything so that nothing still holds its starting value by
/// chance, call Initialize, and compare. DirtyEverything and the assertions therefore belong
/// together: a value checked here proves something only if it was first changed to something else.
/// Further tests cover the values present before any reset, the language lookup, and the separation
/// of state between two runs.
/// </summary>
public sealed class GlobalParamInitializeTests : IDisposable
{
    /// <summary>
    /// Built anew for each test case, with an English device and no build switches.
    /// </summary>
    private readonly GlobalParamFixture m_Game = new();

    public void Dispose() => m_Game.Dispose();

    // every array the reset makes, with the size the game gives it
    private static readonly Dictionary<string, Func<Array>> s_Arrays = new()
    {
        ["debugFlag"] = () => GlobalParam.debugFlag,
        ["worldMapPopup"] = () => GlobalParam.worldMapPopup,
        ["newWorldMapList"] = () => GlobalParam.newWorldMapList,
        ["hardWorldMapList"] = () => GlobalParam.hardWorldMapList,
        ["treasureOpenFlag"] = () => GlobalParam.treasureOpenFlag,
        ["foodSearchFlag"] = () => GlobalParam.foodSearchFlag,
        ["searchFoodList"] = () => GlobalParam.searchFoodList,
        ["playerRotation"] = () => GlobalParam.playerRotation,
        ["playerInfo"] = () => GlobalParam.playerInfo,
        ["forcePlayer"] = () => GlobalParam.forcePlayer,
        ["eventFlag"] = () => GlobalParam.eventFlag,
        ["itemList"] = () => GlobalParam.itemList,
        ["foodList"] = () => GlobalParam.foodList,
        ["recipeList"] = () => GlobalParam.recipeList,
        ["runeList"] = () => GlobalParam.runeList,
        ["toolList"] = () => GlobalParam.toolList,
        ["toolCategoryList"] = () => GlobalParam.toolCategoryList,
        ["newItemList"] = () => GlobalParam.newItemList,
        ["newEquipList"] = () => GlobalParam.newEquipList,
        ["newFoodList"] = () => GlobalParam.newFoodList,
        ["newToolList"] = () => GlobalParam.newToolList,
        ["newRecipeList"] = () => GlobalParam.newRecipeList,
        ["newHintList"] = () => GlobalParam.newHintList,
        ["newRuneList"] = () => GlobalParam.newRuneList,
        ["bookItemList"] = () => GlobalParam.bookItemList,
        ["bookEquipList"] = () => GlobalParam.bookEquipList,
        ["bookFoodList"] = () => GlobalParam.bookFoodList,
        ["bookToolList"] = () => GlobalParam.bookToolList,
        ["bookRuneList"] = () => GlobalParam.bookRuneList,
        ["bookRecipeList"] = () => GlobalParam.bookRecipeList,
        ["bookEnemyList"] = () => GlobalParam.bookEnemyList,
        ["trophyParam"] = () => GlobalParam.trophyParam,
        ["trophyGet"] = () => GlobalParam.trophyGet,
        ["farmLv"] = () => GlobalParam.farmLv,
        ["farmSeed"] = () => GlobalParam.farmSeed,
        ["farmTime"] = () => GlobalParam.farmTime,
        ["farmFoodList"] = () => GlobalParam.farmFoodList,
        ["registerList"] = () => GlobalParam.registerList,
    };

    /// <summary>
    /// The names are the keys of s_Arrays, and a name missing there makes the lookup throw. Arrays
    /// indexed by the same label share a size, such as 137 for each food array and 662 for each
    /// recipe array, so a change in the number of labels has to be made in all of them.
    /// </summary>
    public static TheoryData<string, int> Sizes => new()
    {
        { "debugFlag", 38 }, { "worldMapPopup", 18 }, { "newWorldMapList", 18 }, { "hardWorldMapList", 18 },
        { "treasureOpenFlag", 132 }, { "foodSearchFlag", 291 }, { "searchFoodList", 137 }, { "playerRotation", 2 },
        { "playerInfo", 8 }, { "forcePlayer", 3 }, { "eventFlag", 815 },
        { "itemList", 73 }, { "foodList", 137 }, { "recipeList", 662 }, { "runeList", 220 },
        { "toolList", 46 }, { "toolCategoryList", 16 },
        { "newItemList", 73 }, { "newEquipList", 325 }, { "newFoodList", 137 }, { "newToolList", 46 },
        { "newRecipeList", 662 }, { "newHintList", 662 }, { "newRuneList", 220 },
        { "bookItemList", 73 }, { "bookEquipList", 325 }, { "bookFoodList", 137 }, { "bookToolList", 46 },
        { "bookRuneList", 220 }, { "bookRecipeList", 662 }, { "bookEnemyList", 111 },
        { "trophyParam", 50 }, { "trophyGet", 50 },
        { "farmLv", 24 }, { "farmSeed", 24 }, { "farmTime", 24 }, { "farmFoodList", 137 }, { "registerList", 10 },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Initialize_makes_each_array_fresh_at_its_size_with_nothing_in_it(string field, int size)
    {
        // Read through a delegate because Initialize replaces the array: the same call gives the
        // old array here and the new one after the reset.
        var before = s_Arrays[field]();
        // Dirties the arrays in place, so the remembered reference is still the one in use when
        // Initialize runs.
        DirtyEverything();
        GlobalParam.Initialize();
        var after = s_Arrays[field]();
        Assert.Equal(size, after.Length);
        // A new array is required, not just a cleared one, so that code still holding the old one
        // cannot write into the new game.
        Assert.NotSame(before, after);
        foreach (var entry in after)
        {
            // Entries arrive boxed, and a boxed enum does not match the int pattern, so enums get
            // their own case.
            switch (entry)
            {
                case int i: Assert.Equal(0, i); break;
                case float f: Assert.Equal(0f, f); break;
                case bool b: Assert.False(b); break;
                case Enum e: Assert.Equal(0, Convert.ToInt32(e)); break;
                case ItemInfo r: Assert.Equal(0, r.have); break;
                case FoodInfo r: Assert.Equal(0, r.have); break;
                // Compares all four numbers at once; DirtyEverything has set each of them to 7.
                case RecipeInfo r: Assert.Equal((0, 0, 0, 0), (r.have, r.buyNum, r.reaLv, r.sortParam)); break;
                case RuneInfo r: Assert.Equal(0, r.have); break;
                case RegisterInfo r: Assert.Equal((RecipeLabel.NONE, 0), (r.label, r.registNum)); break;
                // A fresh character is not empty: its first equipment slot holds EQUIP_001, which
                // is why the dirtying step puts NONE there.
                case CharacterInfo c: Assert.Equal(EquipLabel.EQUIP_001, c.saveParam.equip[0].label); break;
                // Also reached by a null entry, so an array of records that was made but never
                // filled fails here, as does an entry type that this switch does not know.
                default: Assert.Fail($"{field} holds {entry?.GetType().Name ?? "null"}"); break;
            }
        }
    }

    [Fact]
    public void Each_stock_record_carries_its_own_index_as_its_label()
    {
        DirtyEverything();
        GlobalParam.Initialize();
        // Stock is looked up by label used as an index, so position n must hold the record for
        // label n; the loop bounds repeat the sizes in the table above.
        for (int n = 0; n < 73; n++) Assert.Equal((ItemLabel)n, GlobalParam.itemList[n].label);
        for (int n = 0; n < 137; n++) Assert.Equal((FoodLabel)n, GlobalParam.foodList[n].label);
        for (int n = 0; n < 137; n++) Assert.Equal((FoodLabel)n, GlobalParam.farmFoodList[n].label);
        for (int n = 0; n < 662; n++) Assert.Equal((RecipeLabel)n, GlobalParam.recipeList[n].label);
        for (int n = 0; n < 220; n++) Assert.Equal((RuneLabel)n, GlobalParam.runeList[n].label);
        // One object placed in several slots would bring the count below 8, and a change to one
        // character would then show up in another.
        Assert.Equal(8, GlobalParam.playerInfo.Distinct().Count());
        Assert.Equal(10, GlobalParam.registerList.Distinct().Count());
    }

    [Fact]
    public void Initialize_resets_the_single_values_and_empties_the_lists()
    {
        DirtyEverything();
        GlobalParam.Initialize();

        // Compared with null, since the dirtying step installs an empty handler that would
        // otherwise go unnoticed.
        Assert.Null(GlobalParam.escapeCallback);
        // Not a fixed default: the language is looked up again, and the fixture's device is
        // English, so the JP set before has to give way.
        Assert.Equal(Language.EN, GlobalParam.language);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.mapStartPoint);
        Assert.Equal(MapSceneLabel.NONE, GlobalParam.mapLabel);
        Assert.Equal(new Vector2(0f, 0f), GlobalParam.mapStartPointRotation);
        Assert.Equal(0f, GlobalParam.mapMoveParam);
        Assert.Equal(0, GlobalParam.mapEncountCheck);
        Assert.Equal(MapPointLinkLabel.NONE, GlobalParam.worldMapPosition);
        Assert.Equal(WorldMapLabel.NONE, GlobalParam.worldMap);
        Assert.False(GlobalParam.fieldNameView);
        Assert.Equal(MAP_MODE.NORMAL, GlobalParam.mapMode);
        Assert.Empty(GlobalParam.activeEvent);
        Assert.Equal(ItemLabel.NONE, GlobalParam.encountItemLabel);
        Assert.Equal(SkillLabel.NONE, GlobalParam.encountSkillLabel);
        Assert.Equal(0f, GlobalParam.encountTime);
        Assert.Equal((0, 0), (GlobalParam.equipEncountUpA, GlobalParam.equipEncountUpB));
        Assert.Equal(new Vector3(0f, 0f, 0f), GlobalParam.playerPosition);
        Assert.False(GlobalParam.worldmapSkipFlag);
        Assert.False(GlobalParam.dungeonFlag);
        // This flag and the next start out true, so they are dirtied to false, the reverse of the
        // other flags.
        Assert.True(GlobalParam.mapInitEnable);
        Assert.True(GlobalParam.fieldRingButton);
        Assert.Equal(MenuState.INIT, GlobalParam.menuStartState);
        Assert.Equal(eMenuSaveLoadType.SaveLoad, GlobalParam.menuSaveLoadType);
        Assert.Equal(EnemyUnitLabel.NONE, GlobalParam.enemyUnitLabel);
        Assert.Equal(EventListLabel.NONE, GlobalParam.endEventLabel);
        // The reset value is an empty string and not null.
        Assert.Equal("", GlobalParam.enemyUnitBGName);
        Assert.Equal(RecipeLabel.NONE, GlobalParam.vozeEatLabel);
        Assert.Equal(0, GlobalParam.vozeEatNum);
        Assert.Equal(VozePresentLabel.NONE, GlobalParam.vozePresentPos);
        Assert.Equal(RecipeCategoryLabel.NONE, GlobalParam.vozeBonus);
        Assert.Equal(0, GlobalParam.vozeBonusParam);
        Assert.Equal(NpcLabel.NONE, GlobalParam.shopNpcLabel);
        // Nine counters compared as one array, so a failure shows the position of the wrong one;
        // the rank is cast to fit in.
        Assert.Equal(
            new[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            new[] { GlobalParam.season, GlobalParam.CalendarWeek, GlobalParam.CalendarDay, GlobalParam.mony, GlobalParam.jewel,
                    GlobalParam.rankMony, (int)GlobalParam.barRank, GlobalParam.vozePoint, GlobalParam.clearNum });
        Assert.Equal(0f, GlobalParam.CalendarTime);

        // Each of these lists was given one entry beforehand. Only emptiness is required here, not
        // a new list object.
        Assert.Empty(GlobalParam.equipList);
        Assert.Empty(GlobalParam.recipeHistory);
        Assert.Empty(GlobalParam.vozeItemList);
        Assert.Empty(GlobalParam.vozeEquipList);
        Assert.Empty(GlobalParam.vozeFoodList);
        Assert.Empty(GlobalParam.vozeRuneList);
        Assert.Empty(GlobalParam.vozeToolList);
        Assert.Empty(GlobalParam.shopItemList);
        Assert.Empty(GlobalParam.shopEquipList);
        Assert.Empty(GlobalParam.shopToolList);
        Assert.Empty(GlobalParam.shopRecipeList);
        Assert.Empty(GlobalParam.shopRuneList);
        Assert.Empty(GlobalParam.shopFoodList);
        Assert.Empty(GlobalParam.shopInfoList);
    }

    [Fact]
    public void Initialize_gives_the_four_list_filters_fresh_defaults()
    {
        // Kept in the same order as the array read after the reset, since the loop compares them
        // pair by pair.
        var old = new[] { GlobalParam.recipeCookingFilter, GlobalParam.cookingRegiFilter, GlobalParam.vozeEatFilter, GlobalParam.cookingEatFilter };
        DirtyEverything();
        GlobalParam.Initialize();
        var now = new[] { GlobalParam.recipeCookingFilter, GlobalParam.cookingRegiFilter, GlobalParam.vozeEatFilter, GlobalParam.cookingEatFilter };
        // The four filters have the same shape, so sharing one object would be easy to miss: a
        // choice made in one list would then change another.
        Assert.Equal(4, now.Distinct().Count());
        for (int i = 0; i < 4; i++)
        {
            Assert.NotSame(old[i], now[i]);
            // Joins the three setting arrays of a filter, so that one check covers every entry.
            Assert.All(now[i].viewRecipe.Concat(now[i].cookingCategory).Concat(now[i].sortOder), v => Assert.Equal(0, v));
        }
    }

    [Fact]
    public void Initialize_keeps_the_device_wide_record_the_pools_the_scene_references_and_the_kept_values()
    {
        // References are taken before anything is dirtied, so the later checks compare identity
        // with the objects the run started with.
        var saveSystem = GlobalParam.saveSystem;
        var header = GlobalParam.saveSlotHeader;
        var slots = GlobalParam.saveSlotData;
        var pools = Pools();
        var objectSet = GlobalParam.objectSet;
        var icons = GlobalParam.miniMapIconObjectList;
        int width = GlobalParam.screenWidth;
        DirtyEverything();

        GlobalParam.Initialize();

        Assert.Same(saveSystem, GlobalParam.saveSystem);
        Assert.Same(header, GlobalParam.saveSlotHeader);
        Assert.Same(slots, GlobalParam.saveSlotData);
        Assert.Equal(12, GlobalParam.saveSlotData.Length);
        // Compares the ten pools in order; Pools() builds a new array on each call, but its
        // entries must be the same as before.
        Assert.Equal(pools, Pools());
        Assert.Same(objectSet, GlobalParam.objectSet);
        Assert.Same(icons, GlobalParam.miniMapIconObjectList);
        // Dirtying does not touch the width, so the value read at the start must still be there.
        Assert.Equal(width, GlobalParam.screenWidth);
        // From here on the expected values are those written at the end of DirtyEverything, not
        // defaults. If one is changed there, it must be changed here too.
        Assert.True(GlobalParam.openingFlag);
        Assert.Equal(eMenuSystemMenuType.Option, GlobalParam.menuSystemMenuType);
        Assert.False(GlobalParam.menuSaveLoadStartFade);
        Assert.Equal(MenuState.SKILL, GlobalParam.menuEquipBackState);
        Assert.Equal(4, GlobalParam.jewelShopSaveSlot);
        Assert.Equal(12.5f, GlobalParam.fieldPoiznCount);
        Assert.True(GlobalParam.createOnly);
        Assert.Equal(eVozeType.Exp, GlobalParam.vozePresentListType);
        Assert.Equal(3, GlobalParam.vozePresenListSelect);
        Assert.Equal(EnemyUnitLabel.ENEMY_UNIT_001, GlobalParam.debugFishingEnemy);
    }

    [Fact]
    public void The_construction_values_hold_before_anything_is_changed()
    {
        // No reset and no dirtying come first, so this sees the state as the fixture's boot leaves
        // it. Ten different pools are needed, since a shared one would mix its contents with
        // another's.
        Assert.Equal(10, Pools().Distinct().Count());
        Assert.True(GlobalParam.menuSaveLoadStartFade);
        Assert.True(GlobalParam.menuPartyEditStartFade);
        Assert.True(GlobalParam.mapInitEnable);
        Assert.True(GlobalParam.fieldRingButton);
        Assert.NotNull(GlobalParam.saveSystem);
        // The slot array exists with its entries still null, so readers have to expect an empty
        // slot.
        Assert.All(GlobalParam.saveSlotData, Assert.Null);
        Assert.Null(GlobalParam.objectSet.menuTop);
        // The scene references are holders that begin empty: the object set exists, its menu is
        // null, and the state array already has its 12 places.
        Assert.Equal(12, GlobalParam.objectSet.menuStateObject.Length);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, Language.JP)]
    [InlineData(SystemLanguage.English, Language.EN)]
    [InlineData(SystemLanguage.Other, Language.EN)]
    public void The_language_is_read_again_when_the_game_state_is_initialised(SystemLanguage device, Language expected)
    {
        // Changed after the boot, so a language remembered from the start of the run would fail
        // the Japanese case.
        m_Game.Device.Language = device;
        m_Game.Prefs.DeleteAll();   // no language stored yet: the device's decides
        // NONE is expected by no row, so the final value has to come from Initialize. A device
        // language the game does not offer gives EN.
        GlobalParam.language = Language.NONE;
        GlobalParam.Initialize();
        Assert.Equal(expected, GlobalParam.language);
    }

    [Fact]
    public void Two_runs_never_share_the_game_state()
    {
        GlobalParam.mony = 1234;
        // Booting a second run makes it the current one, and the static members of GlobalParam
        // then read that run's state, where the money is still 0.
        using var other = new GlobalParamFixture();
        Assert.Equal(0, GlobalParam.mony);
        // Makes the first run current again, and its money is found unchanged. The second run is
        // disposed only when the method ends.
        m_Game.Host.Runtime.MakeCurrent();
        Assert.Equal(1234, GlobalParam.mony);
    }

    /// <summary>
    /// The order is fixed, because the comparison before and after a reset goes position by
    /// position.
    /// </summary>
    private static Pool_Resources[] Pools() => new[]
    {
        GlobalParam.poolResourcesTemplate, GlobalParam.poolResourcesEffect, GlobalParam.poolResourcesNpc,
        GlobalParam.poolResourcesBustup, GlobalParam.poolResourcesBattleChara, GlobalParam.poolResourcesBattleBG,
        GlobalParam.poolResourcesBookChara, GlobalParam.poolResourcesScp, GlobalParam.poolResourcesSE, GlobalParam.poolResourcesBGM,
    };

    /// <summary>
    /// Gives the state values that differ from what a reset must produce, and must be called before
    /// Initialize. The assignments above the remark about kept values have to be undone by the
    /// reset; those below it have to survive. A field added to GlobalParam belongs in one of the
    /// two groups and in the matching test.
    /// </summary>
    private static void DirtyEverything()
    {
        foreach (var get in s_Arrays.Values)
        {
            var array = get();
            for (int i = 0; i < array.Length; i++)
            {
                // Plain values are copies once boxed and have to be written back with SetValue,
                // while records are reached by reference and changed in place. A type without a
                // case is left as it is.
                switch (array.GetValue(i))
                {
                    case int: array.SetValue(7, i); break;
                    case float: array.SetValue(7f, i); break;
                    case bool: array.SetValue(true, i); break;
                    // An enum array accepts only its own enum type, so the number 1 is converted
                    // to that type first.
                    case Enum e: array.SetValue(Enum.ToObject(e.GetType(), 1), i); break;
                    case ItemInfo r: r.have = 7; break;
                    case FoodInfo r: r.have = 7; break;
                    case RecipeInfo r: r.have = r.buyNum = r.reaLv = r.sortParam = 7; break;
                    case RuneInfo r: r.have = 7; break;
                    case RegisterInfo r: r.label = RecipeLabel.RECIPE_001; r.registNum = 7; break;
                    // The reverse of the usual pattern, because EQUIP_001 is the fresh value.
                    case CharacterInfo c: c.saveParam.equip[0].label = EquipLabel.NONE; break;
                }
            }
        }
        GlobalParam.escapeCallback = () => { };
        GlobalParam.language = Language.JP;
        GlobalParam.mapStartPoint = (MapPointLinkLabel)5;
        GlobalParam.mapLabel = (MapSceneLabel)5;
        GlobalParam.mapStartPointRotation = new Vector2(1f, 2f);
        GlobalParam.mapMoveParam = 3.5f;
        GlobalParam.mapEncountCheck = 3;
        GlobalParam.worldMapPosition = (MapPointLinkLabel)6;
        GlobalParam.worldMap = (WorldMapLabel)2;
        GlobalParam.fieldNameView = true;
        GlobalParam.mapMode = MAP_MODE.HARD;
        // The list holds components, so a real scene object has to be made to supply one.
        GlobalParam.activeEvent.Add(new SceneObject("Point").AddComponent<MapEventBase>());
        GlobalParam.encountItemLabel = ItemLabel.ITEM_14;
        GlobalParam.encountSkillLabel = (SkillLabel)3;
        GlobalParam.encountTime = 100f;
        GlobalParam.equipEncountUpA = 2;
        GlobalParam.equipEncountUpB = 3;
        GlobalParam.playerPosition = new Vector3(1f, 2f, 3f);
        GlobalParam.worldmapSkipFlag = true;
        GlobalParam.dungeonFlag = true;
        GlobalParam.mapInitEnable = false;
        GlobalParam.fieldRingButton = false;
        GlobalParam.menuStartState = MenuState.SAVE_LOAD;
        GlobalParam.menuSaveLoadType = eMenuSaveLoadType.Ending;
        GlobalParam.enemyUnitLabel = EnemyUnitLabel.ENEMY_UNIT_001;
        GlobalParam.endEventLabel = (EventListLabel)4;
        GlobalParam.enemyUnitBGName = "bg_cave";
        // One entry for each list is enough to tell an emptied list from an untouched one.
        GlobalParam.equipList.Add(new EquipInfo(EquipLabel.EQUIP_001));
        GlobalParam.recipeHistory.Add(RecipeLabel.RECIPE_001);
        GlobalParam.vozeEatLabel = RecipeLabel.RECIPE_001;
        GlobalParam.vozeEatNum = 2;
        GlobalParam.vozeItemList.Add(new ItemInfo(ItemLabel.ITEM_01));
        GlobalParam.vozeEquipList.Add(new EquipInfo(EquipLabel.EQUIP_001));
        GlobalParam.vozeFoodList.Add(new FoodInfo(FoodLabel.FOOD_01));
        GlobalParam.vozeRuneList.Add(new RuneInfo(RuneLabel.RUNE_001));
        GlobalParam.vozeToolList.Add(new ToolInfo((ToolLabel)1));
        GlobalParam.vozePresentPos = (VozePresentLabel)3;
        GlobalParam.vozeBonus = (RecipeCategoryLabel)4;
        GlobalParam.vozeBonusParam = 200;
        GlobalParam.shopNpcLabel = (NpcLabel)9;
        GlobalParam.shopItemList.Add(ItemLabel.ITEM_01);
        GlobalParam.shopEquipList.Add(new EquipInfo(EquipLabel.EQUIP_001));
        GlobalParam.shopToolList.Add((ToolLabel)1);
        GlobalParam.shopRecipeList.Add(RecipeLabel.RECIPE_001);
        GlobalParam.shopRuneList.Add(RuneLabel.RUNE_001);
        GlobalParam.shopFoodList.Add(new FoodInfo(FoodLabel.FOOD_01));
        GlobalParam.shopInfoList.Add(new ShopInfo());
        // Each filter is changed at a single place, and between them the four lines touch all
        // three of the setting arrays.
        GlobalParam.recipeCookingFilter.viewRecipe[0] = 1;
        GlobalParam.cookingRegiFilter.cookingCategory[3] = 1;
        GlobalParam.vozeEatFilter.sortOder[5] = 1;
        GlobalParam.cookingEatFilter.viewRecipe[2] = 1;
        // All three start at 0, and one non-zero number serves for them.
        GlobalParam.season = GlobalParam.CalendarWeek = GlobalParam.CalendarDay = 2;
        GlobalParam.CalendarTime = 600f;
        GlobalParam.mony = 5000;
        GlobalParam.jewel = 30;
        GlobalParam.rankMony = 800;
        GlobalParam.barRank = BarRankLabel.RANK_01;
        GlobalParam.vozePoint = 40;
        GlobalParam.clearNum = 1;

        // kept by the reset
        GlobalParam.openingFlag = true;
        GlobalParam.menuSystemMenuType = eMenuSystemMenuType.Option;
        // This one starts as true, so false is what shows that the reset left it alone.
        GlobalParam.menuSaveLoadStartFade = false;
        GlobalParam.menuEquipBackState = MenuState.SKILL;
        GlobalParam.jewelShopSaveSlot = 4;
        // Exact in floating point, so the test can compare it for equality.
        GlobalParam.fieldPoiznCount = 12.5f;
        GlobalParam.createOnly = true;
        GlobalParam.vozePresentListType = eVozeType.Exp;
        GlobalParam.vozePresenListSelect = 3;
        GlobalParam.debugFishingEnemy = EnemyUnitLabel.ENEMY_UNIT_001;
    }
}
