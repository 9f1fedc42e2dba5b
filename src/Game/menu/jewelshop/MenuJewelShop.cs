/// <summary>The jewel shop's root: its whole picture, opaque and taking input, or transparent and letting input through.</summary>
public class MenuJewelShop : SingletonComponent<MenuJewelShop>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => ShopPanel.SetView(hideCanvas, flag);

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool IsShown() => ShopPanel.GetView(hideCanvas);
}
