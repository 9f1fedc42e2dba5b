using System.Text.Json;
using Tavern.ContentBuild.Tables;

namespace Tavern.ContentBuild;

/// <summary>
/// Refuses a sound row that the content plays (a unit's, a map's or an area's music, an effect's or a dish's
/// sound) when no clip of the bundle "sound" backs it: the game would play silence and log on every use.
/// </summary>
public static class SoundChecks
{
    public const string SoundBundle = "sound";
    public const string SoundManifest = ContentSources.BundleFolder + "/" + SoundBundle + ".json";

    /// <summary>The audio clips the sound bundle's manifest declares; null for content without a sound bundle.</summary>
    public static HashSet<string>? ReadClips(string sourceRoot)
    {
        var path = Path.Combine(sourceRoot, SoundManifest);
        if (!File.Exists(path)) return null;
        var clips = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (!doc.RootElement.TryGetProperty("assets", out var assets) || assets.ValueKind != JsonValueKind.Array) return clips;
            foreach (var a in assets.EnumerateArray())
            {
                if (a.ValueKind != JsonValueKind.Object) continue;
                if (a.TryGetProperty("kind", out var kind) && kind.GetString() == "audio" && a.TryGetProperty("name", out var name)
                    && name.GetString() is { } n)
                    clips.Add(n);
            }
        }
        catch (JsonException)
        {
            // the manifest's own reading reports its fault
        }
        return clips;
    }

    /// <summary>One line per sound row played by the tables whose clip is missing.</summary>
    public static List<string> Check(IEnumerable<CompiledTable> tables, IReadOnlySet<string> clips)
    {
        var faults = new List<string>();
        var context = new TableRuleContext(tables, new List<TableRefusal>());
        var se = context.Rows<SE>().ToDictionary(r => r.SELabel, r => r.FilePath);
        var bgm = context.Rows<BGM>().ToDictionary(r => r.BGMLabel, r => r.FilePath);
        var reported = new HashSet<string>(StringComparer.Ordinal);

        void Music(BGMLabel label, string user)
        {
            if (label == BGMLabel.NONE) return;
            Backed("BGM", label.ToString(), bgm.GetValueOrDefault(label), user);
        }

        void Sound(SELabel label, string user)
        {
            if (label == SELabel.NONE) return;
            Backed("SE", label.ToString(), se.GetValueOrDefault(label), user);
        }

        void Backed(string table, string row, string? path, string user)
        {
            string clip = ClipName(path);
            string? fault = clip.Length == 0 ? "has no file" : clips.Contains(clip) ? null : $"has no clip \"{clip}\"";
            if (fault is null || !reported.Add(table + row)) return;
            faults.Add($"{SoundBundle}: {table} row {row} (played by {user}) {fault}");
        }

        foreach (var r in context.Rows<EnemyUnit>()) Music(r.BGM, "EnemyUnit " + r.EnemyUnitLabel);
        foreach (var r in context.Rows<MapScene>()) Music(r.BGM, "MapScene " + r.MapSceneLabel);
        foreach (var r in context.Rows<WorldMap>()) Music(r.BGM, "WorldMap " + r.WorldMapLabel);
        foreach (var r in context.Rows<Effect>())
            foreach (var s in r.SE) Sound(s, "Effect " + r.EffectLabel);
        foreach (var r in context.Rows<Recipe>()) Sound(r.EatSE, "Recipe " + r.RecipeLabel);
        return faults;
    }

    /// <summary>The clip a row's path names: its last part ("Sound/SE/se_x" plays the clip "se_x").</summary>
    public static string ClipName(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        int slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }
}
