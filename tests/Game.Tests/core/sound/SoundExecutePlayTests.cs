/// <summary>
/// Checks that SoundExecutePlay ties a clip to a particle effect: the clip starts after the delay
/// while the effect plays, is cut when the effect stops, and starts afresh when the effect plays
/// again.
/// </summary>
public class SoundExecutePlayTests : IDisposable
{
    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    private (ParticleSystem particles, SoundExecutePlay sound) Effect(float delay)
    {
        var o = new SceneObject("HitEffect");
        // The object stays inactive while it is put together, so the components wake with effect,
        // delay and clip already set.
        o.SetActive(false);
        var particles = o.AddComponent<ParticleSystem>();
        particles.effect = new ParticleEffectAsset("hit", 2f);
        var sound = o.AddComponent<SoundExecutePlay>();
        sound.delayTime = delay;
        sound.soundFile = new AudioClip("se_hit", 1.5f);
        o.SetActive(true);
        return (particles, sound);
    }

    [Fact]
    public void WithNoDelayTheClipStartsOnTheEffectsSecondPlayingFrame()
    {
        var (_, sound) = Effect(0f);
        m_Host.Step();
        Assert.False(sound.playing);
        m_Host.Step();
        Assert.True(sound.playing);
        Assert.Equal("sound", sound.audioObject!.name);
        Assert.True(sound.audioSource!.isPlaying);
    }

    [Fact]
    public void StoppingTheEffectCutsTheClipAtOnceAndPlayingItAgainPlaysTheClipAgain()
    {
        var (particles, sound) = Effect(0.25f);
        // 20 frames are about 0.33 s, past the 0.25 s delay but well within the 1.5 s clip.
        m_Host.Step(20);
        Assert.True(sound.playing);
        var first = sound.audioObject!;

        particles.Stop();
        particles.Clear();
        m_Host.Step();
        Assert.False(first.IsAlive());
        Assert.False(sound.playing);
        // With playTime back at 0 the next play waits out the whole delay again.
        Assert.Equal(0f, sound.playTime);

        particles.Play();
        m_Host.Step(20);
        Assert.True(sound.playing);
        Assert.True(sound.audioSource!.isPlaying);
    }
}
