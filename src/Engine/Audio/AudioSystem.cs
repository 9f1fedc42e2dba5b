namespace Tavern.Engine;

/// <summary>
/// The audio clock of a runtime: at the end of the input step it moves the mixer by the real time that passed since
/// the last frame, so sound keeps real time whatever the game's time scale; with unpaced frames, by the frame's
/// unscaled time.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private double m_LastRealtime = double.NaN;

    /// <summary>Counts from the run's real time now (its boot), so the first frame moves the mixer by its own length.</summary>
    public AudioSystem(EngineRuntime runtime) => m_LastRealtime = runtime.Clock.RealtimePrecise;

    public AudioBackend Backend { get; } = new();

    public override FramePhase Phase => FramePhase.Input;

    /// <summary>Before the UI dispatch, so handlers see this frame's sound state.</summary>
    public override int Order => -100;

    protected internal override void Run()
    {
        var r = EngineRuntime.Current;
        if (r == null) return;
        var clock = r.Clock;
        double now = clock.RealtimePrecise;
        // frames run sooner than their time: the sound they would play keeps to them, as it does on the phone
        if (clock.Unpaced) Backend.Advance(clock.UnscaledDeltaTime);
        else if (!double.IsNaN(m_LastRealtime)) Backend.Advance(now - m_LastRealtime);
        m_LastRealtime = now;
    }
}
