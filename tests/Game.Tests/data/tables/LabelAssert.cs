using System.Text.RegularExpressions;

/// <summary>Checks shared by the label enumeration tests of every table group.</summary>
internal static class LabelAssert
{
    /// <summary>NONE is 0, the rows run 1, 2, 3 ... without gaps, and Num is one past the last.</summary>
    public static void RowsAreDense(Type label, int rows)
    {
        var values = Enum.GetValues(label).Cast<object>().Select(Convert.ToInt32).ToArray();
        Assert.Equal(Enumerable.Range(0, rows + 2), values);
        Assert.Equal("NONE", Enum.GetName(label, 0));
        Assert.Equal("Num", Enum.GetName(label, rows + 1));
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
