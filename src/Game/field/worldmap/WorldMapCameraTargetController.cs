/*
 * Moves the object that the world map's camera follows, and starts the journey out of the scene.
 * Other classes leave a request through SetWarp or SetMove, and Update carries it out: a warp
 * first, then a timed move, then finger dragging. The zero vector in a request field means that
 * nothing is pending. Dragging needs screenTouchEnable, which WorldMapController sets at the end
 * of its opening and the info panel's opening and closing switch off and on. MapJump checks the
 * link through MWorldMap and then leaves the scene change to the Travel coroutine.
 */
using System.Collections;

/// <summary>
/// The scroll target that the world map's camera follows: warped to the arrival point, moved to a point before
/// its pop-up, dragged by the finger. A touch that travels under 32 pixels across still taps a point.
/// </summary>
public class WorldMapCameraTargetController : SingletonComponent<WorldMapCameraTargetController>
{
    public const float DRAG_PIXELS = 32f;
    public const float PIXELS_PER_UNIT = 75f;
    // a move takes half a second
    private const float MOVE_SPEED = 2f;

    public CanvasGroup? worldMapButtonGroup;
    public bool screenTouchEnable;
    public Vector3 m_WarpPosition;
    public Vector3 m_MoveStartPosition;
    public Vector3 m_MoveEndPosition;
    public float m_MoveStartTime;
    public int m_Phase;
    public bool m_Init;
    public Vector3 m_TapPoint;
    public bool m_TapEnable;
    public float m_DragParam;
    // a move that starts at the zero vector would otherwise restart every frame and never end
    private bool m_MoveStarted;

    private static WorldMapController? Map => WorldMapController.IsActive(false) ? WorldMapController.I : null;

    protected override IEnumerator? StartEnumerator() => StartUp();

    private IEnumerator StartUp()
    {
        while (FieldBoot.IsLoading()) yield return null;
        // Buttons and dragging stay off after loading until WorldMapController reaches its
        // IdleInit state and turns both on.
        SetButtonEnable(false);
        screenTouchEnable = false;
        m_Init = true;
    }

    /// <summary>Whether the point buttons take taps.</summary>
    public void SetButtonEnable(bool flag)
    {
        if (!worldMapButtonGroup.IsAlive()) return;
        worldMapButtonGroup!.interactable = flag;
        worldMapButtonGroup.blocksRaycasts = flag;
    }

    public bool IsButtonEnable() => worldMapButtonGroup.IsAlive() && worldMapButtonGroup!.interactable;

    /// <summary>
    /// Keeps x within the map's worldMinX and worldMaxX. Math.Clamp throws when the lower bound is
    /// above the upper one, so the two must be set in order.
    /// </summary>
    private float Clamp(float x)
    {
        var map = Map;
        return map.IsAlive() ? Math.Clamp(x, map!.worldMinX, map.worldMaxX) : x;
    }

    /// <summary>
    /// Only records the place; the next Update applies it. Height and depth stay as they are.
    /// </summary>
    public void SetWarp(float x)
    {
        var p = transform.localPosition;
        m_WarpPosition = new Vector3(Clamp(x), p.y, p.z);
    }

    public void SetMove(float x)
    {
        var p = transform.localPosition;
        m_MoveStartPosition = Vector3.zero;
        m_MoveStarted = false;
        m_MoveEndPosition = new Vector3(Clamp(x), p.y, p.z);
    }

    /// <summary>
    /// The end position stays set until the last step of the move, so WorldMapController can poll
    /// this before it starts a pop-up.
    /// </summary>
    public bool isMove() => m_MoveEndPosition != Vector3.zero;

    protected override void Update()
    {
        // A warp is handled before the loading and fade checks, so the arrival point is in place
        // before the screen lights up. Moves and touches wait for both.
        if (m_WarpPosition != Vector3.zero)
        {
            transform.localPosition = m_WarpPosition;
            m_WarpPosition = Vector3.zero;
            return;
        }
        if (!m_Init) return;
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) return;
        if (isMove())
        {
            StepMove();
            return;
        }
        if (screenTouchEnable) StepTouch();
    }

    private void StepMove()
    {
        // The start place and time are taken on the first step, not in SetMove, so time spent
        // waiting for a fade does not shorten the move.
        if (!m_MoveStarted)
        {
            m_MoveStarted = true;
            m_MoveStartPosition = transform.localPosition;
            m_MoveStartTime = Time.time;
        }
        // At speed 2, a quarter of a second gives t = 0.5, which is halfway; from half a second
        // on, t is held at 1.
        float t = Math.Clamp((Time.time - m_MoveStartTime) * MOVE_SPEED, 0f, 1f);
        transform.localPosition = Vector3.Lerp(m_MoveStartPosition, m_MoveEndPosition, t);
        if (t < 1f) return;
        transform.localPosition = m_MoveEndPosition;
        m_MoveStartPosition = Vector3.zero;
        m_MoveEndPosition = Vector3.zero;
        m_MoveStarted = false;
    }

    private void StepTouch()
    {
        switch (wTouch.GetTouch())
        {
            case eTouchInfo.Ended:
            case eTouchInfo.Canceled:
                m_TapPoint = Vector3.zero;
                m_TapEnable = false;
                // Every release turns the buttons on again, which undoes the switch-off made by a
                // long drag.
                SetButtonEnable(true);
                break;
            case eTouchInfo.Began:
                m_TapPoint = wTouch.GetTouchPosition();
                m_TapEnable = true;
                m_DragParam = DRAG_PIXELS;
                break;
            case eTouchInfo.Moved when m_TapEnable:
                var touch = wTouch.GetTouchPosition();
                float dx = touch.x - m_TapPoint.x;
                if (dx != 0f)
                {
                    var p = transform.localPosition;
                    // The target moves against the finger, so the strip appears to move with it:
                    // 150 pixels to the right take 2 units off x.
                    transform.localPosition = new Vector3(Clamp(p.x - dx / PIXELS_PER_UNIT), p.y, p.z);
                    if (m_DragParam > 0f)
                    {
                        // Distance adds up whatever the direction: 20 pixels right and 15 back
                        // left spend 35, which ends the tap although the finger is only 5 pixels
                        // from where it began.
                        m_DragParam -= MathF.Abs(dx);
                        if (m_DragParam <= 0f)
                        {
                            // Turned off while the finger is still down, so that lifting it after
                            // a drag does not press the point underneath.
                            SetButtonEnable(false);
                            if (EventSystem.current.IsAlive()) EventSystem.current!.SetSelectedGameObject(null);
                        }
                    }
                }
                // The reference follows the finger, so dx is the distance since the last handled
                // step and not since the touch began.
                m_TapPoint = touch;
                break;
        }
    }

    /// <summary>
    /// Travel through the world-map end of an area's link; <paramref name="worldMapLabel"/> names the area whose
    /// load template is queued. Once a travel has started, every further call is ignored.
    /// </summary>
    public void MapJump(WorldMapLabel worldMapLabel, MapPointLink? pMapPointLink)
    {
        // A refused PrepareTravel leaves m_Phase at 0, so a later call may still travel.
        if (pMapPointLink is null || m_Phase != 0) return;
        if (!MWorldMap.PrepareTravel(pMapPointLink, out var scene)) return;
        m_Phase++;
        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.StopBGM(0.2f);
            SoundManager.I.PlaySE((int)SELabel.SE_SYSTEM_012, 0f, 1f);
        }
        StartRoutine(Travel(worldMapLabel, scene!.SceneName));
    }

    private IEnumerator Travel(WorldMapLabel worldMapLabel, string sceneName)
    {
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        // Waits at least one frame before reading isFade, then until the fade is over, so that the
        // interface is hidden and the pools are emptied behind a dark screen.
        do yield return null;
        while (fade.IsAlive() && fade!.isFade);
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        if (WorldMapUI.IsActive(false)) WorldMapUI.I!.SetView(false);
        GameSystem.LoadPreLoadTemplate(worldMapLabel);
        GlobalParam.poolResourcesScp.Clear();
        GlobalParam.poolResourcesBustup.Clear();
        GlobalParam.poolResourcesEffect.Clear();
        GlobalParam.poolResourcesNpc.Clear();
        GlobalParam.poolResourcesBattleChara.Clear();
        GlobalParam.poolResourcesBattleBG.Clear();
        // Comes last: the load template is queued and the old scene's pools are empty before the
        // next scene is requested.
        if (fade.IsAlive()) fade!.SceneChange(sceneName, true);
    }
}
