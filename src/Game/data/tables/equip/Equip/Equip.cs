/// <summary>One row of the Equip table.</summary>
public class Equip : IExcelRow
{
    public EquipLabel EquipLabel;
    public string EquipLabel_string = "";

    int IExcelRow.LabelValue => (int)EquipLabel;
    string IExcelRow.LabelName => EquipLabel_string;
}
