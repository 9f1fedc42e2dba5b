/// <summary>
/// The list of what may go in the selected slot: a first tap previews the piece on the member's panels, a second puts
/// it in and returns to the slot view. It opens on the first step after <see cref="init"/> is set.
/// </summary>
public class MenuEquipList_Controller : SingletonComponent<MenuEquipList_Controller>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public bool init;
    public MenuEquipList_List? list;
    public int selectPos = -1;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public void SetView(int flag) => SetView(flag != 0);

    public bool GetView() => TavernPanel.GetView(hideObject);

    protected override void Update()
    {
        if (!init) return;
        selectPos = -1;
        SetView(true);
        if (list.IsAlive())
        {
            list!.m_OnSelect = OnItemSelect;
            list.m_SelectPos = -1;
            list.Init();
            if (list.Count > 0) ItemSelect(0, false);
        }
        init = false;
    }

    public void OnItemSelect(int row)
    {
        if (!GetView()) return;
        ItemSelect(row, true);
    }

    public void ItemSelect(int row, bool useSE)
    {
        var e = list.IsAlive() ? list!.Get(row) : null;
        var c = MenuEquip.Member;
        if (e is null || c is null || !MenuEquip.IsActive(false)) return;
        var screen = MenuEquip.I!;
        if (row != selectPos)
        {
            if (useSE) TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
            selectPos = row;
            if (screen.charaInfo.IsAlive()) screen.charaInfo!.Init(c, true, e, ItemLabel.NONE);
            if (screen.equipInfo.IsAlive()) screen.equipInfo!.Init(e, false);
            if (screen.specInfo.IsAlive()) screen.specInfo!.Init(c, e);
            if (screen.registInfo.IsAlive()) screen.registInfo!.Init(c, e);
            MItem.UpdateNewFlag(e.label);
            list!.m_SelectPos = selectPos;
            list.UpdateCall();
            return;
        }
        MMenuEquip.Equip(c, screen.selectSlot, e);
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        screen.Cancel(false);
    }
}
