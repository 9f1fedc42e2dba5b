/*
 * Runs PlayableDirector inside a booted host, where stepping frames moves game time. Each test
 * builds its object in the scene callback, steps once, then looks the director up by object name,
 * because the callback's locals are out of reach. One test follows the clip callbacks from
 * activation to the end of the timeline, and the other checks that the time scale governs the
 * playhead.
 */
namespace Tavern.Engine.Tests.Animation;

public class PlayableDirectorTests
{
    private sealed class TextClip : ITimelineClipAsset
    {
        /// <summary>
        /// The asset and the behaviours it creates write to this one list, so creation and
        /// callbacks show up in a single order.
        /// </summary>
        public readonly List<string> log = new();
        public ITimelineClipBehaviour CreatePlayable() => new Behaviour(log);

        private sealed class Behaviour : ITimelineClipBehaviour
        {
            private readonly List<string> m_Log;
            public Behaviour(List<string> log) { m_Log = log; m_Log.Add("created"); }
            public void OnBehaviourPlay(TimelineClip clip) => m_Log.Add("play");
            public void OnBehaviourPause(TimelineClip clip) => m_Log.Add("pause");
        }
    }

    [Fact]
    public void Activating_its_object_starts_the_timeline_and_it_stops_at_the_end()
    {
        var clip = new TextClip();
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var o = new SceneObject("Ending");
            var d = o.AddComponent<PlayableDirector>();
            var t = new TimelineAsset("roll", 1.0);
            t.tracks.Add(new TimelineTrack("text", new TimelineClip("credits", 0.25, 0.5)));
            d.playableAsset = t;
            d.SetClipAsset("credits", clip);
            // Deactivated while the scene is still being built, so the first step neither starts
            // the director nor creates a clip behaviour.
            o.SetActive(false);
        }), "s");
        host.Step();
        var d = host.Find<PlayableDirector>("Ending");
        Assert.NotEqual(PlayState.Playing, d.state);
        Assert.Empty(clip.log);

        host.FindObject("Ending").SetActive(true);
        Assert.Equal(PlayState.Playing, d.state);
        // Six frames are worth 0.1 in the test below, so 30 frames reach about 0.5, inside the
        // clip's span of 0.25 to 0.75.
        host.Step(30);
        Assert.Equal(new[] { "created", "play" }, clip.log);
        // 61 frames come to about 1.02, past the duration of 1.0: the clip has paused at its own
        // end and the director has stopped and rewound.
        host.Step(31);
        Assert.Equal(new[] { "created", "play", "pause" }, clip.log);
        Assert.Equal(PlayState.Paused, d.state);
        Assert.False(d.isPlaying);
        Assert.Equal(0.0, d.time);
    }

    [Fact]
    public void Game_time_at_scale_zero_holds_the_timeline()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var d = new SceneObject("T").AddComponent<PlayableDirector>();
            d.playableAsset = new TimelineAsset("t", 2.0);
        }), "s");
        host.Step();
        var d = host.Find<PlayableDirector>("T");
        Time.timeScale = 0f;
        // One step has already run, so the checks compare with this reading instead of assuming
        // zero.
        double before = d.time;
        host.Step(20);
        Assert.Equal(before, d.time);
        Time.timeScale = 1f;
        host.Step(6);
        Assert.Equal(before + 0.1, d.time, 4);
    }
}
