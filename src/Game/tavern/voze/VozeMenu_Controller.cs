/// <summary>
/// Voze's menu: the two-button popup for offerings and presents. Opening it first puts the newly unlocked
/// presents into her box and rebuilds the box's combined list.
/// </summary>
public class VozeMenu_Controller : SingletonComponent<VozeMenu_Controller>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_kokomenu_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_kokomenu_en";
    public const string ICON_OFFERINGS = "UI_img_com_command_voze_offerings";
    public const string ICON_PRESENT = "UI_img_com_command_voze_present";

    public List<VozePresentAll> vozePresentAllList = new();
    // the popup is shared; this says it is up for Voze
    public bool m_Open;

    public bool GetView() => m_Open;

    public void StartAnimation()
    {
        MVoze.UpdatePresent();
        MVoze.BuildAllList(vozePresentAllList);
        m_Open = true;
        if (ButtonMenuBase.IsActive(true))
        {
            var menu = ButtonMenuBase.I!;
            menu.Initialize(GlobalParam.language == Language.EN ? TITLE_EN : TITLE_JP, OnCancel);
            menu.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_VOZE_EAT), ICON_OFFERINGS, OnOfferings);
            menu.SetParam(1, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_VOZE_PRESENT), ICON_PRESENT, MVoze.GetPresentCount(), OnPresent);
            menu.StartAnimation(false, null);
        }
        else Log.Error("[VozeMenu_Controller] no popup menu to show Voze's menu with");
        GlobalParam.escapeCallback = OnCancel;
    }

    private void Close()
    {
        m_Open = false;
        VozeScreen.HidePopup();
        GlobalParam.escapeCallback = null;
    }

    /// <summary>Offerings: a word from Voze, then the offerings screen, or that she is full until the next rank.</summary>
    public void OnOfferings()
    {
        if (!m_Open) return;
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        Close();
        if (!VozeScreen.StartScript(MVoze.GetOfferingsScript())) LeaveToField();
    }

    /// <summary>Presents: a word from Voze, then the box, or that it is empty.</summary>
    public void OnPresent()
    {
        if (!m_Open) return;
        Close();
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_004);
        if (!VozeScreen.StartScript(MVoze.GetPresentScript(vozePresentAllList.Count))) LeaveToField();
    }

    /// <summary>Back or the popup's cancel: the field again.</summary>
    public void OnCancel()
    {
        VozeScreen.PlaySE(SELabel.SE_SYSTEM_003);
        m_Open = false;
        VozeScreen.HidePopup();
        MFunc.ReturnToField();
    }

    // a script that is not there leaves the popup as its back key would
    private static void LeaveToField() => MFunc.ReturnToField();

    /// <summary>Whether any Voze screen is up (and so holds the field player).</summary>
    public static bool AnyScreenOpen() =>
        (IsActive(false) && I!.GetView())
        || (VozeOfferings_Controller.IsActive(false) && VozeOfferings_Controller.I!.GetView())
        || (VozeRecipeList_Controller.IsActive(false) && VozeRecipeList_Controller.I!.GetView())
        || (VozeEat_Controller.IsActive(false) && VozeEat_Controller.I!.GetView())
        || (VozePresentList_Controller.IsActive(false) && VozePresentList_Controller.I!.GetView());
}
