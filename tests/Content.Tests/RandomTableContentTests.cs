using Tavern.ContentBuild.Random;

namespace Tavern.ContentBuild.Tests;

public sealed class RandomTableContentTests
{
    private static RandomTable Shipped()
    {
        var result = Tavern.TestSupport.SampleContent.Built;
        var rec = result.List.GetRecord("commonsystem");
        Assert.NotNull(rec);
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        var table = bundle!.LoadAsset<RandomTable>(RandomTableContributor.AssetName);
        Assert.NotNull(table);
        return table!;
    }

    [Fact]
    public void The_common_scene_bundle_carries_the_random_table_of_8192_values_none_negative()
    {
        var table = Shipped();
        Assert.Equal(8192, table.ParamTable.Length);
        Assert.All(table.ParamTable, v => Assert.InRange(v, 0, int.MaxValue));
        Assert.Equal(table.ParamTable.Max(), table.ParamMax);
        Assert.True(table.ParamTable.Distinct().Count() > 8000, "the values hardly repeat");
    }

    [Fact]
    public void Every_draw_over_the_shipped_table_lies_in_its_range()
    {
        using var host = TestHost.Boot();
        var o = new SceneObject("Random");
        o.SetActive(false);
        var manager = o.AddComponent<RandomTableManager>();
        manager.randomTable = Shipped();
        manager.Initialize(0);
        var counts = new int[4];
        for (int i = 0; i < 8192; i++)
        {
            int v = manager.GetRange(3, 7);
            Assert.InRange(v, 3, 6);
            counts[v - 3]++;
        }
        Assert.Equal(0, manager.GetNowPos());
        Assert.All(counts, c => Assert.InRange(c, 1800, 2300));   // about a quarter each
    }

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
