namespace Tavern.Content;

/// <summary>A battle panel draws and takes taps only while it is shown or on its way in.</summary>
public sealed class BattlePanelGroup : Behaviour
{
    public UIBase? panel;
    public CanvasGroup? group;

    protected override void LateUpdate()
    {
        if (!panel.IsAlive() || !group.IsAlive()) return;
        bool shown = panel.GetActive();
        group.alpha = shown ? 1f : 0f;
        group.interactable = shown;
        group.blocksRaycasts = shown;
    }
}
