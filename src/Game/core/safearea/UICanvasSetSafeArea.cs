/// <summary>Keeps an interface panel's anchors on the safe rectangle.</summary>
public class UICanvasSetSafeArea : Behaviour
{
    public Rect m_SafeArea;
    public RectTransform? m_Panel;

    protected override void Awake()
    {
        m_Panel = sceneObject.rectTransform;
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
