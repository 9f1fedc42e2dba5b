/// <summary>One row of the Skill table.</summary>
public class Skill : IExcelRow
{
    public SkillLabel SkillLabel;
    public string SkillLabel_string = "";
    public string SkillName_jp = "";
    public string SkillName_en = "";
    public string IconName = "";
    public int SkillUseType;
    public int SkillHitType;
    public int BuffType;
    public int Target;
    public int Elemental;
    [ExcelArray(6)]
    public int[] AIType = new int[6];
    public ActionTypeLabel ActionType;
    public RangeLabel Range;
    public string Power = "";
    // negative costs nothing
    public int UseMp;
    public int ValA;
    public int ValB;
    public int ValC;
    // entry k for right-hand weapon kind k (0 to 6)
    [ExcelArray(7)]
    public bool[] UseLimit = new bool[7];
    [ExcelArray(5)]
    public int[] EP = new int[5];
    [ExcelArray(3)]
    public int[] EffectTarget = new int[3];
    [ExcelArray(3)]
    public EffectLabel[] EffectFunc = new EffectLabel[3];
    // per stage; negative: the stage applies nothing (entry 0 is not read)
    [ExcelArray(3)]
    public float[] DamageTime = new float[3];
    // entry 1 at -1 waits for the motion to end
    [ExcelArray(3)]
    public float[] WaitTime = new float[3];
    public int Motion;
    public string SkillInfo_jp = "";
    public string SkillInfo_en = "";

    int IExcelRow.LabelValue => (int)SkillLabel;
    string IExcelRow.LabelName => SkillLabel_string;
}
