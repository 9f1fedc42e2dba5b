/// <summary>
/// The ways on after a defeat: the jewel spend and the revive of the whole party on the spot, and the retry,
/// which loads the state saved when the battle began and keeps the battle's parameters and the field position.
/// </summary>
public static class MBattleLose
{
    private const float REVIVE_LINE_WAIT = 450f;

    /// <summary>
    /// Spends the revive price; true only when the wallet really went down by it. The wallet answers no
    /// failure of its own, so its balance is read back.
    /// </summary>
    public static bool SpendRevive()
    {
        int price = GlobalDefine.BATTLE_GAME_OVER_JEWEL;
        if (!Vorna_Billing.IsActive(true))
        {
            Log.Error("[MBattleLose] no jewel wallet: no revive");
            return false;
        }
        var wallet = Vorna_Billing.I!;
        int before = wallet.GetPoint();
        GlobalParam.jewel = before;
        if (before < price)
        {
            Log.Error($"[MBattleLose] {before} jewels are not enough for a revive of {price}");
            return false;
        }
        if (wallet.TrySpend(price, nameof(MBattleLose))) return true;
        Log.Error("[MBattleLose] no revive");
        return false;
    }

    /// <summary>
    /// Every member of the party stands again at full HP and MP with no state left; the waits on the line stay,
    /// the speeds are drawn anew from the members' waits. Then the screen goes back to the command input's look.
    /// </summary>
    public static void ReviveParty(BattleManager manager)
    {
        var view = manager.battleView;
        for (int slot = 0; slot < 3; slot++)
        {
            var c = MCharaParam.GetForceCharaInfo(slot);
            if (c is null) continue;
            Array.Clear(c.stateList);
            c.guard = false;
            c.saveParam.hpNow = MCharaParam.GetParam(c, CharaParamType.HpMax);
            c.saveParam.mpNow = MCharaParam.GetParam(c, CharaParamType.MpMax);
            view?.AnimationStart(c, BattleCharacterController.eANIMATION.wait, true);
            c.deadFlag = false;
            view?.SetDeadIcon(c, false);
            MBattle.SetWeitSpeed(c);
            view?.SetWindowActive(c.menuNo, false);
            MBattle.UpdateHpMp(c);
        }
        manager.battleScreen?.DelAllCursorPanel();
        manager.SetBattleTimeScale();
        if (manager.allAtkFlag) manager.AllAtk(false);
        if (manager.autoAtkFlag) manager.AutoAtk(false);
        if (manager.mainCommandButtonSet.IsAlive()) manager.mainCommandButtonSet.StartAnimation(false);
        if (manager.subCommandButtonSet.IsAlive()) manager.subCommandButtonSet.StartAnimation(false);
        if (manager.activeLineController.IsAlive()) manager.activeLineController.ResetActive(REVIVE_LINE_WAIT);
        MBattle.ActiveLineCursorAllClear();
        manager.activeChara = null;
        manager.targetChara = null;
        manager.PlayBGM();
    }

    /// <summary>
    /// Loads the retry slot into the global state, keeping the battle's unit, end event and background and the
    /// player's field position and facing; false (logged) when the slot holds no save, and nothing is changed.
    /// </summary>
    public static bool LoadRetry()
    {
        var unit = GlobalParam.enemyUnitLabel;
        var endEvent = GlobalParam.endEventLabel;
        var background = GlobalParam.enemyUnitBGName;
        var position = GlobalParam.playerPosition;
        var rotation = (float[])GlobalParam.playerRotation.Clone();
        if (!MSaveLoad.Load(GlobalDefine.SAVE_BATTLE_SLOT))
        {
            Log.Error("[MBattleLose] the retry slot holds no save: no retry");
            return false;
        }
        if (!Prefs.Current.Save()) Log.Error("[MBattleLose] the preferences could not be written after the retry load");
        GlobalParam.enemyUnitLabel = unit;
        GlobalParam.endEventLabel = endEvent;
        GlobalParam.enemyUnitBGName = background;
        GlobalParam.playerPosition = position;
        GlobalParam.playerRotation = rotation;
        return true;
    }
}
