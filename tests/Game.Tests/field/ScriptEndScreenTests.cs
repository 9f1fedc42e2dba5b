/*
 * Checks what happens to control when a talk's script ends. Six screens stand ready in the scene,
 * each with a probe in m_Screens that tells whether it is open; a test runs a one-command script,
 * steps two frames and reads the probes. The fixture's Calls list shows whether the field got
 * control back, which a plain end does at once and a screen leaves until it closes.
 */
using Tavern.Game.Tests.script;
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.field;

/// <summary>A talk whose script ends with a screen's code opens that screen, and only that one; the screen hands control back.</summary>
public sealed class ScriptEndScreenTests : IDisposable
{
    private readonly ScriptFixture m_Fx = new();
    /// <summary>
    /// Holds functions rather than values, because the open state has to be read after the script
    /// has run.
    /// </summary>
    private readonly Dictionary<string, Func<bool>> m_Screens = new();

    public ScriptEndScreenTests()
    {
        // the shared pop-up the menus fill; without it the farm gives the field straight back
        new SceneObject("ButtonMenu").AddComponent<ButtonMenuBase>();
        var shop = new SceneObject("Shop").AddComponent<ShopMenu_Controller>();
        var smithy = new SceneObject("Smithy").AddComponent<Kajiya_MenuObject>();
        var farm = new SceneObject("Farm").AddComponent<FarmMenu_Controller>();
        var voze = new SceneObject("Voze").AddComponent<VozeMenu_Controller>();
        var offerings = new SceneObject("Offerings").AddComponent<VozeOfferings_Controller>();
        var presents = new SceneObject("Presents").AddComponent<VozePresentList_Controller>();
        m_Screens["shop"] = () => shop.m_Open;
        m_Screens["smithy"] = () => smithy.m_Open;
        m_Screens["farm"] = () => farm.m_Open;
        m_Screens["voze"] = () => voze.m_Open;
        m_Screens["offerings"] = () => offerings.m_Open;
        m_Screens["presents"] = () => presents.m_Open;
        m_Fx.Host.Step();
    }

    public void Dispose() => m_Fx.Dispose();

    [Theory]
    [InlineData("END_SHOP", "shop")]
    [InlineData("END_KAJIYA", "smithy")]
    [InlineData("END_FARM", "farm")]
    [InlineData("END_VOZE", "voze")]
    [InlineData("END_VOZE_OFFERINGS", "offerings")]
    [InlineData("END_VOZE_PRESENT_LIST", "presents")]
    public void The_screens_end_code_opens_that_screen_and_no_other(string command, string screen)
    {
        m_Fx.Start(Script(B("scp _ " + command)));
        m_Fx.Host.Step(2);

        Assert.False(m_Fx.Scp.isEnable());
        // Comparing the whole list of open screens catches both a screen that stayed shut and a
        // second one that opened with it.
        Assert.Equal(new[] { screen }, m_Screens.Where(s => s.Value()).Select(s => s.Key).ToArray());
        Assert.Empty(m_Fx.Calls);   // the screen gives control back when it closes
    }

    [Fact]
    public void A_plain_end_opens_no_screen()
    {
        m_Fx.Start(Script(B("scp _ END")));
        m_Fx.Host.Step(2);

        Assert.DoesNotContain(m_Screens, s => s.Value());
        // The single entry also shows that control is handed back once, not twice.
        Assert.Equal(new[] { "end" }, m_Fx.Calls);
    }
}
