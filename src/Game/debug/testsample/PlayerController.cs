/// <summary>
/// A test walker on a character-motion body: the axes walk it in its own facing, gravity pulls while it is in the
/// air, and inside a ladder's volume the vertical axis climbs instead. L locks the pointer again.
/// </summary>
public class PlayerController : Behaviour
{
    public const string LADDER_TAG = "Ladder";

    public float speed = 5f;
    public Vector3 moveDirection = Vector3.zero;
    public float gravity = 500f;
    public bool climbing;
    public CursorLockMode wantedLockMode;

    protected override void Start() => SamplePointerLock.Start(wantedLockMode);

    protected override void Update()
    {
        SamplePointerLock.Update(wantedLockMode);
        var body = GetComponent<CharacterController>();
        if (!body.IsAlive()) return;
        float h = Input.GetAxis("Horizontal"), v = Input.GetAxis("Vertical");
        moveDirection = Direction(transform, h, v, climbing, body!.isGrounded, speed, gravity, Time.deltaTime);
        body.Move(moveDirection * Time.deltaTime);
    }

    /// <summary>
    /// The frame's move direction: walking, the axes across the ground in the object's facing, lowered by gravity for
    /// one frame when not grounded (from the fresh input, not gathered); climbing, the vertical axis up the ladder.
    /// </summary>
    public static Vector3 Direction(Transform self, float h, float v, bool climbing, bool grounded, float speed, float gravity, float dt)
    {
        if (climbing) return self.TransformDirection(new Vector3(h, v, 0f)) * speed;
        var move = self.TransformDirection(new Vector3(h, 0f, v)) * speed;
        if (!grounded) move.y -= gravity * dt;
        return move;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.sceneObject.CompareTag(LADDER_TAG)) climbing = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.sceneObject.CompareTag(LADDER_TAG)) climbing = false;
    }
}
