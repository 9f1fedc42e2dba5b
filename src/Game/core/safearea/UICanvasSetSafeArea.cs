/// <summary>Keeps an interface panel's anchors on the safe rectangle.</summary>
public class UICanvasSetSafeArea : SafeAreaFollower
{
    public RectTransform? m_Panel;

    protected override void FindTarget() => m_Panel = sceneObject.rectTransform;

    protected override void ApplyLayout()
    {
        if (m_Panel.IsAlive()) MSafeArea.ApplyLayout(m_Panel);
    }
}
