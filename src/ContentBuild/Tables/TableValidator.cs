using System.Collections;
using System.Reflection;

namespace Tavern.ContentBuild.Tables;

/// <summary>
/// Checks built tables before they ship: the generic rules every table obeys, then the
/// registered per-table rules. Works on any data assets, not only those made from sheets.
/// </summary>
public static class TableValidator
{
    public static List<TableRefusal> Validate(IReadOnlyList<CompiledTable> tables, IEnumerable<ITableRule>? rules = null)
    {
        var refusals = new List<TableRefusal>();
        foreach (var table in tables)
            CheckTable(table, refusals);
        var context = new TableRuleContext(tables, refusals);
        foreach (var rule in rules ?? TableRules.All)
            rule.Check(context);
        return refusals;
    }

    private static void CheckTable(CompiledTable table, List<TableRefusal> refusals)
    {
        var shape = table.Shape;
        void Refuse(int position, string column, string message)
        {
            string row = position >= 0 && position < shape.LabelNames.Count ? shape.LabelNames[position] : "#" + position;
            refusals.Add(new TableRefusal(shape.SheetName, row, table.LineOf(position), column, message));
        }

        if (!shape.DataObjectType.IsInstanceOfType(table.DataObject))
        {
            // the loader would leave the table absent: as bad as a missing one
            Refuse(0, "", $"the data asset is a {table.DataObject.GetType().Name}, not a {shape.DataObjectType.Name}");
            return;
        }
        var rows = shape.GetRows(table.DataObject);

        if (rows is null)
        {
            Refuse(0, "", "the data asset holds no rows");
            return;
        }
        // Readers index rows by label value and walk tables to Num: the count is not ours to change.
        if (rows.Count != shape.RowCount)
            Refuse(Math.Min(rows.Count, shape.RowCount), "", $"the table has {rows.Count} rows where {shape.LabelType.Name} names {shape.RowCount}");

        // looked up once per table, not once per cell: a table has thousands of cells
        var arrayRules = shape.Columns.Select(ColumnValues.ArrayRule).ToArray();
        var labelCounts = shape.Columns.Select(c => LabelCount(c.FieldType.IsArray ? c.FieldType.GetElementType()! : c.FieldType)).ToArray();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row is null)
            {
                Refuse(i, "", "the row is missing");
                continue;
            }
            int label = shape.GetLabelValue(row);
            if (label != i)
                Refuse(i, shape.LabelField.Name, $"the row at position {i} carries the label {Enum.ToObject(shape.LabelType, label)}");
            if (shape.LabelStringField is not null && i < shape.LabelNames.Count
                && (string?)shape.LabelStringField.GetValue(row) != shape.LabelNames[i])
                Refuse(i, shape.LabelStringField.Name, $"the label name is '{shape.LabelStringField.GetValue(row)}', not '{shape.LabelNames[i]}'");
            for (int c = 0; c < shape.Columns.Count; c++)
            {
                var column = shape.Columns[c];
                string? fault = CheckValue(column, column.GetValue(row), arrayRules[c], labelCounts[c]);
                if (fault is not null) Refuse(i, column.Name, fault);
            }
        }
    }

    // the value of an enumeration's Num, the count of the rows its members name; -1 for other types
    private static int LabelCount(Type type) => type.IsEnum ? (int)Enum.Parse(type, "Num") : -1;

    private static string? CheckValue(FieldInfo column, object? value, ExcelArrayAttribute? rule, int num)
    {
        var type = column.FieldType;
        if (value is null)
            return type.IsArray ? "the array is missing" : type == typeof(string) ? "the text is missing (null)" : null;
        if (!type.IsArray)
            return CheckScalar(type, value, num);
        var array = (Array)value;
        if (rule is not null && (rule.UpTo ? array.Length > rule.Length : array.Length != rule.Length))
            return $"{array.Length} entries where {(rule.UpTo ? "at most " : "")}{rule.Length} are required";
        int index = 0;
        foreach (var element in (IEnumerable)array)
        {
            string? fault = element is null
                ? (type.GetElementType() == typeof(string) ? "the text is missing (null)" : null)
                : CheckScalar(type.GetElementType()!, element, num);
            if (fault is not null) return $"entry {index}: {fault}";
            index++;
        }
        return null;
    }

    private static string? CheckScalar(Type type, object value, int num)
    {
        if (type.IsEnum)
        {
            int v = Convert.ToInt32(value);
            if (v < 0 || v >= num)
                return $"{v} names no row of {type.Name}";
        }
        else if (value is float f && !float.IsFinite(f))
        {
            return $"{f} is not a finite number";
        }
        return null;
    }
}
