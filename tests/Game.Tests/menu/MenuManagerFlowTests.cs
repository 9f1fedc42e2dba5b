/*
 * Runs the menu manager inside the real village and title scenes and checks how it switches
 * screens, keeps their objects, handles its exits and sets the frame rate. Most tests open the
 * menu from the field with OpenFromTheField and then ask for screens through ChangeState, stepping
 * frames so that the switch can happen. Tests that count set-ups go another way: OpenHeld stops
 * the menu before its first screen, Counting swaps in counting states, and Release lets it go on.
 * That order matters, since a state swapped in later would miss the first set-up.
 * GlobalParam.escapeCallback serves throughout as the sign of which screen has taken over Back.
 */
using System.Collections;

namespace Tavern.Game.Tests.menu;

/// <summary>The menu manager over the village: its screens as states, their objects, the exits and the frame rate.</summary>
public class MenuManagerFlowTests : FlowTestBase
{
    // a screen's state that counts its routines; its set-up can be held open to play a slow screen
    private sealed class CountingState : IStateBase
    {
        /// <summary>
        /// Raised when the set-up starts and cleared when it ends, so it stays true for as long as
        /// hold keeps the set-up open.
        /// </summary>
        public bool IEnumeratorWait { get; set; }
        public int setUps, tearDowns, updates;
        public bool hold;

        public IEnumerator Initialize()
        {
            IEnumeratorWait = true;
            // Counted before the wait, so a set-up that is still held open already reads as one.
            setUps++;
            while (hold) yield return null;
            IEnumeratorWait = false;
        }

        public void Update() => updates++;

        public IEnumerator Destroy()
        {
            // The tear-down ends without yielding a frame, so it adds no delay of its own to a
            // switch.
            tearDowns++;
            IEnumeratorWait = false;
            yield break;
        }
    }

    // put on a screen's object to see the frames it is updated on
    private sealed class UpdateCounter : Behaviour
    {
        public int updates;
        protected override void Update() => updates++;
    }

    private static MenuManager Manager => MenuManager.I!;

    // the menu held before its first screen while its states are swapped for counting ones
    private static void OpenHeld(MainRoad road)
    {
        // With the loading flag set, the manager stays in INIT even though the menu object exists.
        // That gap is where a test can replace states before one of them has been set up.
        GameSystem.I!.m_isLoad = true;
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !GameSystem.I!.initLoadObject!.activeSelf, 120);
    }

    private static void Release(MainRoad road)
    {
        GameSystem.I!.m_isLoad = false;
        // Leaving INIT and the end of the fade show that the first screen was chosen. The two
        // extra frames let its set-up finish, so the tests start from settled counts.
        road.run.RunUntil(() => !SceneChangeManager.I!.isFade && Manager.m_State != MenuState.INIT, 240);
        road.run.Step(2);
    }

    private static CountingState Counting(MenuState state)
    {
        var counting = new CountingState();
        // Registers the counting state under the screen's own number, so a later ChangeState to
        // that screen runs it instead of the real one.
        Manager.m_StateManager!.Add((int)state, counting);
        return counting;
    }

    // from the field's menu button to a menu whose first screen is set up and whose picture is back
    private static void OpenFromTheField(MainRoad road)
    {
        road.player.OnMapMenuButtonTap();
        // The callback is null while the menu waits for its first screen, so a non-null one means
        // that Back has been handed to the menu. Checking the fade alone would not be enough,
        // because it is also false before the picture starts to come back.
        road.run.RunUntil(() => MenuManager.IsActive(false) && !GameSystem.I!.initLoadObject!.activeSelf && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback is not null, 240);
    }

    private static bool StandInShown => Manager.standInObject!.activeSelf;

    [Fact]
    public void The_first_screen_waits_for_the_game_system_to_finish_loading_and_then_brings_the_picture_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GameSystem.I!.m_isLoad = true;
        road.player.OnMapMenuButtonTap();
        road.run.RunUntil(() => MenuManager.IsActive(false) && !GameSystem.I!.initLoadObject!.activeSelf, 120);
        // Thirty frames with the flag still set show that the manager really waits for it and is
        // not merely slow to start.
        road.run.Step(30);
        Assert.Equal(MenuState.INIT, Manager.m_State);
        Assert.False(StandInShown);
        Assert.Null(GlobalParam.escapeCallback);
        // the picture stays covered until the first screen brings it back
        Assert.False(SceneChangeManager.I!.isFade);

        GameSystem.I.m_isLoad = false;
        // The fade has to begin within a few frames of the flag being cleared, which ties the
        // return of the picture to the end of loading.
        road.run.RunUntil(() => SceneChangeManager.I.isFade, 3);
        road.run.RunUntil(() => !SceneChangeManager.I.isFade && GlobalParam.escapeCallback is not null, 120);
        Assert.Equal(MenuState.TOP, Manager.m_State);
        Assert.False(StandInShown);
        Assert.True(MenuTop.I!.IsInput);
        Assert.Equal(MenuTop_BottomWindow.I!.OnCancel, GlobalParam.escapeCallback);
        // the village's party holds its first member in the first place
        Assert.Equal(0, Manager.selectChara);
    }

    [Fact]
    public void A_screen_left_and_entered_again_keeps_its_one_object_under_the_screens_parent()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        var top = Manager.GetScreen(MenuState.TOP);
        Assert.True(top.IsAlive());
        Assert.Same(Manager.safeArea!.transform, top!.transform.parent);

        Manager.ChangeState(MenuState.ITEM);
        var item = Manager.GetScreen(MenuState.ITEM);
        // made at once, before the switch
        Assert.True(item.IsAlive());
        road.run.Step(3);
        Manager.ChangeState(MenuState.TOP);
        road.run.Step(3);
        Manager.ChangeState(MenuState.ITEM);
        road.run.Step(3);

        Assert.Same(item, Manager.GetScreen(MenuState.ITEM));
        Assert.Same(top, Manager.GetScreen(MenuState.TOP));
        // TOP and ITEM were each entered twice, yet the parent has two children. A manager that
        // made a new object on every entry would leave four.
        Assert.Equal(2, Manager.safeArea.transform.childCount);
        // Of the first 12 entries only 1 and 2 hold live objects, the two screens visited, so a
        // screen's object is not made before it is asked for.
        Assert.Equal(Enumerable.Range(0, 12).Select(i => i == 1 || i == 2), Manager.createObject.Select(o => o.IsAlive()));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_screen_left_for_another_gets_no_per_frame_update_until_it_is_asked_for_again()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        road.run.Step(5);
        // The number of updating behaviours with only the top open. It must rise while the item
        // screen is up and return to exactly this value once that screen is left.
        int topUpdating = road.host.Runtime.ActiveCounts.Updates;
        var labelsOfTop = MenuTop_BottomWindow.I!;
        Func<bool> itemUp = () => MenuItemList_Controller.IsActive(false) && GlobalParam.escapeCallback == MenuItemList_Controller.I!.OnCancel;
        Func<bool> topUp = () => GlobalParam.escapeCallback == labelsOfTop.OnCancel;

        labelsOfTop.OnItem();
        road.run.RunUntil(itemUp, 240);
        var item = Manager.GetScreen(MenuState.ITEM)!;
        // The counter sits on the item screen's own object, so it is updated only on the frames in
        // which that object gets updates.
        var counter = item.AddComponent<UpdateCounter>();
        road.run.Step(3);
        Assert.True(counter.updates >= 2);
        Assert.True(road.host.Runtime.ActiveCounts.Updates > topUpdating);

        road.host.PressBack();
        road.run.RunUntil(topUp, 240);
        road.run.Step(2);
        int atLeaving = counter.updates;
        // The label is found by its text in either language, because the test does not fix the
        // starting language; it only flips it later.
        var label = item.GetComponentsInChildren<Text>().First(t => t.text == "Page" || t.text == "表示切替");
        string before = label.text;
        // the language turns while the screen is hidden: it stays as it was, costing nothing a frame
        GlobalParam.language = GlobalParam.language == Language.JP ? Language.EN : Language.JP;
        road.run.Step(30);
        Assert.Equal(atLeaving, counter.updates);
        Assert.Equal(before, label.text);
        Assert.Equal(topUpdating, road.host.Runtime.ActiveCounts.Updates);
        // The hidden screen's object is still active in the scene. Its updates are therefore
        // stopped in some way other than deactivating it, and activeInHierarchy cannot tell
        // whether a screen is shown.
        Assert.True(item.activeInHierarchy);

        // asked for between frames: updated again from the next frame, and it catches up with the language
        labelsOfTop.OnItem();
        road.run.Step(1);
        // One frame after the request gives exactly one more update, so the screen neither misses
        // its first frame nor makes up for those it was hidden.
        Assert.Equal(atLeaving + 1, counter.updates);
        Assert.NotEqual(before, label.text);
        road.run.RunUntil(itemUp, 240);
        Assert.Same(item, Manager.GetScreen(MenuState.ITEM));
        road.host.AssertNoErrors();
    }

    /// <summary>
    /// TOP is already running with one set-up. For ITEM then STATUS, the item request is replaced
    /// before the frame, so item stays at 0 and 0 while TOP is torn down once. Asking for TOP while
    /// it runs still restarts it, which gives two set-ups and one tear-down.
    /// </summary>
    public static TheoryData<MenuState[], int, int, int, int> Asks => new()
    {
        // asked for in one frame  | item set-ups, tear-downs | top set-ups, tear-downs (top was running)
        { new[] { MenuState.ITEM, MenuState.STATUS }, 0, 0, 1, 1 },
        { new[] { MenuState.STATUS, MenuState.ITEM }, 1, 0, 1, 1 },
        { new[] { MenuState.TOP }, 0, 0, 2, 1 },
        { new[] { MenuState.ITEM, MenuState.TOP }, 0, 0, 2, 1 },
    };

    [Theory]
    [MemberData(nameof(Asks))]
    public void Of_the_screens_asked_for_before_the_next_frame_only_the_last_is_set_up(MenuState[] asks, int itemSetUps, int itemTearDowns, int topSetUps, int topTearDowns)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenHeld(road);
        var top = Counting(MenuState.TOP);
        var item = Counting(MenuState.ITEM);
        Release(road);
        // The starting point for the table: the first screen was set up once through the counting
        // state and has not been left.
        Assert.Equal((1, 0), (top.setUps, top.tearDowns));

        // No frame is stepped between the requests, so they all reach the manager before it can
        // act on one of them.
        foreach (var state in asks) Manager.ChangeState(state);
        road.run.Step(4);

        Assert.Equal((itemSetUps, itemTearDowns), (item.setUps, item.tearDowns));
        Assert.Equal((topSetUps, topTearDowns), (top.setUps, top.tearDowns));
    }

    [Fact]
    public void A_switch_asked_for_while_a_set_up_still_runs_happens_when_it_has_finished()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenHeld(road);
        var item = Counting(MenuState.ITEM);
        var top = Counting(MenuState.TOP);
        Release(road);
        // Set only after the menu has settled on the top, so it is the item screen's set-up that
        // hangs and not the opening of the menu.
        item.hold = true;
        Manager.ChangeState(MenuState.ITEM);
        road.run.Step(3);
        Assert.Equal(1, item.setUps);

        Manager.ChangeState(MenuState.TOP);
        road.run.Step(10);
        // Ten frames after the request nothing has moved: item is not torn down and the top still
        // has only its first set-up. Tearing down a screen in the middle of its set-up would leave
        // it half built.
        Assert.Equal((0, 1), (item.tearDowns, top.setUps));
        // A screen whose set-up is still running gets no updates, so its Update may rely on a
        // finished set-up.
        Assert.Equal(0, item.updates);

        item.hold = false;
        road.run.Step(4);
        // Once the set-up ends, the waiting request is carried out without being asked for again:
        // item is torn down once and the top set up a second time.
        Assert.Equal((1, 2), (item.tearDowns, top.setUps));
        Assert.True(top.updates > 0);
    }

    [Fact]
    public void An_exit_called_takes_the_input_away_in_the_same_call()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        Assert.True(Manager.topCanvas!.blocksRaycasts);
        Manager.CancelToField();
        // No frame is stepped after the exit call. The input must already be blocked when the call
        // returns, or a tap in the same frame could still reach the menu.
        Assert.False(Manager.topCanvas.blocksRaycasts);
    }

    [Theory]
    [InlineData("title")]
    [InlineData("ending")]
    public void The_exits_to_the_title_and_the_ending_take_the_input_away_in_the_same_call(string exit)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        if (exit == "title") Manager.CancelToTitle();
        else Manager.CancelToEnding();
        Assert.False(Manager.topCanvas!.blocksRaycasts);
        // The frames after the call let the exit's own work begin, so an error raised there is
        // caught too.
        road.run.Step(10);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void The_exit_to_the_field_takes_the_menu_s_input_away_at_once_and_gives_the_field_back()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        // the bar's buttons take taps once its opening has played
        road.run.RunUntil(() => MenuTop_BottomWindow.I!.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts, 60);
        var close = MenuTop_BottomWindow.I!.hideObject!.transform.Find("BackButton")!.sceneObject;
        // The position is read while the menu is still open and used for both taps, so the second
        // tap lands on exactly the spot where the button was hit.
        var point = UIGeometry.ScreenCenterOf(close)!.Value;
        int taps = 0;
        // This listener is added beside the button's own handler, so the first tap is counted and
        // also closes the menu.
        close.GetComponent<Button>()!.onClick.AddListener(() => taps++);
        road.host.Tap(point);
        Assert.Equal(1, taps);
        road.run.Step(1);
        // the tap closed the menu: the exit is under way, so the screen lets no second tap through
        Assert.False(MenuTop.I!.IsInput);
        road.host.Tap(point);
        Assert.Equal(1, taps);

        road.run.RunUntil(() => !road.player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.False(MenuManager.IsActive(false));
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_screen_without_a_template_is_logged_once_and_Back_still_leaves_the_menu()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // The template is removed before the menu opens, because the manager looks for it when it
        // makes the screen's object.
        GlobalParam.objectSet.menuStateObject[(int)MenuState.TOP] = null;
        OpenFromTheField(road);
        road.run.Step(10);

        var errors = road.host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        // The list must hold exactly one message even after ten more frames, so the missing
        // template is not reported again on each one. This test therefore compares the log itself
        // and does not call AssertNoErrors.
        Assert.Equal(new[] { "[MenuManager] no template for the menu screen TOP" }, errors);
        Assert.Null(Manager.GetScreen(MenuState.TOP));
        Assert.True(StandInShown);

        // OpenFromTheField has already waited for a Back handler, so one is installed even though
        // no screen object exists. Without it the player would stay frozen behind an empty menu.
        road.host.PressBack();
        road.run.RunUntil(() => !road.player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
    }

    [Fact]
    public void The_field_s_save_button_opens_the_save_screen_which_brings_the_picture_back_itself()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.menuSaveLoadStartFade = false;
        road.player.OnMapSaveTap();
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);

        Assert.False(GlobalParam.menuSaveLoadStartFade);
        Assert.False(StandInShown);
        Assert.Equal(eMenuSaveLoadType.SaveSlotSelect, MenuSaveLoad.I!.m_MenuSaveLoadType);
        Assert.Equal(MenuSaveLoad.I.OnCancel, GlobalParam.escapeCallback);
        // Opened from the field, the home button leads back to the field; the menu opened by the
        // title puts CancelToTitle here instead.
        Assert.Equal(Manager.CancelToField, TopWindow_Controller.I!.m_HomeButtonCallback);

        // left for another screen it hides; entered again, the same object shows and takes Back again
        var screen = MenuSaveLoad.I.sceneObject;
        Manager.ChangeState(MenuState.TOP);
        road.run.Step(3);
        Assert.False(MenuSaveLoad.I.IsShown);
        Assert.True(MenuTop.I!.IsInput);
        MenuTop.Leave();
        Manager.ChangeState(MenuState.SAVE_LOAD);
        // the top's first set-up still runs its wait; the switch follows it
        road.run.RunUntil(() => MenuSaveLoad.I.IsShown, 120);
        Assert.True(MenuSaveLoad.I.IsShown);
        Assert.Same(screen, MenuSaveLoad.I!.sceneObject);
        Assert.False(StandInShown);
        Assert.Equal(MenuSaveLoad.I.OnCancel, GlobalParam.escapeCallback);
        // entered again from inside the menu it opens at the choice, whose Back goes to the menu top
        Assert.True(MenuSaveLoad.I.saveLoadObject!.activeSelf);
        road.host.PressBack();
        road.run.Step(3);
        Assert.False(MenuSaveLoad.I.IsShown);
        Assert.Equal(MenuState.TOP, Manager.m_State);

        // The state is already TOP at this point, but Back belongs to the top only once its
        // callback is installed. Pressing earlier could miss the handler that closes the menu.
        road.run.RunUntil(() => GlobalParam.escapeCallback == MenuTop_BottomWindow.I!.OnCancel, 120);
        road.host.PressBack();
        road.run.RunUntil(() => !road.player.m_FreezeFlag, 240);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.Equal(road.player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        road.host.AssertNoErrors();
    }

    [Theory]
    [InlineData(eOptionParam_GameMode.Normal, 60)]
    [InlineData(eOptionParam_GameMode.Fastest, 30)]
    public void In_the_fastest_mode_the_frame_rate_is_thirty_on_entering_and_on_leaving_the_menu(eOptionParam_GameMode mode, int expected)
    {
        using var road = RoadFrom(MainRoadStage.Village);
        GlobalParam.saveSystem.GameMode = mode;
        // The rate is set to 60 before each step, so a reading of 30 can come only from the menu.
        // Normal mode must leave the 60 as it is, both on entering and on leaving.
        Application.targetFrameRate = 60;
        OpenFromTheField(road);
        Assert.Equal(expected, Application.targetFrameRate);

        Application.targetFrameRate = 60;
        // Destroys the menu directly, without one of its exits, so the frame rate has to be set by
        // the removal itself.
        GlobalParam.DestroyMenu();
        road.run.Step(1);
        Assert.False(MenuManager.IsActive(false));
        Assert.Equal(expected, Application.targetFrameRate);
    }

    [Fact]
    public void Leaving_the_menu_empties_the_encyclopedia_picture_pool()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        var pictures = new List<PoolInfo> { new("PLAYER_01", false, false, new Sprite("PLAYER_01", 8f, 8f)) };
        GlobalParam.poolResourcesBookChara.m_PoolInfoList.Add(new PoolList(pictures) { AssetBundleName = "chara_bustup" });
        GlobalParam.DestroyMenu();
        road.run.Step(1);
        // The check reads the same list that was handed to the pool, so the pictures must be
        // removed from that list. Dropping the pool's reference to it would leave this entry in
        // place.
        Assert.Empty(pictures);
    }

    [Fact]
    public void Opened_by_the_title_to_load_the_menu_shows_the_load_list_and_Back_gives_the_title_back()
    {
        using var road = RoadFrom(MainRoadStage.Title);
        road.host.Tap(MainRoad.TouchScreen);
        road.run.RunUntil(() => road.ButtonsShown, 60);
        // with no slot saved the button is off; the title's handler is what it would run
        TitleManager.I!.OnTapLoad();
        // Waits for the load screen's own callback and not just for any, because the title has a
        // Back handler too and a simple null check could pass too early.
        road.run.RunUntil(() => MenuSaveLoad.IsActive(false) && !SceneChangeManager.I!.isFade
            && GlobalParam.escapeCallback == MenuSaveLoad.I!.OnCancel, 240);

        var screen = MenuSaveLoad.I!;
        Assert.False(StandInShown);
        Assert.True(screen.IsShown);
        Assert.Equal(eMenuSaveLoadType.LoadSlotSelect, screen.m_MenuSaveLoadType);
        Assert.Equal(Manager.CancelToTitle, TopWindow_Controller.I!.m_HomeButtonCallback);
        Assert.Equal(screen.OnCancel, GlobalParam.escapeCallback);
        // nothing to load: the action button is off and asks nothing
        Assert.False(screen.slotInfo!.CanAct);
        // Calls the handler directly, past the switched-off button, so the screen itself must
        // refuse to open a dialog when there is nothing to load.
        screen.OnSaveLoad();
        Assert.False(screen.DialogOpen);

        road.host.PressBack();
        road.run.RunUntil(() => !MenuManager.IsActive(false) && !SceneChangeManager.I!.isFade && GlobalParam.escapeCallback is not null, 240);
        Assert.Equal(TitleManager.I!.OnCancel, GlobalParam.escapeCallback);
        // Confirms the condition the test rests on: no slot from 0 up to SAVE_SLOT_MAX - 1 holds a
        // save, and opening and leaving the load list has not created one.
        Assert.All(Enumerable.Range(0, GlobalDefine.SAVE_SLOT_MAX), slot => Assert.False(MSaveLoad.HoldsSave(slot)));
        road.host.AssertNoErrors();
    }

    [Fact]
    public void A_scene_change_under_the_menu_takes_the_menu_and_its_screens_away()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        OpenFromTheField(road);
        // The screen is fetched before the scene changes, since the manager is gone afterwards and
        // could no longer be asked for it.
        var top = Manager.GetScreen(MenuState.TOP)!;
        Assert.True(SceneChangeManager.I!.SceneChange("Title", false));
        road.run.RunUntil(() => TitleManager.IsActive(false), 600);
        Assert.False(GlobalParam.objectSet.menuTop.IsAlive());
        Assert.False(MenuManager.IsActive(false));
        // The screen's object must go together with the manager; one that survived would stay
        // behind under the title.
        Assert.False(top.IsAlive());
    }
}
