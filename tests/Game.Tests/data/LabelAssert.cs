using System.Text.RegularExpressions;

/// <summary>Checks shared by the label enumeration tests of every table group.</summary>
internal static class LabelAssert
{
    /// <summary>
    /// The zero member (NONE unless the label names it otherwise) is 0, the rows run 1, 2, 3 ... without gaps, and
    /// Num, the last member, is one past the last row.
    /// </summary>
    public static void RowsAreDense(Type label, int rows, string zero = "NONE")
    {
        var values = (int[])Enum.GetValuesAsUnderlyingType(label);
        var names = Enum.GetNames(label);
        Assert.Equal(Enumerable.Range(0, rows + 2), values);
        Assert.Equal(zero, names[0]);
        Assert.Equal("Num", names[^1]);
        Assert.Equal(rows + 1, (int)Enum.Parse(label, "Num"));
    }

    /// <summary>A member named in the game's code stands at the value the game relies on.</summary>
    public static void ValueIs(Type label, string member, int value)
    {
        Assert.True(Enum.TryParse(label, member, false, out var parsed), member + " is not a member of " + label.Name);
        Assert.Equal(value, Convert.ToInt32(parsed));
    }

    /// <summary>
    /// Members named with a number (EQUIP_030, SKILL_078_LIGHTNING) stand at that number plus
    /// the rows of the groups before them.
    /// </summary>
    public static void NumberedNamesMatchValues(Type label, string pattern, int offset)
    {
        var regex = new Regex(pattern);
        int matched = 0;
        foreach (var name in Enum.GetNames(label))
        {
            var m = regex.Match(name);
            if (!m.Success) continue;
            matched++;
            int expected = int.Parse(m.Groups[1].Value) + offset;
            Assert.True(expected == Convert.ToInt32(Enum.Parse(label, name)), $"{label.Name}.{name} is not {expected}");
        }
        Assert.True(matched > 0, $"no member of {label.Name} matches {pattern}");
    }
}
