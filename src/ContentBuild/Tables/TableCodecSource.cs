using System.Reflection;
using System.Text;

namespace Tavern.ContentBuild.Tables;

/// <summary>
/// Writes the per-table part of the tables' stored form (src/Game/data/ExcelTableCodec.Tables.cs)
/// from the table list and the row records: a reader, a writer and a shape check per table. A test
/// holds the checked-in file to what this writes; after changing a row record, run
/// <c>dotnet run --project src/ContentBuild -- --table-codecs</c>.
/// </summary>
public static class TableCodecSource
{
    public const string RelativePath = "src/Game/data/ExcelTableCodec.Tables.cs";

    public static string Generate()
    {
        var sb = new StringBuilder();
        sb.Append("// Written by the content build's table-codec writer from the row records; do not edit by hand.\n");
        sb.Append("#pragma warning disable CS8600, CS8601, CS8602, CS8604, CS8625\n");
        sb.Append("using System.Runtime.CompilerServices;\n\n");
        sb.Append("public static partial class ExcelTableCodec\n{\n");
        sb.Append("    /// <summary>The stored form of a table by its name, or none.</summary>\n");
        sb.Append("    public static Entry? Find(string table) => table switch\n    {\n");
        foreach (var shape in TableShape.All)
            sb.Append($"        \"{shape.Name}\" => s_{shape.Name},\n");
        sb.Append("        _ => null,\n    };\n");
        foreach (var shape in TableShape.All)
            Table(sb, shape);
        sb.Append("}\n");
        return sb.ToString();
    }

    private static IEnumerable<FieldInfo> Fields(TableShape shape)
        => shape.RowType.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken);

    private static string TypeName(Type t) => t.IsArray ? TypeName(t.GetElementType()!) + "[]" : (t.FullName ?? t.Name).Replace('+', '.') switch
    {
        "System.Int32" => "int",
        "System.Single" => "float",
        "System.Boolean" => "bool",
        "System.String" => "string",
        var n => n,
    };

    /// <summary>A fingerprint of the columns: a table written for other columns is refused, not misread.</summary>
    public static uint Layout(TableShape shape)
    {
        uint hash = 2166136261;
        foreach (var f in Fields(shape).Select(f => f.Name + ":" + TypeName(f.FieldType) + ";").Prepend(shape.IsList ? "list;" : "array;"))
        {
            foreach (char c in f) hash = (hash ^ c) * 16777619;
        }
        return hash;
    }

    private static void Table(StringBuilder sb, TableShape shape)
    {
        string n = shape.Name, obj = TypeName(shape.DataObjectType), row = TypeName(shape.RowType), label = TypeName(shape.LabelType);
        sb.Append($"\n    private static readonly Entry s_{n} = Make<{obj}>(0x{Layout(shape):X8}u, Write_{n}, Read_{n}, Check_{n});\n");
        sb.Append($"    private static readonly string[] s_Names_{n} = Enum.GetNames<{label}>();\n");

        // writer
        sb.Append($"\n    private static void Write_{n}({obj} o, Writer w)\n    {{\n");
        sb.Append("        if (!w.Present(o.Data)) return;\n");
        if (shape.IsList)
        {
            sb.Append("        if (!w.Present(o.Data.ListClass)) return;\n");
            sb.Append("        var rows = o.Data.ListClass.list;\n");
        }
        else
        {
            sb.Append("        var rows = o.Data.ListArray;\n");
        }
        sb.Append("        if (!w.Count(rows)) return;\n");
        var columns = Columns(shape);
        sb.Append($"        var d = new {row}();\n");
        sb.Append("        foreach (var x in rows)\n        {\n            if (!w.Present(x)) continue;\n");
        sb.Append("            ").Append(WriteField(shape.LabelField)).Append('\n');
        sb.Append("            ulong mask = 0;\n");
        for (int k = 0; k < columns.Count; k++)
        {
            // the label's name as text is the member name of its label, unless the asset says otherwise
            string differs = columns[k] == shape.LabelStringField
                ? $"x.{columns[k].Name} != LabelName(s_Names_{n}, (int)x.{shape.LabelField.Name})"
                : DiffersText(columns[k]);
            sb.Append($"            if ({differs}) mask |= 1UL << {k};\n");
        }
        sb.Append("            w.Mask(mask);\n");
        for (int k = 0; k < columns.Count; k++)
            sb.Append($"            if ((mask & 1UL << {k}) != 0) ").Append(WriteField(columns[k])).Append('\n');
        sb.Append("        }\n    }\n");

        // reader
        sb.Append($"\n    private static {obj} Read_{n}(ref Reader r)\n    {{\n");
        sb.Append($"        var o = new {obj}();\n");
        sb.Append("        if (!r.Present()) { o.Data = null; return o; }\n");
        if (shape.IsList)
        {
            string listClass = TypeName(shape.DataType.GetField("ListClass")!.FieldType);
            sb.Append("        if (!r.Present()) { o.Data.ListClass = null; return o; }\n");
            sb.Append("        int n = r.Count();\n");
            sb.Append($"        if (n < 0) {{ o.Data.ListClass = new {listClass} {{ list = null }}; return o; }}\n");
            sb.Append($"        var rows = new List<{row}>(n);\n");
            sb.Append($"        for (int i = 0; i < n; i++) rows.Add(r.Present() ? ReadRow_{n}(ref r) : null);\n");
            sb.Append($"        o.Data.ListClass = new {listClass}(rows);\n");
        }
        else
        {
            sb.Append("        int n = r.Count();\n");
            sb.Append("        if (n < 0) { o.Data.ListArray = null; return o; }\n");
            sb.Append($"        var rows = new {row}[n];\n");
            sb.Append($"        for (int i = 0; i < n; i++) rows[i] = r.Present() ? ReadRow_{n}(ref r) : null;\n");
            sb.Append("        o.Data.ListArray = rows;\n");
        }
        sb.Append("        return o;\n    }\n");
        sb.Append($"\n    private static {row} ReadRow_{n}(ref Reader r)\n    {{\n        var x = new {row}();\n");
        sb.Append("        ").Append(ReadField(shape.LabelField)).Append('\n');
        sb.Append("        ulong mask = r.Mask();\n");
        for (int k = 0; k < columns.Count; k++)
        {
            sb.Append($"        if ((mask & 1UL << {k}) != 0) ").Append(ReadField(columns[k])).Append('\n');
            if (columns[k] == shape.LabelStringField)
                sb.Append($"        else x.{columns[k].Name} = LabelName(s_Names_{n}, (int)x.{shape.LabelField.Name});\n");
        }
        sb.Append("        return x;\n    }\n");

        // shape check
        sb.Append($"\n    private static string? Check_{n}({obj} o)\n    {{\n");
        sb.Append("        if (o.Data is null) return \"the data is missing\";\n");
        if (shape.IsList)
        {
            sb.Append("        if (o.Data.ListClass?.list is null) return \"the row list is missing\";\n");
            sb.Append("        var rows = o.Data.ListClass.list;\n");
        }
        else
        {
            sb.Append("        if (o.Data.ListArray is null) return \"the row list is missing\";\n");
            sb.Append("        var rows = o.Data.ListArray;\n");
        }
        sb.Append($"        for (int i = 0; i < rows.{(shape.IsList ? "Count" : "Length")}; i++)\n        {{\n");
        sb.Append("            var x = rows[i];\n");
        sb.Append($"            if (x is null) return RowMissing(i, s_Names_{n});\n");
        // one test per row; only a row that fails it is looked at column by column
        var tests = Fields(shape).Select(BadTest).Where(t => t is not null).ToArray();
        sb.Append("            if (").Append(string.Join("\n                || ", tests)).Append(")\n");
        sb.Append($"                return DescribeRow(x, i, s_Names_{n});\n");
        sb.Append("        }\n        return null;\n    }\n");
    }

    /// <summary>Every column but the row's own label, which each row stores.</summary>
    private static IReadOnlyList<FieldInfo> Columns(TableShape shape)
    {
        var columns = Fields(shape).Where(f => f != shape.LabelField).ToArray();
        if (columns.Length > 64) throw new InvalidOperationException(shape.Name + ": more than 64 columns do not fit the row mask");
        return columns;
    }

    private static string DiffersText(FieldInfo f)
    {
        var t = f.FieldType;
        string a = "x." + f.Name, b = "d." + f.Name;
        if (t == typeof(float) || t.IsArray) return $"Writer.Differs({a}, {b})";
        return $"{a} != {b}";
    }

    private static string WriteField(FieldInfo f)
    {
        var t = f.FieldType;
        string v = "x." + f.Name;
        if (t == typeof(int)) return $"w.Int({v});";
        if (t == typeof(float)) return $"w.Float({v});";
        if (t == typeof(bool)) return $"w.Bool({v});";
        if (t == typeof(string)) return $"w.Text({v});";
        if (t.IsEnum) return $"w.Int((int){v});";
        var e = t.GetElementType();
        if (e == typeof(int)) return $"w.Ints({v});";
        if (e == typeof(float)) return $"w.Floats({v});";
        if (e == typeof(bool)) return $"w.Bools({v});";
        if (e == typeof(string)) return $"w.Texts({v});";
        if (e is { IsEnum: true }) return $"if (w.Count({v})) foreach (var v in {v}) w.Int((int)v);";
        throw new InvalidOperationException($"{f.DeclaringType!.Name}.{f.Name}: columns of type {t.Name} are not stored");
    }

    private static string ReadField(FieldInfo f)
    {
        var t = f.FieldType;
        string v = "x." + f.Name;
        if (t == typeof(int)) return $"{v} = r.Int();";
        if (t == typeof(float)) return $"{v} = r.Float();";
        if (t == typeof(bool)) return $"{v} = r.Bool();";
        if (t == typeof(string)) return $"{v} = r.Text();";
        if (t.IsEnum) return $"{v} = ({TypeName(t)})r.Int();";
        var e = t.GetElementType();
        if (e == typeof(int)) return $"{v} = r.Ints({v});";
        if (e == typeof(float)) return $"{v} = r.Floats({v});";
        if (e == typeof(bool)) return $"{v} = r.Bools({v});";
        if (e == typeof(string)) return $"{v} = r.Texts({v});";
        if (e is { IsEnum: true })
        {
            string et = TypeName(e);
            return $"{{ int m = r.Count(); if (m < 0) {v} = null; else {{ var a = {v} is not null && {v}.Length == m ? {v} : new {et}[m]; "
                + $"for (int k = 0; k < m; k++) a[k] = ({et})r.Int(); {v} = a; }} }}";
        }
        throw new InvalidOperationException($"{f.DeclaringType!.Name}.{f.Name}: columns of type {t.Name} are not stored");
    }

    /// <summary>The test of one column that is true when the column breaks the shape; none for columns that cannot.</summary>
    private static string? BadTest(FieldInfo f)
    {
        var t = f.FieldType;
        string v = "x." + f.Name;
        if (t == typeof(float)) return $"!float.IsFinite({v})";
        if (t == typeof(string)) return $"{v} is null";
        if (t.IsEnum) return $"(uint){v} >= (uint){TypeName(t)}.Num";
        if (!t.IsArray) return null;
        var rule = ColumnValues.ArrayRule(f);
        string length = rule is null ? "-1" : rule.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string upTo = rule is { UpTo: true } ? "true" : "false";
        var e = t.GetElementType()!;
        if (e == typeof(float)) return $"BadFloats({v}, {length}, {upTo})";
        if (e == typeof(string)) return $"BadTexts({v}, {length}, {upTo})";
        if (e.IsEnum) return $"BadLabels(Unsafe.As<int[]>({v}), {length}, {upTo}, (int){TypeName(e)}.Num)";
        return $"BadLength({v}, {length}, {upTo})";
    }
}
