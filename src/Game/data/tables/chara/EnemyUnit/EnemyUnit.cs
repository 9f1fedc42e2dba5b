/// <summary>One row of the EnemyUnit table.</summary>
public class EnemyUnit : IExcelRow
{
    public EnemyUnitLabel EnemyUnitLabel;
    public string EnemyUnitLabel_string = "";
    public BGMLabel BGM;
    // battle position i: column i % 3, row i / 3 (row 0 in front)
    [ExcelArray(6)]
    public EnemyLabel[] Enemy = new EnemyLabel[6];
    [ExcelArray(6)]
    public int[] NormalLv = new int[6];
    [ExcelArray(6)]
    public int[] HardLv = new int[6];
    [ExcelArray(6)]
    public int[] SetPar = new int[6];

    int IExcelRow.LabelValue => (int)EnemyUnitLabel;
    string IExcelRow.LabelName => EnemyUnitLabel_string;
}
