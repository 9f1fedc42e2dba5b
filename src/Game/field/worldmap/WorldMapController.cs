/*
 * Runs the opening of the world map scene and then opens it to input. The BringUp coroutine
 * prepares the points over several frames, sets the camera's scroll target on the arrival point
 * and picks the first state: pop-ups, event or idle. From there Update drives the states, using
 * the scroll target to move to each new area and ScpController to run the event. Each route ends
 * in IdleInit, which turns on the buttons and dragging once the fade is over.
 */
using System.Collections;

/// <summary>
/// The world map scene's controller: brings the strip of area points up, plays the opening pop-up of every newly
/// opened area one after the other, runs the world-map event when one is due, and then hands the map to the player.
/// </summary>
public class WorldMapController : SingletonComponent<WorldMapController>
{
    /// <summary>
    /// Init and Idle have no case in Update: BringUp leads out of the first, and the second is
    /// where the opening ends.
    /// </summary>
    public enum eState
    {
        Init = 0,
        IdleInit = 1,
        Idle = 2,
        PopupMove = 3,
        PopupNew = 4,
        PopupWait = 5,
        ScpEvent = 6,
    }

    public const float POPUP_WAIT = 1.0f;
    private const float BGM_FADE = 0.5f;

    public WorldMapJumpPoint?[] jumpPoint = Array.Empty<WorldMapJumpPoint?>();
    public SceneObject? MapDestroy;
    public WorldMapCameraTargetController? targetController;
    public float worldMinX;
    public float worldMaxX;
    public LightmapSettingsSaveData? lightmapLoadData;
    /// <summary>
    /// Filled by the points' SetAnimation in the order of jumpPoint. The entry at index 0 is the
    /// one being shown, and it stays there until its wait has run out.
    /// </summary>
    public List<WorldMapJumpPoint> popUpJumpPointList = new();
    public List<LightmapObjectInfo> m_3DRendererList = new();
    public eState m_State = eState.Init;
    public float m_Wait;

    protected override void OnAwake()
    {
        if (MapDestroy.IsAlive())
        {
            Objects.Destroy(MapDestroy!);
            MapDestroy = null;
        }
        m_State = eState.Init;
    }

    protected override IEnumerator? StartEnumerator() => BringUp();

    private IEnumerable<WorldMapJumpPoint> Points()
    {
        foreach (var point in jumpPoint)
            if (point.IsAlive()) yield return point!;
    }

    private IEnumerator BringUp()
    {
        while (FieldBoot.IsLoading()) yield return null;
        if (MWorldMap.IsTestStart()) MWorldMap.SetUpTestStart();
        // no shader rebinding: a material holds only its shader's name and resolves it at each use
        yield return null;
        lightmapLoadData?.Load(m_3DRendererList);
        // Initialize comes first because it makes an open point's objects active, before its text
        // is set and its animation is played. The yields between the passes spread the work over
        // frames.
        foreach (var point in Points()) point.Initialize();
        yield return null;
        foreach (var point in Points()) point.SetText1();
        yield return null;
        foreach (var point in Points()) point.SetText2();
        yield return null;
        foreach (var point in Points()) point.SetAnimation(popUpJumpPointList);
        yield return null;

        var start = GlobalParam.mapStartPoint;
        // NONE and Num name no real link, so the scroll target then keeps its place. The same
        // happens when no point's object bears the label's name.
        if (start != MapPointLinkLabel.NONE && start != MapPointLinkLabel.Num)
        {
            string startName = start.ToString();
            foreach (var point in Points())
            {
                if (point.name != startName) continue;
                SetStartPosition(point.TopObject);
                break;
            }
        }
        // Used up here; PrepareTravel sets it again on the next journey.
        GlobalParam.mapStartPoint = MapPointLinkLabel.NONE;

        // Pop-ups come before the event: while any are queued, the event is checked only after the
        // last one has played.
        if (popUpJumpPointList.Count > 0)
        {
            FadeInWithMusic();
            m_State = eState.PopupMove;
        }
        else if (!StartEvent())
        {
            if (WorldMapUI.IsActive(false)) WorldMapUI.I!.Initialize();
            FadeInWithMusic();
            m_State = eState.IdleInit;
        }
        yield return null;
    }

    public void SetStartPosition(SceneObject? target)
    {
        // Only x is passed on, because the strip scrolls sideways. The value is local, so points
        // and scroll target must share the same scale and origin.
        if (!target.IsAlive() || !Target.IsAlive()) return;
        Target!.SetWarp(target!.transform.localPosition.x);
    }

    private WorldMapCameraTargetController? Target
        => targetController.IsAlive() ? targetController
            : WorldMapCameraTargetController.IsActive(false) ? WorldMapCameraTargetController.I : null;

    private static bool Fading => SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade;

    private static void FadeInWithMusic()
    {
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        if (SoundManager.IsActive(false)) SoundManager.I!.PlayBGM((int)BGMLabel.BGM_WORLD, BGM_FADE, 1f);
    }

    // the world-map event, when one is due, runs with the screen still dark
    private bool StartEvent()
    {
        // False leaves the state untouched, and the caller goes on to idle itself. When called
        // after the pop-ups the screen is already lit; only the call from BringUp comes before any
        // fade-in.
        var script = MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_08);
        if (script == ScpLabel.NONE || !ScpController.IsActive(false)) return false;
        ScpController.I!.SetData(script, null);
        m_State = eState.ScpEvent;
        return true;
    }

    protected override void Update()
    {
        switch (m_State)
        {
            case eState.PopupMove:
                // The move is requested only after the fade, so the player sees the whole of it.
                if (Fading || popUpJumpPointList.Count == 0) return;
                var top = popUpJumpPointList[0].TopObject;
                if (top.IsAlive() && Target.IsAlive()) Target!.SetMove(top!.transform.localPosition.x);
                m_State = eState.PopupNew;
                break;
            case eState.PopupNew:
                // The pop-up waits for the scroll to arrive; without a scroll target it starts at
                // once.
                if (Target.IsAlive() && Target!.isMove()) return;
                popUpJumpPointList[0].OnPopUpStart();
                m_Wait = POPUP_WAIT;
                m_State = eState.PopupWait;
                break;
            case eState.PopupWait:
                // Counts frame time down from POPUP_WAIT, so each pop-up holds for about one
                // second at any frame rate.
                m_Wait -= Time.deltaTime;
                if (m_Wait > 0f) return;
                // With two areas queued, the first removal leaves one and the state goes back to
                // PopupMove; the second empties the list and goes on to the event check.
                popUpJumpPointList.RemoveAt(0);
                if (popUpJumpPointList.Count > 0)
                {
                    m_State = eState.PopupMove;
                    return;
                }
                // Keeps the points from taking taps during the event or the idle set-up; IdleInit
                // turns them on again.
                if (Target.IsAlive()) Target!.SetButtonEnable(false);
                if (StartEvent()) return;
                if (WorldMapUI.IsActive(false)) WorldMapUI.I!.Initialize();
                m_State = eState.IdleInit;
                break;
            case eState.ScpEvent:
                // Waits until the script controller is no longer running the event, and only then
                // shows the interface and fades in.
                if (ScpController.IsActive(false) && ScpController.I!.isEnable()) return;
                if (WorldMapUI.IsActive(false)) WorldMapUI.I!.Initialize();
                FadeInWithMusic();
                m_State = eState.IdleInit;
                break;
            case eState.IdleInit:
                // Input opens only once the fade has ended, so a tap on a half-dark screen cannot
                // choose an area.
                if (Fading) return;
                if (TopWindow_Controller.IsActive(false))
                    TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_WORLDMAP, null, false, true, false, false, false, true);
                if (Target.IsAlive())
                {
                    Target!.SetButtonEnable(true);
                    Target.screenTouchEnable = true;
                }
                m_State = eState.Idle;
                break;
        }
    }
}
