/*
 * Turns one manifest entry into a value and adds it to the bundle writer. Add checks the name and
 * kind, then hands over to Template, Data or EngineValue; the last two get their value through
 * Parse and Deserialize, from inline JSON or from a file. Bad input is not thrown but recorded in
 * the shared fault list, and a null coming back means the entry is dropped. A value that survives
 * goes through AssetChecks before it reaches the writer, so one bad entry does not stop the others
 * from being read.
 */
using System.Text;
using System.Text.Json;

namespace Tavern.ContentBuild;

/// <summary>
/// One asset entry of a bundle manifest: "name", "kind", and for a template "builder" (default: the
/// name); for data "type" (a registered tag); for the others "value" (inline) or "file" (in the
/// bundle's own folder).
/// </summary>
internal static class AssetSources
{
    /// <summary>
    /// Unknown keys are refused, so a misspelt field shows up as a fault instead of silently
    /// leaving its default in place.
    /// </summary>
    private static readonly JsonSerializerOptions s_Values = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // a null the type does not allow is a fault of the source, not a crash of the checks or the game
        RespectNullableAnnotations = true,
    };

    /// <summary>
    /// Has to allow the same commas and comments as s_Values, because Deserialize reads the same
    /// text a second time with these options.
    /// </summary>
    private static readonly JsonDocumentOptions s_Document = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public static void Add(string sourceRoot, AssetBundleWriter writer, JsonElement entry, string file, string where,
        AssetTypeRegistry registry, ContentFaults faults)
    {
        if (entry.ValueKind != JsonValueKind.Object)
        {
            faults.Add(file, where + ": expected an object");
            return;
        }
        // A name that is not a string is treated like a missing one, as GetString would throw on a
        // number.
        string? name = entry.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() : null;
        if (string.IsNullOrEmpty(name))
        {
            faults.Add(file, where + ": \"name\" is missing");
            return;
        }
        where = $"asset \"{name}\"";
        // Only entries that were accepted are in the writer, so a repeated name is reported only
        // if the earlier entry was added.
        if (writer.AssetNames.Contains(name))
        {
            faults.Add(file, where + " is listed twice");
            return;
        }
        string kindName = entry.TryGetProperty("kind", out var k) && k.ValueKind == JsonValueKind.String ? k.GetString() ?? "" : "";
        if (!AssetKindNames.TryParse(kindName, out var kind))
        {
            faults.Add(file, $"{where}: unknown kind \"{kindName}\" (known: {string.Join(", ", AssetKindNames.All)})");
            return;
        }

        object? value = kind switch
        {
            AssetKind.ObjectTemplate => Template(entry, name, file, where, faults),
            AssetKind.Data => Data(sourceRoot, writer.name, entry, file, where, registry, faults),
            _ => EngineValue(sourceRoot, writer.name, entry, AssetKindNames.EngineType(kind)!, name, file, where, faults),
        };
        // The method that returned null was given the fault list to report to, so nothing is added
        // here.
        if (value is null) return;
        string? fault = AssetChecks.Check(value, name);
        if (fault is not null)
        {
            faults.Add(file, where + ": " + fault);
            return;
        }
        // The only place that writes to the bundle, reached after every check above has passed.
        writer.Add(name, value);
    }

    private static object? Template(JsonElement entry, string name, string file, string where, ContentFaults faults)
    {
        // A stray key is reported, but the template is still made, so later faults of the same
        // entry can show up in the same run.
        ContentSources.CheckKeys(entry, file, where + ": ", faults, "name", "kind", "builder");
        string builder = name;
        // Only a missing "builder" falls back to the asset's name. One that is present but empty
        // or not a string is a fault, so a mistake is not hidden by the default.
        if (entry.TryGetProperty("builder", out var b))
        {
            builder = b.ValueKind == JsonValueKind.String ? b.GetString() ?? "" : "";
            if (builder.Length == 0)
            {
                faults.Add(file, where + ": \"builder\" must name a registered builder");
                return null;
            }
        }
        return new ObjectTemplateAsset(name, builder);
    }

    private static object? Data(string sourceRoot, string bundle, JsonElement entry, string file, string where,
        AssetTypeRegistry registry, ContentFaults faults)
    {
        ContentSources.CheckKeys(entry, file, where + ": ", faults, "name", "kind", "type", "value", "file");
        string tag = entry.TryGetProperty("type", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() ?? "" : "";
        // The tag decides which .NET type the JSON is read into, so it has to be resolved before
        // Parse is called.
        if (!registry.TryGetType(tag, out var type))
        {
            faults.Add(file, $"{where}: the data type \"{tag}\" is not registered");
            return null;
        }
        return Parse(sourceRoot, bundle, entry, type, file, where, faults);
    }

    private static object? EngineValue(string sourceRoot, string bundle, JsonElement entry, Type type, string name,
        string file, string where, ContentFaults faults)
    {
        ContentSources.CheckKeys(entry, file, where + ": ", faults, "name", "kind", "value", "file");
        var value = Parse(sourceRoot, bundle, entry, type, file, where, faults);
        if (value is null) return null;
        // The value may leave its name out and then takes the entry's. If it has one it must match
        // exactly: an entry "coin" whose value is named "Coin" is refused.
        string own = AssetChecks.NameOf(value);
        if (own.Length == 0) AssetChecks.SetName(value, name);
        else if (own != name)
        {
            faults.Add(file, $"{where}: its value is named \"{own}\"");
            return null;
        }
        return value;
    }

    // The value comes inline ("value") or from a file in the bundle's own folder ("file"), never both.
    private static object? Parse(string sourceRoot, string bundle, JsonElement entry, Type type, string file, string where, ContentFaults faults)
    {
        bool hasValue = entry.TryGetProperty("value", out var inline);
        bool hasFile = entry.TryGetProperty("file", out var fileName);
        // Equal flags mean that both keys or neither were given, so one comparison covers both
        // mistakes.
        if (hasValue == hasFile)
        {
            faults.Add(file, where + ": give either \"value\" or \"file\"");
            return null;
        }
        // Inline faults are reported against the manifest with the asset's name. Those from a
        // separate file, below, name that file and need no such prefix.
        if (hasValue) return Deserialize(inline.GetRawText(), type, file, where, faults);

        string? relative = fileName.ValueKind == JsonValueKind.String ? fileName.GetString() : null;
        // Made absolute and normalised here because SafePath compares it as text with another full
        // path.
        string folder = Path.GetFullPath(Path.Combine(sourceRoot, ContentSources.BundleFolder, bundle));
        string? full = SafePath(folder, relative);
        string shown = ContentSources.BundleFolder + "/" + bundle + "/" + relative;
        if (full is null)
        {
            faults.Add(file, $"{where}: the file {fileName.GetRawText()} must be a relative path inside {ContentSources.BundleFolder}/{bundle}/");
            return null;
        }
        if (!File.Exists(full))
        {
            faults.Add(file, $"{where}: the file {shown} is missing");
            return null;
        }
        // Utf8Text receives the fault list itself, so a null simply ends the work here.
        if (ContentSources.Utf8Text(File.ReadAllBytes(full), shown, faults) is not { } text) return null;
        return Deserialize(Encoding.UTF8.GetString(text.Span), type, shown, "", faults);
    }

    /// <summary>
    /// Returns the full path or null. Parts that are empty, "." or ".." are refused, so "a//b" and
    /// "../a" fail while "icons/coin.json" passes. The folder must be a full path without a
    /// separator at its end.
    /// </summary>
    internal static string? SafePath(string folder, string? relative)
    {
        if (string.IsNullOrEmpty(relative) || Path.IsPathRooted(relative) || relative.Contains('\\')
            || relative.Split('/').Any(part => part is "" or "." or ".."))
            return null;
        string full = Path.GetFullPath(Path.Combine(folder, relative));
        // The separator belongs to the comparison: without it a folder "inn" would also match a
        // neighbour named "inn2".
        return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The path of the first null item of a list anywhere in the value, or none.</summary>
    private static string? NullInList(JsonElement element, string path)
    {
        // Walks the JSON depth first and builds the path on the way: in {"sprites": [{}, null]}
        // the result is "$.sprites[1]". A null directly under an object's key is not reported,
        // since that depends on the type and is left to the serializer.
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                int i = 0;
                foreach (var item in element.EnumerateArray())
                {
                    string at = $"{path}[{i++}]";
                    if (item.ValueKind == JsonValueKind.Null) return at;
                    if (NullInList(item, at) is { } inner) return inner;
                }
                return null;
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    if (NullInList(p.Value, path + "." + p.Name) is { } inner) return inner;
                }
                return null;
            default:
                return null;
        }
    }

    private static object? Deserialize(string json, Type type, string file, string where, ContentFaults faults)
    {
        string prefix = where.Length == 0 ? "" : where + ": ";
        try
        {
            // The JSON text null is valid and gives a null value without an exception, so it is
            // tested separately.
            var value = JsonSerializer.Deserialize(json, type, s_Values);
            if (value is null)
            {
                faults.Add(file, prefix + "the value is null");
                return null;
            }
            // nullable annotations do not reach list items
            using var doc = JsonDocument.Parse(json, s_Document);
            // Found before the value is returned, because SetName and the checks go through lists
            // and read each item's fields.
            if (NullInList(doc.RootElement, "$") is { } at)
            {
                faults.Add(file, $"{prefix}not a valid {type.Name} (at {at}): a list may not hold null");
                return null;
            }
            return value;
        }
        catch (JsonException e)
        {
            // The path is shown only when it says more than the root, so a fault at "$" gets no
            // "(at ...)" part.
            string at = string.IsNullOrEmpty(e.Path) || e.Path == "$" ? "" : $" (at {e.Path})";
            faults.Add(file, $"{prefix}not a valid {type.Name}{at}: {ContentSources.FirstSentence(e.Message)}");
            return null;
        }
    }
}
