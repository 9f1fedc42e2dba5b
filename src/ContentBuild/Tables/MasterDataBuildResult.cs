namespace Tavern.ContentBuild.Tables;

/// <summary>The 66 data assets in load order, and every refusal; the build ships the assets only without refusals.</summary>
public sealed class MasterDataBuildResult
{
    public MasterDataBuildResult(IReadOnlyList<CompiledTable> tables, IReadOnlyList<TableRefusal> refusals)
    {
        Tables = tables;
        Refusals = refusals;
        Assets = tables.Select(t => (t.Shape.AssetName, t.DataObject)).ToArray();
    }

    public IReadOnlyList<CompiledTable> Tables { get; }

    /// <summary>(asset name "X_DB", the X_DataObject), one per table.</summary>
    public IReadOnlyList<(string AssetName, object DataObject)> Assets { get; }

    public IReadOnlyList<TableRefusal> Refusals { get; }

    public bool Succeeded => Refusals.Count == 0;

    /// <summary>Each asset as the JSON the bundle stores.</summary>
    public IEnumerable<(string AssetName, byte[] Json)> ToJson()
        => Assets.Select(a => (a.AssetName, ExcelDataJson.Serialize(a.DataObject)));
}
