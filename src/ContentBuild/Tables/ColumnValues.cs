using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tavern.ContentBuild.Tables;

/// <summary>Turns sheet cells into column values: int, float, bool, text, label names, and arrays of those split by '|'.</summary>
public static class ColumnValues
{
    public const char ArraySeparator = '|';

    public static ExcelArrayAttribute? ArrayRule(FieldInfo column) => column.GetCustomAttribute<ExcelArrayAttribute>();

    /// <summary>The default of an array column: its fixed length of defaults, or empty for an up-to column.</summary>
    public static Array DefaultArray(FieldInfo column)
    {
        var element = column.FieldType.GetElementType()!;
        var rule = ArrayRule(column);
        int length = rule is null || rule.UpTo ? 0 : rule.Length;
        var array = Array.CreateInstance(element, length);
        if (element == typeof(string))
        {
            for (int i = 0; i < length; i++) array.SetValue("", i);
        }
        return array;
    }

    /// <summary>Parses one cell for a column; null with an error text when the cell is not valid.</summary>
    public static object? Parse(FieldInfo column, string cell, out string? error)
    {
        var type = column.FieldType;
        if (!type.IsArray)
            return ParseScalar(type, cell, out error);

        error = null;
        if (cell.Length == 0)
            return DefaultArray(column);
        var element = type.GetElementType()!;
        var parts = cell.Split(ArraySeparator);
        var rule = ArrayRule(column);
        if (rule is not null && (rule.UpTo ? parts.Length > rule.Length : parts.Length != rule.Length))
        {
            error = $"{parts.Length} entries where {(rule.UpTo ? "at most " : "")}{rule.Length} are required";
            return null;
        }
        var array = Array.CreateInstance(element, parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            var value = ParseScalar(element, parts[i].Trim(), out error);
            if (error is not null)
            {
                error = $"entry {i}: {error}";
                return null;
            }
            array.SetValue(value, i);
        }
        return array;
    }

    private static object? ParseScalar(Type type, string cell, out string? error)
    {
        error = null;
        if (type == typeof(string))
            return Unescape(cell);
        string text = cell.Trim();
        if (type == typeof(int))
        {
            if (text.Length == 0) return 0;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) return i;
            error = $"'{text}' is not a whole number";
            return null;
        }
        if (type == typeof(float))
        {
            if (text.Length == 0) return 0f;
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)) return f;
            error = $"'{text}' is not a number";
            return null;
        }
        if (type == typeof(bool))
        {
            switch (text.ToLowerInvariant())
            {
                case "": case "0": case "false": return false;
                case "1": case "true": return true;
            }
            error = $"'{text}' is not 0, 1, true or false";
            return null;
        }
        if (type.IsEnum)
        {
            if (text.Length == 0) return Enum.ToObject(type, 0);
            // Exact member names only: a number would point at whatever row holds it after a
            // renumbering, and the enum parser would also fold "A,B" into the row of A | B.
            if (text != "Num" && MembersOf(type).TryGetValue(text, out var value))
                return value;
            error = $"'{text}' names no row of {type.Name}";
            return null;
        }
        error = $"columns of type {type.Name} are not supported";
        return null;
    }

    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> s_Members = new();

    private static Dictionary<string, object> MembersOf(Type enumType) => s_Members.GetOrAdd(enumType,
        t => Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));

    /// <summary>Cells keep line breaks and tabs as \n and \t, and a backslash as \\.</summary>
    public static string Unescape(string cell)
    {
        if (cell.IndexOf('\\') < 0) return cell;
        var sb = new StringBuilder(cell.Length);
        for (int i = 0; i < cell.Length; i++)
        {
            char c = cell[i];
            if (c == '\\' && i + 1 < cell.Length)
            {
                char n = cell[++i];
                switch (n)
                {
                    case 'n': sb.Append('\n'); break;
                    case 't': sb.Append('\t'); break;
                    case '\\': sb.Append('\\'); break;
                    default: sb.Append('\\').Append(n); break;   // not an escape: kept as written
                }
            }
            else
            {
                sb.Append(c);
            }
        }
        return sb.ToString();
    }
}
