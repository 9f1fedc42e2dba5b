/// <summary>What the shared look-ups need of a table row: its label number and label name.</summary>
public interface IExcelRow
{
    int LabelValue { get; }
    string LabelName { get; }
}
