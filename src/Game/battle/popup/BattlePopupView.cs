/// <summary>
/// The part of the battle screen that the popup pool and the toast queue draw: popups over the battlers' cells and
/// toasts. The screen's other widgets (gauges, windows, poses, effects, the line) are not drawn here.
/// </summary>
public sealed class BattlePopupView : IBattleView
{
    public BattleDamagePoolManager? battleDamagePoolManager;
    public BattleFuncWindowPoolManager? funcPoolManager;

    public void StartDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical)
    {
        if (battleDamagePoolManager.IsAlive()) battleDamagePoolManager!.StartDmg(pChara, message, color, animationName, delay, useCritical);
    }

    public int GetUseListCount() => battleDamagePoolManager.IsAlive() ? battleDamagePoolManager!.GetUseListCount() : 0;

    public int GetUseListCount(CharacterInfo pChara) => battleDamagePoolManager.IsAlive()
        ? battleDamagePoolManager!.GetUseListCount(pChara.battleGridObject.grid3D, pChara.battleGridObject.grid2D)
        : 0;

    public void SetString(string text, string icon)
    {
        if (funcPoolManager.IsAlive()) funcPoolManager!.SetString(text, icon);
    }

    public void SetHp(CharacterInfo pChara, int now, int max) { }
    public void DelHpGauge(CharacterInfo pChara) { }
    public void SetChara(int no, CharacterInfo pChara) { }
    public void SetWindowActive(int no, bool flag) { }
    public void AnimationStart(CharacterInfo pChara, BattleCharacterController.eANIMATION action, bool view_weapon_image) { }
    public void HideChara(CharacterInfo pChara) { }
    public void CreateEffect(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY) { }
    public void SetMove(CharacterInfo pChara, float move_time, float move_param) { }
    public void SetDeadIcon(CharacterInfo pChara, bool flag) { }
    public void SetCursorEnable(CharacterInfo pChara, bool flag) { }
    public void DelMoveList(CharacterInfo pChara) { }
    public void EndActiveLine() { }
}
