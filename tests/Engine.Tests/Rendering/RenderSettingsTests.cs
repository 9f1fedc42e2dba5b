/*
 * Checks the rendering-side state of the engine: shader lookup and warm-up, property ids, quality
 * level, screen, lightmaps and the splash screen. Nearly all of it is reached through static
 * members, so a change made by a test lands in shared state and not in an object the test owns.
 * xUnit makes a new instance of the class per test case, so a host is booted before the test body
 * and disposed after it.
 */
namespace Tavern.Engine.Tests.Rendering;

public class RenderSettingsTests : IDisposable
{
    // A run of its own: its display starts with the defaults.
    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Missing_shader_gives_the_error_shader_with_a_warning()
    {
        // The capture must be open before the lookup, since the warning is logged during Find
        // itself.
        using var capture = new LogCapture();
        var sink = capture.Sink;
        var s = Shader.Find("Tavern/DoesNotExist");
        Assert.True(s.isErrorShader);
        Assert.Equal(Shader.ErrorShaderName, s.name);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Tavern/DoesNotExist"));
        Assert.False(Shader.Find("UI/Default").isErrorShader);
        // Registering makes the name known, and both lookups must then return one and the same
        // instance, not equal copies.
        Shader.Register("Tavern/Water");
        Assert.Same(Shader.Find("Tavern/Water"), Shader.Find("Tavern/Water"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_shader_without_a_name_is_the_error_shader(string? name)
    {
        Assert.True(Shader.Find(name!).isErrorShader);
        Assert.False(Shader.Exists(name!));
    }

    [Fact]
    public void Warm_up_prepares_listed_shaders_and_is_observable()
    {
        var water = Shader.Register("Tavern/Water");
        // One listed name is registered and one is not: the unknown one must neither stop the
        // warm-up nor keep the collection from counting as warmed up.
        var svc = new ShaderVariantCollection("field", "Tavern/Water", "Tavern/Missing");
        Assert.False(svc.isWarmedUp);
        svc.WarmUp();
        Assert.True(svc.isWarmedUp);
        Assert.Equal(1, water.warmUpCount);
    }

    [Fact]
    public void Property_ids_are_stable_and_reach_the_material()
    {
        int id = Shader.PropertyToID("_Alpha");
        Assert.Equal(id, Shader.PropertyToID("_Alpha"));
        var m = new Material("fade", "Tavern/Fade");
        m.SetFloat(id, 0.25f);
        Assert.Equal(0.25f, m.GetFloat("_Alpha"));
    }

    [Fact]
    public void Quality_level_by_name_and_frame_settings()
    {
        var names = QualitySettings.names;
        int fastest = Array.IndexOf(names, "Fastest");
        QualitySettings.SetQualityLevel(fastest, true);
        Assert.Equal(fastest, QualitySettings.GetQualityLevel());
        // An index out of range is ignored, not clamped: the level stays at the one set before.
        QualitySettings.SetQualityLevel(99);
        Assert.Equal(fastest, QualitySettings.GetQualityLevel());
        QualitySettings.vSyncCount = 0;
        Assert.Equal(0, QualitySettings.vSyncCount);
        // Unlike the quality level, this value is clamped: 9 becomes 4.
        QualitySettings.vSyncCount = 9;
        Assert.Equal(4, QualitySettings.vSyncCount);
    }

    [Fact]
    public void Screen_resolution_and_safe_area()
    {
        Screen.SetDeviceScreen(2400, 1080);
        Assert.Equal(new Rect(0, 0, 2400, 1080), Screen.safeArea);
        // The safe area is in device pixels: 80 + 2240 leaves 80 free on the right of 2400.
        // Halving the resolution below must therefore leave it unscaled.
        Screen.SetSafeArea(new Rect(80, 0, 2240, 1080));
        Screen.SetResolution(1200, 540, true);
        Assert.Equal((1200, 540), (Screen.width, Screen.height));
        Assert.Equal(2400, Screen.currentResolution.width);
        Assert.Equal(new Rect(80, 0, 2240, 1080), Screen.safeArea);
        // A zero width is refused, so the width of 1200 set above stays.
        Screen.SetResolution(0, 540, true);
        Assert.Equal(1200, Screen.width);
    }

    [Fact]
    public void Lightmap_list_cleared_by_null()
    {
        LightmapSettings.lightmaps = new[] { new LightmapData { lightmapColor = new Texture2D("lm0", 256, 256) } };
        Assert.Single(LightmapSettings.lightmaps);
        // Null is taken as an empty list, so readers get a list with no entries and not null.
        LightmapSettings.lightmaps = null!;
        Assert.Empty(LightmapSettings.lightmaps);
    }

    [Fact]
    public void Splash_screen_finishes_when_told()
    {
        SplashScreen.Begin();
        Assert.False(SplashScreen.isFinished);
        SplashScreen.Finish();
        Assert.True(SplashScreen.isFinished);
    }
}
