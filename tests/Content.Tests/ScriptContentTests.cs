using Tavern.TestSupport;
using Tavern.ContentBuild.Scripts;

namespace Tavern.ContentBuild.Tests;

public sealed class ScriptContentTests
{
    [Fact]
    public void The_scp_bundle_carries_every_sample_script_as_it_compiles()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord("scp");
        Assert.NotNull(rec);
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        var folder = Path.Combine(RepoPaths.Root, "src", "Content", "scripts");
        var files = Directory.GetFiles(folder, "*.scp").Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(files.Select(Path.GetFileNameWithoutExtension), bundle!.GetAllAssetNames().Order(StringComparer.Ordinal));
        foreach (var file in files)
        {
            var shipped = bundle.LoadAsset<ScpData>(Path.GetFileNameWithoutExtension(file))!;
            var compiled = ScriptCompiler.Compile(file, File.ReadAllText(file)).Data!;
            Assert.Equal(compiled.line.Select(l => (l.stackNum, string.Join(" ", l.list))), shipped.line.Select(l => (l.stackNum, string.Join(" ", l.list))));
            Assert.Equal(compiled.label.Select(l => (l.linePos, l.name)), shipped.label.Select(l => (l.linePos, l.name)));
        }
    }

    [Fact]
    public void A_refused_script_refuses_the_build_naming_its_file_line_and_column()
    {
        using var sources = new SourceFixture();
        sources.Write("content.json", """{ "version": 5, "bundles": ["alpha", "beta", "gamma", "scp"] }""");
        sources.Write("bundles/scp.json", """{ "assets": [] }""");
        sources.Write("scripts/Bad.scp", "msg SET Message_001_001\n  foo BAR\nscp END\n");
        var e = Assert.Throws<ContentSourceException>(() => sources.Build(new ScriptContributor()));
        Assert.Contains(e.Faults, f => f.File == "scripts/Bad.scp" && f.Fault == "line 2, column 3: unknown family \"foo\"");
    }

    [Fact]
    public void Every_portrait_a_sample_script_shows_is_a_template_of_the_portrait_bundle()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord("chara_bustup");
        Assert.NotNull(rec);
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        var content = Path.Combine(RepoPaths.Root, "src", "Content");
        var paths = File.ReadAllLines(Path.Combine(content, "sheets", "Bustup.tsv")).Skip(1)
            .Select(l => l.Split('\t')).ToDictionary(c => c[0], c => c[1]);
        var shown = Directory.GetFiles(Path.Combine(content, "scripts"), "*.scp")
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"\bBup\d+_\w+").Select(m => m.Value))
            .Distinct().ToList();
        Assert.NotEmpty(shown);
        using var host = TestHost.Boot(Tavern.Content.GameScenes.AddTo(new SceneSet()));
        foreach (var label in shown)
        {
            Assert.True(paths.TryGetValue(label, out var path), label);
            Assert.True(bundle!.GetKind(path!) == AssetKind.ObjectTemplate, $"{label}: no template \"{path}\" in chara_bustup");
            var made = Templates.Instantiate(path!);
            Assert.True(made.IsAlive(), path);
            Assert.NotNull(made!.GetComponent<CharaBustupController>());
        }
    }
}
