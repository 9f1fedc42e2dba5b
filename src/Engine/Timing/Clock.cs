namespace Tavern.Engine;

/// <summary>
/// The engine's clocks. Times add up in double precision so long runs do not drift; the facade hands out floats.
/// The host feeds it the machine's clock; the test host a fixed frame time and a settable real time per frame.
/// Real time moves inside a frame too: on the host it is the machine's clock at the moment it is read; under test
/// work can be made to cost real time (<see cref="AdvanceRealTime"/>, <see cref="RealTimePerRead"/>).
/// </summary>
public sealed class Clock
{
    /// <summary>Slack for comparing accumulated times with deadlines, so a 0.5 s wait at 60 frames a second takes 30 frames.</summary>
    public const double Tolerance = 1e-6;

    private float m_TimeScale = 1f;
    private bool m_InFixedStep;
    private double m_FixedTime;
    private double m_Realtime;
    private Func<double>? m_RealSource;
    private double m_RealSourceOffset;
    private double m_FrameRealtime;

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double TimePrecise { get; private set; }
    public double UnscaledTimePrecise { get; private set; }

    /// <summary>
    /// Real seconds from the start of the previous frame to the start of this one: what a wait on the world (a
    /// download's stall watch, a retry's pause) counts. On a phone it is the unscaled frame time; on a console that
    /// runs its frames faster than it shows them it is far less.
    /// </summary>
    public float RealDeltaTime { get; private set; }
    /// <summary>Real seconds since start-up, as the engine reads them (a read costs nothing).</summary>
    public double RealtimePrecise => m_RealSource is null ? m_Realtime : m_RealSource() - m_RealSourceOffset;

    /// <summary>Under test: real seconds that each read by game code costs (a slow device doing work between reads).</summary>
    public double RealTimePerRead { get; set; }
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

    /// <summary>
    /// Set by a host loop that runs its frames back to back, sooner than their time (the console): what the frames
    /// present (the audio clock) then keeps to their unscaled time, while real time stays the world's.
    /// </summary>
    public bool Unpaced { get; set; }

    /// <summary>Frame time as seen by game code: the fixed step of game time inside fixed updates.</summary>
    public float CurrentDeltaTime => m_InFixedStep ? FixedDeltaTime : DeltaTime;

    internal void BeginFrame(float unscaledDelta, float realDelta)
    {
        FrameCount++;
        if (unscaledDelta < 0f || float.IsNaN(unscaledDelta)) unscaledDelta = 0f;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = MathF.Min(unscaledDelta, MaximumDeltaTime) * m_TimeScale;
        UnscaledTimePrecise += unscaledDelta;
        TimePrecise += DeltaTime;
        if (realDelta > 0f && m_RealSource is null) m_Realtime += realDelta;
        double frameStart = RealtimePrecise;
        RealDeltaTime = (float)Math.Max(0, frameStart - m_FrameRealtime);
        m_FrameRealtime = frameStart;
    }

    /// <summary>Real seconds since start-up as game code reads them; under test each read may cost <see cref="RealTimePerRead"/>.</summary>
    public double ReadRealtime()
    {
        double now = RealtimePrecise;
        if (m_RealSource is null && RealTimePerRead > 0) m_Realtime += RealTimePerRead;
        return now;
    }

    /// <summary>Under test: real time passes now, inside the frame (work that costs time).</summary>
    public void AdvanceRealTime(double seconds)
    {
        if (m_RealSource is null && seconds > 0) m_Realtime += seconds;
    }

    /// <summary>
    /// From now on real time is this source (seconds, any origin), read each time it is asked for; real time since
    /// start-up goes on from where it stood. Null goes back to real time moved by the frames.
    /// </summary>
    public void UseRealTimeSource(Func<double>? source)
    {
        double now = RealtimePrecise;
        m_RealSource = source;
        if (source is null) m_Realtime = now;
        else m_RealSourceOffset = source() - now;
    }

    /// <summary>
    /// How many fixed steps fall due this frame. Each step is the fixed step of game time, so a faster time scale
    /// gives more steps, not longer ones; after a stall at most the capped frame's worth of steps run.
    /// </summary>
    internal int DueFixedSteps()
    {
        if (FixedDeltaTime <= 0f || m_TimeScale <= 0f) return 0;
        double step = FixedDeltaTime;
        int max = (int)Math.Ceiling(MaximumDeltaTime * (double)m_TimeScale / FixedDeltaTime - Tolerance);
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
