/*
 * Starts the game as a state machine whose single shared variable is m_State. IStart moves it out
 * of Init once the splash screen is over, and from then on Update calls Step until a step returns
 * false. Quick decisions and the polling of the dialog happen inside Step, while long work runs in
 * routines: Step enters a waiting state, starts the routine, and the routine writes the next state
 * when it is done. The asset-bundle manager reports progress through two callbacks that write
 * loadingText. The last step calls OnStartUpEnd on the common scene's root and parks the machine
 * in Wait.
 */
using System.Collections;
using System.Globalization;

/// <summary>
/// The start scene's driver: from a cold start it loads the asset-bundle scene, asks before any download,
/// lets the downloads and the opening of the initial bundles run while it shows their progress, loads the
/// common scene from its bundle and, once that scene's root has loaded, hands over to the title.
/// Its texts are built in (nothing localised is loaded yet) and follow the device's language.
/// </summary>
public partial class StartManager : Behaviour
{
    /// <summary>
    /// Must appear literally in each message1 text, because AskDownload replaces it with the
    /// formatted size; a text without it would show no size.
    /// </summary>
    public const string SizeMark = "#DL_SIZE#";

    public SceneObject? LoadObject;
    public Text? loadingText;
    /// <summary>
    /// Written by Step and by the loading routines. A state without a case in Step, such as Init or
    /// LoadAssetBundleWait, does nothing until something else changes the value.
    /// </summary>
    public eState m_State = eState.Init;
    public Language m_StartLanguage = Language.EN;

    /// <summary>Declared; not used.</summary>
    public AsyncOperation? m_AsyncOperation;

    public string[] message1 =
    {
        "ゲームをプレイするにはダウンロードが必要です\nダウンロードを開始してもよろしいですか？\n\n追加データ：約#DL_SIZE#\n※Wi-Fi環境でのご利用を推奨します",
        "A download is required to play the game.\nStart the download?\n\nAdditional Data: Approx. #DL_SIZE#\n*A Wi-Fi connection is recommended.",
    };
    public string[] message2 = { "ゲームを終了しますか？", "Quit the game?" };
    public string[] messageYes = { "はい", "Yes" };
    public string[] messageNo = { "いいえ", "No" };
    public string[] messageTitle = { "確認", "Check" };
    public string[] messageDownloading = { "ダウンロード中 ", "Downloading data..." };
    public string[] messageLoading = { "ゲームの起動中 ", "Starting the game..." };

    /// <summary>Shown in place of the download text while the manager is fetching a bundle again after a failed attempt.</summary>
    public string[] messageRetrying = { "ダウンロードを再試行中 ", "Retrying the download..." };

    public void SetState(eState state) => m_State = state;

    /// <summary>
    /// Every language but JP takes index 1, so NONE also reads English and a pair needs just two
    /// entries.
    /// </summary>
    private string Pick(string[] pair) => pair[m_StartLanguage == Language.JP ? 0 : 1];

    private static bool DebugMode => SystemDefine.Get(SystemDefine.DEBUG_MODE);

    protected override IEnumerator? StartEnumerator() => IStart();

    private IEnumerator IStart()
    {
        // Two vertical blanks per frame, which is 30 frames a second on a 60 Hz screen; the -1
        // below sets no frame rate of its own.
        QualitySettings.vSyncCount = 2;
        Application.targetFrameRate = -1;
        yield return null;
        while (!SplashScreen.isFinished) yield return null;
        SetShown(LoadObject, false);
        m_StartLanguage = Device.Current.SystemLanguage == SystemLanguage.Japanese ? Language.JP : Language.EN;
        // Set last, so that the indicator is hidden and the language picked before Step can show a
        // text.
        m_State = eState.Start;
    }

    protected override void Update()
    {
        // A state that hands on to the next acts on it in the same frame.
        bool goOn = true;
        while (goOn) goOn = Step();
    }

    /// <summary>
    /// Returns true when the new state should be handled in the same frame and false to wait for
    /// the next Update. A case that returned true without changing the state would keep the loop in
    /// Update from ending.
    /// </summary>
    private bool Step()
    {
        switch (m_State)
        {
            case eState.Start:
                m_State = eState.LoadAssetBundleSystem;
                return false;
            case eState.LoadAssetBundleSystem:
                m_State = eState.LoadAssetBundleSystemWait;
                StartRoutine(_ILoadAssetBundleSystem());
                return true;
            case eState.LoadAssetBundleSystemWait:
                // Polled each frame: the manager has to exist and have set downloadInited before
                // AskDownload can ask it for a size.
                if (!AssetBundleSystemManager.IsActive(false) || !AssetBundleSystemManager.I!.downloadInited) return false;
                m_State = eState.DownloadDialog;
                return true;
            case eState.DownloadDialog:
                return AskDownload();
            case eState.DownloadDialogWait:
                switch (DialogSelect())
                {
                    case eDialogSelect.No:
                        m_State = eState.EndDialog;
                        return true;
                    case eDialogSelect.Yes:
                        m_State = eState.LoadAssetBundle;
                        return true;
                }
                return false;
            case eState.EndDialog:
                // Init sets the panel's answer back to None. Without that, the No that led here
                // would still be standing when EndDialogWait polls in the same frame, and would be
                // taken as the answer to the quit question.
                ShowDialog(Pick(messageTitle), Pick(message2), Pick(messageYes), Pick(messageNo));
                m_State = eState.EndDialogWait;
                return true;
            case eState.EndDialogWait:
                switch (DialogSelect())
                {
                    case eDialogSelect.No:
                        // Declining to quit leads back to the download question on the next frame,
                        // with the size asked for again.
                        m_State = eState.DownloadDialog;
                        return false;
                    case eDialogSelect.Yes:
                        // Asked every frame until the app goes: the engine ends its loop, the device records it.
                        Application.Quit();
                        return false;
                }
                return false;
            case eState.LoadAssetBundle:
                SetShown(LoadObject, true);
                // The waiting state is entered before the routine starts. If the routine ran to
                // its end at once, because nothing is loading, setting the state afterwards would
                // overwrite its LoadCommonSystem and start-up would stand still.
                m_State = eState.LoadAssetBundleWait;
                StartRoutine(_IDownLoadStart());
                return false;
            case eState.LoadCommonSystem:
                m_State = eState.LoadCommonSystemWait;
                StartRoutine(ILoadCommonSystem());
                return false;
            case eState.End:
                Objects.FindObjectOfType<ICommonSystemRoot>()?.OnStartUpEnd(Screen.width, Screen.height);
                m_State = eState.Wait;
                return false;
            default:
                return false;
        }
    }

    private static StartDownLoadDialogUI? Dialog() => StartDownLoadDialogUI.I;

    private static eDialogSelect? DialogSelect()
    {
        var dialog = Dialog();
        // Null when there is no panel; it matches neither Yes nor No, so the waiting state simply
        // stays.
        return dialog.IsAlive() ? dialog.m_Select : null;
    }

    private static void ShowDialog(string label, string message, string yes, string no)
    {
        var dialog = Dialog();
        if (dialog.IsAlive()) dialog.Init(label, message, yes, no);
    }

    private bool AskDownload()
    {
        var manager = AssetBundleSystemManager.I;
        int size = manager.IsAlive() ? manager.GetDownLoadSize() : 0;
        // With nothing to download the question is skipped, but LoadAssetBundle still runs, since
        // the bundles must be opened either way.
        if (size <= 0)
        {
            m_State = eState.LoadAssetBundle;
            return false;
        }
        ShowDialog(Pick(messageTitle), Pick(message1).Replace(SizeMark, ByteSizeText.Format(size)), Pick(messageYes), Pick(messageNo));
        m_State = eState.DownloadDialogWait;
        return true;
    }

    private IEnumerator _ILoadAssetBundleSystem()
    {
        yield return SceneManager.LoadSceneAsync(CommonSceneAutoLoader.AssetBundleSystemName, LoadSceneMode.Additive);
        while (!AssetBundleSystemManager.IsActive(false)) yield return null;
        var manager = AssetBundleSystemManager.I!;
        // The callbacks can be attached only once the additively loaded scene has brought up its
        // manager, hence the wait above.
        manager.m_DownloadCallback = _SetDownloadText;
        manager.m_LoadingCallback = SetCreatingText;
    }

    private IEnumerator _IDownLoadStart()
    {
        var manager = AssetBundleSystemManager.I!;
        // Clearing this flag tells the manager to go ahead; the routine then follows m_Loading,
        // which covers download and opening alike.
        manager.downloadStartWait = false;
        SetShown(LoadObject, true);
        while (manager.m_Loading) yield return null;
        m_State = eState.LoadCommonSystem;
    }

    private IEnumerator ILoadCommonSystem()
    {
        // Additive, so this driver and its indicator live on while the common scene loads.
        yield return SceneManager.LoadSceneAsync(CommonSceneToLoad(), LoadSceneMode.Additive);

        ICommonSystemRoot? root;
        while ((root = Objects.FindObjectOfType<ICommonSystemRoot>()) is null) yield return null;
        // The indicator is looked at once, when the root is first found; the root shows its own cover.
        if (root.getLoadPos >= 1) SetShown(LoadObject, false);
        while (root.isLoad) yield return null;
        m_State = eState.End;
    }

    // The scene named by the first scene path of the bundle "commonsystem"; by name when bundles are off or it is missing.
    private static string CommonSceneToLoad()
    {
        if (SystemDefine.Get(SystemDefine.ASSET_BUNDLE_DISABLE)) return CommonSceneAutoLoader.commonSceneName;
        string bundleName = CommonSceneAutoLoader.commonSceneName.ToLowerInvariant();
        var manager = AssetBundleSystemManager.I;
        // A missing manager, an unopened bundle and a bundle without scenes all end in the same
        // logged fallback to the plain name.
        var scenes = manager.IsAlive() ? manager.GetAssetBundle(bundleName)?.GetAllScenePaths() : null;
        // Only the bare file name is passed on: "Assets/Scenes/Abc.unity" would give "Abc".
        if (scenes is { Length: > 0 }) return Path.GetFileNameWithoutExtension(scenes[0]);
        Log.Error("[StartManager] the bundle " + bundleName + " is not open or lists no scene: loading " + CommonSceneAutoLoader.commonSceneName + " by name");
        return CommonSceneAutoLoader.commonSceneName;
    }

    public void _SetDownloadText(int num, int max, string? str)
    {
        if (!loadingText.IsAlive()) return;
        bool retrying = AssetBundleSystemManager.IsActive(false) && AssetBundleSystemManager.I!.m_DownloadRetries > 0;
        loadingText.text = Pick(retrying ? messageRetrying : messageDownloading) + ByteSizeText.Format(num) + " / " + ByteSizeText.Format(max) + DebugLine(str);
    }

    public void SetCreatingText(int num, int max, string? str)
    {
        if (!loadingText.IsAlive()) return;
        // A count of 0 of 0 is the signal to hide the text; any other pair shows it again, so 3
        // and 12 in English read "Starting the game...3 / 12".
        if (num == 0 && max == 0)
        {
            SetShown(loadingText.sceneObject, false);
            return;
        }
        SetShown(loadingText.sceneObject, true);
        loadingText.text = Pick(messageLoading) + num.ToString(CultureInfo.InvariantCulture) + " / "
            + max.ToString(CultureInfo.InvariantCulture) + DebugLine(str);
    }

    public void SetLoadingText(int num, int max, string? str) => SetCreatingText(num, max, str);

    /// <summary>
    /// Adds the detail on a second line, in debug mode only; an empty or null detail adds no line
    /// break.
    /// </summary>
    private static string DebugLine(string? str) => DebugMode && !string.IsNullOrEmpty(str) ? "\n" + str : "";

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target.IsAlive() && target.activeSelf != shown) target.SetActive(shown);
    }
}
