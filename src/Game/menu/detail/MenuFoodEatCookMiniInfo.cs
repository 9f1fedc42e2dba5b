/// <summary>The small dish panel: number, price, experience, stomach and eat ability of the stack as it stands.</summary>
public class MenuFoodEatCookMiniInfo : ShopGoodsPanel
{
    public ParamObject? specPrice;
    public ParamObject? specExp;
    public ParamObject? specStomach;
    public ParamObject? specParam;

    public void Init(RecipeInfo? record)
    {
        var row = record is null ? null : Excel.GetData(record.label);
        if (row is null)
        {
            Missing($"Recipe {(int)(record?.label ?? RecipeLabel.NONE)}");
            return;
        }
        Show((int)record!.label, "");
        MenuFoodEatCookInfo.SetValues(record, row, specPrice, specExp, specStomach, specParam);
    }
}
