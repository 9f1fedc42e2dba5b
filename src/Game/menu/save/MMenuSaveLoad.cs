using System.Globalization;

/// <summary>
/// The save screen's rules over the slots, callable without widgets: the slot arrows, the summary texts, and a save
/// or load that leaves nothing half done when the store refuses it.
/// </summary>
public static class MMenuSaveLoad
{
    private static readonly SystemStringLabel[] s_Season =
    {
        SystemStringLabel.SLOT_SEASON_1, SystemStringLabel.SLOT_SEASON_2, SystemStringLabel.SLOT_SEASON_3, SystemStringLabel.SLOT_SEASON_4,
    };

    private static readonly SystemStringLabel[] s_Day =
    {
        SystemStringLabel.SLOT_WEARK_1, SystemStringLabel.SLOT_WEARK_2, SystemStringLabel.SLOT_WEARK_3, SystemStringLabel.SLOT_WEARK_4,
    };

    /// <summary>The slot an arrow shows: one step, wrapping from 0 to 9 and from 9 to 0.</summary>
    public static int StepSlot(int slot, int direct)
    {
        int n = slot + direct;
        if (n < 0) return GlobalDefine.SAVE_SLOT_MAX - 1;
        if (n >= GlobalDefine.SAVE_SLOT_MAX) return 0;
        return n;
    }

    /// <summary>The play time as hours and minutes, two digits at least, hours without a cap.</summary>
    public static string TimeText(float calendarTime)
    {
        double whole = Math.Floor(calendarTime);
        long s = whole <= 0 ? 0 : whole >= long.MaxValue ? long.MaxValue : (long)whole;
        long hours = s / 3600;
        long minutes = s % 3600 / 60;
        return hours.ToString("00", CultureInfo.InvariantCulture) + "：" + minutes.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>The season, the week, the week's label and the day, joined without spaces.</summary>
    public static string DayText(SaveSlotHeader h)
    {
        string season = h.season >= 0 && h.season < s_Season.Length ? GlobalText.GetText(s_Season[h.season]) : "";
        string day = h.calendarDay >= 0 && h.calendarDay < s_Day.Length ? GlobalText.GetText(s_Day[h.calendarDay]) : "";
        return season + h.calendarWeek.ToString(CultureInfo.InvariantCulture) + GlobalText.GetText(SystemStringLabel.SLOT_WEARK_LABEL) + day;
    }

    /// <summary>The place of a slot: the map's save name, or the clear word for the ending's save.</summary>
    public static string PlaceText(SaveSlotHeader h)
    {
        if (h.ending) return GlobalText.GetText(SystemStringLabel.SLOT_LABEL_CLEAR);
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(h.mapPos) : null;
        return row is null ? "" : GlobalText.GetSaveName(row);
    }

    /// <summary>The summary of a player slot, none outside 0 .. 9.</summary>
    public static SaveSlotHeader? Header(int slot)
    {
        var headers = GlobalParam.saveSlotHeader?.header;
        return slot >= 0 && slot < GlobalDefine.SAVE_SLOT_MAX && headers is not null && slot < headers.Length ? headers[slot] : null;
    }

    /// <summary>The slot's name as its panel shows it: "Slot1" for slot 0.</summary>
    public static string SlotName(int slot)
        => GlobalText.GetText(SystemStringLabel.SLOT_LABEL) + (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Saves the game into a player slot; a refused save leaves the slot and the summaries as the store holds them.</summary>
    public static bool Save(int slot, bool ending)
    {
        if (MSaveLoad.Save(slot, ending)) return true;
        // named as the screen names it, so the log and the notice speak of the same slot
        Log.Error($"[MenuSaveLoad] {SlotName(slot)} was not saved; it stays as it was");
        return false;
    }

    /// <summary>Loads a player slot; false, with the running game untouched, when the slot holds no readable save.</summary>
    public static bool Load(int slot)
    {
        if (MSaveLoad.Load(slot)) return true;
        // the lists show what the store really holds
        MSaveLoad.LoadSlotHeader();
        return false;
    }
}
