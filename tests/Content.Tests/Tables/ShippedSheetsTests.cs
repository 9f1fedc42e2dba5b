/*
 * Checks the sample's own sheets once compiled: the assets directly, the rows as
 * `ExcelDBController` serves them, and the JSON form. The sheets are compiled once and the result
 * is shared by the tests through `Build`. `Loaded` puts a new controller over those shared data
 * objects, so a test must only read rows, since a change would reach the others. The last two
 * tests go through JSON instead and build new objects from it.
 */
using Tavern.ContentBuild.Tables;
using Tavern.TestSupport;

namespace Tavern.Content.Tests.Tables;

/// <summary>The sample's own sheets, as the content build compiles them.</summary>
public class ShippedSheetsTests
{
    /// <summary>
    /// Static because xUnit makes a new instance for each test, which would otherwise compile
    /// again. `Lazy` also keeps an exception from its factory, so if the compile throws, each test
    /// that uses it fails with the same one.
    /// </summary>
    private static readonly Lazy<MasterDataBuildResult> s_Build = new(() => MasterDataBuild.Compile(RepoPaths.SheetsFolder));

    private static MasterDataBuildResult Build => s_Build.Value;

    [Fact]
    public void The_shipped_sheets_are_accepted()
    {
        Assert.True(Build.Succeeded, string.Join("\n", Build.Refusals.Take(30)));
    }

    [Fact]
    public void The_build_makes_all_66_assets_in_load_order_each_at_full_size()
    {
        Assert.Equal(66, Build.Assets.Count);
        // Compared position by position, so the right assets in the wrong order fail too. Table
        // "Flag" gives asset "Flag_DB".
        Assert.Equal(TableShape.All.Select(s => s.Name + "_DB"), Build.Assets.Select(a => a.AssetName));
        // The count includes rows the sheet leaves at their defaults, so a short sheet still has
        // to give a full table.
        foreach (var table in Build.Tables)
            Assert.Equal(table.Shape.RowCount, table.Shape.GetRows(table.DataObject)!.Count);
    }

    /// <summary>
    /// Stands in for the game's start-up: the source hands over compiled objects by asset name, or
    /// null for an unknown name, and the clock stays at 0.
    /// </summary>
    private static ExcelDBController Loaded()
    {
        var assets = Build.Assets.ToDictionary(a => a.AssetName, a => a.DataObject);
        var excel = new ExcelDBController { tableSource = n => assets.GetValueOrDefault(n), realtimeSinceStartup = () => 0f };
        var routine = excel.LoadExcelData(null);
        // Nothing else drives the routine here, so it is stepped to its end by hand; stopping
        // earlier could leave tables unloaded.
        while (routine.MoveNext()) { }
        return excel;
    }

    [Fact]
    public void Every_system_text_has_a_japanese_and_an_english_text()
    {
        var excel = Loaded();
        // Labels are walked as numbers up to `Num`, the bound after the last one, so a label added
        // before it is covered without changing the test.
        for (var label = SystemStringLabel.BATTLE_BUTTON_ATTACK; label < SystemStringLabel.Num; label++)
        {
            var row = excel.GetData(label)!;
            Assert.False(string.IsNullOrWhiteSpace(row.text_jp), label + " jp");
            Assert.False(string.IsNullOrWhiteSpace(row.text_en), label + " en");
        }
        Assert.Equal("Quit the game?", excel.GetData(SystemStringLabel.GAME_END_MESSAGE)!.text_en);
    }

    [Fact]
    public void Every_sound_row_names_its_clip_and_has_a_volume()
    {
        var excel = Loaded();
        for (var bgm = BGMLabel.BGM_TITLE; bgm < BGMLabel.Num; bgm++)
        {
            Assert.StartsWith("Sound/BGM/", excel.GetData(bgm)!.FilePath);
            // A volume of NaN fails as well, since any comparison with it is false.
            Assert.True(excel.GetData(bgm)!.Volume > 0, bgm.ToString());
        }
        for (var se = SELabel.JIN_001; se < SELabel.Num; se++)
        {
            Assert.StartsWith("Sound/SE/", excel.GetData(se)!.FilePath);
            Assert.True(excel.GetData(se)!.Volume > 0, se.ToString());
        }
    }

    /// <summary>
    /// Both goals must rise strictly: a rank with more sales but the same `VozePoint` as the one
    /// before fails. RANK_01 serves only as the first value to compare with, so its texts are not
    /// checked.
    /// </summary>
    [Fact]
    public void Every_rank_above_the_first_has_goals_above_0_that_rise_with_the_rank()
    {
        var excel = Loaded();
        var previous = excel.GetData(BarRankLabel.RANK_01)!;
        for (var rank = BarRankLabel.RANK_02; rank <= BarRankLabel.RANK_10; rank++)
        {
            var row = excel.GetData(rank)!;
            Assert.True(row.Sales > previous.Sales && row.VozePoint > previous.VozePoint, rank.ToString());
            Assert.False(string.IsNullOrWhiteSpace(row.RankUpText) || string.IsNullOrWhiteSpace(row.RankUpText_en), rank.ToString());
            previous = row;
        }
    }

    [Theory]
    [InlineData("Title")]
    [InlineData("WorldMap")]
    [InlineData("Battle")]
    [InlineData("Ending")]
    [InlineData("VILLAGE_01")]
    [InlineData("VILLAGE_12")]
    public void Every_scene_the_sample_loads_has_a_scene_file_row(string scene)
    {
        var excel = Loaded();
        var row = excel.SceneFileDataObject!.Data.ListArray.FirstOrDefault(r => r.SceneName == scene);
        Assert.NotNull(row);
    }

    /// <summary>
    /// Map scenes refer to scene files by name, not by label, so the names are gathered in a set
    /// and looked up there.
    /// </summary>
    [Fact]
    public void Every_map_scene_is_a_loadable_scene()
    {
        var excel = Loaded();
        var scenes = excel.SceneFileDataObject!.Data.ListArray.Select(r => r.SceneName).ToHashSet();
        for (var map = MapSceneLabel.WORLD_MAP; map < MapSceneLabel.Num; map++)
            Assert.Contains(excel.GetData(map)!.SceneName, scenes);
    }

    /// <summary>
    /// Follows the links by label: the village point lies in VILLAGE_01 and leads to the link point
    /// WORLD_MAP_01, and the world map area of the same name leads to a point in the WORLD_MAP
    /// scene. These are members of two different enums that share a name.
    /// </summary>
    [Fact]
    public void A_new_game_finds_its_rows()
    {
        var excel = Loaded();
        Assert.Equal("MainEvent_001", excel.GetData(ScpLabel.MainEvent_001)!.FilePath);
        Assert.Equal(BGMLabel.BGM_VILLAGE, excel.GetData(MapSceneLabel.VILLAGE_01)!.BGM);
        var start = excel.GetData(MapPointLinkLabel.POINT_VILLAGE_02_01)!;
        Assert.Equal(MapSceneLabel.VILLAGE_01, start.SceneFileLabel);
        Assert.Equal(MapPointLinkLabel.WORLD_MAP_01, start.ToMapPointLinkLabel);
        var home = excel.GetData(WorldMapLabel.WORLD_MAP_01)!;
        Assert.False(home.DungeonFlag);
        Assert.Equal(MapSceneLabel.WORLD_MAP, excel.GetData(home.MapPointLinkLabel)!.SceneFileLabel);
        // Each row must name the flag of its own index, the rule whose breach `FlagRules` refuses.
        Assert.All(excel.FlagDataObject!.Data.ListArray, (row, i) => Assert.Equal(i, (int)row.FlagLabel));
    }

    [Fact]
    public void Every_world_map_area_leads_to_a_point_in_a_map_of_its_own_and_back()
    {
        var excel = Loaded();
        for (var area = WorldMapLabel.WORLD_MAP_01; area < WorldMapLabel.Num; area++)
        {
            var point = excel.GetData(excel.GetData(area)!.MapPointLinkLabel)!;
            var arrival = excel.GetData(point.ToMapPointLinkLabel)!;
            Assert.NotEqual(MapSceneLabel.WORLD_MAP, arrival.SceneFileLabel);
            // A point that led to itself would be its own arrival and pass the way-back check
            // below, so it is ruled out first.
            Assert.NotEqual(point.MapPointLinkLabel, point.ToMapPointLinkLabel);
            Assert.Equal(point.MapPointLinkLabel, arrival.ToMapPointLinkLabel);
        }
    }

    [Fact]
    public void Every_asset_survives_its_json_form()
    {
        foreach (var (name, json) in Build.ToJson())
        {
            var shape = TableShape.All.Single(s => s.AssetName == name);
            var back = ExcelDataJson.Deserialize(json, shape.DataObjectType);
            Assert.NotNull(back);
            // Compares the JSON before and after the round trip, so the row types need no equality
            // of their own.
            Assert.Equal(json, ExcelDataJson.Serialize(back!));
        }
    }

    [Fact]
    public void The_loader_reads_every_table_from_its_json_as_the_bundle_stores_it()
    {
        var json = Build.ToJson().ToDictionary(a => a.AssetName, a => a.Json);
        var types = TableShape.All.ToDictionary(s => s.AssetName, s => s.DataObjectType);
        // Each request deserializes the stored bytes, so the loader works on objects rebuilt from
        // JSON and not on the compiled ones.
        var excel = new ExcelDBController
        {
            tableSource = n => json.TryGetValue(n, out var bytes) ? ExcelDataJson.Deserialize(bytes, types[n]) : null,
            realtimeSinceStartup = () => 0f,
        };
        int count = 0;
        var routine = excel.LoadExcelData(() => count++);
        while (routine.MoveNext()) { }

        // The callback must have run once for each of the 66 tables by the end of the load.
        Assert.Equal(66, count);
        Assert.True(excel.IsLoadArtifact() && excel.IsLoadWorldMap() && excel.IsLoadSystemString());
        Assert.Equal("VILLAGE_01", excel.GetDataMapScene("VILLAGE_01", true)!.SceneName);
        Assert.Equal("はい", excel.GetData(SystemStringLabel.LABEL_YES)!.text_jp);
        // A fixed column is filled up to four entries with NONE, while the scene lists below keep
        // the length the sheet gives: none for `Encount`, one for `BGName`.
        Assert.Equal(new[] { FlagLabel.World01, FlagLabel.Flag_006, FlagLabel.NONE, FlagLabel.NONE },
            excel.GetData(EventListLabel.EVENT_SYSTEM_08)!.FlagLabel);
        Assert.Empty(excel.GetData(MapSceneLabel.VILLAGE_01)!.Encount);
        Assert.Equal(new[] { "bg_grassland" }, excel.GetData(MapSceneLabel.GRASSLAND_01)!.BGName);
        Assert.Equal(24, excel.GetData(FoodPointLabel.FOOD_SALTCAVE_04_08)!.Food.Length);
    }
}
