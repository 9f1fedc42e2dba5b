namespace Tavern.Engine.Tests.Rendering;

public class ParticlePlayerTests
{
    private static ParticleEffectAsset Flash() => new("flash", 1f)
    {
        startLifetime = 0.5f,
        colorOverLifetimeEnabled = true,
        colorOverLifetime = new Gradient(new GradientColorKey(Color.white, 0f), new GradientColorKey(new Color(0f, 0f, 0f, 0f), 1f)),
        children = { new ParticleEffectAsset("spark", 2f) { startLifetime = 0f } },
    };

    [Fact]
    public void One_shot_effect_plays_its_duration_then_lives_out_its_particles()
    {
        var p = new ParticlePlayer(Flash());
        p.Play();
        p.Advance(0.9f);
        Assert.True(p.isPlaying);
        p.Advance(0.2f);              // 1.1: emission over, particles live until 1.5
        Assert.False(p.isPlaying);
        Assert.True(p.HasLiveParticles(false));
        p.Advance(0.4f);              // 1.5
        Assert.False(p.HasLiveParticles(false));
        Assert.True(p.HasLiveParticles(true)); // the 2 s child still plays
        p.Advance(0.5f);
        Assert.False(p.HasLiveParticles(true));
    }

    [Fact]
    public void Looping_effect_never_ends_by_itself()
    {
        var asset = Flash();
        asset.loop = true;
        var p = new ParticlePlayer(asset);
        p.Play();
        p.Advance(3.25f);
        Assert.True(p.isPlaying);
        Assert.Equal(0.25f, p.time, 4);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_what_is_left()
    {
        var p = new ParticlePlayer(Flash());
        p.Play();
        p.Advance(0.25f);
        p.Stop();
        Assert.False(p.isPlaying);
        Assert.True(p.HasLiveParticles());
        p.Clear();
        Assert.False(p.HasLiveParticles());
    }

    [Fact]
    public void Colour_follows_the_gradient_over_the_duration()
    {
        var p = new ParticlePlayer(Flash());
        p.Play();
        p.Advance(0.25f);
        Assert.Equal(new Color(0.75f, 0.75f, 0.75f, 0.75f), p.currentColor);
    }

    [Fact]
    public void Pause_holds_time_and_play_resumes()
    {
        var p = new ParticlePlayer(Flash());
        p.Play();
        p.Advance(0.25f);
        p.Pause();
        p.Advance(5f);
        Assert.Equal(0.25f, p.time, 4);
        Assert.True(p.HasLiveParticles());
        p.Play();
        p.Advance(0.25f);
        Assert.Equal(0.5f, p.time, 4);
    }
}
