using Tavern.TestSupport;

/// <summary>The table service after a real start: it reads the bundle "exceldb" that the asset-bundle manager opened.</summary>
public class ExcelDBFlowTests : FlowTestBase
{
    [Fact]
    public void After_a_start_the_tables_load_from_the_opened_bundle_of_the_content_version()
    {
        using var run = Boot();
        RunThrough(run);
        var excel = new ExcelDBController();
        int count = 0;

        var routine = excel.LoadExcelData(() => count++);
        while (routine.MoveNext()) { }

        // the content the build made for the server names the version the app asks for
        Assert.Equal(BuildParam.ASSET_BUNDLE_VERSION, SampleContent.Built.List.version);
        Assert.Equal(BuildParam.ASSET_BUNDLE_VERSION, run.manager.m_AssetBundleInfo!.version);
        Assert.NotNull(run.manager.GetAssetBundle("exceldb"));
        Assert.Equal(66, count);
        Assert.All(ExcelTables.All, t => Assert.True(t.LoadedIn(excel) is not null, t.Name));
        // the first row of the shipped Item sheet
        Assert.Equal("Herb Tonic", excel.GetData(ItemLabel.ITEM_01)!.ItemName_en);
        Assert.False(run.host.Log.ContainsText("[ExcelDBController]"));
    }
}
