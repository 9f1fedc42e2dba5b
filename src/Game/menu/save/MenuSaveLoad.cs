using System.Globalization;

/// <summary>
/// The menu's save screen in its smallest form: the player's ten slots, each saved by a tap, and the way out.
/// Opened by the ending, it saves the cleared game and its way out goes back to the title.
/// </summary>
public class MenuSaveLoad : SingletonComponent<MenuSaveLoad>
{
    private static readonly SystemStringLabel[] s_SeasonText =
    {
        SystemStringLabel.SEASON_1, SystemStringLabel.SEASON_2, SystemStringLabel.SEASON_3, SystemStringLabel.SEASON_4,
    };

    public Text?[] slotText = new Text?[GlobalDefine.SAVE_SLOT_MAX];
    public Text? messageText;
    // the screen's own words, content: an empty slot, and the line after a save or a failed one
    public string emptyText = "";
    public string savedText = "";
    public string failedText = "";
    public eMenuSaveLoadType m_Type;

    /// <summary>Each entry into the screen: its mode from the opener, a clear line, the slots as saved.</summary>
    public void Open()
    {
        m_Type = GlobalParam.menuSaveLoadType;
        sceneObject.SetActive(true);
        if (messageText.IsAlive()) messageText!.text = "";
        Refresh();
    }

    /// <summary>Hidden on leaving; the object stays for the next visit.</summary>
    public void Close() => sceneObject.SetActive(false);

    /// <summary>Saves the game into the slot (0 .. 9) and shows the slot's new summary.</summary>
    public void OnTapSlot(int slot)
    {
        if (slot < 0 || slot >= GlobalDefine.SAVE_SLOT_MAX) return;
        bool saved = MSaveLoad.Save(slot, m_Type == eMenuSaveLoadType.Ending);
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)(saved ? SELabel.SE_SYSTEM_004 : SELabel.SE_SYSTEM_003), 0f, 1f);
        if (messageText.IsAlive())
            messageText!.text = string.Format(CultureInfo.InvariantCulture, saved ? savedText : failedText, slot + 1);
        Refresh();
    }

    /// <summary>The way out (also the Back key): the ending's screen goes back to the title, any other closes the menu.</summary>
    public void OnCancel()
    {
        GlobalParam.escapeCallback = null;
        if (m_Type == eMenuSaveLoadType.Ending && EndingManager.IsActive(true))
        {
            if (MenuManager.IsActive(false)) MenuManager.I!.InputOff();
            EndingManager.I!.EndMenu(SELabel.SE_SYSTEM_003);
            return;
        }
        if (MenuManager.IsActive(false)) MenuManager.I!.OnTapClose();
    }

    /// <summary>Each slot's line: its number, then the saved day or the empty mark.</summary>
    public void Refresh()
    {
        var headers = MSaveLoad.LoadSlotHeader().header;
        for (int i = 0; i < slotText.Length; i++)
        {
            if (!slotText[i].IsAlive()) continue;
            var h = headers is not null && i < headers.Length ? headers[i] : null;
            slotText[i]!.text = (i + 1).ToString(CultureInfo.InvariantCulture) + "  " + (h is { enabled: true } ? Summary(h) : emptyText);
        }
    }

    private static string Summary(SaveSlotHeader h)
    {
        string season = h.season >= 0 && h.season < s_SeasonText.Length ? GlobalText.GetText(s_SeasonText[h.season]) : "";
        return season + " " + h.calendarWeek.ToString(CultureInfo.InvariantCulture) + " " + GlobalText.GetText(SystemStringLabel.WEARK_LABEL)
            + (h.clearNum > 0 ? " ★" + h.clearNum.ToString(CultureInfo.InvariantCulture) : "");
    }
}
