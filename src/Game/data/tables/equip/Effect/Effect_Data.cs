/// <summary>The Effect table: rows at the position of their label.</summary>
public class Effect_Data : ExcelTableData<Effect, EffectLabel>
{
    protected override string AssetName => "Effect_DB";
}
