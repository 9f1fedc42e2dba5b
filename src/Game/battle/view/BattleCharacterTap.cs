/// <summary>
/// On a battler: a finger lifted over its collider, seen through the main camera on the layer "Default" and not
/// over a widget, is a tap on the battler.
/// </summary>
public class BattleCharacterTap : Behaviour
{
    private const float RAY_LENGTH = 1000f;

    public BattleCharacterController? controller;
    private Collider? m_Collider;
    private readonly List<RaycastResult> m_UiHits = new();

    protected override void Awake()
    {
        controller = GetComponent<BattleCharacterController>();
        m_Collider = GetComponent<Collider>();
    }

    protected override void Update()
    {
        if (!m_Collider.IsAlive() || !controller.IsAlive()) return;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase != TouchPhase.Ended || OverWidget(touch.position)) continue;
            var camera = Camera.main;
            if (!camera.IsAlive()) return;
            if (!Physics.Raycast(camera!.ScreenPointToRay(touch.position), out var hit, RAY_LENGTH, LayerMask.GetMask("Default"))) continue;
            if (hit.collider != m_Collider) continue;
            controller!.OnCharacterClick();
            return;
        }
    }

    private bool OverWidget(Vector2 point)
    {
        var events = EventSystem.current;
        if (!events.IsAlive()) return false;
        m_UiHits.Clear();
        events!.RaycastAll(point, m_UiHits);
        return m_UiHits.Count > 0;
    }
}
