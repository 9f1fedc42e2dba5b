using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>
/// Finding the way in the village at the console: a stick that misses its point is told and the game goes on, go walks
/// to the places where names, in either pad mode; the pad says whether the stick is there, and a menu takes no stick.
/// </summary>
public sealed class TypedWayTests : TypedTestBase
{
    private static readonly string[] Lines =
    [
        "y", "Touch the screen", "New Game", "tap", "tap", "tap", "tap", "tap", "tap",
        // up and to the left from the tavern's door passes above the register point
        "stick -0.7 0.7 EVENT_POINT_001", "where", "go Nowhere", "go event_point_001", "go EVENT_POINT_001",
        // the tap mode hides the stick; go still walks, as a tap on the ground would
        "Pad", "stick 0 -0.9 30", "go NPC_01", "Pad",
        "Menu", "stick 0 -0.9 30", "back", "go CookingPoint_Kitchen", "OK",
    ];

    [Fact]
    public void A_missed_stick_is_told_and_go_walks_to_the_places_where_names_in_either_pad_mode()
    {
        using var run = Boot();
        var queue = new Queue<string>(Lines);
        var frontEnd = new HostFrontEnd(() => queue.Count == 0 ? null : queue.Dequeue(), m_Out, false);
        run.host.Runtime.Systems.Add(frontEnd);
        run.RunUntil(() => run.host.QuitRequested, 20000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        Assert.Empty(queue);
        // the stick's miss: said, and the field asked again
        int at = After(0, "(stick: -0.7, 0.7 until EVENT_POINT_001)\n");
        at = After(at, $"(the stick never brought the player to EVENT_POINT_001 within {HostFrontEnd.StickFrames} frames)\n== VILLAGE_01 ==\n");
        at = After(at, "  points: none\n");
        at = After(at, "  places (go PLACE walks there):\n");
        at = After(at, "    EVENT_POINT_001 ");
        at = After(at, "> (no place \"Nowhere\" here; the places are ");
        // a name in another case is the same place
        at = After(at, "> (go: EVENT_POINT_001, ");
        at = After(at, "> (go: the player already stands in EVENT_POINT_001)\n");
        // the pad's tap mode: the stick is hidden, a stick line says so, and go walks to Voze
        at = After(at, "> (tap: Pad)\n(the pad: the stick is hidden, the ground takes taps; go PLACE walks the player)\n");
        at = After(at, "> (the stick is hidden: the pad is in its tap mode (Pad shows the stick again); go PLACE walks the player)\n");
        at = After(at, "> (go: NPC_01, ");
        at = After(at, "> (tap: Pad)\n(the pad: the stick is there; stick lines walk the player)\n");
        // the menu holds the player: no stick there
        at = After(at, "> (tap: Menu)\n");
        at = After(at, "> (the player cannot walk now: the screen holds him (its buttons or back give him back))\n");
        at = After(at, "> (go: CookingPoint_Kitchen, ");
        After(at, "  [1] Cook from Recipe\n  [2] Free Cooking\n");
        Assert.Equal(PAD_MODE.JOY_STICK, GlobalParam.saveSystem.padMode);
        Assert.Contains(run.host.Log.Entries, e => e.Message.StartsWith("host: the player walked to NPC_01 in ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_walk_the_game_takes_the_player_from_ends_there_and_the_next_screen_takes_a_line()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var lines = new Queue<string>(["go NPC_02", "where"]);
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : lines.Dequeue(), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.run.RunUntil(() => Shown.Contains("(go: NPC_02, "), 600);
        road.run.Step(30);
        // as a point that runs at once or a script would: the player held on the way
        road.player.MoveStop(true);
        road.run.Step(3);
        Assert.Contains("(the walk to NPC_02 ended: the game holds the player now)\n", Shown);
        road.player.SetFreezeFlag(false);
        road.run.RunUntil(() => road.host.QuitRequested, 600);

        Assert.False(frontEnd.ScriptFailed, Shown);
        Assert.Empty(lines);
        Assert.Contains("ended: the game holds the player now)\n== VILLAGE_01 ==\n", Shown);
        // he walked some way towards the shopkeeper, on the left, and no further
        Assert.True(road.player.transform.position.x < 23f, Shown);
        Assert.DoesNotContain(GlobalParam.activeEvent, p => p.IsAlive() && p.name == "NPC_02");
    }
}
