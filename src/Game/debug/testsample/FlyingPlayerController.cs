/// <summary>A flying test body: the axes move it in its own facing, E rises and Q sinks. L locks the pointer again.</summary>
public class FlyingPlayerController : Behaviour
{
    public float moveSpeed = 40f;
    public CursorLockMode wantedLockMode;

    protected override void Start() => SamplePointerLock.Start(wantedLockMode);

    protected override void Update()
    {
        SamplePointerLock.Update(wantedLockMode);
        var body = GetComponent<CharacterController>();
        if (!body.IsAlive()) return;
        float dt = Time.deltaTime;
        float rise = (Input.GetKey(KeyCode.E) ? dt * moveSpeed : 0f) - (Input.GetKey(KeyCode.Q) ? dt * moveSpeed : 0f);
        body!.Move(transform.TransformDirection(new Vector3(dt * Input.GetAxis("Horizontal") * moveSpeed, rise, dt * Input.GetAxis("Vertical") * moveSpeed)));
    }
}
