using System.Globalization;

/// <summary>
/// The developers' one-line overlay of the current and average frame rate and the current map, on the real clock.
/// It lives in the common scene and exists only in builds with DEBUG_MODE; debug switch 0 shows it.
/// </summary>
public class FpsViewController : Behaviour
{
    public const int FLAG_NO = 0;

    public Text? nameText;
    public float m_UpdateInterval = 1f;
    public float m_PrevTime;
    public float m_ElapsedTime;
    public int m_Frames;
    public float m_FrameAll;
    public int m_FrameNum;
    public string m_String = "";

    private static bool DebugMode => SystemDefine.Get(SystemDefine.DEBUG_MODE);

    /// <summary>Shows the overlay exactly while switch 0 is on, and never in a build without DEBUG_MODE.</summary>
    public static void ApplyFlag()
    {
        var view = GlobalParam.objectSet.fpsView;
        if (view.IsAlive()) view!.SetActive(DebugMode && MDebugFlags.IsOn(FLAG_NO));
    }

    protected override void Awake()
    {
        if (!DebugMode) sceneObject.SetActive(false);
    }

    protected override void Start()
    {
        if (!DebugMode) return;
        SetActive(MDebugFlags.IsOn(FLAG_NO));
    }

    public void SetActive(bool flag) => sceneObject.SetActive(flag);

    protected override void Update()
    {
        if (!DebugMode) return;
        float now = Time.realtimeSinceStartup;
        m_Frames++;
        m_ElapsedTime = now - m_PrevTime;
        if (m_ElapsedTime < m_UpdateInterval) return;
        // the line lags one interval: it shows what the previous update composed
        if (nameText.IsAlive()) nameText!.text = m_String;
        m_PrevTime = now;
        m_FrameAll += m_Frames / m_ElapsedTime;
        m_FrameNum++;
        if (m_FrameNum > 10f * m_UpdateInterval)
        {
            m_FrameAll /= m_FrameNum;
            m_FrameNum = 1;
        }
        if (GlobalParam.IsActive(false))
        {
            m_String = "FPS :" + Whole(m_Frames / m_ElapsedTime) + " avr :" + Whole(m_FrameAll / m_FrameNum)
                + " map :" + GlobalParam.mapLabel;
        }
        m_Frames = 0;
    }

    private static string Whole(float value) => ((int)value).ToString(CultureInfo.InvariantCulture);
}
