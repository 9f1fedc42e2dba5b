/// <summary>The system screen's whole group: the system menu, the options and the manual stand in it.</summary>
public class MenuSystem : SingletonComponent<MenuSystem>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => TavernPanel.SetView(hideCanvas, flag);

    public void SetActive(int flag) => SetActive(flag == 1);
}
