using System.Collections;

/// <summary>The blinking tap-to-continue mark over the full-screen tap plate.</summary>
public class ScreenTapWait : UIBase
{
    public List<Image> m_ImageList = new();

    // the mark starts with its images off instead of the panel's own set-up
    protected override void Awake() => SetImageEnabled(false);

    public void StartWait(GlobalDefine.CallbackDefault? callback)
    {
        if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(true, callback);
        SetImageEnabled(true);
        StartAnimation(false);
    }

    public void EndWait(GlobalDefine.CallbackDefault? callback)
    {
        End(false);
        StartRoutine(EndWaitRoutine(callback));
    }

    private IEnumerator EndWaitRoutine(GlobalDefine.CallbackDefault? callback)
    {
        while (GetActive()) yield return null;
        if (FullTapPlate_Controller.IsActive(false)) FullTapPlate_Controller.I!.SetActive(false, null);
        SetImageEnabled(false);
        callback?.Invoke();
    }

    public void SetImageEnabled(bool enable)
    {
        foreach (var image in m_ImageList)
            if (image.IsAlive()) image.enabled = enable;
    }
}
