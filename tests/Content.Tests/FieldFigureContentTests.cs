/*
 * Builds on the shared sample content to prove that the figures named in the NPC sheet and held as
 * templates by the field image bundle can be instantiated by name as complete map characters. The
 * bundle only serves to choose the file names; the figures themselves are made through Templates
 * in a booted host.
 */
using Tavern.TestSupport;

namespace Tavern.ContentBuild.Tests;

public sealed class FieldFigureContentTests
{
    [Fact]
    public void Every_npc_figure_of_the_field_image_bundle_makes_a_field_character_a_script_can_load()
    {
        var result = SampleContent.Built;
        var rec = result.List.GetRecord(ScpFuncChara.FieldImageBundle);
        Assert.NotNull(rec);
        using var bundle = AssetBundle.LoadFromFile(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(rec!.u1)), rec.u1, GameAssetTypes.Create());
        Assert.NotNull(bundle);
        var sheet = Path.Combine(RepoPaths.Root, "src", "Content", "sheets", "Npc.tsv");
        // The second tab-separated column holds the path; without its folder prefix it is the
        // asset name. Rows whose name is not an object template in this bundle are dropped.
        var files = File.ReadAllLines(sheet).Skip(1).Select(l => l.Split('\t')[1].Replace(ScpFuncChara.NpcTemplateFolder, ""))
            .Where(f => bundle!.GetKind(f) == AssetKind.ObjectTemplate).ToList();
        // the villager of NPC_04 at least
        Assert.Contains("npc_villager", files);
        using var host = TestHost.Boot(Tavern.Content.FieldScenes.AddTo(new SceneSet()));
        // An empty list would pass this loop unnoticed, so the villager is asserted to be in it
        // first.
        foreach (var file in files)
        {
            var made = Templates.Instantiate(file);
            Assert.True(made.IsAlive(), file);
            var chara = made!.GetComponent<MapCharacterController>();
            Assert.True(chara.IsAlive(), file);
            Assert.True(chara!.animator.IsAlive(), file);
            Assert.Equal(Tavern.Content.MapAuthoring.NpcTag, made.tag);
            Assert.NotNull(made.GetComponent<NavMeshAgent>());
        }
    }
}
