/// <summary>
/// The rank goals panel shown at the close of a business day: how far the tavern still is from the next rank.
/// Nothing at the top rank or before the tavern counts rank money.
/// </summary>
public class BarRankInfo_Controller : SingletonComponent<BarRankInfo_Controller>
{
    public CanvasGroup? hideObject;
    public BarRankInfo_Window? normalWindow;
    private GlobalDefine.CallbackDefault? m_BackCallback;
    private bool m_View;

    protected override void OnAwake() => SetView(false);

    public bool GetView() => m_View;

    public void StartView()
    {
        var goals = MBarRank.GetGoals();
        if (goals is null) return;
        SetView(true);
        if (!normalWindow.IsAlive())
        {
            SetView(false);
            return;
        }
        normalWindow!.SetView(true);
        normalWindow.SetGoals(goals);
        // the device's Back key taps the panel away, as a tap on the screen would
        m_BackCallback = GlobalParam.escapeCallback;
        GlobalParam.escapeCallback = OnBack;
        normalWindow.StartWait(OnEnd);
    }

    private void OnBack()
    {
        if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.OnTap();
    }

    private void OnEnd()
    {
        if (GlobalParam.escapeCallback == OnBack) GlobalParam.escapeCallback = m_BackCallback;
        m_BackCallback = null;
        if (normalWindow.IsAlive()) normalWindow!.SetView(false);
        SetView(false);
    }

    private void SetView(bool flag)
    {
        m_View = flag;
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag ? 1f : 0f;
        hideObject.blocksRaycasts = flag;
        hideObject.interactable = flag;
    }
}
