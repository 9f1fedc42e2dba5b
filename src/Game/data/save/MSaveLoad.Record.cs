public static partial class MSaveLoad
{
    /// <summary>
    /// The last index CopyPlayers restores, not a count: its loop tests i &lt;= LOAD_PLAYER_MAX, so
    /// places 0 to 7, eight at the most, are taken from a record.
    /// </summary>
    private const int LOAD_PLAYER_MAX = 7;

    // Global state into the slot record, field by field in the record's order; arrays are shared, lists copied.
    private static void FillRecord(SaveSlotData r, bool withPosition)
    {
        // The position is read only while the table manager is active; otherwise the record keeps
        // the one it already holds, so a save without the manager does not reset it.
        r.randomPos = RandomTableManager.IsActive(false) ? RandomTableManager.I!.GetNowPos() : r.randomPos;
        r.mapLabel = GlobalParam.mapLabel;
        // Without withPosition the record's position and rotation stay as they were before this
        // call.
        if (withPosition) ReadPlayerPlace(r);
        r.mapMoveParam = GlobalParam.mapMoveParam;
        r.worldMapPosition = GlobalParam.worldMapPosition;
        r.worldMap = GlobalParam.worldMap;
        r.worldMapPopup = GlobalParam.worldMapPopup;
        r.treasureOpenFlag = GlobalParam.treasureOpenFlag;
        r.foodSearchFlag = GlobalParam.foodSearchFlag;
        r.mapMode = GlobalParam.mapMode;
        r.encountItemLabel = GlobalParam.encountItemLabel;
        r.encountSkillLabel = GlobalParam.encountSkillLabel;
        r.encountTime = GlobalParam.encountTime;
        r.worldmapSkipFlag = GlobalParam.worldmapSkipFlag;
        r.dungeonFlag = GlobalParam.dungeonFlag;
        var players = GlobalParam.playerInfo;
        // A new array for each fill. Places beyond the end of playerInfo stay null, and
        // CopyPlayers skips those on load.
        r.playerSaveParam = new CharacterSaveParam[GlobalParam.PLAYER_INFO_NUM];
        for (int i = 0; i < r.playerSaveParam.Length && i < players.Length; i++)
        {
            // SetSaveParam has to run before saveParam is taken, as the counterpart of
            // GetSaveParam in CopyPlayers. The record then refers to the character's own saveParam
            // object, so later changes to that object show in the record too.
            players[i].SetSaveParam();
            r.playerSaveParam[i] = players[i].saveParam;
        }
        // The party order goes into an array of the record's own, made again when it is missing or
        // too short, so a later change of the party does not reach the record.
        if (r.forcePlayer is not { Length: >= GlobalParam.FORCE_PLAYER_NUM }) r.forcePlayer = new PlayerLabel[GlobalParam.FORCE_PLAYER_NUM];
        CopyShorter(GlobalParam.forcePlayer, r.forcePlayer);
        r.eventFlag = GlobalParam.eventFlag;
        r.toolCategoryList = GlobalParam.toolCategoryList;
        r.toolList = GlobalParam.toolList;
        r.itemList = GlobalParam.itemList;
        r.foodList = GlobalParam.foodList;
        r.recipeList = GlobalParam.recipeList;
        r.runeList = GlobalParam.runeList;
        // Copying the list keeps later additions and removals out of the record, but the copy is
        // shallow. The list constructor throws on null, so the global lists must exist when a save
        // is made.
        r.equipList = new List<EquipInfo>(GlobalParam.equipList);
        r.recipeHistory = new List<RecipeLabel>(GlobalParam.recipeHistory);
        r.vozeItemList = new List<ItemInfo>(GlobalParam.vozeItemList);
        r.vozeEquipList = new List<EquipInfo>(GlobalParam.vozeEquipList);
        r.vozeFoodList = new List<FoodInfo>(GlobalParam.vozeFoodList);
        r.vozeRuneList = new List<RuneInfo>(GlobalParam.vozeRuneList);
        r.vozeToolList = new List<ToolInfo>(GlobalParam.vozeToolList);
        r.vozePresentPos = GlobalParam.vozePresentPos;
        r.newItemList = GlobalParam.newItemList;
        r.newEquipList = GlobalParam.newEquipList;
        r.newFoodList = GlobalParam.newFoodList;
        r.newToolList = GlobalParam.newToolList;
        r.newRecipeList = GlobalParam.newRecipeList;
        r.newHintList = GlobalParam.newHintList;
        r.newRuneList = GlobalParam.newRuneList;
        r.newWorldMapList = GlobalParam.newWorldMapList;
        r.hardWorldMapList = GlobalParam.hardWorldMapList;
        r.bookItemList = GlobalParam.bookItemList;
        r.bookEquipList = GlobalParam.bookEquipList;
        r.bookFoodList = GlobalParam.bookFoodList;
        r.bookToolList = GlobalParam.bookToolList;
        r.bookRecipeList = GlobalParam.bookRecipeList;
        r.bookRuneList = GlobalParam.bookRuneList;
        r.bookEnemyList = GlobalParam.bookEnemyList;
        // The two trophy arrays belong together: MTrophy counts a level as ready when trophyParam
        // reaches its threshold and trophyGet is below the level. With trophyGet at 2, levels 1
        // and 2 are taken and level 3 is next.
        r.trophyParam = GlobalParam.trophyParam;
        r.trophyGet = GlobalParam.trophyGet;
        r.shopInfoList = new List<ShopInfo>(GlobalParam.shopInfoList);
        // The record's present array is passed in so that it can be used again when its length
        // fits; the result must be assigned because it may be a new array.
        r.farmLv = OwnCopy(GlobalParam.farmLv, r.farmLv);
        r.farmSeed = OwnCopy(GlobalParam.farmSeed, r.farmSeed);
        r.farmTime = OwnCopy(GlobalParam.farmTime, r.farmTime);
        r.farmFoodList = GlobalParam.farmFoodList;
        r.registerList = GlobalParam.registerList;
        r.vozeBonus = GlobalParam.vozeBonus;
        r.vozeBonusParam = GlobalParam.vozeBonusParam;
        r.CalendarWeek = GlobalParam.CalendarWeek;
        r.CalendarDay = GlobalParam.CalendarDay;
        r.CalendarTime = GlobalParam.CalendarTime;
        r.mony = GlobalParam.mony;
        r.rankMony = GlobalParam.rankMony;
        r.barRank = GlobalParam.barRank;
        r.season = GlobalParam.season;
        r.vozePoint = GlobalParam.vozePoint;
        r.clearNum = GlobalParam.clearNum;
    }

    // The slot record into the freshly reset global state; arrays the record lacks leave the new-game values.
    private static void CopyRecord(SaveSlotData r)
    {
        // The reset has to come first: the copies below leave places the record does not cover
        // untouched, and without it they would keep values of the game played before.
        GlobalParam.mapLabel = r.mapLabel;
        GlobalParam.playerPosition = r.playerPosition;
        CopyShorter(r.playerRotation, GlobalParam.playerRotation);
        GlobalParam.mapMoveParam = r.mapMoveParam;
        GlobalParam.worldMapPosition = r.worldMapPosition;
        GlobalParam.worldMap = r.worldMap;
        // Taken over whole, not entry by entry like the arrays below; a record without it leaves
        // the reset value.
        if (r.worldMapPopup is not null) GlobalParam.worldMapPopup = r.worldMapPopup;
        CopyShorter(r.treasureOpenFlag, GlobalParam.treasureOpenFlag);
        CopyShorter(r.foodSearchFlag, GlobalParam.foodSearchFlag);
        GlobalParam.mapMode = r.mapMode;
        GlobalParam.encountItemLabel = r.encountItemLabel;
        GlobalParam.encountSkillLabel = r.encountSkillLabel;
        GlobalParam.encountTime = r.encountTime;
        GlobalParam.worldmapSkipFlag = r.worldmapSkipFlag;
        GlobalParam.dungeonFlag = r.dungeonFlag;
        CopyPlayers(r.playerSaveParam);
        CopyShorter(r.forcePlayer, GlobalParam.forcePlayer);
        CopyShorter(r.eventFlag, GlobalParam.eventFlag);
        CopyShorter(r.toolCategoryList, GlobalParam.toolCategoryList);
        CopyShorter(r.toolList, GlobalParam.toolList);
        CopyRecords(r.itemList, GlobalParam.itemList);
        CopyRecords(r.foodList, GlobalParam.foodList);
        CopyRecords(r.recipeList, GlobalParam.recipeList);
        CopyRecords(r.runeList, GlobalParam.runeList);
        // Lists are replaced, not merged: one missing from the record becomes empty, unlike a
        // missing array, which leaves the new-game entries in place.
        GlobalParam.equipList = NewList(r.equipList);
        GlobalParam.recipeHistory = NewList(r.recipeHistory);
        GlobalParam.vozeItemList = NewList(r.vozeItemList);
        GlobalParam.vozeEquipList = NewList(r.vozeEquipList);
        GlobalParam.vozeFoodList = NewList(r.vozeFoodList);
        GlobalParam.vozeRuneList = NewList(r.vozeRuneList);
        GlobalParam.vozeToolList = NewList(r.vozeToolList);
        GlobalParam.vozePresentPos = r.vozePresentPos;
        CopyShorter(r.newItemList, GlobalParam.newItemList);
        CopyShorter(r.newEquipList, GlobalParam.newEquipList);
        CopyShorter(r.newFoodList, GlobalParam.newFoodList);
        CopyShorter(r.newToolList, GlobalParam.newToolList);
        CopyShorter(r.newRecipeList, GlobalParam.newRecipeList);
        CopyShorter(r.newHintList, GlobalParam.newHintList);
        CopyShorter(r.newRuneList, GlobalParam.newRuneList);
        CopyShorter(r.newWorldMapList, GlobalParam.newWorldMapList);
        CopyShorter(r.hardWorldMapList, GlobalParam.hardWorldMapList);
        CopyShorter(r.bookItemList, GlobalParam.bookItemList);
        CopyShorter(r.bookEquipList, GlobalParam.bookEquipList);
        CopyShorter(r.bookFoodList, GlobalParam.bookFoodList);
        CopyShorter(r.bookToolList, GlobalParam.bookToolList);
        CopyShorter(r.bookRecipeList, GlobalParam.bookRecipeList);
        CopyShorter(r.bookRuneList, GlobalParam.bookRuneList);
        CopyShorter(r.bookEnemyList, GlobalParam.bookEnemyList);
        CopyShorter(r.trophyParam, GlobalParam.trophyParam);
        CopyShorter(r.trophyGet, GlobalParam.trophyGet);
        GlobalParam.shopInfoList = NewList(r.shopInfoList);
        CopyShorter(r.farmLv, GlobalParam.farmLv);
        CopyShorter(r.farmSeed, GlobalParam.farmSeed);
        CopyShorter(r.farmTime, GlobalParam.farmTime);
        CopyRecords(r.farmFoodList, GlobalParam.farmFoodList);
        CopyRecords(r.registerList, GlobalParam.registerList);
        GlobalParam.vozeBonus = r.vozeBonus;
        GlobalParam.vozeBonusParam = r.vozeBonusParam;
        GlobalParam.CalendarWeek = r.CalendarWeek;
        GlobalParam.CalendarDay = r.CalendarDay;
        GlobalParam.CalendarTime = r.CalendarTime;
        GlobalParam.mony = r.mony;
        GlobalParam.rankMony = r.rankMony;
        GlobalParam.barRank = r.barRank;
        GlobalParam.season = r.season;
        GlobalParam.vozePoint = r.vozePoint;
        GlobalParam.clearNum = r.clearNum;
    }

    /// <summary>
    /// Puts the saved parameters into the CharacterInfo objects already in playerInfo, up to the
    /// shortest of the saved array, LOAD_PLAYER_MAX and playerInfo. With ten places in both arrays,
    /// 0 to 7 are restored and 8 and 9 keep their reset state.
    /// </summary>
    private static void CopyPlayers(CharacterSaveParam[]? saved)
    {
        if (saved is null) return;
        var players = GlobalParam.playerInfo;
        for (int i = 0; i < saved.Length && i <= LOAD_PLAYER_MAX && i < players.Length; i++)
        {
            // An empty place leaves the whole character as the reset made it.
            if (saved[i] is null) continue;
            var c = players[i];
            c.characterType = eCharacterType.Player;
            // GetSaveParam works on the saveParam just assigned, so the order matters; Summary
            // prepares its temporary character the same way. The object is the record's own, so
            // the renumbering below changes the record as well.
            c.saveParam = saved[i];
            c.GetSaveParam();
            var sort = c.saveParam.skillSort;
            // A first entry of 0 marks an order not yet numbered, and the whole array becomes 1,
            // 2, 3 and so on: {0, 0, 0} turns into {1, 2, 3}, while {2, 1, 3} stays. Only the
            // first entry is tested.
            if (sort is { Length: > 0 } && sort[0] == 0)
                for (int j = 0; j < sort.Length; j++) sort[j] = j + 1;
            c.battleNo = -1;
        }
    }

    // Entries 0 .. min(both) - 1; nothing when the slot holds no array.
    private static void CopyShorter<T>(T[]? from, T[] to)
    {
        if (from is null) return;
        // The target keeps its length whatever the record holds: three saved entries into five
        // places fill 0 to 2 and leave 3 and 4, and five into three drop the last two.
        Array.Copy(from, to, Math.Min(from.Length, to.Length));
    }

    // The slot's records themselves; a place the slot leaves empty keeps its new record.
    private static void CopyRecords<T>(T?[]? from, T[] to) where T : class
    {
        if (from is null) return;
        int n = Math.Min(from.Length, to.Length);
        // Only the reference is copied, so the global array and the slot record share the object
        // afterwards. The null test keeps an empty place from removing the object the reset put
        // there.
        for (int i = 0; i < n; i++)
            if (from[i] is { } record) to[i] = record;
    }

    private static List<T> NewList<T>(List<T>? from) => from is null ? new List<T>() : new List<T>(from);

    // The slot's own array, sized to the global one's, with its entries.
    private static T[] OwnCopy<T>(T[] from, T[]? own)
    {
        // A length that differs either way gives a new array, so the copy below always fills it
        // exactly: with six global entries, an array of four or of eight is replaced by one of
        // six.
        if (own is null || own.Length != from.Length) own = new T[from.Length];
        Array.Copy(from, own, from.Length);
        return own;
    }
}
