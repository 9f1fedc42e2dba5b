/*
 * Fills one row of a character list from a character's save data and reports a tap on it. SetParam
 * stores the character and callback, then writes the face, name and level and switches between the
 * two party marks by what IsMember finds in GlobalParam.forcePlayer. OnSelect hands the stored
 * character back.
 */
using System.Globalization;

/// <summary>A row of the joined characters' list: face, name, level, and whether the character is in the party.</summary>
public class CharaList_ListItem : InfiniteScrollItemBase
{
    public Image? windowImage;
    public Image? faceImage;
    public Text? nameText;
    public Text? lvText;
    public SceneObject? membarText;
    public SceneObject? offText;
    public GlobalDefine.CallbackCharaInfo? m_onSelect;
    public CharacterInfo? m_CharacterInfo;

    public void SetParam(CharacterInfo pCharaInfo, GlobalDefine.CallbackCharaInfo? callback)
    {
        m_CharacterInfo = pCharaInfo;
        m_onSelect = callback;
        var p = pCharaInfo.saveParam;
        var row = GameSystem.I!.excel.GetData(p.playerLabel);
        // Without a data row the picture and name are cleared, so a reused row does not keep the
        // previous character's.
        if (faceImage.IsAlive()) faceImage!.sprite = row is null ? null : GlobalParam.GetSystemAtlas01(row.BattleFaceName);
        if (nameText.IsAlive()) nameText!.text = row is null ? "" : GlobalText.GetCharacterName(row);
        if (lvText.IsAlive()) lvText!.text = p.lv.ToString(CultureInfo.InvariantCulture);
        bool member = IsMember(p.playerLabel);
        if (membarText.IsAlive()) membarText!.SetActive(member);
        if (offText.IsAlive()) offText!.SetActive(!member);
    }

    /// <summary>Whether the character stands in one of the party's places.</summary>
    public static bool IsMember(PlayerLabel label)
    {
        // A vacant place holds NONE as well, so NONE must not match one.
        if (label == PlayerLabel.NONE) return false;
        foreach (var place in GlobalParam.forcePlayer)
            if (place != PlayerLabel.NONE && place == label) return true;
        return false;
    }

    public void OnSelect()
    {
        // Does nothing until SetParam has given both a character and a callback.
        if (m_onSelect is not null && m_CharacterInfo is not null) m_onSelect(m_CharacterInfo);
    }
}
