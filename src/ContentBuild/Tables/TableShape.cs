using System.Reflection;

namespace Tavern.ContentBuild.Tables;

/// <summary>
/// The form of one master-data table, read from the game's own types: the data asset, its
/// container, the row record, the label enumeration and the columns in their declared order.
/// </summary>
public sealed class TableShape
{
    private readonly FieldInfo m_DataField;
    private readonly FieldInfo m_RowsField;
    private readonly Dictionary<string, int> m_LabelValues;

    private TableShape(string name, Type dataObjectType)
    {
        Name = name;
        DataObjectType = dataObjectType;
        m_DataField = dataObjectType.GetField("Data") ?? throw new InvalidOperationException(name + ": no Data field");
        DataType = m_DataField.FieldType;
        m_RowsField = DataType.GetField("ListArray") ?? DataType.GetField("ListClass")
            ?? throw new InvalidOperationException(name + ": no row list");
        IsList = m_RowsField.Name == "ListClass";
        RowType = IsList
            ? FindListRowType(m_RowsField.FieldType)
            : m_RowsField.FieldType.GetElementType()!;
        LabelField = RowType.GetField(name + "Label") ?? throw new InvalidOperationException(name + ": no label field");
        LabelType = LabelField.FieldType;
        LabelStringField = RowType.GetField(name + "Label_string");
        Columns = RowType.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f != LabelField && f != LabelStringField)
            .OrderBy(f => f.MetadataToken)
            .ToArray();
        LabelNames = Enum.GetNames(LabelType);
        m_LabelValues = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < LabelNames.Count; i++) m_LabelValues[LabelNames[i]] = i;
        var values = (int[])Enum.GetValuesAsUnderlyingType(LabelType);
        RowCount = values.Max();   // the value of Num
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] != i) throw new InvalidOperationException(name + ": label values are not 0, 1, 2 ...");
        }
    }

    public string Name { get; }
    public string AssetName => Name + "_DB";
    public string SheetName => Name + ".tsv";
    public Type DataObjectType { get; }
    public Type DataType { get; }
    public Type RowType { get; }
    public Type LabelType { get; }
    public FieldInfo LabelField { get; }

    /// <summary>The label's member name as text; absent on the one table kept in a list.</summary>
    public FieldInfo? LabelStringField { get; }

    /// <summary>The table's own columns, in the row record's order.</summary>
    public IReadOnlyList<FieldInfo> Columns { get; }

    /// <summary>True for the table whose container is a <see cref="wDataList{T,SIndex}"/>.</summary>
    public bool IsList { get; }

    /// <summary>Rows the table must have: the value of its label's <c>Num</c>.</summary>
    public int RowCount { get; }

    /// <summary>Member names by value (the last is <c>Num</c>).</summary>
    public IReadOnlyList<string> LabelNames { get; }

    public string ZeroLabelName => LabelNames[0];

    /// <summary>The value of a member name (exact case), or -1.</summary>
    public int LabelValueOf(string name) => m_LabelValues.TryGetValue(name, out int value) ? value : -1;

    /// <summary>The label column a sheet starts with.</summary>
    public string LabelColumnName => (LabelStringField ?? LabelField).Name;

    /// <summary>A row with its label set and every column at its default (arrays at full length).</summary>
    public object CreateDefaultRow(int label)
    {
        var row = Activator.CreateInstance(RowType)!;
        LabelField.SetValue(row, Enum.ToObject(LabelType, label));
        LabelStringField?.SetValue(row, LabelNames[label]);
        foreach (var column in Columns)
        {
            if (column.FieldType == typeof(string))
                column.SetValue(row, "");
            else if (column.FieldType.IsArray)
                column.SetValue(row, ColumnValues.DefaultArray(column));
        }
        return row;
    }

    public object[] CreateDefaultRows()
    {
        var rows = new object[RowCount];
        for (int i = 0; i < rows.Length; i++) rows[i] = CreateDefaultRow(i);
        return rows;
    }

    /// <summary>Makes the data asset holding the given rows, in the given order.</summary>
    public object CreateDataObject(IReadOnlyList<object> rows)
    {
        var dataObject = Activator.CreateInstance(DataObjectType)!;
        var data = m_DataField.GetValue(dataObject) ?? Activator.CreateInstance(DataType)!;
        if (IsList)
        {
            var list = (System.Collections.IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(RowType))!;
            foreach (var row in rows) list.Add(row);
            var listClass = Activator.CreateInstance(m_RowsField.FieldType, list)!;
            m_RowsField.SetValue(data, listClass);
        }
        else
        {
            var array = Array.CreateInstance(RowType, rows.Count);
            for (int i = 0; i < rows.Count; i++) array.SetValue(rows[i], i);
            m_RowsField.SetValue(data, array);
        }
        m_DataField.SetValue(dataObject, data);
        return dataObject;
    }

    /// <summary>The rows of a data asset in stored order; null when the asset holds no row list or is of another table.</summary>
    public IReadOnlyList<object?>? GetRows(object dataObject)
    {
        if (!DataObjectType.IsInstanceOfType(dataObject)) return null;
        var data = m_DataField.GetValue(dataObject);
        if (data is null) return null;
        var rows = m_RowsField.GetValue(data);
        if (rows is null) return null;
        if (IsList)
        {
            var list = rows.GetType().GetField("list")!.GetValue(rows);
            return list is System.Collections.IEnumerable e ? e.Cast<object?>().ToArray() : null;
        }
        return ((Array)rows).Cast<object?>().ToArray();
    }

    public int GetLabelValue(object row) => Convert.ToInt32(LabelField.GetValue(row));

    /// <summary>All 66 tables in the load order of the table service.</summary>
    public static IReadOnlyList<TableShape> All { get; } = ExcelTables.All
        .Select(t => new TableShape(t.Name, t.DataObjectType))
        .ToArray();

    public static TableShape Of(string name) => All.FirstOrDefault(s => s.Name == name)
        ?? throw new ArgumentException("no table " + name, nameof(name));

    public static TableShape OfRow(Type rowType) => All.FirstOrDefault(s => s.RowType == rowType)
        ?? throw new ArgumentException("no table with rows of " + rowType.Name, nameof(rowType));

    private static Type FindListRowType(Type listType)
    {
        for (var t = listType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(wDataList<,>))
                return t.GetGenericArguments()[0];
        }
        throw new InvalidOperationException(listType.Name + " is not a row list");
    }
}
