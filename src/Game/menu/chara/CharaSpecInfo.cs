using System.Globalization;

/// <summary>The eight battle values of a member, each with its change when a candidate piece is previewed.</summary>
public class CharaSpecInfo : CharaParamPanel
{
    public static readonly CharaParamType[] ParamTypes =
        [CharaParamType.Atk, CharaParamType.Def, CharaParamType.Mat, CharaParamType.Mdf, CharaParamType.Hit, CharaParamType.Avd, CharaParamType.Spd, CharaParamType.Luk];

    protected override CharaParamType[] Types => ParamTypes;

    protected override void SetCell(ParamObject cell, int before, int after, bool preview)
    {
        cell.SetText(0, before);
        int d = after - before;
        cell.SetText(1, (d >= 1 ? "+" : "") + d.ToString(CultureInfo.InvariantCulture), GetChangeColor(d));
        // a change of nothing is written but not shown
        cell.SetTextEnable(1, preview && d != 0);
    }

    public static Color GetChangeColor(int d) => d >= 1 ? GlobalDefine.FCOLOR_RED1 : d < 0 ? GlobalDefine.FCOLOR_BLUE1 : GlobalDefine.FCOLOR_WHITE;
}
