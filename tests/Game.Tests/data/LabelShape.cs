/*
 * Asserts the shape of a label enumeration and the value of single members.
 */
namespace Tavern.Game.Tests.data;

internal static class LabelShape
{
    public static void AssertRows(Type label, string zero, int rows)
    {
        var values = (int[])Enum.GetValuesAsUnderlyingType(label);
        var names = Enum.GetNames(label);
        // With 3 rows the values must be 0, 1, 2, 3, 4, where 4 is Num; a gap or a doubled value
        // breaks the sequence.
        Assert.Equal(Enumerable.Range(0, rows + 2), values);
        Assert.Equal(zero, names[0]);
        Assert.Equal("Num", names[^1]);
        Assert.Equal(rows + 1, (int)Enum.Parse(label, "Num"));
    }

    public static void AssertValue(Type label, string member, int value)
    {
        Assert.True(Enum.TryParse(label, member, false, out var parsed), member + " is not a member of " + label.Name);
        Assert.Equal(value, Convert.ToInt32(parsed));
    }
}
