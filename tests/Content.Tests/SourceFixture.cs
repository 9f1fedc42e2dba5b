/*
 * Lays out a small tree of content sources in a temporary folder, builds it and opens the bundles
 * that come out. The constructor writes the bundles alpha, beta and gamma; a test can then change
 * them with Write and Delete before it calls Build or BuildInto, and hand the result to Open.
 * Building and opening both use Registry, so NoteRecord is known on both sides. Dispose removes
 * the whole root, but not a folder outside it that was given to BuildInto.
 */
namespace Tavern.ContentBuild.Tests;

/// <summary>
/// The value of the "Note_DB" asset fills these fields by name, so renaming one means changing the
/// JSON in the constructor too.
/// </summary>
public class NoteRecord
{
    public int count;
    public string text = "";
}

/// <summary>A small set of content sources in a temporary folder, with a build output folder beside it.</summary>
public sealed class SourceFixture : IDisposable
{
    public SourceFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "tavern-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(SourceRoot, "bundles"));
        Write("content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma"] }""");
        Write("bundles/alpha.json", """
            {
              "scenes": ["Scenes/Alpha.scene"],
              "assets": [
                { "name": "icon_cup", "kind": "sprite", "value": { "width": 32, "height": 16 } },
                { "name": "bgm_inn", "kind": "audio", "value": { "length": 61.5 } },
                { "name": "Note_DB", "kind": "data", "type": "NoteRecord", "value": { "count": 3, "text": "hello" } },
                { "name": "faces", "kind": "spritesheet", "file": "faces.json" }
              ]
            }
            """);
        // The file lies in a folder named after its bundle, and alpha.json names it relative to
        // that folder.
        Write("bundles/alpha/faces.json", """{ "width": 64, "height": 32, "sprites": [ { "name": "face_0", "width": 32, "height": 32 }, { "name": "face_1", "width": 32, "height": 32 } ] }""");
        Write("bundles/beta.json", """{ "assets": [ { "name": "MenuTop", "kind": "template" }, { "name": "Row", "kind": "template", "builder": "Menu/Row" } ] }""");
        Write("bundles/gamma.json", """{ "scenes": ["Scenes/Gamma.scene"] }""");
    }

    public string Root { get; }
    public string SourceRoot => Path.Combine(Root, "src");
    public string OutRoot => Path.Combine(Root, "out");

    public static AssetTypeRegistry Registry() => new AssetTypeRegistry().Register<NoteRecord>();

    /// <summary>
    /// Creates missing folders and overwrites an existing file, which is how a test replaces one of
    /// the default sources.
    /// </summary>
    public void Write(string relative, string text)
    {
        string path = Path.Combine(SourceRoot, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Delete(string relative) => File.Delete(Path.Combine(SourceRoot, relative));

    /// <summary>
    /// Each call writes to the same OutRoot; to keep two outputs side by side, use BuildInto.
    /// </summary>
    public ContentBuildResult Build(params IBundleContributor[] contributors)
        => new ContentBuilder(SourceRoot, Registry(), contributors).Build(OutRoot);

    public ContentBuildResult BuildInto(string outRoot, params IBundleContributor[] contributors)
        => new ContentBuilder(SourceRoot, Registry(), contributors).Build(outRoot);

    /// <summary>
    /// The bundle must be in the result's content list. One that is listed but does not load throws
    /// with its name.
    /// </summary>
    public AssetBundle Open(ContentBuildResult result, string bundle)
    {
        var rec = result.List.GetRecord(bundle)!;
        return AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec.u1)), rec.u1, Registry())
            ?? throw new InvalidOperationException("the bundle " + bundle + " did not open");
    }

    /// <summary>Every file below a folder, by relative path, with its bytes.</summary>
    public static SortedDictionary<string, byte[]> Snapshot(string folder)
    {
        // Relative paths and ordinal order let snapshots of two different folders be compared
        // entry by entry.
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(folder, f)] = File.ReadAllBytes(f);
        return files;
    }

    public void Dispose()
    {
        // A file still held open raises an IOException, which is swallowed so that cleaning up
        // does not fail the test.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
