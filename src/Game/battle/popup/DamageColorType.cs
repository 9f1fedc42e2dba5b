/// <summary>Colour scheme of a battle popup, the index of its colour preset.</summary>
public enum DamageColorType
{
    HpDmg = 0,
    HpHeal = 1,
    MpDmg = 2,
    MpHeal = 3,
    Abnormal = 4,
    Buff = 5,
    DeBuff = 6,
    Miss = 7,
    Guard = 8,
    Guts = 9,
    KnockBack = 10,
    Other = 11,
}
