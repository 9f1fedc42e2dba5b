/// <summary>One row of the Npc table.</summary>
public class Npc : IExcelRow
{
    public NpcLabel NpcLabel;
    public string NpcLabel_string = "";

    int IExcelRow.LabelValue => (int)NpcLabel;
    string IExcelRow.LabelName => NpcLabel_string;
}
