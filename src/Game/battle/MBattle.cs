/// <summary>Battle rules; the ones the character rules ask of the battle.</summary>
public static class MBattle
{
    /// <summary>A quarter of the maximum HP or less is dying; a fallen character is dying too.</summary>
    public static bool CheckDying(CharacterInfo pChara) =>
        MCharaParam.GetParam(pChara, CharaParamType.HpMax) * 25 / 100 >= pChara.saveParam.hpNow;

    /// <summary>The equipment row of the left hand (slot 1); the NONE row when it is empty.</summary>
    public static Equip? GetSieldEquip(CharacterInfo pChara) =>
        GameSystem.I!.excel.GetData(pChara.saveParam.equip[1]?.label ?? EquipLabel.NONE);
}
