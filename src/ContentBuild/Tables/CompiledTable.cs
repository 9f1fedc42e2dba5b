namespace Tavern.ContentBuild.Tables;

/// <summary>A table as the build made it: its data asset, and where each row came from in its sheet.</summary>
public sealed class CompiledTable
{
    private readonly Dictionary<int, int> m_Lines;

    public CompiledTable(TableShape shape, object dataObject, Dictionary<int, int>? lines = null)
    {
        Shape = shape;
        DataObject = dataObject;
        m_Lines = lines ?? new Dictionary<int, int>();
    }

    public TableShape Shape { get; }
    public object DataObject { get; }

    /// <summary>The sheet line of the row with this label, or 0 when the sheet does not carry it.</summary>
    public int LineOf(int label) => m_Lines.TryGetValue(label, out int line) ? line : 0;
}
