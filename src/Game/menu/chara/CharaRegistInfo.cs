/// <summary>
/// The seven resistances and the ailment resistance of a member, printed around the neutral 100 (100 reads 0),
/// each with a mark of how a candidate piece would change it.
/// </summary>
public class CharaRegistInfo : CharaParamPanel
{
    public const int REGIST_BASE = 100;

    public static readonly CharaParamType[] ParamTypes =
        [CharaParamType.Regi1, CharaParamType.Regi2, CharaParamType.Regi3, CharaParamType.Regi4, CharaParamType.Regi5, CharaParamType.Regi6, CharaParamType.Regi7, CharaParamType.State];

    protected override CharaParamType[] Types => ParamTypes;

    protected override void SetCell(ParamObject cell, int before, int after, bool preview)
    {
        int shown = after - REGIST_BASE;
        cell.SetText(0, shown, MCharaParam.GetRegistColor(shown));
        if (after > before) cell.SetText(1, CharaMiniInfo.RISE, GlobalDefine.FCOLOR_RED1);
        else if (after < before) cell.SetText(1, CharaMiniInfo.FALL, GlobalDefine.FCOLOR_BLUE1);
        else cell.SetText(1, "", GlobalDefine.FCOLOR_WHITE);
    }
}
