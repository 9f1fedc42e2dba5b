namespace Tavern.ContentBuild.Tables.Rules;

/// <summary>Tells rows the content left at their defaults from rows it filled in.</summary>
public static class BlankRows
{
    /// <summary>True when every column but the label holds its default (empty text, zero, false, empty or zero-filled array).</summary>
    public static bool IsBlank(object row)
    {
        var shape = TableShape.OfRow(row.GetType());
        foreach (var column in shape.Columns)
        {
            if (!IsDefault(column.GetValue(row)))
                return false;
        }
        return true;
    }

    private static bool IsDefault(object? value) => value switch
    {
        null => true,
        string s => s.Length == 0,
        Array a => a.Cast<object?>().All(IsDefault),
        Enum e => Convert.ToInt64(e) == 0,
        bool b => !b,
        int n => n == 0,
        float f => f == 0f,
        _ => false,
    };
}
