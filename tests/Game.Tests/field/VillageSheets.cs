using Tavern.ContentBuild.Tables;

namespace Tavern.Game.Tests.field;

/// <summary>
/// The map's rows as the sample sheets ship them, and the script controller, for script unit tests over a field
/// fixture. The rows come from one build per process and are shared: a test must not change them. Flows take
/// their master data from their own run's bundles instead.
/// </summary>
internal static class VillageSheets
{
    private static readonly Lazy<MasterDataBuildResult> s_Sheets = new(() => MasterDataBuild.Compile(RepoPaths.SheetsFolder));
    private static readonly string[] s_MapTables = ["EventPoint", "EventList", "Npc", "MapPointLink", "MapScene", "Scp", "WorldMap", "Flag", "Encount"];

    public static void Use(FieldFixture field)
    {
        foreach (var table in s_Sheets.Value.Tables.Where(t => s_MapTables.Contains(t.Shape.Name)))
            field.Rules.Tables.SetRows(table.Shape.Name, table.Shape.GetRows(table.DataObject)!.Cast<object>().ToArray());
        GameSystem.I!.excel = field.Rules.Tables.LoadedController();
        new SceneObject("ScpController").AddComponent<ScpController>();
    }
}
