using Tavern.ContentBuild.Tables;
using Tavern.TestSupport;

namespace Tavern.Content.Tests.Tables;

/// <summary>A copy of the shipped sheets in a temporary folder that a test edits cell by cell and then builds.</summary>
public sealed class ShippedSheetCopy : IDisposable
{
    public ShippedSheetCopy()
    {
        Directory.CreateDirectory(Folder);
        foreach (var path in Directory.EnumerateFiles(RepoPaths.SheetsFolder, "*.tsv"))
            File.Copy(path, Path.Combine(Folder, Path.GetFileName(path)));
    }

    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "tavern-sheets-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    /// <summary>Sets cells of one row (adding the row or the column where the sheet lacks it).</summary>
    public void Edit(string table, string row, params (string Column, string Value)[] cells)
    {
        var path = Path.Combine(Folder, table + ".tsv");
        var lines = File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => l.Split('\t').ToList()).ToList();
        var header = lines[0];
        var target = lines.FirstOrDefault(l => l[0] == row);
        if (target is null)
        {
            target = new List<string> { row };
            lines.Add(target);
        }
        foreach (var (column, value) in cells)
        {
            int at = header.IndexOf(column);
            if (at < 0)
            {
                header.Add(column);
                at = header.Count - 1;
            }
            while (target.Count <= at) target.Add("");
            target[at] = value;
        }
        File.WriteAllLines(path, lines.Select(l => string.Join('\t', l)));
    }

    public MasterDataBuildResult Compile() => MasterDataBuild.Compile(Folder);
}
