/*
 * Checks the built sample as the game would meet it: the bundle list and its checksums, the
 * scenes, and the names that sheets and code use to refer to assets. Most tests take a record from
 * SampleContent.Built, open the bundle file named after its u1 value and look inside. Some compare
 * those contents with the source sheets, which Sheet reads directly. Only the repeat-build test
 * writes files, into m_Out, which Dispose removes.
 */
using Tavern.TestSupport;

namespace Tavern.ContentBuild.Tests;

/// <summary>
/// The shipped sample content, built the way the host builds it. The tests that only read it share the one
/// build of the test run; the one comparing two builds makes its own.
/// </summary>
public sealed class SampleContentTests : IDisposable
{
    private static readonly string s_Sources = ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot());
    /// <summary>
    /// The random part of the name keeps test instances, and runs side by side, out of each other's
    /// folders.
    /// </summary>
    private readonly string m_Out = Path.Combine(Path.GetTempPath(), "tavern-sample-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(m_Out)) Directory.Delete(m_Out, recursive: true);
    }

    private static void Build(string into) => new ContentBuilder(s_Sources).Build(into);

    /// <summary>
    /// The list is kept by hand here, so a bundle renamed or removed in the sources fails the test
    /// until this list follows.
    /// </summary>
    public static readonly string[] InitialBundles =
    {
        "shader", "atlas_image", "exceldb", "scp", "sound", "effect", "battle_image", "chara_bustup", "map",
        "field_image", "event_image", "templates", "commonsystem", "title", "battle", "ending", "map_00", "debug",
    };

    [Fact]
    public void The_sample_builds_with_content_version_123_and_every_initial_bundle()
    {
        var result = SampleContent.Built;
        Assert.Equal(123, result.Version);
        Assert.Equal("131c8a0.asset", result.ListFileName);
        foreach (var name in InitialBundles) Assert.NotNull(result.List.GetRecord(name));
    }

    [Theory]
    [InlineData("CommonSystem")]
    [InlineData("Title")]
    [InlineData("WorldMap")]
    [InlineData("Battle")]
    [InlineData("Ending")]
    [InlineData("Debug")]
    [InlineData("VILLAGE_01")]
    [InlineData("VILLAGE_24")]
    [InlineData("MOONTEMPLE_05")]
    public void A_scene_is_the_first_scene_of_the_bundle_named_after_it(string scene)
    {
        var result = SampleContent.Built;
        // Bundle names are the scene names in lower case: VILLAGE_24 is looked up as village_24.
        var rec = result.List.GetRecord(scene.ToLowerInvariant());
        Assert.NotNull(rec);
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, ContentAssetTypes.Create())!;
        // Only the first path is compared, so a bundle may hold more scenes as long as its
        // namesake leads.
        Assert.Equal(scene, Path.GetFileNameWithoutExtension(bundle.GetAllScenePaths()[0]));
    }

    // The village and its tavern rooms are on the main road: each entry there plays its map's music.
    [Fact]
    public void Every_village_map_plays_a_music_the_sound_bundle_has()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord("sound")!;
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec.u1)), rec.u1, ContentAssetTypes.Create())!;
        var clips = bundle.GetAllAssetNames().ToHashSet();
        // Maps the music's id to its clip's name, which is the last part of the path in the second
        // column; a repeated id would throw here.
        var music = Sheet("BGM.tsv").ToDictionary(r => r[0], r => Path.GetFileName(r[1]));
        var villageMaps = Sheet("MapScene.tsv").Where(r => r[0].StartsWith("VILLAGE_", StringComparison.Ordinal)).ToList();

        // Besides the tavern's own music, this makes sure that the filter found rows, since the
        // loop below passes on an empty list.
        Assert.Contains(villageMaps, r => r[4] == "BGM_BAR");
        // Two lookups are chained: the map's fifth column gives the music id, and that id gives
        // the clip. An id missing from BGM.tsv throws instead of reaching the message.
        foreach (var map in villageMaps)
            Assert.True(clips.Contains(music[map[4]]), $"{map[0]} plays {map[4]}, whose clip {music[map[4]]} the sound bundle lacks");
    }

    // A toast names its actor and the timing line its battlers by their battle icons; the register shows the demand and
    // the price by the GlobalDefine icons; a sprite the atlas lacks would show nothing there.
    [Fact]
    public void The_system_atlas_has_every_battle_icon_and_the_tavern_s_icons_and_the_coin_and_jewel_say_what_they_are()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord(Tavern.Content.CommonSystemSceneBuilder.SystemAtlasBundle)!;
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec.u1)), rec.u1, ContentAssetTypes.Create())!;
        var atlas = bundle.LoadAsset<SpriteAtlas>(Tavern.Content.CommonSystemSceneBuilder.SystemAtlasAsset)!;
        // Sprites are keyed by name, so two of the same name in the atlas would fail here.
        var sprites = atlas.sprites.ToDictionary(x => x.name);
        // The icon stands in the fourth column of the player sheet and the third of the enemy
        // sheet; rows with an empty name are left out.
        var icons = Sheet("Player.tsv").Select(r => r[3]).Concat(Sheet("Enemy.tsv").Select(r => r[2])).Where(n => n.Length > 0).ToList();
        // Shows that the right column was read before the names are trusted for the check below.
        Assert.Contains("battle_icon_lio", icons);
        // Only some of the numbered icons are named here, so another one the game shows must be
        // added to be covered.
        icons.AddRange([GlobalDefine.BUY_ICON_1, GlobalDefine.BUY_ICON_6, GlobalDefine.ARROR_ICON_1, GlobalDefine.ARROR_ICON_7]);
        foreach (var icon in icons) Assert.True(sprites.ContainsKey(icon), $"the system atlas lacks {icon}");
        // The captions are compared as a pair, gold first and jewels second.
        Assert.Equal(("Gold", "Jewels"), (sprites[GlobalDefine.MONY_ICON].caption, sprites[GlobalDefine.JUWEL_ICON].caption));
    }

    /// <summary>
    /// Drops the header line and empty lines and splits the rest at tabs, so column numbers in the
    /// tests count from 0. A row with too few columns fails only where a test indexes it.
    /// </summary>
    private static List<string[]> Sheet(string name)
        => File.ReadAllLines(Path.Combine(s_Sources, "sheets", name)).Skip(1).Where(l => l.Length > 0).Select(l => l.Split('\t')).ToList();

    [Fact]
    public void Every_bundle_opens_with_its_own_distinct_checksum_and_matches_its_file_checksum()
    {
        var result = SampleContent.Built;
        // Bundle files are named after u1, so two equal values would make two bundles claim the
        // same file.
        Assert.Equal(result.List.Records.Count, result.List.Records.Select(r => r.u1).Distinct().Count());
        foreach (var rec in result.List.Records)
        {
            string path = Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec.u1));
            // The two checksums do different jobs: u2 is computed over the bytes of the finished
            // file, while u1 names the file and is what the bundle is opened with.
            Assert.Equal(rec.u2, CRCHelper.Compute(File.ReadAllBytes(path)));
            using var bundle = AssetBundle.LoadFromFile(path, rec.u1, ContentAssetTypes.Create());
            Assert.NotNull(bundle);
            Assert.Equal(rec.s1, bundle!.name);
            // Loading each asset, not just listing the names, proves that the registered kinds can
            // read everything the bundle holds.
            foreach (var asset in bundle.GetAllAssetNames()) Assert.NotNull(bundle.LoadAsset(asset));
        }
    }

    [Fact]
    public void The_templates_bundle_holds_the_menu_templates()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord("templates")!;
        // This copy is read from the streaming folder under its plain name, not from the internet
        // folder under a checksum name, yet it must open with the same u1 value.
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.StreamingFolder, "templates"), rec.u1, ContentAssetTypes.Create())!;
        foreach (var name in new[] { "MenuScene", "Top", "Item", "FoodEat", "PartyEdit", "Equip", "Status", "SaveLoad", "Skill", "Book", "System", "JewelShop" })
            Assert.NotNull(bundle.LoadAsset<ObjectTemplateAsset>(name));
    }

    [Fact]
    public void Building_the_sample_twice_gives_identical_files()
    {
        Build(Path.Combine(m_Out, "a"));
        Build(Path.Combine(m_Out, "b"));
        // Two builds of the same sources into different folders must match, so neither the output
        // path nor the moment of building may leave a trace in the files.
        Assert.Equal(SourceFixture.Snapshot(Path.Combine(m_Out, "a")), SourceFixture.Snapshot(Path.Combine(m_Out, "b")));
    }
}
