/// <summary>The polled yes/no panel of the menus; it moves in front of its siblings when it opens.</summary>
public class FrontDialogUI : PolledDialog<FrontDialogUI>
{
    public override void Init(string message)
    {
        transform.SetAsLastSibling();
        base.Init(message);
    }
}
