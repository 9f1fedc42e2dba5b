using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.debug;

/// <summary>
/// The test scenes' run: the tables of a table fixture, a random table the test fills, an open bundle "effect" with
/// two effect templates and the two battle grids.
/// </summary>
public sealed class DebugTestFixture : IDisposable
{
    public const string EffectA = "fx_a";
    public const string EffectB = "fx_b";

    public readonly RulesFixture Rules;
    public readonly AssetBundle EffectBundle;
    public readonly SceneObject PlayerGrid;
    public readonly SceneObject EnemyGrid;
    public readonly SceneObject Panel;

    public DebugTestFixture()
    {
        Rules = new RulesFixture(scenes => scenes
            .AddTemplate("Test/" + EffectA, () => new SceneObject(EffectA))
            .AddTemplate("Test/" + EffectB, () => new SceneObject(EffectB)));
        var w = new AssetBundleWriter("effect", new AssetTypeRegistry());
        w.Add(EffectA, new ObjectTemplateAsset(EffectA, "Test/" + EffectA));
        w.Add(EffectB, new ObjectTemplateAsset(EffectB, "Test/" + EffectB));
        var bytes = w.ToBytes();
        EffectBundle = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())
            ?? throw new InvalidOperationException("the effect bundle did not open");
        PlayerGrid = new SceneObject("PlayerGrid");
        EnemyGrid = new SceneObject("EnemyGrid");
        Panel = SceneObject.CreateRect("Panel");
    }

    public TestHost Host => Rules.Host;

    public Pool_Resources Pool() => new(name => name == "effect" ? EffectBundle : null);

    public T Table<T>(string assetName) where T : class => (T)Rules.Tables.Asset(assetName)!;

    public static Button[] Buttons(int count) =>
        Enumerable.Range(0, count).Select(i => SceneObject.CreateRect("Button" + i).AddComponent<Button>()).ToArray();

    /// <summary>Makes the component inactive, lets the set-up fill it, then wakes it.</summary>
    public T Make<T>(Action<T> setUp) where T : Behaviour, new()
    {
        var o = new SceneObject(typeof(T).Name);
        o.SetActive(false);
        var c = o.AddComponent<T>();
        setUp(c);
        o.SetActive(true);
        return c;
    }

    public void Dispose()
    {
        EffectBundle.Unload();
        Rules.Dispose();
    }
}
