/// <summary>The debug top list's screen: the row selection, the way into the editor lists and the way out.</summary>
public class DebugTopList_Controller : SingletonComponent<DebugTopList_Controller>
{
    public CanvasGroup? hideObject;
    public DebugTopList_List? list;
    public int selectPos = -1;

    protected override void OnAwake() => SetView(0);

    public void SetView(int flag) => MDebugMenu.SetView(hideObject, flag);

    public void SetView(bool flag) => SetView(flag ? 1 : 0);

    public bool GetView() => MDebugMenu.GetView(hideObject);

    public void Initialize()
    {
        selectPos = -1;
        SetView(1);
        if (list.IsAlive()) list!.Initialize();
    }

    /// <summary>A first tap selects the row; a second tap on the selected row opens its editor list, if it has one.</summary>
    public void OnItemSelect(int select_id)
    {
        if (select_id != selectPos) selectPos = select_id;
        else if (MDebugMenu.OpensList(select_id)) OpenList(select_id);
        if (list.IsAlive()) list!.UpdateCall();
    }

    private void OpenList(int row)
    {
        if (list.IsAlive()) list!.SetView(false);
        switch (row)
        {
            case MDebugMenu.ROW_ITEM_LIST:
                if (DebugItemList_Controller.IsActive(true)) DebugItemList_Controller.I!.Initialize();
                break;
            case MDebugMenu.ROW_FLAG_LIST:
                if (DebugFlagList_Controller.IsActive(true)) DebugFlagList_Controller.I!.Initialize();
                break;
            case MDebugMenu.ROW_TREASURE_LIST:
                if (DebugTreasureList_Controller.IsActive(true)) DebugTreasureList_Controller.I!.Initialize();
                break;
            case MDebugMenu.ROW_SCP_LIST:
                if (DebugScpList_Controller.IsActive(true)) DebugScpList_Controller.I!.Initialize();
                break;
        }
    }

    /// <summary>The top screen's back button: stores the device-wide record (with the debug switches) and gives the field back.</summary>
    public void OnCancel()
    {
        MDebugMenu.PlayBack();
        MSaveLoad.SystemSave();
        if (MapPlayerController.IsActive(true)) MapPlayerController.I!.DebugEnd(EventListLabel.NONE);
    }

    public void OnHomeButton() { }
}
