using System.Collections;

/// <summary>
/// The ending scene: the staff-roll timeline with the ending music, five seconds on its last frame, the fade to
/// black and the dialog; its tap counts the clear and opens the menu's save screen in ending mode, and leaving
/// that menu goes back to the title.
/// </summary>
public class EndingManager : SingletonComponent<EndingManager>
{
    public const float LAST_FRAME_WAIT = 5f;
    public const float LAST_FADE_TIME = 1f;
    public const float QUICK_FADE_TIME = 0.01f;
    public const float OPEN_FADE_TIME = 3f;
    public const float BGM_FADE_TIME = 3f;

    // before the opening routine starts the timeline; no state runs then
    public const int STATE_NONE = -1;
    public const int STATE_PLAY = 0;
    public const int STATE_WAIT = 1;
    public const int STATE_FADE = 2;
    public const int STATE_DIALOG = 3;

    private static readonly PlayerLabel[] s_TestParty =
    {
        PlayerLabel.PLAYER_02, PlayerLabel.PLAYER_03, PlayerLabel.PLAYER_04,
        PlayerLabel.PLAYER_05, PlayerLabel.PLAYER_06, PlayerLabel.PLAYER_07,
    };

    public SceneObject? endingObject;
    public int m_State = STATE_NONE;
    public PlayableDirector? m_PlayableDirector;
    public float m_WaitTime;

    protected override void OnAwake()
    {
        if (endingObject.IsAlive()) m_PlayableDirector = endingObject!.GetComponent<PlayableDirector>();
    }

    protected override IEnumerator? StartEnumerator() => Opening();

    private static bool HasScenes => SceneChangeManager.IsActive(true);

    private static bool Fading => HasScenes && SceneChangeManager.I!.isFade;

    private IEnumerator Opening()
    {
        while (!GameSystem.IsActive(true) || GameSystem.I!.isLoad) yield return null;
        if (HasScenes) SceneChangeManager.I!.StartFadeOut(QUICK_FADE_TIME, Color.white, 0, SceneChangeManager.eFadeType.Alpha);
        while (Fading) yield return null;
        // the scene started on its own has nobody to roll the credits for
        if (GlobalParam.forcePlayer.All(p => p == PlayerLabel.NONE))
        {
            MCharaParam.InitPlayerList();
            foreach (var p in s_TestParty) MCharaParam.AddParty(GlobalParam.playerInfo[(int)p]);
        }
        if (SoundManager.IsActive(true)) SoundManager.I!.PlayBGM((int)BGMLabel.BGM_ENDING, BGM_FADE_TIME, 1f);
        if (HasScenes) SceneChangeManager.I!.StartFadeIn(OPEN_FADE_TIME, Color.white, 0, SceneChangeManager.eFadeType.Alpha);
        if (endingObject.IsAlive()) endingObject!.SetActive(true);
        m_State = STATE_PLAY;
    }

    protected override void Update()
    {
        if (Fading) return;
        switch (m_State)
        {
            case STATE_PLAY:
                if (m_PlayableDirector.IsAlive() && m_PlayableDirector!.isPlaying) return;
                Time.timeScale = 1f;
                m_WaitTime = LAST_FRAME_WAIT;
                m_State = STATE_WAIT;
                break;
            case STATE_WAIT:
                m_WaitTime -= Time.deltaTime;
                if (m_WaitTime > 0f) return;
                if (HasScenes) SceneChangeManager.I!.StartFadeOut(LAST_FADE_TIME, SceneChangeManager.DEFAULT_FADE_COLOR, 0, SceneChangeManager.eFadeType.Alpha);
                m_State = STATE_FADE;
                break;
            case STATE_FADE:
                if (endingObject.IsAlive()) endingObject!.SetActive(false);
                if (HasScenes) SceneChangeManager.I!.StartFadeIn(QUICK_FADE_TIME, SceneChangeManager.DEFAULT_FADE_COLOR, 0, SceneChangeManager.eFadeType.Alpha);
                if (EndingDialog.IsActive(true)) EndingDialog.I!.Initialize(DialogTap);
                else Log.Error("[EndingManager] no ending dialog: the save screen opens at once");
                m_State = STATE_DIALOG;
                if (!EndingDialog.IsActive(true)) DialogTap();
                break;
        }
    }

    /// <summary>The dialog's tap: counts the clear and opens the save screen.</summary>
    public void DialogTap() => StartRoutine(Save());

    /// <summary>The menu the ending opened is left: back to the title, after the sound unless it is none.</summary>
    public void EndMenu(SELabel label) => StartRoutine(_EndMenu(label));

    private IEnumerator Save()
    {
        if (HasScenes) SceneChangeManager.I!.StartFadeOut();
        while (Fading) yield return null;
        ShowLoadCover(true);
        yield return null;
        GlobalParam.clearNum++;
        yield return null;
        GlobalParam.menuStartState = MenuState.SAVE_LOAD;
        GlobalParam.menuSaveLoadType = eMenuSaveLoadType.Ending;
        yield return GlobalParam.CreateMenu();
        yield return null;
        ShowLoadCover(false);
        yield return null;
    }

    private IEnumerator _EndMenu(SELabel label)
    {
        GlobalParam.escapeCallback = null;
        if (label != SELabel.NONE && SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
        if (HasScenes) SceneChangeManager.I!.StartFadeOut();
        while (Fading) yield return null;
        ShowLoadCover(true);
        yield return null;
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        GlobalParam.DestroyMenu();
        if (HasScenes) SceneChangeManager.I!.SceneChange(nameof(eSceneType.Title), true);
    }

    private static void ShowLoadCover(bool shown)
    {
        if (!GameSystem.IsActive(true)) return;
        GameSystem.I!.ShowLoadCover(shown);
        if (shown) GameSystem.I!.ShowLoadText(false);
    }
}
