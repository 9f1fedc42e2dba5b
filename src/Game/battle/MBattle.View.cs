public static partial class MBattle
{
    public const string ANIM_RED = "red";
    public const string ANIM_BLUE = "blue";
    /// <summary>
    /// Shown with the blocked-knockback popup in SetKnockbackDmg; ANIM_STATE_DW goes with the one
    /// that lands.
    /// </summary>
    public const string ANIM_STATE_UP = "state_up";
    public const string ANIM_STATE_DW = "state_dw";

    /// <summary>
    /// Passed to SetMove whatever the push, so a push of 100 and one of 40 get the same 0.5.
    /// </summary>
    private const float KNOCKBACK_TIME = 0.5f;

    /// <summary>The manager of the running battle; none outside a battle.</summary>
    private static BattleManager? Manager => BattleManager.IsActive(true) ? BattleManager.I : null;

    /// <summary>
    /// Null outside a battle, so callers use ?. and their screen work is skipped while the rules
    /// still change HP and MP.
    /// </summary>
    private static IBattleView? View
    {
        get
        {
            var manager = Manager;
            return manager.IsAlive() ? manager.battleView : null;
        }
    }

    /// <summary>Redraws the battler's HP gauge, when it has one, and a party member's status window.</summary>
    public static void UpdateHpMp(CharacterInfo? pChara)
    {
        if (pChara is null) return;
        var view = View;
        if (pChara.battleHpGaugeController.IsAlive())
            view?.SetHp(pChara, pChara.saveParam.hpNow, Param(pChara, CharaParamType.HpMax));
        // Tested apart from the gauge, so a member without a gauge still gets his window redrawn.
        if (pChara.characterType == eCharacterType.Player)
            view?.SetChara(pChara.menuNo, pChara);
    }

    /// <summary>
    /// The sign stays in the text: -25 shows as "-25". AddDamage calls ShowDmg itself with the
    /// absolute amount, so its heal of 25 shows "25".
    /// </summary>
    public static void DmgView(CharacterInfo pChara, int dmg, DamageColorType color, string animationName, float delay, bool useCritical) =>
        ShowDmg(pChara, dmg.ToString(), color, animationName, delay, useCritical);

    public static void DmgView(CharacterInfo pChara, SystemStringLabel message, DamageColorType color, string animationName, float delay,
        bool useCritical) =>
        ShowDmg(pChara, GlobalText.GetText(message), color, animationName, delay, useCritical);

    /// <summary>
    /// Only shows the popup; HP and MP are changed in AddDamage.
    /// </summary>
    private static void ShowDmg(CharacterInfo pChara, string message, DamageColorType color, string animationName, float delay, bool useCritical) =>
        View?.StartDmg(pChara, message, color, animationName, delay, useCritical);

    /// <summary>Popups on screen; queued ones do not count.</summary>
    public static int GetDmgViewCount() => View?.GetUseListCount() ?? 0;

    /// <summary>Popups on screen over the battler's cell.</summary>
    public static int GetDmgViewCount(CharacterInfo pChara) => View?.GetUseListCount(pChara) ?? 0;

    /// <summary>
    /// Always asks for the weapon to be shown; a pose without it has to go to AnimationStart
    /// directly, as in StartStrikePose.
    /// </summary>
    public static void CharaAnimation(CharacterInfo pChara, BattleCharacterController.eANIMATION animation) =>
        View?.AnimationStart(pChara, animation, true);

    public static void EffectView(EffectLabel label, eCharacterType charaType, CharacterInfo pTarget) =>
        EffectView(label, charaType, pTarget.characterType, pTarget.BtlPosX, pTarget.BtlPosY);

    /// <summary>
    /// Takes a side and a cell instead of a battler, so it also suits a centre from ActionCells
    /// where nobody stands.
    /// </summary>
    public static void EffectView(EffectLabel label, eCharacterType charaType, eCharacterType targetType, int posX, int posY) =>
        View?.CreateEffect(label, charaType, targetType, posX, posY);

    private static void Toast(string text, string? icon) => View?.SetString(text, icon ?? "");
}
