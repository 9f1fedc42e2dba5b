/// <summary>Keeps an interface element over a scene object, after every per-frame update has run.</summary>
public class UIFollowTarget : Behaviour
{
    public RectTransform? rectTransform;
    public Transform? target;
    public Vector3 offset;

    protected override void Awake() => rectTransform = sceneObject.rectTransform;

    public Vector3 GetPosition() => target.IsAlive() ? target.position + offset : offset;

    protected override void LateUpdate()
    {
        var camera = Camera.main;
        if (!rectTransform.IsAlive() || !target.IsAlive() || !camera.IsAlive()) return;
        var screen = camera.WorldToScreenPoint(target.position + offset);
        rectTransform.anchoredPosition = new Vector2(screen.x, screen.y);
    }
}
