namespace Tavern.Game.Tests.battle.flow;

/// <summary>The steps the defeat flows share: the stag's battle from the field, the party's fall, the two questions.</summary>
internal static class BattleLoseFlow
{
    public const string Panels = "BattleCanvas/Vibration/";
    public const string First = "BattleCanvas/BattleGameOverDialog1/Panel/Window/";
    public const string Second = "BattleCanvas/BattleGameOverDialog2/Panel/Window/";

    /// <summary>The Elder Stag's battle begun from the field and its line running.</summary>
    public static BattleManager StartStag(TestHost host, MapPlayerController player)
    {
        // as the glade's script starts it: its end event and the wood's background
        player.StartBattle(EnemyUnitLabel.ENEMY_UNIT_F01, EventListLabel.EVENT_LIST_031, "bg_forest");
        host.RunUntil(() => BattleManager.IsActive(false) && BattleManager.I!.GetState() == BattleState.ACTIVE_WAIT, 1500);
        return BattleManager.I!;
    }

    /// <summary>Every member falls to the stag and the end check finds nobody standing; the first question is up.</summary>
    public static void PartyFalls(TestHost host, BattleManager manager)
    {
        var stag = manager.enemyList.Single();
        foreach (var c in manager.playerList)
        {
            c.saveParam.hpNow = 0;
            MBattle.DeadCheck(stag, c, true, true);
        }
        MBattle.BattleEndCheck(true);
        host.RunUntil(() => manager.GetState() == BattleState.LOSE, 60);
        host.RunUntil(() => BattleGameOverDialog1.I!.isEnable(), 300);
    }

    /// <summary>A choice of the first question confirmed with Yes.</summary>
    public static void Choose(TestHost host, string button)
    {
        host.Tap(First + button);
        host.RunUntil(() => BattleGameOverDialog2.I!.isEnable(), 60);
        host.Tap(Second + "YesButton");
    }

    /// <summary>What the stores hold: the twelve slots, the slot headers and the device-wide record.</summary>
    public static string[] Stores()
    {
        var keys = Enumerable.Range(0, MSaveLoad.SLOT_NUM).Select(MSaveLoad.SlotStoreName)
            .Append(MSaveLoad.HEADER_STORE).Append(MSaveLoad.OPTION_STORE);
        return keys.Select(k => k + "=" + Prefs.Current.GetString(k)).ToArray();
    }
}
