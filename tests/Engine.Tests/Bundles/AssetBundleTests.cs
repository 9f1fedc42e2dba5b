/*
 * Opens bundles from memory or a temporary file and checks what the reader returns, refuses and
 * logs. Well-formed bundles come from BundleFixture.Bytes and hand-made ones from
 * BundleFixture.Craft; the caller passes in the checksum it expects. Refusal happens at two
 * points: a wrong checksum, a damaged layout or an invalid index makes loading return null, while
 * a malformed asset is refused only when it is read and leaves the rest of the bundle usable. Log
 * text comes from a capture that lives as long as the test object.
 */
namespace Tavern.Engine.Tests.Bundles;

public class AssetBundleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new test object for each test, so each capture starts empty, and Dispose ends
    /// it before the next test in this class.
    /// </summary>
    private readonly LogCapture m_Capture = new();
    private MemoryLogSink m_Log => m_Capture.Sink;

    public void Dispose() => m_Capture.Dispose();

    [Fact]
    public void A_bundle_opens_with_its_checksum_and_lists_its_scenes_and_assets_in_order()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        Assert.Equal("sample", bundle.name);
        // Both lists must keep the order in which BundleFixture.Writer added the entries, so
        // changing the order there breaks this test.
        Assert.Equal(new[] { "Scenes/First.scene", "Scenes/Second.scene" }, bundle.GetAllScenePaths());
        Assert.Equal(
            new[] { "Row_DB", "Other_DB", "MenuTop", "icon_coin", "faces", "icons", "bgm_village", "plate", "panel", "staff_roll", "sparkle" },
            bundle.GetAllAssetNames());
    }

    [Fact]
    public void Assets_read_back_equal_what_was_written()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());

        var row = bundle.LoadAsset<SampleRow>("Row_DB")!;
        Assert.Equal((SampleLabel.SECOND, "mug of cider", 1.5f), (row.label, row.text, row.rate));
        Assert.Equal(new[] { 3, -4, 5 }, row.values);
        Assert.Equal(77, bundle.LoadAsset<OtherRow>("Other_DB")!.value);

        var template = bundle.LoadAsset<ObjectTemplateAsset>("MenuTop")!;
        Assert.Equal(("MenuTop", "Menu/MenuTop"), (template.name, template.builder));

        var sprite = bundle.LoadAsset<Sprite>("icon_coin")!;
        Assert.Equal(("icon_coin", 32f, 16f), (sprite.name, sprite.width, sprite.height));

        Assert.Equal(93.25f, bundle.LoadAsset<AudioClip>("bgm_village")!.length);
        Assert.Equal("UI/Default", bundle.LoadAsset<Material>("plate")!.shaderName);

        var animator = bundle.LoadAsset<AnimatorController>("panel")!;
        Assert.Equal(new[] { ("on", 0.25f), ("off", 0.5f) }, animator.states.Select(s => (s.name, s.length)));

        Assert.Equal(42.0, bundle.LoadAsset<TimelineAsset>("staff_roll")!.duration);
        var effect = bundle.LoadAsset<ParticleEffectAsset>("sparkle")!;
        Assert.Equal((0.75f, true), (effect.duration, effect.loop));
    }

    [Fact]
    public void A_sheet_yields_its_sub_sprites()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        // What counts as a sub-sprite depends on the asset: a sheet or an atlas gives its sprites,
        // a lone sprite gives itself, and an audio clip or an unknown name gives an empty list,
        // not null.
        Assert.Equal(new[] { "face_0", "face_1" }, bundle.LoadAssetWithSubAssets<Sprite>("faces").Select(s => s.name));
        Assert.Equal(new[] { "icon_a" }, bundle.LoadAssetWithSubAssets<Sprite>("icons").Select(s => s.name));
        Assert.Equal(new[] { "icon_coin" }, bundle.LoadAssetWithSubAssets<Sprite>("icon_coin").Select(s => s.name));
        Assert.Empty(bundle.LoadAssetWithSubAssets<Sprite>("bgm_village"));
        Assert.Empty(bundle.LoadAssetWithSubAssets<Sprite>("missing"));
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(0u)]
    [InlineData(0xFFFFFFFFu)]
    public void A_bundle_does_not_open_with_another_checksum(uint delta)
    {
        var b = BundleFixture.Bytes();
        // The delta is XORed into the right checksum: 1 flips the lowest bit and 0xFFFFFFFF flips
        // all of them. A delta of 0 would leave the checksum correct, so 0x80 is used in its place
        // to flip bit 7.
        Assert.Null(AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum ^ delta ^ (delta == 0 ? 0x80u : 0u), BundleFixture.Registry()));
        Assert.True(m_Log.ContainsText("checksum mismatch"));
    }

    /// <summary>
    /// These names are matched by the switch below. "last byte" has no arm of its own and takes the
    /// default, as would a new name added here without an arm.
    /// </summary>
    public static TheoryData<string> Regions => new() { "magic", "format", "stored checksum", "index length", "index", "first blob", "last byte" };

    [Theory]
    [MemberData(nameof(Regions))]
    public void A_flipped_byte_anywhere_keeps_the_bundle_closed(string region)
    {
        var b = BundleFixture.Bytes();
        var bytes = (byte[])b.Bytes.Clone();
        // The file is laid out as magic at 0, format at 4, stored checksum at 8 and index length
        // at 12; the index starts at 16 and the blobs follow it. The index length is needed to
        // find the middle of the index and the first blob.
        int indexLength = BitConverter.ToInt32(bytes, 12);
        int at = region switch
        {
            "magic" => 1,
            "format" => 4,
            "stored checksum" => 9,
            "index length" => 12,
            "index" => 16 + indexLength / 2,
            "first blob" => 16 + indexLength + 3,
            _ => bytes.Length - 1,
        };
        // XOR with 1 flips one bit, so the byte is sure to differ from what it was.
        bytes[at] ^= 0x01;
        // The caller's checksum is still that of the undamaged file. The hash covers the bytes
        // from 12 on, so a flip in the first 12 has to be caught by checks on the header fields
        // themselves.
        Assert.Null(AssetBundle.LoadFromStream(new MemoryStream(bytes), b.Checksum, BundleFixture.Registry()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(-1)]
    public void A_truncated_file_keeps_the_bundle_closed(int keep)
    {
        var b = BundleFixture.Bytes();
        // The cuts leave an empty file, a file ending inside the format number, one ending just
        // before the index length, and, for -1, one missing only its last byte.
        var bytes = b.Bytes.AsSpan(0, keep < 0 ? b.Bytes.Length - 1 : keep).ToArray();
        Assert.Null(AssetBundle.LoadFromStream(new MemoryStream(bytes), b.Checksum, BundleFixture.Registry()));
    }

    [Fact]
    public void A_crafted_file_of_the_writers_layout_opens()
    {
        string sprite = """{"name":"dot","width":2,"height":3}""";
        // Opening this file shows that Craft's layout is valid, so the refusals in the next tests
        // come from the content and not from the wrapping. sprite.Length counts characters, which
        // equals the UTF-8 byte count because the text is ASCII.
        var b = BundleFixture.Craft($$"""{"name":"x","salt":0,"scenes":["Scenes/X.scene"],"assets":[{"name":"dot","kind":"sprite","tag":"","offset":0,"length":{{sprite.Length}}}]}""",
            System.Text.Encoding.UTF8.GetBytes(sprite));
        using var bundle = BundleFixture.Open(b);
        Assert.Equal(new[] { "Scenes/X.scene" }, bundle.GetAllScenePaths());
        Assert.Equal(3f, bundle.LoadAsset<Sprite>("dot")!.height);
    }

    // each index carries the right checksum, so only the reader's own checks stand between it and a crash
    [Theory]
    [InlineData("""null""")]
    [InlineData("""{"name":null,"scenes":[],"assets":[]}""")]
    [InlineData("""{"name":"x","scenes":null,"assets":[]}""")]
    [InlineData("""{"name":"x","scenes":[null],"assets":[]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":null}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[null]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":null,"kind":"sprite","tag":"","offset":0,"length":4}]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":"a","kind":null,"tag":"","offset":0,"length":4}]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":"a","kind":"data","tag":null,"offset":0,"length":4}]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":"a","kind":"sprite","tag":"","offset":9223372036854775807,"length":1}]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":"a","kind":"sprite","tag":"","offset":2,"length":3}]}""")]
    [InlineData("""{"name":"x","scenes":[],"assets":[{"name":"a","kind":"sprite","tag":"","offset":0,"length":-1}]}""")]
    public void A_damaged_index_with_a_matching_checksum_keeps_the_bundle_closed(string index)
    {
        // The blob area is 4 bytes long, which decides the range cases: offset 2 with length 3
        // ends at 5, one byte too far; a length of -1 is negative; and the largest long plus 1
        // overflows, so a plain offset + length comparison could wrap round and pass.
        var b = BundleFixture.Craft(index, new byte[4]);
        Assert.Null(AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, BundleFixture.Registry()));
        // The message separates this refusal from a checksum mismatch, which would also return
        // null.
        Assert.True(m_Log.ContainsText("damaged bundle"));
    }

    // a blob that verifies but breaks the shape its readers rely on: refused when read, never thrown later
    [Theory]
    [InlineData("spritesheet", """{"name":"faces","sprites":null}""", "no sprite list")]
    [InlineData("spritesheet", """{"name":"faces","sprites":[null]}""", "a missing sprite")]
    [InlineData("atlas", """{"name":"icons","sprites":null}""", "no sprite list")]
    [InlineData("atlas", """{"name":"icons","sprites":[{"name":null}]}""", "a sprite without a name")]
    [InlineData("sprite", """{"name":"dot","width":1e39,"height":1}""", "has a bad size")]
    [InlineData("material", """{"name":"plate","shaderName":"UI/Default","colors":null}""", "a property list is missing")]
    [InlineData("material", """{"name":"plate","shaderName":null}""", "no name or shader")]
    [InlineData("timeline", """{"name":"roll","duration":4,"tracks":null}""", "no track list")]
    [InlineData("timeline", """{"name":"roll","duration":4,"tracks":[{"name":"t","clips":[null]}]}""", "a missing clip")]
    [InlineData("animator", """{"name":"panel","states":null}""", "no state, parameter or transition list")]
    [InlineData("animator", """{"name":"panel","states":[{"name":"on","length":-1}]}""", "is not a length of time")]
    [InlineData("animator", """{"name":"panel","transitions":[{"destinationState":"on","conditions":[null]}]}""", "missing condition")]
    [InlineData("particles", """{"name":"sparkle","children":null}""", "has no child list")]
    [InlineData("particles", """{"name":"sparkle","children":[{"name":"inner","children":[null]}]}""", "a missing child effect")]
    [InlineData("particles", """{"name":"sparkle","colorOverLifetime":null}""", "missing colour key")]
    [InlineData("audio", """null""", "it is empty")]
    [InlineData("template", """{"name":"MenuTop","builder":null}""", "no name or builder")]
    public void An_asset_of_a_broken_shape_is_refused_with_a_line_naming_it_and_the_bundle_goes_on(string kind, string blob, string fault)
    {
        string good = """{"name":"dot","width":2,"height":3}""";
        // The sound sprite follows directly after the broken blob, so its offset is the broken
        // blob's length. For the blob "null" that is offset 4 and length 35. Lengths are counted
        // in characters, so the blobs must stay ASCII. In the size case, 1e39 lies beyond the
        // float range of about 3.4e38.
        var b = BundleFixture.Craft(
            $$"""{"name":"bad_pack","salt":0,"scenes":[],"assets":[{"name":"broken","kind":"{{kind}}","tag":"","offset":0,"length":{{blob.Length}}},{"name":"dot","kind":"sprite","tag":"","offset":{{blob.Length}},"length":{{good.Length}}}]}""",
            System.Text.Encoding.UTF8.GetBytes(blob + good));
        // Open throws when a bundle is refused, so reaching the next line shows that a malformed
        // asset does not stop the bundle from opening.
        using var bundle = BundleFixture.Open(b);

        Assert.Null(bundle.LoadAsset("broken"));
        Assert.Empty(bundle.LoadAssetWithSubAssets<Sprite>("broken"));
        // The log must name the bundle, the asset and the particular fault. The captured log is
        // passed as the failure message, so a failing case shows what was written instead.
        Assert.True(m_Log.ContainsText("bad_pack: the asset \"broken\""), m_Log.ToString());
        Assert.True(m_Log.ContainsText(fault), m_Log.ToString());
        Assert.Equal(3f, bundle.LoadAsset<Sprite>("dot")!.height);
    }

    [Fact]
    public void The_fixtures_assets_of_every_kind_pass_the_shape_checks()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        // The counterpart to the refusals above: the shape checks must let through one asset of
        // each kind the writer can produce. A new kind added to the fixture is covered here
        // without a change.
        foreach (var name in bundle.GetAllAssetNames()) Assert.NotNull(bundle.LoadAsset(name));
        Assert.False(m_Log.ContainsText("refused"));
    }

    [Fact]
    public void A_typed_read_of_another_type_gives_none_and_the_asset_stays()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        // A type mismatch returns null without throwing and does not spoil the asset: the untyped
        // read two lines down still gets the clip.
        Assert.Null(bundle.LoadAsset<Sprite>("bgm_village"));
        Assert.Null(bundle.LoadAsset<OtherRow>("Row_DB"));
        Assert.IsType<AudioClip>(bundle.LoadAsset("bgm_village"));
        Assert.Null(bundle.LoadAsset("no_such_asset"));
    }

    [Fact]
    public void Reading_twice_gives_the_same_object()
    {
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        // The untyped read comes first and the typed one returns the same instance, so a loaded
        // asset is kept by name whatever type was asked for. Callers share it, and a change made
        // by one is seen by the others.
        Assert.Same(bundle.LoadAsset("Row_DB"), bundle.LoadAsset<SampleRow>("Row_DB"));
    }

    [Fact]
    public void An_asset_read_stays_usable_after_close_and_the_stream_is_closed()
    {
        var b = BundleFixture.Bytes();
        // Held in a variable so the test can see the stream after Unload: the bundle takes
        // ownership and closes it, and a closed MemoryStream reports CanRead as false.
        var stream = new MemoryStream(b.Bytes);
        var bundle = AssetBundle.LoadFromStream(stream, b.Checksum, BundleFixture.Registry())!;
        var clip = bundle.LoadAsset<AudioClip>("bgm_village");
        bundle.Unload();

        Assert.False(bundle.isOpen);
        Assert.False(stream.CanRead);
        // A closed bundle still hands out what it had already read, as the same object. "plate"
        // was not read before closing, so it gives null.
        Assert.Same(clip, bundle.LoadAsset<AudioClip>("bgm_village"));
        Assert.Equal(93.25f, clip!.length);
        Assert.Null(bundle.LoadAsset("plate"));
    }

    [Fact]
    public void A_data_asset_of_a_tag_the_reader_does_not_know_gives_none()
    {
        var b = BundleFixture.Bytes();
        // This registry lacks SampleRow, yet the bundle opens: a tag is resolved when its asset is
        // read, so only "Row_DB" is lost and "Other_DB" still loads.
        using var bundle = AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, new AssetTypeRegistry().Register<OtherRow>())!;
        Assert.Null(bundle.LoadAsset("Row_DB"));
        Assert.True(m_Log.ContainsText("unregistered type \"SampleRow\""));
        Assert.NotNull(bundle.LoadAsset<OtherRow>("Other_DB"));
    }

    [Fact]
    public void LoadFromFile_keeps_the_file_open_and_refuses_a_missing_file()
    {
        var b = BundleFixture.Bytes();
        // The GUID gives each run its own file, so runs at the same time do not collide in the
        // shared temporary folder.
        string path = Path.Combine(Path.GetTempPath(), "tavern-bundle-" + Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(path, b.Bytes);
        try
        {
            var bundle = AssetBundle.LoadFromFile(path, b.Checksum, BundleFixture.Registry())!;
            Assert.NotNull(bundle.LoadAsset<Sprite>("icon_coin"));
            // Unload releases the file before it is opened again and deleted; Windows can refuse
            // to delete a file that is still held open.
            bundle.Unload();
            // A missing path and a wrong checksum both end in null, so callers of LoadFromFile
            // have to test the result and not wait for an exception.
            Assert.Null(AssetBundle.LoadFromFile(path + ".missing", b.Checksum, BundleFixture.Registry()));
            Assert.Null(AssetBundle.LoadFromFile(path, b.Checksum + 1, BundleFixture.Registry()));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
