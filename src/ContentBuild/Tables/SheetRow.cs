namespace Tavern.ContentBuild.Tables;

/// <summary>One data line of a sheet and its line number in the file.</summary>
public sealed record SheetRow(int Line, string[] Cells);
