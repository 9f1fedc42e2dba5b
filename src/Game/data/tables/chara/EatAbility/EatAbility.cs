/// <summary>One row of the EatAbility table.</summary>
public class EatAbility : IExcelRow
{
    public EatAbilityLabel EatAbilityLabel;
    public string EatAbilityLabel_string = "";
    public int SortID;
    public string IconName = "";
    public string EatAbilityName_jp = "";
    public string EatAbilityName_en = "";
    public int Val;

    int IExcelRow.LabelValue => (int)EatAbilityLabel;
    /// <summary>
    /// Taken from the stored text because the enum names only NONE and Num; ToString on another
    /// value would give just its digits.
    /// </summary>
    string IExcelRow.LabelName => EatAbilityLabel_string;
}
