/// <summary>
/// The shop's top menu, opened when a keeper's script ends with the shop's code: Buy or Sell in the shared button
/// pop-up, and leaving the shop gives the field back.
/// </summary>
public class ShopMenu_Controller : SingletonComponent<ShopMenu_Controller>
{
    public const string TITLE_JP = "UI_img_com_popuplabel_store_jp";
    public const string TITLE_EN = "UI_img_com_popuplabel_store_en";
    public const string ICON_BUY = "UI_img_com_command_shopbuy";
    public const string ICON_SELL = "UI_img_com_command_shopsell";

    // whether the menu's pop-up is up; the pop-up is shared, so this says it is the shop's
    public bool m_Open;

    public void StartAnimation()
    {
        m_Open = true;
        // the field's buttons stay away under the pop-up, so none of them can be tapped beside it
        MFunc.SetUIEnable(false);
        GlobalParam.escapeCallback = OnCancel;
        if (!ButtonMenuBase.IsActive(true))
        {
            Log.Error("[ShopMenu_Controller] no button menu: the shop cannot show Buy and Sell");
            return;
        }
        var menu = ButtonMenuBase.I!;
        menu.Initialize(GlobalParam.language == Language.JP ? TITLE_JP : TITLE_EN, OnCancel);
        menu.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_ITEMSHOP_BUY), ICON_BUY, OnBuy);
        menu.SetParam(1, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_ITEMSHOP_SELL), ICON_SELL, OnSell);
        menu.StartAnimation(true, null);
    }

    public bool GetView() => m_Open;

    public void OnBuy()
    {
        if (!m_Open) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        HidePopup();
        ShopBuyList_Controller.init = true;
    }

    public void OnSell()
    {
        if (!m_Open) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        HidePopup();
        ShopSellList_Controller.init = true;
    }

    /// <summary>Leaving the shop: the field's buttons again, the player free, Back on the field's menu.</summary>
    public void OnCancel()
    {
        if (!m_Open) return;
        PlaySE(SELabel.SE_SYSTEM_003);
        HidePopup();
        MFunc.ReturnToField();
    }

    /// <summary>Hides the pop-up if it is the shop's.</summary>
    public void HidePopup()
    {
        if (!m_Open) return;
        m_Open = false;
        GlobalParam.escapeCallback = null;
        if (ButtonMenuBase.IsActive(true)) ButtonMenuBase.I!.SetActive(false);
    }


    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
