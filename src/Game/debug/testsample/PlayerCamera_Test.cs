/// <summary>Keeps its object at a fixed offset from the test walker, the camera turned to him at the start.</summary>
public class PlayerCamera_Test : Behaviour
{
    public Player_Test? player;
    public Camera? myCamera;
    public Vector3 distance;

    protected override void Start()
    {
        player = Objects.FindObjectOfType<Player_Test>();
        myCamera = GetComponentInChildren<Camera>();
        if (!myCamera.IsAlive()) myCamera = Camera.main;
        if (!player.IsAlive()) return;
        transform.position = player!.transform.position + distance;
        if (myCamera.IsAlive()) myCamera!.transform.LookAt(player.transform.position);
    }

    protected override void LateUpdate()
    {
        if (player.IsAlive()) transform.position = player!.transform.position + distance;
    }
}
