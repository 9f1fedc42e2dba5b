/// <summary>Two side bars that cover what lies left and right of the safe rectangle.</summary>
public class UICanvasSetSafeOuterImage : Behaviour
{
    /// <summary>
    /// Index 0 is the left bar and index 1 the right one; a missing bar is skipped.
    /// </summary>
    public RectTransform?[] imageRect = new RectTransform?[2];
    public Camera? uiCamera;
    public Canvas? uiCanvas;
    public Rect m_SafeArea;
    public int[] m_ScreenSize = new int[2];

    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        // Runs each frame, but goes on only when TakeChange reports and records a new rectangle or
        // screen size.
        if (!MSafeArea.TakeChange(ref m_SafeArea, m_ScreenSize)) return;
        var area = m_SafeArea;
        Log.Info(Screen.width + " " + Screen.height);
        Log.Info(m_SafeArea.ToString());
        if (area.x != 0f)
        {
            // Converts from the recorded screen width to the live one; the cast avoids integer
            // division, and without a recorded width the factor is 1.
            float f = GlobalParam.IsActive(false) && GlobalParam.screenWidth > 0 ? Screen.width / (float)GlobalParam.screenWidth : 1f;
            SetWidth(imageRect[0], f * area.x);
            // With factor 1, x 30 and width 2340 on a 2400 wide screen, both bars are 30 wide.
            SetWidth(imageRect[1], MathF.Max(0f, Screen.width - (f * area.x + area.width)));
            SetShown(true);
        }
        else SetShown(false);
    }

    private static void SetWidth(RectTransform? bar, float width)
    {
        if (bar.IsAlive()) bar.sizeDelta = new Vector2(width, bar.sizeDelta.y);
    }

    private void SetShown(bool flag)
    {
        // Components are switched, not scene objects, so the objects stay active while the bars
        // are hidden.
        if (uiCamera.IsAlive()) uiCamera.enabled = flag;
        if (uiCanvas.IsAlive()) uiCanvas.enabled = flag;
        foreach (var bar in imageRect)
        {
            if (!bar.IsAlive()) continue;
            var image = bar.sceneObject.GetComponent<Image>();
            if (image.IsAlive()) image.enabled = flag;
        }
    }
}
