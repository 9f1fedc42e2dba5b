/// <summary>The debug script list: a second tap on an event leaves the debug scene and starts the event's script on the field.</summary>
public class DebugScpList_Controller : DebugListControllerBase<DebugScpList_Controller, DebugScpList_List>
{
    public override void OnItemSelect(int select_id)
    {
        if (select_id != selectPos)
        {
            base.OnItemSelect(select_id);
            return;
        }
        var label = (EventListLabel)SelectedLabel;
        // an empty tab has no event to start
        if (label == EventListLabel.NONE) return;
        MSaveLoad.SystemSave();
        if (MapPlayerController.IsActive(true)) MapPlayerController.I!.DebugEnd(label);
    }
}
