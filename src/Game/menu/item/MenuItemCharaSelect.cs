using System.Collections;

/// <summary>
/// The member choice of the item screen: the item being used with its count, and a card per party place. A tap
/// on a highlighted card uses one on that member (or the party); the choice stays open while another use can
/// help somebody, else it goes back to the list after half a second under the tap plate.
/// </summary>
public class MenuItemCharaSelect : SingletonComponent<MenuItemCharaSelect>
{
    public const float USE_WAIT = 0.5f;

    public SceneObject? hideObject;
    public ItemList_ListItem? itemInfo;
    public CharaMiniInfo?[] charaMiniInfo = new CharaMiniInfo?[MItemUse.PARTY_PLACES];
    public ItemInfo? m_ItemInfo;
    // true while the half second before the list runs, so no second use can start
    public bool m_Wait;

    private readonly List<CharacterInfo> m_Changed = new();

    private static ExcelDBController Excel => GameSystem.I!.excel;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
        if (flag) return;
        foreach (var card in charaMiniInfo)
        {
            if (!card.IsAlive()) continue;
            if (card!.healEffect.IsAlive()) card.healEffect!.SetActive(false);
            if (card.lvupEffect.IsAlive()) card.lvupEffect!.SetActive(false);
        }
    }

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool IsShown() => hideObject.IsAlive() && hideObject!.activeSelf;

    public void Init(ItemLabel label)
    {
        SetActive(true);
        m_Wait = false;
        m_ItemInfo = MItem.GetInfo(label);
        if (itemInfo.IsAlive())
        {
            var row = itemInfo!;
            row.SetBase(Excel.GetData(label), false);
            row.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
            row.SetMony(false, 0);
            row.SetExp(false, 0);
            row.SetEquip(false, 0);
            row.SetNum(true, m_ItemInfo.have);
        }
        DrawCards();
    }

    private void DrawCards()
    {
        var label = m_ItemInfo?.label ?? ItemLabel.NONE;
        for (int p = 0; p < charaMiniInfo.Length && p < MItemUse.PARTY_PLACES; p++)
        {
            var card = charaMiniInfo[p];
            if (!card.IsAlive()) continue;
            var member = MItemUse.Member(p);
            if (member is null)
            {
                card!.Init(null, false, null, label, null);
                continue;
            }
            member.menuNo = p;
            card!.Init(member, MItemUse.TargetCheck(label, member), null, label, OnSelect);
        }
    }

    /// <summary>A highlighted card's tap: one item used on its member.</summary>
    public void OnSelect(CharacterInfo member)
    {
        if (m_Wait || m_ItemInfo is null || !IsShown()) return;
        var label = m_ItemInfo.label;
        if (m_ItemInfo.have <= 0 || !MItemUse.TargetCheck(label, member)) return;
        MItemUse.Apply(label, member, m_Changed);
        foreach (var c in m_Changed) RestartHeal(c);
        if (m_Changed.Count > 0) ShopMenu_Controller.PlaySE(SELabel.SE_BATTLE_018);
        int left = MItem.AddItem(ITEM_TYPE.ITEM, (int)label, -1);
        if (itemInfo.IsAlive()) itemInfo!.SetNum(true, left);
        DrawCards();
        if (left > 0 && MItemUse.FirstTarget(label) >= 0) return;
        StartRoutine(ItemUseWait());
    }

    private void RestartHeal(CharacterInfo c)
    {
        int p = c.menuNo;
        if (p < 0 || p >= charaMiniInfo.Length || !charaMiniInfo[p].IsAlive()) return;
        var effect = charaMiniInfo[p]!.healEffect;
        if (!effect.IsAlive()) return;
        effect!.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>The last possible use: input held for half a second, then back to the list.</summary>
    public IEnumerator ItemUseWait()
    {
        m_Wait = true;
        GlobalParam.escapeCallback = null;
        bool plate = FullTapPlate_Controller.IsActive(false);
        if (plate) FullTapPlate_Controller.I!.SetActive(true, null);
        try
        {
            yield return new WaitForSeconds(USE_WAIT);
        }
        finally
        {
            if (plate && FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(false, null);
            m_Wait = false;
        }
        if (MenuItemList_Controller.IsActive(false)) MenuItemList_Controller.I!.Cancel(false);
    }
}
