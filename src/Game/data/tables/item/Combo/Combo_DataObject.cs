/// <summary>The data asset "Combo_DB" of the bundle "exceldb".</summary>
public class Combo_DataObject
{
    public Combo_Data Data = new();
}
