/// <summary>
/// The jewel shop's menu: one panel to buy goods for jewels, one to open the store's purchase screen for jewel
/// packs. Jewels bought in the store arrive as a changed balance, which the menu redraws on the next frame.
/// </summary>
public class MenuJewelShopMenu : SingletonComponent<MenuJewelShopMenu>
{
    public const int PANEL_SHOP = 0;
    public const int PANEL_JEWEL = 1;

    public CanvasGroup? hideCanvas;
    public Text?[] textTitle = new Text?[2];
    public Text?[] textInfo = new Text?[2];
    public int m_SaveJewel;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => ShopPanel.SetView(hideCanvas, flag);

    public bool IsShown() => ShopPanel.GetView(hideCanvas);

    public void Initialize()
    {
        m_SaveJewel = GlobalParam.jewel;
        SetActive(true);
        InitTopWindow();
        TextUpdate();
    }

    /// <summary>The header bar of the shop with the way home to the field, and the Back key to the menu top.</summary>
    public void InitTopWindow()
    {
        GlobalDefine.CallbackDefault? home = MenuManager.IsActive(false) ? MenuManager.I!.CancelToField : null;
        OpenHeader(home);
        GlobalParam.escapeCallback = OnCancel;
    }

    /// <summary>The shop's header: its title, the main values and the tool stars; the home action as given.</summary>
    public static void OpenHeader(GlobalDefine.CallbackDefault? home)
    {
        if (TopWindow_Controller.IsActive(true))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_CHARGESHOP, home, true, true, false, false, false, true);
    }

    public void TextUpdate()
    {
        SetText(textTitle, PANEL_SHOP, SystemStringLabel.JEWEL_SHOP_1_TITLE);
        SetText(textInfo, PANEL_SHOP, SystemStringLabel.JEWEL_SHOP_1_INFO);
        SetText(textTitle, PANEL_JEWEL, SystemStringLabel.JEWEL_SHOP_2_PREMIUM_TITLE);
        SetText(textInfo, PANEL_JEWEL, SystemStringLabel.JEWEL_SHOP_2_PREMIUM_INFO);
    }

    private static void SetText(Text?[] texts, int i, SystemStringLabel label)
    {
        if (i < texts.Length && texts[i].IsAlive()) texts[i]!.text = GlobalText.GetText(label);
    }

    protected override void Update()
    {
        if (!GlobalParam.IsActive(false) || GlobalParam.jewel == m_SaveJewel) return;
        m_SaveJewel = GlobalParam.jewel;
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.UpdateParam();
        TextUpdate();
    }

    public void OnShop()
    {
        if (!IsShown()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        SetActive(false);
        if (MenuJewelBuyList_Controller.IsActive(true)) MenuJewelBuyList_Controller.I!.init = true;
    }

    public void OnJewel()
    {
        if (!IsShown()) return;
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_004);
        if (Vorna_Billing.IsActive(true)) Vorna_Billing.I!.RequestBilling();
    }

    /// <summary>Back: the balance read again, the shop left for the menu top.</summary>
    public void OnCancel()
    {
        if (!IsShown()) return;
        if (Vorna_Billing.IsActive(true)) GlobalParam.jewel = Vorna_Billing.I!.GetPoint();
        ShopMenu_Controller.PlaySE(SELabel.SE_SYSTEM_003);
        SetActive(false);
        if (MenuJewelShop.IsActive(false)) MenuJewelShop.I!.SetActive(false);
        GlobalParam.escapeCallback = null;
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.TOP);
    }
}
