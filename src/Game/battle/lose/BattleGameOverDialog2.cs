/// <summary>
/// The confirmation of the choice made after a defeat; for the revive it shows the jewels now and after paying.
/// The Back key answers no.
/// </summary>
public class BattleGameOverDialog2 : DialogPanel<BattleGameOverDialog2>
{
    public TextGraphic? messageText1;
    // shown only when no jewels are involved
    public TextGraphic? messageText2;
    public SceneObject? monyTop;
    public TextGraphic? monyText1;
    public TextGraphic? monyText2;
    public GlobalDefine.CallbackSelectID? m_Callback;

    public void Init(string message, bool jewel, GlobalDefine.CallbackSelectID? callback)
    {
        SetView(true);
        m_Callback = callback;
        TakeBackKey(OnNo);
        if (messageText1.IsAlive()) messageText1.text = message;
        if (messageText2.IsAlive()) messageText2.enabled = !jewel;
        if (monyTop.IsAlive()) monyTop.SetActive(jewel);
        if (!jewel) return;
        if (monyText1.IsAlive()) monyText1.text = GlobalParam.jewel.ToString();
        if (monyText2.IsAlive()) monyText2.text = (GlobalParam.jewel - GlobalDefine.BATTLE_GAME_OVER_JEWEL).ToString();
    }

    public void OnYes() => Close(DialogSound.Yes, 1);

    public void OnNo() => Close(DialogSound.No, 0);

    private void Close(int se, int answer)
    {
        if (!isEnable()) return;
        DialogSound.Play(se);
        Answer(m_Callback, answer);
    }
}
