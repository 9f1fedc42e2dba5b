/*
 * Plays the book through taps and Back presses and reads the outcome from the controllers' labels
 * and sprites and from GlobalParam. The tests start their own MainRoad at the day-change stage
 * and, where they need particular flags, items, money or trophy counts, set them before opening
 * the book, so the screens draw from prepared state. TapOn and host.PressBack give the input;
 * run.Step and run.RunUntil let frames pass until popups, tap plates and handlers have settled.
 * GlobalParam.escapeCallback holds the current Back handler, which the screens hand to one
 * another.
 */
using Tavern.TestSupport;
using static Tavern.Game.Tests.menu.book.BookFlowTests;

namespace Tavern.Game.Tests.menu.book;

/// <summary>
/// The book's screens on the test host from the morning after the first business day: the panel's Back, the new
/// marks the encyclopedia clears, the trophies' level panel, the gold-cap question and a trophy with every level taken.
/// </summary>
public class BookScreenFlowTests : FlowTestBase
{
    /// <summary>
    /// The trophy behind the second row of the list as it opens. The tests tap listParam[1] and
    /// then read GlobalParam.trophyGet at this label, so row and label have to stay on the same
    /// trophy.
    /// </summary>
    private const TrophyTableLabel BestDay = TrophyTableLabel.TROPHY_TABLE_BAR_02;

    /// <summary>
    /// Taps through the book's panel rather than showing the list directly, so the controller
    /// returned has been opened the way a player opens it. Tests set money, counts and trophy
    /// progress before calling it.
    /// </summary>
    private static MenuBookTrophyList_Controller OpenTrophies(MainRoad road)
    {
        OpenBook(road);
        TapOn(road, MenuButton(3));
        return MenuBookTrophyList_Controller.I!;
    }

    [Fact]
    public void Back_on_the_panel_leaves_to_the_top_screen_and_a_list_first_returns_to_the_panel()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        OpenBook(road);
        TapOn(road, MenuButton(2));
        var notes = MenuBookNoteList_Controller.I!;
        Assert.True(notes.IsShown);
        Assert.Equal(eNoteType.All, notes.m_Type);
        road.host.PressBack();
        road.run.Step(2);
        Assert.False(notes.IsShown);
        Assert.Equal(MenuState.BOOK, MenuManager.I!.m_State);
        // Comparing the delegates shows that the list gave the Back handler back to the panel. The
        // second Back press below depends on it: with the list's handler still in place the panel
        // would not be the one to close.
        Assert.Equal(MenuBookMenu.I!.OnCancel, GlobalParam.escapeCallback);

        road.host.PressBack();
        // Leaving takes some frames, so the wait covers both the menu state and the Back handler,
        // for at most 120 steps, before the panel and the book are checked as closed.
        road.run.RunUntil(() => MenuManager.I!.m_State == MenuState.TOP && GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel, 120);
        Assert.False(MenuBookMenu.I!.GetActive());
        Assert.False(MenuBook.I!.IsShown);
    }

    [Fact]
    public void A_note_started_shows_its_name_without_the_mark_and_counts_one_of_two()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // the shipped notes: the innkeeper's done, opening night started, the rest not yet
        foreach (var (flag, value) in new[] { (FlagLabel.Flag_001, 2), (FlagLabel.Flag_005, 1), (FlagLabel.Flag_006, 0), (FlagLabel.Flag_030, 0),
                     (FlagLabel.Flag_071, 0), (FlagLabel.Flag_080, 0), (FlagLabel.Flag_010, 0) })
            MFunc.SetFlagParam(flag, value);
        OpenBook(road);
        TapOn(road, MenuButton(2));
        var notes = MenuBookNoteList_Controller.I!;
        // 2 + 1 of 7 notes by 2
        Assert.Equal("21.4", notes.parObject!.textObject[0]!.text);
        // Seven notes at five a page need two pages, and the page number is written counting from
        // 1.
        Assert.Equal(("1", "2"), (notes.page1Text!.text, notes.page2Text!.text));
        var done = notes.listParam[0]!.bookObject!;
        var started = notes.listParam[1]!.bookObject!;
        var notYet = notes.listParam[2]!.bookObject!;
        // The second image is the done mark: enabled for the flag at 2, disabled for the flag at
        // 1, though both notes show their real names. A flag at 0 gives the placeholder name in
        // grey.
        Assert.Equal(("The New Innkeeper", true), (done.textObject[1]!.text, done.imageObject[1]!.enabled));
        Assert.Equal(("No.002", "Opening Night", false), (started.textObject[0]!.text, started.textObject[1]!.text, started.imageObject[1]!.enabled));
        Assert.Equal((GlobalDefine.QUESTION_STRING_8, GlobalDefine.FCOLOR_GRAY1), (notYet.textObject[1]!.text, notYet.textObject[1]!.color));
        // the started note's page: what set it going, not yet how it ended
        TapOn(road, notes.listParam[1]!.sceneObject);
        Assert.Equal(("When the tavern first opens", ""), (notes.noteInfo!.text1!.text, notes.noteInfo.text2!.text));

        TapOn(road, notes.sortObject[(int)eNoteType.Main]!.sceneObject);
        // The percentage follows the category chosen. The done and the started note are both main
        // events, so their 3 points stand against four main notes of 2 points, 3 / 8 = 37.5. The
        // three sub notes have none of their 6 points.
        Assert.Equal(("37.5", "Main Events"), (notes.parObject.textObject[0]!.text, notes.titleText!.text));
        TapOn(road, notes.sortObject[(int)eNoteType.Sub]!.sceneObject);
        Assert.Equal("0.0", notes.parObject.textObject[0]!.text);
    }

    [Fact]
    public void Selecting_an_ingredient_clears_its_new_mark_and_selecting_an_enemy_changes_nothing()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // honey on the third page, third place (label 13 is index 12)
        MItem.AddItem(ITEM_TYPE.FOOD, (int)FoodLabel.FOOD_13, 1);
        Assert.Equal(1, GlobalParam.newFoodList[(int)FoodLabel.FOOD_13]);
        OpenBook(road);
        TapOn(road, MenuButton(1));
        var book = MenuBookBookList_Controller.I!;
        TapOn(road, book.sortObject[(int)eBookType.Food]!.sceneObject);
        // Two steps forward go from page index 0 to 2, and place 2 there is entry 2 × 5 + 2 = 12,
        // which is FOOD_13. Turning pages must leave the new mark at 1; the tap on the row is what
        // moves it to 2.
        TapOn(road, Child(book.hideObject!.sceneObject, "Pages/NextPage"));
        TapOn(road, Child(book.hideObject!.sceneObject, "Pages/NextPage"));
        Assert.Equal(1, GlobalParam.newFoodList[(int)FoodLabel.FOOD_13]);
        TapOn(road, book.listParam[2]!.sceneObject);
        Assert.Equal(2, book.m_SelectPos);
        // 2: seen, no longer new
        Assert.Equal(2, GlobalParam.newFoodList[(int)FoodLabel.FOOD_13]);
        Assert.True(book.foodInfo!.IsShown());
        Assert.Equal("No.013", book.listParam[2]!.bookObject!.textObject[0]!.text);

        // A copy is needed because the list in GlobalParam is live: a second reference to the same
        // array would compare equal even after the selection had changed it.
        var enemies = (int[])GlobalParam.bookEnemyList.Clone();
        TapOn(road, book.sortObject[(int)eBookType.Enemy]!.sceneObject);
        TapOn(road, book.listParam[1]!.sceneObject);
        Assert.Equal(1, book.m_SelectPos);
        Assert.Equal(enemies, GlobalParam.bookEnemyList);
        Assert.False(book.foodInfo.IsShown());
    }

    [Fact]
    public void The_level_panel_shows_a_line_a_level_with_its_stars_and_greys_what_is_not_reached()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        var list = OpenTrophies(road);
        var panel = list.trophyInfo!;
        // the tavern's rank: 9 levels, none reached at rank 1
        Assert.Equal(TrophyTableLabel.TROPHY_TABLE_BAR_01, list.EntryList[0]);
        Assert.True(panel.IsShown);
        Assert.Equal(9, panel.trophyInfo.Count(l => l!.IsShown));
        var first = panel.trophyInfo[0]!;
        // A line switches between two objects, textNG for a level not reached and textOK for one
        // reached, so the pair is checked together.
        Assert.True(first.textNG!.activeSelf);
        Assert.False(first.textOK!.activeSelf);
        Assert.Equal(GlobalDefine.FCOLOR_GRAY1, first.titleText!.color);
        Assert.Equal("Reach rank 2", first.titleText.text);

        // soups: three levels, so the lines from the fourth are hidden; the second line lights two stars of three
        TapOn(road, list.listParam[2]!.sceneObject);
        Assert.Equal(TrophyTableLabel.TROPHY_TABLE_BAR_06, list.EntryList[2]);
        Assert.Equal(new[] { true, true, true, false, false }, panel.trophyInfo.Take(5).Select(l => l!.IsShown));
        var stars = panel.trophyInfo[1]!.startImage;
        // Sprite 1 is a lit star and 0 an unlit one. Line index 1 stands for level 2, so two are
        // lit; the fourth star is hidden because the trophy has only three levels.
        Assert.Equal(new[] { 1, 1, 0 }, stars.Take(3).Select(s => s!.GetSpriteNo()));
        Assert.False(stars[3]!.sceneObject.activeSelf);

        // the best day's first level is reached: its line is marked done in the default colour
        TapOn(road, list.listParam[1]!.sceneObject);
        // No reward is collected in this test, so the done mark goes by the level being reached
        // and not by its reward being taken.
        Assert.True(panel.trophyInfo[0]!.textOK!.activeSelf);
        Assert.Equal(GlobalDefine.FCOLOR_DEFAULT, panel.trophyInfo[0]!.titleText!.color);
        Assert.Equal(("Jewels", "3"), (panel.trophyInfo[0]!.itemText!.text, panel.trophyInfo[0]!.numText!.text));
        Assert.True(panel.trophyInfo[1]!.textNG!.activeSelf);
    }

    [Fact]
    public void Gold_past_the_cap_asks_first_no_keeps_the_reward_and_yes_stops_the_money_at_the_cap()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // Room for 100 more gold against a reward of 300, so taking it would pass the cap by 200
        // and the question has to come up.
        GlobalParam.mony = GlobalDefine.MONY_MAX - 100;
        var list = OpenTrophies(road);
        var dialog = ItemOverDialog_Controller.I!;
        TapOn(road, list.listParam[1]!.getButton!);
        Assert.True(dialog.GetView());
        Assert.Equal("300G", dialog.itemNameText!.text);
        // While the question is open there is no Back handler, so it has to be answered with one
        // of its buttons. Answering No puts the list's handler back.
        Assert.Null(GlobalParam.escapeCallback);

        TapOn(road, FindNamed(dialog.hideObject!, "NoButton"));
        Assert.False(dialog.GetView());
        // The level must still count as uncollected after No, since the same button is tapped
        // again below and has to bring the same question.
        Assert.Equal(0, GlobalParam.trophyGet[(int)BestDay]);
        Assert.Equal(GlobalDefine.MONY_MAX - 100, GlobalParam.mony);
        Assert.Equal(list.OnCancel, GlobalParam.escapeCallback);

        TapOn(road, list.listParam[1]!.getButton!);
        TapOn(road, FindNamed(dialog.hideObject!, "YesButton"));
        road.run.Step(2);
        Assert.Equal(1, GlobalParam.trophyGet[(int)BestDay]);
        // Of the 300 gold only 100 fits. The level is used up all the same, so the other 200 is
        // lost.
        Assert.Equal(GlobalDefine.MONY_MAX, GlobalParam.mony);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !MenuBookTrophyItemGet.I!.IsShown, 120);
    }

    [Fact]
    public void Items_past_the_limit_ask_first_and_the_popup_shows_the_count_in_red_with_the_limit_mark()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // ten escapes: level 1 gives 300 G, level 2 two herb tonics
        MTrophy.SetParam(TrophyTableLabel.TROPHY_TABLE_ADV_02, 10);
        int limit = MItem.GetItemHaveMax(ITEM_TYPE.ITEM);
        // One below the limit, so the two tonics of level 2 pass it by one. Reading the limit from
        // MItem keeps the test independent of its actual value.
        GlobalParam.itemList[(int)ItemLabel.ITEM_01].have = limit - 1;
        var list = OpenTrophies(road);
        TapOn(road, list.sortObject[(int)eTrophyType.Battle]!.sceneObject);
        Assert.Equal(TrophyTableLabel.TROPHY_TABLE_ADV_02, list.EntryList[1]);
        var popup = MenuBookTrophyItemGet.I!;
        var dialog = ItemOverDialog_Controller.I!;

        TapOn(road, list.listParam[1]!.getButton!);
        road.run.Step(2);
        Assert.False(dialog.GetView());
        Assert.Equal(("Money", "300"), (popup.typeText!.text, popup.itemText!.text));
        Assert.False(popup.itemNum!.enabled);
        road.host.Tap(MainRoad.ScreenMiddle);
        // A closed popup is not enough: while the full tap plate still has raycastTarget on, it
        // would catch the next tap meant for the row's button.
        road.run.RunUntil(() => !popup.IsShown && !FullTapPlate_Controller.I!.image!.raycastTarget, 120);

        Assert.Equal("Reward: Herb Tonic×2", list.listParam[1]!.presentText!.text);
        TapOn(road, list.listParam[1]!.getButton!);
        Assert.True(dialog.GetView());
        Assert.Equal("Herb Tonic", dialog.itemNameText!.text);
        TapOn(road, FindNamed(dialog.hideObject!, "YesButton"));
        road.run.Step(2);
        Assert.Equal(limit, GlobalParam.itemList[(int)ItemLabel.ITEM_01].have);
        // The popup shows the 2 that the reward holds, although only one more could be kept; the
        // red number and the limit mark tell the player of the difference.
        Assert.Equal(("Items", "Herb Tonic", "2"), (popup.typeText.text, popup.itemText.text, popup.itemNum.text));
        Assert.Equal(GlobalDefine.FCOLOR_RED1, popup.itemNum.color);
        Assert.True(popup.itemMax!.activeSelf);
    }

    [Fact]
    public void With_every_level_taken_the_row_has_no_get_button_no_reward_and_the_last_threshold()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        // Above the last threshold of 100000, so the five levels are reached at once and can be
        // collected one after another.
        MTrophy.SetParam(BestDay, 123456);
        var list = OpenTrophies(road);
        var row = list.listParam[1]!;
        for (int level = 1; level <= 5; level++)
        {
            Assert.True(row.getButton!.activeSelf, "level " + level);
            TapOn(road, row.getButton!);
            road.run.Step(2);
            road.host.Tap(MainRoad.ScreenMiddle);
            // The list has to hold the Back handler again before the next round, which shows that
            // the popup has finished handing control back.
            road.run.RunUntil(() => !MenuBookTrophyItemGet.I!.IsShown && GlobalParam.escapeCallback == list.OnCancel, 120);
            // the tap plate drops once the tap mark has closed
            road.run.RunUntil(() => !FullTapPlate_Controller.I!.image!.raycastTarget, 120);
        }
        Assert.Equal(5, GlobalParam.trophyGet[(int)BestDay]);
        Assert.False(row.getButton!.activeSelf);
        Assert.True(row.barObject!.activeSelf);
        Assert.Equal("", row.presentText!.text);
        // The current value is written in full and not cut to the threshold, while the right-hand
        // number stays at the last level's because no further level follows.
        Assert.Equal(("123456", "100000"), (row.nowText!.text, row.maxText!.text));
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, row.startObject.Take(5).Select(s => s!.GetSpriteNo()));
    }
}
