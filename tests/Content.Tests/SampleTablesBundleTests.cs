/*
 * Builds the repository's content into a temporary folder and reads the tables back out of the
 * finished bundles. xUnit makes a new instance for each test, so the constructor runs one build
 * per test and Dispose deletes its folder. Open turns a bundle name into a loaded bundle by way of
 * the build's content list, and LoadedTables fills a controller from "exceldb"; the tests then
 * compare table rows with that same build.
 */
namespace Tavern.ContentBuild.Tests;

/// <summary>The tables as the game reads them: out of the built "exceldb", and agreeing with the bundles they name.</summary>
public sealed class SampleTablesBundleTests : IDisposable
{
    private static readonly string s_Sources = ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot());
    private readonly string m_Out = Path.Combine(Path.GetTempPath(), "tavern-tables-" + Guid.NewGuid().ToString("N"));
    private readonly ContentBuildResult m_Result;

    public SampleTablesBundleTests() => m_Result = new ContentBuilder(s_Sources).Build(m_Out);

    public void Dispose()
    {
        if (Directory.Exists(m_Out)) Directory.Delete(m_Out, recursive: true);
    }

    /// <summary>
    /// The file name and the load both take u1 from the same record. The caller owns the returned
    /// bundle and disposes it.
    /// </summary>
    private AssetBundle Open(string bundleName)
    {
        var rec = m_Result.List.GetRecord(bundleName);
        Assert.True(rec is not null, $"no bundle \"{bundleName}\" in the content list");
        var bundle = AssetBundle.LoadFromFile(Path.Combine(m_Result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        return bundle!;
    }

    private ExcelDBController LoadedTables(AssetBundle exceldb)
    {
        var excel = new ExcelDBController { tableSource = exceldb.LoadAsset, bundleDisabled = () => false, realtimeSinceStartup = () => 0f };
        int calls = 0;
        var loader = excel.LoadExcelData(() => calls++);
        // The enumerator has to be run to its end by hand before the callbacks are counted;
        // nothing else advances it here.
        while (loader.MoveNext()) { }
        Assert.Equal(66, calls);
        return excel;
    }

    [Fact]
    public void Every_table_loads_from_the_built_bundle_with_its_sample_rows()
    {
        using var exceldb = Open("exceldb");
        var excel = LoadedTables(exceldb);

        Assert.Equal(66, exceldb.GetAllAssetNames().Count(n => n.EndsWith("_DB", StringComparison.Ordinal)));
        Assert.True(excel.IsLoadFig());
        Assert.True(excel.IsLoadWorldMap());
        Assert.Equal((int)FlagLabel.Num, excel.FlagDataObject!.Data.ListArray.Length);
        Assert.Equal("PLAYER_01", excel.GetData(PlayerLabel.PLAYER_01)!.PlayerLabel_string);
        Assert.Equal("map_00", excel.GetDataSceneFile("VILLAGE_01", true)!.SceneSetName);
        Assert.NotEqual("", excel.GetData(SystemStringLabel.NONE + 1)!.text_en);
    }

    [Fact]
    public void Every_scene_file_row_names_a_bundle_whose_first_scene_it_is_and_a_set_that_exists()
    {
        using var exceldb = Open("exceldb");
        var excel = LoadedTables(exceldb);

        // NONE and Num only bound the rows, so the loop runs from NONE + 1 to the label before
        // Num.
        for (var label = SceneFileLabel.NONE + 1; label < SceneFileLabel.Num; label++)
        {
            var row = excel.GetData(label)!;
            // Bundles are looked up in lower case, while the scene's file name must match
            // SceneName in its exact case.
            using (var bundle = Open(row.SceneName.ToLowerInvariant()))
            {
                var first = bundle.GetAllScenePaths().FirstOrDefault();
                Assert.True(first is not null && Path.GetFileNameWithoutExtension(first) == row.SceneName,
                    $"{label}: bundle \"{row.SceneName.ToLowerInvariant()}\" starts with \"{first}\"");
            }
            // An empty set name means the row has no set, so there is nothing to look up.
            if (row.SceneSetName.Length > 0)
                Assert.True(m_Result.List.GetRecord(row.SceneSetName.ToLowerInvariant()) is not null, $"{label}: no set bundle \"{row.SceneSetName}\"");
        }
    }
}
