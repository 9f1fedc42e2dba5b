/// <summary>
/// Mouse look for a camera whose parent is the character's body: the pointer's movement, smoothed, turns the
/// camera up and down and the body (or, without one, the camera) around the vertical.
/// </summary>
public class PlayerMouseLook : Behaviour
{
    public Vector2 _mouseAbsolute;
    public Vector2 _smoothMouse;
    public Vector2 clampInDegrees = new(360f, 180f);
    public Vector2 sensitivity = new(2f, 2f);
    public Vector2 smoothing = new(3f, 3f);
    public Vector2 targetDirection;
    public Vector2 targetCharacterDirection;
    public SceneObject? characterBody;

    protected override void Start()
    {
        var euler = transform.localRotation.eulerAngles;
        targetDirection = new Vector2(euler.x, euler.y);
        var parent = transform.parent;
        characterBody = parent.IsAlive() ? parent!.sceneObject : null;
        if (characterBody.IsAlive())
        {
            var body = characterBody!.transform.localEulerAngles;
            targetCharacterDirection = new Vector2(body.x, body.y);
        }
    }

    protected override void Update()
    {
        var targetOrientation = Quaternion.Euler(targetDirection.x, targetDirection.y, 0f);
        var targetCharacterOrientation = Quaternion.Euler(targetCharacterDirection.x, targetCharacterDirection.y, 0f);
        float pitch = Accumulate(new Vector2(Input.GetAxisRaw("Mouse X"), Input.GetAxisRaw("Mouse Y")));
        transform.localRotation = Quaternion.AngleAxis(-pitch, targetOrientation * Vector3.right) * targetOrientation;
        if (characterBody.IsAlive())
        {
            var body = characterBody!.transform;
            body.localRotation = Quaternion.AngleAxis(_mouseAbsolute.x, body.up) * targetCharacterOrientation;
        }
        else
        {
            transform.localRotation *= Quaternion.AngleAxis(_mouseAbsolute.x, transform.InverseTransformDirection(Vector3.up));
        }
    }

    /// <summary>
    /// Adds one frame's raw movement: scaled, smoothed towards, summed and the horizontal angle clamped; returns the
    /// vertical angle this frame turns by, which is clamped only after it is used.
    /// </summary>
    public float Accumulate(Vector2 raw)
    {
        var delta = new Vector2(raw.x * sensitivity.x * smoothing.x, raw.y * sensitivity.y * smoothing.y);
        _smoothMouse.x = Lerp(_smoothMouse.x, delta.x, 1f / smoothing.x);
        _smoothMouse.y = Lerp(_smoothMouse.y, delta.y, 1f / smoothing.y);
        _mouseAbsolute += _smoothMouse;
        if (clampInDegrees.x < 360f) _mouseAbsolute.x = Mathf.Clamp(_mouseAbsolute.x, -clampInDegrees.x * 0.5f, clampInDegrees.x * 0.5f);
        float used = _mouseAbsolute.y;
        if (clampInDegrees.y < 360f) _mouseAbsolute.y = Mathf.Clamp(_mouseAbsolute.y, -clampInDegrees.y * 0.5f, clampInDegrees.y * 0.5f);
        return used;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * Mathf.Clamp(t, 0f, 1f);
}
