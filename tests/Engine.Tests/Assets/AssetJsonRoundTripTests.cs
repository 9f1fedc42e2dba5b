/*
 * Writes asset objects to JSON with System.Text.Json, reads them back and checks that their data
 * survives. Most tests build an asset, pass it through RoundTrip and compare values on the
 * returned copy; some also inspect the text for its format or for runtime state that must stay
 * out. A few work on objects in memory instead, covering material copies, gradient blending and
 * texture objects, and one feeds in malformed text.
 */
using System.Text.Json;

namespace Tavern.Engine.Tests.Assets;

public class AssetJsonRoundTripTests
{
    /// <summary>
    /// Equal text on both passes cannot reveal a property that the first write already dropped,
    /// since it would be missing both times. Callers therefore still have to check the values they
    /// care about on the returned copy.
    /// </summary>
    private static T RoundTrip<T>(T value, out string json)
    {
        json = JsonSerializer.Serialize(value);
        var back = JsonSerializer.Deserialize<T>(json);
        Assert.NotNull(back);
        // a second pass must give the same text: nothing lost or reshaped on the way back
        Assert.Equal(json, JsonSerializer.Serialize(back));
        return back!;
    }

    [Fact]
    public void Sprite_keeps_size_pivot_and_sheet()
    {
        var back = RoundTrip(new Sprite("icon_mug", 64, 32, "ui_icons") { pivot = new Vector2(0f, 1f) }, out var json);
        Assert.Equal("icon_mug", back.name);
        Assert.Equal(64f, back.width);
        Assert.Equal(32f, back.height);
        Assert.Equal(new Vector2(0f, 1f), back.pivot);
        Assert.Equal("ui_icons", back.sheetName);
        // A vector is stored as a plain array in x, y order, not as an object with named members.
        Assert.Contains("\"pivot\":[0,1]", json);
    }

    [Fact]
    public void SpriteAtlas_finds_sprites_by_name_after_loading()
    {
        var back = RoundTrip(new SpriteAtlas("weapons", new[] { new Sprite("sword_a", 10, 20), new Sprite("axe_b", 12, 12) }), out _);
        Assert.Equal(2, back.sprites.Count);
        Assert.Equal(20f, back.GetSprite("sword_a")!.height);
        Assert.Null(back.GetSprite("missing"));
        // Lookup is case-sensitive, and a name that is not found gives null instead of throwing.
        Assert.Null(back.GetSprite("Sword_a"));
    }

    [Fact]
    public void SpriteSheet_names_itself_on_its_sprites()
    {
        // The sprites are created without a sheet name, so "faces" on the copies can only come
        // from the sheet that holds them.
        var back = RoundTrip(new SpriteSheet("faces", 256, 128, new[] { new Sprite("face_0", 64, 64), new Sprite("face_1", 64, 64) }), out _);
        Assert.Equal(256, back.width);
        Assert.All(back.sprites, s => Assert.Equal("faces", s.sheetName));
        Assert.Equal("face_1", back.GetSprite("face_1")!.name);
    }

    [Fact]
    public void AudioClip_keeps_length_and_starts_unloaded()
    {
        var clip = new AudioClip("bgm_village", 92.5f, preloadAudioData: true);
        // Loaded before writing, so a load state that slipped into the JSON would show up on the
        // copy, which must start unloaded.
        clip.LoadAudioData();
        var back = RoundTrip(clip, out var json);
        Assert.Equal(92.5f, back.length);
        Assert.True(back.preloadAudioData);
        Assert.DoesNotContain("loadState", json);
        Assert.Equal(AudioDataLoadState.Unloaded, back.loadState);
        // Loading completes within the call: the state is already Loaded on the next line, with no
        // frame stepped.
        Assert.True(back.LoadAudioData());
        Assert.Equal(AudioDataLoadState.Loaded, back.loadState);
        back.UnloadAudioData();
        Assert.Equal(AudioDataLoadState.Unloaded, back.loadState);
    }

    [Fact]
    public void Material_keeps_every_property_kind()
    {
        var m = new Material("water", "Tavern/Scroll");
        m.color = new Color(0.25f, 0.5f, 0.75f, 0.5f);
        m.SetFloat("_Speed", 1.5f);
        // Set through the constant and read back below by the literal "_MainTex", which also pins
        // the constant's value.
        m.SetTexture(Material.MainTextureProperty, "water_tex");
        m.mainTextureOffset = new Vector2(0.125f, -0.5f);
        var back = RoundTrip(m, out _);
        Assert.Equal("Tavern/Scroll", back.shaderName);
        Assert.Equal(new Color(0.25f, 0.5f, 0.75f, 0.5f), back.color);
        Assert.Equal(1.5f, back.GetFloat("_Speed"));
        Assert.Equal("water_tex", back.GetTexture("_MainTex"));
        Assert.Equal(new Vector2(0.125f, -0.5f), back.mainTextureOffset);
    }

    [Fact]
    public void Material_copy_is_independent_of_its_source()
    {
        var m = new Material("a", "s");
        m.color = Color.red;
        // The copy then changes a property it shares with the source and adds a new one; neither
        // may reach the source, so the property storage cannot be shared.
        var copy = new Material(m);
        copy.color = Color.blue;
        copy.SetFloat("_X", 2f);
        Assert.Equal(Color.red, m.color);
        Assert.False(m.HasProperty("_X"));
        Assert.Equal(Color.blue, copy.color);
    }

    [Fact]
    public void AnimatorController_keeps_states_parameters_and_transitions()
    {
        var c = new AnimatorController("panel") { defaultState = "off" };
        var on = new AnimatorState("on", 0.5f);
        on.events.Add(new AnimationEvent(1f, "OnOpened", normalized: true) { intParameter = 3 });
        c.states.Add(new AnimatorState("off", 0.25f, loop: true, speed: 2f));
        c.states.Add(on);
        c.parameters.Add(new AnimatorControllerParameter("Speed", AnimatorControllerParameterType.Float) { defaultFloat = 1f });
        c.parameters.Add(new AnimatorControllerParameter("open", AnimatorControllerParameterType.Trigger));
        // A null source state means the transition can start from any state, which isAnyState
        // reports after loading.
        c.transitions.Add(new AnimatorStateTransition(null, "on", new AnimatorCondition("open", AnimatorConditionMode.If)) { duration = 0.1f });
        c.transitions.Add(new AnimatorStateTransition("on", "off") { hasExitTime = true, exitTime = 0.9f });

        var back = RoundTrip(c, out var json);
        // Enum values are written by name, so stored assets do not depend on the numeric order of
        // the members.
        Assert.Contains("\"Trigger\"", json);
        Assert.Equal("off", back.GetDefaultState()!.name);
        Assert.True(back.FindState("off")!.loop);
        Assert.Equal(2f, back.FindState("off")!.speed);
        var ev = Assert.Single(back.FindState("on")!.events);
        // The string parameter was never set and has to come back as null, not as an empty string.
        Assert.Equal(("OnOpened", 3, (string?)null), (ev.functionName, ev.intParameter, ev.stringParameter));
        Assert.Equal(1f, back.FindParameter("Speed")!.defaultFloat);
        Assert.Equal(AnimatorControllerParameterType.Trigger, back.FindParameter("open")!.type);
        Assert.True(back.transitions[0].isAnyState);
        Assert.Equal(AnimatorConditionMode.If, back.transitions[0].conditions[0].mode);
        Assert.Equal((true, 0.9f), (back.transitions[1].hasExitTime, back.transitions[1].exitTime));
    }

    [Fact]
    public void TimelineAsset_keeps_tracks_and_clips()
    {
        var t = new TimelineAsset("ending", 12.5);
        // Clip arguments are start and length, so zoom starts at 4, lasts 2.5 and ends at 6.5.
        t.tracks.Add(new TimelineTrack("camera", new TimelineClip("pan", 0, 4), new TimelineClip("zoom", 4, 2.5)));
        t.tracks.Add(new TimelineTrack("text", new TimelineClip("credits", 6, 6.5)));
        var back = RoundTrip(t, out _);
        Assert.Equal(12.5, back.duration);
        // allClips runs track by track, in the order the tracks were added.
        Assert.Equal(new[] { "pan", "zoom", "credits" }, back.allClips.Select(c => c.name));
        Assert.Equal(6.5, back.tracks[0].clips[1].end);
    }

    [Fact]
    public void ParticleEffectAsset_keeps_colours_and_children()
    {
        var p = new ParticleEffectAsset("flash", 2f, loop: true)
        {
            startColor = new Color(1f, 0.5f, 0f, 1f),
            colorOverLifetimeEnabled = true,
            colorOverLifetime = new Gradient(new GradientColorKey(Color.white, 0f), new GradientColorKey(new Color(0f, 0f, 0f, 0f), 1f)),
        };
        // The child has the same type as its parent, so this covers nested effects being written
        // and read recursively.
        p.children.Add(new ParticleEffectAsset("spark", 0.5f) { startLifetime = 0.25f });
        var back = RoundTrip(p, out _);
        Assert.True(back.loop);
        Assert.Equal(new Color(1f, 0.5f, 0f, 1f), back.startColor);
        Assert.True(back.colorOverLifetimeEnabled);
        // Halfway from opaque white to transparent black each channel is 0.5, alpha included.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), back.colorOverLifetime.Evaluate(0.5f));
        Assert.Equal(0.25f, Assert.Single(back.children).startLifetime);
    }

    /// <summary>
    /// Times outside the keys take the nearest end key, so -1 and 2 both give 1. Between keys the
    /// blend is linear: 0.25 lies halfway from red 1 at 0 to red 0 at 0.5, which gives 0.5. Getting
    /// these results requires the keys to be handled in time order, whatever order they were passed
    /// in.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.5f)]
    [InlineData(2f, 1f)]
    public void Gradient_blends_between_neighbouring_keys(float time, float expectedRed)
    {
        // keys given out of order on purpose: red 1 at 0, 0 at 0.5, 1 at 1
        var g = new Gradient(new GradientColorKey(new Color(0f, 0f, 0f), 0.5f), new GradientColorKey(Color.red, 0f), new GradientColorKey(Color.red, 1f));
        Assert.Equal(expectedRed, g.Evaluate(time).r, 5);
    }

    [Fact]
    public void Malformed_colour_is_refused()
    {
        // Two numbers do not make a colour; reading must fail with a JsonException instead of
        // filling in the missing channels.
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<ParticleEffectAsset>("{\"startColor\":[1,2]}"));
    }

    [Fact]
    public void Texture_and_material_texture_objects()
    {
        var back = RoundTrip(new Texture2D("mask_01", 128, 64), out _);
        Assert.Equal(("mask_01", 128, 64), (back.name, back.width, back.height));
        var m = new Material("fade", "Tavern/Fade");
        // Passing a texture object also sets the name, so GetTexture returns "mask_01".
        m.SetTexture("_MaskTex", back);
        Assert.Equal("mask_01", m.GetTexture("_MaskTex"));
        // Copying a material shares the texture object and does not clone it.
        Assert.Same(back, new Material(m).GetTextureObject("_MaskTex"));
        // The cast selects the overload for texture objects over the one that takes a name.
        // Setting null removes the property altogether.
        m.SetTexture("_MaskTex", (Texture?)null);
        Assert.False(m.HasProperty("_MaskTex"));
    }

    [Fact]
    public void ShaderVariantCollection_and_colour_gradient_presets_keep_their_data()
    {
        var svc = RoundTrip(new ShaderVariantCollection("warmup", "Tavern/Unlit", "Tavern/Fade"), out var json);
        Assert.Equal(new[] { "Tavern/Unlit", "Tavern/Fade" }, svc.shaders);
        // Warm-up state belongs to the running game, so like an audio clip's load state it is not
        // stored.
        Assert.DoesNotContain("isWarmedUp", json);
        var g = RoundTrip(new TextColorGradient("damage", Color.white, Color.red), out _);
        // With two colours given, the first lands on the top right corner and the second on the
        // bottom left.
        Assert.Equal((Color.white, Color.red), (g.topRight, g.bottomLeft));
    }
}
