/// <summary>Keeps a camera's viewport on the safe rectangle.</summary>
public class CameraSetSafeArea : Behaviour
{
    public Rect m_SafeArea;
    public Camera? m_Panel;

    protected override void Awake()
    {
        m_Panel = GetComponent<Camera>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        var area = MSafeArea.GetSafeArea();
        if (area == m_SafeArea) return;
        m_SafeArea = area;
        if (m_Panel.IsAlive()) MSafeArea.ApplyLayout(m_Panel);
    }
}
