public static partial class MSaveLoad
{
    /// <summary>
    /// Reads the slot-header store into the global state and repairs it from the slot stores: a summary whose slot
    /// holds no save shows as unused; a missing, broken or unused summary of a slot that holds a save is made again
    /// from that save, so no save is ever missing from the lists. Nothing is written back here.
    /// </summary>
    public static SaveSlotHeaderSet LoadSlotHeader()
    {
        var store = HeaderStore();
        store.Load();
        var set = store.GetClass(HEADER_KEY, new SaveSlotHeaderSet());
        set.Check();
        GlobalParam.saveSlotHeader = set;
        Repair(set, verifyListed: true);
        return set;
    }

    /// <summary>Whether a slot store holds a save record that its load would take.</summary>
    public static bool HoldsSave(int slot) => IsSlot(slot) && LoadableRecord(slot, ListedEnding(slot)) is not null;

    // The slot's record as its load would check it, or none when unreadable or refused; nothing is logged.
    private static SaveSlotData? LoadableRecord(int slot, bool listedEnding)
    {
        var record = SavedRecord(slot);
        if (record is null) return null;
        return new SaveSlotCheck(slot, quiet: true).Repair(record, record.ending || listedEnding) ? record : null;
    }

    private static bool ListedEnding(int slot)
        => GlobalParam.saveSlotHeader?.header is { } headers && slot < headers.Length && headers[slot] is { ending: true };

    // The slot's record, or none when the slot was never saved or its record is unreadable.
    private static SaveSlotData? SavedRecord(int slot)
    {
        var store = SlotStore(slot);
        store.Load();
        if (!store.ContainsKey(SLOT_KEY)) return null;
        var none = new SaveSlotData();
        var record = store.GetClass(SLOT_KEY, none);
        return ReferenceEquals(record, none) ? null : record;
    }

    // The global header set with its twelve whole summaries.
    private static SaveSlotHeaderSet HeaderSet()
    {
        var set = GlobalParam.saveSlotHeader ??= new SaveSlotHeaderSet();
        Repair(set, verifyListed: false);
        return set;
    }

    /// <summary>
    /// Twelve whole summaries: a missing array or entry, or one without its three party places, is made again from
    /// its slot (or is unused when the slot holds no save), and so is an unused one whose slot holds a save. With
    /// <paramref name="verifyListed"/> a listed slot whose store holds no save shows as unused.
    /// </summary>
    private static void Repair(SaveSlotHeaderSet set, bool verifyListed)
    {
        if (set.header is null)
        {
            Log.Warning("[MSaveLoad] the slot summaries are missing; they are made again from the slots");
            set.header = new SaveSlotHeader[SaveSlotHeaderSet.HEADER_NUM];
        }
        set.Check();
        var headers = set.header;
        for (int slot = 0; slot < SLOT_NUM; slot++)
        {
            var h = headers[slot];
            bool whole = h is not null && h.playerInfo is { Length: SaveSlotHeader.PLAYER_NUM } party && Array.TrueForAll(party, p => p is not null);
            if (whole && h!.enabled)
            {
                if (!verifyListed || LoadableRecord(slot, h.ending) is not null) continue;
                Log.Warning($"[MSaveLoad] slot {slot} is listed as saved but holds no save a load would take; it shows as unused");
                h.enabled = false;
                continue;
            }
            // an unused summary of a slot never saved costs no more than reading its empty store
            var record = LoadableRecord(slot, false);
            if (record is null)
            {
                if (!whole) headers[slot] = new SaveSlotHeader();
                continue;
            }
            Log.Warning($"[MSaveLoad] the summary of slot {slot} is {(whole ? "missing from the list" : "damaged")}; it is made again from the slot");
            headers[slot] = Summary(record);
        }
    }

    // The summary of a save as its save would have written it, from the record as its load would take it.
    private static SaveSlotHeader Summary(SaveSlotData record)
    {
        var h = new SaveSlotHeader
        {
            enabled = true,
            season = record.season,
            calendarWeek = record.CalendarWeek,
            calendarDay = record.CalendarDay,
            calendarTime = record.CalendarTime,
            mapPos = record.mapLabel,
            barRank = record.barRank,
            mony = record.mony,
            clearNum = record.clearNum,
            ending = record.ending,
        };
        var saved = record.playerSaveParam;
        for (int i = 0; i < SaveSlotHeader.PLAYER_NUM; i++)
        {
            var label = record.forcePlayer is { } force && i < force.Length ? force[i] : PlayerLabel.NONE;
            var param = saved is not null && (int)label > 0 && (int)label < saved.Length ? saved[(int)label] : null;
            if (param is null)
            {
                h.playerInfo[i] = new SaveSlotHeaderCharaInfo();
                continue;
            }
            // a record without the arrays the maxima are figured from shows its level and points only
            if (param.equip is null || param.boostItemNum is not { Length: > (int)CharaParamType.MpMax } || param.stateList is null)
            {
                h.playerInfo[i] = new SaveSlotHeaderCharaInfo { label = label, lv = param.lv, nowHp = param.hpNow, nowMp = param.mpNow };
                continue;
            }
            var c = new CharacterInfo { characterType = eCharacterType.Player, saveParam = param };
            c.GetSaveParam();
            h.playerInfo[i] = HeaderChara(label, c);
        }
        return h;
    }

    private static SaveSlotHeaderCharaInfo HeaderChara(PlayerLabel label, CharacterInfo c) => new()
    {
        label = label,
        lv = c.saveParam.lv,
        nowHp = c.saveParam.hpNow,
        maxHp = MCharaParam.GetParam(c, CharaParamType.HpMax),
        nowMp = c.saveParam.mpNow,
        maxMp = MCharaParam.GetParam(c, CharaParamType.MpMax),
    };

    // The summaries as the slot stores hold them, then flushed.
    private static bool WriteHeaders()
    {
        var set = HeaderSet();
        var store = HeaderStore();
        store.SetClass(HEADER_KEY, set);
        store.Save();
        return Flush();
    }
}
