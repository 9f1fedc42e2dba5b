/// <summary>Applies the safe rectangle when the component is created and then whenever the rectangle changes.</summary>
public abstract class SafeAreaFollower : Behaviour
{
    public Rect m_SafeArea;

    protected abstract void FindTarget();

    protected abstract void ApplyLayout();

    protected override void Awake()
    {
        FindTarget();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        var area = MSafeArea.GetSafeArea();
        if (area == m_SafeArea) return;
        m_SafeArea = area;
        ApplyLayout();
    }
}
