/// <summary>One row of the Player table.</summary>
public class Player : IExcelRow
{
    public PlayerLabel PlayerLabel;
    public string PlayerLabel_string = "";
    public string TemplatePath = "";
    // entry i is the model for costume row i + 1
    [ExcelArray(14)]
    public string[] CostumeTemplatePath = Enumerable.Repeat("", 14).ToArray();
    public string BattleIconName = "";
    public string BattleFaceName = "";
    public string StatusIllustName = "";
    public string StatusBustUpName = "";
    public string CharacterName_jp = "";
    public string CharacterName_en = "";
    public int InitLv;
    // true: joins in the back row
    public bool InitOrder;
    public int InitHP;
    public int LimitHP;
    public float TypeHP;
    public int InitMP;
    public int LimitMP;
    public float TypeMP;
    public int InitATK;
    public int LimitATK;
    public float TypeATK;
    public int InitDEF;
    public int LimitDEF;
    public float TypeDEF;
    public int InitMAT;
    public int LimitMAT;
    public float TypeMAT;
    public int InitMDF;
    public int LimitMDF;
    public float TypeMDF;
    public int InitHIT;
    public int LimitHIT;
    public float TypeHIT;
    public int InitAVD;
    public int LimitAVD;
    public float TypeAVD;
    public int InitSPD;
    public int LimitSPD;
    public float TypeSPD;
    public int InitLUK;
    public int LimitLUK;
    public float TypeLUK;
    public EquipLabel EquipRight;
    public EquipLabel EquipLeft;
    public EquipLabel EquipBody;
    public EquipLabel EquipAccessory;
    // physical, fire, water, wind, earth, light, dark, ailments; damage is multiplied by (200 - resistance) / 100
    [ExcelArray(8)]
    public int[] Resist = new int[8];
    [ExcelArray(5)]
    public int[] EP = new int[5];
    [ExcelArray(8)]
    public int[] AIParam = new int[8];
    // the saved skill order names positions 1 to 40 here, so all 40 exist (NONE where empty)
    [ExcelArray(40)]
    public SkillLabel[] Skill = new SkillLabel[40];
    public string CharacterText_jp = "";
    public string CharacterText_en = "";

    int IExcelRow.LabelValue => (int)PlayerLabel;
    string IExcelRow.LabelName => PlayerLabel_string;
}
