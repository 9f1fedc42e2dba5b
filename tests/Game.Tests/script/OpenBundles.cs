using System.Text.Json.Nodes;

namespace Tavern.Game.Tests.script;

/// <summary>
/// Bundles made in memory and registered as open with an asset-bundle manager that does not download, so the
/// asset pools find them by name as they would after start-up.
/// </summary>
public sealed class OpenBundles : IDisposable
{
    private readonly AssetBundleSystemManager m_Manager;
    private readonly List<AssetBundle> m_Open = new();

    public OpenBundles()
    {
        m_Manager = new SceneObject("AssetBundleSystem").AddComponent<AssetBundleSystemManager>();
        m_Manager.enabled = false;
    }

    /// <summary>Opens a bundle of these named assets.</summary>
    public OpenBundles Add(string bundle, params (string name, object asset)[] assets)
    {
        var writer = new AssetBundleWriter(bundle, new AssetTypeRegistry());
        foreach (var (name, asset) in assets) writer.Add(name, asset);
        return Open(writer, new AssetTypeRegistry());
    }

    /// <summary>Opens the bundle "chara_bustup" with a bare portrait (no pictures) under each file name.</summary>
    public OpenBundles AddPortraits(params string[] fileNames)
    {
        const string builder = "Tavern/TestPortrait";
        Templates.Register(builder, () =>
        {
            var o = SceneObject.CreateRect("Portrait", null);
            o.AddComponent<CharaBustupController>();
            return o;
        });
        return Add(MessageWindowManager.BustupBundleName, fileNames.Select(n => (n, (object)new ObjectTemplateAsset(n, builder))).ToArray());
    }

    /// <summary>
    /// Opens the bundle "scp" with script assets written exactly as the texts stand, read back as the game reads
    /// them, so a test can hand the reader what no compiler writes.
    /// </summary>
    public OpenBundles AddScripts(params (string name, string json)[] assets)
    {
        var writer = new AssetBundleWriter(ScpController.ScpBundleName, new AssetTypeRegistry().Register(nameof(ScpData), typeof(JsonObject)));
        foreach (var (name, json) in assets) writer.Add(name, JsonNode.Parse(json)!.AsObject());
        return Open(writer, GameAssetTypes.Create());
    }

    private OpenBundles Open(AssetBundleWriter writer, AssetTypeRegistry registry)
    {
        var bytes = writer.ToBytes();
        var open = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, registry)
            ?? throw new InvalidOperationException("the bundle " + writer.name + " did not open");
        m_Open.Add(open);
        m_Manager.m_LoadedAssetBundleList.Add(new AssetBundleSystemManager.AssetBundleData(open, false));
        return this;
    }

    public void Dispose()
    {
        foreach (var bundle in m_Open) bundle.Unload();
    }
}
