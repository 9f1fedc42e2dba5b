/// <summary>The dialog after the staff roll: one tap on it goes on to the save.</summary>
public class EndingDialog : TapNotice<EndingDialog>
{
    public CanvasGroup? hideObject;

    public override void SetActive(bool flag) => SetActive(flag ? 1 : 0);

    public void SetActive(int flag)
    {
        if (!hideObject.IsAlive()) return;
        hideObject!.alpha = flag != 0 ? 1f : 0f;
        hideObject.blocksRaycasts = flag != 0;
    }
}
