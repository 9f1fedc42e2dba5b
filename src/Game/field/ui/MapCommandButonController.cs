/// <summary>The field's command-button panel; its OK button is usable while the player stands at an event point.</summary>
public class MapCommandButonController : UIBaseSingleton<MapCommandButonController>
{
    public Button? okButton;
    public SceneObject? ringButtonCanvas;
    public Text? commandText1;
    public Text? commandText2;

    public void SetOKButtonInteractable(bool flag)
    {
        if (okButton.IsAlive()) okButton!.interactable = flag;
    }
}
