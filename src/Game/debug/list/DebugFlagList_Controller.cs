/// <summary>The debug flag list: every event flag with its value, in tabs of two hundred.</summary>
public class DebugFlagList_Controller : DebugListControllerBase<DebugFlagList_Controller, DebugFlagList_List>
{
    public void OnButtonP1() => Edit(MDebugList.BUTTON_P1);

    public void OnButtonM1() => Edit(MDebugList.BUTTON_M1);

    public void OnButtonMin() => Edit(MDebugList.BUTTON_MIN);

    public void OnButtonMax() => Edit(MDebugList.BUTTON_MAX);

    private void Edit(int button)
    {
        MDebugList.EditFlag((FlagLabel)SelectedLabel, button);
        Refresh();
    }
}
