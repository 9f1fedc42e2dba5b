using System.Collections.Concurrent;

namespace Tavern.Engine;

/// <summary>
/// Runs a runtime on the machine's clock until the game quits, paced as a phone would show its frames: the
/// vertical-sync count first (a count of 2 on a 60 Hz display is 30 frames a second), else the target frame rate,
/// else 60 a second. Real time is the clock itself, read whenever the game asks. Pauses, resumes and focus changes
/// asked from any thread are raised on the game's components between frames; no frame runs while paused.
/// </summary>
public sealed class GameLoop
{
    public const int DefaultFrameRate = 60;

    private enum AppEvent { Pause, Resume, FocusLost, FocusGained }

    private readonly EngineRuntime m_Runtime;
    private readonly IFrameClock m_Clock;
    private readonly ConcurrentQueue<AppEvent> m_Events = new();
    private readonly SemaphoreSlim m_Wake = new(0);
    private volatile bool m_Paused;

    public GameLoop(EngineRuntime runtime, IFrameClock? clock = null)
    {
        m_Runtime = runtime;
        m_Clock = clock ?? new MachineFrameClock();
    }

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
            float delta = (float)(now - last);
            last = now;
            m_Runtime.RunFrame(delta, delta);
            frames++;
            m_Clock.WaitUntil(now + CurrentPeriod());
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
                    m_Runtime.SendApplicationPause(true);
                    break;
                case AppEvent.Resume:
                    if (!m_Paused) break;
                    m_Paused = false;
                    m_Runtime.SendApplicationPause(false);
                    break;
                case AppEvent.FocusLost: m_Runtime.SendApplicationFocus(false); break;
                case AppEvent.FocusGained: m_Runtime.SendApplicationFocus(true); break;
            }
        }
    }
}
