public partial class ExcelDBController
{
    public void LoadEatAbility() => LoadTable(ref EatAbilityDataObject, "EatAbility");

    public EatAbility? GetData(EatAbilityLabel id) => EatAbilityDataObject?.Data.GetData(id);

    /// <summary>
    /// The table name is part of the method name because overloads taking (string, bool) cannot
    /// differ by return type alone.
    /// </summary>
    public EatAbility? GetDataEatAbility(string label_name, bool load_log) => EatAbilityDataObject?.Data.GetData(label_name, load_log);

    public bool IsLoadEatAbility() => EatAbilityDataObject is not null;
}
