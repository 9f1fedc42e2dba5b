/*
 * Checks the random table in the shipped sources from the built bundle to the draws made over it.
 * The constructor builds the sample into a temporary folder of its own for each test, and Dispose
 * deletes it. Shipped opens the common scene's bundle from that build and loads the table, which
 * one test inspects and the other hands to a RandomTableManager.
 */
using Tavern.ContentBuild.Random;

namespace Tavern.ContentBuild.Tests;

public sealed class RandomTableContentTests : IDisposable
{
    private static readonly string s_Sources = ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot());
    private readonly string m_Out = Path.Combine(Path.GetTempPath(), "tavern-random-" + Guid.NewGuid().ToString("N"));
    private readonly ContentBuildResult m_Result;

    public RandomTableContentTests() => m_Result = new ContentBuilder(s_Sources).Build(m_Out);

    public void Dispose()
    {
        if (Directory.Exists(m_Out)) Directory.Delete(m_Out, recursive: true);
    }

    /// <summary>
    /// The bundle is closed on return, and the callers go on using the table after that.
    /// </summary>
    private RandomTable Shipped()
    {
        var result = m_Result;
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
        // The stored maximum must agree with the values themselves, so a table changed without it
        // fails.
        Assert.Equal(table.ParamTable.Max(), table.ParamMax);
        Assert.True(table.ParamTable.Distinct().Count() > 8000, "the values hardly repeat");
    }

    [Fact]
    public void Every_draw_over_the_shipped_table_lies_in_its_range()
    {
        using var host = TestHost.Boot();
        var o = new SceneObject("Random");
        // The object is inactive before the manager is added, so the table can be set and
        // Initialize called before it would run by itself.
        o.SetActive(false);
        var manager = o.AddComponent<RandomTableManager>();
        manager.randomTable = Shipped();
        manager.Initialize(0);
        var counts = new int[4];
        // The loop draws once for each of the table's 8192 values, which is why the position is
        // back at 0 afterwards.
        for (int i = 0; i < 8192; i++)
        {
            // The upper bound is exclusive: the draws give 3, 4, 5 or 6, and subtracting 3 gives
            // the index into counts.
            int v = manager.GetRange(3, 7);
            Assert.InRange(v, 3, 6);
            counts[v - 3]++;
        }
        Assert.Equal(0, manager.GetNowPos());
        // An even split would be 8192 / 4 = 2048 for each value, and the bounds leave room on both
        // sides.
        Assert.All(counts, c => Assert.InRange(c, 1800, 2300));   // about a quarter each
    }
}
