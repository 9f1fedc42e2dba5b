/*
 * Compares the table list with code that must be kept in step with it by hand: the controller's
 * fields and IsLoad methods, the JSON context and the bundle registry. Members are found by
 * reflection from names built out of the table's name, so a renamed field or method fails here.
 */
using System.Reflection;

namespace Tavern.Game.Tests.data;

/// <summary>What is not made from the table list is held to it: the controller's fields and the JSON context.</summary>
public class ExcelTablesTests
{
    [Fact]
    public void The_controller_has_one_field_per_listed_table_in_list_order()
    {
        // Reflection promises no order for fields, so they are sorted by metadata token, which
        // follows their declaration.
        var fields = typeof(ExcelDBController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name.EndsWith("DataObject", StringComparison.Ordinal))
            .OrderBy(f => f.MetadataToken)
            .Select(f => (f.Name, f.FieldType));

        Assert.Equal(ExcelTables.All.Select(t => (t.Name + "DataObject", t.DataObjectType)), fields);
        Assert.Equal(ExcelTables.All.Count, new ExcelDBController().loadMax);
    }

    [Fact]
    public void Each_listed_table_loads_into_its_own_field()
    {
        var excel = new Tavern.TestSupport.TableFixture().LoadedController();

        foreach (var table in ExcelTables.All)
        {
            var field = typeof(ExcelDBController).GetField(table.Name + "DataObject")!;
            Assert.Same(field.GetValue(excel), table.LoadedIn(excel));
            Assert.True((bool)typeof(ExcelDBController).GetMethod("IsLoad" + table.Name)!.Invoke(excel, null)!, table.Name);
        }
    }

    [Fact]
    public void The_json_context_reads_every_listed_table_and_the_list_tables_rows()
    {
        foreach (var table in ExcelTables.All)
            Assert.True(ExcelDataJsonContext.Default.GetTypeInfo(table.DataObjectType) is not null, table.Name);
        // The list table keeps its rows in a List and not in an array, so that type is asked for
        // separately.
        Assert.NotNull(ExcelDataJsonContext.Default.GetTypeInfo(typeof(List<Artifact>)));
    }

    [Fact]
    public void The_bundles_read_exactly_the_listed_tables_in_their_stored_form()
    {
        var registry = GameAssetTypes.Create();

        // besides the tables, the common scene's random table and the event scripts are the data assets the game reads
        Assert.Equal(ExcelTables.All.Select(t => t.DataObjectType.Name).Append(nameof(RandomTable)).Append(nameof(ScpData)).Order(), registry.Tags.Order());
        // A matching tag does not show that a codec is registered under it, so each is looked up.
        Assert.All(ExcelTables.All, t => Assert.True(registry.TryGetCodec(t.DataObjectType.Name, out _), t.Name));
    }
}
