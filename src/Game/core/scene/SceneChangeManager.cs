/*
 * Runs a scene change as a state machine stepped by Update. SceneChange starts Request, which
 * waits for Idle and plans the scene; IdleStep then starts the covering fade, whose end leads to
 * UnloadStep and UnloadRoutine, and LoadRoutine brings the next scene and returns to Idle. The
 * scene's name moves along from m_ePlanedScene to m_eNextScene to m_eCurrentScene. Plain fades
 * share the Fade state and the fade settings, and m_FadeEndState decides whether a fade leads on
 * to unloading or back to Idle.
 */
using System.Collections;

/// <summary>
/// Every change of the content scene: fade out, unload all but the common scenes, free what nothing uses, have
/// the root load the next scene and make it active. It never fades back in by itself: each scene calls
/// <see cref="StartFadeIn()"/> when it is ready, which also gives input back. Plain fades go through it too.
/// </summary>
public partial class SceneChangeManager : SingletonComponent<SceneChangeManager>
{
    public const float DEFAULT_FADE_TIME = 0.5f;
    public static readonly Color DEFAULT_FADE_COLOR = new(0f, 0f, 0f, 1f);
    public const string StartSceneName = "Start";

    /// <summary>
    /// In these three names an empty string means no scene; isIdle and IdleStep test for it.
    /// </summary>
    public string m_eCurrentScene = "";
    public string m_eNextScene = "";
    public string m_ePlanedScene = "";
    /// <summary>
    /// The first path waits to be instantiated by the next UnloadRoutine; the second is the last
    /// one handled, kept so that the same template is not made twice in a row.
    /// </summary>
    public string m_PreLoadTemplatePath = "";
    public string m_PreLoadedTemplatePath = "";
    public List<string> m_UnloadSceneList = new();
    public string m_SceneChangeName = "";
    /// <summary>
    /// The callbacks are routines that UnloadRoutine and LoadRoutine yield on, so the change waits
    /// for each of them; a null one is skipped.
    /// </summary>
    public UnLoadSceneNameCallback? m_UnLoadStartCallback;
    public UnLoadSceneNameCallback? m_UnLoadCallback;
    public UnLoadSceneCallback? m_UnLoadEndCallback;
    public LoadSceneNameCallback? m_LoadCallback;
    public LoadSceneCallback? m_LoadEndCallback;
    public eState m_State = eState.Idle;
    public wLib.Fade? m_Fade;
    public FadeImageCustom? m_FadeImage;
    public float m_FadeTime = 0.1f;
    public Color m_FadeColor = new(0f, 0f, 0f, 1f);
    /// <summary>
    /// The state entered when the covering fade ends: UnloadScene for a scene change, Idle for a
    /// plain fade.
    /// </summary>
    public eState m_FadeEndState = eState.UnloadScene;
    public int m_FadeTextureNo;
    public eFadeType m_FadeType;
    public float m_TimeNow;

    /// <summary>
    /// True for plain fades and also for the covering fade of a scene change.
    /// </summary>
    public bool isFade => m_State == eState.Fade;

    public bool isIdle => m_eNextScene == "" && m_ePlanedScene == "" && m_State == eState.Idle;

    /// <summary>A change is on its way to a scene that is not loaded yet (planned, fading out, unloading or loading).</summary>
    public bool isBringingScene => m_eNextScene != "" || m_ePlanedScene != "" || m_State is >= eState.UnloadScene and <= eState.LoadNextSceneWait;

    public float fadeRange => m_FadeImage.IsAlive() ? m_FadeImage.cutoutRange : 0f;

    public string SceneChangeName => m_SceneChangeName;

    protected override void OnAwake()
    {
        m_UnloadSceneList.Clear();
        SetFadeParam(DEFAULT_FADE_TIME, DEFAULT_FADE_COLOR, 0, eFadeType.Alpha);
        m_State = eState.Idle;
    }

    public void SetUnLoadStartCallback(UnLoadSceneNameCallback? callback) => m_UnLoadStartCallback = callback;
    public void SetUnLoadCallback(UnLoadSceneNameCallback? callback) => m_UnLoadCallback = callback;
    public void SetUnLoadEndCallback(UnLoadSceneCallback? callback) => m_UnLoadEndCallback = callback;
    public void SetLoadCallback(LoadSceneNameCallback? callback) => m_LoadCallback = callback;
    public void SetLoadEndCallback(LoadSceneCallback? callback) => m_LoadEndCallback = callback;

    public string GetNowScene() => m_eCurrentScene;

    /// <summary>
    /// Writes the state without a check, and the next Update acts on it; setting UnloadScene, for
    /// example, starts unloading without a fade.
    /// </summary>
    public void SetState(eState state) => m_State = state;

    public eState GetState() => m_State;

    public bool SceneChange(string extSceneName, bool scene_check)
        => SceneChange(extSceneName, DEFAULT_FADE_TIME, DEFAULT_FADE_COLOR, 0, eFadeType.Alpha, scene_check);

    /// <summary>
    /// True means the request was accepted, not that the scene has changed. With scene_check a
    /// request for the current or next scene is refused and input is left as it was; without it the
    /// current scene can be loaded anew.
    /// </summary>
    public bool SceneChange(string nextScene, float fade_time, Color fade_color, int fade_texture_no, eFadeType fade_type, bool scene_check)
    {
        if (scene_check && (nextScene == m_eNextScene || nextScene == m_eCurrentScene)) return false;
        // Input goes off at once, before the fade, because Request may first have to wait for a
        // running change or fade to end.
        SetInput(false);
        m_SceneChangeName = nextScene;
        StartRoutine(Request(nextScene, fade_time, fade_color, fade_texture_no, fade_type));
        return true;
    }

    public void SetFadeParam(float fade_time, Color color, int fade_texture_no, eFadeType fade_type)
    {
        m_FadeTime = fade_time;
        m_FadeColor = color;
        m_FadeTextureNo = fade_texture_no;
        m_FadeType = fade_type;
    }

    public void SetPreLoadPath(string file_path)
    {
        if (file_path != m_PreLoadedTemplatePath) m_PreLoadTemplatePath = file_path;
    }

    public void StartFadeOut() => StartFadeOut(DEFAULT_FADE_TIME, DEFAULT_FADE_COLOR, 0, eFadeType.Alpha);

    /// <summary>Covers the screen; input stays off after it, until a fade-in.</summary>
    public void StartFadeOut(float fade_time, Color color, int fade_texture_no, eFadeType fade_type)
    {
        SetFadeParam(fade_time, color, fade_texture_no, fade_type);
        // Ending in Idle is what makes this a plain fade; with UnloadScene, the state machine
        // would go on to unload the scenes.
        m_FadeEndState = eState.Idle;
        m_State = eState.Fade;
        FadeOutScreen();
    }

    public void StartFadeIn() => StartFadeIn(DEFAULT_FADE_TIME, DEFAULT_FADE_COLOR, 0, eFadeType.Alpha);

    /// <summary>Uncovers the screen; at its end input comes back.</summary>
    public void StartFadeIn(float fade_time, Color color, int fade_texture_no, eFadeType fade_type)
    {
        SetFadeParam(fade_time, color, fade_texture_no, fade_type);
        m_FadeEndState = eState.Idle;
        m_State = eState.Fade;
        if (m_Fade.IsAlive() && m_FadeImage.IsAlive())
        {
            // Input stays off while the cover clears and returns in the callback, together with
            // the Idle state.
            SetInput(false);
            // The names on m_Fade refer to the cover image: its FadeOut clears the screen, and its
            // FadeIn, used by FadeOutScreen, covers it.
            m_Fade.FadeOut(m_FadeImage, m_FadeTime, m_FadeColor, () =>
            {
                SetInput(true);
                m_State = eState.Idle;
            });
            return;
        }
        // Without a fade component or cover there is nothing to wait for, so the end of the fade
        // is applied at once.
        SetInput(true);
        m_State = eState.Idle;
    }

    protected override void Update()
    {
        // States not listed here are waiting for a fade callback or a routine to move them on.
        switch (m_State)
        {
            case eState.Idle:
                IdleStep();
                break;
            case eState.UnloadScene:
                UnloadStep();
                break;
            case eState.LoadNextScene:
                // The state moves on before the routine starts, so the next Update does not start
                // a second one.
                m_State = eState.LoadNextSceneWait;
                StartRoutine(LoadRoutine());
                break;
        }
    }

    private IEnumerator Request(string scene, float fade_time, Color fade_color, int fade_texture_no, eFadeType fade_type)
    {
        while (m_State != eState.Idle) yield return null;
        // Set after the wait, not before: the change still running reads m_FadeTime and
        // m_FadeEndState, and an early write would alter it.
        SetFadeParam(fade_time, fade_color, fade_texture_no, fade_type);
        m_FadeEndState = eState.UnloadScene;
        m_ePlanedScene = scene;
    }

    private void IdleStep()
    {
        if (m_ePlanedScene == "") return;
        // The name moves on and the planned slot is emptied, so the same request is not taken
        // again on the next return to Idle.
        m_eNextScene = m_ePlanedScene;
        m_ePlanedScene = "";
        m_State = eState.Fade;
        FadeOutScreen();
    }

    private void FadeOutScreen()
    {
        SetInput(false);
        if (m_Fade.IsAlive() && m_FadeImage.IsAlive())
        {
            // The callback reads m_FadeEndState when the fade ends, not when it starts, so that
            // field must hold until then.
            m_Fade.FadeIn(m_FadeImage, m_FadeTime, m_FadeColor, () => m_State = m_FadeEndState);
            return;
        }
        m_State = m_FadeEndState;
    }

    private void UnloadStep()
    {
        var root = Objects.FindObjectOfType<ISceneChangeRoot>();
        // The root is found by interface, so it is cast to an engine object to test that it is
        // alive; with no living root the cover steps are skipped.
        if (root is EngineObject alive && alive.IsAlive())
        {
            var cover = root.initLoadObject;
            if (cover.IsAlive()) cover.SetActive(true);
            var text = root.fontText;
            if (text.IsAlive()) text.sceneObject.SetActive(false);
            root.TimeInit();
        }
        m_TimeNow = Time.realtimeSinceStartup;

        if (JoystickManager.IsActive(false)) JoystickManager.I!.SetActive(false);
        GlobalParam.activeEvent.Clear();
        if (GlobalParam.mapInitEnable)
        {
            var set = GlobalParam.objectSet;
            if (set.mapTopObject.IsAlive()) set.mapTopObject.SetActive(false);
            if (set.mapUITopObject.IsAlive()) set.mapUITopObject.SetActive(false);
        }

        m_UnloadSceneList.Clear();
        foreach (var scene in SceneManager.loadedScenes)
        {
            // The common scene and the asset bundle system's scene stay loaded through each
            // change.
            if (scene.name == CommonSceneAutoLoader.commonSceneName || scene.name == CommonSceneAutoLoader.AssetBundleSystemName) continue;
            m_UnloadSceneList.Add(scene.name);
        }
        // Leaving UnloadScene here makes this step run once; UnloadRoutine takes the change on
        // from this point.
        m_State = eState.UnloadSceneWaiting;
        StartRoutine(UnloadRoutine());
    }

    private IEnumerator UnloadRoutine()
    {
        if (m_UnLoadStartCallback is not null) yield return m_UnLoadStartCallback(m_eNextScene);
        // Runs while the old scenes are still loaded, after the start callback and before the
        // first unload.
        if (m_PreLoadTemplatePath != "" && m_PreLoadTemplatePath != m_PreLoadedTemplatePath)
        {
            var root = Objects.FindObjectOfType<ISceneChangeRoot>();
            if (root is EngineObject alive && alive.IsAlive()) root.LoadPreLoadTemplate(m_PreLoadTemplatePath);
            m_PreLoadedTemplatePath = m_PreLoadTemplatePath;
            m_PreLoadTemplatePath = "";
        }
        LightmapSettings.lightmaps = null!;
        // Walks a copy, because the routine pauses between scenes and a change to the list
        // meanwhile would break the loop.
        foreach (var name in m_UnloadSceneList.ToArray())
        {
            if (m_UnLoadCallback is not null) yield return m_UnLoadCallback(name);
            yield return SceneManager.UnloadSceneAsync(name);
        }
        if (m_UnLoadEndCallback is not null) yield return m_UnLoadEndCallback();
        yield return null;
        // With a fade, unused assets are freed once the old scenes are gone, and Update starts the
        // loading. With a fade time of 0, LoadRoutine is started here, without waiting for Update.
        if (m_FadeTime != 0f)
        {
            yield return null;
            yield return Resources.UnloadUnusedAssets();
            m_State = eState.LoadNextScene;
        }
        else
        {
            // no freeing of assets: a change without a fade is made for speed
            m_State = eState.LoadNextSceneWait;
            StartRoutine(LoadRoutine());
        }
    }

    private IEnumerator LoadRoutine()
    {
        // Renamed before loading, so during the load callback GetNowScene already gives the new
        // scene, and a checked SceneChange to it is refused.
        m_eCurrentScene = m_eNextScene;
        m_eNextScene = "";
        // The loading itself is left to this callback; without one, the scene must already be
        // loaded for the activation below to succeed.
        if (m_LoadCallback is not null)
        {
            // The start scene is loaded with false, as are all scenes when ASSET_BUNDLE_DISABLE is
            // set.
            bool fromBundle = m_eCurrentScene != StartSceneName && !SystemDefine.Get(SystemDefine.ASSET_BUNDLE_DISABLE);
            yield return m_LoadCallback(m_eCurrentScene, fromBundle);
        }
        yield return null;
        var scene = SceneManager.GetSceneByName(m_eCurrentScene);
        if (!SceneManager.SetActiveScene(scene)) Log.Warning("[SceneChangeManager] the scene \"" + m_eCurrentScene + "\" is not loaded and cannot be made active");
        yield return null;
        if (m_LoadEndCallback is not null) yield return m_LoadEndCallback();
        // Lets a waiting Request go on. Input is still off here and returns with StartFadeIn.
        m_State = eState.Idle;
    }

    /// <summary>
    /// A plain switch, not a counter: the last call decides, however many came before. Without a
    /// living event system it does nothing.
    /// </summary>
    private static void SetInput(bool flag)
    {
        var es = GlobalParam.objectSet.eventSystem;
        if (es.IsAlive()) es.enabled = flag;
    }
}
