public partial class ExcelDBController
{
    public void LoadVozePresent() => LoadTable(ref VozePresentDataObject, "VozePresent");

    /// <summary>
    /// Chosen by the type VozePresentLabel; a plain int needs a cast to that enum before it can be
    /// used here.
    /// </summary>
    public VozePresent? GetData(VozePresentLabel id) => VozePresentDataObject?.Data.GetData(id);

    public VozePresent? GetDataVozePresent(string label_name, bool load_log) => VozePresentDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadVozePresent() => VozePresentDataObject is not null;
}
