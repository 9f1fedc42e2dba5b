/// <summary>One row of the Enemy table.</summary>
public class Enemy : IExcelRow
{
    public EnemyLabel EnemyLabel;
    public string EnemyLabel_string = "";
    public string TemplatePath = "";
    public string BattleIconName = "";
    public string CharacterName_jp = "";
    public string CharacterName_en = "";
    public WorldMapLabel EncountMap;
    public bool BossFlag;
    /// <summary>
    /// Allocated at its full size, so both entries can be read in a new row and are NONE until
    /// filled.
    /// </summary>
    [ExcelArray(2)]
    public EnemyCategoryLabel[] EnemyCategory = new EnemyCategoryLabel[2];
    /// <summary>
    /// Ten stats, HP to LUK, repeat the same trio: Init and Limit as int, Type as float. Player
    /// rows declare the same trios.
    /// </summary>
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
    [ExcelArray(8)]
    public int[] Resist = new int[8];
    [ExcelArray(5)]
    public int[] EP = new int[5];
    [ExcelArray(8)]
    public int[] AIParam = new int[8];
    /// <summary>
    /// Holds only as many entries as were given, up to 8, unlike Player.Skill, which has 40 places;
    /// index it by Length.
    /// </summary>
    [ExcelArray(8, UpTo = true)]
    public SkillLabel[] Skill = [];
    // tenths of a percent per drop slot
    [ExcelArray(3)]
    public int[] DropPar = new int[3];
    /// <summary>
    /// Entry i of the four drop arrays belongs to the slot whose chance is DropPar[i]; a DropPar of
    /// 125 means 12.5 percent.
    /// </summary>
    [ExcelArray(3)]
    public FoodLabel[] DropFood = new FoodLabel[3];
    [ExcelArray(3)]
    public ItemLabel[] DropItem = new ItemLabel[3];
    [ExcelArray(3)]
    public EquipLabel[] DropEquip = new EquipLabel[3];
    [ExcelArray(3)]
    public RuneLabel[] DropRune = new RuneLabel[3];
    // percent; 0: nothing to steal
    public int StealDifficulty;
    /// <summary>
    /// The five steal fields are single values, not slots, and include a recipe, which the drop
    /// arrays cannot hold.
    /// </summary>
    public FoodLabel StealFood;
    public RecipeLabel StealRecipe;
    public ItemLabel StealItem;
    public EquipLabel StealEquip;
    public RuneLabel StealRune;

    int IExcelRow.LabelValue => (int)EnemyLabel;
    /// <summary>
    /// Uses the stored text, since the enum declares no names for the rows themselves.
    /// </summary>
    string IExcelRow.LabelName => EnemyLabel_string;
}
