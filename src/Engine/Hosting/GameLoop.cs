using System.Diagnostics;

namespace Tavern.Engine;

/// <summary>Runs a runtime on the machine's clock, paced to the target frame rate, until the game quits.</summary>
public sealed class GameLoop
{
    private const int DefaultFrameRate = 60;

    private readonly EngineRuntime m_Runtime;

    public GameLoop(EngineRuntime runtime) => m_Runtime = runtime;

    /// <summary>Runs frames until the game asks to quit, <paramref name="maxFrames"/> are done or the token is cancelled; returns the frames run.</summary>
    public int Run(int maxFrames = int.MaxValue, CancellationToken cancel = default)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        int frames = 0;
        m_Runtime.MakeCurrent();
        while (frames < maxFrames && !cancel.IsCancellationRequested && !m_Runtime.QuitRequested)
        {
            double now = clock.Elapsed.TotalSeconds;
            float delta = (float)(now - last);
            last = now;
            m_Runtime.RunFrame(delta, delta);
            frames++;
            int rate = m_Runtime.TargetFrameRate > 0 ? m_Runtime.TargetFrameRate : DefaultFrameRate;
            double wait = now + 1.0 / rate - clock.Elapsed.TotalSeconds;
            if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
        }
        m_Runtime.SendApplicationQuit();
        return frames;
    }
}
