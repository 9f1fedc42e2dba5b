/// <summary>
/// Reads GlobalParam's static state on a host booted without the component, where the record lists
/// must already be filled.
/// </summary>
public class GlobalParamWithoutTheComponentTests
{
    [Fact]
    public void Before_the_component_is_created_the_state_holds_fresh_records_and_no_language()
    {
        using var host = TestHost.Boot();
        Assert.False(GlobalParam.IsActive(false));
        Assert.Equal(Language.NONE, GlobalParam.language);
        // The index into the list matches the number in the label, here 10.
        Assert.Equal(ItemLabel.ITEM_10, GlobalParam.itemList[10].label);
        Assert.Equal(RecipeLabel.RECIPE_MISS, GlobalParam.recipeList[661].label);
        Assert.Equal(EquipLabel.EQUIP_001, GlobalParam.playerInfo[7].saveParam.equip[0].label);
        Assert.Equal(10, GlobalParam.registerList.Count(r => r.label == RecipeLabel.NONE));
        Assert.Equal(0, GlobalParam.jewel);
    }
}
