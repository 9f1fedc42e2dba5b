namespace Tavern.Engine;

/// <summary>
/// The engine's clocks. Times add up in double precision so long runs do not drift; the facade hands out floats.
/// The host feeds it the machine's clock; the test host a fixed frame time and a settable real time per frame.
/// </summary>
public sealed class Clock
{
    /// <summary>Slack for comparing accumulated times with deadlines, so a 0.5 s wait at 60 frames a second takes 30 frames.</summary>
    public const double Tolerance = 1e-6;

    private float m_TimeScale = 1f;
    private bool m_InFixedStep;
    private double m_FixedTime;

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TimePrecise { get; private set; }
    public double UnscaledTimePrecise { get; private set; }
    public double RealtimePrecise { get; private set; }
    public double FixedTimePrecise => m_FixedTime;
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this counts as this long in scaled game time (a stall does not jump the game); unscaled time is not capped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public bool InFixedStep => m_InFixedStep;

    /// <summary>Frame time as seen by game code: the fixed step inside fixed updates.</summary>
    public float CurrentDeltaTime => m_InFixedStep ? FixedDeltaTime * m_TimeScale : DeltaTime;

    internal void BeginFrame(float unscaledDelta, float realDelta)
    {
        FrameCount++;
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * m_TimeScale;
        UnscaledTimePrecise += unscaledDelta;
        TimePrecise += DeltaTime;
        if (realDelta > 0f) RealtimePrecise += realDelta;
    }

    /// <summary>How many fixed steps fall due this frame (at most enough to cover the longest frame).</summary>
    internal int DueFixedSteps()
    {
        if (FixedDeltaTime <= 0f || m_TimeScale <= 0f) return 0;
        double step = FixedDeltaTime * (double)m_TimeScale;
        int max = (int)Math.Ceiling(MaximumDeltaTime / FixedDeltaTime);
        int n = 0;
        while (n < max && m_FixedTime + step <= TimePrecise + Tolerance)
        {
            m_FixedTime += step;
            n++;
        }
        if (n == max) m_FixedTime = Math.Max(m_FixedTime, TimePrecise - step);
        return n;
    }

    internal void EnterFixedStep(bool inside) => m_InFixedStep = inside;
}
