using Tavern.ContentBuild;
using Tavern.Loopback;

namespace Tavern.TestSupport;

/// <summary>
/// A private copy of the sample content's server form, served on 127.0.0.1, that a test may change:
/// replace a bundle, drop one, or publish a list of another version.
/// </summary>
public sealed class ServerFolder : IDisposable
{
    public readonly string root = Path.Combine(Path.GetTempPath(), "tavern-server-" + Guid.NewGuid().ToString("N"));
    public readonly ContentServer server;

    public ServerFolder()
    {
        FolderCopy.Tree(SampleContent.Built.InternetRoot, root);
        server = ContentServer.Start(root);
    }

    public string VersionFolder => Path.Combine(root, BuildParam.VersionName);

    public string ListPath => Path.Combine(VersionFolder, AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION));

    public AssetBundleInfo List
    {
        get => AssetBundleInfo.FromListFile(File.ReadAllBytes(ListPath)) ?? throw new InvalidOperationException("the served list is unreadable");
        set => File.WriteAllBytes(ListPath, value.ToListFile());
    }

    public long TotalSize => List.records.Sum(r => r.l1);

    /// <summary>Bytes of the records before the named one, in download order: where the pass stands when it reaches it.</summary>
    public long BytesBefore(string name)
    {
        long sum = 0;
        foreach (var rec in List.records)
        {
            if (rec.s1 == name) return sum;
            sum += rec.l1;
        }
        throw new ArgumentException("no bundle " + name);
    }

    /// <summary>Publishes a new build of one bundle (same scenes, new checksum) and returns its old and new records.</summary>
    public (AssetBundleRecord before, AssetBundleRecord after) ChangeBundle(string name)
    {
        var list = List;
        var rec = list.GetRecord(name) ?? throw new ArgumentException("no bundle " + name);
        var before = new AssetBundleRecord(rec.s1, rec.u1, rec.u2, rec.l1);
        var old = AssetBundle.LoadFromFile(Path.Combine(VersionFolder, AssetBundleFileName.BundleFileName(rec.u1)), rec.u1, new AssetTypeRegistry())
            ?? throw new InvalidOperationException("the served bundle does not open");
        var writer = new AssetBundleWriter(name, new AssetTypeRegistry());
        foreach (var scene in old.GetAllScenePaths()) writer.AddScene(scene);
        old.Unload();
        var bytes = writer.ToBytes(salt: 7);
        File.WriteAllBytes(Path.Combine(VersionFolder, AssetBundleFileName.BundleFileName(bytes.Checksum)), bytes.Bytes);
        rec.u1 = bytes.Checksum;
        rec.u2 = CRCHelper.Compute(bytes.Bytes);
        rec.l1 = bytes.Bytes.Length;
        List = list;
        return (before, new AssetBundleRecord(rec.s1, rec.u1, rec.u2, rec.l1));
    }

    public AssetBundleRecord DropBundle(string name)
    {
        var list = List;
        var rec = list.GetRecord(name) ?? throw new ArgumentException("no bundle " + name);
        list.RemoveRecord(rec);
        List = list;
        return rec;
    }

    public void Dispose()
    {
        server.Dispose();
        try { Directory.Delete(root, true); }
        catch (IOException) { }
    }
}
