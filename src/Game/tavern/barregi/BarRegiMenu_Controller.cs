/// <summary>The tavern menu: the register or opening the tavern, as two buttons.</summary>
public class BarRegiMenu_Controller : SingletonComponent<BarRegiMenu_Controller>
{
    public CanvasGroup? hideObject;
    public SceneObject? bodyObject;
    public Text? registerText;
    public Text? openText;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag) => TavernPanel.SetView(hideObject, flag, bodyObject);

    public bool GetView() => TavernPanel.GetView(hideObject);

    public void StartAnimation()
    {
        if (registerText.IsAlive()) registerText.text = GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_REGI_COOK);
        if (openText.IsAlive()) openText.text = GlobalText.GetText(SystemStringLabel.BAR_MENU_2);
        SetView(true);
        GlobalParam.escapeCallback = OnCancel;
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    public void OnBarRegi()
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        BarRegiList_Controller.init = true;
        SetView(false);
    }

    public void OnBarOpen()
    {
        if (!GetView()) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        GlobalParam.escapeCallback = null;
        if (!TavernPanel.AskBarOpen())
        {
            StartAnimation();
            return;
        }
        StartRoutine(TavernPanel.WaitBarOpen(OnBarOpenAnswer));
    }

    private void OnBarOpenAnswer(bool yes)
    {
        // this way in saves nothing before the opening
        if (yes)
        {
            BarRegiList_Controller.StartBarOpen();
            return;
        }
        SetView(true);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        SetView(false);
        BarRegiList_Controller.ReturnToField();
    }
}
