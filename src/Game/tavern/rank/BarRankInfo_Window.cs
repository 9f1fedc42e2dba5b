using System.Globalization;

/// <summary>The window of the rank goals panel: what each goal still needs and a mark for each goal met.</summary>
public class BarRankInfo_Window : Behaviour
{
    public Text? monyText;
    public Text? monySuccessText;
    public Text? vozeText;
    public Text? vozeSuccessText;
    public Text? eventText;
    public Text? eventSuccessText;
    public ScreenTapWait? screenTapWait;
    public GlobalDefine.CallbackDefault? m_EndCallback;

    public void SetView(bool flag) => sceneObject.SetActive(flag);

    /// <summary>Fills the window; a layout without the Voze or event texts leaves them out.</summary>
    public void SetGoals(BarRankGoals goals)
    {
        if (monyText.IsAlive()) monyText!.text = goals.monyNum.ToString(CultureInfo.InvariantCulture);
        if (monySuccessText.IsAlive()) monySuccessText!.enabled = goals.monySuccess;
        if (vozeText.IsAlive()) vozeText!.text = goals.vozeNum.ToString(CultureInfo.InvariantCulture);
        if (vozeSuccessText.IsAlive()) vozeSuccessText!.enabled = goals.vozeSuccess;
        if (eventText.IsAlive()) eventText!.text = goals.eventText;
        if (eventSuccessText.IsAlive()) eventSuccessText!.enabled = goals.eventSuccess;
    }

    /// <summary>Waits for a tap; the callback runs once, after the mark has gone.</summary>
    public void StartWait(GlobalDefine.CallbackDefault callback)
    {
        m_EndCallback = callback;
        if (screenTapWait.IsAlive()) screenTapWait!.StartWait(OnTap);
        else if (FullTapPlate_Controller.IsActive(true)) FullTapPlate_Controller.I!.SetActive(true, () => { FullTapPlate_Controller.I!.SetActive(false, null); End(); });
        else End();
    }

    private void OnTap()
    {
        if (screenTapWait.IsAlive()) screenTapWait!.EndWait(End);
        else End();
    }

    private void End()
    {
        var callback = m_EndCallback;
        m_EndCallback = null;
        callback?.Invoke();
    }
}
