using Tavern.Host;
using Tavern.TestSupport;

namespace Tavern.Host.Tests;

/// <summary>A lost battle at the console: the two questions by caption, Back on each, the revive, the result's panels.</summary>
public sealed class TypedDefeatTests : TypedTestBase
{
    [Fact]
    public void A_defeat_is_answered_by_caption_revived_and_won_with_the_result_s_panels_shown()
    {
        using var road = RoadFrom(MainRoadStage.Village);
        var steps = new Queue<Func<string?>>();
        steps.Enqueue(() =>
        {
            // the stag's blow downs the party
            var manager = BattleManager.I!;
            foreach (var c in manager.playerList)
            {
                c.saveParam.hpNow = 0;
                MBattle.DeadCheck(manager.enemyList[0], c, true, true);
            }
            MBattle.BattleEndCheck(true);
            return "wait 10";
        });
        foreach (var line in new[] { "back", "Revive", "back", "Revive", "Yes" }) steps.Enqueue(() => line);
        steps.Enqueue(() =>
        {
            // the party fights on; the stag falls
            var manager = BattleManager.I!;
            var stag = manager.enemyList[0];
            stag.saveParam.hpNow = 0;
            MBattle.DeadCheck(manager.playerList[0], stag, true, true);
            MBattle.BattleEndCheck(true);
            return "wait 10";
        });
        for (int i = 0; i < 8; i++) steps.Enqueue(() => BattleManager.IsActive(false) ? "1" : null);
        road.player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_F01);
        road.host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.ACTIVE_WAIT, 1500);
        var frontEnd = new HostFrontEnd(() => steps.Count == 0 ? null : steps.Dequeue()(), m_Out, false);
        road.host.Runtime.Systems.Add(frontEnd);
        road.host.RunUntil(() => road.host.QuitRequested, 6000);

        Assert.False(frontEnd.ScriptFailed, Shown);
        const string First = "  The party fell...\n  Jewels\n  100\n  [1] Revive\n  [2] Retry\n  [3] Title\n";
        const string Second = "  Revive the whole party for 10 jewels?\n  Jewels\n  100\n  →\n  90\n  [1] Yes\n  [2] No\n";
        int at = After(0, First);
        // Back on the first question keeps it; on the second it answers No and the first comes again
        at = After(at, "[1-3] > (back)\n");
        at = After(at, First + "[1-3] > (tap: Revive)\n");
        at = After(at, Second + "[1-2] > (back)\n");
        at = After(at, First + "[1-3] > (tap: Revive)\n");
        at = After(at, Second + "[1-2] > (tap: Yes)\n");
        // the party stands again at full HP, at its command input
        at = After(at, "== Battle ==\n  Lio: Lv 1, HP 120/120, MP 30/30\n  Elder Stag: HP 100%\n");
        at = After(at, "  [1] Attack\n");
        // the victory's toast; the result's panels, each slid in, with the new skill's
        at = After(at, "* Victory!\n== Battle ==\n");
        at = After(at, "  Battle Result\n  Spoils\n  Ingredients\n  Boar Meat\n  New!\n  1\n  Equipment\n  Leather Vest\n  New!\n  1\n"
                       + "  EP Gained\n  Might EP\n  20\n  Craft EP\n  10\n  Arcana EP\n  10\n  Spirit EP\n  10\n  Fortune EP\n  5\n"
                       + "  Learned a new skill!\n  Mince\n  [1] Tap\n");
        After(at, "== VILLAGE_01 ==\n");
        Assert.Equal(90, GlobalParam.jewel);
    }
}
