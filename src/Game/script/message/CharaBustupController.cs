/// <summary>A character portrait with exchangeable face overlays.</summary>
public class CharaBustupController : Behaviour
{
    /// <summary>
    /// The face asked for. Callers only write this number; UpdateFace compares it with
    /// m_ActiveFaceNo, the one last applied, and switches overlays when they differ.
    /// </summary>
    public int activeFaceNo = -1;
    public Image? baseImage;
    public List<Image> faceList = new();
    public int m_ActiveFaceNo = -1;

    protected override void Awake()
    {
        foreach (var face in faceList)
            if (face.IsAlive()) face.enabled = false;
    }

    protected override void Update() => UpdateFace();

    public void UpdateFace()
    {
        if (activeFaceNo == m_ActiveFaceNo) return;
        SetFaceEnabled(m_ActiveFaceNo, false);
        SetFaceEnabled(activeFaceNo, true);
        // Stored even when the number has no overlay, so the next Update sees no difference and
        // returns early.
        m_ActiveFaceNo = activeFaceNo;
    }

    private void SetFaceEnabled(int no, bool flag)
    {
        // Face numbers start at 1: with three overlays, 3 is index 2, while -1, 0 and 4 touch
        // nothing. Asking for 0 therefore leaves the bare base image.
        if (no < 1 || no > faceList.Count) return;
        var face = faceList[no - 1];
        if (face.IsAlive()) face.enabled = flag;
    }

    public void SetColor(float r, float g, float b, float a)
    {
        var color = new Color(r, g, b, a);
        if (baseImage.IsAlive()) baseImage.color = color;
        foreach (var face in faceList)
            if (face.IsAlive()) face.color = color;
    }
}
