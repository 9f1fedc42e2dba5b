/// <summary>The item screen's root: its whole picture, shown opaque and taking input or hidden and letting input through.</summary>
public class MenuItems : SingletonComponent<MenuItems>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => ShopPanel.SetView(hideCanvas, flag);

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool IsShown() => ShopPanel.GetView(hideCanvas);
}
