/// <summary>The debug scene's top screen; hidden until the top state shows it.</summary>
public class DebugTop : SingletonComponent<DebugTop>
{
    public CanvasGroup? hideCanvas;

    protected override void OnAwake() => SetActive(0);

    public void SetActive(int flag)
    {
        if (!hideCanvas.IsAlive()) return;
        hideCanvas!.alpha = flag;
        hideCanvas.blocksRaycasts = flag == 1;
    }

    public void SetActive(bool flag) => SetActive(flag ? 1 : 0);
}
