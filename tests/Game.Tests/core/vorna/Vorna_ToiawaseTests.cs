/// <summary>
/// Drives the support-mail and news components against a recording Java bridge, so the assertions
/// can read the calls made to it. A test calls Boot first, which creates both scene objects and
/// sets the library switch. Dispose then tears the fixture down, and its null check covers a test
/// that ended before Boot had built one.
/// </summary>
public sealed class Vorna_ToiawaseTests : IDisposable
{
    private readonly RecordingJavaBridge m_Bridge = new();
    private GlobalParamFixture m_Game = null!;

    public void Dispose() => m_Game?.Dispose();

    private void Boot(bool libraryDisabled)
    {
        // The mail call fetches this object and passes it on, so it comes back in the expected
        // call text as ActivityHost#1.
        m_Bridge.Returns(AndroidStandIn.ActivityClassName, "currentActivity", m_Bridge.NewObject(AndroidStandIn.ActivityClassName));
        m_Game = new GlobalParamFixture(more: _ =>
        {
            new SceneObject("Vorna_Toiawase").AddComponent<Vorna_Toiawase>();
            new SceneObject("Vorna_News").AddComponent<Vorna_News>();
        }, android: m_Bridge, switches: (SystemDefine.VORNA_LIB_DISABLE, libraryDisabled));
    }

    [Fact]
    public void The_support_mail_is_opened_with_the_activity_the_catalogue_code_and_null()
    {
        Boot(libraryDisabled: false);
        Vorna_Toiawase.I!.Otoiawase();
        Assert.Equal(new[]
        {
            "tavern.engine.ActivityHost.currentActivity",
            "game.vorna.sendmail.SendMail.otoiawase(tavern.engine.ActivityHost#1, \"TAVERN-0001\", null)",
        }, m_Bridge.CallTexts);
    }

    [Fact]
    public void With_the_libraries_off_nothing_is_called()
    {
        Boot(libraryDisabled: true);
        Vorna_Toiawase.I!.Otoiawase();
        Assert.Empty(m_Bridge.Calls);
    }

    [Fact]
    public void The_news_panel_never_shows_so_the_quit_dialog_always_may()
    {
        // The libraries are on here, so the false answers and the empty call list come from the
        // panel itself and not from the switch.
        Boot(libraryDisabled: false);
        var news = Vorna_News.I!;
        news.Initialize();
        news.NewsView();
        news.NewsViewChange();
        Assert.False(news.NewsIsView());
        news.NewsOff();
        Assert.False(news.NewsIsView());
        Assert.Empty(m_Bridge.Calls);
    }
}
