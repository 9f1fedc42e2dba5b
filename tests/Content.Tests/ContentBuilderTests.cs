/*
 * Builds the fixture's sources into bundles and checks the files written, what they hold when
 * opened, and when a rebuild is due. A build gives two forms of the same content: an internet
 * folder whose files are named from checksums, and a streaming folder whose files carry the plain
 * bundle names. The tests go from m_Sources.Build() to the records in result.List, and from a
 * record to its file, with s1 as the bundle's name, u1 as the checksum that names and opens it, u2
 * as the CRC of the file and l1 as its length. The version in the fixture's sources is 5, which
 * the paths and the up-to-date checks repeat.
 */
namespace Tavern.ContentBuild.Tests;

public class ContentBuilderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case may rewrite sources or
    /// damage output without touching the next one.
    /// </summary>
    private readonly SourceFixture m_Sources = new();

    public void Dispose() => m_Sources.Dispose();

    [Fact]
    public void Writes_both_forms_with_the_list_named_by_its_checksum()
    {
        var result = m_Sources.Build();
        Assert.Equal(new[] { "alpha", "beta", "gamma" }, result.List.Records.Select(r => r.s1));

        var server = SourceFixture.Snapshot(result.InternetFolder);
        var streaming = SourceFixture.Snapshot(result.StreamingFolder);
        string listName = AssetBundleFileName.ListFileName(5);
        // Both sides must agree in order as well as in content: the expected names are sorted
        // ordinally because the snapshot's keys come in that order.
        Assert.Equal(
            result.List.Records.Select(r => AssetBundleFileName.BundleFileName(r.u1)).Append(listName).Order(StringComparer.Ordinal),
            server.Keys);
        // In ordinal order capitals come before small letters, so the list stands ahead of
        // "alpha".
        Assert.Equal(new[] { "AssetBundleInfo.json", "alpha", "beta", "gamma" }, streaming.Keys);
        Assert.Equal(server[listName], streaming["AssetBundleInfo.json"]);
        // The list file opens with the UTF-8 byte order mark, and FromListFile below has to accept
        // it.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, server[listName][..3]);

        // For each record the two forms must hold the same bytes under different names. The CRC
        // and the length are taken over the whole file as written, so a change made to a file
        // after its record is filled in would fail here.
        foreach (var r in result.List.Records)
        {
            byte[] file = server[AssetBundleFileName.BundleFileName(r.u1)];
            Assert.Equal(file, streaming[r.s1]);
            Assert.Equal(CRCHelper.Compute(file), r.u2);
            Assert.Equal(file.LongLength, r.l1);
        }
        // Reading the list back and writing it as JSON again must lose nothing, which covers the
        // record fields not checked one by one above.
        var read = AssetBundleInfo.FromListFile(server[listName])!;
        Assert.Equal(result.List.ToJson(), read.ToJson());
    }

    [Fact]
    public void Bundles_open_with_their_checksum_and_hold_what_the_sources_say()
    {
        var result = m_Sources.Build();
        using (var alpha = m_Sources.Open(result, "alpha"))
        {
            Assert.Equal("alpha", alpha.name);
            Assert.Equal(new[] { "Scenes/Alpha.scene" }, alpha.GetAllScenePaths());
            // The names are expected in this order, not merely as a set.
            Assert.Equal(new[] { "icon_cup", "bgm_inn", "Note_DB", "faces" }, alpha.GetAllAssetNames());
            var sprite = alpha.LoadAsset<Sprite>("icon_cup")!;
            Assert.Equal(("icon_cup", 32f, 16f), (sprite.name, sprite.width, sprite.height));
            Assert.Equal(61.5f, alpha.LoadAsset<AudioClip>("bgm_inn")!.length);
            var note = alpha.LoadAsset<NoteRecord>("Note_DB")!;
            Assert.Equal((3, "hello"), (note.count, note.text));
            // The sheet is asked for by its own name and gives its sprites, each of which keeps
            // the sheet's name in sheetName. A missing sheetName becomes an empty string, so it
            // fails the comparison instead of matching.
            var faces = alpha.LoadAssetWithSubAssets<Sprite>("faces");
            Assert.Equal(new[] { ("face_0", "faces"), ("face_1", "faces") }, faces.Select(s => (s.name, s.sheetName ?? "")));
        }
        using (var beta = m_Sources.Open(result, "beta"))
        {
            // The builder is the template's own name for MenuTop and a different one for Row, so
            // both the equal and the separate case are covered.
            Assert.Equal(("MenuTop", "MenuTop"), Builder(beta, "MenuTop"));
            Assert.Equal(("Row", "Menu/Row"), Builder(beta, "Row"));
            Assert.Empty(beta.GetAllScenePaths());
        }
    }

    [Fact]
    public void The_other_kinds_read_back_from_the_built_bundle_as_their_sources_give_them()
    {
        // Replaces the fixture's gamma bundle with one asset for each kind that the previous test
        // leaves out. Several optional values are left out on purpose, so that the checks below
        // also pin their defaults.
        m_Sources.Write("bundles/gamma.json", """
            {
              "scenes": ["Scenes/Gamma.scene"],
              "assets": [
                { "name": "ui", "kind": "atlas", "value": { "sprites": [ { "name": "btn_ok", "width": 40, "height": 20 }, { "name": "btn_no", "width": 40, "height": 22 } ] } },
                { "name": "glow", "kind": "material", "value": { "shaderName": "UI/Additive", "colors": { "_Color": [1, 0.5, 0, 0.25] }, "renderQueue": 3100 } },
                { "name": "door", "kind": "animator", "file": "door.json" },
                { "name": "intro", "kind": "timeline", "value": { "duration": 6, "tracks": [ { "name": "fade", "clips": [ { "name": "in", "start": 0.5, "length": 2 } ] } ] } },
                { "name": "smoke", "kind": "particles", "value": { "duration": 1.5, "loop": true, "startLifetime": 0.75, "startColor": [0.5, 0.5, 0.5], "children": [ { "duration": 0.5 } ] } }
              ]
            }
            """);
        // The "file" of an asset is looked up in the folder named after its bundle, so "door.json"
        // is read from bundles/gamma/.
        m_Sources.Write("bundles/gamma/door.json", """
            {
              "states": [ { "name": "shut", "length": 0 }, { "name": "opening", "length": 0.4, "speed": 2 }, { "name": "open", "length": 1.25, "loop": true } ],
              "defaultState": "shut",
              "parameters": [ { "name": "Open", "type": 9 } ],
              "transitions": [ { "sourceState": "shut", "destinationState": "opening", "conditions": [] }, { "sourceState": "opening", "destinationState": "open", "hasExitTime": true } ]
            }
            """);
        using var gamma = m_Sources.Open(m_Sources.Build(), "gamma");

        var atlas = gamma.LoadAsset<SpriteAtlas>("ui")!;
        Assert.Equal(new[] { ("btn_ok", 40f, 20f), ("btn_no", 40f, 22f) }, atlas.sprites.Select(x => (x.name, x.width, x.height)));
        // An atlas gives its sprites as sub-assets too, in the order of the source.
        Assert.Equal(new[] { "btn_ok", "btn_no" }, gamma.LoadAssetWithSubAssets<Sprite>("ui").Select(x => x.name));

        var glow = gamma.LoadAsset<Material>("glow")!;
        Assert.Equal(("glow", "UI/Additive", 3100), (glow.name, glow.shaderName, glow.renderQueue));
        var c = glow.color;
        // The colour written under "_Color" is what the color property returns, with the four
        // numbers taken as red, green, blue and alpha.
        Assert.Equal((1f, 0.5f, 0f, 0.25f), (c.r, c.g, c.b, c.a));

        var door = gamma.LoadAsset<AnimatorController>("door")!;
        Assert.Equal("door", door.name);
        // A state without "speed" gets 1 and one without "loop" gets false. So "shut" reads back
        // as length 0, speed 1, not looping, and only "opening" has the speed 2 that its source
        // gives.
        Assert.Equal(new[] { ("shut", 0f, 1f, false), ("opening", 0.4f, 2f, false), ("open", 1.25f, 1f, true) },
            door.states.Select(x => (x.name, x.length, x.speed, x.loop)));
        Assert.Equal("shut", door.GetDefaultState()!.name);
        Assert.Equal(("Open", AnimatorControllerParameterType.Trigger), (door.parameters[0].name, door.parameters[0].type));
        // The first transition gives no "hasExitTime" and must read back as false. Its empty list
        // of conditions is accepted.
        Assert.Equal(new[] { ("shut", "opening", false), ("opening", "open", true) },
            door.transitions.Select(t => (t.sourceState ?? "", t.destinationState, t.hasExitTime)));

        var intro = gamma.LoadAsset<TimelineAsset>("intro")!;
        Assert.Equal(6.0, intro.duration);
        // allClips gathers the clips of the tracks. This one runs from 0.5 to 2.5 seconds, within
        // the duration of 6.
        Assert.Equal(new[] { ("in", 0.5, 2.0) }, intro.allClips.Select(x => (x.name, x.start, x.length)));

        var smoke = gamma.LoadAsset<ParticleEffectAsset>("smoke")!;
        Assert.Equal((1.5f, true, 0.75f), (smoke.duration, smoke.loop, smoke.startLifetime));
        // The source gives three colour numbers, and the missing fourth, alpha, becomes 1.
        Assert.Equal((0.5f, 0.5f, 0.5f, 1f), (smoke.startColor.r, smoke.startColor.g, smoke.startColor.b, smoke.startColor.a));
        Assert.Equal(0.5f, Assert.Single(smoke.children).duration);
    }

    private static (string, string) Builder(AssetBundle bundle, string name)
    {
        var t = bundle.LoadAsset<ObjectTemplateAsset>(name)!;
        return (t.name, t.builder);
    }

    [Fact]
    public void A_bundle_does_not_open_with_another_bundles_checksum()
    {
        var result = m_Sources.Build();
        var alpha = result.List.GetRecord("alpha")!;
        var beta = result.List.GetRecord("beta")!;
        string path = Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(alpha.u1));
        // The file itself is whole and only the checksum is that of another bundle. The refusal is
        // a null result, not an exception.
        Assert.Null(AssetBundle.LoadFromFile(path, beta.u1, SourceFixture.Registry()));
    }

    /// <summary>
    /// The number is a place in the file as a fraction of its length: the first byte, the middle
    /// and the last.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(1.0)]
    public void A_built_bundle_with_a_flipped_byte_does_not_open(double where)
    {
        var result = m_Sources.Build();
        var rec = result.List.GetRecord("alpha")!;
        string path = Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec.u1));
        byte[] bytes = File.ReadAllBytes(path);
        // Scaling by the length less one keeps the index inside the array: with 101 bytes, 0.5
        // gives index 50 and 1.0 gives 100, the last. XOR with a value other than zero is sure to
        // change the byte.
        bytes[(int)((bytes.Length - 1) * where)] ^= 0x20;
        File.WriteAllBytes(path, bytes);
        Assert.Null(AssetBundle.LoadFromFile(path, rec.u1, SourceFixture.Registry()));
    }

    [Fact]
    public void Building_twice_from_the_same_sources_gives_identical_files()
    {
        var first = m_Sources.Build();
        // The second build goes to a folder of its own, so the first output stays for the
        // comparison. Anything in the files that depends on the time or the output path would make
        // the two differ.
        var again = m_Sources.BuildInto(Path.Combine(m_Sources.Root, "out2"));
        Assert.Equal(SourceFixture.Snapshot(Path.Combine(m_Sources.OutRoot)), SourceFixture.Snapshot(Path.Combine(m_Sources.Root, "out2")));
        Assert.Equal(first.List.ToJson(), again.List.ToJson());
    }

    /// <summary>
    /// The three cases reach a bundle in different ways: through a file that one of its assets
    /// names, through an asset's own entry, and through its list of scenes.
    /// </summary>
    [Theory]
    [InlineData("bundles/alpha/faces.json", """{ "width": 64, "height": 32, "sprites": [ { "name": "face_0", "width": 32, "height": 30 } ] }""", "alpha")]
    [InlineData("bundles/beta.json", """{ "assets": [ { "name": "MenuTop", "kind": "template", "builder": "Other" }, { "name": "Row", "kind": "template", "builder": "Menu/Row" } ] }""", "beta")]
    [InlineData("bundles/gamma.json", """{ "scenes": ["Scenes/Gamma.scene", "Scenes/Gamma2.scene"] }""", "gamma")]
    public void Changing_one_source_changes_only_the_bundle_that_holds_it(string file, string text, string changed)
    {
        var before = m_Sources.Build().List;
        // Taken before the second build, which writes into the same folder and removes the file
        // that the changed bundle had.
        var beforeFiles = SourceFixture.Snapshot(ContentLayout.InternetFolder(m_Sources.OutRoot, 5));
        m_Sources.Write(file, text);
        var after = m_Sources.Build().List;
        var afterFiles = SourceFixture.Snapshot(ContentLayout.InternetFolder(m_Sources.OutRoot, 5));

        foreach (var rec in after.Records)
        {
            var old = before.GetRecord(rec.s1)!;
            string name = AssetBundleFileName.BundleFileName(rec.u1);
            if (rec.s1 == changed)
            {
                Assert.NotEqual(old.u1, rec.u1);
                Assert.NotEqual(old.u2, rec.u2);
                // The checksum u1 is part of the file name, so a changed bundle must appear under
                // a name that the first build did not have.
                Assert.False(beforeFiles.ContainsKey(name));
            }
            else
            {
                // The other bundles keep their checksums, length, name and bytes, so nothing about
                // them depends on the bundle that changed.
                Assert.Equal((old.u1, old.u2, old.l1), (rec.u1, rec.u2, rec.l1));
                Assert.Equal(beforeFiles[name], afterFiles[name]);
            }
        }
        // the bundle's old file is gone from the output, and so is nothing else
        Assert.Equal(beforeFiles.Count, afterFiles.Count);
    }

    [Fact]
    public void A_rebuild_replaces_only_its_own_version_folders()
    {
        m_Sources.Build();
        // Version 4 is a neighbour of the version being built, and its folder must outlive the
        // rebuild.
        string other = Path.Combine(ContentLayout.InternetRoot(m_Sources.OutRoot), "4", "keep.asset");
        Directory.CreateDirectory(Path.GetDirectoryName(other)!);
        File.WriteAllText(other, "x");
        // This file lies in the folder of the version being built but belongs to no bundle, so the
        // rebuild must clear it away.
        string stale = Path.Combine(ContentLayout.InternetFolder(m_Sources.OutRoot, 5), "dead.asset");
        File.WriteAllText(stale, "x");

        m_Sources.Build();
        Assert.True(File.Exists(other));
        Assert.False(File.Exists(stale));
    }

    [Fact]
    public void Out_of_date_when_the_code_that_writes_or_reads_the_bundles_is_newer()
    {
        // the game's record types shape the table assets, so the game's code counts as well as the build's
        Assert.Contains(typeof(GameAssetTypes).Assembly.Location, ContentBuilder.CodeFiles);
        Assert.Contains(typeof(AssetBundle).Assembly.Location, ContentBuilder.CodeFiles);
        Assert.Contains(typeof(ContentBuilder).Assembly.Location, ContentBuilder.CodeFiles);

        var result = m_Sources.Build();
        var old = new DateTime(2001, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Sources and folders, the source root included, are set far back, so that only the times
        // of the code files can decide the two checks below.
        foreach (var p in Directory.EnumerateFileSystemEntries(m_Sources.SourceRoot, "*", SearchOption.AllDirectories).Append(m_Sources.SourceRoot))
        {
            if (File.Exists(p)) File.SetLastWriteTimeUtc(p, old);
            else Directory.SetLastWriteTimeUtc(p, old);
        }
        var code = ContentBuilder.CodeFiles.Select(File.GetLastWriteTimeUtc).ToArray();
        string list = Path.Combine(result.InternetFolder, result.ListFileName);

        // One second older than the oldest code file means that all of them are newer than the
        // list, and one second younger than the newest means that none is.
        File.SetLastWriteTimeUtc(list, code.Min().AddSeconds(-1));
        Assert.False(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
        File.SetLastWriteTimeUtc(list, code.Max().AddSeconds(1));
        Assert.True(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
    }

    [Fact]
    public void Up_to_date_until_a_source_is_newer_than_the_output()
    {
        // Nothing has been built yet, and missing output counts as out of date.
        Assert.False(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
        var result = m_Sources.Build();
        string list = Path.Combine(result.InternetFolder, result.ListFileName);
        // The list's time stands for the time of the build, so this date has to lie after those of
        // the sources and the code files for the next check to hold.
        var built = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(list, built);
        Assert.True(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));

        // A file that a bundle's asset refers to counts as a source too, and one second past the
        // list is enough.
        File.SetLastWriteTimeUtc(Path.Combine(m_Sources.SourceRoot, "bundles/alpha/faces.json"), built.AddSeconds(1));
        Assert.False(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
    }

    [Fact]
    public void Out_of_date_when_the_streaming_form_has_lost_its_list()
    {
        var result = m_Sources.Build();
        File.SetLastWriteTimeUtc(Path.Combine(result.InternetFolder, result.ListFileName), new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Assert.True(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
        // The internet list is still there and still newer than the sources, so only the missing
        // streaming list can turn the answer.
        File.Delete(Path.Combine(result.StreamingFolder, AssetBundleFileName.StreamingListName));
        Assert.False(ContentBuilder.IsUpToDate(m_Sources.SourceRoot, m_Sources.OutRoot, 5));
    }
}
