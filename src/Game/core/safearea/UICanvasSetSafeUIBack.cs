/// <summary>Records the safe rectangle and the screen size; it changes nothing else.</summary>
public class UICanvasSetSafeUIBack : Behaviour
{
    public Camera? uiCamera;
    public Rect m_SafeArea;
    public int[] m_ScreenSize = new int[2];

    protected override void Awake() => Record();

    protected override void Update() => Record();

    private void Record()
    {
        var area = MSafeArea.GetSafeArea();
        if (area == m_SafeArea && Screen.width == m_ScreenSize[0] && Screen.height == m_ScreenSize[1]) return;
        m_SafeArea = area;
        m_ScreenSize[0] = Screen.width;
        m_ScreenSize[1] = Screen.height;
    }
}
