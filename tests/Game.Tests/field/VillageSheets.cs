using Tavern.ContentBuild.Tables;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The map's rows as the sample sheets ship them, and the script controller, for script unit tests over a field
/// fixture. The sheets are compiled once per process and kept in the tables' stored form; each use reads rows of
/// its own from it, so no test can change another's. Flows take their master data from their own run's bundles.
/// </summary>
internal static class VillageSheets
{
    private static readonly string[] s_MapTables = ["EventPoint", "EventList", "Npc", "MapPointLink", "MapScene", "Scp", "WorldMap", "Flag", "Encount"];
    private static readonly Lazy<(TableShape shape, byte[] stored)[]> s_Stored = new(Store, LazyThreadSafetyMode.ExecutionAndPublication);

    public static void Use(FieldFixture field)
    {
        foreach (var (shape, stored) in s_Stored.Value)
        {
            var data = Codec(shape).Read(stored) ?? throw new InvalidOperationException(shape.Name + ": the stored sheet rows read as nothing");
            field.Rules.Tables.SetRows(shape.Name, shape.GetRows(data)!.Cast<object>().ToArray());
        }
        GameSystem.I!.excel = field.Rules.Tables.LoadedController();
        new SceneObject("ScpController").AddComponent<ScpController>();
    }

    private static (TableShape, byte[])[] Store()
        => MasterDataBuild.Compile(RepoPaths.SheetsFolder).Tables
            .Where(t => s_MapTables.Contains(t.Shape.Name))
            .Select(t => (t.Shape, Codec(t.Shape).Write(t.DataObject)))
            .ToArray();

    private static DataAssetCodec Codec(TableShape shape)
        => ExcelTables.Of(shape.Name)?.Stored?.Codec ?? throw new InvalidOperationException(shape.Name + " has no stored form");
}
