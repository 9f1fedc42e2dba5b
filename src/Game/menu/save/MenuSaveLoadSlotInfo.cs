/*
 * Shows one save slot's header as text, party windows and markers, and decides whether the action
 * button can be pressed. Init does all the work in one pass: it reveals the panel, then writes or
 * blanks each part, so nothing from the slot shown before remains. Each reference is checked with
 * IsAlive before use, so a part that isn't wired up is skipped. The formatting of day, place and
 * time comes from MMenuSaveLoad.
 */
using System.Globalization;

/// <summary>The slot panel of the save screen: one slot's summary, its party, the slot markers and the action button.</summary>
public class MenuSaveLoadSlotInfo : Behaviour
{
    public SceneObject? hideObject;
    public Text? slotText;
    public Text? dayText;
    public Text? posText;
    public Text? timeText;
    public Text? rankText;
    public Text? monyText;
    public Text? buttonText;
    // one window per party place: the window and its line (name, level, points)
    public SceneObject?[] charaWindow = new SceneObject?[SaveSlotHeader.PLAYER_NUM];
    public Text?[] charaText = new Text?[SaveSlotHeader.PLAYER_NUM];
    /// <summary>
    /// Indexed by slot id, one marker per slot; Init gives the shown slot sprite 1 and the others
    /// sprite 0.
    /// </summary>
    public SpriteChanger?[] slotPosImage = new SpriteChanger?[GlobalDefine.SAVE_SLOT_MAX];
    public SceneObject? starImage;
    public Button? button;

    /// <summary>
    /// The panel stays hidden until the first Init shows it.
    /// </summary>
    protected override void Awake()
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(false);
    }

    /// <summary>Fills the panel for slot <paramref name="id"/>; an unused slot can only be saved to.</summary>
    public void Init(SaveSlotHeader? slotHeader, int id, bool save)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(true);
        Set(slotText, MMenuSaveLoad.SlotName(id));
        Set(buttonText, GlobalText.GetText(save ? SystemStringLabel.TOP_WINDOW_TITLE_SAVE : SystemStringLabel.TOP_WINDOW_TITLE_LOAD));
        for (int i = 0; i < slotPosImage.Length; i++)
        {
            var marker = slotPosImage[i];
            // A marker with fewer than two sprites is left alone, because index 1 would not exist.
            if (marker.IsAlive() && marker!.spriteList.Length > 1) marker.ChangeSprite(i == id ? 1 : 0, false);
        }

        // Null and a header with enabled false both count as unused. The later slotHeader!
        // accesses rely on this flag being tested first.
        bool used = slotHeader is { enabled: true };
        Set(dayText, used ? MMenuSaveLoad.DayText(slotHeader!) : "");
        Set(posText, used ? MMenuSaveLoad.PlaceText(slotHeader!) : "");
        Set(timeText, used ? MMenuSaveLoad.TimeText(slotHeader!.calendarTime) : "");
        Set(rankText, used ? ((int)slotHeader!.barRank).ToString(CultureInfo.InvariantCulture) : "");
        Set(monyText, used ? slotHeader!.mony.ToString(CultureInfo.InvariantCulture) : "");
        if (starImage.IsAlive()) starImage!.SetActive(used && slotHeader!.clearNum > 0);
        // An empty slot gives false when loading and true when saving; a used slot gives true in
        // both modes.
        if (button.IsAlive()) button!.interactable = used || save;
        for (int i = 0; i < charaWindow.Length; i++)
        {
            // A header with fewer players than windows yields null for the extra places, which
            // hides their windows.
            var member = used && i < slotHeader!.playerInfo.Length ? slotHeader.playerInfo[i] : null;
            bool shown = member is not null && member.label != PlayerLabel.NONE;
            if (charaWindow[i].IsAlive()) charaWindow[i]!.SetActive(shown);
            if (shown && i < charaText.Length) Set(charaText[i], MemberText(member!));
        }
    }

    /// <summary>Whether the action button takes a tap.</summary>
    public bool CanAct => button.IsAlive() && button!.interactable;

    private static string MemberText(SaveSlotHeaderCharaInfo member)
    {
        // Without an active GameSystem or a row for the label, the label's enum name stands in for
        // the character's name.
        var row = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(member.label) : null;
        string name = row is null ? member.label.ToString() : GlobalText.GetCharacterName(row);
        return string.Create(CultureInfo.InvariantCulture,
            $"{name} Lv{member.lv} HP {member.nowHp}/{member.maxHp} MP {member.nowMp}/{member.maxMp}");
    }

    private static void Set(Text? text, string value)
    {
        if (text.IsAlive()) text!.text = value;
    }
}
