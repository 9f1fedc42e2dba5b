/// <summary>The debug treasure-chest list: whether each chest counts as opened.</summary>
public class DebugTreasureList_Controller : DebugListControllerBase<DebugTreasureList_Controller, DebugTreasureList_List>
{
    public void OnButtonP1() => Edit(MDebugList.BUTTON_P1);

    public void OnButtonM1() => Edit(MDebugList.BUTTON_M1);

    private void Edit(int button)
    {
        MDebugList.EditTreasure((TreasureLabel)SelectedLabel, button);
        Refresh();
    }
}
