/// <summary>
/// A test walker on the navigation mesh: the stick's axes move its agent (pulled down a little as by gravity), and
/// its animator hears whether it walks, which of four directions it faces and each change of either.
/// </summary>
public class Player_Test : Behaviour
{
    public const string WALK = "isWalk";
    public const string ANGLE = "angle";
    public const string MODE_CHANGE = "ModeChenge";

    public float speed = 1f;
    public Animator? myAnime;
    public int _nowAngle;
    public int _nowMode;
    public float Gravity = 2f;
    public NavMeshAgent? agent;

    protected override void Start() => agent = GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        var input = new Vector3(Input.GetAxis("Horizontal"), 0f, Input.GetAxis("Vertical"));
        if (agent.IsAlive() && agent!.isOnNavMesh) agent.Move((input + Vector3.down * Gravity) * speed * Time.deltaTime);
        var (mode, angle, walk, fire) = Step(input, _nowMode, _nowAngle);
        _nowMode = mode;
        _nowAngle = angle;
        if (!myAnime.IsAlive()) return;
        myAnime!.SetBool(WALK, walk);
        if (walk) myAnime.SetInteger(ANGLE, angle);
        if (fire) myAnime.SetTrigger(MODE_CHANGE);
    }

    /// <summary>One frame's rule: the new mode and direction, whether it walks and whether the change trigger fires.</summary>
    public static (int mode, int angle, bool walk, bool fire) Step(Vector3 input, int nowMode, int nowAngle)
    {
        if (input == Vector3.zero)
            return (0, nowAngle, false, nowMode != 0);
        bool started = nowMode != 1;
        int index = DirectionIndex(input);
        return (1, index, true, started || index != nowAngle);
    }

    /// <summary>0 within 45 degrees of backward, else 2 of forward, else 1 of right, else 3.</summary>
    public static int DirectionIndex(Vector3 input)
    {
        if (Vector3.Angle(input, Vector3.back) <= 45f) return 0;
        if (Vector3.Angle(input, Vector3.forward) <= 45f) return 2;
        if (Vector3.Angle(input, Vector3.right) <= 45f) return 1;
        return 3;
    }
}
