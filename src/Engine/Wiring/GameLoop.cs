using System.Collections.Concurrent;

namespace Tavern.Engine;

/// <summary>
/// Runs a runtime on the machine's clock until the game quits. Each frame lasts what a phone would show it for: the
/// vertical-sync count first (a count of 2 on a 60 Hz display is 30 frames a second), else the target frame rate,
/// else 60 a second. Paced, the loop waits out that period and a frame's time is the time that passed; unpaced, the
/// next frame starts at once and still counts the period as its time, so the game plays the same frames, only sooner.
/// Real time is the clock itself either way, read whenever the game asks, so what waits on the world (a download's
/// watch, the date) waits as long as it would on the phone. Pauses, resumes and focus changes asked from any thread
/// are raised on the game's components between frames; no frame runs while paused.
/// </summary>
public sealed class GameLoop
{
    public const int DefaultFrameRate = 60;

    private enum AppEvent { Pause, Resume, FocusLost, FocusGained }

    private readonly EngineRuntime m_Runtime;
    private readonly IFrameClock m_Clock;
    private readonly ConcurrentQueue<AppEvent> m_Events = new();
    private readonly SemaphoreSlim m_Wake = new(0);
    private readonly bool m_Paced;
    private volatile bool m_Paused;
    private double m_PausedAt;
    private double m_Away;

    /// <param name="paced">wait for each frame's time to pass, as a phone shows its frames; false runs the frames back to back</param>
    public GameLoop(EngineRuntime runtime, IFrameClock? clock = null, bool paced = true)
    {
        m_Runtime = runtime;
        m_Clock = clock ?? new MachineFrameClock();
        m_Paced = paced;
    }

    /// <summary>Whether the loop waits for each frame's time to pass.</summary>
    public bool IsPaced => m_Paced;

    /// <summary>Whether the app is paused (in the background) now.</summary>
    public bool IsPaused => m_Paused;

    /// <summary>The app goes to the background: focus is lost, then it pauses.</summary>
    public void Pause()
    {
        m_Events.Enqueue(AppEvent.FocusLost);
        m_Events.Enqueue(AppEvent.Pause);
        m_Wake.Release();
    }

    /// <summary>The app comes back: it resumes, then regains focus.</summary>
    public void Resume()
    {
        m_Events.Enqueue(AppEvent.Resume);
        m_Events.Enqueue(AppEvent.FocusGained);
        m_Wake.Release();
    }

    /// <summary>Focus alone changes (a system dialog over the app); frames go on.</summary>
    public void SetFocus(bool focused)
    {
        m_Events.Enqueue(focused ? AppEvent.FocusGained : AppEvent.FocusLost);
        m_Wake.Release();
    }

    /// <summary>Seconds between frames for a sync count, a target frame rate and the display's refresh rate.</summary>
    public static double FramePeriod(int vSyncCount, int targetFrameRate, int refreshRate)
    {
        if (vSyncCount > 0 && refreshRate > 0) return vSyncCount / (double)refreshRate;
        return 1.0 / (targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate);
    }

    /// <summary>Runs frames until the game asks to quit, <paramref name="maxFrames"/> are done or the token is cancelled; returns the frames run.</summary>
    public int Run(int maxFrames = int.MaxValue, CancellationToken cancel = default)
    {
        int frames = 0;
        m_Runtime.MakeCurrent();
        m_Runtime.Clock.UseRealTimeSource(() => m_Clock.Now);
        m_Runtime.Clock.Unpaced = !m_Paced;
        double last = m_Clock.Now - CurrentPeriod();
        while (frames < maxFrames && !cancel.IsCancellationRequested && !m_Runtime.QuitRequested)
        {
            RaiseEvents();
            if (m_Paused)
            {
                // a paused app shows no frames; the time away counts in the first frame after it comes back
                try { m_Wake.Wait(cancel); }
                catch (OperationCanceledException) { break; }
                continue;
            }
            double now = m_Clock.Now;
            double period = CurrentPeriod();
            float delta = (float)(m_Paced ? now - last : period + m_Away);
            last = now;
            m_Away = 0;
            m_Runtime.RunFrame(delta, delta);
            frames++;
            if (m_Paced) m_Clock.WaitUntil(now + CurrentPeriod());
        }
        m_Runtime.SendApplicationQuit();
        return frames;
    }

    private double CurrentPeriod()
    {
        var display = DisplayState.Current;
        return FramePeriod(display.vSyncCount, m_Runtime.TargetFrameRate, display.nativeResolution.refreshRate);
    }

    private void RaiseEvents()
    {
        while (m_Events.TryDequeue(out var e))
        {
            switch (e)
            {
                case AppEvent.Pause:
                    if (m_Paused) break;
                    m_Paused = true;
                    m_PausedAt = m_Clock.Now;
                    m_Runtime.SendApplicationPause(true);
                    break;
                case AppEvent.Resume:
                    if (!m_Paused) break;
                    m_Paused = false;
                    // unpaced frames do not follow the clock, so the time away is added to the next one
                    m_Away += m_Clock.Now - m_PausedAt;
                    m_Runtime.SendApplicationPause(false);
                    break;
                case AppEvent.FocusLost: m_Runtime.SendApplicationFocus(false); break;
                case AppEvent.FocusGained: m_Runtime.SendApplicationFocus(true); break;
            }
        }
    }
}
