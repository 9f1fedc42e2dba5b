/// <summary>
/// Checks the lookups of GlobalParam: shaders by name, sprites by name from two atlases, and the
/// screen values. xUnit builds a new instance per test, so the fixture is made before a test and
/// disposed after it. The tests then read and write GlobalParam's static members directly.
/// </summary>
public sealed class GlobalParamLookupTests : IDisposable
{
    private readonly GlobalParamFixture m_Game = new();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void A_known_shader_is_found_and_kept()
    {
        var shader = GlobalParam.GetShader("UI/Default");
        Assert.NotNull(shader);
        Assert.Equal("UI/Default", shader!.name);
        Assert.Same(shader, GlobalParam.GetShader("UI/Default"));
    }

    [Fact]
    public void An_unknown_shader_gives_none_and_is_not_cached()
    {
        Assert.Null(GlobalParam.GetShader("Tavern/Water"));
        Assert.Null(GlobalParam.GetShader("Tavern/Water"));
        var registered = Shader.Register("Tavern/Water");   // had the miss been kept, this would stay hidden
        Assert.Same(registered, GlobalParam.GetShader("Tavern/Water"));
    }

    [Fact]
    public void A_name_that_resolves_to_the_error_shader_is_cached_as_none()
    {
        Shader.Find("Tavern/Missing");   // makes the error shader known by its name
        Assert.Null(GlobalParam.GetShader(Shader.ErrorShaderName));
        Assert.Null(GlobalParam.GetShader(Shader.ErrorShaderName));
    }

    [Fact]
    public void Sprites_come_from_the_system_and_weapon_atlases_by_name()
    {
        // Read before this test assigns an atlas, the lookup gives null instead of throwing.
        Assert.Null(GlobalParam.GetSystemAtlas01(GlobalDefine.JUWEL_ICON));
        GlobalParam.systemAtlas01 = new SpriteAtlas("system", new[] { new Sprite("icon_0002", 32, 32) });
        GlobalParam.weaponAtlas = new SpriteAtlas("weapon", new[] { new Sprite("sword_01", 64, 64) });
        // Passes only while JUWEL_ICON holds the name icon_0002, the one sprite in the system
        // atlas.
        Assert.Equal("icon_0002", GlobalParam.GetSystemAtlas01(GlobalDefine.JUWEL_ICON)!.name);
        Assert.Null(GlobalParam.GetSystemAtlas01("icon_9999"));
        Assert.Equal("sword_01", GlobalParam.GetWeaponAtlas("sword_01")!.name);
        // This name exists in the system atlas alone, so null shows that the weapon lookup does
        // not search the other atlas.
        Assert.Null(GlobalParam.GetWeaponAtlas("icon_0002"));
    }

    [Fact]
    public void The_screen_is_taken_when_the_global_state_is_created()
    {
        Assert.Equal(Screen.width, GlobalParam.screenWidth);
        Assert.Equal(Screen.height, GlobalParam.screenHeight);
        Assert.Equal(Screen.safeArea, GlobalParam.safeArea);
    }
}
