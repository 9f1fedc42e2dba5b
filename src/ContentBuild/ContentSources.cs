/*
 * Turns the content folder's JSON into one bundle writer per listed bundle for the builder to
 * extend and seal. Read takes the version and the accepted names from the top manifest, then
 * ReadBundle fills each writer with scenes here and with assets through AssetSources. Source
 * problems go into the shared fault collector instead of stopping the run, so results are usable
 * only once the caller has found that collector empty. ReadJson is the common entry to the
 * manifests and checks that a file exists, is UTF-8 and parses.
 */
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Unicode;

namespace Tavern.ContentBuild;

/// <summary>
/// Reads the content sources: "content.json" (the content version and the bundles in download order)
/// and one manifest per bundle, "bundles/NAME.json" (its scene paths and assets), whose asset files
/// lie in "bundles/NAME/".
/// </summary>
public static partial class ContentSources
{
    public const string ContentManifest = "content.json";
    public const string BundleFolder = "bundles";

    /// <summary>
    /// Manifests are written by hand, so comments and a comma after the last element are accepted
    /// although strict JSON forbids both.
    /// </summary>
    private static readonly JsonDocumentOptions s_Document = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    // \z, not $: a name must not end in a line break
    [GeneratedRegex(@"^[a-z0-9_]+\z")]
    private static partial Regex BundleNamePattern();

    /// <summary>The content version the sources name, or none when "content.json" cannot give it.</summary>
    public static int? ReadVersion(string sourceRoot)
    {
        // ReadJson needs a collector, but this one is dropped: the caller learns only that there
        // is no version, and Read reports the reasons.
        var faults = new ContentFaults();
        using var doc = ReadJson(sourceRoot, ContentManifest, faults);
        return doc is not null && doc.RootElement.ValueKind == JsonValueKind.Object
            && doc.RootElement.TryGetProperty("version", out var v) && v.TryGetInt32(out int version) && version > 0
            ? version : null;
    }

    /// <summary>The version and one writer per listed bundle, in list order; faults go to <paramref name="faults"/>.</summary>
    public static (int Version, List<AssetBundleWriter> Bundles) Read(string sourceRoot, AssetTypeRegistry registry, ContentFaults faults)
    {
        var bundles = new List<AssetBundleWriter>();
        var root = ReadJson(sourceRoot, ContentManifest, faults);
        // Version 0 is never a valid version, and a null document has already left a fault.
        if (root is null) return (0, bundles);

        int version = 0;
        var names = new List<string>();
        using (root)
        {
            var top = root.RootElement;
            if (top.ValueKind != JsonValueKind.Object)
            {
                faults.Add(ContentManifest, "expected a JSON object with \"version\" and \"bundles\"");
                return (0, bundles);
            }
            CheckKeys(top, ContentManifest, "", faults, "version", "bundles");
            // A bad version does not end the reading, so faults in the bundle list and in the
            // bundles still show up in the same run.
            if (!top.TryGetProperty("version", out var v) || !v.TryGetInt32(out version) || version <= 0)
                faults.Add(ContentManifest, "\"version\" must be a positive whole number");
            if (!top.TryGetProperty("bundles", out var list) || list.ValueKind != JsonValueKind.Array)
                faults.Add(ContentManifest, "\"bundles\" must be an array of bundle names");
            else
            {
                // Only accepted names are kept, in list order. For ["a", "B", "a"] the result is
                // just "a", with one fault for the upper case letter and one for the repeat.
                foreach (var item in list.EnumerateArray())
                {
                    string? name = item.ValueKind == JsonValueKind.String ? item.GetString() : null;
                    if (name is null || !BundleNamePattern().IsMatch(name))
                        faults.Add(ContentManifest, $"the bundle name {item.GetRawText()} must be lower case letters, digits and '_'");
                    else if (names.Contains(name))
                        faults.Add(ContentManifest, $"the bundle \"{name}\" is listed twice");
                    else
                        names.Add(name);
                }
            }
        }

        // Runs once the names are complete. A manifest whose listed name was refused above counts
        // as stray too, since that name never entered the list.
        foreach (var stray in StrayManifests(sourceRoot, names))
            faults.Add(stray, "this bundle manifest is not listed in " + ContentManifest);

        // Shared by all bundles of one read, because a scene name must be unique across the whole
        // content and not just within its bundle.
        var sceneOwners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var name in names)
        {
            // The writer is added even when its manifest is faulty, so that a contributor looking
            // the bundle up by name does not report it as unlisted as well.
            var writer = new AssetBundleWriter(name, registry);
            ReadBundle(sourceRoot, writer, registry, faults, sceneOwners);
            bundles.Add(writer);
        }
        return (version, bundles);
    }

    private static IEnumerable<string> StrayManifests(string sourceRoot, List<string> listed)
    {
        string folder = Path.Combine(sourceRoot, BundleFolder);
        // Without the folder nothing can be stray; each listed bundle then gets its own
        // missing-file fault from ReadJson.
        if (!Directory.Exists(folder)) yield break;
        // The file system promises no order, so sorting keeps the fault report the same from run
        // to run.
        foreach (var file in Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (!listed.Contains(Path.GetFileNameWithoutExtension(file)))
                yield return BundleFolder + "/" + Path.GetFileName(file);
        }
    }

    private static void ReadBundle(string sourceRoot, AssetBundleWriter writer, AssetTypeRegistry registry, ContentFaults faults,
        Dictionary<string, string> sceneOwners)
    {
        string file = BundleFolder + "/" + writer.name + ".json";
        using var doc = ReadJson(sourceRoot, file, faults);
        if (doc is null) return;
        var top = doc.RootElement;
        if (top.ValueKind != JsonValueKind.Object)
        {
            faults.Add(file, "expected a JSON object with \"scenes\" and \"assets\"");
            return;
        }
        CheckKeys(top, file, "", faults, "scenes", "assets");

        // Both keys are optional: a manifest of {} gives an empty bundle, which a contributor may
        // still fill.
        if (top.TryGetProperty("scenes", out var scenes))
        {
            if (scenes.ValueKind != JsonValueKind.Array) faults.Add(file, "\"scenes\" must be an array of scene paths");
            else
            {
                foreach (var s in scenes.EnumerateArray())
                    AddScene(writer, s, file, faults, sceneOwners);
            }
        }

        if (top.TryGetProperty("assets", out var assets))
        {
            if (assets.ValueKind != JsonValueKind.Array) faults.Add(file, "\"assets\" must be an array of assets");
            else
            {
                // Counts from 0 and moves on for refused assets too, so "asset 2" in a fault is
                // the third element of the array.
                int i = 0;
                foreach (var a in assets.EnumerateArray())
                    AssetSources.Add(sourceRoot, writer, a, file, $"asset {i++}", registry, faults);
            }
        }
    }

    /// <summary>
    /// Scenes are compared by bare file name: "a/Town.scene" and "b/Town.scene" both give "Town",
    /// so the second is refused, whether it comes from the same bundle or another.
    /// </summary>
    private static void AddScene(AssetBundleWriter writer, JsonElement s, string file, ContentFaults faults, Dictionary<string, string> sceneOwners)
    {
        string? path = s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        string sceneName = path is null ? "" : Path.GetFileNameWithoutExtension(path);
        // The empty-name test catches a path such as "maps/.scene", which has the right ending but
        // names no scene. The ending is case-sensitive.
        if (path is null || !path.EndsWith(".scene", StringComparison.Ordinal) || sceneName.Length == 0)
        {
            faults.Add(file, $"the scene path {s.GetRawText()} must end in a scene name and \".scene\"");
            return;
        }
        if (sceneOwners.TryGetValue(sceneName, out var owner))
        {
            faults.Add(file, $"the scene \"{sceneName}\" is already in the bundle \"{owner}\"");
            return;
        }
        sceneOwners[sceneName] = writer.name;
        writer.AddScene(path);
    }

    /// <summary>Refuses keys the format does not have, so a misspelt key is not silently ignored.</summary>
    internal static void CheckKeys(JsonElement obj, string file, string where, ContentFaults faults, params string[] known)
    {
        // Looks at one level only, and obj must already be known to be a JSON object, since
        // enumerating any other kind throws.
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
                faults.Add(file, $"{where}unknown key \"{p.Name}\" (known: {string.Join(", ", known)})");
        }
    }

    /// <summary>
    /// The caller owns the returned document and must dispose it; null means that a fault has been
    /// added.
    /// </summary>
    internal static JsonDocument? ReadJson(string sourceRoot, string file, ContentFaults faults)
    {
        string path = Path.Combine(sourceRoot, file);
        if (!File.Exists(path))
        {
            faults.Add(file, "the file is missing");
            return null;
        }
        try
        {
            if (Utf8Text(File.ReadAllBytes(path), file, faults) is not { } text) return null;
            return JsonDocument.Parse(text, s_Document);
        }
        catch (JsonException e)
        {
            // LineNumber counts from 0, hence the + 1. The parser's message ends with its own
            // zero-based position, which FirstSentence cuts off so that the two do not disagree.
            faults.Add(file, $"not valid JSON at line {e.LineNumber + 1}: {FirstSentence(e.Message)}");
            return null;
        }
    }

    /// <summary>
    /// The bytes after a byte-order mark, or none (a fault of <paramref name="file"/>) when they are no
    /// UTF-8 text: the parser lets bad bytes inside strings through and reading them later throws,
    /// while reading them as text would quietly turn them into replacement characters.
    /// </summary>
    internal static ReadOnlyMemory<byte>? Utf8Text(byte[] bytes, string file, ContentFaults faults)
    {
        // The mark has to go because the JSON parser rejects it. An empty file passes here as
        // valid text and fails later in the parser.
        int skip = bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        if (Utf8.IsValid(bytes.AsSpan(skip))) return bytes.AsMemory(skip);
        faults.Add(file, "not valid UTF-8 text");
        return null;
    }

    internal static string FirstSentence(string message)
    {
        // The full stop stays and the rest goes: "Bad value. LineNumber: 0" becomes "Bad value.";
        // a message without ". " is returned whole.
        int cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..(cut + 1)];
    }
}
