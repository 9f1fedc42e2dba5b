/// <summary>The camera rig: keeps the offset it had to its reference object and follows the scroll target.</summary>
public class WorldMapCameraController : Behaviour
{
    public SceneObject? playerOnject;
    public SceneObject? targetOnject;
    public Camera? cameraObject;
    public Vector3 m_CameraPosition;
    public Vector3 m_TargetPosition;
    public Vector3 m_PlayerPosition;
    public Vector3 m_OffsetPosition;
    public bool m_InitEnable;

    /// <summary>
    /// Runs after the frame's Update calls, so a scroll target moved in Update is already in its
    /// new place when the camera reads it.
    /// </summary>
    protected override void LateUpdate()
    {
        if (!playerOnject.IsAlive()) return;
        if (!cameraObject.IsAlive()) cameraObject = GetComponent<Camera>();
        if (!cameraObject.IsAlive()) return;
        var player = playerOnject!.transform.position;
        if (!m_InitEnable)
        {
            // The first pass measures the offset from the target object, then applies it to the
            // player object: camera at x 3, target at 1 and player at 5 give an offset of 2 and a
            // camera at 7.
            m_PlayerPosition = player;
            m_CameraPosition = player;
            m_TargetPosition = targetOnject.IsAlive() ? targetOnject!.transform.position : player;
            m_OffsetPosition = cameraObject!.transform.position - m_TargetPosition;
            cameraObject.transform.position = m_CameraPosition + m_OffsetPosition;
            m_InitEnable = true;
            return;
        }
        // With the reference object at rest the camera is not written at all.
        if (player == m_PlayerPosition) return;
        m_PlayerPosition = player;
        m_CameraPosition = player;
        cameraObject!.transform.position = m_CameraPosition + m_OffsetPosition;
    }
}
