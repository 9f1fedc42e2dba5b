/// <summary>Keeps a camera's viewport on the safe rectangle.</summary>
public class CameraSetSafeArea : SafeAreaFollower
{
    public Camera? m_Panel;

    protected override void FindTarget() => m_Panel = GetComponent<Camera>();

    protected override void ApplyLayout()
    {
        if (m_Panel.IsAlive()) MSafeArea.ApplyLayout(m_Panel);
    }
}
