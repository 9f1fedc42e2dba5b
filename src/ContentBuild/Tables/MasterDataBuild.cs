namespace Tavern.ContentBuild.Tables;

/// <summary>
/// The master-data step of the content build: the sheets of a folder (one "X.tsv" per table)
/// become the 66 data assets "X_DB" of the bundle "exceldb", or refusals naming what is wrong.
/// </summary>
public static class MasterDataBuild
{
    public static MasterDataBuildResult Compile(string sheetsFolder, IEnumerable<ITableRule>? rules = null)
    {
        var refusals = new List<TableRefusal>();
        var tables = new List<CompiledTable>();
        if (!Directory.Exists(sheetsFolder))
            refusals.Add(new TableRefusal(sheetsFolder, "", 0, "", "the sheets folder does not exist"));

        var known = TableShape.All.Select(s => s.SheetName).ToHashSet(StringComparer.Ordinal);
        if (Directory.Exists(sheetsFolder))
        {
            foreach (var path in Directory.EnumerateFiles(sheetsFolder, "*.tsv").Order(StringComparer.Ordinal))
            {
                var file = Path.GetFileName(path);
                if (!known.Contains(file))
                    refusals.Add(new TableRefusal(file, "", 0, "", "no table has this name"));
            }
        }
        foreach (var shape in TableShape.All)
        {
            // A table without a sheet has no row that carries data: it ships as defaults.
            var path = Path.Combine(sheetsFolder, shape.SheetName);
            var sheet = File.Exists(path) ? Sheet.Read(path) : null;
            tables.Add(SheetCompiler.Compile(shape, sheet, refusals));
        }
        refusals.AddRange(TableValidator.Validate(tables, rules));
        return new MasterDataBuildResult(tables, refusals);
    }
}
