/// <summary>A skill's type, range, power and description; masked for a skill the member has not learned.</summary>
public class MenuSkillSpecInfo : Behaviour
{
    public const string MASK_4 = "？？？？";
    public const string MASK_1 = "？";

    public SceneObject? hideObject;
    public Text? specType;
    public Text? specRange;
    public ParamObject? specParam;
    public Text? infoText;

    protected override void Awake() => SetActive(false);

    public void SetActive(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    /// <summary>
    /// Opens the panel and fills it by one of two paths, real values or the mask; both write the
    /// same four fields, so nothing stays from the skill shown before.
    /// </summary>
    public void Init(CharacterInfo member, SkillLabel skill)
    {
        SetActive(true);
        var excel = GameSystem.I!.excel;
        var row = excel.GetData(skill);
        // A skill without a table row is masked just like one that is not learned.
        if (row is not null && MBattleSkill.UseSkillCheck(member, skill))
        {
            var type = excel.GetData(row.ActionType);
            var range = excel.GetData(row.Range);
            // A learned skill whose type or range has no row shows an empty text, not the mask.
            Set(specType, type is null ? "" : GlobalText.GetActionTypeName(type));
            Set(specRange, range is null ? "" : GlobalText.GetRangeName(range));
            if (specParam.IsAlive()) specParam!.SetText(0, row.Power);
            Set(infoText, GlobalText.GetSkillInfo(row));
            return;
        }
        Set(specType, MASK_4);
        Set(specRange, MASK_4);
        if (specParam.IsAlive()) specParam!.SetText(0, MASK_1);
        Set(infoText, GlobalText.GetText(SystemStringLabel.SKILL_SPECK_NOT_RELEASE));
    }

    /// <summary>
    /// A text that is not set in the scene is skipped, so the other fields still fill.
    /// </summary>
    private static void Set(Text? text, string value)
    {
        if (text.IsAlive()) text!.text = value;
    }
}
