/// <summary>
/// The battle screen the rules draw on: gauges, status windows, poses, effects and the line's icons go to the
/// scene's own widgets; popups and toasts go to <see cref="popups"/> (nothing shows them without one).
/// </summary>
public sealed class BattleScreenView : IBattleView
{
    public BattleHpGaugePoolManager? hpGaugePool;
    public BattleStatusWindowManager? statusWindowManager;
    public BattleActiveLineController? activeLineController;
    // the damage popups and the toast queue
    public IBattleView? popups;

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical) =>
        popups?.StartDmg(pChara, message, color, animationName, delay, useCritical);

    public int GetUseListCount() => popups?.GetUseListCount() ?? 0;

    public int GetUseListCount(CharacterInfo pChara) => popups?.GetUseListCount(pChara) ?? 0;

    public void SetString(string text, string icon) => popups?.SetString(text, icon);

    public void SetHp(CharacterInfo pChara, int now, int max)
    {
        var gauge = pChara.battleHpGaugeController;
        if (gauge.IsAlive()) gauge!.SetHp(now, max, true);
    }

    /// <summary>The gauge goes back to its pool and the battler forgets it, so its later changes draw on nobody else's gauge.</summary>
    public void DelHpGauge(CharacterInfo pChara)
    {
        var gauge = pChara.battleHpGaugeController;
        pChara.battleHpGaugeController = null;
        if (hpGaugePool.IsAlive()) hpGaugePool!.DelHpGauge(gauge);
    }

    public void SetChara(int no, CharacterInfo pChara)
    {
        if (statusWindowManager.IsAlive()) statusWindowManager!.SetChara(no, pChara);
    }

    public void SetWindowActive(int no, bool flag)
    {
        if (statusWindowManager.IsAlive()) statusWindowManager!.SetWindowActive(no, flag);
    }

    public void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image)
    {
        var chara = pChara.battleCharacterController;
        if (chara.IsAlive()) chara!.AnimationStart(action, view_weapon_image);
    }

    public void HideChara(CharacterInfo pChara)
    {
        var chara = pChara.battleCharacterController;
        if (chara.IsAlive()) chara!.sceneObject.SetActive(false);
    }

    /// <summary>The effect appears at the cell's scene object of the target's side.</summary>
    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY)
    {
        if (!BattleManager.IsActive(true)) return;
        var manager = BattleManager.I!;
        var grid = targetType == eCharacterType.Player ? manager.playerGridObject : manager.enemyGridObject;
        int index = posX + 3 * posY;
        if (index < 0 || index >= grid.Length || !grid[index].grid3D.IsAlive()) return;
        MFunc.CreateEffect(label, charaType, grid[index].grid3D!.transform);
    }

    public void SetMove(CharacterInfo pChara, float move_time, float move_param)
    {
        var info = pChara.battleActiveLineInfo;
        if (info.IsAlive()) info!.SetMove(move_time, move_param);
    }

    public void SetDeadIcon(CharacterInfo pChara, bool flag)
    {
        var info = pChara.battleActiveLineInfo;
        if (info.IsAlive()) info!.SetDeadIcon(flag);
    }

    public void SetCursorEnable(CharacterInfo pChara, bool flag)
    {
        var info = pChara.battleActiveLineInfo;
        if (info.IsAlive()) info!.SetCursorEnable(flag);
    }

    public void DelMoveList(CharacterInfo pChara)
    {
        if (activeLineController.IsAlive()) activeLineController!.DelMoveList(pChara);
    }

    public void EndActiveLine()
    {
        if (activeLineController.IsAlive()) activeLineController!.End(false);
    }
}
