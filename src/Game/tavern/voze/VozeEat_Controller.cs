/*
 * Plays an offering's gain as a gauge counting up, without changing the saved points.
 * StartAnimation fixes the start and end values, draws the first frame and starts CountUp, which
 * advances m_Time and calls Draw for each step of the count. m_Time is a countdown during the two
 * pauses but progress from 0 to 1 between them, so Draw fits only the progress phase.
 * StartAnimation must run before the offering is cleared, since the gain is read from it.
 */
using System.Collections;
using System.Globalization;

/// <summary>
/// The eating screen: Voze's gauge counts up from her points to the points the meal brings, capped at the goal.
/// The eating command waits while <c>m_IsAniamtion</c> is set; the points themselves change when the script ends.
/// </summary>
public class VozeEat_Controller : SingletonComponent<VozeEat_Controller>
{
    /// <summary>
    /// Seconds held before and after the one-second count, so a run lasts about two seconds.
    /// </summary>
    public const float PAUSE_TIME = 0.5f;

    public SceneObject? hideObject;
    public Text? vozePointLabel;
    public Text? vozePoint1Text;
    public Text? vozePoint2Text;
    public Text? vozePoint3Text;
    public RectTransform? vozePointMask;
    public int m_StartPoint;
    public int m_NowPoint;
    public int m_EndPoint;
    public float m_Time;
    public bool m_IsAniamtion;
    public bool m_Shown;
    private Routine? m_Routine;

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag)
    {
        m_Shown = flag;
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool GetView() => m_Shown;

    public bool IsAnimation() => m_IsAniamtion;

    public void StartAnimation()
    {
        SetActive(true);
        int gain = MVoze.GetGain();
        SetText(vozePointLabel, "+" + gain.ToString(CultureInfo.InvariantCulture));
        int goal = MVoze.GetGoal();
        m_StartPoint = GlobalParam.vozePoint;
        long end = (long)GlobalParam.vozePoint + gain;
        // Summed as long so a big gain cannot wrap before the cap: 80 points plus 45 toward a goal
        // of 100 ends at 100.
        m_EndPoint = (int)Math.Min(end, goal);
        m_IsAniamtion = true;
        m_NowPoint = m_StartPoint;
        m_Time = 0f;
        Draw();
        if (m_Routine is not null) StopRoutine(m_Routine);
        m_Routine = StartRoutine(CountUp());
    }

    private IEnumerator CountUp()
    {
        try
        {
            m_Time = PAUSE_TIME;
            while (m_Time > 0f)
            {
                yield return null;
                m_Time -= Time.deltaTime;
            }
            m_Time = 0f;
            while (m_Time < 1f)
            {
                yield return null;
                // Capped at 1 so that a long frame still makes the last Draw use full progress.
                m_Time = Math.Min(m_Time + Time.deltaTime, 1f);
                Draw();
            }
            // Holds the final value on screen while m_IsAniamtion stays set.
            m_Time = PAUSE_TIME;
            while (m_Time > 0f)
            {
                yield return null;
                m_Time -= Time.deltaTime;
            }
        }
        finally
        {
            // however the count-up ends, the eating command must not wait for ever
            m_IsAniamtion = false;
            m_Routine = null;
        }
    }

    /// <summary>The gauge and texts at the count-up's current time.</summary>
    public void Draw()
    {
        // Truncates: going from 80 to 100, progress 0.33 shows 86, and with a goal of 100 the
        // gauge is then 52.46 high.
        m_NowPoint = (int)(m_StartPoint + (m_EndPoint - m_StartPoint) * Math.Clamp(m_Time, 0f, 1f));
        int goal = MVoze.GetGoal();
        int par = MVoze.GetPar(m_NowPoint, goal);
        SetText(vozePoint1Text, m_NowPoint.ToString(CultureInfo.InvariantCulture));
        SetText(vozePoint2Text, goal.ToString(CultureInfo.InvariantCulture));
        SetText(vozePoint3Text, par.ToString(CultureInfo.InvariantCulture) + "%");
        if (vozePointMask.IsAlive()) vozePointMask!.SetSizeWithCurrentAnchors(1, MVoze.GetGuageHeight(par));
    }

    private static void SetText(Text? text, string message)
    {
        if (text.IsAlive()) text!.text = message;
    }
}
