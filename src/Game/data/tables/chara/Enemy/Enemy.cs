/// <summary>One row of the Enemy table.</summary>
public class Enemy : IExcelRow
{
    public EnemyLabel EnemyLabel;
    public string EnemyLabel_string = "";

    int IExcelRow.LabelValue => (int)EnemyLabel;
    string IExcelRow.LabelName => EnemyLabel_string;
}
