/// <summary>
/// The field's command-button panel: the OK button, usable while the player stands at an event point, and the
/// command ring that folds and opens (its state is <see cref="GlobalParam.fieldRingButton"/>).
/// </summary>
public class MapCommandButonController : UIBaseSingleton<MapCommandButonController>
{
    public const string RingOn = "ring_on";
    public const string RingOff = "ring_off";
    public const string AlphaOn = "alpha_on";
    public const string AlphaOff = "alpha_off";

    public Button? okButton;
    public CanvasGroup? ringButtonCanvas;
    public Text? commandText1;
    public Text? commandText2;

    protected override void Start() => OnRingAnimationEnd();

    public void SetOKButtonInteractable(bool flag)
    {
        if (okButton.IsAlive()) okButton!.interactable = flag;
    }

    public void OnCommand()
    {
        if (GlobalParam.fieldRingButton)
        {
            PlaySE(SELabel.SE_SYSTEM_009);
            Play(RingOff);
            GlobalParam.fieldRingButton = false;
        }
        else
        {
            PlaySE(SELabel.SE_SYSTEM_008);
            if (ringButtonCanvas.IsAlive()) ringButtonCanvas!.alpha = 1f;
            Play(RingOn);
            GlobalParam.fieldRingButton = true;
        }
    }

    /// <summary>Applies the ring state to the ring and the captions; the ring animations call it when they end.</summary>
    public void OnRingAnimationEnd()
    {
        bool open = GlobalParam.fieldRingButton;
        if (ringButtonCanvas.IsAlive()) ringButtonCanvas!.alpha = open ? 1f : 0f;
        if (commandText1.IsAlive()) commandText1!.sceneObject.SetActive(!open);
        if (commandText2.IsAlive()) commandText2!.sceneObject.SetActive(open);
    }

    public void StartAlphaAnimation(bool flag) => Play(flag ? AlphaOn : AlphaOff);

    private void Play(string state)
    {
        if (animatorObject.IsAlive()) animatorObject!.Play(state, 0, 0f);
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
