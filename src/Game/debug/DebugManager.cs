/*
 * Decides whether the debug scene may run and drives its states. OnAwake either refuses the scene
 * or builds the state manager; the start coroutine then waits for the game system to finish
 * loading, fades in, writes the version and changes to TOP. Update passes the current state to the
 * state manager on each frame. A refusal is remembered in m_Refused, which turns both the
 * coroutine and Update off.
 */
using System.Collections;

/// <summary>
/// The debug scene's manager: its state machine and its start. A build without DEBUG_MODE refuses the scene: the
/// manager unloads it at once and nothing in it runs.
/// </summary>
public class DebugManager : SingletonComponent<DebugManager>
{
    public const string REFUSED = "[DebugManager] the debug scene needs DEBUG_MODE: unloaded";

    public CanvasGroup? topCanvas;
    public Text? versionText;
    public StateManager? m_StateManager;
    public DebugState m_State;
    public bool m_Refused;

    protected override void OnAwake()
    {
        if (!SystemDefine.Get(SystemDefine.DEBUG_MODE))
        {
            m_Refused = true;
            Log.Error(REFUSED);
            // The unload is asynchronous, so the roots are switched off first to keep the scene's
            // objects from running until it completes.
            foreach (var root in sceneObject.scene.GetRootObjects()) root.SetActive(false);
            SceneManager.UnloadSceneAsync(sceneObject.scene);
            return;
        }
        InitState();
        if (topCanvas.IsAlive()) topCanvas!.blocksRaycasts = true;
    }

    public void InitState()
    {
        m_StateManager = new StateManager((int)DebugState.MAX, this);
        m_StateManager.Add((int)DebugState.TOP, new DebugTopState());
        // INIT has no state object added here; it is the waiting state until StartBody changes to
        // TOP.
        m_State = DebugState.INIT;
        m_StateManager.StateChange();
    }

    public void ChangeState(DebugState state)
    {
        m_State = state;
        m_StateManager?.StateChange();
    }

    protected override IEnumerator? StartEnumerator() => m_Refused ? null : StartBody();

    private IEnumerator StartBody()
    {
        while (!GameSystem.IsActive(false) || GameSystem.I!.isLoad) yield return null;
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        if (versionText.IsAlive())
            versionText!.text = "Ver " + Device.Current.AppVersion + " " + (SystemDefine.Get(SystemDefine.DEBUG_MODE) ? "[DEBUG_MODE]" : "");
        ChangeState(DebugState.TOP);
    }

    protected override void Update()
    {
        if (m_Refused) return;
        m_StateManager?.Update((int)m_State);
    }
}
