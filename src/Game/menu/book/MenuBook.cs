/// <summary>The book screen's root: its canvas group is shown while the book state runs.</summary>
public class MenuBook : SingletonComponent<MenuBook>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (!hideCanvas.IsAlive()) return;
        hideCanvas!.alpha = flag ? 1f : 0f;
        hideCanvas.blocksRaycasts = flag;
        hideCanvas.interactable = flag;
    }

    public bool IsShown => hideCanvas.IsAlive() && hideCanvas!.blocksRaycasts;
}
