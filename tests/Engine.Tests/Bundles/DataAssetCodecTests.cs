using System.Text;

namespace Tavern.Engine.Tests.Bundles;

/// <summary>Data types registered with a codec of their own are written and read through it, not as JSON.</summary>
public class DataAssetCodecTests : IDisposable
{
    private readonly LogCapture m_Capture = new();
    private MemoryLogSink m_Log => m_Capture.Sink;

    public void Dispose() => m_Capture.Dispose();

    // "v=" and the value in decimal; anything else cannot be read
    private static readonly DataAssetCodec s_Codec = new(
        asset => Encoding.ASCII.GetBytes("v=" + ((OtherRow)asset).value),
        blob => Encoding.ASCII.GetString(blob) is ['v', '=', .. var digits] && int.TryParse(digits, out int v)
            ? new OtherRow { value = v }
            : throw new IOException("not a value"));

    private static AssetTypeRegistry Registry() => new AssetTypeRegistry().Register(nameof(OtherRow), typeof(OtherRow), s_Codec);

    private static AssetBundle Bundle(params (string Name, OtherRow Row)[] assets)
    {
        var writer = new AssetBundleWriter("coded", Registry());
        foreach (var (name, row) in assets) writer.Add(name, row);
        var b = writer.ToBytes();
        return AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, Registry())!;
    }

    [Fact]
    public void A_record_goes_through_its_codec_both_ways()
    {
        using var bundle = Bundle(("Other_DB", new OtherRow { value = -42 }));

        Assert.Equal(-42, bundle.LoadAsset<OtherRow>("Other_DB")!.value);
        Assert.True(Registry().TryGetCodec(nameof(OtherRow), out _));
        Assert.False(BundleFixture.Registry().TryGetCodec(nameof(OtherRow), out _));
    }

    [Fact]
    public void A_blob_the_codec_cannot_read_gives_none_with_the_bundle_the_asset_and_the_fault()
    {
        // written as JSON by a registry without the codec, read by one with it
        var writer = new AssetBundleWriter("coded", new AssetTypeRegistry().Register<OtherRow>());
        writer.Add("Other_DB", new OtherRow { value = 7 });
        var b = writer.ToBytes();
        using var bundle = AssetBundle.LoadFromStream(new MemoryStream(b.Bytes), b.Checksum, Registry())!;

        Assert.Null(bundle.LoadAsset("Other_DB"));
        Assert.True(m_Log.Contains(LogLevel.Error, "[AssetBundle] coded: the asset \"Other_DB\" cannot be read: not a value"), m_Log.ToString());
    }
}
