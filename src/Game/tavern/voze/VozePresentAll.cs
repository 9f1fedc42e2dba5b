/// <summary>One entry of Voze's box of any kind: exactly one of the five labels is set.</summary>
public class VozePresentAll
{
    public ItemLabel itemLabel;
    public EquipLabel equipLabel;
    public FoodLabel foodLabel;
    public RuneLabel runeLabel;
    public ToolLabel toolLabel;

    public VozePresentAll(ItemLabel label) => itemLabel = label;

    public VozePresentAll(EquipLabel label) => equipLabel = label;

    public VozePresentAll(FoodLabel label) => foodLabel = label;

    public VozePresentAll(RuneLabel label) => runeLabel = label;

    public VozePresentAll(ToolLabel label) => toolLabel = label;

    /// <summary>The kind whose label is set, looked at in the order item, equipment, ingredient, rune, tool.</summary>
    public ITEM_TYPE GetKind()
    {
        if (itemLabel != ItemLabel.NONE) return ITEM_TYPE.ITEM;
        if (equipLabel != EquipLabel.NONE) return ITEM_TYPE.EQUIP;
        if (foodLabel != FoodLabel.NONE) return ITEM_TYPE.FOOD;
        if (runeLabel != RuneLabel.NONE) return ITEM_TYPE.RUNE;
        return ITEM_TYPE.TOOL;
    }

    public int GetLabel() => GetKind() switch
    {
        ITEM_TYPE.ITEM => (int)itemLabel,
        ITEM_TYPE.EQUIP => (int)equipLabel,
        ITEM_TYPE.FOOD => (int)foodLabel,
        ITEM_TYPE.RUNE => (int)runeLabel,
        _ => (int)toolLabel,
    };
}
