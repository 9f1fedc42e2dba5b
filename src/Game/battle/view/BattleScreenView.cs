/// <summary>
/// The battle screen the rules and the manager draw on: gauges, cursor panels, the name and status windows,
/// battlers, poses, effects and the line's icons go to the scene's own widgets; popups and toasts go to
/// <see cref="popups"/>; the skill and item list is closed through <see cref="lists"/> when set, else the battle's list window.
/// </summary>
public sealed class BattleScreenView : IBattleView, IBattleScreen
{
    public BattleHpGaugePoolManager? hpGaugePool;
    public BattleCursorPoolManager? cursorPool;
    public BattleNameWindowManager? nameWindow;
    public BattleStatusWindowManager? statusWindowManager;
    public BattleActiveLineController? activeLineController;
    // the damage popups and the toast queue
    public IBattleView? popups;
    // the skill and item list
    public IBattleScreen? lists;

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

    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY)
    {
        if (BattleManager.IsActive(true)) BattleManager.I!.CreateEffect(label, charaType, targetType, posX, posY);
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

    public void DelAllCursorPanel()
    {
        if (cursorPool.IsAlive()) cursorPool!.DelAllCursorPanel();
    }

    /// <summary>The chosen target's blue panel carries the marker; white and red panels do not.</summary>
    public void SetCursorPanel(CharacterInfo pChara, BattleCursorColor color)
    {
        if (!cursorPool.IsAlive()) return;
        var plain = color switch
        {
            BattleCursorColor.Blue => Color.blue,
            BattleCursorColor.Red => Color.red,
            _ => Color.white,
        };
        cursorPool!.SetCursorPanel(pChara, plain, color == BattleCursorColor.Blue);
    }

    public void SetNameWindow(CharacterInfo target, bool details)
    {
        if (nameWindow.IsAlive()) nameWindow!.SetParam(target, details);
    }

    public void SetNameWindowCursorEnable(bool flag)
    {
        if (nameWindow.IsAlive()) nameWindow!.SetCursorEnable(flag);
    }

    /// <summary>The model's controller links it with the record and stands it on the cell; a model without one only gives the cell.</summary>
    public void SetupBattler(CharacterInfo pChara, BattleGridSet grid, SceneObject? model)
    {
        var chara = model.IsAlive() ? model!.GetComponent<BattleCharacterController>() : null;
        if (chara.IsAlive()) chara!.Setup(grid.grid3D, grid.grid2D, pChara.battleActiveLineInfo, pChara);
        else pChara.battleGridObject = grid;
    }

    public void GetHpGauge(CharacterInfo pChara, BattleGridSet grid, int now, int max)
    {
        if (hpGaugePool.IsAlive()) pChara.battleHpGaugeController = hpGaugePool!.GetHpGauge(grid.grid3D, grid.grid2D, now, max);
    }

    public void SetStatusChara(int no, CharacterInfo? pChara)
    {
        if (statusWindowManager.IsAlive()) statusWindowManager!.SetChara(no, pChara);
    }

    public void CloseSkillItemList()
    {
        if (lists is not null) lists.CloseSkillItemList();
        else if (BattleSkillItemList_Controller.IsActive(true)) BattleSkillItemList_Controller.I!.SetView(false);
    }
}
