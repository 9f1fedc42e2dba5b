using System.Globalization;

/// <summary>
/// The shops' quantity picker: how many of a good to buy for gold, sell for gold or buy for jewels, with the good's
/// row, the holding after the deal, the total and the gold or jewels left. It only counts; the owning list binds
/// the confirm button and makes the deal.
/// </summary>
public class ShopNumSelect : Behaviour
{
    public SceneObject? hideObject;
    public ItemList_ListItem? itemObject;
    public Text? minText;
    public Text? maxText;
    public Text? numText;
    public ParamObject? monyObject;
    public Button? minButton;
    public Button? maxButton;
    public Button? m10Button;
    public Button? m01Button;
    public Button? p10Button;
    public Button? p01Button;
    public Button? regiButton;

    public int m_NumNow;
    public int m_NumMin;
    public int m_NumMax;
    public int m_NumHave;
    public int m_Direct;
    public eShopBuyType m_ShopBuyType = eShopBuyType.Max;
    public eShopSellType m_ShopSellType = eShopSellType.Max;
    public eJewelBuyType m_ShopJewelType = eJewelBuyType.Max;
    public int m_ShopID;
    public eShopType m_ShopType;
    // the unit price of the mode: buying price, selling price with rune bonuses, or the jewel price
    public int m_UnitPrice;
    public BillingShop? m_BillingShop;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    protected override void Awake()
    {
        Bind(minButton, OnMinButton);
        Bind(maxButton, OnMaxButton);
        Bind(m10Button, OnM10Button);
        Bind(m01Button, OnM01Button);
        Bind(p10Button, OnP10Button);
        Bind(p01Button, OnP01Button);
        SetView(false);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button.IsAlive()) button!.onClick.AddListener(() => handler());
    }

    public void SetView(bool flag)
    {
        var o = hideObject.IsAlive() ? hideObject! : sceneObject;
        o.SetActive(flag);
    }

    public bool GetView() => (hideObject.IsAlive() ? hideObject! : sceneObject).activeSelf;

    public int GetNumNow() => m_NumNow;

    /// <summary>Buying entry <paramref name="index"/> of the tab's goods list for gold.</summary>
    public void SetInfo(eShopBuyType type, int index)
    {
        Start(type, eShopSellType.Max, eJewelBuyType.Max, index, eShopType.Buy, +1);
        m_UnitPrice = MShop.GetBuyPrice(type, index);
        m_NumHave = MShop.GetBuyHave(type, index);
        m_NumMax = MShop.GetBuyMax(type, index);
        DrawBuyRow(type, index);
        Finish();
    }

    /// <summary>Selling entry <paramref name="index"/> of the tab's list, which the sell list fills from the inventory.</summary>
    public void SetInfo(eShopSellType type, int index)
    {
        Start(eShopBuyType.Max, type, eJewelBuyType.Max, index, eShopType.Sell, -1);
        m_UnitPrice = MShop.GetSellPrice(type, index);
        m_NumHave = MShop.GetSellHave(type, index);
        m_NumMax = MShop.GetSellMax(type, index);
        DrawSellRow(type, index);
        Finish();
    }

    /// <summary>Buying a jewel-shop row for jewels; <paramref name="index"/> is its place in the jewel shop's tab.</summary>
    public void SetInfo(eJewelBuyType type, int index, BillingShopLabel row)
    {
        // the jewel mode counts as a sale for the screens, though it adds
        Start(eShopBuyType.Max, eShopSellType.Max, type, index, eShopType.Sell, +1);
        m_BillingShop = Excel?.GetData(row);
        m_UnitPrice = m_BillingShop?.Jewel ?? 0;
        m_NumMax = MShop.GetJewelMax(type, m_BillingShop, out m_NumHave);
        DrawJewelRow(type);
        Finish();
    }

    private void Start(eShopBuyType buy, eShopSellType sell, eJewelBuyType jewel, int index, eShopType shopType, int direct)
    {
        m_ShopBuyType = buy;
        m_ShopSellType = sell;
        m_ShopJewelType = jewel;
        m_ShopID = index;
        m_ShopType = shopType;
        m_Direct = direct;
        m_NumHave = 0;
        m_NumNow = m_NumMin = 1;
        m_BillingShop = null;
    }

    private void Finish()
    {
        if (m_NumMax < m_NumNow) m_NumNow = m_NumMax;
        if (m_NumMax < m_NumMin) m_NumMin = m_NumMax;
        SetText(minText, m_NumMin);
        SetText(maxText, m_NumMax);
        SetText(numText, m_NumNow);
        UpdateParam();
    }

    private void DrawBuyRow(eShopBuyType type, int index)
    {
        if (itemObject.IsAlive() && Excel is not null) ShopRowView.DrawBuyRow(itemObject!, type, index);
    }

    private void DrawSellRow(eShopSellType type, int index)
    {
        if (itemObject.IsAlive() && Excel is not null) ShopRowView.DrawSellRow(itemObject!, type, index, false);
    }

    private void DrawJewelRow(eJewelBuyType type)
    {
        var row = itemObject;
        var good = m_BillingShop;
        if (!row.IsAlive() || Excel is not { } excel || good is null) return;
        int id = good.BillingID;
        int worn = 0;
        switch (type)
        {
            case eJewelBuyType.Item:
                row!.SetBase(excel.GetData((ItemLabel)id), false);
                break;
            case eJewelBuyType.Equip:
                row!.SetBase(new EquipInfo((EquipLabel)id), false);
                worn = MItem.GetEquipNum(MItem.GetInfo((EquipLabel)id));
                break;
            case eJewelBuyType.Tool:
                row!.SetBase(excel.GetData((ToolLabel)id), false);
                break;
            case eJewelBuyType.Rune:
                row!.SetBase(excel.GetData((RuneLabel)id), false);
                break;
        }
        row!.SetType(ItemList_ListItem.TYPE_NONE, 0, 0, 0);
        row.SetJewel(true, m_UnitPrice);
        row.SetExp(false, 0);
        row.SetEquip(type == eJewelBuyType.Equip, worn);
        row.SetNum(type != eJewelBuyType.Tool, m_NumHave);
    }

    /// <summary>The count, the holding after the deal, a food's stock left, the total and the gold or jewels after it.</summary>
    public void UpdateParam()
    {
        SetText(numText, m_NumNow);
        if (itemObject.IsAlive())
        {
            var row = itemObject!;
            if (row.numText.IsAlive()) row.numText!.text = Num(m_NumHave + m_NumNow * m_Direct);
            if (m_ShopType == eShopType.Buy && m_ShopBuyType == eShopBuyType.Food && row.equipNumText.IsAlive())
                row.equipNumText!.text = Num(GetStockLeft());
        }
        if (!monyObject.IsAlive()) return;
        monyObject!.SetText(0, Num(GetTotal()));
        monyObject.SetText(1, Num(GetAfter()));
    }

    /// <summary>The price of the chosen count.</summary>
    public int GetTotal() => m_NumNow * m_UnitPrice;

    /// <summary>Gold (or jewels in jewel mode) after the deal, never shown above the cap.</summary>
    public int GetAfter()
    {
        if (m_ShopJewelType != eJewelBuyType.Max)
            return (int)Math.Min((long)GlobalParam.jewel - GetTotal(), GlobalDefine.JEWEL_MAX);
        return (int)Math.Min((long)GlobalParam.mony - (long)GetTotal() * m_Direct, GlobalDefine.MONY_MAX);
    }

    /// <summary>A food's stock left with the chosen count bought.</summary>
    public int GetStockLeft() => MShop.GetShopStock(m_ShopBuyType, m_ShopID) - m_NumNow;

    public void OnMinButton() => Step(m_NumMin);

    public void OnMaxButton() => Step(m_NumMax);

    public void OnM10Button() => Step(Math.Max(m_NumNow - 10, m_NumMin));

    public void OnM01Button() => Step(Math.Max(m_NumNow - 1, m_NumMin));

    public void OnP10Button() => Step(Math.Min(m_NumNow + 10, m_NumMax));

    public void OnP01Button() => Step(Math.Min(m_NumNow + 1, m_NumMax));

    private void Step(int now)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)SELabel.SE_SYSTEM_007, 0f, 1f);
        m_NumNow = now;
        UpdateParam();
    }

    private static void SetText(Text? text, int n)
    {
        if (text.IsAlive()) text!.text = Num(n);
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
