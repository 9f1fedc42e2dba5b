/// <summary>
/// The memory and frame-rate overlay: each frame it samples the collector's counts and the memory in use and makes
/// its one line (the frame rate when asked). The engine has no immediate-mode drawing, so the box and the line are
/// kept as rectangles and text, not drawn.
/// </summary>
public class AllocMem_Test : Behaviour
{
    public const int FONT_SIZE = 27;
    public const float ALLOC_SET_INTERVAL = 0.3f;
    public static readonly Rect BoxRect = new(5f, 5f, 180f, 40f);
    public static readonly Rect LabelRect = new(10f, 5f, 1000f, 200f);

    public bool show = true;
    public bool showFPS;
    public bool showInEditor;
    public int styleFontSize;
    public Color styleColor;
    public float lastCollectNum;
    public int lastAllocMemory;
    public float lastAllocSet = -9999f;
    public int allocMem;
    public int peakAlloc;
    public string label = "";

    protected override void OnEnable()
    {
        styleFontSize = FONT_SIZE;
        styleColor = Color.white;
    }

    // the frame's interface is made after its updates
    protected override void LateUpdate() => OnGUI();

    public void OnGUI()
    {
        if (!show) return;
        lastCollectNum = GC.CollectionCount(0);
        allocMem = (int)GC.GetTotalMemory(false);
        if (allocMem > peakAlloc) peakAlloc = allocMem;
        float now = Time.realtimeSinceStartup;
        if (now - lastAllocSet > ALLOC_SET_INTERVAL)
        {
            lastAllocMemory = allocMem;
            lastAllocSet = now;
        }
        label = showFPS ? FpsText(Time.deltaTime) : "";
    }

    /// <summary>1 / the frame time with one decimal, then " fps".</summary>
    public static string FpsText(float frameTime) =>
        (frameTime > 0f ? 1f / frameTime : 0f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " fps";
}
