/// <summary>
/// The field camera: follows the player or a scripted target at the offset it had from the focus object when first
/// used; it never turns and never smooths (scripted glides call <see cref="SetTarget(Vector3)"/> every step).
/// </summary>
public class MapCameraController : SingletonComponent<MapCameraController>
{
    public SceneObject? targetObject;
    public SceneObject? focusObject;
    // the post-processing switched by the game-mode option
    public Behaviour? qualityEffect;
    public Camera? cameraObject;
    public Vector3 m_OffsetPosition;
    public Vector3 m_TargetPosition;
    // the offset is taken once, even on an object without a camera
    private bool m_FirstUseDone;

    public void SetTarget(SceneObject? target)
    {
        FirstUse();
        targetObject = target;
        if (target.IsAlive()) LookAt(target!.transform.position);
    }

    public void SetTarget(Vector3 position)
    {
        FirstUse();
        targetObject = null;
        LookAt(position);
    }

    public Camera? GetCamera()
    {
        FirstUse();
        return cameraObject;
    }

    public Vector3 GetCameraPosition()
    {
        FirstUse();
        return m_TargetPosition;
    }

    public void SetQualitySetting()
    {
        FirstUse();
        if (qualityEffect.IsAlive())
            qualityEffect!.enabled = GlobalParam.saveSystem.GameMode == eOptionParam_GameMode.Normal;
    }

    protected override void LateUpdate()
    {
        FirstUse();
        if (!targetObject.IsAlive()) return;
        var position = targetObject!.transform.position;
        if (position != m_TargetPosition) LookAt(position);
    }

    private void LookAt(Vector3 position)
    {
        m_TargetPosition = position;
        transform.position = m_TargetPosition + m_OffsetPosition;
    }

    private void FirstUse()
    {
        if (m_FirstUseDone) return;
        m_FirstUseDone = true;
        if (!cameraObject.IsAlive()) cameraObject = GetComponent<Camera>();
        if (focusObject.IsAlive()) m_OffsetPosition = transform.position - focusObject!.transform.position;
    }
}
