public partial class ExcelDBController
{
    public void LoadFishingPoint() => LoadTable(ref FishingPointDataObject, "FishingPoint");

    public FishingPoint? GetData(FishingPointLabel id) => FishingPointDataObject?.Data.GetData(id);

    /// <summary>
    /// The table name is in the method name because string lookups for different tables could not
    /// be overloaded by return type alone.
    /// </summary>
    public FishingPoint? GetDataFishingPoint(string label_name, bool load_log) => FishingPointDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadFishingPoint() => FishingPointDataObject is not null;
}
