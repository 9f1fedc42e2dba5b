/// <summary>
/// The farm's top menu, opened when a script ends with the farm's code: one command per field the farm has, in the
/// shared button pop-up; a field opens its plot board.
/// </summary>
public class FarmMenu_Controller : SingletonComponent<FarmMenu_Controller>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_farm_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_farm_en";
    public static readonly string[] FieldIcon = ["UI_img_com_command_farm01", "UI_img_com_command_farm02", "UI_img_com_command_farm03", "UI_img_com_command_farm04"];

    // whether the shared pop-up is up as the farm's
    public bool m_Open;

    /// <summary>How many fields the menu offers: the farm's rank, within 0 to 4.</summary>
    public static int FieldCount() => Math.Clamp(MFunc.GetFlagParam(FlagLabel.FarmRank), 0, GlobalDefine.FARM_TYPE_MAX);

    public void StartAnimation()
    {
        m_Open = true;
        GlobalParam.escapeCallback = OnCancel;
        // the field's buttons stay away while the farm is up; leaving gives them back
        MFunc.SetUIEnable(false);
        if (!ButtonMenuBase.IsActive(true))
        {
            Log.Error("[FarmMenu_Controller] no button menu: the farm cannot show its fields");
            OnCancel();
            return;
        }
        var menu = ButtonMenuBase.I!;
        menu.Initialize(GlobalParam.language == Language.JP ? TITLE_JP : TITLE_EN, OnCancel);
        GlobalDefine.CallbackDefault[] commands = [OnFarm01, OnFarm02, OnFarm03, OnFarm04];
        int fields = FieldCount();
        for (int k = 0; k < fields; k++)
            menu.SetParam(k, FarmText.Get(FarmText.FieldName, k), FieldIcon[k], commands[k]);
        menu.StartAnimation(true, null);
    }

    public bool GetView() => m_Open;

    public void OnFarm01() => OpenField(0);

    public void OnFarm02() => OpenField(1);

    public void OnFarm03() => OpenField(2);

    public void OnFarm04() => OpenField(3);

    private void OpenField(int field)
    {
        if (!m_Open) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        HidePopup();
        if (Farm_EarthObject.IsActive(true)) Farm_EarthObject.I!.Initialize(field);
        else
        {
            Log.Error("[FarmMenu_Controller] no plot board in the scene");
            MFunc.ReturnToField();
        }
    }

    /// <summary>Leaving the farm: the field's buttons again, the player free, Back on the field's menu.</summary>
    public void OnCancel()
    {
        if (!m_Open) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        HidePopup();
        MFunc.ReturnToField();
    }

    public void HidePopup()
    {
        if (!m_Open) return;
        m_Open = false;
        GlobalParam.escapeCallback = null;
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
    }

    /// <summary>Whether a farm screen is up: the farm holds the player until it gives the field back.</summary>
    public static bool AnyScreenOpen()
        => (IsActive(false) && I!.GetView())
           || (Farm_EarthObject.IsActive(false) && Farm_EarthObject.I!.GetView())
           || (Farm_ListObject.IsActive(false) && Farm_ListObject.I!.GetView())
           || (Farm_StockListObject.IsActive(false) && Farm_StockListObject.I!.GetView());
}
