/*
 * Drives an audio source through a booted test host and checks its state after a counted number of
 * frames. Boot builds a scene with one silent source, steps once and hands back host and source; a
 * test then starts, pauses or changes the source, steps the host and reads isPlaying, time or
 * outputLevel. Unless RealTimePerFrame is changed, a frame moves the audio clock by 1/60 s, so
 * expected positions are frame counts divided by 60.
 */
namespace Tavern.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// playOnAwake is off so that playback begins only when a test asks for it. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    private static (TestHost host, AudioSource source) Boot(float clipLength = 0.5f)
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var src = new SceneObject("SEObject_0").AddComponent<AudioSource>();
            src.playOnAwake = false;
            src.clip = new AudioClip("se_door", clipLength);
        }), "s");
        host.Step();
        return (host, host.Find<AudioSource>("SEObject_0"));
    }

    [Fact]
    public void A_delayed_start_counts_as_playing_while_it_waits()
    {
        var (host, s) = Boot();
        using var _ = host;
        s.PlayDelayed(0.25f);
        Assert.True(s.isPlaying);
        // 10 frames are 0.167 s, still inside the 0.25 s delay, so the source counts as playing
        // while its position stays at 0.
        host.Step(10);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
        host.Step(10);   // 0.333 s: sounding for about 0.083 s
        Assert.True(s.isPlaying);
        Assert.Equal(1f / 12f, s.time, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_clip_stops_at_its_length_on_the_audio_clock_whatever_the_time_scale(float timeScale)
    {
        var (host, s) = Boot(0.5f);
        using var _ = host;
        // 29 frames are 0.483 s and the 30th reaches 0.5 s. The same count must hold at scale 0,
        // where game time stands still, and at scale 2, where scaled time would end the clip in
        // half the frames.
        Time.timeScale = timeScale;
        s.Play();
        host.Step(29);
        Assert.True(s.isPlaying);
        host.Step(1);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void The_audio_clock_follows_real_time_on_a_slow_device()
    {
        var (host, s) = Boot(1f);
        using var _ = host;
        host.RealTimePerFrame = 0.1f;   // game frames stay 1/60 s
        s.Play();
        // 5 frames of 0.1 s give 0.5 s; measured in game frames the position would be only 0.083
        // s.
        host.Step(5);
        Assert.Equal(0.5f, s.time, 3);
    }

    [Fact]
    public void Pause_and_unpause_keep_the_position()
    {
        var (host, s) = Boot(2f);
        using var _ = host;
        s.Play();
        host.Step(30);
        s.Pause();
        Assert.False(s.isPlaying);
        Assert.True(s.isPaused);
        // The 60 paused frames add nothing: 30 frames gave 0.5 s, and 15 more after UnPause bring
        // it to 0.75 s.
        host.Step(60);
        Assert.Equal(0.5f, s.time, 3);
        s.UnPause();
        host.Step(15);
        Assert.True(s.isPlaying);
        Assert.Equal(0.75f, s.time, 3);
    }

    [Fact]
    public void Looping_clip_keeps_playing()
    {
        var (host, s) = Boot(0.5f);
        using var _ = host;
        s.loop = true;
        s.Play();
        // 45 frames are 0.75 s: one full pass of 0.5 s, then 0.25 s into the second.
        host.Step(45);
        Assert.True(s.isPlaying);
        Assert.Equal(0.25f, s.time, 3);
    }

    [Fact]
    public void Disabling_the_source_or_its_object_stops_it()
    {
        var (host, s) = Boot(5f);
        using var _ = host;
        s.Play();
        host.Step();
        s.sceneObject.SetActive(false);
        Assert.False(s.isPlaying);
        // Reactivating does not resume playback, because Boot turned playOnAwake off.
        s.sceneObject.SetActive(true);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one()
    {
        var (host, s) = Boot(5f);
        using var _ = host;
        s.Play();
        host.Step();
        s.clip = new AudioClip("se_other", 1f);
        Assert.False(s.isPlaying);
        s.clip = null;
        s.Play();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void One_shot_plays_beside_the_clip_and_ends_by_itself()
    {
        var (host, s) = Boot(5f);
        using var _ = host;
        s.PlayOneShot(new AudioClip("se_coin", 0.1f));
        Assert.True(s.isPlaying);
        // The inner value is null unless the one-shot has replaced the source's own clip, in which
        // case the assertion fails.
        Assert.Null(s.clip?.name == "se_coin" ? s.clip : null);
        // 0.1 s is 6 frames, so after 7 the one-shot is over and isPlaying, which counts one-shots
        // too, drops.
        host.Step(7);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var o = new SceneObject("Music");
            // Deactivated before the component is added, so the source cannot start until
            // SetActive(true). playOnAwake keeps its default here.
            o.SetActive(false);
            o.AddComponent<AudioSource>().clip = new AudioClip("bgm_town", 60f);
        }), "s");
        host.Step();
        var s = host.Find<AudioSource>("Music");
        Assert.False(s.isPlaying);
        s.sceneObject.SetActive(true);
        Assert.True(s.isPlaying);
    }

    [Fact]
    public void Volume_is_clamped_and_mute_silences_without_stopping()
    {
        var (host, s) = Boot(5f);
        using var _ = host;
        s.volume = 1.5f;
        Assert.Equal(1f, s.volume);
        s.volume = 0.4f;
        s.Play();
        s.mute = true;
        host.Step();
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.outputLevel);
        s.mute = false;
        // outputLevel multiplies source and listener volume, 0.4 * 0.5 = 0.2, and shows the change
        // without another step.
        AudioListener.volume = 0.5f;
        Assert.Equal(0.2f, s.outputLevel, 5);
    }
}
