/*
 * Compile starts from the shape's default rows, Fill overwrites the cells the sheet gives, and the
 * result keeps a map from label to sheet line. Problems are added to the caller's refusals instead
 * of thrown, so one run can report several and a table comes back even when its sheet was refused.
 * A wrong first column drops the whole sheet, a bad label drops its row, and an unreadable cell
 * keeps its default.
 */
using System.Reflection;

namespace Tavern.ContentBuild.Tables;

/// <summary>
/// Turns a sheet into a full table: every row its label names, row 0 all defaults, arrays at
/// full length, with the sheet's rows filled in. What cannot be read is refused, not guessed.
/// </summary>
public static class SheetCompiler
{
    public static CompiledTable Compile(TableShape shape, Sheet? sheet, List<TableRefusal> refusals)
    {
        var rows = shape.CreateDefaultRows();
        var lines = new Dictionary<int, int>();
        if (sheet is not null)
            Fill(shape, sheet, rows, lines, refusals);
        return new CompiledTable(shape, shape.CreateDataObject(rows), lines);
    }

    private static void Fill(TableShape shape, Sheet sheet, object[] rows, Dictionary<int, int> lines, List<TableRefusal> refusals)
    {
        void Refuse(string row, int line, string column, string message)
            => refusals.Add(new TableRefusal(sheet.FileName, row, line, column, message));

        var header = sheet.Header;
        if (header.Length == 0 || header[0] != shape.LabelColumnName)
        {
            Refuse("header", 1, header.Length > 0 ? header[0] : "", $"the first column must be {shape.LabelColumnName}");
            return;
        }
        // Runs parallel to the header. Index 0 stays null because the row's label is read
        // separately, and a refused column stays null so that its cells are skipped below.
        var columns = new FieldInfo?[header.Length];
        var seen = new HashSet<string>();
        for (int c = 1; c < header.Length; c++)
        {
            string name = header[c];
            if (!seen.Add(name))
            {
                Refuse("header", 1, name, "the column is named twice");
                continue;
            }
            // The label column itself may be given too: the row then keeps the label the sheet says.
            columns[c] = name == shape.LabelField.Name && shape.LabelStringField is not null
                ? shape.LabelField
                : shape.Columns.FirstOrDefault(f => f.Name == name);
            if (columns[c] is null)
                Refuse("header", 1, name, $"{shape.Name} has no such column");
        }

        int previous = 0;
        foreach (var sheetRow in sheet.Rows)
        {
            string labelName = sheetRow.Cells[0].Trim();
            int label = shape.LabelValueOf(labelName);
            // An unknown name gives -1, and Num equals RowCount: with Num at 3, only labels 1 and
            // 2 pass.
            if (label <= 0 || label >= shape.RowCount)
            {
                Refuse(labelName, sheetRow.Line, shape.LabelColumnName,
                    label == 0 ? $"row 0 ({labelName}) carries no data" : $"'{labelName}' is not a member of {shape.LabelType.Name}");
                continue;
            }
            // Labels must strictly rise. After 1 and 3, a second 3 is "given twice", while 2 is
            // out of order; neither moves previous.
            if (label <= previous)
            {
                Refuse(labelName, sheetRow.Line, shape.LabelColumnName,
                    lines.ContainsKey(label) ? "the row is given twice" : $"out of label order: it comes after {shape.LabelNames[previous]}");
                continue;
            }
            previous = label;
            // Recorded before the cells are read, so later refusals can name the line even if a
            // cell fails.
            lines[label] = sheetRow.Line;
            if (sheetRow.Cells.Length > header.Length)
                Refuse(labelName, sheetRow.Line, "", $"{sheetRow.Cells.Length} cells for {header.Length} columns");

            var row = rows[label];
            // A short row leaves its remaining columns at their defaults; surplus cells, refused
            // above, are not read.
            for (int c = 1; c < header.Length && c < sheetRow.Cells.Length; c++)
            {
                var column = columns[c];
                if (column is null) continue;
                var value = ColumnValues.Parse(column, sheetRow.Cells[c], out string? error);
                if (error is not null)
                    Refuse(labelName, sheetRow.Line, column.Name, error);
                else
                    column.SetValue(row, value);
            }
        }
    }
}
