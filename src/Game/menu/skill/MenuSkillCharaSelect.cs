/*
 * Runs a skill on a tapped party member and keeps the panel open while someone can still be
 * helped. Init must come first, since it stores the user and skill that every later step reads. A
 * tap reaches OnSelect, where MMenuSkill.UseSkill changes the members and fills m_Helped; the
 * cost, list rows and cards are then redrawn from the new values. Closing goes through
 * MenuSkillList_Controller.Cancel, which hides this panel and shows the list again.
 */
using System.Collections;

/// <summary>
/// The target panel of a skill used outside battle: the skill's row with its cost and the three places' cards, of
/// which only those the skill fits can be tapped. When a use leaves nobody to help, the list comes back after a moment.
/// </summary>
public class MenuSkillCharaSelect : SingletonComponent<MenuSkillCharaSelect>
{
    public const float CLOSE_WAIT = 0.5f;
    private const int PLACE_NUM = 3;

    public SceneObject? hideObject;
    public ItemList_ListItem? itemInfo;
    public CharaMiniInfo?[] charaMiniInfo = new CharaMiniInfo?[PLACE_NUM];
    public SkillLabel m_SkillLabel;
    public CharacterInfo? m_CharacterInfo;
    /// <summary>
    /// One flag per party place, reused between taps; UseSkill clears it before marking.
    /// </summary>
    private readonly bool[] m_Helped = new bool[PLACE_NUM];

    protected override void OnAwake() => SetActive(false);

    public bool IsOpen => hideObject.IsAlive() && hideObject!.activeSelf;

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
        // Closing also switches off the cards' effects, so they are not still active when the
        // panel opens again.
        if (flag) return;
        foreach (var card in charaMiniInfo)
        {
            if (!card.IsAlive()) continue;
            if (card!.healEffect.IsAlive()) card.healEffect!.SetActive(false);
            if (card.lvupEffect.IsAlive()) card.lvupEffect!.SetActive(false);
        }
    }

    public void Init(CharacterInfo user, SkillLabel skill)
    {
        m_CharacterInfo = user;
        m_SkillLabel = skill;
        SetActive(true);
        if (itemInfo.IsAlive())
        {
            var row = GameSystem.I!.excel.GetData(skill);
            itemInfo!.SetBase(row, true);
            // The item row is borrowed to show a skill, so its type, money, exp and equip parts
            // are cleared and only the number is used, for the cost.
            itemInfo.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            itemInfo.SetMony(false, 0);
            itemInfo.SetExp(false, 0);
            itemInfo.SetEquip(false, 0);
        }
        DrawCost();
        UpdateCards();
    }

    private void DrawCost()
    {
        if (!itemInfo.IsAlive() || m_CharacterInfo is null) return;
        int cost = MBattleSkill.GetUseMp(m_SkillLabel, m_CharacterInfo);
        // Only a shortage turns the cost red: cost 12 with 10 MP is red, with exactly 12 MP it is
        // white.
        itemInfo!.SetNum(true, cost, m_CharacterInfo.saveParam.mpNow < cost ? GlobalDefine.FCOLOR_RED2 : GlobalDefine.FCOLOR_WHITE);
    }

    /// <summary>Each place's card, tappable only when the skill fits its member now.</summary>
    public void UpdateCards()
    {
        for (int p = 0; p < PLACE_NUM && p < charaMiniInfo.Length; p++)
        {
            var card = charaMiniInfo[p];
            if (!card.IsAlive()) continue;
            var member = MCharaParam.GetForceCharaInfo(p);
            if (member is null || m_CharacterInfo is null)
            {
                // An empty place gets a card with no member and no tap callback.
                card!.Init(null, false, null, ItemLabel.NONE, null);
                continue;
            }
            bool fits = MBattleSkill.TargetCheck(m_SkillLabel, m_CharacterInfo, member, false);
            card!.Init(member, fits, null, ItemLabel.NONE, OnSelect);
            member.menuNo = p;
        }
    }

    public void OnSelect(CharacterInfo target)
    {
        var user = m_CharacterInfo;
        // A refused use, when the user lacks the MP, ends here with no sound or redraw.
        if (user is null || !MMenuSkill.UseSkill(m_SkillLabel, user, target, m_Helped)) return;
        bool any = false;
        for (int p = 0; p < PLACE_NUM && p < charaMiniInfo.Length; p++)
        {
            if (!m_Helped[p]) continue;
            any = true;
            var card = charaMiniInfo[p];
            if (card.IsAlive() && card!.healEffect.IsAlive())
            {
                // Off and then on restarts an effect that is still active from an earlier use.
                card.healEffect!.SetActive(false);
                card.healEffect.SetActive(true);
            }
        }
        if (any) MenuScreenParts.PlaySE(SELabel.SE_BATTLE_018);
        DrawCost();
        var list = MenuSkillList_Controller.IsActive(false) ? MenuSkillList_Controller.I : null;
        if (list.IsAlive()) list!.RedrawRows();
        // Whether the skill fits depends on the members' state after the use, so the cards are
        // checked again.
        UpdateCards();
        // The panel closes itself only when the check finds no further use; otherwise it stays for
        // another tap.
        if (!MBattleSkill.UseTargetCheck(m_SkillLabel, user, false)) StartRoutine(CloseEnumerator());
    }

    // nothing is left to do here: a moment to see the result, no tap meanwhile, then the list
    private IEnumerator CloseEnumerator()
    {
        var plate = FullTapPlate_Controller.IsActive(false) ? FullTapPlate_Controller.I : null;
        if (plate.IsAlive()) plate!.SetActive(true, null);
        try
        {
            yield return new WaitForSeconds(CLOSE_WAIT);
            // Passing false closes without the cancel sound, as no one pressed back.
            if (MenuSkillList_Controller.IsActive(false)) MenuSkillList_Controller.I!.Cancel(false);
        }
        finally
        {
            // In finally, so the plate is taken away even if Cancel throws.
            if (plate.IsAlive()) plate!.SetActive(false, null);
        }
    }
}
