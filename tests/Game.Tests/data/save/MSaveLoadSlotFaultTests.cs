/*
 * Damages stored saves or stops the disk in the middle of a save, then checks what MSaveLoad still
 * lists and loads after a restart. Each slot has its own store, and the summaries of all twelve
 * slots share a header store, so the two can disagree; the tests pin that the slot decides and
 * that a lost or damaged summary is made again from it. Tests write broken text through run.Prefs
 * or wSaveData, or set m_Disk.StopAt to the number of the change after which the disk stops.
 * PowerOn comes before the changes are counted and again before the restart. Gold amounts in
 * GlobalParam.mony tell one save from another.
 */
using System.Text.Json.Nodes;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.save;

public sealed class MSaveLoadSlotFaultTests : IDisposable
{
    /// <summary>
    /// Shared by the runs of a test. It also keeps the list of changes and the log, so both can be
    /// read after a run has been disposed.
    /// </summary>
    private readonly SaveDisk m_Disk = new();
    private readonly TableFixture m_Tables = new();

    public MSaveLoadSlotFaultTests()
    {
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_03, row => row.SceneName = "village_03");
    }

    public void Dispose() => m_Disk.Dispose();

    /// <summary>
    /// The kind chooses how preferences reach the disk. A test that restarts passes the same kind
    /// each time, as the next run has to read what the last one wrote.
    /// </summary>
    private SaveLoadRun Run(PrefsKind kind = PrefsKind.FileStore) => new(m_Disk, m_Tables, kind);

    [Theory]
    [InlineData(10, 10)]
    [InlineData(12, 12)]
    [InlineData(14, 12)]
    [InlineData(0, 0)]
    public void A_header_set_of_another_length_becomes_twelve_keeping_its_first_entries(int count, int kept)
    {
        // Entries are numbered from 1, so an entry that was filled in reads 0 and cannot be
        // mistaken for a kept one. With 10 entries, places 10 and 11 become 0; with 14, the last
        // two are dropped.
        var set = new SaveSlotHeaderSet { header = Enumerable.Range(0, count).Select(i => new SaveSlotHeader { mony = i + 1 }).ToArray() };
        set.Check();
        Assert.Equal(12, set.header!.Length);
        for (int i = 0; i < 12; i++) Assert.Equal(i < kept ? i + 1 : 0, set.header[i].mony);
    }

    [Fact]
    public void A_missing_header_array_stays_missing()
    {
        // Check neither throws on a null array nor makes one, so code that calls it still has to
        // deal with null.
        var set = new SaveSlotHeaderSet { header = null };
        set.Check();
        Assert.Null(set.header);
    }

    [Theory]
    [InlineData("")]
    [InlineData("""{"keys":[],"values":[]}""")]
    [InlineData("torn text")]
    [InlineData("""{"keys":["slot"],"values":["{\"mony\":"]}""")]
    public void A_slot_listed_as_saved_whose_store_holds_no_save_loads_as_none(string slotEntry)
    {
        using (Run())
        {
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            // A proper save first, so that the header store lists slot 10 as saved before its own
            // store is spoilt.
            MSaveLoad.Save(10, false);
        }
        using var run = Run();
        // Slot 10 is kept under the name ending in 11. The cases include a well formed store
        // without a slot record, text that is not JSON, and a record whose inner JSON breaks off.
        run.Prefs.SetString("vorna_tumbel_11", slotEntry);
        var headers = run.Prefs.GetString("vorna_tumbel_header.dat");

        // The stored summary still says that the slot is saved, but the slot itself has the last
        // word.
        Assert.False(MSaveLoad.LoadSlotHeader().header![10].enabled);
        // A marker for the state in play: a load that fails must leave it alone, and must not ask
        // for a scene change either.
        GlobalParam.mony = 4321;
        Assert.False(MSaveLoad.Load(10));
        Assert.Equal(4321, GlobalParam.mony);
        Assert.Equal("", SceneChangeManager.I!.SceneChangeName);
        // Nothing is tidied up. The damaged slot and the header store both keep their text after
        // the failed load.
        Assert.Equal(slotEntry, run.Prefs.GetString("vorna_tumbel_11"));
        Assert.Equal(headers, run.Prefs.GetString("vorna_tumbel_header.dat"));
    }

    [Fact]
    public void An_unreadable_header_store_lists_the_saves_from_their_slots_and_a_load_leaves_it_as_it_is()
    {
        using (Run())
        {
            GlobalParam.mony = 300;
            MSaveLoad.Save(3, false);
        }
        using var run = Run();
        // Text that breaks off inside the JSON, so no summary can be read from the header store.
        run.Prefs.SetString("vorna_tumbel_header.dat", "{\"keys\":[\"slot_hea");
        var listed = MSaveLoad.LoadSlotHeader().header!;
        // Only slot 3 is listed, because the list is now built by looking into each slot's own
        // store.
        Assert.Equal([3], Enumerable.Range(0, 12).Where(i => listed[i].enabled));
        Assert.Equal(300, listed[3].mony);
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal(300, GlobalParam.mony);
        // Reading and loading leave the unreadable text in place. It is replaced by the next save,
        // here that of slot 4, which has to write the summary of slot 3 along with its own.
        Assert.Equal("{\"keys\":[\"slot_hea", run.Prefs.GetString("vorna_tumbel_header.dat"));
        MSaveLoad.Save(4, false);
        var headers = MSaveLoad.LoadSlotHeader().header!;
        Assert.Equal([3, 4], Enumerable.Range(0, 12).Where(i => headers[i].enabled));
    }

    // Slots 0, 3 and 10 hold saves of 100, 400 and 1100 gold; the header store is then made unreadable.
    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 5)]
    [InlineData(false, 3)]
    [InlineData(true, 10)]
    public void After_the_header_store_became_unreadable_one_save_lists_every_save_again_after_a_restart(bool titleFirst, int slot)
    {
        using (Run())
        {
            foreach (var s in new[] { 0, 3, 10 })
            {
                // Gold and level both follow from the slot number: slot 3 gets 400 gold and level
                // 5, slot 10 gets 1100 gold and level 12. Each summary can so be traced to its
                // slot.
                GlobalParam.mony = (s + 1) * 100;
                GlobalParam.forcePlayer[0] = (PlayerLabel)1;
                // Record 0 belongs to no party member. Its level 9 would appear in the empty
                // places of a summary if those were filled from this record, and the check for
                // level 0 below would catch it.
                GlobalParam.playerInfo[0].saveParam.lv = 9;
                GlobalParam.playerInfo[1].saveParam.lv = s + 2;
                Assert.True(MSaveLoad.Save(s, false));
            }
        }
        using (var run = Run())
        {
            run.Prefs.SetString("vorna_tumbel_header.dat", "\0\0\0\0");
            Assert.True(run.Prefs.Save());
        }
        // Saving slot 5 adds a fourth slot, giving 0, 3, 5, 10. Slots 3 and 10 are saved over, so
        // Distinct keeps the list at three.
        var expected = new[] { 0, 3, 10, slot }.Distinct().Order().ToArray();
        using (var run = Run())
        {
            // Without this call the save is the first to meet the unreadable store, and has to
            // make the other summaries again by itself.
            if (titleFirst) MSaveLoad.LoadSlotHeader();
            GlobalParam.mony = 9000;
            Assert.True(MSaveLoad.Save(slot, false));
            // Making a summary again leaves a warning that names the slot, which is checked here
            // for slot 3.
            Assert.Contains(run.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("slot 3") && e.Message.Contains("made again from the slot"));
        }
        // the store itself lists them again, not only the lists read from it
        using (Run())
        {
            // Goes round LoadSlotHeader on purpose, as that would make the summaries again from
            // the slots and hide a save that stored too few.
            var store = new wSaveData("vorna_tumbel_header.dat");
            store.Load();
            var stored = store.GetClass("slot_header", new SaveSlotHeaderSet()).header!;
            Assert.Equal(expected, Enumerable.Range(0, 12).Where(i => stored[i].enabled));
        }
        using var restarted = Run();
        var headers = MSaveLoad.LoadSlotHeader().header!;
        Assert.Equal(expected, Enumerable.Range(0, 12).Where(i => headers[i].enabled));
        foreach (var s in expected)
        {
            // The slot saved last shows 9000; the others still show their first amount, such as
            // 400 for slot 3.
            Assert.Equal(s == slot ? 9000 : (s + 1) * 100, headers[s].mony);
            // The slot saved last is left out, as its run put nobody into the party.
            if (s != slot) Assert.Equal(((PlayerLabel)1, s + 2), (headers[s].playerInfo[0].label, headers[s].playerInfo[0].lv));
            Assert.All(headers[s].playerInfo.Skip(1), p => Assert.Equal((PlayerLabel.NONE, 0), (p.label, p.lv)));
        }
        // the selection was in the lost store: a player slot saved since selects itself, else the first
        Assert.Equal(slot < 10 ? slot : 0, MSaveLoad.LoadSlotHeader().selectSlot);
    }

    // The header record of slots 2 and 6 (600 and 700 gold) with one damage done to it.
    public static TheoryData<string, Action<JsonObject>> DamagedHeaders => new()
    {
        { "no header array", set => set["header"] = null },
        { "a null summary", set => set["header"]![6] = null },
        { "a null summary of an unused slot", set => set["header"]![4] = null },
        { "eleven summaries and a null", set => { var a = set["header"]!.AsArray(); a.RemoveAt(11); a[6] = null; } },
        { "no party", set => set["header"]![6]!["playerInfo"] = null },
        { "a party of two", set => set["header"]![6]!["playerInfo"]!.AsArray().RemoveAt(2) },
        { "a null party member", set => set["header"]![6]!["playerInfo"]![1] = null },
    };

    /// <summary>
    /// The text in what only names the case, in the test list and in the message of the save's
    /// assertion; damage does the work on the parsed header record.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedHeaders))]
    public void A_damaged_summary_is_made_again_from_its_slot_and_the_slot_saves_again(string what, Action<JsonObject> damage)
    {
        using (var run = Run())
        {
            GlobalParam.forcePlayer[0] = (PlayerLabel)2;
            GlobalParam.playerInfo[2].saveParam.lv = 8;
            GlobalParam.mony = 600;
            MSaveLoad.Save(2, false);
            GlobalParam.mony = 700;
            MSaveLoad.Save(6, false);
            // The damage is done after both saves, since a later save would write sound summaries
            // over it. The record is taken out of the store as JSON, changed, and put back under
            // the same key.
            var store = new wSaveData("vorna_tumbel_header.dat");
            store.Load();
            var set = JsonNode.Parse(store.m_SavedataBase.GetJsonString("slot_header")!)!.AsObject();
            damage(set);
            store.m_SavedataBase.saveDictionary["slot_header"] = set.ToJsonString();
            store.Save();
            run.Prefs.Save();
        }
        using (Run())
        {
            var headers = MSaveLoad.LoadSlotHeader().header!;
            Assert.Equal(12, headers.Length);
            // Holds for each of the twelve summaries, unused slots included: three party places,
            // none of them null. The menu and the next save can then read them without a check.
            Assert.All(headers, h => Assert.Equal(3, h.playerInfo.Count(p => p is not null)));
            // Filling up the list must not turn unused slots into saved ones.
            Assert.Equal([2, 6], Enumerable.Range(0, 12).Where(i => headers[i].enabled));
            Assert.Equal((700, (PlayerLabel)2, 8), (headers[6].mony, headers[6].playerInfo[0].label, headers[6].playerInfo[0].lv));
            // Slot 6 had the damaged summary, so a save over it shows that the repaired set can be
            // written; 750 then has to turn up after the restart.
            GlobalParam.mony = 750;
            Assert.True(MSaveLoad.Save(6, false), what);
        }
        using var restarted = Run();
        var again = MSaveLoad.LoadSlotHeader().header!;
        Assert.Equal((600, 750), (again[2].mony, again[6].mony));
        Assert.True(MSaveLoad.Load(6));
        Assert.Equal(750, GlobalParam.mony);
    }

    // The ending's save of slot 2, then a restart over a summary store that stayed, became unreadable, or was written
    // by an older version over a slot that does not know it was the ending's save.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_ending_save_lists_as_cleared_and_loads_into_the_ending_place_after_a_restart(bool summariesLost, bool olderSlot)
    {
        // Gives the map a name of its own, so that "Cleared" can only come from the ending mark
        // and not from the place.
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_03, row => row.SaveName_en = "Mill Lane");
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_22, row => row.SceneName = "village_22");
        m_Tables.Set<SystemString>(SystemStringLabel.SLOT_LABEL_CLEAR, row => row.text_en = "Cleared");
        using (var run = Run())
        {
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.Ending;
            GlobalParam.playerPosition = new Vector3(5f, 6f, 7f);
            GlobalParam.barRank = BarRankLabel.RANK_05;
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            GlobalParam.mony = 800;
            Assert.True(MSaveLoad.Save(2, true));
            if (olderSlot)
            {
                // Takes the ending mark out of the slot, so that only its summary still knows of
                // the ending. In the case of lost summaries it is the other way round, and the
                // mark in the slot has to do.
                var store = new wSaveData(MSaveLoad.SlotStoreName(2));
                store.Load();
                var record = JsonNode.Parse(store.m_SavedataBase.GetJsonString("slot")!)!.AsObject();
                // Remove returns false when there is no such member. The assertion keeps this case
                // honest: if the slot stopped storing the mark under this name, the test would
                // fail here instead of quietly testing nothing.
                Assert.True(record.Remove("ending"));
                store.m_SavedataBase.saveDictionary["slot"] = record.ToJsonString();
                store.Save();
            }
            // Spoilt only after the save, which writes the header store itself.
            if (summariesLost) run.Prefs.SetString("vorna_tumbel_header.dat", "{\"keys\":[\"slot_hea");
            Assert.True(run.Prefs.Save());
        }

        using var restarted = Run();
        var h = MSaveLoad.LoadSlotHeader().header![2];
        Assert.Equal((true, true, 800), (h.enabled, h.ending, h.mony));
        Assert.Equal("Cleared", MMenuSaveLoad.PlaceText(h));
        // Listing and loading have to agree: a slot shown as cleared must also lead into the
        // ending's village, not back to VILLAGE_03.
        Assert.True(MSaveLoad.Load(2));
        Assert.Equal((0f, 0f, 0f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.y, GlobalParam.playerPosition.z));
        Assert.Equal(MapSceneLabel.VILLAGE_22, GlobalParam.mapLabel);
        Assert.Equal(MapPointLinkLabel.POINT_VILLAGE_12_01, GlobalParam.mapStartPoint);
        Assert.Equal(WorldMapLabel.WORLD_MAP_01, GlobalParam.worldMap);
        Assert.Equal((0f, 1f), (GlobalParam.mapStartPointRotation.x, GlobalParam.mapStartPointRotation.y));
        Assert.Equal("village_22", SceneChangeManager.I!.SceneChangeName);
    }

    [Fact]
    public void A_save_after_the_ending_save_in_the_same_slot_lists_its_map_again_after_the_summaries_are_lost()
    {
        // Adds the display name to a row whose scene name the constructor has set. Both stay in
        // force, as the last assertion still expects village_03.
        m_Tables.Set<MapScene>(MapSceneLabel.VILLAGE_03, row => row.SaveName_en = "Mill Lane");
        m_Tables.Set<SystemString>(SystemStringLabel.SLOT_LABEL_CLEAR, row => row.text_en = "Cleared");
        using (var run = Run())
        {
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.Ending;
            Assert.True(MSaveLoad.Save(2, true));
            // The menu type is static and would still say Ending for the second save, so it is set
            // back first.
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.SaveLoad;
            Assert.True(MSaveLoad.Save(2, false));
            // With the summaries gone the list has only the slot to go by, so a mark left over
            // from the first save would show as "Cleared".
            run.Prefs.SetString("vorna_tumbel_header.dat", "\0\0");
            Assert.True(run.Prefs.Save());
        }
        using var restarted = Run();
        var h = MSaveLoad.LoadSlotHeader().header![2];
        Assert.False(h.ending);
        Assert.Equal("Mill Lane", MMenuSaveLoad.PlaceText(h));
        Assert.True(MSaveLoad.Load(2));
        Assert.Equal(MapSceneLabel.VILLAGE_03, GlobalParam.mapLabel);
        Assert.Equal("village_03", SceneChangeManager.I!.SceneChangeName);
    }

    [Theory]
    [InlineData(1)]   // the disk stops once the new file is written beside the old one
    [InlineData(2)]   // and once the old file is moved aside
    public void A_save_that_cannot_be_written_reports_failure_and_the_earlier_save_stands(int failAt)
    {
        // An earlier save has to exist; it is the one that must still be there after the failure.
        using (Run())
        {
            GlobalParam.mony = 100;
            Assert.True(MSaveLoad.Save(3, false));
        }
        using (Run())
        {
            GlobalParam.mony = 200;
            // PowerOn comes first so that the stop is counted from the save below and not from
            // changes made while the run started.
            m_Disk.PowerOn();
            m_Disk.StopAt = failAt;
            Assert.False(MSaveLoad.Save(3, false));
            // The disk stays stopped after the first failure, so the device-wide record has to
            // report failure as well.
            Assert.False(MSaveLoad.SystemSave());
        }
        Assert.Contains(m_Disk.Logged, e => e.Level == LogLevel.Error && e.Message.Contains("the save could not be written"));
        m_Disk.PowerOn();
        using var restarted = Run();
        // In the second case the old file exists only under its .bak name at this point, so the
        // restart has to read the earlier save from there and not from the unfinished .tmp.
        Assert.Equal(100, MSaveLoad.LoadSlotHeader().header![3].mony);
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal(100, GlobalParam.mony);
    }

    [Fact]
    public void A_slot_never_saved_loads_as_none()
    {
        using var run = Run();
        // Neither asking for a save nor trying to load one may create the store, which the key
        // check at the end makes sure of.
        Assert.False(MSaveLoad.HoldsSave(4));
        Assert.False(MSaveLoad.Load(4));
        Assert.False(run.Prefs.HasKey("vorna_tumbel_05"));
    }

    // A slot written by hand in the stored shape, as another writer might: other spacing, other number forms,
    // short arrays, members left out, padding NULs at the end.
    private const string HandWrittenSlot =
        "{ \"keys\" : [ \"slot\" ],\n  \"values\" : [ \"{ \\\"randomPos\\\" : 12, \\\"mapLabel\\\" : 4.0,"
        + " \\\"playerPosition\\\" : { \\\"x\\\" : 1.0, \\\"y\\\" : 2.5, \\\"z\\\" : -3 },"
        + " \\\"playerRotation\\\" : [ 0.0, 1.0 ],"
        + " \\\"playerSaveParam\\\" : [ { \\\"playerLabel\\\" : 0 }, { \\\"playerLabel\\\" : 1, \\\"partyFlag\\\" : true, \\\"lv\\\" : 5, \\\"hpNow\\\" : 20,"
        + " \\\"equip\\\" : [ { \\\"label\\\" : 1, \\\"have\\\" : 1, \\\"magic1\\\" : 0, \\\"magic2\\\" : 0 } ] } ],"
        + " \\\"forcePlayer\\\" : [ 1, 0, 0 ], \\\"eventFlag\\\" : [ 0, 0, 5 ],"
        + " \\\"itemList\\\" : [ { \\\"label\\\" : 0, \\\"have\\\" : 0 }, { \\\"label\\\" : 1, \\\"have\\\" : 3 } ],"
        + " \\\"equipList\\\" : [ { \\\"label\\\" : 2, \\\"have\\\" : 1 } ],"
        + " \\\"CalendarTime\\\" : 7200.0, \\\"mony\\\" : 1.2e3, \\\"season\\\" : 2 }\" ] }\0\0\0\0\0\0\0";

    [Theory]
    [InlineData("\\\"equip\\\":null")]
    [InlineData("\\\"boostItemNum\\\":null")]
    [InlineData("\\\"stateList\\\":null")]
    public void A_summary_made_again_from_a_party_record_lacking_an_array_shows_its_level(string lacking)
    {
        // No header store exists on this disk, so the summary must come from the slot. The party's
        // first place is label 1, which points to the second record, the one lacking an array.
        using var run = Run();
        run.Prefs.SetString("vorna_tumbel_03", "{\"keys\":[\"slot\"],\"values\":[\"{\\\"forcePlayer\\\":[1,0,0],\\\"playerSaveParam\\\":[{},"
            + "{\\\"playerLabel\\\":1,\\\"lv\\\":5,\\\"hpNow\\\":20," + lacking + "}],\\\"mony\\\":30}\"]}");
        var h = MSaveLoad.LoadSlotHeader().header![2];
        Assert.True(h.enabled);
        Assert.Equal((30, (PlayerLabel)1, 5, 20), (h.mony, h.playerInfo[0].label, h.playerInfo[0].lv, h.playerInfo[0].nowHp));
    }

    [Fact]
    public void A_slot_written_by_hand_in_the_stored_shape_loads()
    {
        // The second half of the test checks what a load fills in: eventFlag has three entries in
        // the text and comes back with 815, with the 5 still at index 2. Number forms must not
        // matter either, so 4.0 is read as a label and 1.2e3 as 1200 gold.
        using var run = Run();
        run.Prefs.SetString("vorna_tumbel_04", HandWrittenSlot);
        Assert.True(MSaveLoad.Load(3));

        Assert.Equal(12, RandomTableManager.I!.GetNowPos());
        Assert.Equal(MapSceneLabel.VILLAGE_03, GlobalParam.mapLabel);
        Assert.Equal((1f, 2.5f, -3f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.y, GlobalParam.playerPosition.z));
        Assert.Equal(new[] { 0f, 1f }, GlobalParam.playerRotation);
        var p = GlobalParam.playerInfo[1].saveParam;
        Assert.Equal(((PlayerLabel)1, true, 5, 20), (p.playerLabel, p.partyFlag, p.lv, p.hpNow));
        Assert.Equal(EquipLabel.EQUIP_001, p.equip[0].label);
        // The text gives no skill order, so the load sets 1 to 40.
        Assert.Equal(Enumerable.Range(1, 40), p.skillSort);
        Assert.Equal(new[] { (PlayerLabel)1, PlayerLabel.NONE, PlayerLabel.NONE }, GlobalParam.forcePlayer);
        Assert.Equal(815, GlobalParam.eventFlag.Length);
        Assert.Equal(5, GlobalParam.eventFlag[2]);
        Assert.Equal(3, GlobalParam.itemList[1].have);
        // The text lists only two items. The entries added after them have to carry their own
        // label, as an item's index is also its label.
        Assert.Equal((ItemLabel)72, GlobalParam.itemList[72].label);
        Assert.Equal(EquipLabel.EQUIP_002, Assert.Single(GlobalParam.equipList).label);
        Assert.Equal(132, GlobalParam.treasureOpenFlag.Length);
        Assert.Equal(10, GlobalParam.registerList.Length);
        Assert.Equal((7200f, 1200, 2), (GlobalParam.CalendarTime, GlobalParam.mony, GlobalParam.season));
        Assert.Equal("village_03", SceneChangeManager.I!.SceneChangeName);
    }

    [Fact]
    public void A_slot_with_a_float_beyond_range_loads_saves_and_loads_again()
    {
        using (var run = Run())
        {
            // 123e65 fits a double but not a float, and 1e400 fits neither. Both are brought to
            // the nearest float, MaxValue, and -123e65 to MinValue.
            run.Prefs.SetString("vorna_tumbel_04", "{\"keys\":[\"slot\"],\"values\":[\"{\\\"mapLabel\\\":4,"
                + "\\\"playerPosition\\\":{\\\"x\\\":-123e65,\\\"y\\\":0,\\\"z\\\":2},\\\"mapMoveParam\\\":1e400,"
                + "\\\"CalendarTime\\\":123e65,\\\"mony\\\":70}\"]}");
            Assert.True(MSaveLoad.Load(3));
            Assert.Equal((float.MaxValue, float.MaxValue, 70), (GlobalParam.CalendarTime, GlobalParam.mapMoveParam, GlobalParam.mony));
            // Saving again is the harder half: an infinity has no JSON number form, so the limited
            // values are what allows the slot to be written and read back.
            Assert.True(MSaveLoad.Save(3, false));
        }
        using var again = Run();
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal((float.MaxValue, float.MaxValue, 70), (GlobalParam.CalendarTime, GlobalParam.mapMoveParam, GlobalParam.mony));
        Assert.Equal((float.MinValue, 2f), (GlobalParam.playerPosition.x, GlobalParam.playerPosition.z));
        Assert.True(MSaveLoad.LoadSlotHeader().header![3].enabled);
    }

    /// <summary>
    /// Only the gold tells save A from save B, so the amount found after a restart names the save
    /// it came from.
    /// </summary>
    private static void StateA() => GlobalParam.mony = 100;
    private static void StateB() => GlobalParam.mony = 200;

    [Theory]
    [InlineData(PrefsKind.WriteThrough, new[] { "set vorna_tumbel_04", "set vorna_tumbel_header.dat", "flush" })]
    // the file the flush replaces stays as the last good generation
    [InlineData(PrefsKind.FileStore, new[] { "open preferences.json.tmp", "move preferences.json preferences.json.bak", "move preferences.json.tmp preferences.json" })]
    public void A_save_writes_the_slot_before_its_summary_and_then_flushes(PrefsKind kind, string[] changes)
    {
        // Puts a preferences file on the disk beforehand. Without it the FileStore case would have
        // no old file to move to .bak, and the list of changes would be shorter.
        using (Run(kind)) MSaveLoad.Save(5, false);
        m_Disk.PowerOn();
        using var run = Run(kind);
        // Called again after the run has started, so that only the changes of the save below are
        // in the list.
        m_Disk.PowerOn();
        MSaveLoad.Save(3, false);
        // The order is the point: the slot goes first, so a stop between the two leaves a complete
        // slot with an old summary, never a summary of a slot that was not written.
        Assert.Equal(changes, m_Disk.Changes);
    }

    // Slot 3 holds save A (100 gold) and slot 5 another save; save B (200 gold) into slot 3 stops at a change.
    [Theory]
    [InlineData(PrefsKind.WriteThrough, 1, 200, 100)]
    [InlineData(PrefsKind.WriteThrough, 2, 200, 200)]
    [InlineData(PrefsKind.WriteThrough, 3, 200, 200)]
    [InlineData(PrefsKind.FileStore, 1, 100, 100)]
    [InlineData(PrefsKind.FileStore, 2, 100, 100)]
    [InlineData(PrefsKind.FileStore, 3, 200, 200)]
    public void Stopped_at_any_change_of_a_save_a_restart_loses_no_earlier_save(PrefsKind kind, int stopAt, int slotMony, int headerMony)
    {
        using (Run(kind))
        {
            StateA();
            MSaveLoad.Save(3, false);
            GlobalParam.mony = 500;
            MSaveLoad.Save(5, false);
        }
        using (Run(kind))
        {
            // Reading and loading come before PowerOn, because loading a player slot writes the
            // summaries and would shift the count of changes.
            MSaveLoad.LoadSlotHeader();
            MSaveLoad.Load(3);
            StateB();
            m_Disk.PowerOn();
            // The change with this number still takes place and the disk stops after it. With
            // WriteThrough and 1, the slot already holds 200 while its summary says 100; with
            // FileStore, nothing counts until the third change moves the new file into place.
            m_Disk.StopAt = stopAt;
            MSaveLoad.Save(3, false);
            // Guards the numbers of the cases: if a save took fewer changes than stopAt, the disk
            // would never stop and the test would prove nothing.
            Assert.True(m_Disk.Stopped);
        }
        m_Disk.PowerOn();
        using var restarted = Run(kind);
        var headers = MSaveLoad.LoadSlotHeader().header!;
        Assert.Equal(headerMony, headers[3].mony);
        // Slot 5 shares the header store with slot 3, and in FileStore the file too, so it is
        // checked that the stopped save did no harm to it.
        Assert.Equal(500, headers[5].mony);
        Assert.True(MSaveLoad.Load(5));
        Assert.Equal(500, GlobalParam.mony);
        Assert.True(MSaveLoad.Load(3));
        Assert.Equal(slotMony, GlobalParam.mony);
    }

    [Theory]
    [InlineData(PrefsKind.WriteThrough, 1, true, true)]
    [InlineData(PrefsKind.WriteThrough, 2, true, true)]
    [InlineData(PrefsKind.FileStore, 1, false, false)]
    [InlineData(PrefsKind.FileStore, 2, true, true)]
    public void A_first_save_stopped_half_way_is_listed_exactly_when_it_is_there(PrefsKind kind, int stopAt, bool saved, bool listed)
    {
        // A run without a save, so that anything done on a first start is over before the changes
        // are counted.
        using (Run(kind)) { }
        m_Disk.PowerOn();
        using (Run(kind))
        {
            m_Disk.PowerOn();
            // With no earlier file to move aside, a FileStore save is complete after two changes.
            // With WriteThrough one change is enough, as the slot is then stored and the list is
            // made from it even without a summary.
            m_Disk.StopAt = stopAt;
            MSaveLoad.Save(7, false);
        }
        m_Disk.PowerOn();
        using var restarted = Run(kind);
        Assert.Equal(saved, MSaveLoad.HoldsSave(7));
        Assert.Equal(listed, MSaveLoad.LoadSlotHeader().header![7].enabled);
    }

    [Fact]
    public void A_refused_save_is_not_written_by_a_later_flush_of_another_store()
    {
        // The name under which the store writes its new file before moving it into place. A folder
        // of that name makes the write fail while the present file stays readable.
        var blocker = Path.Combine(m_Disk.PrefsFolder, PreferencesStore.DefaultFileName + ".tmp");
        using (var run = Run())
        {
            GlobalParam.mapLabel = MapSceneLabel.VILLAGE_03;
            GlobalParam.mony = 100;
            Assert.True(MSaveLoad.Save(2, false));

            // the store's file cannot be replaced: both saves are refused
            Directory.CreateDirectory(blocker);
            // A file inside keeps the folder from being removed as an empty one.
            File.WriteAllText(Path.Combine(blocker, "keep"), "x");
            GlobalParam.mony = 900;
            Assert.False(MSaveLoad.Save(2, false));
            Assert.False(MSaveLoad.Save(5, false));
            // A refused save must be undone in memory too: slot 5 is not shown as saved, and slot
            // 2 goes back to its 100 gold.
            Assert.False(GlobalParam.saveSlotHeader.header![5].enabled);
            Assert.Equal(100, GlobalParam.saveSlotHeader.header[2].mony);

            // the disk takes writes again; the device-wide record's flush must carry nothing of the refused saves
            Directory.Delete(blocker, true);
            // This flush writes the whole preferences file. Text of the refused saves still
            // waiting in memory would reach the disk with it, and the restart would find 900 gold
            // or a save in slot 5.
            Assert.True(MSaveLoad.SystemSave());
        }

        using var restart = Run();
        var headers = MSaveLoad.LoadSlotHeader().header!;
        Assert.Equal([2], Enumerable.Range(0, 12).Where(i => headers[i].enabled));
        Assert.Equal(100, headers[2].mony);
        Assert.False(MSaveLoad.HoldsSave(5));
        Assert.True(MSaveLoad.Load(2));
        Assert.Equal(100, GlobalParam.mony);
    }
}
