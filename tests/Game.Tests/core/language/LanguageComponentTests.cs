/*
 * Checks the components that follow the current language: text labels, sprite changers and a
 * switch between two scene objects. Labels and sprites compare GlobalParam.language with the
 * language they last applied while frames run, so a test sets the language, steps the host and
 * then looks. Labels also wait until LoadTables has given GameSystem its tables. The object switch
 * acts at once when its SetActive is called.
 */
using Tavern.TestSupport;

public sealed class LanguageComponentTests : IDisposable
{
    private static readonly Sprite s_Jp = new("title_logo_jp", 256, 64);
    private static readonly Sprite s_En = new("title_logo_en", 256, 64);

    /// <summary>
    /// A Japanese device makes JP the starting language, which the first expected texts rely on.
    /// </summary>
    private readonly GlobalParamFixture m_Game = new(SystemLanguage.Japanese, _ =>
    {
        new SceneObject("GameSystem").AddComponent<GameSystem>();
        var label = new SceneObject("Caption");
        // A text that no table holds, so a label that was not written can be recognised.
        label.AddComponent<Text>().text = "placeholder";
        label.AddComponent<TextLabelSet>().setLabel = SystemStringLabel.LIST_EMPTY_MESSAGE;
        var logo = new SceneObject("Logo");
        logo.AddComponent<Image>();
        logo.AddComponent<SpriteRenderer>();
        var changer = logo.AddComponent<LanguageSpriteChanger>();
        changer.sprite_jp = s_Jp;
        changer.sprite_en = s_En;
    });

    /// <summary>
    /// Built in advance but not handed over, so each test chooses when the tables become available.
    /// </summary>
    private readonly TableFixture m_Tables = new TableFixture()
        .Set<SystemString>(SystemStringLabel.LIST_EMPTY_MESSAGE, r => { r.text_jp = "項目がありません"; r.text_en = "Nothing here"; });

    public void Dispose() => m_Game.Dispose();

    private TestHost Host => m_Game.Host;

    private string Caption => Host.Find<Text>("Caption").text;

    private void LoadTables() => GameSystem.I!.excel = m_Tables.LoadedController();

    [Fact]
    public void A_label_waits_for_the_tables_and_is_filled_on_the_first_frame_after_they_are_loaded()
    {
        Host.Step(3);
        Assert.Equal("placeholder", Caption);
        LoadTables();
        Host.Step(1);
        Assert.Equal("項目がありません", Caption);
    }

    [Fact]
    public void A_language_change_reaches_every_label_and_sprite_on_the_next_frame_and_back_again()
    {
        // Added after the scene has booted, to show that a label made later follows the language
        // as well.
        var second = new SceneObject("Caption2");
        second.AddComponent<Text>();
        second.AddComponent<TextLabelSet>().setLabel = SystemStringLabel.LIST_EMPTY_MESSAGE;
        LoadTables();
        Host.Step(1);
        Assert.Equal(s_Jp, Host.Find<Image>("Logo").sprite);

        GlobalParam.language = Language.EN;
        Host.Step(1);
        Assert.Equal("Nothing here", Caption);
        Assert.Equal("Nothing here", Host.Find<Text>("Caption2").text);
        Assert.Equal(s_En, Host.Find<Image>("Logo").sprite);
        Assert.Equal(s_En, Host.Find<SpriteRenderer>("Logo").sprite);

        // Going back to JP must write again, so a component remembers its last language, not just
        // that it has run.
        GlobalParam.language = Language.JP;
        Host.Step(1);
        Assert.Equal("項目がありません", Caption);
        Assert.Equal(s_Jp, Host.Find<SpriteRenderer>("Logo").sprite);
    }

    [Fact]
    public void A_label_is_written_once_per_language_so_a_text_put_there_meanwhile_stays()
    {
        LoadTables();
        Host.Step(1);
        // The label has already applied JP, so further frames in the same language must not
        // overwrite this text.
        Host.Find<Text>("Caption").text = "changed by a screen";
        Host.Step(2);
        Assert.Equal("changed by a screen", Caption);
    }

    [Fact]
    public void With_no_language_chosen_labels_and_sprites_are_left_untouched()
    {
        GlobalParam.language = Language.NONE;
        // Emptied so that any sprite written in the next frames would show.
        Host.Find<Image>("Logo").sprite = null;
        LoadTables();
        Host.Step(2);
        Assert.Equal("placeholder", Caption);
        Assert.Null(Host.Find<Image>("Logo").sprite);
    }

    [Fact]
    public void A_label_set_to_none_is_never_written()
    {
        // The label is cleared before the tables arrive, so nothing has been written yet when they
        // do.
        Host.Find<TextLabelSet>("Caption").setLabel = SystemStringLabel.NONE;
        LoadTables();
        Host.Step(2);
        Assert.Equal("placeholder", Caption);
    }

    [Fact]
    public void A_missing_English_sprite_keeps_the_Japanese_one_and_English_still_counts_as_applied()
    {
        // The first step applies JP; the switch to EN then finds no sprite and leaves the Japanese
        // one in place.
        Host.Find<LanguageSpriteChanger>("Logo").sprite_en = null;
        Host.Step(1);
        GlobalParam.language = Language.EN;
        Host.Step(1);
        var image = Host.Find<Image>("Logo");
        Assert.Equal(s_Jp, image.sprite);
        image.sprite = s_En;   // not looked at again until the language changes
        Host.Step(1);
        Assert.Equal(s_En, image.sprite);
    }

    /// <summary>
    /// The flag comes first: false hides both objects in any language. With true, NONE still shows
    /// neither, unlike the texts, where NONE counts as English.
    /// </summary>
    [Theory]
    [InlineData(Language.JP, true, true, false)]
    [InlineData(Language.EN, true, false, true)]
    [InlineData(Language.NONE, true, false, false)]
    [InlineData(Language.JP, false, false, false)]
    [InlineData(Language.EN, false, false, false)]
    public void The_scene_object_of_the_current_language_is_shown(Language language, bool flag, bool jpShown, bool enShown)
    {
        var changer = new SceneObject("Tutorial").AddComponent<LanguageSceneObjectChanger>();
        changer.object_jp = new SceneObject("Tutorial_jp");
        changer.object_en = new SceneObject("Tutorial_en");
        GlobalParam.language = language;
        changer.SetActive(flag);
        Assert.Equal((jpShown, enShown), (changer.object_jp.activeSelf, changer.object_en.activeSelf));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "title_logo_jp")]
    [InlineData(SystemLanguage.English, "title_logo_en")]
    public void In_start_mode_the_sprite_follows_the_stored_language_before_the_global_state_exists(SystemLanguage device, string expected)
    {
        // The preferences are new and hold no choice, so the language has to come from the device.
        var fake = new FakeDevice { Language = device };
        // A second host with its own services is booted here, as the one from the fixture already
        // has the global state.
        using var host = TestHost.Boot(new SceneSet().AddScene("Start", _ =>
        {
            var logo = new SceneObject("Logo");
            logo.AddComponent<Image>();
            var changer = logo.AddComponent<LanguageSpriteChanger>();
            changer.startMode = true;
            changer.sprite_jp = s_Jp;
            changer.sprite_en = s_En;
        }), new RunServices { Device = fake, Prefs = new MemoryPreferences() }, null, "Start");
        host.Step(1);
        // Confirms that the sprite was chosen without the GlobalParam component.
        Assert.False(GlobalParam.IsActive(false));
        Assert.Equal(expected, host.Find<Image>("Logo").sprite!.name);
    }
}
