using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>The battle's item list at the console: the rows by caption, the two taps, the confirm button and Back.</summary>
public sealed class TypedBattleListTests : TypedTestBase
{
    [Fact]
    public void The_item_list_is_typed_by_caption_back_steps_out_and_the_tonic_is_confirmed_on_the_hurt_member()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        // no back attack and the member first on the line (see the command input at the console)
        var random = RandomTableManager.I!;
        random.randomTable = new RandomTable { ParamTable = [50, 0, 50, 10, 1, 50, 90, 3, 50, 77] };
        random.Initialize(0);
        var lio = MCharaParam.GetForceCharaInfo(0)!;
        lio.saveParam.eatAbility = EatAbilityLabel.EAT_ABILITY_072;
        lio.saveParam.hpNow = 50;
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_01, 2 - MItem.GetInfo(ItemLabel.ITEM_01).have);
        MItem.AddItem(ITEM_TYPE.ITEM, (int)ItemLabel.ITEM_08, 1 - MItem.GetInfo(ItemLabel.ITEM_08).have);
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_001);
        // the first tap on the highlighted tonic takes it; Back from the target goes back to the list, Back again to the commands
        var lines = new Queue<string>(["Item", "Wake-up Bell", "Herb Tonic", "Herb Tonic", "back", "back", "Item", "Herb Tonic", "Confirm"]);
        var frontEnd = new HostFrontEnd(() => lines.Count == 0 ? null : Typed(lines.Dequeue()), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 6000);
        Assert.False(frontEnd.ScriptFailed, Shown);

        // the list with the first row's info, its rows by caption
        int at = After(0, "(tap: Item)\n== Battle ==\n");
        // the commands' panel has slid away: the list's rows alone
        at = After(at, "  Items\n  Owned\n  2\n  1\n  No.001\n  Recovery\n  Single\n  HP 30%\n  Restores 30% of maximum HP.\n  [1] Herb Tonic\n  [2] Wake-up Bell\n");
        at = After(at, "(tap: Wake-up Bell)\n== Battle ==\n");
        at = After(at, "  No.008\n  Recovery\n  Single\n  HP 30%\n  Wakes a fallen ally with 30% HP.\n  [1] Herb Tonic\n  [2] Wake-up Bell\n");
        // the tonic taken: the target's name and the confirm button alone
        at = After(at, "(tap: Herb Tonic)\n");
        at = After(at, "(tap: Herb Tonic)\n== Battle ==\n" + Sides(50) + "  (Lio's turn)\n  Lio\n  Info\n  [1] Confirm\n");
        at = After(at, "(back)\n== Battle ==\n");
        at = After(at, "  Restores 30% of maximum HP.\n  [1] Herb Tonic\n  [2] Wake-up Bell\n");
        at = After(at, "(back)\n== Battle ==\n" + Sides(50) + "  (Lio's turn: the battle waits for a command)\n  Meadow Hopper\n  Info\n  [1] <\n  [2] >\n  [3] Attack\n");
        // confirmed: 30 % of his 120 HP, and his next turn
        // the item's toast and the heal's popup over him, then his HP in his line
        at = After(at, "(tap: Confirm)\n* Herb Tonic\n* Lio: 36 HP healed\n");
        After(at, "== Battle ==\n" + Sides(86));
        Assert.Equal(36 + 50, lio.saveParam.hpNow);
        Assert.Equal(1, MItem.GetInfo(ItemLabel.ITEM_01).have);
    }

    // the enemies stand still on the line once the tonic is confirmed, so the next turn is Lio's again
    private static string Typed(string line)
    {
        if (line == "Confirm")
            foreach (var e in BattleManager.I!.enemyList) e.weitSped = 0f;
        return line;
    }

    // Lio's status window with his HP, and the two foes' full gauges
    private static string Sides(int hp) => $"  Lio: Lv 1, HP {hp}/120, MP 30/30\n  Meadow Hopper: HP 100%\n  Thorn Sprout: HP 100%\n";
}
