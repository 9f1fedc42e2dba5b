/*
 * Pins down how wDataList behaves at its edges: reads outside the range are clamped to the nearest
 * element, writes outside it are dropped, and an absent inner list acts as an empty one. Most
 * cases start from Three, a new list of a, b and c, and compare names.
 */
namespace Tavern.Game.Tests.data;

public class wDataListTests
{
    private sealed class Box
    {
        public Box(string name) => this.name = name;
        public string name;
    }

    /// <summary>
    /// Builds a new list on each call, so a write in one case cannot reach another.
    /// </summary>
    private static wDataList<Box, FlagLabel> Three() => new(new[] { new Box("a"), new Box("b"), new Box("c") });

    [Theory]
    [InlineData(-5, "a")]
    [InlineData(-1, "a")]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(3, "c")]
    [InlineData(100, "c")]
    public void Reads_clamp_to_the_ends(int idx, string expected)
    {
        Assert.Equal(expected, Three()[idx]!.name);
    }

    [Theory]
    [InlineData(-5)]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(50)]
    public void Writes_outside_the_list_change_nothing(int idx)
    {
        var list = Three();

        list[idx] = new Box("x");

        Assert.Equal(new[] { "a", "b", "c" }, list.Select(b => b.name));
    }

    [Fact]
    public void A_write_inside_replaces_the_element_and_labels_index_by_value()
    {
        var list = Three();

        list[FlagLabel.Flag_001] = new Box("x");

        Assert.Equal(new[] { "a", "x", "c" }, list.Select(b => b.name));
        // Flag_001 replaced index 1 and Flag_002 reads index 2; Mokupos also ends at the last
        // element.
        Assert.Equal("c", list[FlagLabel.Flag_002]!.name);
        Assert.Equal("c", list[FlagLabel.Mokupos]!.name);
    }

    [Fact]
    public void An_empty_or_absent_list_reads_none_and_counts_zero()
    {
        var empty = new wDataList<Box, FlagLabel>();
        var absent = new wDataList<Box, FlagLabel> { list = null };

        Assert.Null(empty[0]);
        Assert.Null(empty[-5]);
        Assert.Null(absent[0]);
        Assert.Equal(0, absent.Count);
        Assert.Equal(0, absent.Length);
        Assert.Empty(absent);
        // The write must neither throw nor create a list.
        absent[0] = new Box("x");
        Assert.Null(absent.list);
    }

    [Fact]
    public void The_list_constructor_keeps_that_list_and_the_array_one_copies()
    {
        var source = new List<Box> { new("a") };
        var array = new[] { new Box("a") };

        var overList = new wDataList<Box, FlagLabel>(source);
        var overArray = new wDataList<Box, FlagLabel>(array);
        // Adding through the wrapper grows source too, while the array change below stays outside
        // the copy.
        overList.Add(new Box("b"));
        array[0] = new Box("z");

        Assert.Same(source, overList.List);
        Assert.Equal(2, source.Count);
        Assert.Equal("a", overArray[0]!.name);
        Assert.Equal(1, overArray.Length);
    }
}
