/// <summary>One row of the Costume table.</summary>
public class Costume : IExcelRow
{
    public CostumeLabel CostumeLabel;
    public string CostumeLabel_string = "";
    // NONE: any piece in that slot
    public EquipLabel EquipRight;
    public EquipLabel EquipLeft;
    public EquipLabel EquipBody;
    public EquipLabel EquipAccessory;

    int IExcelRow.LabelValue => (int)CostumeLabel;
    string IExcelRow.LabelName => CostumeLabel_string;
}
