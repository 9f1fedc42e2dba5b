/*
 * Drives the kitchen and the farm's harvest point through the player's OK button, then checks that
 * control returns to the player. Tests fill the shared GlobalParam stock, place a point, step the
 * host so that it sets itself up, warp the player in and tap. The observable state is the same
 * throughout: the player's freeze flag, the minimap's visibility, the escape callback and the
 * autosave slot. The hand-back theory brings the player to a stop in several ways and then runs
 * one common set of checks, so a new way of stopping him needs only a name in HandBacks and a
 * matching case.
 */
using static Tavern.Game.Tests.script.ScriptFixture;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The kitchen and the farm's harvest point, and every way control comes back to the walking player: after each
/// the player walks and the Back key opens the field menu.
/// </summary>
public sealed class CookingAndFarmPointTests : IDisposable
{
    private readonly FieldFixture m_Field = new();
    private readonly SceneObject m_MiniMap = new("MiniMap");

    public CookingAndFarmPointTests()
    {
        new SceneObject("ScpController").AddComponent<ScpController>();
        // The minimap stands for the interface in these tests: it is switched off while a popup or
        // stock list is open and must be on again after a hand-back.
        GlobalParam.objectSet.miniMapObject = m_MiniMap;
        Host.Step();
    }

    public void Dispose() => m_Field.Dispose();

    private TestHost Host => m_Field.Host;
    private MapPlayerController Player => m_Field.Player;

    private static T Point<T>(string name, Vector3 at) where T : MapEventBase, new() => FieldFixture.Point<T>(name, at);

    // the sparkle is authored shown; the point hides it until there is stock
    private static MapFarmPoint Farm(Vector3 at) => FieldFixture.Point<MapFarmPoint>("FarmPoint", at,
        before: o => new SceneObject("FarmPoint_Sparkle", o.transform));

    /// <summary>
    /// Warps instead of walking, then steps three frames so that the warp and the trigger entry or
    /// exit it causes are both done before the caller asserts.
    /// </summary>
    private void WalkTo(float x, float z)
    {
        Player.SetWarp(x, 0f, z);
        Host.Step(3);
    }

    private void Stock(FoodLabel food, int have) => GlobalParam.farmFoodList[(int)food].have = have;

    [Fact]
    public void The_farm_point_lists_the_stock_with_a_count_in_table_order_and_sparkles_and_opens_only_with_stock()
    {
        // Filled out of table order and with one explicit zero, so the expected list of FOOD_02
        // then FOOD_09 proves both the ordering and that a count of 0 is left out.
        Stock(FoodLabel.FOOD_09, 4);
        Stock(FoodLabel.FOOD_02, 1);
        Stock(FoodLabel.FOOD_05, 0);
        var farm = Farm(new Vector3(5f, 0f, 0f));
        farm.effectObject = farm.transform.Find("FarmPoint_Sparkle")!.sceneObject;
        Host.Step(2);
        Assert.Equal(new[] { (FoodLabel.FOOD_02, 1), (FoodLabel.FOOD_09, 4) }, farm.m_FoodList.Select(f => (f.label, f.have)));
        Assert.True(farm.effectObject.activeSelf);
        WalkTo(5f, 0f);
        Assert.Same(farm, GlobalParam.activeEvent.Single());

        // the stock taken, the stock list sets the point up again: still there, but neither sparkle nor button
        Stock(FoodLabel.FOOD_09, 0);
        Stock(FoodLabel.FOOD_02, 0);
        // Called directly, with no frame stepped before the checks. Setting up again must itself
        // drop the point from the active events, since the player is still standing inside and no
        // trigger exit has happened.
        farm.Initialize();
        Assert.Empty(farm.m_FoodList);
        Assert.True(farm.sceneObject.activeSelf);
        Assert.False(farm.effectObject.activeSelf);
        Assert.False(farm.m_Collider!.enabled);
        Assert.Empty(GlobalParam.activeEvent);
        // Leaves and comes back because a point is offered on entry. With its collider disabled,
        // the second entry must go unnoticed.
        WalkTo(0f, -5f);
        WalkTo(5f, 0f);
        Assert.Empty(GlobalParam.activeEvent);
    }

    [Fact]
    public void A_farm_sparkle_authored_shown_is_hidden_until_the_point_finds_stock()
    {
        var o = new SceneObject("FarmPoint");
        var sparkle = new SceneObject("Sparkle", o.transform);
        o.AddComponent<BoxCollider>().isTrigger = true;
        // A component wakes when its object becomes active, so the object is kept inactive until
        // effectObject is assigned. The check follows activation without a frame, so the hiding
        // has to happen on waking.
        o.SetActive(false);
        var farm = o.AddComponent<MapFarmPoint>();
        farm.effectObject = sparkle;
        o.SetActive(true);
        Assert.False(sparkle.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_kitchen_is_always_there_and_opens_the_cooking_popup_with_the_player_frozen_and_the_interface_hidden(bool screen)
    {
        // Without the screen the point still autosaves and turns the player, but it can only log
        // that the menu is missing. The theory therefore checks the save and the facing before it
        // branches.
        var menu = screen ? new SceneObject("CookingMenu").AddComponent<CookingMenu_Controller>() : null;
        if (screen) Tavern.Content.MenuWidgetObjects.ButtonMenu(Tavern.Content.FrameworkObjects.MakeCanvas("Popups", 50));
        var kitchen = Point<MapCookingPoint>("Kitchen", new Vector3(0f, 0f, 4f));
        Host.Step(2);
        Assert.True(kitchen.sceneObject.activeSelf);
        WalkTo(0f, 3.5f);
        Player.OnMapOKButtonTap();
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        Assert.Equal((0f, 0.5f), m_Field.Facing);   // turned to the kitchen, half a unit ahead
        if (screen)
        {
            Assert.True(menu!.GetView());
            Assert.True(Player.m_FreezeFlag);
            Assert.False(m_MiniMap.activeSelf);
            Assert.Equal((GlobalDefine.CallbackDefault)menu.OnCancel, GlobalParam.escapeCallback);   // the popup takes the Back key
        }
        else
        {
            Assert.Contains(Host.Log.Entries, e => e.Message.Contains("the cooking menu is not in the scene"));
        }
    }

    [Fact]
    public void The_farm_point_opens_the_stock_list_for_itself()
    {
        // Stock is needed before the point is set up, because an empty point disables its collider
        // and could not be tapped.
        Stock(FoodLabel.FOOD_01, 3);
        var list = new SceneObject("FarmStock").AddComponent<Farm_StockListObject>();
        var farm = Farm(new Vector3(4f, 0f, 0f));
        Host.Step(2);
        WalkTo(3.5f, 0f);
        Player.OnMapOKButtonTap();
        Assert.Same(farm, list.m_MapFarmPoint);
        Assert.True(Player.m_FreezeFlag);
        Assert.False(m_MiniMap.activeSelf);
        Assert.True(MSaveLoad.HoldsSave(GlobalDefine.SAVE_AUTO_SLOT));
        // The facing is the plain difference between the positions, not normalised: 4 - 3.5 gives
        // 0.5 on x.
        Assert.Equal((0.5f, 0f), m_Field.Facing);
    }

    /// <summary>
    /// These names are matched literally by the switch in the test below. A name without its own
    /// case falls to the default branch, which cuts off "a script ending " and uses the rest as the
    /// script's end code.
    /// </summary>
    public static TheoryData<string> HandBacks => new()
    {
        "a tap that starts nothing",
        "a script ending END",
        "a script ending END_DAY_FLAG",
        "a script ending END_DAY",
        "the kitchen without its popup",
        "the farm point without its stock list",
        "no to the world map",
    };

    [Theory]
    [MemberData(nameof(HandBacks))]
    public void After_each_hand_back_the_player_walks_and_the_back_key_opens_the_field_menu(string handBack)
    {
        int callbacks = 0;
        switch (handBack)
        {
            case "a tap that starts nothing":
                // The row's condition passes, so the point is there to be tapped, but with neither
                // an event list nor a script the tap has nothing to start.
                m_Field.Rules.Set<Npc>(NpcLabel.NPC_01, r =>
                {
                    r.FlagLabel = FlagLabel.Flag_001;
                    r.ComparisonOperationLabel = ComparisonOperationLabel.COMPL_01;
                    r.NpcSetFlag = 0;
                    r.EventListLabel = EventListLabel.NONE;
                    r.SCPFile = ScpLabel.NONE;
                });
                var npc = new SceneObject("NPC_01");
                npc.AddComponent<BoxCollider>().isTrigger = true;
                var relay = npc.AddComponent<MapEventCollider>();
                var point = npc.AddComponent<MapNpcPoint>();
                // The object is assembled by hand here, so the collider's enter event has to be
                // wired to the point or the point would never learn of the player. No warp
                // follows, so reaching it depends on where the player starts.
                relay.m_PlayerTriggerEnter.AddListener(point.OnPlayerTriggerEnter);
                Host.Step(2);
                Player.OnMapOKButtonTap();
                break;
            case "the kitchen without its popup":
                Point<MapCookingPoint>("Kitchen", Vector3.zero);
                Host.Step(2);
                Player.OnMapOKButtonTap();
                break;
            case "the farm point without its stock list":
                Stock(FoodLabel.FOOD_01, 3);
                Farm(Vector3.zero);
                Host.Step(2);
                Player.OnMapOKButtonTap();
                break;
            case "no to the world map":
                // Recreates the state an open world map question leaves behind, the player stopped
                // and no escape callback, so that answering no has something to undo.
                Player.MoveStop(true);
                GlobalParam.escapeCallback = null;
                Player.OnWorldMapDialog(false);
                break;
            default:
                // as a point starts its script: the player stopped, the Back key taken
                Player.MoveStop(true);
                GlobalParam.escapeCallback = null;
                string end = handBack["a script ending ".Length..];
                // The callback both counts and releases the player. It runs for END alone, so
                // after END_DAY and END_DAY_FLAG the player must be released by another route,
                // which the common checks below cover.
                ScpController.I!.SetData(Script(B("scp _ " + end)), () =>
                {
                    callbacks++;
                    Player.OnSetFreezeFlagEnd();
                });
                break;
        }
        Host.Step(3);
        Assert.False(Player.m_FreezeFlag);
        Assert.True(m_MiniMap.activeSelf);
        // The cast turns the method group into a delegate that can be compared. Delegates are
        // equal when target and method match, so this also ties the callback to this very player.
        Assert.Equal((GlobalDefine.CallbackDefault)Player.OnMapMenuButtonTap, GlobalParam.escapeCallback);
        // the end callback belongs to the plain end only
        Assert.Equal(handBack == "a script ending END" ? 1 : 0, callbacks);

        var from = m_Field.Position;
        m_Field.HoldStick(0.5f, 0f);
        Host.Step(2);
        Assert.Equal(from.x + 0.8f, m_Field.Position.x, 3);   // the stick walks 4 a second: two frames of 0.1 s
        // The stick is let go before Back is pressed, so the player stays put and the position
        // stored for the menu can be compared with his own.
        m_Field.HoldStick(0f, 0f);

        Host.PressBack();
        Host.Step();
        Assert.True(Player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        Assert.Equal(m_Field.Position, GlobalParam.playerPosition);
    }

    [Theory]
    [InlineData("END_DAY_FLAG")]
    [InlineData("END_DAY")]
    public void A_day_code_while_the_day_change_runs_leaves_the_field_to_the_day_change(string end)
    {
        // The only difference from the hand-back cases is a running day change. The script still
        // ends, but the player stays frozen, Back stays unassigned and the end callback is not
        // called, so that the field does not come alive in the middle of the change.
        new SceneObject("DayChange").AddComponent<DayChange_Controller>().m_DayChangeRunning = true;
        Player.MoveStop(true);
        GlobalParam.escapeCallback = null;
        int callbacks = 0;
        ScpController.I!.SetData(Script(B("scp _ " + end)), () => callbacks++);
        Host.Step(3);
        Assert.False(ScpController.I.isEnable());
        Assert.True(Player.m_FreezeFlag);
        Assert.Null(GlobalParam.escapeCallback);
        Assert.Equal(0, callbacks);
    }
}
