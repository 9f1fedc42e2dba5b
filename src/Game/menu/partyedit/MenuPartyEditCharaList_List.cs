/// <summary>The joined characters' rows of the party edit's list; the one tapped once is tinted.</summary>
public class MenuPartyEditCharaList_List : UIScrollListBase
{
    public List<PlayerLabel> m_PlayerList = new();

    public void Init()
    {
        // The candidates must be gathered first, because the scroll is set up with their count.
        MMenuPartyEdit.Candidates(m_PlayerList);
        InitSystem(m_PlayerList.Count, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0f);
        UpdateCall();
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        var row = obj.GetComponent<CharaList_ListItem>();
        if (!row.IsAlive()) return;
        // The scroll can ask for an index beyond the list; such a row is hidden, and a valid index
        // shows it again.
        if (itemCount < 0 || itemCount >= m_PlayerList.Count)
        {
            obj.SetActive(false);
            return;
        }
        obj.SetActive(true);
        var c = MCharaParam.GetForceCharaInfo(m_PlayerList[itemCount]);
        if (c is null) return;
        // Without a live controller the row is still drawn, but with no tap handler and no tint.
        var owner = MenuPartyEditCharaList_Controller.IsActive(false) ? MenuPartyEditCharaList_Controller.I : null;
        row!.SetParam(c, owner.IsAlive() ? owner!.OnSelect : null);
        bool selected = owner.IsAlive() && owner!.selectChara == c.saveParam.playerLabel;
        if (row.windowImage.IsAlive()) row.windowImage!.color = selected ? GlobalDefine.BCOLOR_SELECT : Color.white;
    }
}
