/// <summary>The info panel of the battle's list: catalogue number, action type, range, power and the description.</summary>
public class BattleSkillItemListInfo : Behaviour
{
    // text cell 1 of each holds the value
    public const int VALUE_CELL = 1;

    public SceneObject? hideObject;
    public ParamObject? labelObject;
    public ParamObject? specType;
    public ParamObject? specRange;
    public ParamObject? specParam;
    public Text? infoText;

    protected override void Awake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject.SetActive(flag);
    }

    /// <summary>
    /// A label without a data row returns before Fill, so the panel keeps its previous text and
    /// visibility. The empty number clears the one that a previously shown item may have left in
    /// the label's value cell.
    /// </summary>
    public void Init(SkillLabel skillLabel)
    {
        var row = GameSystem.I!.excel.GetData(skillLabel);
        if (row is null) return;
        Fill("", row.ActionType, row.Range, row.Power, GlobalText.GetSkillInfo(row));
    }

    public void Init(ItemLabel itemLabel)
    {
        var row = GameSystem.I!.excel.GetData(itemLabel);
        if (row is null) return;
        Fill(MBattleList.CatalogueNumber(itemLabel), row.ActionType, row.Range, row.Power, GlobalText.GetItemInfo(row));
    }

    /// <summary>
    /// Shared end of both Init overloads. Each wired value cell is rewritten on every call, so
    /// nothing of the previous entry stays behind. A type or range without a data row gives empty
    /// text instead of failing, and an unset object is skipped.
    /// </summary>
    private void Fill(string number, ActionTypeLabel type, RangeLabel range, string power, string info)
    {
        var excel = GameSystem.I!.excel;
        SetView(true);
        if (labelObject.IsAlive()) labelObject.SetText(VALUE_CELL, number);
        var typeRow = excel.GetData(type);
        if (specType.IsAlive()) specType.SetText(VALUE_CELL, typeRow is null ? "" : GlobalText.GetActionTypeName(typeRow));
        var rangeRow = excel.GetData(range);
        if (specRange.IsAlive()) specRange.SetText(VALUE_CELL, rangeRow is null ? "" : GlobalText.GetRangeName(rangeRow));
        if (specParam.IsAlive()) specParam.SetText(VALUE_CELL, power);
        if (infoText.IsAlive()) infoText.text = info;
    }
}
