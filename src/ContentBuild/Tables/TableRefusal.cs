namespace Tavern.ContentBuild.Tables;

/// <summary>One reason the content build refuses the tables: the sheet, the row and the column at fault.</summary>
/// <param name="Sheet">The sheet file, for example "Flag.tsv".</param>
/// <param name="Row">The row's label name ("Flag_005"), or "header" for the header line.</param>
/// <param name="Line">The sheet line (1 = header), or 0 when the row has no line in the sheet.</param>
/// <param name="Column">The column's name, or "" when the whole row is at fault.</param>
public sealed record TableRefusal(string Sheet, string Row, int Line, string Column, string Message)
{
    public override string ToString()
    {
        string where = Line > 0 ? $"{Sheet} line {Line} ({Row})" : $"{Sheet} ({Row})";
        return Column.Length > 0 ? $"{where} column {Column}: {Message}" : $"{where}: {Message}";
    }
}
