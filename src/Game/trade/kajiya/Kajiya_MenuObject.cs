/// <summary>
/// The smithy's top menu, opened when the smith's script ends with the smithy's code: enchant, break and help in the
/// shared button pop-up; each starts its script, whose end opens the workbench, the break list or the menu again.
/// </summary>
public class Kajiya_MenuObject : SingletonComponent<Kajiya_MenuObject>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_smith_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_smith_en";
    public const string ICON_BUFF = "UI_img_com_command_smithpower";
    public const string ICON_BREAK = "UI_img_com_command_smithdisassembly";
    public const string ICON_HELP = "UI_img_com_command_smithhelp";

    // whether the shared pop-up is up as the smithy's
    public bool m_Open;

    public void StartAnimation()
    {
        m_Open = true;
        GlobalParam.escapeCallback = OnCancel;
        if (!ButtonMenuBase.IsActive(true))
        {
            Log.Error("[Kajiya_MenuObject] no button menu: the smithy cannot show its commands");
            return;
        }
        var menu = ButtonMenuBase.I!;
        menu.Initialize(GlobalParam.language == Language.JP ? TITLE_JP : TITLE_EN, OnCancel);
        menu.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_SMITH_BUFF), ICON_BUFF, OnBuff);
        menu.SetParam(1, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_SMITH_BREAK), ICON_BREAK, OnBreak);
        menu.SetParam(2, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_SMITH_HELP), ICON_HELP, OnHelp);
        menu.StartAnimation(true, null);
    }

    public bool GetView() => m_Open;

    public void OnBuff() => StartScript(ScpLabel.SystemEvent_kajiya_buff, OnBuffScpEnd);

    public void OnBreak() => StartScript(ScpLabel.SystemEvent_kajiya_break, OnBreakScpEnd);

    public void OnHelp() => StartScript(ScpLabel.SystemEvent_kajiya_help, OnHelpScpEnd);

    private void StartScript(ScpLabel label, GlobalDefine.CallbackDefault end)
    {
        if (!m_Open) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        HidePopup();
        if (!ScpController.IsActive(true) || !HasScript(label))
        {
            // without its script the smithy goes straight on, so the player is never left waiting
            end();
            return;
        }
        ScpController.I!.SetData(label, end);
    }

    private static bool HasScript(ScpLabel label)
    {
        var row = GameSystem.IsActive(true) ? GameSystem.I!.excel?.GetData(label) : null;
        if (row is not null && GlobalParam.poolResourcesScp.Load2Data<ScpData>(ScpController.ScpEditorPath + row.FilePath + ".asset", ScpController.ScpBundleName, row.FilePath) is not null)
            return true;
        Log.Error("[Kajiya_MenuObject] the script " + label + " is missing; the smithy goes on without it");
        return false;
    }

    public void OnBuffScpEnd()
    {
        if (Kajiya_SlotObject.IsActive(true)) Kajiya_SlotObject.I!.Initialize();
        else Missing("workbench");
    }

    public void OnBreakScpEnd()
    {
        if (Kajiya_ListObject.IsActive(true)) Kajiya_ListObject.I!.Initialize(eKajiyaType.Break, eKajiyaTabType.Weapon, 0);
        else Missing("list");
    }

    public void OnHelpScpEnd() => StartAnimation();

    private static void Missing(string screen)
    {
        Log.Error("[Kajiya_MenuObject] no smithy " + screen + ": the field is given back");
        CloseSmithy();
    }

    /// <summary>Leaving the smithy: the field's buttons again, the player free, Back on the field's menu.</summary>
    public void OnCancel()
    {
        if (!m_Open) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        HidePopup();
        MFunc.ReturnToField();
    }

    /// <summary>Hides the pop-up if it is the smithy's.</summary>
    public void HidePopup()
    {
        if (!m_Open) return;
        m_Open = false;
        GlobalParam.escapeCallback = null;
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
    }

    /// <summary>The field without a sound from any smithy screen: the header bar and the pop-up put away.</summary>
    public static void CloseSmithy()
    {
        ShopPanel.HideHeader();
        if (IsActive(true)) I!.HidePopup();
        MFunc.ReturnToField();
    }

    /// <summary>Whether a smithy screen is up: the smithy holds the player until it gives the field back.</summary>
    public static bool IsOpen()
        => (IsActive(false) && I!.GetView())
           || (Kajiya_SlotObject.IsActive(false) && Kajiya_SlotObject.I!.GetView())
           || (Kajiya_ListObject.IsActive(false) && Kajiya_ListObject.I!.GetView())
           || (Kajiya_BuffResultObject.IsActive(false) && Kajiya_BuffResultObject.I!.GetView());
}
