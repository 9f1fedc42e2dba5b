using Tavern.Content;
using Tavern.TestSupport;

namespace Tavern.Game.Tests.menu.book;

/// <summary>
/// The book screen on the test host from the morning after the first business day (its takings of 395 G reach the
/// first level of the best day, whose reward is 300 G and 3 jewels): through the menu's top screen to the
/// encyclopedia's ingredients paged, a trophy reward claimed, and a restart that cannot give its jewels again.
/// </summary>
public class BookFlowTests : FlowTestBase
{
    private const TrophyTableLabel BestDay = TrophyTableLabel.TROPHY_TABLE_BAR_02;

    internal static void TapOn(MainRoad road, SceneObject o)
    {
        var point = UIGeometry.ScreenCenterOf(o);
        Assert.True(point.HasValue, "no place on the screen for " + o.name);
        road.host.Tap(point!.Value);
        road.run.Step(1);
    }

    internal static SceneObject Child(SceneObject root, string path) =>
        root.transform.Find(path)?.sceneObject ?? throw new InvalidOperationException("no " + path + " under " + root.name);

    internal static void OpenBook(MainRoad road)
    {
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuTop_BottomWindow.IsActive(false) && GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel
            && !SceneChangeManager.I!.isFade, 300);
        road.run.RunUntil(() => MenuTop_BottomWindow.I!.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts, 60);
        TapOn(road, FindNamed(MenuTop_BottomWindow.I!.hideObject!, "BookButton"));
        road.run.RunUntil(() => MenuBookMenu.IsActive(false) && MenuBookMenu.I!.GetActive() && GlobalParam.escapeCallback == MenuBookMenu.I.OnCancel, 120);
        road.run.RunUntil(() => MenuBookMenu.I!.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts, 60);
    }

    internal static SceneObject FindNamed(SceneObject root, string name) =>
        TryFind(root, name) ?? throw new InvalidOperationException("no " + name + " under " + root.name);

    private static SceneObject? TryFind(SceneObject root, string name)
    {
        if (root.name == name) return root;
        foreach (Transform child in root.transform)
        {
            var found = TryFind(child.sceneObject, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal static SceneObject MenuButton(int no) => Child(MenuBookMenu.I!.hideObject!, "Button" + no);

    internal static string Badge => MenuBookMenu.I!.badgeObject[MenuBookState.TROPHY_BUTTON]!.sceneObject.activeSelf
        ? MenuBookMenu.I.badgeObject[MenuBookState.TROPHY_BUTTON]!.textObject!.text
        : "hidden";

    private static void ClaimBestDay(MainRoad road)
    {
        TapOn(road, MenuButton(3));
        var list = MenuBookTrophyList_Controller.I!;
        Assert.True(list.IsShown);
        Assert.Equal(eTrophyType.Bar, list.m_Type);
        int row = list.EntryList.IndexOf(BestDay);
        Assert.Equal(1, row);
        var get = list.listParam[row]!.getButton!;
        Assert.True(get.activeInHierarchy);
        Assert.Equal("Reward: Jewels×3", list.listParam[row]!.presentText!.text);
        TapOn(road, get);
        road.run.Step(2);
        Assert.True(MenuBookTrophyItemGet.I!.IsShown);
        Assert.Null(GlobalParam.escapeCallback);
        road.host.Tap(MainRoad.ScreenMiddle);
        road.run.RunUntil(() => !MenuBookTrophyItemGet.I!.IsShown && GlobalParam.escapeCallback == list.OnCancel, 120);
        Assert.Equal(1, GlobalParam.trophyGet[(int)BestDay]);
        // the next level is far off: no get button, the counter against 5000
        Assert.False(list.listParam[row]!.getButton!.activeSelf);
        Assert.Equal(("395", "5000"), (list.listParam[row]!.nowText!.text, list.listParam[row]!.maxText!.text));
    }

    [Fact]
    public void The_book_pages_the_ingredients_claims_a_reward_and_its_jewels_stay_given_once_after_a_restart()
    {
        int mony;
        using (var road = RoadFrom(MainRoadStage.DayChange))
        {
            int jewels = road.run.wallet.Point;
            mony = GlobalParam.mony;
            OpenBook(road);
            // the best day and the equipment pages each have a level waiting
            Assert.Equal("2", Badge);

            TapOn(road, MenuButton(1));
            var book = MenuBookBookList_Controller.I!;
            Assert.True(book.IsShown);
            Assert.False(MenuBookMenu.I!.GetActive());
            Assert.Equal(book.OnCancel, GlobalParam.escapeCallback);
            TapOn(road, book.sortObject[(int)eBookType.Food]!.sceneObject);
            Assert.Equal(eBookType.Food, book.m_Type);
            Assert.Equal(("1", "28"), (book.page1Text!.text, book.page2Text!.text));
            TapOn(road, Child(book.hideObject!.sceneObject, "Pages/NextPage"));
            Assert.Equal("2", book.page1Text.text);
            Assert.Equal("No.006", book.listParam[0]!.bookObject!.textObject[0]!.text);
            // back past the first page: the last, with one row
            TapOn(road, Child(book.hideObject!.sceneObject, "Pages/PrevPage"));
            TapOn(road, Child(book.hideObject!.sceneObject, "Pages/PrevPage"));
            Assert.Equal("28", book.page1Text.text);
            Assert.Equal("No.136", book.listParam[0]!.bookObject!.textObject[0]!.text);
            Assert.False(book.listParam[1]!.sceneObject.activeSelf);

            road.host.PressBack();
            road.run.Step(2);
            Assert.False(book.IsShown);
            Assert.True(MenuBookMenu.I!.GetActive());
            Assert.Equal(MenuBookMenu.I.OnCancel, GlobalParam.escapeCallback);

            ClaimBestDay(road);
            Assert.Equal(jewels + 3, road.run.wallet.Point);
            Assert.Equal(jewels + 3, GlobalParam.jewel);
            Assert.Equal(mony + 300, GlobalParam.mony);
            road.host.PressBack();
            road.run.Step(2);
            Assert.Equal("1", Badge);

            // Back on the panel: the top screen again, and Back there the field
            road.host.PressBack();
            road.run.RunUntil(() => Manager.m_State == MenuState.TOP && GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel, 120);
            jewelsAfter = road.run.wallet.Point;
        }

        // the restart: the title's continue loads the autosave the menu made before the claim
        using var again = MainRoad.On(new StartUpRun(m_Server, m_AppData));
        again.To(MainRoadStage.Title);
        again.host.Tap(MainRoad.TouchScreen);
        again.run.RunUntil(() => again.ButtonsShown, 60);
        again.host.Tap(MainRoad.TitleButtons + "/ContinueButton");
        again.run.RunUntil(() => MapController.IsActive(false) && MapController.I!.sceneObject.scene.isLoaded, 600);
        again.WaitWalking();
        Assert.Equal(jewelsAfter, GlobalParam.jewel);
        Assert.Equal(0, GlobalParam.trophyGet[(int)BestDay]);
        Assert.Equal(mony, GlobalParam.mony);

        OpenBook(again);
        ClaimBestDay(again);
        // the gold belongs to the slot and comes again; the jewels were given on this device already
        Assert.Equal(mony + 300, GlobalParam.mony);
        Assert.Equal(jewelsAfter, again.run.wallet.Point);
        Assert.Equal(jewelsAfter, GlobalParam.jewel);
        Assert.Equal(BookTemplate.JewelGivenEn, MenuBookTrophyItemGet.I!.itemText!.text);
    }

    private int jewelsAfter;

    private static MenuManager Manager => MenuManager.I!;
}
