/// <summary>The data asset "Food_DB" of the bundle "exceldb".</summary>
public class Food_DataObject
{
    public Food_Data Data = new();
}
