/*
 * Checks the writing side: the bytes and checksum that AssetBundleWriter produces, and the values,
 * names and tags that it and AssetTypeRegistry refuse. Where a written value matters, the bytes
 * are opened again through the reader.
 */
namespace Tavern.Engine.Tests.Bundles;

public class AssetBundleWriterTests
{
    /// <summary>
    /// Two separately built writers must agree byte for byte, so nothing that varies between runs,
    /// such as a time or a random number, may enter the output.
    /// </summary>
    [Fact]
    public void The_same_additions_give_the_same_bytes()
        => Assert.Equal(BundleFixture.Bytes().Bytes, BundleFixture.Bytes().Bytes);

    [Fact]
    public void The_salt_changes_the_checksum_and_nothing_read_from_the_bundle()
    {
        // Only the salt differs between the two, which gives the same content a different
        // checksum.
        var a = BundleFixture.Writer().ToBytes(0);
        var b = BundleFixture.Writer().ToBytes(1);
        Assert.NotEqual(a.Checksum, b.Checksum);
        using var bundle = BundleFixture.Open(b);
        Assert.Equal(77, bundle.LoadAsset<OtherRow>("Other_DB")!.value);
    }

    [Fact]
    public void A_changed_asset_changes_the_checksum()
    {
        var w = BundleFixture.Writer();
        w.Add("extra", new OtherRow { value = 1 });
        Assert.NotEqual(BundleFixture.Bytes().Checksum, w.ToBytes().Checksum);
    }

    [Fact]
    public void A_value_of_a_type_the_bundle_cannot_hold_is_refused()
    {
        // The empty registry refuses SampleRow, while Sprite goes in under the same name: built-in
        // kinds need no registration, and the refused Add did not use up the name.
        var w = new AssetBundleWriter("b", new AssetTypeRegistry());
        var e = Assert.Throws<ArgumentException>(() => w.Add("x", new SampleRow()));
        Assert.Contains("SampleRow", e.Message);
        w.Add("x", new Sprite("x", 1, 1));
    }

    [Fact]
    public void Names_and_scenes_may_not_repeat()
    {
        var w = new AssetBundleWriter("b", BundleFixture.Registry());
        w.Add("x", new OtherRow());
        w.AddScene("Scenes/A.scene");
        // Asset names are unique across types, so a sprite cannot share a name with a data row. An
        // empty name is refused too.
        Assert.Throws<ArgumentException>(() => w.Add("x", new Sprite()));
        Assert.Throws<ArgumentException>(() => w.AddScene("Scenes/A.scene"));
        Assert.Throws<ArgumentException>(() => w.Add("", new Sprite()));
    }

    [Fact]
    public void A_tag_is_bound_to_one_type()
    {
        var r = new AssetTypeRegistry().Register<OtherRow>("row");
        Assert.Throws<ArgumentException>(() => r.Register<SampleRow>("row"));
        // The binding holds both ways: a tag takes one type and a type takes one tag. A tag that
        // was not registered is not found, even when it is the name of a real .NET type.
        Assert.Throws<ArgumentException>(() => r.Register<OtherRow>("other"));
        Assert.True(r.TryGetType("row", out var t));
        Assert.Equal(typeof(OtherRow), t);
        Assert.False(r.TryGetType("System.IO.FileInfo", out _));
    }

    [Fact]
    public void A_type_registered_with_its_own_options_is_written_and_read_with_them()
    {
        // value is a field, which System.Text.Json skips unless IncludeFields is set. The naming
        // policy turns it into "VALUE", so the text in the file shows that these options were
        // used.
        var camel = new System.Text.Json.JsonSerializerOptions { IncludeFields = true, PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.SnakeCaseUpper };
        var registry = new AssetTypeRegistry().Register<OtherRow>(camel);
        var w = new AssetBundleWriter("b", registry);
        w.Add("row", new OtherRow { value = 12 });
        var b = w.ToBytes();
        Assert.Contains("\"VALUE\":12", System.Text.Encoding.UTF8.GetString(b.Bytes));

        // The same registry is passed in again, because the reader needs the same options to match
        // "VALUE" to the field.
        using var bundle = AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, registry)!;
        Assert.Equal(12, bundle.LoadAsset<OtherRow>("row")!.value);
    }
}
