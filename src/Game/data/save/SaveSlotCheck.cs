/*
 * Brings one slot's record into a state the game can take, changing it in place. MSaveLoad runs
 * Repair before it writes a record and, on loading, before it resets the global state, so a
 * refusal costs nothing in either direction. Repair tests the field map first and then hands each
 * part of the record to its own method; these end in a few shared helpers that clamp, replace,
 * resize or drop a value and report through Fix. Missing stock lists stay null, whereas a missing
 * party array or a player's missing inner arrays are created.
 */
using System.Runtime.CompilerServices;

/// <summary>
/// The check of a slot record before any of it reaches the running game (and of every record a save writes): null
/// entries and labels outside their table are dropped, counts and positions are clamped into range and a party
/// record's arrays are brought to their lengths, each fix one warning naming the slot and the field; everything else
/// is kept. A record whose field map is outside the map table cannot be placed anywhere and is refused.
/// </summary>
public sealed class SaveSlotCheck
{
    // the largest holding limit any storage tool gives: a count the slot's own tools do not allow is cut by the next change
    private const int ITEM_HAVE_MAX = 99;
    /// <summary>
    /// Caps recipe counts as well as food counts, in the lists indexed by label.
    /// </summary>
    private const int FOOD_HAVE_MAX = 999;
    /// <summary>
    /// Caps only registNum; the other counters of a register place are merely kept from going
    /// negative.
    /// </summary>
    private const int REGISTER_DISH_MAX = 999;

    private readonly int m_Slot;
    /// <summary>
    /// Silences Fix only. The repairs themselves are the same in both modes, so a quiet check still
    /// changes the record it is given.
    /// </summary>
    private readonly bool m_Quiet;

    /// <param name="quiet">Repairs without log lines (a slot list read from the stores, whose load checks and logs again); a refusal is always logged.</param>
    public SaveSlotCheck(int slot, bool quiet = false)
    {
        m_Slot = slot;
        m_Quiet = quiet;
    }

    /// <summary>Repairs the record in place; false (logged) when it cannot be loaded at all. An ending's save needs no map of its own.</summary>
    public bool Repair(SaveSlotData r, bool ending)
    {
        // This test comes before any change, so a refused record leaves here exactly as it came
        // in.
        if (!InRange(r.mapLabel, (int)MapSceneLabel.Num))
        {
            if (!ending)
            {
                // said even when quiet: the slot then shows as unused, and this is why
                Log.Error($"[MSaveLoad] slot {m_Slot}, mapLabel: map {(int)r.mapLabel} is not in the map table; the record has no place to be played");
                return false;
            }
            // The label is known to be out of range here, so this call resets it to the default
            // and logs the warning. Load puts its own village map in place of the label when the
            // save is an ending's.
            r.mapLabel = Label(r.mapLabel, (int)MapSceneLabel.Num, "mapLabel");
        }
        r.worldMapPosition = Label(r.worldMapPosition, (int)MapPointLinkLabel.Num, "worldMapPosition");
        r.worldMap = Label(r.worldMap, (int)WorldMapLabel.Num, "worldMap");
        // The null test keeps a missing array null; Resized on its own would create one and log it
        // as missing.
        if (r.worldMapPopup is not null && r.worldMapPopup.Length != (int)WorldMapLabel.Num)
            r.worldMapPopup = Resized(r.worldMapPopup, (int)WorldMapLabel.Num, "worldMapPopup");
        // The bound is exclusive, so only the modes 0 and 1 pass.
        r.mapMode = Label(r.mapMode, 2, "mapMode");
        r.encountItemLabel = Label(r.encountItemLabel, (int)ItemLabel.Num, "encountItemLabel");
        r.encountSkillLabel = Label(r.encountSkillLabel, (int)SkillLabel.Num, "encountSkillLabel");
        Players(r.playerSaveParam);
        Party(r);
        Labels(r.toolCategoryList, (int)ToolLabel.Num, "toolCategoryList");
        // The lambdas give the generic method what it needs of each record type: a way to make an
        // empty record, to read and set its label, and a reference to its count. The lists below
        // differ only in these and in the limit.
        ByLabel(r.itemList, "itemList", ITEM_HAVE_MAX, l => new ItemInfo((ItemLabel)l), x => (int)x.label, (x, l) => x.label = (ItemLabel)l, x => ref x.have);
        ByLabel(r.foodList, "foodList", FOOD_HAVE_MAX, FoodRecord, x => (int)x.label, (x, l) => x.label = (FoodLabel)l, x => ref x.have);
        ByLabel(r.recipeList, "recipeList", FOOD_HAVE_MAX, l => new RecipeInfo((RecipeLabel)l), x => (int)x.label, (x, l) => x.label = (RecipeLabel)l, x => ref x.have);
        ByLabel(r.runeList, "runeList", MItem.RUNE_MAX, l => new RuneInfo((RuneLabel)l), x => (int)x.label, (x, l) => x.label = (RuneLabel)l, x => ref x.have);
        Equipment(r.equipList, "equipList");
        RecipeHistory(r.recipeHistory);
        Box(r.vozeItemList, "vozeItemList", (int)ItemLabel.Num, x => (int)x.label, x => ref x.have);
        Box(r.vozeEquipList, "vozeEquipList", (int)EquipLabel.Num, x => (int)x.label, x => ref x.have);
        Box(r.vozeFoodList, "vozeFoodList", (int)FoodLabel.Num, x => (int)x.label, x => ref x.have);
        Box(r.vozeRuneList, "vozeRuneList", (int)RuneLabel.Num, x => (int)x.label, x => ref x.have);
        Box(r.vozeToolList, "vozeToolList", (int)ToolLabel.Num, x => (int)x.label, x => ref x.have);
        // Clamped to the nearer end instead of reset like a label: a value past the table becomes
        // its last entry, Num - 1, and a negative one becomes 0.
        r.vozePresentPos = (VozePresentLabel)Clamp((int)r.vozePresentPos, 0, (int)VozePresentLabel.Num - 1, "vozePresentPos");
        // the next present of each trophy, an index into its row's presents
        if (r.trophyGet is not null)
            for (int i = 0; i < r.trophyGet.Length; i++) r.trophyGet[i] = Clamp(r.trophyGet[i], 0, int.MaxValue, "trophyGet", i);
        Shops(r.shopInfoList);
        Farm(r);
        Register(r.registerList);
        r.vozeBonus = Label(r.vozeBonus, (int)RecipeCategoryLabel.Num, "vozeBonus");
        // Both bounds of Clamp are inclusive, so WEEK_MAX itself is a valid week; the same holds
        // for the day and the season.
        r.CalendarWeek = Clamp(r.CalendarWeek, 0, MCalendar.WEEK_MAX, "CalendarWeek");
        r.CalendarDay = Clamp(r.CalendarDay, 0, MCalendar.DAY_MAX, "CalendarDay");
        r.mony = Clamp(r.mony, 0, GlobalDefine.MONY_MAX, "mony");
        r.rankMony = Clamp(r.rankMony, 0, GlobalDefine.RANK_MONY_MAX, "rankMony");
        r.barRank = Label(r.barRank, (int)BarRankLabel.Num, "barRank");
        r.season = Clamp(r.season, 0, MCalendar.SEASON_MAX, "season");
        r.vozePoint = Clamp(r.vozePoint, 0, int.MaxValue, "vozePoint");
        r.clearNum = Clamp(r.clearNum, 0, int.MaxValue, "clearNum");
        return true;
    }

    // ---- the party ----

    private void Players(CharacterSaveParam?[]? players)
    {
        if (players is null) return;
        // Entries beyond PLAYER_INFO_NUM are neither checked nor changed.
        for (int i = 0; i < players.Length && i < GlobalParam.PLAYER_INFO_NUM; i++)
        {
            var p = players[i];
            if (p is null)
            {
                // the load keeps that player's new-game record
                Fix("playerSaveParam", i, null, "missing; the player keeps his new-game record");
                continue;
            }
            string at = "playerSaveParam[" + i + "]";
            if (!InRange(p.playerLabel, (int)PlayerLabel.Num))
            {
                Fix(at, -1, "playerLabel", $"label {(int)p.playerLabel} is out of range; it becomes {i}");
                // The array position decides who the record belongs to. Only a label outside the
                // table is replaced; a valid label that differs from the position is kept.
                p.playerLabel = (PlayerLabel)i;
            }
            p.exp = Clamp(p.exp, 0, int.MaxValue, at, "exp");
            // Resizing must come before the loop below, which relies on an array that is not null.
            // Slots added here hold 0 and pass the clamp without a warning.
            p.ep = Resized(p.ep, CharacterSaveParam.EP_NUM, at + ".ep");
            for (int k = 0; k < p.ep.Length; k++) p.ep[k] = Clamp(p.ep[k], 0, GlobalDefine.EP_MAX, at + ".ep", k);
            // With int.MaxValue as the upper bound only negative values change; the character's
            // own maximum is not considered here.
            p.hpNow = Clamp(p.hpNow, 0, int.MaxValue, at, "hpNow");
            p.mpNow = Clamp(p.mpNow, 0, int.MaxValue, at, "mpNow");
            Worn(p, at);
            p.eatAbility = Label(p.eatAbility, (int)EatAbilityLabel.Num, at + ".eatAbility");
            p.boostItemNum = Resized(p.boostItemNum, CharacterSaveParam.BOOST_ITEM_NUM, at + ".boostItemNum");
            p.skillSort = Resized(p.skillSort, CharacterSaveParam.SKILL_SORT_NUM, at + ".skillSort");
            p.stateList = Resized(p.stateList, CharacterSaveParam.SAVE_STATE_NUM, at + ".stateList");
        }
    }

    // the four worn places, each a piece or an empty place
    private void Worn(CharacterSaveParam p, string at)
    {
        var equip = p.equip;
        // Resized is not used here because it would leave null in the added places. With two
        // stored pieces, places 0 and 1 keep them and the remaining ones get an empty piece of
        // their own.
        if (equip is null || equip.Length != CharacterSaveParam.EQUIP_NUM)
        {
            Fix(at, -1, "equip", equip is null ? "missing; the places are empty" : $"{equip.Length} places; it gets {CharacterSaveParam.EQUIP_NUM}");
            var places = new EquipInfo[CharacterSaveParam.EQUIP_NUM];
            int kept = equip is null ? 0 : Math.Min(equip.Length, places.Length);
            if (equip is not null) Array.Copy(equip, places, kept);
            for (int k = kept; k < places.Length; k++) places[k] = new EquipInfo(EquipLabel.NONE);
            p.equip = equip = places;
        }
        // Runs over the array just built as well, since a copied place can itself be null.
        for (int k = 0; k < equip.Length; k++)
        {
            var piece = equip[k];
            if (piece is null)
            {
                Fix(at + ".equip", k, null, "null; the place is empty");
                equip[k] = new EquipInfo(EquipLabel.NONE);
                continue;
            }
            if (!InRange(piece.label, (int)EquipLabel.Num))
            {
                Fix(at + ".equip", k, "label", $"label {(int)piece.label} is out of range; the place is emptied");
                // A fresh piece replaces the whole entry, so its runes go with the bad label and
                // need no check of their own.
                equip[k] = new EquipInfo(EquipLabel.NONE);
                continue;
            }
            Runes(piece, at + ".equip", k);
        }
    }

    private void Party(SaveSlotData r)
    {
        if (r.forcePlayer is null)
        {
            Fix("forcePlayer", -1, null, "missing; the party is empty");
            // The new array holds zeros, the value that the checks here treat as an empty place.
            r.forcePlayer = new PlayerLabel[GlobalParam.FORCE_PLAYER_NUM];
            return;
        }
        for (int i = 0; i < r.forcePlayer.Length; i++)
        {
            var label = r.forcePlayer[i];
            // A party label has to lie inside the label table and also be a valid index into the
            // player records, hence the smaller of the two bounds. Places are emptied, not
            // removed, so the other members keep their positions.
            if (InRange(label, Math.Min((int)PlayerLabel.Num, GlobalParam.PLAYER_INFO_NUM))) continue;
            Fix("forcePlayer", i, null, $"label {(int)label} is out of range; the place is empty");
            r.forcePlayer[i] = PlayerLabel.NONE;
        }
    }

    // ---- stocks ----

    private static FoodInfo FoodRecord(int label) => new((FoodLabel)label);

    // An array by label: a missing entry becomes a new record, an entry in another label's place takes its own.
    private void ByLabel<T>(T?[]? list, string name, int haveMax, Func<int, T> make, Func<T, int> label, Action<T, int> setLabel, Have<T> have) where T : class
    {
        // A missing list is left null and not filled; only entries inside an existing list are
        // repaired.
        if (list is null) return;
        for (int i = 0; i < list.Length; i++)
        {
            var x = list[i];
            if (x is null)
            {
                Fix(name, i, null, "missing; it becomes an empty record");
                list[i] = make(i);
                continue;
            }
            // The index wins over the stored label: an entry at place 7 that carries label 3
            // becomes label 7 and keeps its count. This also covers labels outside the table, so
            // no range check is needed.
            if (label(x) != i)
            {
                Fix(name, i, "label", $"label {label(x)} is not this place's; it becomes {i}");
                setLabel(x, i);
            }
            // The local is a reference to the record's own field, so assigning the clamped number
            // below writes it into the record. A plain int would lose the repair.
            ref int n = ref have(x);
            n = Clamp(n, 0, haveMax, name, i, "have");
        }
    }

    private void Equipment(List<EquipInfo>? list, string name)
    {
        if (list is null) return;
        // Counts entries as they stood before removal, because RemoveAll visits each one once and
        // in order. If entries 0 and 2 are dropped, the warnings name 0 and 2, not shifted places.
        int i = 0;
        list.RemoveAll(x =>
        {
            int at = i++;
            if (x is null) return Drop(name, at, "null");
            // NONE is dropped here, though it is accepted in a worn place: there it marks an empty
            // place, while in this list an entry stands for a piece that is owned.
            if (x.label <= EquipLabel.NONE || x.label >= EquipLabel.Num) return Drop(name, at, $"label {(int)x.label} is out of range");
            // Has to precede the clamp, which would otherwise raise an empty stack to 1 and give
            // the player a piece. After it, the clamp can only cut the top.
            if (x.have <= 0) return Drop(name, at, $"a stack of {x.have}");
            x.have = Clamp(x.have, 1, MItem.EQUIP_STACK_MAX, name, at, "have");
            Runes(x, name, at);
            return false;
        });
    }

    private void Runes(EquipInfo piece, string name, int at)
    {
        // The two rune places are judged separately, so one bad rune costs neither the other rune
        // nor the piece. Shared by worn pieces and the equipment list.
        if (!InRange(piece.magic1, (int)RuneLabel.Num))
        {
            Fix(name, at, "magic1", $"rune {(int)piece.magic1} is out of range; the place is emptied");
            piece.magic1 = RuneLabel.NONE;
        }
        if (!InRange(piece.magic2, (int)RuneLabel.Num))
        {
            Fix(name, at, "magic2", $"rune {(int)piece.magic2} is out of range; the place is emptied");
            piece.magic2 = RuneLabel.NONE;
        }
    }

    private void RecipeHistory(List<RecipeLabel>? list)
    {
        if (list is null) return;
        int i = 0;
        // Drop runs only for a label out of range and returns true, which removes the entry. Label
        // 0 counts as in range and stays.
        list.RemoveAll(x => { int at = i++; return !InRange(x, (int)RecipeLabel.Num) && Drop("recipeHistory", at, $"label {(int)x} is out of range"); });
    }

    // Voze's box: one entry per present, never label 0, counts 1 .. 999.
    private void Box<T>(List<T>? list, string name, int num, Func<T, int> label, Have<T> have) where T : class
    {
        if (list is null) return;
        int i = 0;
        list.RemoveAll(x =>
        {
            int at = i++;
            if (x is null) return Drop(name, at, "null");
            int l = label(x);
            if (l <= 0 || l >= num) return Drop(name, at, $"label {l} is out of range");
            ref int n = ref have(x);
            // As with equipment, an empty entry goes before the clamp can turn it into a present
            // of 1.
            if (n <= 0) return Drop(name, at, $"a count of {n}");
            n = Clamp(n, 1, MVoZeItem.HAVE_MAX, name, at, "have");
            return false;
        });
    }

    private void Shops(List<ShopInfo>? list)
    {
        if (list is null) return;
        int i = 0;
        list.RemoveAll(shop =>
        {
            int at = i++;
            if (shop is null) return Drop("shopInfoList", at, "null");
            if (shop.label <= NpcLabel.NONE || shop.label >= NpcLabel.Num) return Drop("shopInfoList", at, $"keeper {(int)shop.label} is out of range");
            // Built from the keeper's place before any removal, so a warning reads like
            // shopInfoList[2].foodList[5].have and matches the stored record.
            string foods = "shopInfoList[" + at + "].foodList";
            if (shop.foodList is null)
            {
                // the next opening stocks the keeper anew
                Fix(foods, -1, null, "missing; the keeper's stock is empty");
                shop.foodList = new List<FoodInfo>();
                // False keeps the keeper; only the missing stock was replaced, by an empty list.
                return false;
            }
            // Starts again at 0 for each keeper. The inner RemoveAll changes that keeper's own
            // list, not the one being walked outside.
            int k = 0;
            shop.foodList.RemoveAll(food =>
            {
                int place = k++;
                if (food is null) return Drop(foods, place, "null");
                if (food.label <= FoodLabel.NONE || food.label >= FoodLabel.Num) return Drop(foods, place, $"label {(int)food.label} is out of range");
                // A count of 0 is kept here, unlike in the player's equipment or the box; only a
                // negative count is raised, to 0.
                food.have = Clamp(food.have, 0, int.MaxValue, foods, place, "have");
                return false;
            });
            return false;
        });
    }

    // ---- farm and register ----

    private void Farm(SaveSlotData r)
    {
        if (r.farmLv is not null)
            for (int i = 0; i < r.farmLv.Length; i++) r.farmLv[i] = Clamp(r.farmLv[i], 0, GlobalDefine.FARM_LV_MAX, "farmLv", i);
        // Must run before the days are checked: a seed outside the table becomes NONE first, so
        // its plot counts as unsown and its days are left alone.
        Labels(r.farmSeed, (int)FarmTableLabel.Num, "farmSeed");
        // only a sown plot counts its days: one left at the least, so the next day change harvests it
        if (r.farmTime is not null && r.farmSeed is not null)
            for (int i = 0; i < r.farmTime.Length && i < r.farmSeed.Length; i++)
                if (r.farmSeed[i] != FarmTableLabel.NONE) r.farmTime[i] = Clamp(r.farmTime[i], 1, GlobalDefine.FARM_SEED_TIME, "farmTime", i);
        ByLabel(r.farmFoodList, "farmFoodList", GlobalDefine.FARM_STOCK_MAX, FoodRecord, x => (int)x.label, (x, l) => x.label = (FoodLabel)l, x => ref x.have);
    }

    private void Register(RegisterInfo?[]? places)
    {
        // Entries are replaced and never removed, so the register keeps its number of places and
        // each dish its position.
        if (places is null) return;
        for (int i = 0; i < places.Length; i++)
        {
            var place = places[i];
            if (place is null)
            {
                Fix("registerList", i, null, "missing; the place is empty");
                places[i] = new RegisterInfo();
                continue;
            }
            if (!InRange(place.label, (int)RecipeLabel.Num))
            {
                // the dishes of an unknown recipe cannot go back to any stock
                Fix("registerList", i, "label", $"dish {(int)place.label} is out of range; the place is emptied");
                // The new record discards the dish counts together with the label, and the checks
                // below are skipped for it.
                places[i] = new RegisterInfo();
                continue;
            }
            place.registNum = Clamp(place.registNum, 0, REGISTER_DISH_MAX, "registerList", i, "registNum");
            place.recipeNum = Clamp(place.recipeNum, 0, int.MaxValue, "registerList", i, "recipeNum");
            place.orderNum = Clamp(place.orderNum, 0, int.MaxValue, "registerList", i, "orderNum");
            place.orderCountUpNum = Clamp(place.orderCountUpNum, 0, int.MaxValue, "registerList", i, "orderCountUpNum");
        }
    }

    // ---- helpers ----

    private delegate ref int Have<T>(T record);

    /// <summary>
    /// The cast to uint folds both limits into one comparison: -1 becomes 4294967295 and fails like
    /// any label too high. With num 2, labels 0 and 1 pass while 2 and -1 fail. Reading the label
    /// as an int requires an enum with int as its underlying type.
    /// </summary>
    private static bool InRange<T>(T label, int num) where T : struct, Enum => (uint)Unsafe.As<T, int>(ref label) < (uint)num;

    private T Label<T>(T label, int num, string field) where T : struct, Enum
    {
        if (InRange(label, num)) return label;
        Fix(field, -1, null, $"label {Unsafe.As<T, int>(ref label)} is out of range; it becomes NONE");
        // The default is the enum's zero value, which the warning calls NONE.
        return default;
    }

    private void Labels<T>(T[]? labels, int num, string name) where T : struct, Enum
    {
        // Works in place and keeps the length, since a position can carry meaning: farmSeed and
        // farmTime are matched by index.
        if (labels is null) return;
        for (int i = 0; i < labels.Length; i++)
        {
            if (InRange(labels[i], num)) continue;
            Fix(name, i, null, $"label {Unsafe.As<T, int>(ref labels[i])} is out of range; it becomes NONE");
            labels[i] = default;
        }
    }

    private int Clamp(int value, int min, int max, string name, int index = -1, string? member = null)
    {
        // A value in range passes without a warning, both bounds included. For example, 1200
        // against 0 to 999 returns 999 and logs once. The caller has to store the result.
        if (value >= min && value <= max) return value;
        int clamped = Math.Clamp(value, min, max);
        Fix(name, index, member, $"{value} is out of range; it becomes {clamped}");
        return clamped;
    }

    /// <summary>
    /// For a field that is not in a numbered list: the index -1 leaves out the brackets, so the
    /// name and "exp" give playerSaveParam[2].exp.
    /// </summary>
    private int Clamp(int value, int min, int max, string name, string member) => Clamp(value, min, max, name, -1, member);

    // a missing array gets its length in defaults, another length is cut or filled
    private T[] Resized<T>(T[]? array, int length, string field)
    {
        // An array of the right length comes back as the same object; otherwise the caller gets a
        // new one and must assign it. Entries beyond the wanted length are lost, and added ones
        // hold the type's default.
        if (array is not null && array.Length == length) return array;
        Fix(field, -1, null, array is null ? $"missing; it becomes {length} defaults" : $"{array.Length} entries; it gets {length}");
        var resized = new T[length];
        if (array is not null) Array.Copy(array, resized, Math.Min(array.Length, length));
        return resized;
    }

    private bool Drop(string name, int index, string what)
    {
        Fix(name, index, null, what + "; the entry is dropped");
        // True in every case, so a RemoveAll predicate can return this call directly to log and
        // remove in one step.
        return true;
    }

    private void Fix(string name, int index, string? member, string what)
    {
        // Only the report is skipped; the change itself is made by the caller.
        if (m_Quiet) return;
        // Builds the path shown in the log: itemList, 3 and have become itemList[3].have, while a
        // negative index means the field as a whole.
        string field = index < 0 ? name : name + "[" + index + "]";
        if (member is not null) field += "." + member;
        Log.Warning($"[MSaveLoad] slot {m_Slot}, {field}: {what}");
    }
}
