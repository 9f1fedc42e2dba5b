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

    private void NpcShown(NpcLabel label, ScpLabel script = ScpLabel.NONE) => Rules.Set<Npc>(label, r =>
    {
        r.FlagLabel = FlagLabel.Flag_001;
        r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
        r.NpcSetFlag = 0;
        r.EventListLabel = EventListLabel.NONE;
        r.SCPFile = script;
    });

    private void WalkTo(float x, float z)
    {
        Player.SetWarp(x, 0f, z);
        Host.Step(3);
    }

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
        Host.Step(2);
        Assert.Equal(shown, point.sceneObject.activeSelf);
        Assert.Equal(shown, point.m_Collider!.enabled);
    }

    [Fact]
    public void A_point_without_a_row_stays_hidden_and_logs_its_name()
    {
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
        var wide = Point<MapNpcPoint>("NPC_01", new Vector3(6f, 0f, 0f), size: 6f);
        Host.Step(2);
        var narrow = Point<MapNpcPoint>("NPC_02", new Vector3(6f, 0f, 0f), size: 1f);
        Host.Step(2);
        WalkTo(6f, 0f);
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
            r.LogicalOperation = [LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02, LogicalOperationLabel.LOGICAL_02];
            r.SCPFile = ScpLabel.MainEvent_001;
        });
        var point = Point<MapEventPoint>("EVENT_POINT_001", new Vector3(5f, 0f, 0f));
        Host.Step(2);
        WalkTo(5f, 0f);
        Assert.False(point.m_Collider!.enabled);
        Assert.False(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));   // no autosave on touch
        Host.Step(5);
        Assert.False(Player.m_FreezeFlag);
        WalkTo(0f, -5f);
        WalkTo(5f, 0f);
        Assert.False(ScpController.I!.isEnable());
        Assert.False(Player.m_FreezeFlag);

        point.Initialize();
        Assert.True(point.m_Collider.enabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_village_exits_play_the_timeout_script_once_the_days_outing_is_made(bool outing, bool timeout)
    {
        Rules.Set<MapPointLink>(MapPointLinkLabel.POINT_VILLAGE_02_01, r =>
        {
            r.FlagLabel = FlagLabel.Flag_001;
            r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
            r.PointSetFlag = 0;
        });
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
}
