/// <summary>The EatAbility table: rows at the position of their label.</summary>
public class EatAbility_Data : ExcelTableData<EatAbility, EatAbilityLabel>
{
    protected override string AssetName => "EatAbility_DB";
}
