/// <summary>The debug top list's 37 recycled rows.</summary>
public class DebugTopList_List : UIScrollListBase
{
    /// <summary>
    /// The controller resets its selection to -1 before calling this, so the closing
    /// OnItemSelect(0) counts as a first tap and only selects row 0. It comes last because it also
    /// asks the list to update, which needs the row count set.
    /// </summary>
    public void Initialize()
    {
        SetView(true);
        InitSystem(MDebugMenu.ROW_NUM, true);
        if (infiniteScroll.IsAlive()) infiniteScroll!.InitializeScroll(0);
        if (DebugTopList_Controller.IsActive(true)) DebugTopList_Controller.I!.OnItemSelect(0);
    }

    public override void OnUpdateItem(int itemCount, SceneObject obj)
    {
        // Keeps the index within 0..36, the range for which GetRow returns a row, so its result
        // needs no null check below.
        if (itemCount < 0 || itemCount >= MDebugMenu.ROW_NUM) return;
        var item = obj.GetComponent<DebugTopList_ListItem>();
        if (!item.IsAlive()) return;
        var controller = DebugTopList_Controller.IsActive(true) ? DebugTopList_Controller.I : null;
        // the sales and Voze rows keep the next rank's row taken now for their buttons
        var next = itemCount is MDebugMenu.ROW_SALES or MDebugMenu.ROW_VOZE ? MDebugMenu.NextRank() : null;
        var row = MDebugMenu.GetRow(itemCount, next)!;
        int index = itemCount;
        // Rows are recycled, so the handler is overwritten even without a controller; null drops
        // the one left from an earlier index.
        item!.onSelect = controller.IsAlive() ? controller!.OnItemSelect : null;
        item.selectID = itemCount;
        if (item.windowImage.IsAlive())
            item.windowImage!.color = controller.IsAlive() && controller!.selectPos == itemCount ? GlobalDefine.BCOLOR_SELECT : Color.white;
        // At rank 3 the sales row holds rank 4's row, so MAX writes that row's Sales; at rank 10
        // it is null and MAX writes 9999999.
        GlobalDefine.CallbackSelectID param = code => MDebugMenu.OnParam(index, code, next);
        switch (row.kind)
        {
            case eDebugRowKind.OnOff: item.SetParam_OnOff(row.title, row.number, this, param); break;
            case eDebugRowKind.Param:
                item.SetParam_Param(row.title, row.minText, row.m01Text, row.p01Text, row.maxText, row.number, this, param);
                break;
            case eDebugRowKind.ParamFloat:
                item.SetParam_Param(row.title, row.minText, row.m01Text, row.p01Text, row.maxText, row.fnumber, this, param);
                break;
            case eDebugRowKind.Button: item.SetParam_Button(row.title, () => MDebugMenu.OnButton(index)); break;
            default: item.SetParam_Title(row.title); break;
        }
    }
}
