/// <summary>
/// The battle rules: chances to hit, the damage formula and how damage lands, knockback, falls with their
/// drops and EP, the state tick, the end check, the escape roll, target lists, and the thin screen operations.
/// They keep nothing of their own: they read and write the battlers and the lists of <see cref="BattleManager"/>.
/// </summary>
public static partial class MBattle
{
    public const int ELEMENT_PHYSICAL = 0;
    public const int ELEMENT_NONE = 7;
    public const int ELEMENT_WEAPON = 8;
    public const int REGIST_NEUTRAL = 100;
    public const int SLAYER_NONE = 100;

    private const float WEIT_SPEED_BASE = 7.2000003f;

    private static ExcelDBController Excel => GameSystem.I!.excel;

    private static RandomTableManager Random => RandomTableManager.I!;

    private static int Param(CharacterInfo c, CharaParamType type) => MCharaParam.GetParam(c, type);

    internal static bool IsState(CharacterInfo c, StateType type) => c.stateList[(int)type] > 0f;

    /// <summary>v limited to lo .. hi, taken wide so a sum or difference never wraps.</summary>
    internal static int Clamp(long v, int lo, int hi) => (int)(v < lo ? lo : v > hi ? hi : v);

    private static int ToInt(long v) => Clamp(v, int.MinValue, int.MaxValue);

    // ---- hit chances ----

    /// <summary>The physical hit chance in percent; not clamped, a sure result lies outside 1 .. 99.</summary>
    public static int GetHitType0(CharacterInfo pAtk, CharacterInfo pDef)
    {
        if (IsState(pDef, StateType.PARA)) return 100;
        int b = 100;
        if (IsState(pDef, StateType.DARK)) b = 150;
        if (IsState(pAtk, StateType.DARK)) b -= 50;
        int luk = (Param(pAtk, CharaParamType.Luk) - Param(pDef, CharaParamType.Luk)) / 5;
        int hit = (Param(pAtk, CharaParamType.Hit) - Param(pDef, CharaParamType.Avd)) / 2;
        return b * (luk + hit + 100) / 100;
    }

    /// <summary>The chance of a value against magic defence and state resistance.</summary>
    public static int GetHitType2(CharacterInfo pAtk, CharacterInfo pDef, int val)
    {
        int inner = MMath.Div(val * Param(pAtk, CharaParamType.Mat), Param(pDef, CharaParamType.Mdf));
        return (200 - Param(pDef, CharaParamType.State)) * inner / 100;
    }

    /// <summary>The chance that a state takes; the resistance factor is a whole quotient taken first.</summary>
    public static int GetStateHit(int param, CharacterInfo pDef) =>
        param * ((200 - Param(pDef, CharaParamType.State)) / 100);

    // ---- elements and the damage formula ----

    /// <summary>The element of the battler's weapon, or the one its weapon-attribute rune gives.</summary>
    public static int GetWeaponElemental(CharacterInfo pChara)
    {
        int element = GetWeaponEquip(pChara)?.Elemental ?? ELEMENT_PHYSICAL;
        var rune = MItem.GetMagicParamFirst(pChara, EnchantMagicCategoryLabel.ENCHANT_WEAPON_ATTR);
        if (rune is null) return element;
        return rune.RuneLabel switch
        {
            RuneLabel.RUNE_138 => 1,
            RuneLabel.RUNE_139 => 2,
            RuneLabel.RUNE_140 => 3,
            RuneLabel.RUNE_141 => 4,
            RuneLabel.RUNE_142 => 5,
            RuneLabel.RUNE_143 => 6,
            _ => element,
        };
    }

    /// <summary>
    /// The defender's resistance to an element already resolved from the weapon: physical to dark pick their
    /// own; "none" is neutral for skills and items (<paramref name="noneNeutral"/>) and physical for the normal
    /// attack; anything else is physical.
    /// </summary>
    public static int GetRegist(CharacterInfo pDef, int element, bool noneNeutral)
    {
        if (element == ELEMENT_NONE && noneNeutral) return REGIST_NEUTRAL;
        if (element < ELEMENT_PHYSICAL || element >= ELEMENT_NONE) element = ELEMENT_PHYSICAL;
        return Param(pDef, CharaParamType.Regi1 + element);
    }

    /// <summary>
    /// The damage formula up to the guard: x = P ÷ 100, base = x² ÷ 3D with an upward variance of up to 5 %,
    /// then (200 − r) / 100 × base × F / 100 in single precision, truncated. The terms are taken wide and
    /// limited to 32 bits, so a huge blow stays a blow instead of wrapping round into a heal.
    /// </summary>
    public static int GetFormulaDamage(long power, int def, int regist, int slayer)
    {
        long x = ToInt(power / 100);
        long d3 = 3L * def;
        int bas = d3 == 0 ? 0 : ToInt(x * x / d3);
        int c = ToInt(bas * 5L / 100);
        // the variance only adds: c to 2c - 1, less c; no draw when c is 0
        bas = ToInt((long)bas + Random.GetRange(c, ToInt(2L * c)) - c);
        float t = 200L - regist;
        t = t / 100f;
        t = t * bas;
        t = t * slayer;
        t = t / 100f;
        return Truncate(t);
    }

    /// <summary>A single toward zero, held inside the 32-bit range.</summary>
    internal static int Truncate(float t)
    {
        if (t >= 2147483647f) return int.MaxValue;
        if (t <= -2147483648f) return int.MinValue;
        return (int)t;
    }

    // ---- applying damage ----

    /// <summary>The popup colour of a signed amount: heals of HP and MP get their own, other kinds stay.</summary>
    public static DamageColorType GetDmgColor(int dmg, DamageColorType baseType) => baseType switch
    {
        DamageColorType.MpDmg => dmg < 0 ? DamageColorType.MpHeal : DamageColorType.MpDmg,
        DamageColorType.HpDmg => dmg < 0 ? DamageColorType.HpHeal : DamageColorType.HpDmg,
        _ => baseType,
    };

    /// <summary>Shows and applies a signed amount (negative heals) to HP or MP; other kinds only show.</summary>
    public static void AddDamage(CharacterInfo pCharaInfo, int dmg, DamageColorType dmg_type, string animationName,
        bool setAniamtion, float delay, bool useCritical)
    {
        var c = pCharaInfo;
        var color = GetDmgColor(dmg, dmg_type);
        // the size of the amount, wide: the lowest int has no positive twin
        ShowDmg(c, Math.Abs((long)dmg).ToString(), color, animationName, delay, useCritical);
        var save = c.saveParam;
        if (dmg_type == DamageColorType.MpDmg)
        {
            save.mpNow = Clamp((long)save.mpNow - dmg, 0, Param(c, CharaParamType.MpMax));
        }
        else if (dmg_type == DamageColorType.HpDmg)
        {
            save.hpNow = Clamp((long)save.hpNow - dmg, 0, Param(c, CharaParamType.HpMax));
            if (dmg > 0 && c.characterType == eCharacterType.Enemy && save.hpNow < dmg)
                c.hpOver = dmg - save.hpNow;
        }
        if (setAniamtion) CharaAnimation(c, BattleCharacterController.eANIMATION.damage);
    }

    /// <summary>Pushes a battler back on the timing line, less by its half-resistance runes, not at all with a full one.</summary>
    public static void SetKnockbackDmg(CharacterInfo pCharaInfo)
    {
        var c = pCharaInfo;
        int h = MItem.GetMagicParamValueA(c, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK_HALFREGI);
        int push = MItem.GetMagicParamCount(c, EnchantMagicCategoryLabel.ENCHANT_KNOCKBACK_FULLREGI) > 0 ? 0 : 100 - h * 100 / 100;
        if (push <= 0)
        {
            DmgView(c, SystemStringLabel.BATTLE_STUN__BLOCK, DamageColorType.Other, ANIM_STATE_UP, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
            return;
        }
        DmgView(c, SystemStringLabel.BATTLE_STUN, DamageColorType.KnockBack, ANIM_STATE_DW, GlobalDefine.BATTLE_STATE_WAIT_TIME, false);
        View?.SetMove(c, KNOCKBACK_TIME, push);
    }

    // ---- equipment and condition ----

    /// <summary>The row of the right hand (slot 0), or of the bare hand EQUIP_001 when it is empty.</summary>
    public static Equip? GetWeaponEquip(CharacterInfo pChara)
    {
        var label = pChara.saveParam.equip.Length > 0 ? pChara.saveParam.equip[0]?.label ?? EquipLabel.NONE : EquipLabel.NONE;
        return Excel.GetData(label == EquipLabel.NONE ? EquipLabel.EQUIP_001 : label);
    }

    /// <summary>The equipment row of the left hand (slot 1); the NONE row when it is empty.</summary>
    public static Equip? GetSieldEquip(CharacterInfo pChara) =>
        GameSystem.I!.excel.GetData(pChara.saveParam.equip[1]?.label ?? EquipLabel.NONE);

    /// <summary>A quarter of the maximum HP or less is dying; a fallen character is dying too.</summary>
    public static bool CheckDying(CharacterInfo pChara) =>
        MCharaParam.GetParam(pChara, CharaParamType.HpMax) * 25 / 100 >= pChara.saveParam.hpNow;

    /// <summary>The timing line's speed: waitPar × Spd ÷ 30 + 7.2000003 in single precision.</summary>
    public static void SetWeitSpeed(CharacterInfo pChara)
    {
        pChara.weitSped = pChara.waitPar * Param(pChara, CharaParamType.Spd) / 30f + WEIT_SPEED_BASE;
    }
}
