/// <summary>
/// Turns the global game state into saved records and back: twelve slots (0 .. 9 the player's, 10 the
/// autosave, 11 the battle retry), their summaries, the device-wide record and the language, each in its
/// own store of the preferences. Every save writes its entries and flushes in the same call.
/// </summary>
public static partial class MSaveLoad
{
    public const int SLOT_NUM = 12;
    public const string SLOT_KEY = "slot";
    public const string HEADER_KEY = "slot_header";
    public const string SYSTEM_KEY = "system";
    public const string LANGUAGE_KEY = "language_setting";
    public const string HEADER_STORE = "vorna_tumbel_header.dat";
    public const string OPTION_STORE = "vorna_tumbel_option.dat";
    public const string LANGUAGE_STORE = "language_setting";

    private const string DIRECTION_X = "Direction_X";
    private const string DIRECTION_Y = "Direction_Y";

    /// <summary>The preferences entry of a slot store: "vorna_tumbel_01" for slot 0 up to "vorna_tumbel_12".</summary>
    public static string SlotStoreName(int slot) => "vorna_tumbel_" + (slot + 1).ToString("00");

    /// <summary>
    /// Saves the global state into a slot and its summary into the header store, then flushes; false (logged) when the
    /// flush failed or the state is one a load would refuse. A refused save leaves both entries as they were, so no
    /// later flush of another save writes it.
    /// </summary>
    public static bool Save(int slot, bool ending)
    {
        if (!IsSlot(slot)) return false;
        var prefs = Prefs.Current;
        var slotBefore = StoredEntry.Of(prefs, SlotStoreName(slot));
        var headersBefore = StoredEntry.Of(prefs, HEADER_STORE);
        if (WriteSlot(slot, ending)) return true;
        slotBefore.PutBack(prefs);
        headersBefore.PutBack(prefs);
        // the summaries in memory as the store holds them again
        LoadSlotHeader();
        return false;
    }

    private static bool WriteSlot(int slot, bool ending)
    {
        var record = SlotBuffer(slot);
        bool withPosition = slot <= GlobalDefine.SAVE_AUTO_SLOT && GlobalParam.menuSaveLoadType != eMenuSaveLoadType.Ending;
        FillRecord(record, withPosition);
        record.ending = ending;
        // what the load would refuse is never written; what it would repair is written repaired
        if (!new SaveSlotCheck(slot).Repair(record, ending))
        {
            Log.Error($"[MSaveLoad] slot {slot} was not saved: the game's state is not one a load could take");
            return false;
        }

        var headers = HeaderSet();
        var h = headers.header![slot];
        // the summary of what is written, as checked
        h.enabled = true;
        h.season = record.season;
        h.calendarWeek = record.CalendarWeek;
        h.calendarDay = record.CalendarDay;
        h.calendarTime = record.CalendarTime;
        h.mapPos = record.mapLabel;
        h.barRank = record.barRank;
        h.mony = record.mony;
        h.clearNum = record.clearNum;
        h.ending = ending;
        for (int i = 0; i < SaveSlotHeader.PLAYER_NUM; i++) h.playerInfo[i] = HeaderChara(record.forcePlayer[i]);

        // the slot before its summary: a stop in between leaves a summary of the previous save, never one of a save that is not there
        var store = SlotStore(slot);
        store.SetClass(SLOT_KEY, record);
        store.Save();
        if (slot < GlobalDefine.SAVE_SLOT_MAX) headers.selectSlot = slot;
        return WriteHeaders();
    }

    /// <summary>
    /// Resets the global state and fills it from a slot; for every slot but 11 then changes to the saved
    /// field map. The record is checked and repaired first (see <see cref="SaveSlotCheck"/>). A slot that holds no
    /// save (never written, unreadable, or refused by the check) loads nothing: the state stays as it was and false
    /// is returned.
    /// </summary>
    public static bool Load(int slot)
    {
        if (!IsSlot(slot)) return false;
        GrowSlotBuffers();
        var record = SavedRecord(slot);
        if (record is null)
        {
            Log.Error($"[MSaveLoad] slot {slot} holds no save; nothing is loaded");
            return false;
        }
        bool endingSave = record.ending || HeaderSet().header![slot].ending;
        // the whole record is checked before the running game is touched
        if (!new SaveSlotCheck(slot).Repair(record, endingSave))
        {
            Log.Error($"[MSaveLoad] slot {slot} cannot be loaded; the game stays as it was");
            return false;
        }
        GlobalParam.saveSlotData[slot] = record;

        GlobalParam.Initialize();
        CopyRecord(record);
        foreach (var c in GlobalParam.playerInfo)
            if (c.saveParam.partyFlag) MCharaParam.PlayerSkillSet(c, false, false);

        // an unreadable header store stays as it is until the player saves
        bool headersReadable = !HeaderStore().IsUnreadable;
        if (slot < GlobalDefine.SAVE_SLOT_MAX)
        {
            HeaderSet().selectSlot = slot;
            if (headersReadable) WriteHeaders();
        }
        else if (slot == GlobalDefine.SAVE_AUTO_SLOT && headersReadable)
        {
            WriteHeaders();
        }

        GameSystem.LoadPreLoadTemplate(GlobalParam.worldMap);
        // the wallet holds the jewels; the slot's count is never read
        GlobalParam.jewel = Vorna_Billing.IsActive(true) ? Vorna_Billing.I!.GetPoint() : 0;
        if (RandomTableManager.IsActive(false)) RandomTableManager.I!.Initialize(record.randomPos);
        if (slot == GlobalDefine.SAVE_BATTLE_SLOT) return true;

        if (endingSave)
        {
            GlobalParam.mapLabel = MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_12);
            GlobalParam.worldMapPosition = MapPointLinkLabel.POINT_VILLAGE_12_01;
            GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
            GlobalParam.mapStartPoint = MapPointLinkLabel.POINT_VILLAGE_12_01;
            GlobalParam.mapStartPointRotation = new Vector2(0f, 1f);
        }
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(GlobalParam.mapLabel) : null;
        GlobalParam.activeEvent.Clear();
        if (!endingSave) GlobalParam.mapStartPoint = MapPointLinkLabel.NONE;
        GlobalParam.endEventLabel = EventListLabel.NONE;
        if (row is null || row.SceneName.Length == 0)
        {
            Log.Error($"[MSaveLoad] slot {slot}: the map {GlobalParam.mapLabel} has no scene; the scene stays");
            return true;
        }
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(row.SceneName, false);
        return true;
    }

    private static bool IsSlot(int slot)
    {
        if (slot >= 0 && slot < SLOT_NUM) return true;
        Log.Error($"[MSaveLoad] there is no slot {slot}");
        return false;
    }

    private static SaveSlotHeaderCharaInfo HeaderChara(PlayerLabel label)
        => label <= PlayerLabel.NONE || (int)label >= GlobalParam.playerInfo.Length
            ? new SaveSlotHeaderCharaInfo()
            : HeaderChara(label, GlobalParam.playerInfo[(int)label]);

    private static bool Flush()
    {
        if (Prefs.Current.Save()) return true;
        Log.Error("[MSaveLoad] the save could not be written");
        return false;
    }

    private readonly record struct StoredEntry(string Key, bool Had, string Text)
    {
        public static StoredEntry Of(IPreferences prefs, string key) => new(key, prefs.HasKey(key), prefs.GetString(key, ""));

        public void PutBack(IPreferences prefs)
        {
            if (Had) prefs.SetString(Key, Text);
            else prefs.DeleteKey(Key);
        }
    }

    private static void GrowSlotBuffers()
    {
        var buffers = GlobalParam.saveSlotData;
        if (buffers is not null && buffers.Length >= SLOT_NUM) return;
        var grown = new SaveSlotData?[SLOT_NUM];
        if (buffers is not null) Array.Copy(buffers, grown, Math.Min(buffers.Length, SLOT_NUM));
        GlobalParam.saveSlotData = grown;
    }

    private static SaveSlotData SlotBuffer(int slot)
    {
        GrowSlotBuffers();
        return GlobalParam.saveSlotData[slot] ??= new SaveSlotData();
    }

    // The field player's place and facing, or the stored ones when no field player is up.
    private static void ReadPlayerPlace(SaveSlotData record)
    {
        record.playerPosition = GlobalParam.playerPosition;
        var rotation = new float[2];
        CopyShorter(GlobalParam.playerRotation, rotation);
        if (MapPlayerController.IsActive(false))
        {
            var player = MapPlayerController.I!;
            record.playerPosition = player.transform.position;
            if (player.animator.IsAlive())
            {
                rotation[0] = player.animator!.GetFloat(DIRECTION_X);
                rotation[1] = player.animator.GetFloat(DIRECTION_Y);
            }
        }
        record.playerRotation = rotation;
    }
}
