/// <summary>
/// The tavern menu: the register or opening the tavern, as two commands of the shared button pop-up. Opening from
/// here saves nothing before the bar-opening script.
/// </summary>
public class BarRegiMenu_Controller : SingletonComponent<BarRegiMenu_Controller>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_tumbel_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_tumbel_en";
    public const string ICON_REGI = "UI_img_com_command_barmenu";
    public const string ICON_OPEN = "UI_img_com_command_baropen";

    // the pop-up is up for the tavern, not for another user of the shared pop-up
    public bool m_Open;

    private static ButtonMenuBase? Popup => ButtonMenuBase.IsActive(true) ? ButtonMenuBase.I : null;

    public bool GetView() => m_Open && Popup.IsAlive() && Popup!.GetActive();

    public void StartAnimation()
    {
        var popup = Popup;
        if (!popup.IsAlive())
        {
            Log.Error("[BarRegiMenu_Controller] no button pop-up: the field gets the player back");
            m_Open = false;
            MFunc.ReturnToField();
            return;
        }
        popup!.Initialize(GlobalParam.language == Language.JP ? TITLE_JP : TITLE_EN, OnCancel);
        popup.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK), ICON_REGI, OnBarRegi);
        popup.SetParam(1, GlobalText.GetText(SystemStringLabel.BAR_MENU_2), ICON_OPEN, OnBarOpen);
        popup.StartAnimation(true, null);
        m_Open = true;
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>Hides the pop-up (the register does so when the tavern opens).</summary>
    public void HideMenu()
    {
        m_Open = false;
        if (Popup.IsAlive()) Popup!.SetActive(false);
    }

    public void OnBarRegi()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        BarRegiList_Controller.init = true;
        HideMenu();
    }

    public void OnBarOpen()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_004);
        HideMenu();
        GlobalParam.escapeCallback = null;
        if (!TavernPanel.AskBarOpen())
        {
            StartAnimation();
            return;
        }
        StartRoutine(TavernPanel.WaitBarOpen(OnBarOpenAnswer));
    }

    private void OnBarOpenAnswer(bool yes)
    {
        // this way in saves nothing before the opening
        if (yes) BarRegiList_Controller.StartBarOpen();
        else StartAnimation();
    }

    public void OnCancel()
    {
        if (!GetView()) return;
        TavernPanel.PlaySE(SELabel.SE_SYSTEM_003);
        HideMenu();
        MFunc.ReturnToField();
    }
}
