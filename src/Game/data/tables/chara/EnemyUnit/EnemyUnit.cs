/// <summary>One row of the EnemyUnit table.</summary>
public class EnemyUnit : IExcelRow
{
    public EnemyUnitLabel EnemyUnitLabel;
    public string EnemyUnitLabel_string = "";

    int IExcelRow.LabelValue => (int)EnemyUnitLabel;
    string IExcelRow.LabelName => EnemyUnitLabel_string;
}
