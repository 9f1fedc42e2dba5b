/*
 * Splits tab-separated text into a trimmed header and raw data rows. Nothing is checked against a
 * table here: text without a header gives an empty header array, and a row may hold more or fewer
 * cells than the header, which SheetCompiler has to deal with.
 */
using System.Text;

namespace Tavern.ContentBuild.Tables;

/// <summary>A tab-separated sheet: a header of column names, then one row a line.</summary>
public sealed class Sheet
{
    public Sheet(string fileName, string[] header, IReadOnlyList<SheetRow> rows)
    {
        FileName = fileName;
        Header = header;
        Rows = rows;
    }

    public string FileName { get; }
    public string[] Header { get; }
    public IReadOnlyList<SheetRow> Rows { get; }

    public static Sheet Read(string path) => Parse(Path.GetFileName(path), File.ReadAllText(path, Encoding.UTF8));

    /// <summary>Blank lines are skipped; a line's number is kept for the messages.</summary>
    public static Sheet Parse(string fileName, string text)
    {
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        var lines = text.Split('\n');
        string[] header = Array.Empty<string>();
        var rows = new List<SheetRow>();
        bool haveHeader = false;
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on the newline and trimming the carriage return accepts both line endings.
            // A line holding only tabs or spaces is not blank and becomes a row.
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var cells = line.Split('\t');
            if (!haveHeader)
            {
                header = cells.Select(c => c.Trim()).ToArray();
                haveHeader = true;
            }
            else
            {
                rows.Add(new SheetRow(i + 1, cells));
            }
        }
        return new Sheet(fileName, header, rows);
    }
}
