namespace Tavern.ContentBuild.Tables;

/// <summary>What a rule sees: the rows of every table by row type, and a way to refuse one row's column.</summary>
public sealed class TableRuleContext
{
    private readonly Dictionary<Type, CompiledTable> m_ByRow;
    private readonly List<TableRefusal> m_Refusals;

    public TableRuleContext(IEnumerable<CompiledTable> tables, List<TableRefusal> refusals)
    {
        m_ByRow = tables.ToDictionary(t => t.Shape.RowType);
        m_Refusals = refusals;
    }

    /// <summary>The rows of the table whose row record is T, in stored order (empty when the table is absent).</summary>
    public IReadOnlyList<T> Rows<T>() where T : class
    {
        if (!m_ByRow.TryGetValue(typeof(T), out var table)) return Array.Empty<T>();
        return table.Shape.GetRows(table.DataObject)?.OfType<T>().ToArray() ?? Array.Empty<T>();
    }

    /// <summary>Refuses a column of a row, naming the sheet, the row's label and its sheet line.</summary>
    public void Refuse<T>(T row, string column, string message) where T : class
        => RefuseAt<T>(TableShape.OfRow(typeof(T)).GetLabelValue(row), column, message);

    /// <summary>Refuses a column of the row at a position (when the row's own label is what is wrong).</summary>
    public void RefuseAt<T>(int label, string column, string message) where T : class
    {
        var shape = TableShape.OfRow(typeof(T));
        string name = label >= 0 && label < shape.LabelNames.Count ? shape.LabelNames[label] : label.ToString();
        int line = m_ByRow.TryGetValue(typeof(T), out var table) ? table.LineOf(label) : 0;
        m_Refusals.Add(new TableRefusal(shape.SheetName, name, line, column, message));
    }
}
