public partial class ExcelDBController
{
    /// <summary>
    /// The string selects the table to load, while the ref argument is the field that receives it;
    /// keep the two matched.
    /// </summary>
    public void LoadEffect() => LoadTable(ref EffectDataObject, "Effect");

    public Effect? GetData(EffectLabel id) => EffectDataObject?.Data.GetData(id);

    public Effect? GetDataEffect(string label_name, bool load_log) => EffectDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEffect() => EffectDataObject is not null;
}
