/*
 * Checks a single voice directly on an audio backend, with no engine or scene around it. Make
 * creates a backend and one voice with a clip; time then moves only when a test calls
 * backend.Advance with a number of seconds, so positions can be worked out by hand. The tests
 * cover the voice's states, from waiting through playing and paused to stopped, and how delay,
 * pitch, looping and a paused backend affect its position.
 */
namespace Tavern.Engine.Tests.Audio;

public class AudioVoiceTests
{
    private const double Frame = 1.0 / 60.0;

    /// <summary>
    /// The backend is returned with the voice because the voice does not move until that backend is
    /// advanced.
    /// </summary>
    private static (AudioBackend backend, AudioVoice voice) Make(float length, bool loop = false)
    {
        var backend = new AudioBackend();
        var v = backend.CreateVoice();
        v.clip = new AudioClip("se_test", length);
        v.loop = loop;
        return (backend, v);
    }

    [Fact]
    public void Delayed_start_counts_as_playing_while_it_waits()
    {
        var (backend, v) = Make(1f);
        v.PlayDelayed(0.5);
        Assert.True(v.isPlaying);
        Assert.Equal(AudioVoiceState.Waiting, v.state);
        for (int i = 0; i < 29; i++) backend.Advance(Frame);   // 0.483 s
        Assert.Equal(AudioVoiceState.Waiting, v.state);
        Assert.Equal(0f, v.time);
        // The 30th advance uses up the 0.5 s delay. One more puts the position a single frame into
        // the clip: 31/60 - 0.5 = 1/60 s.
        backend.Advance(Frame);                               // 0.5 s: starts
        backend.Advance(Frame);
        Assert.Equal(AudioVoiceState.Playing, v.state);
        Assert.Equal((float)Frame, v.time, 4);
    }

    [Fact]
    public void One_shot_clip_stops_at_its_length()
    {
        var (backend, v) = Make(0.25f);
        v.Play();
        for (int i = 0; i < 14; i++) backend.Advance(Frame);   // 0.233 s
        Assert.True(v.isPlaying);
        // The 15th frame reaches 0.25 s. Ending by itself also puts the position back to 0 instead
        // of leaving it at the clip's length.
        backend.Advance(Frame);                               // 0.25 s
        Assert.False(v.isPlaying);
        Assert.Equal(0f, v.time);
    }

    [Fact]
    public void Looping_clip_wraps_around()
    {
        var (backend, v) = Make(1f, loop: true);
        v.Play();
        // One large step passes the end of the clip, and the excess is kept: 1.25 - 1 = 0.25 s.
        backend.Advance(1.25);
        Assert.True(v.isPlaying);
        Assert.Equal(0.25f, v.time, 4);
    }

    [Fact]
    public void Pause_keeps_the_position_and_unpause_resumes_from_it()
    {
        var (backend, v) = Make(2f);
        v.Play();
        backend.Advance(0.5);
        v.Pause();
        Assert.False(v.isPlaying);
        // This second must not count: 0.5 s before the pause plus 0.25 s after it gives 0.75 s.
        backend.Advance(1.0);
        Assert.Equal(0.5f, v.time, 4);
        v.UnPause();
        backend.Advance(0.25);
        Assert.Equal(0.75f, v.time, 4);
    }

    [Fact]
    public void Pausing_a_delayed_start_keeps_the_remaining_delay()
    {
        var (backend, v) = Make(2f);
        v.PlayDelayed(1.0);
        backend.Advance(0.25);
        v.Pause();
        // Five seconds would use up the delay several times over, but a paused voice keeps 1.0 -
        // 0.25 = 0.75 s. UnPause therefore returns it to Waiting, not to Playing.
        backend.Advance(5.0);
        Assert.Equal(0.75, v.delayRemaining, 6);
        v.UnPause();
        Assert.Equal(AudioVoiceState.Waiting, v.state);
    }

    [Fact]
    public void Pitch_scales_the_clip_position_and_zero_holds_it()
    {
        var (backend, v) = Make(10f);
        v.pitch = 2f;
        v.Play();
        backend.Advance(1.0);
        Assert.Equal(2f, v.time, 4);
        // At pitch 2 one second moved the clip by 2 s; at pitch 0 the next second moves it by
        // nothing.
        v.pitch = 0f;
        backend.Advance(1.0);
        Assert.Equal(2f, v.time, 4);
    }

    [Fact]
    public void Start_position_set_before_play_is_kept_and_restart_goes_back_to_zero()
    {
        var (backend, v) = Make(10f);
        // The first Play starts from the position set here, 3 + 1 = 4 s. Play on a voice that is
        // already playing starts again from 0.
        v.time = 3f;
        v.Play();
        backend.Advance(1.0);
        Assert.Equal(4f, v.time, 4);
        v.Play();
        Assert.Equal(0f, v.time);
    }

    [Fact]
    public void No_clip_never_plays()
    {
        // Make would assign a clip, so the voice is created by hand. Without a clip PlayDelayed
        // must not enter the waiting state, which would count as playing.
        var backend = new AudioBackend();
        var v = backend.CreateVoice();
        v.PlayDelayed(1.0);
        Assert.False(v.isPlaying);
    }

    [Fact]
    public void Paused_backend_moves_nothing_and_its_clock_stands()
    {
        var (backend, v) = Make(1f);
        v.Play();
        backend.paused = true;
        // Pausing the backend stops the shared clock as well as the voice, so dspTime stays at
        // exactly 0.
        backend.Advance(0.5);
        Assert.Equal(0f, v.time);
        Assert.Equal(0.0, backend.dspTime);
    }
}
