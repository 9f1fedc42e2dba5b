using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The battle screen at the console: a battle asked for by the field, up to the party's command input.</summary>
public sealed class TypedBattleTests : FlowTestBase
{
    private readonly StringWriter m_Out = new();

    private string Shown => m_Out.ToString().ReplaceLineEndings("\n");

    [Fact]
    public void The_party_s_command_input_lists_its_commands_by_caption_and_back_leaves_it_as_it_was()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // no back attack and the member first on the line: 50 of 100 is no ambush; Lio r 3, halved by his eat ability
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [50, 0, 50, 10, 1, 50, 90, 3, 50, 77] };
        random.Initialize(0);
        MCharaParam.GetForceCharaInfo(0)!.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_072;
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        var lines = new Queue<string>(["back", "where"]);
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : lines.Dequeue(), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 3000);

        Assert.False(frontEnd.ScriptFailed);
        Assert.Equal(BattleState.PLAYER, BattleManager.I!.GetState());
        // Lio's level, HP and MP in his status window, the target's name
        const string Screen = "== Battle ==\n  1\n  120\n  30\n  Meadow Hopper\n  Info\n  [1] <\n  [2] >\n  [3] Attack\n"
                              + "  [4] Skill\n  [5] Item\n  [6] Defend\n  [7] Escape\n  [8] All attack\n  [9] Auto\n";
        int at = After(0, Screen);
        // the Back key leaves the command input as it was: the field's frozen player takes no menu
        at = After(at, "[1-9] > (back)\n(\"back\" changed nothing on this screen)\n" + Screen);
        at = After(at, "[1-9] >   scene: Battle (loaded: AssetBundleSystem, CommonSystem, Battle)\n  player: 23.5, 0, 9 (frozen)\n");
        // the battle has no places to walk to, nor a pad
        Assert.DoesNotContain("places", Shown[at..]);
        Assert.DoesNotContain("pad:", Shown[at..]);
    }

    private int After(int from, string part)
    {
        int i = Shown.IndexOf(part, from, StringComparison.Ordinal);
        Assert.True(i >= 0, $"not shown after position {from}: {part}\n--- shown from there:\n{Shown[from..]}");
        return i + part.Length;
    }
}
