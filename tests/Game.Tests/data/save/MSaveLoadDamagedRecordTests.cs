using System.Text.Json.Nodes;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.save;

/// <summary>
/// Slot records damaged from outside (a torn write, an old version, a hand-edited file): each one loads repaired with
/// one warning, and the game then plays on over it (a save, a day change, the shop, the smithy, the register, Voze's
/// box) and its next save is clean; what cannot be repaired is refused and the running game stays as it was.
/// </summary>
public sealed class MSaveLoadDamagedRecordTests : IDisposable
{
    private const int Slot = 3;
    private const int BaselineSlot = 5;
    private const int CopySlot = 4;
    private const NpcLabel Keeper = NpcLabel.NPC_02;
    private const FoodLabel KeepersFood = (FoodLabel)3;

    private readonly SaveDisk m_Disk = new();
    private readonly TableFixture m_Tables = new();

    public MSaveLoadDamagedRecordTests()
    {
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_03, row => row.SceneName = "village_03");
        m_Tables.Set<Shop>(ShopLabel.SHOP_V01_001, row =>
        {
            row.ShopNpc = Keeper;
            row.SellFood = KeepersFood;
            row.FoodMax = 50;
            row.FoodAdd = [2, 2, 2, 2];
        });
        foreach (var e in new[] { EquipLabel.EQUIP_002, EquipLabel.EQUIP_003 })
            m_Tables.Set<Equip>(e, row => { row.BookID = 1; row.BuyPrice = 100; row.SellPrice = 50; });
    }

    public void Dispose() => m_Disk.Dispose();

    private SaveLoadRun Run() => new(m_Disk, m_Tables);

    // A played game: a party of two, stocks, equipment with a rune, a keeper's stock, a dish in the register,
    // something in each of Voze's five box lists, a plot growing.
    private static void PlayedGame()
    {
        GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
        GlobalParam.forcePlayer = [(PlayerLabel)1, (PlayerLabel)2, PlayerLabel.NONE];
        foreach (var i in new[] { 1, 2 })
        {
            var p = GlobalParam.playerInfo[i].saveParam;
            (p.playerLabel, p.partyFlag, p.lv, p.hpNow) = ((PlayerLabel)i, true, 4 + i, 30);
        }
        GlobalParam.playerInfo[1].stateList[1] = 3f;
        GlobalParam.itemList[5].have = 3;
        GlobalParam.foodList[3].have = 10;
        GlobalParam.recipeList[7].have = 4;
        GlobalParam.runeList[3].have = 2;
        GlobalParam.equipList.AddRange([
            new EquipInfo(EquipLabel.EQUIP_002) { have = 2 },
            new EquipInfo(EquipLabel.EQUIP_003) { have = 1, magic1 = RuneLabel.RUNE_003 },
        ]);
        GlobalParam.shopInfoList.Add(new ShopInfo { label = Keeper, foodList = [new FoodInfo(KeepersFood) { have = 5 }] });
        GlobalParam.registerList[0] = new RegisterInfo { label = (RecipeLabel)7, registNum = 5 };
        GlobalParam.vozeItemList.Add(new ItemInfo((ItemLabel)3) { have = 2 });
        GlobalParam.vozeEquipList.Add(new EquipInfo(EquipLabel.EQUIP_002) { have = 1 });
        GlobalParam.vozeFoodList.Add(new FoodInfo((FoodLabel)7) { have = 3 });
        GlobalParam.vozeRuneList.Add(new RuneInfo((RuneLabel)9) { have = 1 });
        GlobalParam.vozeToolList.Add(new ToolInfo((ToolLabel)4) { have = 1 });
        GlobalParam.vozePresentPos = (VozePresentLabel)2;
        GlobalParam.barRank = BarRankLabel.RANK_02;
        (GlobalParam.season, GlobalParam.CalendarWeek, GlobalParam.CalendarDay) = (1, 2, 1);
        GlobalParam.mony = 500;
        (GlobalParam.farmLv[0], GlobalParam.farmSeed[0], GlobalParam.farmTime[0]) = (1, (FarmTableLabel)1, 2);
    }

    private static JsonObject RecordOf(int slot)
    {
        var store = new wSaveData(MSaveLoad.SlotStoreName(slot));
        store.Load();
        return JsonNode.Parse(store.m_SavedataBase.GetJsonString(MSaveLoad.SLOT_KEY)!)!.AsObject();
    }

    private static void WriteRecord(SaveLoadRun run, int slot, JsonObject record)
    {
        var store = new wSaveData(MSaveLoad.SlotStoreName(slot));
        store.Load();
        store.m_SavedataBase.saveDictionary[MSaveLoad.SLOT_KEY] = record.ToJsonString();
        store.Save();
        Assert.True(run.Prefs.Save());
    }

    // the text the save store's own writer gives a record
    private static string Written(JsonObject record) => wSaveDataJson.Write(wSaveDataJson.Read<SaveSlotData>(record.ToJsonString(), out _)!);

    private static JsonNode Node<T>(T record) where T : class => JsonNode.Parse(wSaveDataJson.Write(record))!;

    private static List<string> SlotWarnings(SaveLoadRun run) => run.Host.Log.Entries
        .Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith($"[MSaveLoad] slot {Slot},", StringComparison.Ordinal))
        .Select(e => e.Message).ToList();

    // A good slot 3, its record as a load of it saves it again (slot 5), then the damage done to slot 3.
    private JsonObject DamagedSlot(Action<JsonObject> damage)
    {
        using var run = Run();
        PlayedGame();
        Assert.True(MSaveLoad.Save(Slot, false));
        Assert.True(MSaveLoad.Load(Slot));
        Assert.True(MSaveLoad.Save(BaselineSlot, false));
        var baseline = RecordOf(BaselineSlot);
        var damaged = RecordOf(Slot);
        damage(damaged);
        WriteRecord(run, Slot, damaged);
        return baseline;
    }

    // Everything a player does next with the loaded game, through the rules the screens call.
    private static void PlayOn()
    {
        Assert.True(MSaveLoad.Save(Slot, false));

        // the day change's daily routine, in its order
        MCalendar.AdvanceDay();
        MVoze.RerollBonus();
        GlobalParam.dungeonFlag = false;
        MShop.RestockFood();
        MFarm.GrowFarm();
        new ScpDayChange().Func();
        MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_07);

        // the shop's buy and sell lists, the smithy's lists
        MShop.SetShopFoodStock(Keeper);
        MShop.SetShopGoodsList(Keeper);
        MShop.SetShopSellList();
        for (int i = 0; i < MShop.GetSellTypeNum(eShopSellType.Equip); i++) MShop.GetSellPrice(eShopSellType.Equip, i);
        foreach (var type in Enum.GetValues<eKajiyaType>())
            for (var tab = eKajiyaTabType.Weapon; tab < eKajiyaTabType.Max; tab++) MKajiya.GetEquipList(type, tab, null);
        MKajiya.GetRuneList();

        // the register
        MBarRegi.UpdateRecipeNum();
        MBarRegi.GetUseNum();
        for (int pos = 0; pos < GlobalParam.registerList.Length; pos++)
        {
            MBarRegi.CanReple(GlobalParam.registerList[pos]);
            MBarRegi.CanRemove(GlobalParam.registerList[pos]);
        }

        // Voze's box: filled, listed, sorted, and everything in it taken
        MVoze.UpdatePresent();
        MVoze.BuildAllList(new List<VozePresentAll>());
        MVoze.SortBox();
        TakeAll(ITEM_TYPE.ITEM, GlobalParam.vozeItemList.Select(x => (int)x.label));
        TakeAll(ITEM_TYPE.EQUIP, GlobalParam.vozeEquipList.Select(x => (int)x.label));
        TakeAll(ITEM_TYPE.FOOD, GlobalParam.vozeFoodList.Select(x => (int)x.label));
        TakeAll(ITEM_TYPE.RUNE, GlobalParam.vozeRuneList.Select(x => (int)x.label));
        TakeAll(ITEM_TYPE.TOOL, GlobalParam.vozeToolList.Select(x => (int)x.label));

        Assert.True(MSaveLoad.Save(Slot, false));
    }

    private static void TakeAll(ITEM_TYPE kind, IEnumerable<int> labels)
    {
        foreach (int label in labels.ToList()) MVozeList.Take(kind, label, MVozeList.GetTakeMax(kind, label));
    }

    private static JsonObject Box(int label, int have) => new() { ["label"] = label, ["have"] = have };

    // The damage done to the good record, what its repair makes of the good record, and the field the warning names.
    public static TheoryData<string, Action<JsonObject>, Action<JsonObject>, string> Damages => new()
    {
        { "a party record without ailments", r => r["playerSaveParam"]![1]!["stateList"] = null,
            r => r["playerSaveParam"]![1]!["stateList"] = new JsonArray(0, 0, 0, 0, 0), "playerSaveParam[1].stateList" },
        { "a null shop", r => r["shopInfoList"]!.AsArray().Insert(0, null), _ => { }, "shopInfoList[0]" },
        { "a party label out of range", r => r["forcePlayer"]![0] = 148, r => r["forcePlayer"]![0] = 0, "forcePlayer[0]" },
        { "a register dish out of range", r => r["registerList"]![0]!["label"] = 9999,
            r => r["registerList"]![0] = Node(new RegisterInfo()), "registerList[0].label" },
        { "a null in the equipment", r => r["equipList"]!.AsArray().Insert(1, null), _ => { }, "equipList[1]" },
        { "a null among Voze's items", r => r["vozeItemList"]!.AsArray().Insert(0, null), _ => { }, "vozeItemList[0]" },
        { "a null among Voze's equipment", r => r["vozeEquipList"]!.AsArray().Insert(0, null), _ => { }, "vozeEquipList[0]" },
        { "a null among Voze's foods", r => r["vozeFoodList"]!.AsArray().Insert(0, null), _ => { }, "vozeFoodList[0]" },
        { "a null among Voze's runes", r => r["vozeRuneList"]!.AsArray().Insert(0, null), _ => { }, "vozeRuneList[0]" },
        { "a null among Voze's tools", r => r["vozeToolList"]!.AsArray().Insert(0, null), _ => { }, "vozeToolList[0]" },
        { "a box item out of range", r => r["vozeItemList"]!.AsArray().Add(Box(73, 2)), _ => { }, "vozeItemList[1]" },
        { "a box piece out of range", r => r["vozeEquipList"]!.AsArray().Add(Box(-1, 1)), _ => { }, "vozeEquipList[1]" },
        { "a box food out of range", r => r["vozeFoodList"]!.AsArray().Add(Box(5000, 2)), _ => { }, "vozeFoodList[1]" },
        { "a box rune out of range", r => r["vozeRuneList"]!.AsArray().Add(Box(220, 1)), _ => { }, "vozeRuneList[1]" },
        { "a box tool out of range", r => r["vozeToolList"]!.AsArray().Add(Box(46, 1)), _ => { }, "vozeToolList[1]" },
        { "the present position at the largest integer", r => r["vozePresentPos"] = int.MaxValue,
            r => r["vozePresentPos"] = (int)VozePresentLabel.Num - 1, "vozePresentPos" },
        { "a trophy's next present before the first", r => r["trophyGet"]![4] = -3, _ => { }, "trophyGet[4]" },
        { "a season past the last", r => r["season"] = 4, r => r["season"] = 3, "season" },
        { "a rune out of range on a worn piece", r => r["playerSaveParam"]![1]!["equip"]![0]!["magic1"] = 5000,
            r => r["playerSaveParam"]![1]!["equip"]![0]!["magic1"] = 0, "playerSaveParam[1].equip[0].magic1" },
        { "a null in the item stock", r => r["itemList"]![5] = null, r => r["itemList"]![5] = Node(new ItemInfo((ItemLabel)5)), "itemList[5]" },
        { "a cooked dish out of range", r => r["recipeHistory"]!.AsArray().Add(9999), _ => { }, "recipeHistory[0]" },
        { "a sown plot's days at the smallest integer", r => r["farmTime"]![0] = int.MinValue, r => r["farmTime"]![0] = 1, "farmTime[0]" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_record_loads_repaired_with_one_warning_and_the_game_plays_on_and_saves_clean(
        string what, Action<JsonObject> damage, Action<JsonObject> repaired, string field)
    {
        var expected = DamagedSlot(damage);
        repaired(expected);

        using (var run = Run())
        {
            Assert.True(MSaveLoad.Load(Slot), what);
            var warning = Assert.Single(SlotWarnings(run));
            Assert.StartsWith($"[MSaveLoad] slot {Slot}, {field}:", warning);

            // nothing else of the slot is lost
            Assert.True(MSaveLoad.Save(CopySlot, false));
            Assert.Equal(Written(expected), Written(RecordOf(CopySlot)));

            PlayOn();
            Assert.Single(SlotWarnings(run));
        }

        // what the game saved since loads without a repair
        using var restarted = Run();
        Assert.True(MSaveLoad.LoadSlotHeader().header![Slot].enabled);
        Assert.True(MSaveLoad.Load(Slot));
        Assert.Empty(SlotWarnings(restarted));
    }

    // Seeded inputs: one to three places of a good record, each found by a walk down from a member of the record,
    // set to null, to a value outside every table, to a negative or an extreme integer, or an array there cut short
    // or given a null. Each is either refused with the game as it was, or loads and plays on, and what it saves then
    // loads without a repair.
    [Theory]
    [InlineData(43, 100)]
    [InlineData(4300, 100)]
    public void Seeded_damage_anywhere_in_a_record_is_refused_or_repaired_and_never_stops_the_game(int seed, int inputs)
    {
        DamagedSlot(_ => { });
        using var run = Run();
        var good = RecordOf(Slot);
        var random = new Random(seed);
        var values = new JsonNode?[] { null, -1, 148, 100000, int.MaxValue, int.MinValue };
        for (int input = 0; input < inputs; input++)
        {
            var record = good.DeepClone().AsObject();
            var done = new List<string>();
            for (int n = random.Next(1, 4); n > 0; n--)
            {
                var (parent, key) = Walk(record, random);
                int kind = random.Next(values.Length + 2);
                if (kind < values.Length)
                {
                    Set(parent, key, values[kind]?.DeepClone());
                    done.Add($"{parent.GetPath()}[{key}] = {values[kind]?.ToJsonString() ?? "null"}");
                }
                else if (Get(parent, key) is JsonArray { Count: > 0 } array)
                {
                    if (kind == values.Length) array.RemoveAt(array.Count - 1);
                    else array.Insert(random.Next(array.Count), null);
                    done.Add($"{array.GetPath()} {(kind == values.Length ? "cut" : "given a null")}");
                }
            }
            string what = $"input {input} of seed {seed}: " + string.Join("; ", done);
            WriteRecord(run, Slot, record);
            PlayedGame();
            GlobalParam.mony = 4321;
            bool loaded;
            try
            {
                loaded = MSaveLoad.Load(Slot);
                if (loaded) PlayOn();
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException(what + ": " + e);
            }
            if (!loaded)
            {
                Assert.True(GlobalParam.mony == 4321, what);
                continue;
            }
            int before = SlotWarnings(run).Count;
            Assert.True(MSaveLoad.Load(Slot), what);
            Assert.True(before == SlotWarnings(run).Count, what + ": " + string.Join(" | ", SlotWarnings(run).Skip(before)));
        }
    }

    // A place of a record: a member drawn evenly, then down into its entries while a coin says so.
    private static (JsonNode parent, object key) Walk(JsonObject record, Random random)
    {
        JsonNode parent = record;
        object key = record.ElementAt(random.Next(record.Count)).Key;
        while (Get(parent, key) is { } child && random.Next(2) == 0)
        {
            if (child is JsonObject { Count: > 0 } o) (parent, key) = (o, o.ElementAt(random.Next(o.Count)).Key);
            else if (child is JsonArray { Count: > 0 } a) (parent, key) = (a, random.Next(a.Count));
            else break;
        }
        return (parent, key);
    }

    private static JsonNode? Get(JsonNode parent, object key) => key is string name ? parent[name] : parent[(int)key];

    private static void Set(JsonNode parent, object key, JsonNode? value)
    {
        if (key is string name) parent[name] = value;
        else parent[(int)key] = value;
    }

    // what cannot be repaired: a field map outside the map table, so the load has no place to go
    [Theory]
    [InlineData(5000)]
    [InlineData(-1)]
    public void A_record_whose_map_is_not_in_the_table_is_refused_and_the_running_game_stays_as_it_was(int map)
    {
        DamagedSlot(r => r["mapLabel"] = map);
        using var run = Run();
        var stored = run.Prefs.GetString(MSaveLoad.SlotStoreName(Slot));
        PlayedGame();
        GlobalParam.mony = 4321;
        Assert.True(MSaveLoad.Save(CopySlot, false));
        var before = Written(RecordOf(CopySlot));

        Assert.False(MSaveLoad.Load(Slot));
        Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith($"[MSaveLoad] slot {Slot}, mapLabel:"));
        Assert.Equal("", SceneChangeManager.I!.SceneChangeName);
        Assert.True(MSaveLoad.Save(CopySlot, false));
        Assert.Equal(before, Written(RecordOf(CopySlot)));
        Assert.Equal(4321, GlobalParam.mony);
        // the slot is left as it is, and the lists show it as unused
        Assert.Equal(stored, run.Prefs.GetString(MSaveLoad.SlotStoreName(Slot)));
        Assert.False(MSaveLoad.HoldsSave(Slot));
        Assert.False(MSaveLoad.LoadSlotHeader().header![Slot].enabled);
    }

    [Fact]
    public void A_party_label_out_of_range_in_the_running_game_is_saved_as_an_empty_place()
    {
        using (var run = Run())
        {
            PlayedGame();
            GlobalParam.forcePlayer[1] = (PlayerLabel)148;
            Assert.True(MSaveLoad.Save(Slot, false));
            Assert.StartsWith($"[MSaveLoad] slot {Slot}, forcePlayer[1]:", Assert.Single(SlotWarnings(run)));
            Assert.Equal([(PlayerLabel)1, PlayerLabel.NONE], GlobalParam.saveSlotHeader.header![Slot].playerInfo.Take(2).Select(p => p.label));
        }
        using var restarted = Run();
        Assert.True(MSaveLoad.Load(Slot));
        Assert.Empty(SlotWarnings(restarted));
        Assert.Equal([(PlayerLabel)1, PlayerLabel.NONE, PlayerLabel.NONE], GlobalParam.forcePlayer);
    }

    [Fact]
    public void A_running_game_whose_map_is_not_in_the_table_is_not_saved_and_the_slot_keeps_its_save()
    {
        using var run = Run();
        PlayedGame();
        Assert.True(MSaveLoad.Save(Slot, false));
        var stored = run.Prefs.GetString(MSaveLoad.SlotStoreName(Slot));
        var headers = run.Prefs.GetString(MSaveLoad.HEADER_STORE);
        GlobalParam.mapLabel = (MapSceneLabel)5000;
        GlobalParam.mony = 900;
        Assert.False(MSaveLoad.Save(Slot, false));
        Assert.Equal(stored, run.Prefs.GetString(MSaveLoad.SlotStoreName(Slot)));
        Assert.Equal(headers, run.Prefs.GetString(MSaveLoad.HEADER_STORE));
        Assert.Equal(500, GlobalParam.saveSlotHeader.header![Slot].mony);
    }
}
