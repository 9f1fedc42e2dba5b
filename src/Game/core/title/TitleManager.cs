/*
 * Runs the title from its first white fade to the moment a game or menu takes over. TitleStart
 * prepares the buttons and the saved system record, then sets m_Init, the gate shared by the menu
 * buttons. Begin and EndMenu close that gate before starting a routine, and the routine opens it
 * again only if the title or a menu on top of it is to be used further. The Back key goes through
 * GlobalParam.escapeCallback, which is set to OnCancel or to null as the screen changes.
 */
using System.Collections;

/// <summary>
/// The title screen: waits for the root object's loading, enables Load and Continue from the slot headers, plays the
/// title music, asks for the terms at the first touch when a new version must be accepted, and runs the buttons.
/// </summary>
public class TitleManager : SingletonComponent<TitleManager>
{
    /// <summary>
    /// Has to match the trigger parameter's name in the title's animator.
    /// </summary>
    public const string TouchTrigger = "TouchScreen";
    public const float FirstFadeTime = 0.01f;

    public Animator? titleAnimator;
    public SceneObject? titleObject;
    public SceneObject? logoObject;
    public Text? versionText;
    public Button? continueButton;
    public Button? loadButton;
    public SceneObject? reviewButton;

    /// <summary>
    /// True only while a button may act. A new game and a successful Continue leave it false,
    /// because the title is being left; Load and Option set it again once their menu stands, since
    /// EndMenu needs it too.
    /// </summary>
    public bool m_Init;

    protected override void OnAwake()
    {
        Hide(titleObject);
        Hide(logoObject);
        Hide(reviewButton);
    }

    private static void Hide(SceneObject? o)
    {
        if (o.IsAlive()) o.SetActive(false);
    }

    private static bool HasScenes => SceneChangeManager.IsActive(false);
    private static bool HasRoot => GameSystem.IsActive(false);

    private static void FadeOut()
    {
        if (HasScenes) SceneChangeManager.I!.StartFadeOut();
    }

    private static void FadeIn()
    {
        if (HasScenes) SceneChangeManager.I!.StartFadeIn();
    }

    /// <summary>
    /// False without a scene change manager, so loops that wait for a fade end at once.
    /// </summary>
    private static bool Fading => HasScenes && SceneChangeManager.I!.isFade;

    private static void Cover(bool shown)
    {
        if (HasRoot) GameSystem.I!.ShowLoadCover(shown);
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label);
    }

    protected override IEnumerator? StartEnumerator() => TitleStart();

    private IEnumerator TitleStart()
    {
        m_Init = false;
        // Covers the screen in white almost at once, so the wait for the root's loading below is
        // not seen.
        if (HasScenes) SceneChangeManager.I!.StartFadeOut(FirstFadeTime, Color.white, 0, SceneChangeManager.eFadeType.Alpha);
        yield return new WaitForSeconds(FirstFadeTime);
        while (!HasRoot || GameSystem.I!.isLoad) yield return null;

        SetSystemUiVisibility.SetParam();
        if (!SystemDefine.Get(SystemDefine.VORNA_VERSION) && reviewButton.IsAlive()) reviewButton.SetActive(true);
        // A missing header array or slot counts as no save. One enabled slot is enough for Load,
        // whereas Continue looks at the autosave slot alone.
        var headers = MSaveLoad.LoadSlotHeader();
        bool anySlot = false;
        for (int slot = 0; slot < GlobalDefine.SAVE_SLOT_MAX; slot++) anySlot |= headers.header?[slot]?.enabled == true;
        if (loadButton.IsAlive()) loadButton.interactable = anySlot;
        if (continueButton.IsAlive()) continueButton.interactable = headers.header?[GlobalDefine.SAVE_AUTO_SLOT]?.enabled == true;
        // Has to come before m_Init opens the buttons: NewGame reads jewelInitGet from this
        // record, and OnTouchScreen compares its eulaVersion.
        MSaveLoad.SystemLoad();
        FadeIn();
        if (SoundManager.IsActive(false)) SoundManager.I!.PlayBGM((int)BGMLabel.BGM_TITLE, 0.5f, 1f);
        if (titleObject.IsAlive()) titleObject.SetActive(true);
        yield return null;

        if (versionText.IsAlive())
            versionText.text = "Ver " + Device.Current.AppVersion + (SystemDefine.Get(SystemDefine.DEBUG_MODE) ? " [DEBUG_MODE]" : "");
        // Back does nothing until the first accepted touch sets OnCancel.
        GlobalParam.escapeCallback = null;
        if (HasRoot) GameSystem.I!.SetTitleInit();
        m_Init = true;
    }

    private static string EulaVersion() => Vorna_Eula.IsActive(false) ? Vorna_Eula.I!.GetVersion() : "";

    public void OnTouchScreen()
    {
        string v = EulaVersion();
        // Any difference asks again, not just a higher number: stored "3" against "4" opens the
        // panel. An empty version, as without the service, never asks.
        if (v != "" && v != GlobalParam.saveSystem.eulaVersion)
        {
            GlobalParam.escapeCallback = null;
            if (EulaManager.IsActive(false)) EulaManager.I!.Initialize();
            return;
        }
        GlobalParam.escapeCallback = OnCancel;
        PlaySE(SELabel.SE_SYSTEM_004);
        if (titleAnimator.IsAlive()) titleAnimator.SetTrigger(TouchTrigger);
    }

    public void OnEulaYes()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        // Stored and saved before the panel closes, so the same version is not asked for again at
        // the next touch or the next start.
        GlobalParam.saveSystem.eulaVersion = EulaVersion();
        MSaveLoad.SystemSave();
        if (EulaManager.IsActive(false)) EulaManager.I!.SetActive(false);
        // Acceptance stands in for the touch that opened the panel, so the animation goes on
        // without a second one.
        if (titleAnimator.IsAlive()) titleAnimator.SetTrigger(TouchTrigger);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void OnEulaNo()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        // Nothing is stored and the animation is not triggered, so the next touch asks again.
        if (EulaManager.IsActive(false)) EulaManager.I!.SetActive(false);
    }

    public void OnEulaView()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (Vorna_Eula.IsActive(false)) Vorna_Eula.I!.kEulaView();
    }

    public void OnCancel()
    {
        PlaySE(SELabel.SE_SYSTEM_003);
        // An open news view takes the Back key first; only without one does Back lead to the quit
        // question, where answer 1 ends the game.
        if (Vorna_News.IsActive(false) && Vorna_News.I!.NewsIsView())
        {
            Vorna_News.I.NewsViewChange();
            return;
        }
        if (!FrontDialog_Controller.IsActive(false)) return;
        FrontDialog_Controller.I!.Initialize(GlobalText.GetText(SystemStringLabel.GAME_END_MESSAGE), false, select =>
        {
            if (select == 1) Application.Quit();
        });
    }

    public void OnTapNewGame() => Begin(NewGame());
    public void OnTapContinue() => Begin(Continue());
    public void OnTapLoad() => Begin(Load());
    public void OnOption() => Begin(Option());

    /// <summary>
    /// The caller has already created the iterator, but its body does not run until StartRoutine,
    /// so a tap refused here has no effect. Closing the gate first keeps a second tap from starting
    /// another routine.
    /// </summary>
    private void Begin(IEnumerator routine)
    {
        if (!m_Init) return;
        m_Init = false;
        StartRoutine(routine);
    }

    public void OnSupport()
    {
        if (!m_Init) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        if (Vorna_Toiawase.IsActive(false)) Vorna_Toiawase.I!.Otoiawase();
    }

    public void OnReview()
    {
        if (!m_Init) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!ReviewDialogManager.IsActive(false)) return;
        ReviewDialogManager.I!.Initialize(select =>
        {
            if (select == 1) Device.Current.OpenUrl(GlobalDefine.REVIEW_URL);
        });
    }

    public void OnSocialPage()
    {
        if (!m_Init) return;
        PlaySE(SELabel.SE_SYSTEM_004);
        Device.Current.OpenUrl(GlobalText.GetSocialPageURL());
    }

    public void EndMenu(SELabel label)
    {
        if (!m_Init) return;
        m_Init = false;
        StartRoutine(_EndMenu(label));
    }

    // Leaving the title for a routine: the sound, the news closed, a fade out waited for.
    private static IEnumerator Leave(SELabel label)
    {
        // The caller continues only after the fade has finished, so what it changes next happens
        // out of sight.
        PlaySE(label);
        if (Vorna_News.IsActive(false)) Vorna_News.I!.NewsOff();
        FadeOut();
        while (Fading) yield return null;
    }

    private static void CoverWithoutText()
    {
        if (!HasRoot) return;
        GameSystem.I!.ShowLoadCover(true);
        GameSystem.I.ShowLoadText(false);
    }

    private IEnumerator NewGame()
    {
        yield return Leave(SELabel.SE_SYSTEM_004);
        CoverWithoutText();
        yield return null;
        // Only queues the template for the next scene change, so it must come before the opening
        // script is started below.
        GameSystem.LoadPreLoadTemplate(WorldMapLabel.WORLD_MAP_01);
        MCharaParam.InitPlayerList();
        // The flag lives in the system record, not in a save slot, so further new games on the
        // same record add no more jewels.
        if (!GlobalParam.saveSystem.jewelInitGet)
        {
            GlobalParam.saveSystem.jewelInitGet = true;
            if (Vorna_Billing.IsActive(false))
            {
                Vorna_Billing.I!.AppendPoint(GlobalDefine.JEWEL_INIT_GET);
                // Read back from the service instead of being added up here, so the shown amount
                // matches its balance.
                GlobalParam.jewel = Vorna_Billing.I.GetPoint();
            }
            MSaveLoad.SystemSave();
        }
        // The opening flag, start point and map are in place before SetData hands over to the
        // opening script.
        GlobalParam.openingFlag = true;
        GlobalParam.mapStartPoint = MapPointLinkLabel.POINT_VILLAGE_02_01;
        GlobalParam.mapLabel = MFunc.GetMapSceneLabel(MapSceneLabel.VILLAGE_01);
        if (ScpController.IsActive(false)) ScpController.I!.SetData(ScpLabel.MainEvent_001, null);
        else Log.Error("[TitleManager] no script controller: the opening script cannot start");
    }

    private IEnumerator Continue()
    {
        yield return Leave(SELabel.SE_SYSTEM_016);
        GlobalParam.escapeCallback = null;
        if (!MSaveLoad.Load(GlobalDefine.SAVE_AUTO_SLOT))
        {
            // the autosave went bad after the title read its summary: the title comes back without it
            Log.Warning("[TitleManager] the autosave could not be loaded; Continue is closed");
            // Undoes what Leave and the gate did: the screen fades in, Back works and the other
            // buttons can be used again.
            if (continueButton.IsAlive()) continueButton.interactable = false;
            FadeIn();
            while (Fading) yield return null;
            GlobalParam.escapeCallback = OnCancel;
            m_Init = true;
            yield break;
        }
        Prefs.Current.Save();
        var player = GlobalParam.objectSet.mapPlayerController;
        // Load has filled in playerPosition; an existing map player receives it as its warp
        // target.
        if (player.IsAlive()) player.m_WarpPosition = GlobalParam.playerPosition;
    }

    private IEnumerator Load()
    {
        yield return Leave(SELabel.SE_SYSTEM_004);
        CoverWithoutText();
        yield return null;
        // CreateMenu takes no arguments, so the state to open and its mode have to be in
        // GlobalParam before the call.
        GlobalParam.menuStartState = MenuState.SAVE_LOAD;
        GlobalParam.menuSaveLoadType = eMenuSaveLoadType.TitleLoadSlotSelect;
        yield return GlobalParam.CreateMenu();
        yield return null;
        Cover(false);
        yield return null;
        // Opened only when the menu is visible; closing the menu through EndMenu depends on it.
        m_Init = true;
    }

    private IEnumerator Option()
    {
        yield return Leave(SELabel.SE_SYSTEM_004);
        yield return null;
        CoverWithoutText();
        yield return null;
        GlobalParam.menuStartState = MenuState.SYSTEM;
        GlobalParam.menuSystemMenuType = eMenuSystemMenuType.Option;
        yield return GlobalParam.CreateMenu();
        yield return null;
        Cover(false);
        yield return null;
        m_Init = true;
    }

    private IEnumerator _EndMenu(SELabel label)
    {
        if (label != SELabel.NONE) PlaySE(label);
        // Cleared for the whole way back, so Back cannot act on a menu that is being torn down.
        GlobalParam.escapeCallback = null;
        FadeOut();
        while (Fading) yield return null;
        // The cover hides the frames in which the menu is destroyed, and is lifted before the fade
        // in shows the title again.
        CoverWithoutText();
        yield return null;
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        GlobalParam.DestroyMenu();
        Cover(false);
        FadeIn();
        while (Fading) yield return null;
        if (Vorna_News.IsActive(false)) Vorna_News.I!.NewsView();
        // Back and the buttons return together, only after the fade in has ended.
        GlobalParam.escapeCallback = OnCancel;
        m_Init = true;
    }
}
