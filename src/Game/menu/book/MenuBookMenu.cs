/// <summary>
/// The book screen's command panel: a title picture and up to four commands with their badges. It installs its own
/// back handler; Back and its back button clear it and then call the cancel action.
/// </summary>
public class MenuBookMenu : ButtonMenuPanel<MenuBookMenu>
{
    public const int BUTTON_NUM = 4;

    public override void Initialize(string title_image_name, GlobalDefine.CallbackDefault? cancelCallback)
    {
        base.Initialize(title_image_name, cancelCallback);
        GlobalParam.escapeCallback = OnCancel;
    }

    public override void OnCancel()
    {
        GlobalParam.escapeCallback = null;
        base.OnCancel();
    }
}
