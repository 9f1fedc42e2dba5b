/// <summary>The eat screen's root: the list with its dish panel and the member choice live under it.</summary>
public class MenuFoodEat : SingletonComponent<MenuFoodEat>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => TavernPanel.SetView(hideCanvas, flag);

    public void SetActive(int flag) => SetActive(flag != 0);

    public bool IsShown() => TavernPanel.GetView(hideCanvas);
}
