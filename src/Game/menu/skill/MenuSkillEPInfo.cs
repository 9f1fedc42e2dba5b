/// <summary>The five skill-point kinds a skill needs beside what the member has of each.</summary>
public class MenuSkillEPInfo : Behaviour
{
    public const int EP_NUM = 5;
    public const string NO_NEED = "-";
    /// <summary>
    /// Dims the member's points for a kind the skill doesn't need.
    /// </summary>
    public static readonly Color HalfWhite = new(1f, 1f, 1f, 0.5f);

    public SceneObject? hideObject;
    public ParamObject?[] epParam = new ParamObject?[EP_NUM];

    protected override void Awake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    /// <summary>Text cell 0 the need, cell 1 the member's points.</summary>
    public void Init(CharacterInfo member, SkillLabel skill)
    {
        // Init also shows the panel, so a caller that wants it hidden must not call it.
        SetActive(true);
        var row = GameSystem.I!.excel.GetData(skill);
        for (int k = 0; k < EP_NUM && k < epParam.Length; k++)
        {
            var cell = epParam[k];
            if (!cell.IsAlive()) continue;
            // A missing skill row or a short EP array counts as a need of 0.
            int need = row is not null && k < row.EP.Length ? row.EP[k] : 0;
            int have = k < member.saveParam.ep.Length ? member.saveParam.ep[k] : 0;
            // With need 0 and 7 points the cells read "-" and a dimmed 7. With need 5, 3 points
            // show in red and 5 in white.
            if (need <= 0)
            {
                cell!.SetText(0, NO_NEED);
                cell.SetText(1, have, HalfWhite);
                continue;
            }
            cell!.SetText(0, need);
            cell.SetText(1, have, have < need ? GlobalDefine.FCOLOR_RED1 : GlobalDefine.FCOLOR_WHITE);
        }
    }
}
