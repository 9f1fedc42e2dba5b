/*
 * Checks which bundle assets Resources.UnloadUnusedAssets frees and which it keeps. Each test
 * loads assets, makes some reachable from the game through components or game-wide values, runs
 * the unload and steps the host so that it completes. Loading the same name again then tells the
 * outcome: the same instance means the asset was kept, while a new instance, or null from a closed
 * bundle, means it was freed. Locals of a test do not count as uses.
 */
using Tavern.Engine.Tests.Bundles;

namespace Tavern.Engine.Tests.Assets;

public class UnusedAssetsTests
{
    /// <summary>
    /// Offers three ways to hold an asset: directly in a field, inside a list, and through whatever
    /// a delegate captures.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Sprite? sprite;
        public List<AudioClip> clips = new();
        public Action? onTap;
    }

    private static readonly GameWide<Dictionary<string, object>> s_Pool = new(() => new());
    /// <summary>
    /// The tuples are structs and the asset sits in them typed as object, so the search has to look
    /// inside value-type elements of a list.
    /// </summary>
    private static readonly GameWide<List<(string name, bool kept, object asset)>> s_Entries = new(() => new());

    [Fact]
    public void Only_assets_that_nothing_reaches_are_freed_and_a_freed_asset_is_read_afresh()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("Holder").AddComponent<Holder>()), "Main");
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        host.Step();
        var holder = host.Find<Holder>("Holder");
        var coin = bundle.LoadAsset<Sprite>("icon_coin")!;
        var clip = bundle.LoadAsset<AudioClip>("bgm_village")!;
        var material = bundle.LoadAsset<Material>("plate")!;
        var row = bundle.LoadAsset<SampleRow>("Row_DB")!;
        var faces = bundle.LoadAsset<SpriteSheet>("faces")!;
        holder.sprite = coin;                           // a field of a live component
        holder.clips.Add(clip);                         // inside a list
        // Only material is captured. Naming faces in this lambda would make the sheet reachable
        // too and break the last check.
        holder.onTap = () => _ = material.name;         // captured by a handler
        s_Pool.Value["row"] = row;                      // a game-wide value
        var lostSheet = faces;

        var op = Resources.UnloadUnusedAssets();
        // The call only requests the unload; the work is done during the next step.
        Assert.False(op.isDone);
        host.Step();
        Assert.True(op.isDone);

        Assert.Same(coin, bundle.LoadAsset<Sprite>("icon_coin"));
        Assert.Same(clip, bundle.LoadAsset<AudioClip>("bgm_village"));
        Assert.Same(material, bundle.LoadAsset<Material>("plate"));
        Assert.Same(row, bundle.LoadAsset<SampleRow>("Row_DB"));
        Assert.NotSame(lostSheet, bundle.LoadAsset<SpriteSheet>("faces"));   // held only by the test, not by the game
    }

    [Fact]
    public void An_asset_held_only_by_an_object_of_an_unloaded_scene_is_freed_but_one_kept_in_an_inactive_object_stays()
    {
        var content = new SceneSet()
            .AddScene("Common", _ =>
            {
                var hidden = new SceneObject("Hidden");
                hidden.AddComponent<Holder>();
                // An inactive object of a loaded scene still counts as a user of its assets.
                hidden.SetActive(false);
            })
            .AddScene("Field", _ => new SceneObject("FieldHolder").AddComponent<Holder>());
        using var host = TestHost.Boot(content, "Common");
        // Additive, so Common and its hidden holder stay loaded beside Field.
        SceneManager.LoadSceneAsync("Field", LoadSceneMode.Additive);
        host.Step();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var kept = bundle.LoadAsset<Sprite>("icon_coin")!;
        var lost = bundle.LoadAsset<AudioClip>("bgm_village")!;
        host.FindObject("Hidden").GetComponent<Holder>()!.sprite = kept;
        host.Find<Holder>("FieldHolder").clips.Add(lost);

        SceneManager.UnloadSceneAsync("Field");
        // The scene has to be gone before the assets are searched, or FieldHolder would still keep
        // the clip alive.
        host.Step();
        Resources.UnloadUnusedAssets();
        host.Step();

        Assert.Same(kept, bundle.LoadAsset<Sprite>("icon_coin"));
        Assert.NotSame(lost, bundle.LoadAsset<AudioClip>("bgm_village"));
    }

    [Fact]
    public void A_closed_bundle_keeps_what_is_used_and_has_nothing_more_of_what_was_freed()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("Holder").AddComponent<Holder>()), "Main");
        var bundle = BundleFixture.Open(BundleFixture.Bytes());
        host.Step();
        var coin = bundle.LoadAsset<Sprite>("icon_coin")!;
        bundle.LoadAsset<AudioClip>("bgm_village");
        host.Find<Holder>("Holder").sprite = coin;
        // Closed by the test itself, before the unload. The bundle still hands out the instance in
        // use, but it cannot read a freed asset again, hence the null below.
        bundle.Unload();

        Resources.UnloadUnusedAssets();
        host.Step();

        Assert.Same(coin, bundle.LoadAsset<Sprite>("icon_coin"));
        Assert.Null(bundle.LoadAsset<AudioClip>("bgm_village"));
    }

    [Fact]
    public void AnAssetInsideAStructOfAListIsStillInUse()
    {
        // Booted without a scene of its own, so the game-wide list is the only holder this test
        // sets up for the clip.
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        host.Step();
        var clip = bundle.LoadAsset<AudioClip>("bgm_village")!;
        s_Entries.Value.Add(("bgm_village", true, clip));   // the way a pool keeps its entries

        Resources.UnloadUnusedAssets();
        host.Step();

        Assert.Same(clip, bundle.LoadAsset<AudioClip>("bgm_village"));
    }
}
