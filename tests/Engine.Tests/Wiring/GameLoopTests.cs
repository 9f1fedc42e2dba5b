namespace Tavern.Engine.Tests;

public class GameLoopTests
{
    /// <summary>A machine clock that a test moves: waiting moves it to the deadline at once.</summary>
    private sealed class StandInClock : IFrameClock
    {
        public double Now { get; set; } = 50.0;
        public readonly List<double> waits = new();

        public void WaitUntil(double time)
        {
            waits.Add(time - Now);
            if (time > Now) Now = time;
        }
    }

    private sealed class Quitter : Behaviour
    {
        public int quitAtFrame;
        public Action? onUpdate;
        public readonly List<float> deltas = new();

        protected override void Update()
        {
            deltas.Add(Time.unscaledDeltaTime);
            onUpdate?.Invoke();
            if (Time.frameCount == quitAtFrame) Application.Quit();
        }
    }

    private static (EngineRuntime runtime, Quitter quitter) Boot(int quitAtFrame)
    {
        var runtime = new EngineRuntime(Path.GetTempPath(), new SceneSet().AddScene("Main", _ => new SceneObject("Q").AddComponent<Quitter>()));
        runtime.MakeCurrent();
        runtime.LoadStartScene("Main");
        var quitter = Objects.FindObjectOfType<Quitter>()!;
        quitter.quitAtFrame = quitAtFrame;
        return (runtime, quitter);
    }

    /// <summary>
    /// The sync count wins over the target rate: a count of n on a 60 Hz display shows a frame every n/60 s; with
    /// sync off the target rate holds, and without one the host runs at 60.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 1.0 / 30)]
    [InlineData(2, 120, 1.0 / 30)]
    [InlineData(1, 30, 1.0 / 60)]
    [InlineData(0, 30, 1.0 / 30)]
    [InlineData(0, 20, 1.0 / 20)]
    [InlineData(0, -1, 1.0 / 60)]
    [InlineData(3, -1, 1.0 / 20)]
    public void The_host_shows_frames_at_the_rate_the_game_asks_for(int vSyncCount, int targetFrameRate, double period)
    {
        Assert.Equal(period, GameLoop.FramePeriod(vSyncCount, targetFrameRate, 60), 9);
        var (runtime, quitter) = Boot(30);
        using var _ = runtime;
        QualitySettings.vSyncCount = vSyncCount;
        Application.targetFrameRate = targetFrameRate;
        var clock = new StandInClock();

        int frames = new GameLoop(runtime, clock).Run(100);

        Assert.Equal(30, frames);
        Assert.All(quitter.deltas, d => Assert.Equal(period, d, 5));
        // a time counted in frames is the time the device would take
        Assert.Equal(30 * period, Time.unscaledTime, 4);
        Assert.Equal(50.0 + 30 * period, clock.Now, 6);
    }

    /// <summary>
    /// Unpaced, the console's frames run back to back: the loop never waits, each frame still counts the period the
    /// game asked for as its time (so the game plays the frames a phone would), and real time stays the clock's,
    /// with the real time between frames what the work took; the sound the frames play keeps to their time.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 1.0 / 30)]
    [InlineData(0, 20, 1.0 / 20)]
    [InlineData(0, -1, 1.0 / 60)]
    public void Unpaced_frames_do_not_wait_yet_count_the_paced_frame_time_and_real_time_is_the_clock(int vSyncCount, int targetFrameRate, double period)
    {
        var (runtime, quitter) = Boot(30);
        using var _ = runtime;
        QualitySettings.vSyncCount = vSyncCount;
        Application.targetFrameRate = targetFrameRate;
        var clock = new StandInClock();
        var real = new List<(float realtime, float realDelta)>();
        quitter.onUpdate = () =>
        {
            real.Add((Time.realtimeSinceStartup, Time.realDeltaTime));
            clock.Now += 0.001;   // the frame's work takes 1 ms
        };

        var sound = new SceneObject("SE").AddComponent<AudioSource>();
        sound.clip = new AudioClip("se_long", 5f);
        sound.Play();

        var loop = new GameLoop(runtime, clock, paced: false);
        int frames = loop.Run(100);

        Assert.False(loop.IsPaced);
        // what the frames would play keeps to them, not to the clock they ran ahead of
        Assert.Equal(30 * period, sound.time, 4);
        Assert.Equal(30, frames);
        Assert.Empty(clock.waits);
        Assert.All(quitter.deltas, d => Assert.Equal(period, d, 5));
        Assert.Equal(30 * period, Time.unscaledTime, 4);
        // 30 frames of 1 ms of work each: real time is what passed on the clock, not the frames' time
        Assert.Equal(50.030, clock.Now, 6);
        Assert.Equal(0.029f, real[^1].realtime, 5);
        Assert.All(real.Skip(1), r => Assert.Equal(0.001f, r.realDelta, 5));
    }

    [Fact]
    public void Unpaced_the_first_frame_after_a_pause_counts_the_time_away()
    {
        var (runtime, quitter) = Boot(5);
        using var _ = runtime;
        var clock = new StandInClock();
        var loop = new GameLoop(runtime, clock, paced: false);
        var away = new SceneObject("Away").AddComponent<AwayOnPause>();
        away.clock = clock;
        away.loop = loop;
        quitter.onUpdate = () => { if (Time.frameCount == 2) loop.Pause(); };

        loop.Run(10);

        Assert.Equal(1 / 60f, quitter.deltas[1], 5);
        Assert.Equal(1 / 60f + 5f, quitter.deltas[2], 4);
        Assert.Equal(1 / 60f, quitter.deltas[3], 5);
    }

    [Fact]
    public void Real_time_on_the_host_is_the_clock_read_when_asked()
    {
        var (runtime, quitter) = Boot(3);
        using var _ = runtime;
        var clock = new StandInClock();
        var reads = new List<float>();
        quitter.onUpdate = () =>
        {
            reads.Add(Time.realtimeSinceStartup);
            clock.Now += 0.004;   // the frame's work takes 4 ms
            reads.Add(Time.realtimeSinceStartup);
        };
        new GameLoop(runtime, clock).Run(10);
        // the loop starts at real time 0 and frames start 1/60 s apart (the work fits in a frame); each read sees the work done so far
        Assert.Equal(new[] { 0f, 0.004f, 1 / 60f, 1 / 60f + 0.004f, 2 / 60f, 2 / 60f + 0.004f },
            reads.ToArray(), new FloatComparer(1e-5f));
    }

    [Fact]
    public void A_pause_is_raised_between_frames_and_the_first_frame_after_it_counts_the_time_away()
    {
        var (runtime, quitter) = Boot(5);
        using var _ = runtime;
        var clock = new StandInClock();
        var trace = new Trace();
        var loop = new GameLoop(runtime, clock);
        var probe = new SceneObject("P").AddComponent<Probe>();
        probe.trace = trace;
        var away = new SceneObject("Away").AddComponent<AwayOnPause>();
        away.clock = clock;
        away.loop = loop;
        quitter.onUpdate = () => { if (Time.frameCount == 2) loop.Pause(); };

        loop.Run(10);

        Assert.Equal(new[] { "P.Blur@2", "P.Pause@2", "P.Resume@2", "P.Focus@2" },
            trace.Lines.Where(l => l.Contains("Blur") || l.Contains("Pause") || l.Contains("Resume") || l.Contains("Focus")).ToArray());
        Assert.Equal(1 / 60f, quitter.deltas[1], 5);
        Assert.Equal(1 / 60f + 5f, quitter.deltas[2], 4);
        Assert.Equal(1 / 60f, quitter.deltas[3], 5);
    }

    [Fact]
    public void The_test_host_sends_the_app_away_and_back_in_the_same_order()
    {
        var trace = new Trace();
        using var host = Build.Host(_ => { Build.Probe("A", trace); Build.Probe("B", trace, active: false); });
        host.Step(2);
        host.SendToBackground(3f);
        host.Step();
        Assert.Equal(new[] { "A.Blur@2", "A.Pause@2", "A.Resume@2", "A.Focus@2" },
            trace.Matching("@2").Where(l => !l.Contains("Update")).ToArray());
        Assert.Equal(3f + 1f / 60f, Time.unscaledDeltaTime, 5);
        Assert.Equal(3f + 3f / 60f, Time.realtimeSinceStartup, 4);
        host.Step();
        Assert.Equal(1f / 60f, Time.unscaledDeltaTime, 6);
    }

    private sealed class AwayOnPause : Behaviour
    {
        public StandInClock? clock;
        public GameLoop? loop;

        protected override void OnApplicationPause(bool paused)
        {
            if (!paused) return;
            clock!.Now += 5.0;
            loop!.Resume();
        }
    }

    private sealed class FloatComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        public int GetHashCode(float obj) => 0;
    }
}
