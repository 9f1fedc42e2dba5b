/// <summary>The panel beside the trophy list: one line for every reward level of the selected trophy.</summary>
public class MenuBookTrophyInfo_Manager : SingletonComponent<MenuBookTrophyInfo_Manager>
{
    public CanvasGroup? hideObject;
    // line i shows level i + 1
    public MenuBookTrophyInfo?[] trophyInfo = Array.Empty<MenuBookTrophyInfo?>();

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag ? 1f : 0f;
        hideObject.blocksRaycasts = flag;
    }

    public bool IsShown => hideObject.IsAlive() && hideObject!.alpha > 0f;

    public void Initialize(TrophyTableLabel t)
    {
        SetView(true);
        for (int i = 0; i < trophyInfo.Length; i++)
            if (trophyInfo[i].IsAlive()) trophyInfo[i]!.Initialize(t, i + 1);
    }
}
