/*
 * Drives the built world map scene through TestHost, one frame at a time, and checks the objects
 * on screen together with GlobalParam. The constructor writes the areas, links and party first,
 * because the scene reads them once Build has made it. WorldMapController then runs the pop-ups
 * until it is Idle, WorldMapCameraTargetController scrolls the strip and starts travel, and
 * WorldMapPointInfo shows the panel and its lists. Tests not about pop-ups mark the wood's as
 * shown, call Build and ToIdle, and only then touch anything.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.field.worldmap;

/// <summary>
/// The sample world map scene over fixture tables, frame by frame at 0.125 s: the opening pop-ups, the drag that
/// still taps, travel and the info panel.
/// </summary>
public sealed class WorldMapSceneTests : IDisposable
{
    /// <summary>
    /// The scene path of the wood's button. Tests tap it directly or append a child such as
    /// NewMark.
    /// </summary>
    private const string Wood = WorldMapSceneBuilder.ButtonLayer + "/WORLD_MAP_03";
    private readonly RulesFixture m_Rules = new();

    public WorldMapSceneTests()
    {
        // An eighth of a second is exact in binary, so four frames make precisely 0.5 s and eight
        // make 1 s. The tests compare positions and frame counts without tolerance because of
        // this.
        Host.FrameTime = 0.125f;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        foreach (var area in new[] { WorldMapLabel.WORLD_MAP_01, WorldMapLabel.WORLD_MAP_03, WorldMapLabel.WORLD_MAP_05 })
        {
            m_Rules.Set<WorldMap>(area, r =>
            {
                r.WorldMapLabel = area;
                r.WorldMapLabel_string = area.ToString();
                r.DungeonFlag = area != WorldMapLabel.WORLD_MAP_01;
                r.PointOpenFlag = FlagLabel.NONE;
                r.PointOpenComparisonOperation = ComparisonOperationLabel.COMPL_01;
                // Just two links are set up below, so WORLD_MAP_05 borrows the wood's.
                r.MapPointLinkLabel = area == WorldMapLabel.WORLD_MAP_01 ? MapPointLinkLabel.WORLD_MAP_01 : MapPointLinkLabel.WORLD_MAP_03;
                r.WorldMapName_en = area.ToString();
                // The first level is shown on the normal button and the second on the hard one.
                r.EnemyLv = [7, 24];
                // Both languages get the same text, so the expected strings hold whichever is
                // active.
                r.NormalButtonText_en = r.NormalButtonText_jp = "Go";
                // This hint appears on the hard button only while it is locked. Once hard mode
                // opens, the button carries the normal text "Go".
                r.HardButtonText_en = r.HardButtonText_jp = "Locked";
            });
        }
        // Only the wood gets a hard condition, so setting Flag_002 to 1 opens hard mode there
        // alone.
        m_Rules.Set<WorldMap>(WorldMapLabel.WORLD_MAP_03, r =>
        {
            r.HardOpenFlag = FlagLabel.Flag_002;
            r.HardOpenComparisonOperation = ComparisonOperationLabel.COMPL_03;
            r.HardOpenVal = 1;
        });
        // The level is appended directly to this text, hence the trailing space: "Enemy Lv " and
        // 24 give "Enemy Lv 24".
        m_Rules.Set<SystemString>(SystemStringLabel.COMMON_66, r => r.text_en = r.text_jp = "Enemy Lv ");
        Link(MapPointLinkLabel.WORLD_MAP_01, MapPointLinkLabel.POINT_VILLAGE_02_01, MapSceneLabel.VILLAGE_01);
        Link(MapPointLinkLabel.WORLD_MAP_03, MapPointLinkLabel.POINT_FOREST_01_01, MapSceneLabel.FOREST_01);
        // Arriving from the home area puts the scroll target at 0, where the scroll test expects
        // its first position.
        GlobalParam.mapStartPoint = MapPointLinkLabel.WORLD_MAP_01;
        // a party, so the scene is not a developer's start of its own
        GlobalParam.forcePlayer[0] = PlayerLabel.PLAYER_01;
    }

    public void Dispose() => m_Rules.Dispose();

    private TestHost Host => m_Rules.Host;

    /// <summary>
    /// Writes both ends of a connection, each naming the other. The near end lies on the world map,
    /// while the far end holds the destination scene and Direct 3, which becomes the facing (0, -1)
    /// on arrival.
    /// </summary>
    private void Link(MapPointLinkLabel from, MapPointLinkLabel to, MapSceneLabel scene)
    {
        m_Rules.Set<MapPointLink>(from, r =>
        {
            r.MapPointLinkLabel = from;
            r.ToMapPointLinkLabel = to;
            r.SceneFileLabel = MapSceneLabel.WORLD_MAP;
        });
        m_Rules.Set<MapPointLink>(to, r =>
        {
            r.MapPointLinkLabel = to;
            r.ToMapPointLinkLabel = from;
            r.SceneFileLabel = scene;
            r.Direct = 3;
        });
        m_Rules.Set<MapScene>(scene, r => r.SceneName = scene.ToString());
    }

    /// <summary>
    /// Looked up at each use, because these instances exist only after Build has run.
    /// </summary>
    private static WorldMapController Map => WorldMapController.I!;
    private static WorldMapCameraTargetController Target => WorldMapCameraTargetController.I!;
    private static WorldMapPointInfo Info => WorldMapPointInfo.I!;

    // the sample scene; a third area may stand between the two on the strip
    private void Build(float? third = null)
    {
        WorldMapSceneBuilder.Build(null!);
        if (third is float x)
        {
            var top = new SceneObject("WORLD_MAP_05_Top");
            top.transform.localPosition = new Vector3(x, 0f, WorldMapSceneBuilder.StripZ);
            var animator = top.AddComponent<Animator>();
            animator.runtimeAnimatorController = WorldMapSceneBuilder.PointAnimation();
            var point = new SceneObject("WORLD_MAP_05").AddComponent<WorldMapJumpPoint>();
            point.topObjectAnimator = animator;
            // Joined at the end of the array before the first frame runs. The pop-up test expects
            // this order, the wood first, although the new area at 3 stands nearer home than the
            // wood at 6.
            Map.jumpPoint = [.. Map.jumpPoint, point];
        }
    }

    private void ToIdle()
    {
        // The limit of 200 frames is 25 s, ample for the opening pop-ups. The step after it lets
        // one whole frame pass with the map already idle before a test acts.
        Host.RunUntil(() => Map.m_State == WorldMapController.eState.Idle, 200);
        Host.Step();
    }

    [Fact]
    public void Two_newly_opened_areas_pop_up_in_strip_order_each_after_a_half_second_scroll_and_for_one_second()
    {
        Build(third: 3f);
        var waits = new List<(string point, float x, int frames)>();
        // Watches state changes from outside: the state before the step is compared with the state
        // after it to find the frame on which each pop-up begins.
        for (int frame = 0; frame < 200 && Map.m_State != WorldMapController.eState.Idle; frame++)
        {
            var before = Map.m_State;
            Host.Step();
            if (Map.m_State == WorldMapController.eState.PopupWait && before != WorldMapController.eState.PopupWait)
            {
                var point = Map.popUpJumpPointList[0];
                // Starts at 0 because the counting below also runs for this same frame.
                waits.Add((point.name, Target.transform.localPosition.x, 0));
            }
            // Counts the entering frame, the frames spent waiting and the one that leaves. Eight
            // steps of 0.125 s follow the entering frame and the last of them leaves, which gives
            // 9. The tuple is a value, so the list entry must be replaced whole.
            if (Map.m_State == WorldMapController.eState.PopupWait || (before == WorldMapController.eState.PopupWait && waits.Count > 0))
                waits[^1] = (waits[^1].point, waits[^1].x, waits[^1].frames + 1);
        }

        // the home area never pops up; the wood, then the area placed back at 3
        Assert.Equal(new[] { ("WORLD_MAP_03", 6f), ("WORLD_MAP_05", 3f) }, waits.Select(w => (w.point, w.x)));
        // the frame it begins, eight frames of 0.125 s, and the frame that leaves
        Assert.All(waits, w => Assert.Equal(9, w.frames));
        Assert.Equal(WorldMapController.eState.Idle, Map.m_State);
        Assert.True(GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] && GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_05]);
        Assert.True(Target.IsButtonEnable() && Target.screenTouchEnable);
        // A method name has no type to compare by, so it is cast to the delegate. Delegates are
        // equal when target and method match.
        Assert.Equal((GlobalDefine.CallbackDefault)WorldMapUI.I!.OnCancel, GlobalParam.escapeCallback);
    }

    [Fact]
    public void The_scroll_to_a_pop_up_takes_half_a_second_at_a_straight_pace()
    {
        Build();
        Host.RunUntil(() => Map.m_State == WorldMapController.eState.PopupNew, 40);
        var xs = new List<float>();
        while (Map.m_State == WorldMapController.eState.PopupNew)
        {
            // The position is read before the step, so the first sample belongs to the frame that
            // entered the state. One more frame passes before the target moves, which explains the
            // two zeros, then each frame adds 6 / 4 = 1.5.
            xs.Add(Target.transform.localPosition.x);
            Host.Step();
        }
        // from the home area at 0 to the wood at 6: a quarter of the way each eighth of a second
        Assert.Equal(new[] { 0f, 0f, 1.5f, 3f, 4.5f, 6f }, xs.Take(6));
    }

    [Fact]
    public void Arriving_with_nothing_new_goes_straight_to_the_idle_map()
    {
        // Whether a pop-up was shown and whether an area is new are stored separately. Setting
        // only the first skips the pop-up and leaves the new mark on.
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        Build();
        Host.Step(6);
        Assert.Empty(Map.popUpJumpPointList);
        ToIdle();
        Assert.True(Target.IsButtonEnable());
        // seen before and never tapped: still new
        Assert.True(Host.FindObject(Wood + "/NewMark").activeSelf);
        Assert.False(Host.FindObject(WorldMapSceneBuilder.ButtonLayer + "/WORLD_MAP_01/NewMark").activeSelf);
    }

    [Theory]
    [InlineData(31f, true)]
    [InlineData(-31f, true)]
    [InlineData(32f, false)]
    [InlineData(-40f, false)]
    public void A_touch_moving_under_32_pixels_across_still_taps_the_point_and_a_longer_one_only_scrolls(float dx, bool taps)
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        Build();
        ToIdle();
        // the wood's button stands 450 pixels right of the home area; scroll half way first so both ways are open
        Target.SetWarp(3f);
        Host.Step(2);
        // Read only after the warp has taken effect, since the button's place on screen moves with
        // the target.
        var at = Host.ScreenPointOf(Wood);
        Host.TouchDown(at);
        // Each touch phase gets a frame of its own, so press, move and release are handled
        // separately.
        Host.Step();
        Host.TouchMove(at + new Vector2(dx, 0f));
        Host.Step();
        Host.TouchUp(at + new Vector2(dx, 0f));
        Host.Step();

        // 450 pixels cover 6 units, so 75 pixels are one unit, and the strip follows the finger: a
        // drag of 31 to the right moves the target from 3 to about 2.587. The scroll applies even
        // when the touch still counts as a tap.
        Assert.Equal(3f - dx / 75f, Target.transform.localPosition.x, 4);
        Assert.Equal(taps, WorldMapPointInfo.I!.hideObject!.activeSelf);
        Assert.Equal(taps ? WorldMapLabel.WORLD_MAP_03 : WorldMapLabel.NONE, GlobalParam.worldMap);
        // the finger is up: the buttons take taps again (unless the panel is open)
        Assert.True(Target.IsButtonEnable());
        // An opened panel switches off dragging of the map behind it.
        Assert.Equal(!taps, Target.screenTouchEnable);
    }

    [Fact]
    public void Once_a_travel_has_started_the_back_button_and_a_second_travel_do_nothing()
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        Build();
        ToIdle();
        Host.Tap(Wood);
        Host.Tap(WorldMapSceneBuilder.InfoPanel + "/MainWindow/NormalButton");
        Assert.Equal((MapPointLinkLabel.POINT_FOREST_01_01, MapSceneLabel.FOREST_01, true), (GlobalParam.mapStartPoint, GlobalParam.mapLabel, GlobalParam.dungeonFlag));
        // Clearing the callback disconnects the back button as soon as travel begins.
        Assert.Null(GlobalParam.escapeCallback);

        // Called directly, because with no callback registered a back press would not get here.
        // Both calls must therefore be refused by the controllers themselves, or the destination
        // would be overwritten during the departure.
        WorldMapUI.I!.OnCancel();
        Target.MapJump(WorldMapLabel.WORLD_MAP_01, m_Rules.Row<MapPointLink>(MapPointLinkLabel.WORLD_MAP_01));

        Assert.Equal((MapPointLinkLabel.POINT_FOREST_01_01, MapSceneLabel.FOREST_01), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        Assert.Equal(1, Target.m_Phase);
    }

    [Fact]
    public void The_back_button_travels_home_and_leaves_the_map_mode_and_the_days_outing()
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        // Hard mode and a finished outing are set so that a change would show. Travelling home by
        // its button would set the mode to NORMAL, whereas going back must leave it alone.
        GlobalParam.mapMode = MAP_MODE.HARD;
        GlobalParam.dungeonFlag = true;
        Build();
        ToIdle();
        Host.PressBack();
        Host.Step();
        Assert.Equal((WorldMapLabel.WORLD_MAP_01, MapPointLinkLabel.WORLD_MAP_01), (GlobalParam.worldMap, GlobalParam.worldMapPosition));
        Assert.Equal((MapPointLinkLabel.POINT_VILLAGE_02_01, MapSceneLabel.VILLAGE_01), (GlobalParam.mapStartPoint, GlobalParam.mapLabel));
        Assert.Equal((MAP_MODE.HARD, true), (GlobalParam.mapMode, GlobalParam.dungeonFlag));
        Assert.Equal(new Vector2(0f, -1f), GlobalParam.mapStartPointRotation);
    }

    private bool Interactable(string button) => Host.FindObject(WorldMapSceneBuilder.InfoPanel + "/MainWindow/" + button).GetComponent<Button>()!.interactable;

    private string TextOf(string path) => Host.FindObject(WorldMapSceneBuilder.InfoPanel + "/MainWindow/" + path).GetComponent<Text>()!.text;

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void After_an_outing_the_wood_offers_no_travel_and_home_its_normal_button(bool outing, bool wood, bool woodHard)
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        MFunc.SetFlagParam(FlagLabel.Flag_002, 1);
        GlobalParam.dungeonFlag = outing;
        Build();
        ToIdle();
        // Init is called without a tap, and again below for home. The second call has to overwrite
        // everything the wood left on the shared panel.
        Info.Init(WorldMapLabel.WORLD_MAP_03);
        Assert.Equal((wood, woodHard), (Interactable("NormalButton"), Interactable("HardGroup/HardButton")));
        // The texts are the same in both cases: an outing disables the hard button but does not
        // make it look locked.
        Assert.Equal(("Hard", "Enemy Lv 24", "Go"), (TextOf("HardGroup/HardButton/Mode"), TextOf("HardGroup/HardButton/Level"), TextOf("HardGroup/HardButton/Label")));
        Info.Init(WorldMapLabel.WORLD_MAP_01);
        Assert.True(Interactable("NormalButton"));
    }

    [Fact]
    public void A_locked_hard_mode_shows_the_lock_and_the_rows_hint_in_grey_and_a_town_shows_no_levels_list_or_skip()
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        Build();
        ToIdle();
        // Flag_002 is unset here, so the wood's hard condition fails and the button shows the
        // row's hint instead of a mode and level.
        Info.Init(WorldMapLabel.WORLD_MAP_03);
        Assert.False(Interactable("HardGroup/HardButton"));
        Assert.True(Info.keyImage!.enabled);
        Assert.Equal(("", "Locked"), (TextOf("HardGroup/HardButton/Mode"), TextOf("HardGroup/HardButton/Label")));
        Assert.Equal(GlobalDefine.FCOLOR_GRAY2, Info.buttonInfo[1].funcText!.color);
        Assert.Equal(("Normal", "Enemy Lv 7"), (TextOf("NormalButton/Mode"), TextOf("NormalButton/Level")));

        // Home follows the wood on the same panel, so empty texts prove that the earlier mode and
        // level were cleared.
        Info.Init(WorldMapLabel.WORLD_MAP_01);
        Assert.Equal(("", ""), (TextOf("NormalButton/Mode"), TextOf("NormalButton/Level")));
        Assert.False(Interactable("InfoButton"));
        Assert.False(Info.hardObject!.activeSelf);
        Assert.False(Info.skipObject!.activeSelf);
    }

    [Fact]
    public void The_lists_show_this_seasons_foods_masked_until_known_and_the_areas_enemies_and_back_returns_to_the_panel()
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        m_Rules.Set<FoodPoint>(FoodPointLabel.FOOD_FOREST_01_01, r =>
        {
            r.FoodPointLabel = FoodPointLabel.FOOD_FOREST_01_01;
            r.SetMap = WorldMapLabel.WORLD_MAP_03;
            // The entries are in reverse label order, while the list sorts by label. FOOD_09
            // therefore comes first.
            r.Food[0] = FoodLabel.FOOD_12;
            r.Food[1] = FoodLabel.FOOD_09;
        });
        m_Rules.Set<Food>(FoodLabel.FOOD_12, r => r.FoodName_en = r.FoodName_jp = "Moss Cap");
        m_Rules.Set<Enemy>(EnemyLabel.ENEMY_003, r =>
        {
            r.EnemyLabel = EnemyLabel.ENEMY_003;
            r.EncountMap = WorldMapLabel.WORLD_MAP_03;
        });
        // The book entry decides whether the name is shown. FOOD_09 has none, so both its name and
        // its count are hidden, while FOOD_12 shows its name and the 3 in stock.
        GlobalParam.bookFoodList[(int)FoodLabel.FOOD_12] = true;
        GlobalParam.foodList[(int)FoodLabel.FOOD_12].have = 3;
        Build();
        ToIdle();
        Info.Init(WorldMapLabel.WORLD_MAP_03);
        Info.OnInfo();
        Host.Step();

        Assert.False(Info.mainWindowObject!.activeSelf);
        Assert.Equal(new[] { ("？？？？？？？？", ""), ("Moss Cap", "3") }, Rows().Take(2));
        Assert.Equal(GlobalDefine.FCOLOR_GRAY1, Items()[0].nameText!.color);
        Assert.Equal(GlobalDefine.FCOLOR_WHITE, Items()[1].numText!.color);

        // The same list object is refilled with enemies. ENEMY_003 is not recorded as known, so
        // its row is masked like an unknown food.
        Info.OnSortEnemy();
        Host.Step();
        Assert.Equal(eWorldMapPointInfoType.Enemy, Info.infoList!.m_Type);
        Assert.Equal(("？？？？？？？？", ""), Rows()[0]);

        // Back closes one layer per press, first the list and then the panel. Only after the
        // second does the map take drags again and regain the callback that leads home.
        Host.PressBack();
        Host.Step(2);
        Assert.True(Info.mainWindowObject.activeSelf);
        Assert.False(Info.infoList.hideObject!.activeSelf);
        Host.PressBack();
        Host.Step(2);
        Assert.False(Info.hideObject!.activeSelf);
        Assert.True(Target.screenTouchEnable);
        Assert.Equal((GlobalDefine.CallbackDefault)WorldMapUI.I!.OnCancel, GlobalParam.escapeCallback);
    }

    /// <summary>
    /// Rows with a negative Number hold no entry and are dropped. The rest are sorted by Number,
    /// because the order of itemList need not match the order on screen.
    /// </summary>
    private static WorldMapPointInfo_ListItem[] Items()
        => Info.infoList!.infiniteScroll!.itemList
            .Where(r => r.sceneObject.GetComponent<InfiniteScrollItemBase>()!.Number >= 0)
            .OrderBy(r => r.sceneObject.GetComponent<InfiniteScrollItemBase>()!.Number)
            .Select(r => r.sceneObject.GetComponent<WorldMapPointInfo_ListItem>()!).ToArray();

    private static (string name, string num)[] Rows() => Items().Select(i => (i.nameText!.text, i.numText!.text)).ToArray();

    [Fact]
    public void A_move_that_starts_at_the_zero_vector_still_ends_after_half_a_second_and_a_warp_to_it_is_not_made()
    {
        GlobalParam.worldMapPopup[(int)WorldMapLabel.WORLD_MAP_03] = true;
        Build();
        ToIdle();
        Target.transform.localPosition = Vector3.zero;
        // Five frames are the one that starts the move and the four that make up its 0.5 s.
        // Starting from zero matters, because a start position of zero must not be mistaken for
        // having no move.
        Target.SetMove(6f);
        Host.Step(5);
        Assert.False(Target.isMove());
        Assert.Equal(new Vector3(6f, 0f, 0f), Target.transform.localPosition);

        // the zero vector means no warp: the target stays where it is
        Target.transform.localPosition = new Vector3(2f, 0f, 0f);
        Target.SetWarp(0f);
        Host.Step();
        Assert.Equal(new Vector3(2f, 0f, 0f), Target.transform.localPosition);
    }
}
