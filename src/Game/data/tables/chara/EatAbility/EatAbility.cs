/// <summary>One row of the EatAbility table.</summary>
public class EatAbility : IExcelRow
{
    public EatAbilityLabel EatAbilityLabel;
    public string EatAbilityLabel_string = "";

    int IExcelRow.LabelValue => (int)EatAbilityLabel;
    string IExcelRow.LabelName => EatAbilityLabel_string;
}
