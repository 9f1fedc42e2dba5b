/*
 * Puts the static GlobalParam into the state of a long game, so that a save made from it has a
 * large record to write. Fill writes into the arrays and records that already exist, which means
 * the tables must be loaded and GlobalParam initialized before it runs. The generic overload sets
 * each array over its own length. Several lists are appended to instead, so a second call without
 * a new initialization would lengthen them again.
 */
namespace Tavern.Save.Bench;

/// <summary>A game played a long time: every stock held, every flag and mark set, the lists at their lengths.</summary>
public static class FullGame
{
    public static void Fill()
    {
        // The index serves as the player's label too: entry 0 gets label 0 and stays out of the
        // party, while entries 1 and up have partyFlag set.
        for (int i = 0; i < GlobalParam.playerInfo.Length; i++)
        {
            var p = GlobalParam.playerInfo[i].saveParam;
            p.playerLabel = (PlayerLabel)i;
            p.partyFlag = i > 0;
            (p.lv, p.exp, p.hpNow, p.mpNow, p.eatPar) = (99, 12345, 999, 99, 50);
            for (int e = 0; e < p.ep.Length; e++) p.ep[e] = 65535;
            for (int s = 0; s < p.skillSort.Length; s++) p.skillSort[s] = s + 1;
            for (int b = 0; b < p.boostItemNum.Length; b++) p.boostItemNum[b] = 30;
            // Labels start at 1, so the first equipment place holds label 1 and none holds label
            // 0.
            for (int q = 0; q < p.equip.Length; q++) p.equip[q] = new EquipInfo((EquipLabel)(q + 1)) { have = 1, magic1 = (RuneLabel)5, magic2 = (RuneLabel)6 };
        }
        GlobalParam.forcePlayer = [(PlayerLabel)1, (PlayerLabel)2, (PlayerLabel)3];
        Fill(GlobalParam.eventFlag, i => i * 7);
        Fill(GlobalParam.treasureOpenFlag, i => i % 2 == 0);
        Fill(GlobalParam.foodSearchFlag, i => i % 3 == 0);
        Fill(GlobalParam.toolList, _ => true);
        Fill(GlobalParam.toolCategoryList, i => (ToolLabel)(i + 1));
        // The stock entries are changed in place. No entry is added here, so the number saved is
        // the number the list already had.
        foreach (var r in GlobalParam.itemList) r.have = 99;
        foreach (var r in GlobalParam.foodList) r.have = 999;
        foreach (var r in GlobalParam.recipeList) (r.have, r.buyNum, r.saveBuyNum, r.reaLv, r.sortParam) = (999, 120, 80, 3, 4567);
        foreach (var r in GlobalParam.runeList) r.have = 99;
        foreach (var r in GlobalParam.farmFoodList) r.have = 100;
        // Labels run from 1 to one below EquipLabel.Num. The remainder keeps the rune label
        // between 0 and 199: label 7 gets rune 7, and a label of 205 would get rune 5.
        for (int i = 1; i < (int)EquipLabel.Num; i++) GlobalParam.equipList.Add(new EquipInfo((EquipLabel)i) { have = 99, magic1 = (RuneLabel)(i % 200) });
        for (int i = 0; i < GlobalDefine.COOKING_HISTORY_MAX; i++) GlobalParam.recipeHistory.Add((RecipeLabel)(i + 1));
        // Gives each of these lists 29 more entries, labelled 1 to 29. The shop entries carry two
        // foods each, i and i + 1, so the last one holds foods 29 and 30.
        for (int i = 1; i < 30; i++)
        {
            GlobalParam.vozeItemList.Add(new ItemInfo((ItemLabel)i) { have = 5 });
            GlobalParam.vozeEquipList.Add(new EquipInfo((EquipLabel)i) { have = 1 });
            GlobalParam.vozeFoodList.Add(new FoodInfo((FoodLabel)i) { have = 9 });
            GlobalParam.vozeRuneList.Add(new RuneInfo((RuneLabel)i) { have = 2 });
            GlobalParam.vozeToolList.Add(new ToolInfo((ToolLabel)i) { have = 1 });
            GlobalParam.shopInfoList.Add(new ShopInfo { label = (NpcLabel)i, foodList = [new FoodInfo((FoodLabel)i) { have = 20 }, new FoodInfo((FoodLabel)(i + 1)) { have = 30 }] });
        }
        // The outer array only gathers references, so Fill writes through to the GlobalParam
        // arrays themselves.
        foreach (var marks in new[] { GlobalParam.newItemList, GlobalParam.newEquipList, GlobalParam.newFoodList, GlobalParam.newToolList,
                     GlobalParam.newRecipeList, GlobalParam.newHintList, GlobalParam.newRuneList, GlobalParam.newWorldMapList, GlobalParam.hardWorldMapList })
            Fill(marks, _ => 2);
        foreach (var book in new[] { GlobalParam.bookItemList, GlobalParam.bookEquipList, GlobalParam.bookFoodList, GlobalParam.bookToolList, GlobalParam.bookRuneList })
            Fill(book, _ => true);
        Fill(GlobalParam.bookRecipeList, _ => 7);
        Fill(GlobalParam.bookEnemyList, _ => 3);
        Fill(GlobalParam.trophyParam, i => i * 1000);
        Fill(GlobalParam.trophyGet, _ => 3);
        Fill(GlobalParam.farmLv, _ => 3);
        // The remainder plus one cycles through labels 1 to 5: index 4 gives 5 and index 5 gives 1
        // again.
        Fill(GlobalParam.farmSeed, i => (FarmTableLabel)(i % 5 + 1));
        Fill(GlobalParam.farmTime, _ => 2);
        foreach (var r in GlobalParam.registerList) (r.label, r.registNum, r.recipeNum, r.orderNum) = ((RecipeLabel)10, 999, 999, 40);
        GlobalParam.playerPosition = new Vector3(12.345f, 0.5f, -67.891f);
        GlobalParam.playerRotation = [0.70710677f, -0.70710677f];
        (GlobalParam.season, GlobalParam.CalendarWeek, GlobalParam.CalendarDay, GlobalParam.CalendarTime) = (4, 5, 3, 123456.78f);
        (GlobalParam.mony, GlobalParam.rankMony, GlobalParam.barRank, GlobalParam.vozePoint) = (98765432, 8765432, BarRankLabel.RANK_05, 4321);
    }

    /// <summary>
    /// Asks value for each index in turn and overwrites what was there. The length stays as it is,
    /// and an empty array is left alone.
    /// </summary>
    private static void Fill<T>(T[] array, Func<int, T> value)
    {
        for (int i = 0; i < array.Length; i++) array[i] = value(i);
    }
}
