/*
 * Saves game state through MSaveLoad in one simulated run of the game and checks what a later run
 * gets back from the same disk. The state sits in static members such as GlobalParam, so a test
 * sets it inside a run, saves, disposes the run, opens another over the shared m_Disk and
 * m_Tables, then loads and compares. Slots 0 to 9 are the player's, 10 is the autosave and 11 the
 * retry slot; the tests pin how these kinds differ in the place they keep, the slot they select
 * and the scene change they ask for. Slot summaries live in a header store of their own, which a
 * load may write as well as a save.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.save;

public sealed class MSaveLoadRoundTripTests : IDisposable
{
    /// <summary>
    /// Outlives the runs of a test: what one run writes here is all that the next run can load.
    /// </summary>
    private readonly SaveDisk m_Disk = new();
    private readonly TableFixture m_Tables = new();

    /// <summary>
    /// xunit builds a new instance for each test case, so each one begins with its own disk and
    /// tables. The scene name is needed because a load looks up the scene to change to from the
    /// saved map label.
    /// </summary>
    public MSaveLoadRoundTripTests()
    {
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_03, row => row.SceneName = "village_03");
    }

    public void Dispose() => m_Disk.Dispose();

    /// <summary>
    /// Each call starts a further run over the same disk and tables. The caller has to dispose it,
    /// and a test that stands for a restart does so before it opens the next one.
    /// </summary>
    private SaveLoadRun Run() => new(m_Disk, m_Tables);

    // Every field a slot keeps, each with a value no new game has, and how to see it again after a load.
    private static readonly (string name, Action set, Func<bool> check)[] s_Fields =
    [
        ("randomPos", () => RandomTableManager.I!.Initialize(37), () => RandomTableManager.I!.GetNowPos() == 37),
        ("mapLabel", () => GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03, () => GlobalParam.mapLabel == MapSceneLabel.VILLAGE_03),
        ("playerPosition", () => GlobalParam.playerPosition = new Vector3(1.5f, -2f, 30.25f),
            () => (GlobalParam.playerPosition.x, GlobalParam.playerPosition.y, GlobalParam.playerPosition.z) == (1.5f, -2f, 30.25f)),
        ("playerRotation", () => GlobalParam.playerRotation = [0.5f, -1f], () => GlobalParam.playerRotation.SequenceEqual([0.5f, -1f])),
        ("mapMoveParam", () => GlobalParam.mapMoveParam = 12.75f, () => GlobalParam.mapMoveParam == 12.75f),
        ("worldMapPosition", () => GlobalParam.worldMapPosition = MapPointLinkLabel.POINT_VILLAGE_12_01, () => GlobalParam.worldMapPosition == MapPointLinkLabel.POINT_VILLAGE_12_01),
        ("worldMap", () => GlobalParam.worldMap = (WorldMapLabel)3, () => GlobalParam.worldMap == (WorldMapLabel)3),
        ("worldMapPopup", () => GlobalParam.worldMapPopup[4] = true, () => GlobalParam.worldMapPopup.Length == 18 && GlobalParam.worldMapPopup.Count(b => b) == 1 && GlobalParam.worldMapPopup[4]),
        ("treasureOpenFlag", () => GlobalParam.treasureOpenFlag[131] = true, () => GlobalParam.treasureOpenFlag[131] && GlobalParam.treasureOpenFlag.Count(b => b) == 1),
        ("foodSearchFlag", () => GlobalParam.foodSearchFlag[290] = true, () => GlobalParam.foodSearchFlag[290]),
        ("mapMode", () => GlobalParam.mapMode = MAP_MODE.HARD, () => GlobalParam.mapMode == MAP_MODE.HARD),
        ("encountItemLabel", () => GlobalParam.encountItemLabel = (ItemLabel)14, () => GlobalParam.encountItemLabel == (ItemLabel)14),
        ("encountSkillLabel", () => GlobalParam.encountSkillLabel = (SkillLabel)17, () => GlobalParam.encountSkillLabel == (SkillLabel)17),
        ("encountTime", () => GlobalParam.encountTime = 99.5f, () => GlobalParam.encountTime == 99.5f),
        ("worldmapSkipFlag", () => GlobalParam.worldmapSkipFlag = true, () => GlobalParam.worldmapSkipFlag),
        ("dungeonFlag", () => GlobalParam.dungeonFlag = true, () => GlobalParam.dungeonFlag),
        ("player lv, exp, ep, hp, mp", () =>
        {
            // Several entries of this table write to the same record, playerInfo[2], before a
            // single save. Each therefore keeps to its own members; two entries setting one member
            // would break each other's check.
            var p = GlobalParam.playerInfo[2].saveParam;
            p.playerLabel = (PlayerLabel)2;
            // Party membership matters beyond this field, since a load sets the skills of party
            // members only.
            p.partyFlag = true;
            (p.lv, p.exp, p.hpNow, p.mpNow) = (12, 34, 77, 8);
            // Only the last of the five numbers is set, so the check for 0, 0, 0, 0, 65535 also
            // catches a shifted or shortened array.
            p.ep[4] = 65535;
        }, () =>
        {
            var p = GlobalParam.playerInfo[2].saveParam;
            // SequenceEqual compares the length too, so ep must come back with exactly five
            // numbers. The setter never touches characterType; it is checked because a loaded
            // record has to be a Player all the same.
            return p.playerLabel == (PlayerLabel)2 && p.partyFlag && (p.lv, p.exp, p.hpNow, p.mpNow) == (12, 34, 77, 8)
                && p.ep.SequenceEqual([0, 0, 0, 0, 65535]) && GlobalParam.playerInfo[2].characterType == eCharacterType.Player;
        }),
        ("player equip", () => GlobalParam.playerInfo[2].saveParam.equip[1] = new EquipInfo(EquipLabel.EQUIP_002) { have = 1, magic2 = RuneLabel.RUNE_003 },
            () => GlobalParam.playerInfo[2].saveParam.equip[1] is { label: EquipLabel.EQUIP_002, have: 1, magic1: RuneLabel.NONE, magic2: RuneLabel.RUNE_003 }
                && GlobalParam.playerInfo[2].saveParam.equip[0].label == EquipLabel.EQUIP_001),
        ("player eating and row", () =>
        {
            // The three members take values of different types, and the check reads them with one
            // property pattern, so a single wrong member fails the whole entry.
            var p = GlobalParam.playerInfo[2].saveParam;
            (p.eatAbility, p.eatPar, p.orderFront) = ((EatAbilityLabel)5, 60, true);
        }, () => GlobalParam.playerInfo[2].saveParam is { eatAbility: (EatAbilityLabel)5, eatPar: 60, orderFront: true }),
        ("player boost items", () => GlobalParam.playerInfo[2].saveParam.boostItemNum[9] = 100,
            () => GlobalParam.playerInfo[2].saveParam.boostItemNum.SequenceEqual([0, 0, 0, 0, 0, 0, 0, 0, 0, 100, 0])),
        ("player skill order", () => GlobalParam.playerInfo[2].saveParam.skillSort[0] = 3,
            () => GlobalParam.playerInfo[2].saveParam.skillSort[0] == 3 && GlobalParam.playerInfo[2].saveParam.skillSort.Skip(1).All(e => e == 0)),
        ("player ailments", () => { GlobalParam.playerInfo[2].stateList[1] = 250f; GlobalParam.playerInfo[2].stateList[5] = 9f; },
            () => GlobalParam.playerInfo[2].stateList[1] == 250f && GlobalParam.playerInfo[2].stateList[5] == 0f && GlobalParam.playerInfo[2].battleNo == -1),
        ("forcePlayer", () => GlobalParam.forcePlayer = [(PlayerLabel)2, (PlayerLabel)1, PlayerLabel.NONE],
            () => GlobalParam.forcePlayer.SequenceEqual([(PlayerLabel)2, (PlayerLabel)1, PlayerLabel.NONE])),
        ("eventFlag", () => GlobalParam.eventFlag[814] = -5, () => GlobalParam.eventFlag[814] == -5 && GlobalParam.eventFlag.Length == 815),
        ("toolCategoryList", () => GlobalParam.toolCategoryList[15] = (ToolLabel)45, () => GlobalParam.toolCategoryList[15] == (ToolLabel)45),
        ("toolList", () => GlobalParam.toolList[45] = true, () => GlobalParam.toolList[45]),
        ("itemList", () => GlobalParam.itemList[72].have = 99, () => GlobalParam.itemList[72] is { label: (ItemLabel)72, have: 99 }),
        ("foodList", () => GlobalParam.foodList[136].have = 999, () => GlobalParam.foodList[136] is { label: (FoodLabel)136, have: 999 }),
        ("recipeList", () => { var r = GlobalParam.recipeList[661]; (r.have, r.buyNum, r.saveBuyNum, r.reaLv, r.sortParam) = (5, 3, 2, 2, -1); },
            () => GlobalParam.recipeList[661] is { label: (RecipeLabel)661, have: 5, buyNum: 3, saveBuyNum: 2, reaLv: 2, sortParam: -1 }),
        ("runeList", () => GlobalParam.runeList[219].have = 4, () => GlobalParam.runeList[219] is { label: (RuneLabel)219, have: 4 }),
        ("equipList", () => GlobalParam.equipList.AddRange([new EquipInfo(EquipLabel.EQUIP_001) { have = 2 }, new EquipInfo(EquipLabel.EQUIP_002) { have = 1, magic1 = RuneLabel.RUNE_003 }]),
            () => GlobalParam.equipList.Count == 2 && GlobalParam.equipList[1] is { label: EquipLabel.EQUIP_002, have: 1, magic1: RuneLabel.RUNE_003 }),
        ("recipeHistory", () => GlobalParam.recipeHistory.AddRange([(RecipeLabel)5, (RecipeLabel)661]),
            () => GlobalParam.recipeHistory.SequenceEqual([(RecipeLabel)5, (RecipeLabel)661])),
        ("vozeItemList", () => GlobalParam.vozeItemList.Add(new ItemInfo((ItemLabel)3) { have = 2 }), () => GlobalParam.vozeItemList is [{ label: (ItemLabel)3, have: 2 }]),
        ("vozeEquipList", () => GlobalParam.vozeEquipList.Add(new EquipInfo(EquipLabel.EQUIP_002) { have = 1 }), () => GlobalParam.vozeEquipList is [{ label: EquipLabel.EQUIP_002, have: 1 }]),
        ("vozeFoodList", () => GlobalParam.vozeFoodList.Add(new FoodInfo((FoodLabel)7) { have = 3 }), () => GlobalParam.vozeFoodList is [{ label: (FoodLabel)7, have: 3 }]),
        ("vozeRuneList", () => GlobalParam.vozeRuneList.Add(new RuneInfo((RuneLabel)9) { have = 1 }), () => GlobalParam.vozeRuneList is [{ label: (RuneLabel)9, have: 1 }]),
        ("vozeToolList", () => GlobalParam.vozeToolList.Add(new ToolInfo((ToolLabel)4) { have = 1 }), () => GlobalParam.vozeToolList is [{ label: (ToolLabel)4, have: 1 }]),
        ("vozePresentPos", () => GlobalParam.vozePresentPos = (VozePresentLabel)2, () => GlobalParam.vozePresentPos == (VozePresentLabel)2),
        ("new marks", () =>
        {
            // The marks are numbers and not flags: some entries get 1 and others 2, so a store
            // that kept only "marked or not" would fail. High indexes such as 324 and 661 show
            // that the far part of the long lists is kept too.
            GlobalParam.newItemList[1] = 1; GlobalParam.newEquipList[324] = 2; GlobalParam.newFoodList[2] = 1; GlobalParam.newToolList[3] = 2;
            GlobalParam.newRecipeList[661] = 1; GlobalParam.newHintList[4] = 2; GlobalParam.newRuneList[219] = 1;
            GlobalParam.newWorldMapList[17] = 2; GlobalParam.hardWorldMapList[0] = 1;
        }, () => GlobalParam.newItemList[1] == 1 && GlobalParam.newEquipList[324] == 2 && GlobalParam.newFoodList[2] == 1 && GlobalParam.newToolList[3] == 2
            && GlobalParam.newRecipeList[661] == 1 && GlobalParam.newHintList[4] == 2 && GlobalParam.newRuneList[219] == 1
            && GlobalParam.newWorldMapList[17] == 2 && GlobalParam.hardWorldMapList[0] == 1),
        ("encyclopedia", () =>
        {
            // bookRecipeList and bookEnemyList hold numbers where the other book lists hold flags,
            // hence 5 and 7 instead of true.
            GlobalParam.bookItemList[72] = true; GlobalParam.bookEquipList[1] = true; GlobalParam.bookFoodList[2] = true; GlobalParam.bookToolList[3] = true;
            GlobalParam.bookRecipeList[3] = 5; GlobalParam.bookRuneList[0] = true; GlobalParam.bookEnemyList[110] = 7;
        }, () => GlobalParam.bookItemList[72] && GlobalParam.bookEquipList[1] && GlobalParam.bookFoodList[2] && GlobalParam.bookToolList[3]
            && GlobalParam.bookRecipeList[3] == 5 && GlobalParam.bookRuneList[0] && GlobalParam.bookEnemyList[110] == 7),
        ("trophies", () => { GlobalParam.trophyParam[49] = 1000; GlobalParam.trophyGet[0] = 3; }, () => GlobalParam.trophyParam[49] == 1000 && GlobalParam.trophyGet[0] == 3),
        ("shopInfoList", () => GlobalParam.shopInfoList.Add(new ShopInfo { label = (NpcLabel)3, foodList = [new FoodInfo((FoodLabel)2) { have = 5 }] }),
            () => GlobalParam.shopInfoList is [{ label: (NpcLabel)3, foodList: [{ label: (FoodLabel)2, have: 5 }] }]),
        ("farm", () => { GlobalParam.farmLv[23] = 3; GlobalParam.farmSeed[0] = (FarmTableLabel)2; GlobalParam.farmTime[5] = 2; GlobalParam.farmFoodList[10].have = 100; },
            () => GlobalParam.farmLv[23] == 3 && GlobalParam.farmSeed[0] == (FarmTableLabel)2 && GlobalParam.farmTime[5] == 2 && GlobalParam.farmFoodList[10].have == 100),
        ("registerList", () => GlobalParam.registerList[9] = new RegisterInfo { label = (RecipeLabel)7, registNum = 50, recipeNum = 2, orderNum = 3, orderCountUpNum = 4, buyRandParam = 5 },
            () => GlobalParam.registerList.Length == 10 && GlobalParam.registerList[9] is { label: (RecipeLabel)7, registNum: 50, recipeNum: 2, orderNum: 3, orderCountUpNum: 4, buyRandParam: 5 }),
        ("voze bonus", () => { GlobalParam.vozeBonus = (RecipeCategoryLabel)4; GlobalParam.vozeBonusParam = 150; },
            () => GlobalParam.vozeBonus == (RecipeCategoryLabel)4 && GlobalParam.vozeBonusParam == 150),
        ("calendar", () => { GlobalParam.season = 3; GlobalParam.CalendarWeek = 5; GlobalParam.CalendarDay = 3; GlobalParam.CalendarTime = 3599.5f; },
            () => (GlobalParam.season, GlobalParam.CalendarWeek, GlobalParam.CalendarDay, GlobalParam.CalendarTime) == (3, 5, 3, 3599.5f)),
        ("money and rank", () => { GlobalParam.mony = 99999999; GlobalParam.rankMony = 9999999; GlobalParam.barRank = BarRankLabel.RANK_05; },
            () => (GlobalParam.mony, GlobalParam.rankMony, GlobalParam.barRank) == (99999999, 9999999, BarRankLabel.RANK_05)),
        ("vozePoint and clearNum", () => { GlobalParam.vozePoint = 321; GlobalParam.clearNum = 2; }, () => (GlobalParam.vozePoint, GlobalParam.clearNum) == (321, 2)),
    ];

    /// <summary>
    /// Runs the whole field table through one save and one load. A new field of the slot is covered
    /// by adding an entry to s_Fields with a value that a new game does not have; otherwise its
    /// check would pass without the load doing anything.
    /// </summary>
    [Fact]
    public void A_slot_saved_and_loaded_after_a_restart_gives_back_every_field()
    {
        using (Run())
        {
            // All setters run before the one save, so the entries also prove that no field
            // overwrites another in the slot. No MapPlayerController exists in this run, which is
            // why the position set by hand is the one saved.
            foreach (var field in s_Fields) field.set();
            Assert.True(MSaveLoad.Save(3, false));
        }
        // The checks only mean something because this run starts from new game values and not from
        // those the setters left behind.
        using var again = Run();
        Assert.True(MSaveLoad.Load(3));
        // The names of the failing fields are gathered first, so one failure message lists all the
        // lost fields instead of stopping at the first.
        var wrong = s_Fields.Where(f => !f.check()).Select(f => f.name).ToList();
        Assert.Empty(wrong);
        // The name comes from the row set in the constructor, found through the saved mapLabel
        // VILLAGE_03. It shows that loading a player slot also asks for the scene change.
        Assert.Equal("village_03", SceneChangeManager.I!.SceneChangeName);
    }

    [Fact]
    public void The_same_draws_follow_a_load_as_followed_the_save()
    {
        int[] after;
        using (Run())
        {
            // A table of six numbers makes the draws predictable: starting at position 4, three
            // draws give 4 and 8 and then wrap round to the first number, 5.
            RandomTableManager.I!.randomTable = new RandomTable { ParamTable = [5, 9, 2, 7, 4, 8] };
            RandomTableManager.I.Initialize(4);
            // The save has to come before the draws, because each draw moves the position on. The
            // slot then holds position 4, the point from which the three numbers in after were
            // drawn.
            MSaveLoad.Save(10, false);
            after = [RandomTableManager.I.GetRange(0, 10), RandomTableManager.I.GetRange(0, 10), RandomTableManager.I.GetRange(0, 10)];
        }
        // Pins the actual numbers, wrap included, so the comparison after the load cannot pass on
        // two equally wrong sequences.
        Assert.Equal(new[] { 4, 8, 5 }, after);
        using var again = Run();
        // The new run needs the same six numbers put in again by hand; what the load has to bring
        // back is the position in them.
        RandomTableManager.I!.randomTable = new RandomTable { ParamTable = [5, 9, 2, 7, 4, 8] };
        MSaveLoad.Load(10);
        Assert.Equal(after, new[] { RandomTableManager.I.GetRange(0, 10), RandomTableManager.I.GetRange(0, 10), RandomTableManager.I.GetRange(0, 10) });
    }

    [Fact]
    public void The_jewel_count_is_never_written()
    {
        using var run = Run();
        GlobalParam.jewel = 55;
        MSaveLoad.Save(3, false);
        // Store names count from one, so slot 3 is kept under the name ending in 04.
        var text = run.Prefs.GetString("vorna_tumbel_04");
        // The slot's JSON is itself a string inside the store's JSON, so its quotes are stored
        // with a backslash before them. The comma after the 0 makes sure that the number ends
        // there.
        Assert.Contains("\\\"jewel\\\":0,", text);
    }

    [Fact]
    public void A_load_takes_the_jewel_count_from_the_wallet_whatever_the_slot_holds()
    {
        using (var run = Run())
        {
            MSaveLoad.Save(3, false);
            // Edits the stored text directly, as no save writes a jewel count other than 0. The
            // result is a slot that claims 77 jewels.
            run.Prefs.SetString("vorna_tumbel_04", run.Prefs.GetString("vorna_tumbel_04").Replace("\\\"jewel\\\":0,", "\\\"jewel\\\":77,"));
            // The edit is flushed before the run ends, since the next run gets its text from the
            // disk.
            run.Prefs.Save();
        }
        // The extra callback puts a Vorna_Billing component into the run, giving the load a wallet
        // to ask.
        using var again = new SaveLoadRun(m_Disk, m_Tables, more: _ => new SceneObject("Wallet").AddComponent<Vorna_Billing>());
        // Three different numbers tell the sources apart: 12 would mean that the load left the
        // count alone, 77 that it believed the slot, and 0 that it asked the wallet.
        GlobalParam.jewel = 12;
        // Confirms that the edited text reached this run. Had the replacement matched nothing, the
        // slot would still say 0 and the last assertion could not tell slot from wallet.
        Assert.Contains("\\\"jewel\\\":77,", again.Prefs.GetString("vorna_tumbel_04"));
        Assert.True(MSaveLoad.Load(3));
        // a wallet without the publisher's library reads 0
        Assert.Equal(0, GlobalParam.jewel);
    }

    [Fact]
    public void Every_player_record_up_to_the_seventh_character_comes_back_from_a_slot()
    {
        using (Run())
        {
            // Starts at 1 because label 0 is PlayerLabel.NONE; from there on the index of a record
            // is also the number of its label.
            for (int i = 1; i < GlobalParam.PLAYER_INFO_NUM; i++)
            {
                // Each value is built from the index, so player 3 gets level 13, 103 hp and 1003
                // exp. Records that changed places or were read twice would show at once.
                var p = GlobalParam.playerInfo[i].saveParam;
                (p.playerLabel, p.lv, p.hpNow, p.exp) = ((PlayerLabel)i, 10 + i, 100 + i, 1000 + i);
            }
            Assert.True(MSaveLoad.Save(3, false));
        }
        using var again = Run();
        Assert.True(MSaveLoad.Load(3));
        // Ties the bound of both loops to the last character. If PLAYER_INFO_NUM changed without
        // the labels, the loops would cover another range and this line would say so.
        Assert.Equal(PlayerLabel.PLAYER_07, (PlayerLabel)(GlobalParam.PLAYER_INFO_NUM - 1));
        for (int i = 1; i < GlobalParam.PLAYER_INFO_NUM; i++)
        {
            var c = GlobalParam.playerInfo[i];
            Assert.Equal(((PlayerLabel)i, 10 + i, 100 + i, 1000 + i), (c.saveParam.playerLabel, c.saveParam.lv, c.saveParam.hpNow, c.saveParam.exp));
            // The test sets neither value before the save, so they show the state in which a
            // loaded record must stand outside a battle.
            Assert.Equal((eCharacterType.Player, -1), (c.characterType, c.battleNo));
        }
    }

    [Fact]
    public void A_load_sets_the_skills_of_the_party_again_in_the_saved_order()
    {
        m_Tables.Set<Player>(PlayerLabel.PLAYER_02, row => { row.Skill[0] = SkillLabel.SKILL_002_SMILE; row.Skill[1] = SkillLabel.SKILL_003_POOR_GOD; });
        // Player 3 gets a skill in the table as well, so an empty skill list after the load is due
        // to the party flag and not to a lack of skills.
        m_Tables.Set<Player>(PlayerLabel.PLAYER_03, row => row.Skill[0] = SkillLabel.SKILL_002_SMILE);
        using (Run())
        {
            var p = GlobalParam.playerInfo[2].saveParam;
            (p.playerLabel, p.partyFlag) = (PlayerLabel.PLAYER_02, true);
            // The order 2, 1 swaps the two skills of the row: the table lists SMILE first and
            // POOR_GOD second, and the loaded list has to begin with POOR_GOD.
            p.skillSort[0] = 2;
            p.skillSort[1] = 1;
            (GlobalParam.playerInfo[3].saveParam.playerLabel, GlobalParam.playerInfo[3].saveParam.partyFlag) = (PlayerLabel.PLAYER_03, false);
            Assert.True(MSaveLoad.Save(3, false));
        }
        using var again = Run();
        // The list is empty before the load, so the skills found afterwards were put there by the
        // load.
        Assert.Empty(GlobalParam.playerInfo[2].skillList);
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal([SkillLabel.SKILL_003_POOR_GOD, SkillLabel.SKILL_002_SMILE], GlobalParam.playerInfo[2].skillList);
        // only the party's skills are set
        Assert.Empty(GlobalParam.playerInfo[3].skillList);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void A_load_writes_the_summaries_back_with_a_loaded_player_slot_selected(int slot)
    {
        // The order of the saves sets up the selection: slot 3 selects itself, 10 leaves it alone,
        // and 6, saved last, is the selected slot when the run ends.
        using (Run())
        {
            MSaveLoad.Save(3, false);
            MSaveLoad.Save(10, false);
            MSaveLoad.Save(6, false);
        }
        using (var run = Run())
        {
            // The summaries have to be read in before one of them can be changed in memory.
            MSaveLoad.LoadSlotHeader();
            // a summary changed in this run only shows whether the load wrote the summaries
            GlobalParam.saveSlotHeader.header![0].clearNum = 5;
            Assert.True(MSaveLoad.Load(slot));
        }
        using var restarted = Run();
        var set = MSaveLoad.LoadSlotHeader();
        // Loading player slot 3 selects 3. Loading the autosave leaves the selection of the last
        // player save, which is 6.
        Assert.Equal(slot == 10 ? 6 : slot, set.selectSlot);
        Assert.Equal(5, set.header![0].clearNum);
    }

    [Fact]
    public void A_load_reads_the_jewels_from_the_publishers_wallet()
    {
        using (Run()) MSaveLoad.Save(3, false);
        using var run = new SaveLoadRun(m_Disk, m_Tables, more: _ => new SceneObject("Wallet").AddComponent<Vorna_Billing>());
        // The order counts here: the Android services and the library are in place before Init,
        // and the points are added after it, ahead of the load that reads them.
        var android = new AndroidStandIn(run.Device);
        var library = PublisherStandIns.AddTo(android, Path.Combine(m_Disk.Root, "wallet"));
        run.Host.Services.Android = android;
        Vorna_Billing.I!.Init();
        Assert.True(library.AppendPoint(40));
        // A number different from the wallet's 40, so the final check cannot pass on a count that
        // the load left as it was.
        GlobalParam.jewel = 12;
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal(40, GlobalParam.jewel);
    }

    [Fact]
    public void A_loaded_player_whose_skill_order_begins_with_0_gets_1_to_40()
    {
        using (Run())
        {
            // Only the second entry is set and the first stays 0, which marks the whole order as
            // not set. The load then replaces all of it with 1 to 40, and the 9 is lost. An order
            // that begins with another number, such as the 3 in s_Fields, is kept even though
            // zeros follow it.
            GlobalParam.playerInfo[4].saveParam.skillSort[1] = 9;
            MSaveLoad.Save(3, false);
        }
        using var again = Run();
        MSaveLoad.Load(3);
        Assert.Equal(Enumerable.Range(1, 40), GlobalParam.playerInfo[4].saveParam.skillSort);
    }

    [Fact]
    public void A_save_stores_the_field_players_place_and_the_summary_of_the_party()
    {
        // This run has a player object on the field, made by the callback, so the save can take
        // the place from it.
        using (var run = new SaveLoadRun(m_Disk, m_Tables, more: _ =>
        {
            var player = new SceneObject("Player");
            player.AddComponent<MapPlayerController>();
            player.transform.position = new Vector3(4f, 0.5f, -6f);
        }))
        {
            // A stale position that the save must not use: the slot has to hold the 4, 0.5, -6 of
            // the field player.
            GlobalParam.playerPosition = new Vector3(9f, 9f, 9f);
            // The party of a summary is taken from forcePlayer. One place is filled here, so the
            // summary shows player 1 first and leaves the other places at NONE with level 0.
            GlobalParam.forcePlayer[0] = (PlayerLabel)1;
            GlobalParam.playerInfo[1].saveParam.lv = 7;
            GlobalParam.playerInfo[1].saveParam.hpNow = 30;
            GlobalParam.playerInfo[1].saveParam.mpNow = 4;
            GlobalParam.season = 2;
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            MSaveLoad.Save(3, false);
        }
        using var again = Run();
        // Reads the summary without loading the slot, as a list of slots would; the position is
        // checked only after the load further down.
        var header = MSaveLoad.LoadSlotHeader().header![3];
        Assert.True(header.enabled);
        Assert.Equal((2, MapSceneLabel.VILLAGE_03, false), (header.season, header.mapPos, header.ending));
        Assert.Equal(((PlayerLabel)1, 7, 30, 4), (header.playerInfo[0].label, header.playerInfo[0].lv, header.playerInfo[0].nowHp, header.playerInfo[0].nowMp));
        Assert.Equal(PlayerLabel.NONE, header.playerInfo[1].label);
        Assert.Equal(0, header.playerInfo[1].lv);
        MSaveLoad.Load(3);
        Assert.Equal((4f, 0.5f, -6f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.y, GlobalParam.playerPosition.z));
    }

    [Theory]
    [InlineData(3, 1.5f, -1f)]
    [InlineData(10, 1.5f, -1f)]   // the autosave that Continue reads keeps the place
    [InlineData(11, 0f, 0f)]      // the retry slot keeps none: the battle puts the field back itself
    public void Player_slots_and_the_autosave_keep_the_place_and_the_retry_slot_does_not(int slot, float x, float facingY)
    {
        using (Run())
        {
            // Neither x nor the second rotation number is 0 here, so the zeros expected for slot
            // 11 mean that the place was left out of that slot.
            GlobalParam.playerPosition = new Vector3(1.5f, -2f, 30.25f);
            GlobalParam.playerRotation = [0.5f, -1f];
            Assert.True(MSaveLoad.Save(slot, false));
        }
        using var again = Run();
        Assert.True(MSaveLoad.Load(slot));
        Assert.Equal((x, facingY), (GlobalParam.playerPosition.x, GlobalParam.playerRotation[1]));
    }

    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(0, false, 0)]
    [InlineData(10, false, 6)]
    [InlineData(11, false, 6)]
    [InlineData(3, true, 3)]
    [InlineData(10, true, 6)]
    public void Saving_or_loading_a_player_slot_selects_it_and_the_others_leave_the_selection(int slot, bool load, int selected)
    {
        // Slot 6 is saved first so that a selection exists. A later save of 10 or 11 has to leave
        // it at 6, while a save of 3 or 0 moves it.
        using (Run())
        {
            MSaveLoad.Save(6, false);
            MSaveLoad.Save(slot, false);
        }
        using var again = Run();
        MSaveLoad.LoadSlotHeader();
        if (load)
        {
            // The save of the slot has already selected it, so the selection is set back to 6.
            // Without this, the case that loads slot 3 would pass even if the load selected
            // nothing.
            GlobalParam.saveSlotHeader.selectSlot = 6;
            MSaveLoad.Load(slot);
        }
        Assert.Equal(selected, GlobalParam.saveSlotHeader.selectSlot);
        // Checks the selection once more from the disk, because a selection changed only in memory
        // would be gone after a restart.
        using var third = Run();
        Assert.Equal(selected, MSaveLoad.LoadSlotHeader().selectSlot);
    }

    [Fact]
    public void Loading_the_retry_slot_neither_rewrites_the_headers_nor_changes_scene()
    {
        using (Run())
        {
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            MSaveLoad.Save(11, false);
        }
        using var run = Run();
        // Keeps the stored text of the summaries, to compare it letter by letter after the load.
        var headers = run.Prefs.GetString("vorna_tumbel_header.dat");
        MSaveLoad.LoadSlotHeader();
        // Makes the summaries in memory differ from the stored ones. If the load wrote them, the
        // text would now contain 777 and the comparison would fail.
        GlobalParam.saveSlotHeader.header![0].mony = 777;
        Assert.True(MSaveLoad.Load(11));
        Assert.Equal(headers, run.Prefs.GetString("vorna_tumbel_header.dat"));
        Assert.Equal("", SceneChangeManager.I!.SceneChangeName);
        // The slot's state is still loaded in full; only the scene change and the writing of the
        // summaries are left out.
        Assert.Equal(MapSceneLabel.VILLAGE_03, GlobalParam.mapLabel);
    }

    [Fact]
    public void An_ending_save_keeps_no_place_and_loads_into_the_village_of_the_bar_rank()
    {
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_22, row => row.SceneName = "village_22");
        using (Run())
        {
            // An ending save is made here with both the menu type set to Ending and true as the
            // second argument of Save.
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.Ending;
            GlobalParam.playerPosition = new Vector3(5f, 6f, 7f);
            GlobalParam.playerRotation = [1f, 0f];
            GlobalParam.barRank = BarRankLabel.RANK_05;
            // The map of the moment, which the load must not return to: with RANK_05 the expected
            // village is VILLAGE_22.
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            MSaveLoad.Save(2, true);
        }
        using var again = Run();
        MSaveLoad.LoadSlotHeader();
        MSaveLoad.Load(2);
        // The zeros come from the slot, since an ending save drops the 5, 6, 7 set above. The
        // player's place is given by the start point and its rotation instead.
        Assert.Equal((0f, 0f, 0f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.y, GlobalParam.playerPosition.z));
        Assert.Equal(new[] { 0f, 0f }, GlobalParam.playerRotation);
        Assert.Equal(MapSceneLabel.VILLAGE_22, GlobalParam.mapLabel);
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_12_01, GlobalParam.worldMapPosition);
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_12_01, GlobalParam.mapStartPoint);
        Assert.Equal(WorldMapLabel.WORLD_MAP_01, GlobalParam.worldMap);
        Assert.Equal((0f, 1f), (GlobalParam.mapStartPointRotation.x, GlobalParam.mapStartPointRotation.y));
        Assert.Equal("village_22", SceneChangeManager.I!.SceneChangeName);
    }
}
