/*
 * Checks when points on the field are shown, which one is current, and what using them does to the
 * player, the Back key, the autosave and the running script. The helpers edit single rows of the
 * rules tables so that a condition passes; a point reads its row when it is set up, so rows come
 * before the host steps that follow its creation. After that a test warps the player in and taps,
 * or calls the point directly. Started scripts find no asset in the test bundles and end within a
 * few frames, so a freeze is checked right after the tap and its release after stepping.
 */
namespace Tavern.Game.Tests.field;

/// <summary>Event points on the field: their conditions, the current point, talks, touch points and the village exits.</summary>
public sealed class EventPointTests : IDisposable
{
    private readonly FieldFixture m_Field = new();

    public EventPointTests()
    {
        new SceneObject("ScpController").AddComponent<ScpController>();
        Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;
    private Tavern.Game.Tests.data.rules.RulesFixture Rules => m_Field.Rules;

    private static T Point<T>(string name, Vector3 at, float size = 2f) where T : MapEventBase, new()
        => FieldFixture.Point<T>(name, at, size);

    /// <summary>
    /// Makes the point's condition pass: Flag_001 is 0 on a new game, and COMPL_01 against 0 holds.
    /// With no event list, a tap falls through to the row's own script, and with script left at
    /// NONE there is nothing to start at all.
    /// </summary>
    private void NpcShown(NpcLabel label, ScpLabel script = ScpLabel.NONE) => Rules.Set<Npc>(label, r =>
    {
        r.FlagLabel = FlagLabel.Flag_001;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        r.NpcSetFlag = 0;
        r.EventListLabel = EventListLabel.NONE;
        r.SCPFile = script;
    });

    /// <summary>
    /// Warps, then gives three frames for the move and for the trigger entry or exit it causes.
    /// Tests read GlobalParam.activeEvent straight afterwards.
    /// </summary>
    private void WalkTo(float x, float z)
    {
        Player.SetWarp(x, 0f, z);
        Host.Step(3);
    }

    /// <summary>
    /// Flag and compared value are both 0 in each case, so only the operator decides: COMPL_01
    /// holds and COMPL_02 fails. NONE must count as not met, not as having no condition.
    /// </summary>
    [Theory]
    [InlineData(ComparisonOperationLabel.NONE, false)]
    [InlineData(ComparisonOperationLabel.COMPL_01, true)]
    [InlineData(ComparisonOperationLabel.COMPL_02, false)]
    public void A_point_shows_only_while_its_condition_holds_and_a_comparison_of_none_never_does(ComparisonOperationLabel op, bool shown)
    {
        Rules.Set<Npc>(NpcLabel.NPC_01, r =>
        {
            r.FlagLabel = FlagLabel.Flag_001;   // 0 on a new game
            r.ComparisonOperationLabel = op;
            r.NpcSetFlag = 0;
        });
        var point = Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f));
        var icon = new SceneObject("NPC_01_Icon");
        // Assigned after the point is created but before the first frame, so the point's own
        // set-up finds the icon and switches it along with the object and the collider.
        point.miniMapIcon = icon;
        Host.Step(2);
        Assert.Equal(shown, point.sceneObject.activeSelf);
        Assert.Equal(shown, point.m_Collider!.enabled);
        Assert.Equal(shown, icon.activeSelf);
    }

    [Fact]
    public void A_point_without_a_row_stays_hidden_and_logs_its_name()
    {
        // The object's name is the key to the rules row. A name that matches no row must neither
        // throw nor show the point, and the log entry is what leads a maintainer to the misnamed
        // object.
        var point = Point<MapNpcPoint>("NPC_NOBODY", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        Assert.False(point.sceneObject.activeSelf);
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("NPC_NOBODY"));
    }

    [Fact]
    public void Of_overlapping_points_the_one_entered_last_is_current_and_leaving_it_makes_the_other_current()
    {
        NpcShown(NpcLabel.NPC_01);
        NpcShown(NpcLabel.NPC_02);
        // Both boxes share the centre x = 6 and differ only in size: the wide one reaches from 3
        // to 9, the narrow one from 5.5 to 6.5. At x = 8 the player has therefore left the narrow
        // box but not the wide one.
        var wide = Point<MapNpcPoint>("NPC_01", new Vector3(6f, 0f, 0f), size: 6f);
        Host.Step(2);
        var narrow = Point<MapNpcPoint>("NPC_02", new Vector3(6f, 0f, 0f), size: 1f);
        Host.Step(2);
        WalkTo(6f, 0f);
        // The list keeps the points in order of entry, so the newest stands last. Removing it
        // leaves the earlier one in place without a new trigger entry.
        Assert.Equal(new MapEventBase[] { wide, narrow }, GlobalParam.activeEvent);
        WalkTo(8f, 0f);
        Assert.Equal(new MapEventBase[] { wide }, GlobalParam.activeEvent);
        WalkTo(0f, -10f);
        Assert.Empty(GlobalParam.activeEvent);
    }

    [Fact]
    public void A_talk_with_no_passing_event_and_no_script_does_nothing_and_keeps_the_back_key()
    {
        NpcShown(NpcLabel.NPC_01);
        Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        WalkTo(5f, 0f);
        // The tap must find out that nothing will start before it freezes, saves or takes the Back
        // key. Otherwise no script end would come to undo those steps.
        Player.OnMapOKButtonTap();
        Assert.False(Player.m_FreezeFlag);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        Assert.False(ScpController.I!.isEnable());
    }

    [Fact]
    public void A_talk_freezes_the_player_and_the_scripts_end_gives_him_and_the_back_key_back()
    {
        NpcShown(NpcLabel.NPC_01, ScpLabel.MainEvent_001);
        Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        WalkTo(5f, 0f);
        Player.OnMapOKButtonTap();
        Assert.True(Player.m_FreezeFlag);
        // The tap also records who was spoken to, in shared state that outlives the talk.
        Assert.Equal(NpcLabel.NPC_01, GlobalParam.shopNpcLabel);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Host.Step(5);   // the script's asset is not in the test's bundles: it ends at once
        Assert.False(ScpController.I!.isEnable());
        Assert.False(Player.m_FreezeFlag);
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
    }

    [Fact]
    public void A_touch_point_starts_on_entering_and_disables_itself_until_the_map_sets_its_points_up_again()
    {
        // PopIconFlag false makes this a touch point, which starts on entry without a tap. Its
        // event list must pass too, so both rows are prepared.
        Rules.Set<EventPoint>(EventPointLabel.EVENT_POINT_001, r =>
        {
            r.PopIconFlag = false;
            r.FlagLabel = FlagLabel.Flag_001;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.PointOpenFlag = 0;
            r.EventListLabel = EventListLabel.EVENT_LIST_001;
        });
        Rules.Set<EventList>(EventListLabel.EVENT_LIST_001, r =>
        {
            r.FlagLabel[0] = FlagLabel.Flag_001;
            r.ComparisonOperationLabel[0] = ComparisonOperationLabel.COMPL_01;
            r.FlagVal[0] = 0;
            // Replaces the whole array, whereas the lines above write slot 0 only. The other two
            // conditions keep what the row already held, and the list is expected to pass on the
            // strength of slot 0 under these operations.
            r.LogicalOperation = [LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02];
            r.SCPFile = ScpLabel.MainEvent_001;
        });
        var point = Point<MapEventPoint>("EVENT_POINT_001", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        WalkTo(5f, 0f);
        Assert.False(point.m_Collider!.enabled);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));   // no autosave on touch
        string file = Rules.Row<Scp>(ScpLabel.MainEvent_001).FilePath;
        // The script's asset is missing from the bundles, so this log entry is the proof that the
        // script was really started.
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("script asset not found :: " + file));
        Host.Step(5);
        Assert.False(Player.m_FreezeFlag);
        WalkTo(0f, -5f);
        WalkTo(5f, 0f);
        Assert.False(ScpController.I!.isEnable());
        Assert.False(Player.m_FreezeFlag);

        // Only setting the point up again enables the collider. Leaving and re-entering just
        // before did not start it a second time.
        point.Initialize();
        Assert.True(point.m_Collider.enabled);
    }

    /// <summary>
    /// dungeonFlag decides what the tap does. When it is set, the timeout script takes the place of
    /// the exit and nothing is saved; when it is clear, the exit goes ahead with its autosave and
    /// the timeout script is not asked for. The log entry for the missing asset tells the two
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_village_exits_play_the_timeout_script_once_the_days_outing_is_made(bool outing, bool timeout)
    {
        LinkShown(MapPointLinkLabel.POINT_VILLAGE_02_01);
        GlobalParam.dungeonFlag = outing;
        var exit = Point<MapJumpPoint>("POINT_VILLAGE_02_01", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        WalkTo(5f, 0f);
        Player.OnMapOKButtonTap();
        string timeoutFile = Rules.Row<Scp>(ScpLabel.SystemEvent_timeout).FilePath;
        Host.Step(3);
        Assert.Equal(timeout, Host.Log.Entries.Any(e => e.Message.Contains("script asset not found :: " + timeoutFile)));
        Assert.Equal(!timeout, MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.True(exit.sceneObject.activeSelf);
    }

    /// <summary>
    /// With popIcon true the point waits for the OK button, with false it starts on entry. Either
    /// way it leads to EVENT_LIST_001, so a test that expects a script must call EventListPasses as
    /// well.
    /// </summary>
    private void EventPointRow(bool popIcon) => Rules.Set<EventPoint>(EventPointLabel.EVENT_POINT_001, r =>
    {
        r.PopIconFlag = popIcon;
        r.FlagLabel = FlagLabel.Flag_001;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        r.PointOpenFlag = 0;
        r.EventListLabel = EventListLabel.EVENT_LIST_001;
    });

    private void EventListPasses(ScpLabel script) => Rules.Set<EventList>(EventListLabel.EVENT_LIST_001, r =>
    {
        r.FlagLabel[0] = FlagLabel.Flag_001;
        r.ComparisonOperationLabel[0] = ComparisonOperationLabel.COMPL_01;
        r.FlagVal[0] = 0;
        r.LogicalOperation = [LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02];
        r.SCPFile = script;
    });

    /// <summary>
    /// Sets the condition only. The link's destination stays as the table has it, which matters
    /// because a jump point that leads to itself is hidden.
    /// </summary>
    private void LinkShown(MapPointLinkLabel link) => Rules.Set<MapPointLink>(link, r =>
    {
        r.FlagLabel = FlagLabel.Flag_001;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        r.PointSetFlag = 0;
    });

    /// <summary>
    /// Makes the object usable as far as its own row goes. Its script comes from EVENT_LIST_001, so
    /// this is paired with EventListPasses where a tap should start something.
    /// </summary>
    private void ObjectShown() => Rules.Set<EventObject>(EventObjectLabel.EVENT_OBJECT_01, r =>
    {
        r.FlagLabel = FlagLabel.Flag_001;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        r.ObjectSetFlag = 0;
        r.EventListLabel = EventListLabel.EVENT_LIST_001;
    });

    /// <summary>A button panel inside the point, as the scene authors it.</summary>
    private static UIBase Panel(MapEventBase point)
    {
        // Parented to the point and assigned by hand, so call this after creating the point and
        // before the first step.
        var panel = new SceneObject(point.name + "_Panel", point.transform).AddComponent<UIBase>();
        point.buttonManager = panel;
        return panel;
    }

    /// <summary>
    /// The flag condition passes in both cases, so the destination label alone decides whether the
    /// exit is shown.
    /// </summary>
    [Theory]
    [InlineData(MapPointLinkLabel.POINT_VILLAGE_01_01, true)]
    [InlineData(MapPointLinkLabel.POINT_VILLAGE_02_01, false)]   // a link to itself leads nowhere
    public void A_jump_point_shows_only_when_it_leads_to_another_point(MapPointLinkLabel to, bool shown)
    {
        Rules.Set<MapPointLink>(MapPointLinkLabel.POINT_VILLAGE_02_01, r =>
        {
            r.ToMapPointLinkLabel = to;
            r.FlagLabel = FlagLabel.Flag_001;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.PointSetFlag = 0;
        });
        var exit = Point<MapJumpPoint>("POINT_VILLAGE_02_01", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        Assert.Equal(shown, exit.sceneObject.activeSelf);
        Assert.Equal(shown, exit.m_Collider!.enabled);
    }

    [Fact]
    public void An_event_point_whose_row_has_no_label_stays_hidden()
    {
        EventPointRow(popIcon: true);
        // Set edits the existing row, so the passing condition from the line above stays. The
        // missing label is then the only thing that can keep the point hidden.
        Rules.Set<EventPoint>(EventPointLabel.EVENT_POINT_001, r => r.EventPointLabel = EventPointLabel.NONE);
        var point = Point<MapEventPoint>("EVENT_POINT_001", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        Assert.False(point.sceneObject.activeSelf);
        Assert.False(point.m_Collider!.enabled);
    }

    [Fact]
    public void A_button_event_point_offers_itself_and_its_tap_autosaves_freezes_turns_and_disables_it()
    {
        EventPointRow(popIcon: true);
        EventListPasses(ScpLabel.MainEvent_001);
        // A box of size 4 lets the player stand a full unit from the centre and still be well
        // inside, which gives the turn towards the point a clear direction.
        var point = Point<MapEventPoint>("EVENT_POINT_001", new Vector3(5f, 0f, 0f), size: 4f);
        var icon = new SceneObject("EVENT_POINT_001_Icon");
        point.miniMapIcon = icon;
        Host.Step(2);
        Assert.True(icon.activeSelf);
        WalkTo(4f, 0f);
        Assert.Same(point, GlobalParam.activeEvent.Single());
        Assert.False(ScpController.I!.isEnable());   // entering alone starts nothing
        Player.OnMapOKButtonTap();
        Assert.True(Player.m_FreezeFlag);
        Assert.Equal((1f, 0f), m_Field.Facing);   // from (4, 0) towards the point at (5, 0)
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        // Checked before any frame is stepped: the tap itself disables the collider, hides the
        // icon and drops the point from the active events. The player's release comes later, when
        // the script ends.
        Assert.False(point.m_Collider!.enabled);
        Assert.False(icon.activeSelf);
        Assert.Empty(GlobalParam.activeEvent);
        Host.Step(5);
        Assert.False(Player.m_FreezeFlag);
    }

    [Fact]
    public void A_touch_point_ignores_the_player_walking_in_on_the_way_into_a_battle()
    {
        EventPointRow(popIcon: false);
        EventListPasses(ScpLabel.MainEvent_001);
        var scenes = Tavern.Content.FrameworkObjects.SceneChange(new SceneObject("SceneRoot"));
        var point = Point<MapEventPoint>("EVENT_POINT_001", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        // Set after the point is ready and before the player enters. The rows are those of a
        // working touch point, so the pending battle scene is the only reason for it to stay
        // quiet, and its collider stays enabled because it was not used.
        scenes.m_eNextScene = MapPlayerController.BATTLE_SCENE_NAME;
        WalkTo(5f, 0f);
        Assert.True(point.m_Collider!.enabled);
        Assert.False(Player.m_FreezeFlag);
        Assert.False(ScpController.I!.isEnable());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_event_object_is_used_only_while_its_panel_is_in_the_scene_and_stays_usable(bool panelShown, bool used)
    {
        ObjectShown();
        EventListPasses(ScpLabel.MainEvent_001);
        var chest = Point<MapEventObject>("EVENT_OBJECT_01", new Vector3(5f, 0f, 0f));
        var panel = Panel(chest);
        Host.Step(2);
        // Switched after set-up, so the object has to look at the panel's state when the player
        // enters and when it is tapped.
        panel.sceneObject.SetActive(panelShown);
        WalkTo(5f, 0f);
        Assert.Equal(used, GlobalParam.activeEvent.Contains(chest));
        // Called on the object itself, not through the player's OK button. The refusal must
        // therefore come from the object's own check and not merely from its absence among the
        // active events.
        chest.OnButtonTap();
        Assert.Equal(used, Player.m_FreezeFlag);
        Assert.Equal(used, MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        // An event object can be used again, so its collider stays on even after a tap that
        // started a script; a button event point switches its own off.
        Assert.True(chest.m_Collider!.enabled);
        WalkTo(0f, -5f);
        Assert.Empty(GlobalParam.activeEvent);
    }

    [Theory]
    [InlineData(1, -2f, 0f)]   // turns from (6, 0) to the player at (4, 0)
    [InlineData(0, 0f, 1f)]    // keeps its facing
    public void A_character_turns_to_the_player_when_talked_to_only_by_its_row(int autoDirect, float x, float y)
    {
        NpcShown(NpcLabel.NPC_01, ScpLabel.MainEvent_001);
        // A second edit of the same row: only AutoDirect changes, and the condition and script
        // from NpcShown remain.
        Rules.Set<Npc>(NpcLabel.NPC_01, r => r.AutoDirect = autoDirect);
        var chara = m_Field.Character("Speaker", new Vector3(6f, 0f, 0f));
        var point = Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f), size: 4f);
        point.charaController = chara;
        Host.Step(2);
        WalkTo(4f, 0f);
        // Gives a known facing of (0, 1) first, so that a character which does not turn can be
        // told from one that does.
        chara.SetDirect(eDirect.Up);
        Player.OnMapOKButtonTap();
        Assert.Equal((x, y), (chara.animator!.GetFloat("Direction_X"), chara.animator.GetFloat("Direction_Y")));
        // The player turns to the point at x = 5, giving 5 - 4 = 1. Had he turned to the character
        // at x = 6, this would read 2.
        Assert.Equal((1f, 0f), m_Field.Facing);
    }

    public static TheoryData<string> Kinds => new() { "npc", "object", "kitchen" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Hiding_a_point_hides_its_own_objects_and_its_volume_and_showing_brings_them_back(string kind)
    {
        MapEventBase point = kind switch
        {
            "npc" => Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f)),
            "object" => Point<MapEventObject>("EVENT_OBJECT_01", new Vector3(5f, 0f, 0f)),
            _ => Point<MapCookingPoint>("Kitchen", new Vector3(5f, 0f, 0f)),
        };
        var own = new SceneObject("Own", point.transform);
        // The point is held as its base type while colliderObject is set through each concrete
        // one, so a new kind needs an arm here as well as in the switch above.
        switch (point)
        {
            case MapNpcPoint npc: npc.colliderObject = own; break;
            case MapEventObject chest: chest.colliderObject = own; break;
            case MapCookingPoint kitchen: kitchen.colliderObject = own; break;
        }
        Host.Step(2);
        point.SetView(false);
        Assert.Equal((false, false, false), (point.sceneObject.activeSelf, own.activeSelf, point.m_Collider!.enabled));
        // The integer overload must act like the boolean one, with 1 meaning shown. No rows are
        // prepared, since both states are forced through SetView and not decided by a condition.
        point.SetView(1);
        Assert.Equal((true, true, true), (point.sceneObject.activeSelf, own.activeSelf, point.m_Collider.enabled));
    }

    [Fact]
    public void Disabling_a_point_while_its_panel_shows_hides_the_panel_at_once_and_the_point_is_no_longer_current()
    {
        NpcShown(NpcLabel.NPC_01);
        var point = Point<MapNpcPoint>("NPC_01", new Vector3(5f, 0f, 0f));
        var panel = Panel(point);
        Host.Step(2);
        WalkTo(5f, 0f);
        Assert.Same(point, GlobalParam.activeEvent.Single());
        // The point is current as soon as the player is inside, but its panel is given further
        // frames to open. The test needs it open, or hiding it would prove nothing.
        Host.Step(3);
        Assert.True(panel.m_Active);
        // No step follows, so the panel, the active list and the collider must all be settled when
        // SetEnable returns, while the player is still inside the box.
        point.SetEnable(0);
        Assert.False(panel.GetActive());
        Assert.Empty(GlobalParam.activeEvent);
        Assert.False(point.m_Collider!.enabled);
    }

    [Fact]
    public void A_jump_points_arrival_marker_is_hidden_from_the_start()
    {
        // authored inactive so that the marker is set before the point wakes, as a scene load does
        var exit = FieldFixture.Point<MapJumpPoint>("POINT_VILLAGE_02_02", new Vector3(8f, 0f, 0f), before: o =>
        {
            new SceneObject("Arrival", o.transform);
            o.SetActive(false);
        });
        exit.pointPosition = exit.transform.Find("Arrival")!.sceneObject;
        exit.sceneObject.SetActive(true);
        // Read without stepping the host, so the marker has to be hidden as the point wakes and
        // not in a later frame.
        Assert.False(exit.pointPosition.activeSelf);
    }

    [Fact]
    public void The_village_exits_timeout_freezes_the_player_until_its_script_ends()
    {
        LinkShown(MapPointLinkLabel.POINT_VILLAGE_02_02);
        GlobalParam.dungeonFlag = true;
        var exit = Point<MapJumpPoint>("POINT_VILLAGE_02_02", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        // Tapped directly while the player stands elsewhere: the timeout depends on dungeonFlag
        // and not on where he is. The freeze is checked before the script has had a frame in which
        // to end.
        exit.OnButtonTap();
        Assert.True(Player.m_FreezeFlag);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Host.Step(5);
        Assert.False(Player.m_FreezeFlag);
    }

    public static TheoryData<string> Autosavers => new() { "npc", "event point", "object", "exit", "kitchen", "farm" };

    [Theory]
    [MemberData(nameof(Autosavers))]
    public void A_points_autosave_is_a_plain_one_never_marked_as_the_ending(string kind)
    {
        // All the rows and the stock are prepared for each kind, which keeps the cases alike. Only
        // what belongs to the chosen point matters, such as one FOOD_02 for the farm, which is
        // disabled without stock.
        EventPointRow(popIcon: true);
        EventListPasses(ScpLabel.MainEvent_001);
        NpcShown(NpcLabel.NPC_01, ScpLabel.MainEvent_001);
        ObjectShown();
        LinkShown(MapPointLinkLabel.POINT_VILLAGE_02_01);
        GlobalParam.farmFoodList[(int)FoodLabel.FOOD_02].have = 1;
        var at = new Vector3(5f, 0f, 0f);
        MapEventBase point = kind switch
        {
            "npc" => Point<MapNpcPoint>("NPC_01", at),
            "event point" => Point<MapEventPoint>("EVENT_POINT_001", at),
            "object" => Point<MapEventObject>("EVENT_OBJECT_01", at),
            "exit" => Point<MapJumpPoint>("POINT_VILLAGE_02_01", at),
            "kitchen" => Point<MapCookingPoint>("Kitchen", at),
            _ => Point<MapFarmPoint>("FarmPoint", at),
        };
        // An event object refuses to be used without an active panel. Giving one to each kind lets
        // the same direct tap serve the whole theory.
        Panel(point);
        Host.Step(2);
        point.OnButtonTap();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        // The flag is read back from the stored slot header, so this checks what was written with
        // the save and not a value still held in memory by the point.
        Assert.False(MSaveLoad.LoadSlotHeader().header![GlobalDefine.SAVE_AUTO_SLOT].ending);
    }
}
