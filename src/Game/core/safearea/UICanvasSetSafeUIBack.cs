/// <summary>Records the safe rectangle and the screen size; it changes nothing else.</summary>
public class UICanvasSetSafeUIBack : Behaviour
{
    public Camera? uiCamera;
    public Rect m_SafeArea;
    public int[] m_ScreenSize = new int[2];

    protected override void Awake() => Record();

    protected override void Update() => Record();

    private void Record() => MSafeArea.TakeChange(ref m_SafeArea, m_ScreenSize);
}
