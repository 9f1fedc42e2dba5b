using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The battle screen at the console: a battle asked for by the field, up to the party's command input.</summary>
public sealed class TypedBattleTests : TypedTestBase
{
    [Fact]
    public void The_party_s_command_input_lists_its_commands_by_caption_and_back_leaves_it_as_it_was()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        StartMeadowBattle(road);
        var lines = new Queue<string>(["back", "where"]);
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : lines.Dequeue(), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 3000);

        Assert.False(frontEnd.ScriptFailed);
        Assert.Equal(BattleState.PLAYER, BattleManager.I!.GetState());
        // both sides: Lio's level, HP and MP from his status window, the foe's gauge; whose turn; the target's name
        const string Screen = "== Battle ==\n  Lio: Lv 1, HP 120/120, MP 30/30\n  Meadow Hopper: HP 100%\n  Thorn Sprout: HP 100%\n  (Lio's turn: the battle waits for a command)\n"
                              + "  Meadow Hopper\n  Info\n  [1] <\n  [2] >\n  [3] Attack\n"
                              + "  [4] Skill\n  [5] Item\n  [6] Defend\n  [7] Escape\n  [8] All attack\n  [9] Auto\n";
        int at = After(0, Screen);
        // the Back key leaves the command input as it was: the field's frozen player takes no menu
        at = After(at, "[1-9] > (back)\n(\"back\" changed nothing on this screen)\n" + Screen);
        at = After(at, "[1-9] >   scene: Battle (loaded: AssetBundleSystem, CommonSystem, Battle)\n  player: 23.5, 0, 9 (frozen)\n");
        // the battle has no places to walk to, nor a pad
        Assert.DoesNotContain("places", Shown[at..]);
        Assert.DoesNotContain("pad:", Shown[at..]);
    }

    [Fact]
    public void An_attack_prints_its_actor_and_its_figure_and_the_foe_s_turn_and_blow_follow_with_theirs()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // Lio's strike on the hopper; then the sprout's turn
        StartMeadowBattle(road);
        var lines = new Queue<string>(["Attack", "wait 600"]);
        // the hopper's maximum as the battle starts: its boost raises it later
        int hopperMax = 0;
        var frontEnd = new HostFrontEnd(() =>
        {
            if (hopperMax == 0) hopperMax = MCharaParam.GetParam(BattleManager.I!.enemyList[0], CharaParamType.HpMax);
            return lines.Count == 0 ? null : lines.Dequeue();
        }, m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 6000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        var manager = BattleManager.I!;
        var lio = manager.playerList[0];
        var hopper = manager.enemyList[0];
        // his command input names him; his strike's toast names him, its popup names the hopper and the damage
        int at = After(0, "  (Lio's turn: the battle waits for a command)\n");
        at = After(at, "(tap: Attack)\n* Lio attacks!\n* Meadow Hopper: ");
        int struck = Figure(at, " damage\n");
        // the sprout's turn: its toast, its blow on Lio, then the hopper's boost and the heal it brings
        at = After(at, "* Thorn Sprout attacks!\n* Lio: ");
        int hit = Figure(at, " damage\n");
        at = After(at, "* Meadow Hopper: Boost\n* Meadow Hopper: ");
        int healed = Figure(at, " HP healed\n");
        // each figure is what the battler's HP did, and both sides show it; the battle waits for Lio again
        Assert.Equal(120 - hit, lio.saveParam.hpNow);
        Assert.Equal(hopperMax - struck + healed, hopper.saveParam.hpNow);
        int percent = (int)MathF.Round(100f * hopper.saveParam.hpNow / MCharaParam.GetParam(hopper, CharaParamType.HpMax));
        After(at, $"== Battle ==\n  Lio: Lv 1, HP {120 - hit}/120, MP 30/30\n  Meadow Hopper: HP {percent}%\n  Thorn Sprout: HP 100%\n"
                  + "  (Lio's turn: the battle waits for a command)\n");
        Assert.Equal(BattleState.PLAYER, manager.GetState());
    }

    [Fact]
    public void A_script_that_starts_a_battle_leaves_the_player_to_the_battle_with_no_word_that_he_stays_frozen()
    {
        using var road = RoadFrom(MainRoadStage.DayChange);
        road.To(MainRoadStage.Dungeon);
        // no encounter on the way: every roll is 99
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [99] };
        random.Initialize(0);
        road.WalkTo(4f, 21f);
        road.host.RunUntil(() => GlobalParam.activeEvent.Count > 0 && GlobalParam.activeEvent[^1].name == "EVENT_POINT_149", 60);
        // the stag's warning tapped through, its first choice taken; the battle's first screen ends the lines
        var frontEnd = new HostFrontEnd(() =>
        {
            if (BattleManager.IsActive(false)) return null;
            if (SelectWindowController.I!.GetListMax() == 2) return "6";
            return ScpController.I!.isEnable() ? "tap" : "OK";
        }, m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 3000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        // the warning's lines wait for a tap; the question waits for its answer
        int at = After(0, "  [5] Heal\n  (a message: tap to go on)\n[1-5] > (tap: the screen)\n");
        at = After(at, "  [6] Face it\n  [7] Not now\n[1-7] > (tap: [6] Face it)\n");
        at = After(at, "(the event script ended with the code BATTLE)\n");
        After(at, "== Battle ==\n  Lio: Lv 1, HP 120/120, MP 30/30\n  Elder Stag: HP 100%\n");
        Assert.DoesNotContain("stays frozen", Shown);
    }

    // The meadow's pair with the member first on the line: no back attack (50 of 100 is no ambush); Lio r 3, halved by
    // his eat ability.
    private static void StartMeadowBattle(MainRoad road)
    {
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [50, 0, 50, 10, 1, 50, 90, 3, 50, 77] };
        random.Initialize(0);
        MCharaParam.GetForceCharaInfo(0)!.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_072;
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
    }

    // the whole number written from here up to the end given
    private int Figure(int from, string end)
    {
        int stop = Shown.IndexOf(end, from, StringComparison.Ordinal);
        Assert.True(stop > from, $"no figure before \"{end}\" at {from}: {Shown[from..]}");
        return int.Parse(Shown[from..stop], System.Globalization.CultureInfo.InvariantCulture);
    }
}
