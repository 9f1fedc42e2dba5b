/// <summary>The data asset "ComboCategory_DB" of the bundle "exceldb".</summary>
public class ComboCategory_DataObject
{
    public ComboCategory_Data Data = new();
}
