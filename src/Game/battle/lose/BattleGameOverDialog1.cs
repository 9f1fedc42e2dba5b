/// <summary>
/// The first question after a defeat: revive for jewels, retry the battle, or go back to the title. The revive
/// button is live only while the wallet holds the price.
/// </summary>
public class BattleGameOverDialog1 : DialogPanel<BattleGameOverDialog1>
{
    public const int SELECT_REVIVE = 0;
    public const int SELECT_RETRY = 1;
    public const int SELECT_TITLE = 2;

    public TextGraphic? monyText;
    public Button? button1;
    public GlobalDefine.CallbackSelectID? m_Callback;

    public void Init(GlobalDefine.CallbackSelectID? callback)
    {
        SetView(true);
        m_Callback = callback;
        int jewel = GlobalParam.jewel;
        if (monyText.IsAlive())
        {
            monyText.text = jewel.ToString();
            monyText.color = jewel < GlobalDefine.BATTLE_GAME_OVER_JEWEL ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE;
        }
        if (button1.IsAlive()) button1.interactable = CanRevive(jewel);
        // there is no way out of this question but one of its three answers
        TakeBackKey(() => { });
    }

    public static bool CanRevive(int jewel) => jewel > GlobalDefine.BATTLE_GAME_OVER_JEWEL - 1;

    public void OnJewel()
    {
        if (!CanRevive(GlobalParam.jewel)) return;
        Choose(SELECT_REVIVE);
    }

    public void OnRestart() => Choose(SELECT_RETRY);

    public void OnTitle() => Choose(SELECT_TITLE);

    private void Choose(int select)
    {
        // a second tap in the same frame finds the question closed
        if (!isEnable()) return;
        DialogSound.Play(DialogSound.Yes);
        Answer(m_Callback, select);
    }
}
