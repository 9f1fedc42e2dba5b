/*
 * Plays the system menu from the village: each test opens it through OpenSystemMenu, taps buttons
 * by their object path, and compares the wallet, the saved options and the opened links.
 * GlobalParam.escapeCallback shows who owns Back: the share dialog takes it on opening, and the
 * menu has it again once a dialog is answered. Jewels live in two places, the wallet and
 * GlobalParam.jewel, so a payment is checked in both.
 */
using static Tavern.Game.Tests.menu.system.SystemScreenRoad;

namespace Tavern.Game.Tests.menu.system;

/// <summary>The system menu over the village: the daily share, the return to the title, the links and the way back to the top.</summary>
public class SystemMenuFlowTests : FlowTestBase
{
    private const string TweetYes = "GameSystem/DialogCanvas/TweetDialog/Panel/Window/YesButton";
    private const string TweetNo = "GameSystem/DialogCanvas/TweetDialog/Panel/Window/NoButton";
    private const string DialogYes = "GameSystem/DialogCanvas/FrontDialog_Controller/Panel/Window/YesButton";
    private const string DialogNo = "GameSystem/DialogCanvas/FrontDialog_Controller/Panel/Window/NoButton";

    /// <summary>
    /// Builds a new store over the test's app data at each call, so the answer comes from what was
    /// written there and not from an object the game already holds.
    /// </summary>
    private string OnDisk(string key) => new PreferencesStore(m_AppData).GetString(key);

    /// <summary>
    /// The text is compared in its percent-encoded form, %20 for a space and %21 for the
    /// exclamation mark, so a different escaping of either fails the share tests.
    /// </summary>
    private static string SharePage => GlobalDefine.SHARE_PAGE_URL + "?text=Running%20a%20village%20tavern%20today%21";

    [Fact]
    public void The_first_share_pays_a_jewel_saved_at_once_a_second_the_same_day_pays_none_and_the_next_day_pays_again()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var day = new DateTime(2026, 5, 31, 22, 0, 0, DateTimeKind.Local);
        // The lambda captures the variable, not its value, so assigning to day later moves the
        // game's clock as well. From 22:00 on 31 May, 1.5 hours lead to 23:30 the same day and one
        // more to 00:30 on 1 June.
        road.run.device.LocalClock = () => day;
        OpenSystemMenu(road);
        int jewels = road.run.wallet.Point;
        Assert.Null(GlobalParam.saveSystem.jewelTweetTime);

        road.host.Tap(Menu + "TweetButton");
        Assert.Equal(TweetDialog.I!.OnNo, GlobalParam.escapeCallback);
        road.host.Tap(TweetYes);
        Assert.Equal(jewels + 1, road.run.wallet.Point);
        Assert.Equal(jewels + 1, GlobalParam.jewel);
        Assert.Equal(MMenuSystem.EncodeTweetTime(day), GlobalParam.saveSystem.jewelTweetTime);
        // No step or screen change lies between the tap and this read, so the stamp has to be
        // written while the tap is handled.
        Assert.Contains(GlobalParam.saveSystem.jewelTweetTime!, OnDisk(MSaveLoad.OPTION_STORE));
        Assert.Equal(SharePage, road.run.device.OpenedUrls[^1]);
        Assert.Equal(MenuSystemMenu.I!.OnCancel, GlobalParam.escapeCallback);

        day = day.AddHours(1.5);
        road.host.Tap(Menu + "TweetButton");
        road.host.Tap(TweetYes);
        Assert.Equal(jewels + 1, road.run.wallet.Point);
        // The second share opens the page like the first; only the jewel is withheld.
        Assert.Equal(2, road.run.device.OpenedUrls.Count(u => u == SharePage));

        // past midnight it is the first of the next month
        day = day.AddHours(1);
        road.host.Tap(Menu + "TweetButton");
        road.host.Tap(TweetYes);
        Assert.Equal(jewels + 2, road.run.wallet.Point);
        Assert.Equal(MMenuSystem.EncodeTweetTime(day), GlobalParam.saveSystem.jewelTweetTime);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_share_due_at_the_jewel_cap_pays_nothing_past_99999_but_still_counts_as_the_days_share()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSystemMenu(road);
        // Adds just the difference, so the wallet stands exactly at the cap whatever it held
        // before.
        road.run.wallet.AppendPoint(GlobalDefine.JEWEL_MAX - road.run.wallet.Point);
        // The wallet was filled behind the game's back, so the mirrored count has to be brought
        // level by hand before the share.
        GlobalParam.jewel = road.run.wallet.Point;
        Assert.Equal(99999, GlobalParam.jewel);
        road.host.Tap(Menu + "TweetButton");
        road.host.Tap(TweetYes);
        // One more jewel would make 100000; both counts must stay at 99999 while the day's stamp
        // is still set.
        Assert.Equal(99999, road.run.wallet.Point);
        Assert.Equal(99999, GlobalParam.jewel);
        Assert.NotNull(GlobalParam.saveSystem.jewelTweetTime);
        Assert.Equal(SharePage, road.run.device.OpenedUrls[^1]);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void Declining_the_share_plays_the_back_sound_and_changes_nothing()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSystemMenu(road);
        // The links are counted beforehand because the test compares totals: a declined share must
        // add none.
        int jewels = road.run.wallet.Point, links = road.run.device.OpenedUrls.Count;
        road.host.Tap(Menu + "TweetButton");
        road.host.Tap(TweetNo);
        Assert.True(Sounding(SELabel.SE_SYSTEM_003));
        Assert.Equal(jewels, road.run.wallet.Point);
        Assert.Equal(links, road.run.device.OpenedUrls.Count);
        Assert.Null(GlobalParam.saveSystem.jewelTweetTime);
        // Back answers no, and is the system menu's again after it
        road.host.Tap(Menu + "TweetButton");
        road.host.PressBack();
        // Back is given two steps to take effect before the dialog and the handler are looked at.
        road.run.Step(2);
        Assert.False(TweetDialog.I!.isEnable());
        Assert.Equal(MenuSystemMenu.I!.OnCancel, GlobalParam.escapeCallback);
        Assert.Equal(jewels, road.run.wallet.Point);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void No_to_the_title_question_leaves_the_system_menu_as_it_was_and_yes_changes_to_the_title_without_a_save()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSystemMenu(road);
        road.host.Tap(Menu + "TitleButton");
        var dialog = FrontDialog_Controller.I!;
        Assert.True(dialog.isEnable());
        Assert.Equal("Return to the title?\nUnsaved progress will be lost.", dialog.messageText1!.text);
        Assert.True(dialog.messageText2!.enabled);
        road.host.Tap(DialogNo);
        Assert.True(MenuSystemMenu.I!.IsShown);
        Assert.Equal(MenuSystemMenu.I.OnCancel, GlobalParam.escapeCallback);

        // Read after the No and just before the Yes, so the later comparison covers exactly the
        // way to the title: any write that alters the automatic slot there makes the strings
        // differ.
        string autosave = OnDisk(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT));
        road.host.Tap(Menu + "TitleButton");
        road.host.Tap(DialogYes);
        // Waits for the title to be set up and the scene change to be idle, since the menu's
        // objects are checked for absence next.
        road.run.RunUntil(() => TitleManager.IsActive(false) && TitleManager.I!.m_Init && SceneChangeManager.I!.isIdle, 900);
        Assert.False(MenuManager.IsActive(false));
        Assert.Null(GlobalParam.objectSet.menuTop);
        Assert.Equal(autosave, OnDisk(MSaveLoad.SlotStoreName(GlobalDefine.SAVE_AUTO_SLOT)));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_social_page_opens_the_address_of_the_language_and_Back_returns_to_the_top()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenSystemMenu(road);
        Assert.Equal("System", TopWindow_Controller.I!.titleText!.text);
        // Over the village the home button leads to the field; opened from the title, the options
        // put their own handler there instead.
        Assert.Equal(MenuManager.I!.CancelToField, TopWindow_Controller.I.m_HomeButtonCallback);
        road.host.Tap(Menu + "SocialButton");
        Assert.Equal(GlobalDefine.SOCIAL_PAGE_URL_EN, road.run.device.OpenedUrls[^1]);
        // These two taps have no assertion of their own; the error check at the end covers them.
        road.host.Tap(Menu + "InfomationButton");
        road.host.Tap(Menu + "EulaButton");

        road.host.PressBack();
        road.run.Step(3);
        Assert.True(Sounding(SELabel.SE_SYSTEM_003));
        Assert.False(MenuSystemMenu.I!.IsShown);
        // The screen is hidden through its canvas's alpha, while the menu itself stays open in
        // state TOP.
        Assert.Equal(0f, MenuSystem.I!.hideCanvas!.alpha);
        Assert.Equal(MenuState.TOP, MenuManager.I.m_State);
        road.host.AssertNoErrors();
    }
}
