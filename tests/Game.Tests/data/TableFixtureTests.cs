/*
 * Checks that table fixtures are equal at the start and independent afterwards. The first test
 * compares two copies, field by field, with rows made directly from the table's shape; the second
 * changes a row in one running game and looks at another beside it. The last one checks the
 * opposite link: within one fixture, the loaded controller and the fixture hold the same row
 * objects.
 */
using System.Reflection;
using Tavern.ContentBuild.Tables;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.data;

/// <summary>
/// Every fixture takes its own copy of the default tables made once per process: the copy is what rows made
/// one by one would be, and nothing of it is shared with another fixture or with the source.
/// </summary>
public class TableFixtureTests
{
    public static TheoryData<string> Tables() => new(TableShape.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_copy_holds_the_rows_made_one_by_one_and_shares_no_row_or_array_with_another_copy(string table)
    {
        var shape = TableShape.Of(table);
        var made = shape.CreateDefaultRows();

        var first = shape.GetRows(new TableFixture().Asset(shape.AssetName)!)!;
        var second = shape.GetRows(new TableFixture().Asset(shape.AssetName)!)!;

        Assert.Equal(shape.RowCount, first.Count);
        for (int i = 0; i < made.Length; i++)
        {
            Assert.IsType(shape.RowType, first[i]);
            Assert.NotSame(first[i], second[i]);
            foreach (var field in shape.RowType.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                object? expected = field.GetValue(made[i]), value = field.GetValue(first[i]), other = field.GetValue(second[i]);
                if (expected is Array array)
                {
                    var copy = Assert.IsAssignableFrom<Array>(value);
                    Assert.Equal(array.Cast<object>(), copy.Cast<object>());
                    // Empty arrays may be shared, since they have no element that could be
                    // changed.
                    if (copy.Length > 0) Assert.NotSame(copy, other);
                }
                else
                {
                    // Null arrays come here too, because null does not match the Array pattern.
                    Assert.Equal(expected, value);
                }
            }
        }
    }

    [Fact]
    public void A_row_changed_in_one_run_is_unchanged_in_a_run_beside_it_and_in_the_next_copy()
    {
        using var changed = new RulesFixture();
        using var beside = new RulesFixture();

        changed.Set<Item>(ItemLabel.ITEM_02, r =>
        {
            r.BuyPrice = 250;
            // Writes into the array instead of replacing it, so a copy that shared arrays would
            // show 0, 4, 0 in the other fixtures.
            r.EffectTarget[1] = 4;
            r.ItemName_en = "Pickled plum";
        });

        // GameSystem.I follows the current runtime, so each host is made current before its table
        // is read.
        changed.Host.Runtime.MakeCurrent();
        var seen = GameSystem.I!.excel.GetData(ItemLabel.ITEM_02)!;
        Assert.Equal((250, 4, "Pickled plum"), (seen.BuyPrice, seen.EffectTarget[1], seen.ItemName_en));

        beside.Host.Runtime.MakeCurrent();
        var other = GameSystem.I!.excel.GetData(ItemLabel.ITEM_02)!;
        Assert.Equal((0, ""), (other.BuyPrice, other.ItemName_en));
        Assert.Equal(new[] { 0, 0, 0 }, other.EffectTarget);

        var next = new TableFixture().Row<Item>(ItemLabel.ITEM_02);
        Assert.Equal((0, ""), (next.BuyPrice, next.ItemName_en));
        Assert.Equal(new[] { 0, 0, 0 }, next.EffectTarget);
    }

    [Fact]
    public void A_row_changed_after_the_tables_are_loaded_shows_in_the_loaded_table()
    {
        var tables = new TableFixture();
        var excel = tables.LoadedController();

        tables.Set<Item>(ItemLabel.ITEM_03, r => r.SellPrice = 35);

        // Being the same object is what lets an edit made after loading reach the game without
        // another load.
        Assert.Same(tables.Row<Item>(ItemLabel.ITEM_03), excel.ItemDataObject!.Data.ListArray[(int)ItemLabel.ITEM_03]);
        Assert.Equal(35, excel.ItemDataObject.Data.ListArray[(int)ItemLabel.ITEM_03].SellPrice);
    }
}
