/*
 * Drives TimelinePlayer by hand through Play, Advance and Pause, with no host or frame clock, so
 * every time is exact. Make builds the same short timeline for each test and binds one recorder to
 * both clips, which puts their callbacks in a single ordered list. The tests compare that list,
 * often only its tail, together with the player's state and time under the different wrap modes.
 */
namespace Tavern.Engine.Tests.Animation;

public class TimelinePlayerTests
{
    private sealed class Recorder : ITimelineClipBehaviour
    {
        public readonly List<string> calls = new();
        public void OnGraphStart(TimelineClip clip) => calls.Add("graph " + clip.name);
        public void OnBehaviourPlay(TimelineClip clip) => calls.Add("play " + clip.name);
        /// <summary>
        /// localTime counts from the clip's start: the playhead at 1.75 gives 0.25 for a clip that
        /// starts at 1.5. Invariant formatting keeps the decimal point the same under any culture.
        /// </summary>
        public void ProcessFrame(TimelineClip clip, double localTime) => calls.Add(FormattableString.Invariant($"frame {clip.name} {localTime:0.00}"));
        public void OnBehaviourPause(TimelineClip clip) => calls.Add("pause " + clip.name);
    }

    /// <summary>
    /// Clip a covers 0 to 1 and b covers 1.5 to 2.5, leaving gaps from 1 to 1.5 and from 2.5 to the
    /// end at 3.
    /// </summary>
    private static (TimelinePlayer player, Recorder rec) Make(DirectorWrapMode mode = DirectorWrapMode.None)
    {
        var asset = new TimelineAsset("roll", 3.0);
        asset.tracks.Add(new TimelineTrack("t", new TimelineClip("a", 0, 1), new TimelineClip("b", 1.5, 1)));
        var p = new TimelinePlayer { asset = asset, wrapMode = mode };
        var rec = new Recorder();
        p.Bind("a", rec);
        p.Bind("b", rec);
        return (p, rec);
    }

    [Fact]
    public void Clips_are_told_as_the_playhead_enters_runs_and_leaves()
    {
        var (p, rec) = Make();
        // Play evaluates the timeline at once: both graph calls, then "play a" and "frame a 0.00",
        // come before any Advance.
        p.Play();
        p.Advance(0.5);
        p.Advance(0.75);   // 1.25: a left, b not yet
        p.Advance(0.5);    // 1.75
        Assert.Equal(new[]
        {
            "graph a", "graph b", "play a", "frame a 0.00", "frame a 0.50", "pause a", "play b", "frame b 0.25",
        }, rec.calls);
    }

    [Fact]
    public void Without_wrap_it_stops_at_the_end_and_goes_back_to_zero()
    {
        var (p, rec) = Make();
        p.Play();
        // The frame time is held to the clip's length: b reports 1.00, not the 1.40 that 2.9 minus
        // 1.5 would give.
        p.Advance(2.9);   // b (1.5 to 2.5) jumped over in one step still runs once, to its end
        Assert.Equal(new[] { "pause a", "play b", "frame b 1.00", "pause b" }, rec.calls.Skip(rec.calls.Count - 4));
        Assert.Equal(PlayState.Playing, p.state);
        // 2.9 plus 0.2 passes the end at 3.0. Going back to zero must not enter clip a again, so
        // "pause b" stays the last call.
        p.Advance(0.2);
        Assert.Equal(PlayState.Paused, p.state);
        Assert.Equal(0.0, p.time);
        Assert.Equal("pause b", rec.calls[^1]);
        Assert.Single(rec.calls, c => c == "play b");
    }

    [Fact]
    public void Hold_stays_on_the_last_frame_and_keeps_playing()
    {
        var (p, _) = Make(DirectorWrapMode.Hold);
        p.Play();
        p.Advance(5.0);
        Assert.Equal(PlayState.Playing, p.state);
        Assert.Equal(3.0, p.time);
    }

    [Fact]
    public void Loop_wraps_and_enters_the_first_clip_again()
    {
        var (p, rec) = Make(DirectorWrapMode.Loop);
        p.Play();
        // The playhead rests inside b here, so the wrap has to pause b before it enters a.
        p.Advance(2.0);
        p.Advance(1.5);    // 3.5 -> 0.5
        Assert.Equal(0.5, p.time, 6);
        Assert.Equal(new[] { "pause b", "play a", "frame a 0.50" }, rec.calls.Skip(rec.calls.Count - 3));
        // One entry comes from Play and the second from the wrap.
        Assert.Equal(2, rec.calls.Count(c => c == "play a"));
    }

    [Fact]
    public void Pause_holds_the_time_and_leaves_the_clip()
    {
        var (p, rec) = Make();
        p.Play();
        p.Advance(0.5);
        p.Pause();
        // Advancing while paused is ignored, so the time stays at 0.5 and no callback follows the
        // pause.
        p.Advance(1.0);
        Assert.Equal(0.5, p.time);
        Assert.Equal("pause a", rec.calls[^1]);
        // Resuming shows the held frame straight away, without an Advance, and does not repeat the
        // graph start.
        p.Play();
        Assert.Equal("frame a 0.50", rec.calls[^1]);
        Assert.Single(rec.calls, c => c == "graph a");
    }

    [Fact]
    public void Binding_an_unknown_clip_name_is_reported()
    {
        var (p, rec) = Make();
        Assert.False(p.Bind("missing", rec));
    }
}
