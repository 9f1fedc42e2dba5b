/*
 * Checks that names used in the sample sheets and scripts lead to assets of the right kind in the
 * built bundles. OpenBuilt reads the bundles of SampleContent.Built, while Sheet and Column read
 * the .tsv sources directly, so the two sides are compared without going through the built tables.
 * The refusal test instead builds a small SourceFixture of its own. Tests that instantiate a
 * template boot a TestHost first and keep it until they end.
 */
using Tavern.TestSupport;
using Tavern.ContentBuild.Scripts;

namespace Tavern.ContentBuild.Tests;

public sealed class ScriptContentTests
{
    /// <summary>
    /// The build result comes from a static property, so only the opened bundle is the caller's to
    /// dispose.
    /// </summary>
    private static AssetBundle OpenBuilt(string name)
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord(name);
        Assert.NotNull(rec);
        var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        return bundle!;
    }

    private static readonly string s_Content = Path.Combine(RepoPaths.Root, "src", "Content");

    // a sheet's rows by label: the cells of each line after the header
    private static Dictionary<string, string[]> Sheet(string table)
    {
        // The first cell of a line is its key. A label that occurs twice makes ToDictionary throw,
        // which fails the test.
        var lines = File.ReadAllLines(Path.Combine(s_Content, "sheets", table + ".tsv"));
        return lines.Skip(1).Select(l => l.Split('\t')).ToDictionary(c => c[0], c => c);
    }

    /// <summary>
    /// Gives the column's position in the header line, which also indexes the cell arrays from
    /// Sheet. An unknown column gives -1, and indexing a row with it throws.
    /// </summary>
    private static int Column(string table, string column) => Array.IndexOf(File.ReadLines(Path.Combine(s_Content, "sheets", table + ".tsv")).First().Split('\t'), column);
    [Fact]
    public void The_scp_bundle_carries_every_sample_script_as_it_compiles()
    {
        using var bundle = OpenBuilt("scp");
        var folder = Path.Combine(RepoPaths.Root, "src", "Content", "scripts");
        var files = Directory.GetFiles(folder, "*.scp").Order(StringComparer.Ordinal).ToArray();
        // Both sides are sorted, so the order inside the bundle does not matter, but a missing or
        // extra script fails.
        Assert.Equal(files.Select(Path.GetFileNameWithoutExtension), bundle.GetAllAssetNames().Order(StringComparer.Ordinal));
        foreach (var file in files)
        {
            var shipped = bundle.LoadAsset<ScpData>(Path.GetFileNameWithoutExtension(file))!;
            var compiled = ScriptCompiler.Compile(file, File.ReadAllText(file)).Data!;
            // Each line's entries are joined into one text so that the tuples compare by content.
            Assert.Equal(compiled.line.Select(l => (l.stackNum, string.Join(" ", l.list))), shipped.line.Select(l => (l.stackNum, string.Join(" ", l.list))));
            Assert.Equal(compiled.label.Select(l => (l.linePos, l.name)), shipped.label.Select(l => (l.linePos, l.name)));
        }
    }

    [Fact]
    public void A_refused_script_refuses_the_build_naming_its_file_line_and_column()
    {
        using var sources = new SourceFixture();
        // Replaces the fixture's own list to add "scp"; the other three bundles still have their
        // sources from the fixture's constructor.
        sources.Write("content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "scp"] }""");
        sources.Write("bundles/scp.json", """{ "assets": [] }""");
        sources.Write("scripts/Bad.scp", "msg SET Message_001_001\n  foo BAR\nscp END\n");
        var e = Assert.Throws<ContentSourceException>(() => sources.Build(new ScriptContributor()));
        Assert.Contains(e.Faults, f => f.File == "scripts/Bad.scp" && f.Fault == "line 2, column 3: unknown family \"foo\"");
    }

    [Fact]
    public void Every_portrait_a_sample_script_shows_is_a_template_of_the_portrait_bundle()
    {
        using var bundle = OpenBuilt("chara_bustup");
        // Maps each portrait label to the second cell of its row, which is used below as the
        // template's path.
        var paths = Sheet("Bustup").ToDictionary(r => r.Key, r => r.Value[1]);
        var shown = Directory.GetFiles(Path.Combine(s_Content, "scripts"), "*.scp")
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"\bBup\d+_\w+").Select(m => m.Value))
            .Distinct().ToList();
        // Without this, a pattern that matched nothing would let the loop below pass without
        // checking a single portrait.
        Assert.NotEmpty(shown);
        using var host = TestHost.Boot(Tavern.Content.GameScenes.AddTo(new SceneSet()));
        foreach (var label in shown)
        {
            Assert.True(paths.TryGetValue(label, out var path), label);
            Assert.True(bundle.GetKind(path!) == AssetKind.ObjectTemplate, $"{label}: no template \"{path}\" in chara_bustup");
            // No bundle is passed here: the path is resolved through Templates, so this checks
            // more than the bundle lookup above.
            var made = Templates.Instantiate(path!);
            Assert.True(made.IsAlive(), path);
            Assert.NotNull(made!.GetComponent<CharaBustupController>());
        }
    }

    [Fact]
    public void The_sample_event_picture_is_a_sprite_sheet_in_each_language_and_the_sample_effect_a_template_that_makes_a_particle_effect()
    {
        using var pictures = OpenBuilt("event_image");
        var fig = Sheet("Fig")["Fig_001"];
        foreach (var column in new[] { "FilePath_jp", "FilePath_en" })
        {
            var path = fig[Column("Fig", column)];
            Assert.NotEmpty(pictures.LoadAssetWithSubAssets<Sprite>(path));
        }

        using var effects = OpenBuilt("effect");
        // The cell can hold several paths split by '|'; only the first is tried.
        var path0 = Sheet("Effect")["EFFECT_EVENT_001"][Column("Effect", "FilePath")].Split('|')[0];
        Assert.Equal(AssetKind.ObjectTemplate, effects.GetKind(path0));
        using var host = TestHost.Boot(Tavern.Content.GameScenes.AddTo(new SceneSet()));
        var made = effects.LoadAsset<ObjectTemplateAsset>(path0)!.Instantiate();
        Assert.True(made.IsAlive());
        Assert.NotNull(made!.GetComponent<ParticleSystem>());
    }

    [Fact]
    public void Every_sound_an_effect_of_the_effect_bundle_plays_is_a_clip_of_the_sound_bundle()
    {
        using var effects = OpenBuilt("effect");
        using var sounds = OpenBuilt("sound");
        int template = Column("Effect", "FilePath"), se = Column("Effect", "SE"), clip = Column("SE", "FilePath");
        // Keeps the effects whose first path is a template in the bundle, then splits their SE
        // cells. A cell such as "NONE|SE_X|NONE" adds only SE_X, and a sound shared by several
        // effects is checked once.
        var played = Sheet("Effect").Values
            .Where(r => effects.GetKind(r[template].Split('|')[0]) == AssetKind.ObjectTemplate)
            .SelectMany(r => r[se].Split('|')).Where(l => l is not ("" or "NONE")).Distinct().ToList();
        // Proves that the filters above left something to check, including the sample event's
        // sound.
        Assert.Contains("SE_EVENT_001", played);
        var rows = Sheet("SE");
        foreach (var label in played)
        {
            // Clips are named without their folder, so "Sound/SE/se_x" is looked up as "se_x".
            var name = rows[label][clip].Replace("Sound/SE/", "");
            Assert.True(sounds.GetKind(name) == AssetKind.AudioClip, $"{label}: no clip \"{name}\" in sound");
        }
    }
}
