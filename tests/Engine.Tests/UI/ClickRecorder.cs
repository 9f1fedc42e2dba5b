namespace Tavern.Engine.Tests.UI;

/// <summary>Only takes clicks, as most buttons of the game do.</summary>
public sealed class ClickRecorder : Behaviour, IPointerClickHandler
{
    public List<string> log = new();
    public void OnPointerClick(PointerEventData e) => log.Add("click " + name);
}
