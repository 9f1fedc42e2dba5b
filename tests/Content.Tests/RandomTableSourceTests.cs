/*
 * Checks the parser of the random table's text source: values are split by spaces and lines, and
 * lines starting with # are notes. A bad value gives no table and a fault with its line, counted
 * from 1, and 2147483648 is refused as one above the largest int.
 */
using Tavern.ContentBuild.Random;

namespace Tavern.ContentBuild.Tests;

public sealed class RandomTableSourceTests
{
    [Theory]
    [InlineData("1 2 3\n# a note\n4", null)]
    [InlineData("0 -5 3", "line 1: \"-5\" is not a whole number from 0 to 2147483647")]
    [InlineData("1 2\n3 2147483648", "line 2: \"2147483648\" is not a whole number from 0 to 2147483647")]
    [InlineData("# nothing but notes\n\n", "the table has no values")]
    [InlineData("7 x", "line 1: \"x\" is not a whole number from 0 to 2147483647")]
    public void A_table_source_with_a_negative_or_foreign_value_is_refused(string text, string? expectedFault)
    {
        var table = RandomTableContributor.Parse(text, out var fault);
        Assert.Equal(expectedFault, fault);
        if (expectedFault is null) Assert.Equal(new[] { 1, 2, 3, 4 }, table!.ParamTable);
        else Assert.Null(table);
    }
}
