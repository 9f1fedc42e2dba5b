/// <summary>A test camera body: the axes slide it, "Fire1" and "Fire2" zoom it along its forward direction.</summary>
public class CameraController : Behaviour
{
    public float moveSpeed;
    public float zoomSpeed;
    public Rigidbody? rb;

    protected override void Start() => rb = GetComponent<Rigidbody>();

    protected override void FixedUpdate()
    {
        if (!rb.IsAlive()) return;
        rb!.velocity = Velocity(new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical")),
            Input.GetAxis("Fire1"), Input.GetAxis("Fire2"), transform.forward, moveSpeed, zoomSpeed);
    }

    /// <summary>The slide by the axes, unless a zoom axis is held: forward for "Fire1", else backward for "Fire2".</summary>
    public static Vector3 Velocity(Vector3 axes, float fire1, float fire2, Vector3 forward, float moveSpeed, float zoomSpeed)
    {
        if (fire1 != 0f) return forward * zoomSpeed;
        if (fire2 != 0f) return -forward * zoomSpeed;
        return axes * moveSpeed;
    }
}
