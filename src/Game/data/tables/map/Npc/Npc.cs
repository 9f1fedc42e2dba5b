/// <summary>One row of the Npc table.</summary>
public class Npc : IExcelRow
{
    public NpcLabel NpcLabel;
    public string NpcLabel_string = "";
    public string FieldTemplatePath = "";
    /// <summary>
    /// Resolved through the Flag table, while EventListLabel and SCPFile below lead to other
    /// tables, so each needs its own table loaded first.
    /// </summary>
    public FlagLabel FlagLabel;
    public ComparisonOperationLabel ComparisonOperationLabel;
    public int NpcSetFlag;
    public int Direct;
    public EventListLabel EventListLabel;
    public ScpLabel SCPFile;
    public int AutoDirect;

    int IExcelRow.LabelValue => (int)NpcLabel;
    string IExcelRow.LabelName => NpcLabel_string;
}
