public partial class ExcelDBController
{
    public void LoadCombo() => LoadTable(ref ComboDataObject, "Combo");

    /// <summary>
    /// The label's enum type selects this overload, so a bare GetData(0) would not compile: 0
    /// converts to every label enum.
    /// </summary>
    public Combo? GetData(ComboLabel id) => ComboDataObject?.Data.GetData(id);

    public Combo? GetDataCombo(string label_name, bool load_log) => ComboDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadCombo() => ComboDataObject is not null;
}
