/// <summary>One row of the EnemyCategory table.</summary>
public class EnemyCategory : IExcelRow
{
    public EnemyCategoryLabel EnemyCategoryLabel;
    public string EnemyCategoryLabel_string = "";
    public string IconName = "";
    public string EnemyCategoryName_jp = "";
    public string EnemyCategoryName_en = "";

    int IExcelRow.LabelValue => (int)EnemyCategoryLabel;
    /// <summary>
    /// Read from its own field, so it follows the table data and not the member names declared in
    /// EnemyCategoryLabel.
    /// </summary>
    string IExcelRow.LabelName => EnemyCategoryLabel_string;
}
