/*
 * Checks that MFunc.CreateEffect makes the object named by an effect row, places it under a parent
 * and removes it when its time is up. The constructor packs one template into a bundle in memory,
 * registers that bundle with the manager and writes two rows that refer to it. The first file name
 * of a row serves Player, the second serves Enemy and Npc, and an empty name makes no effect.
 */
namespace Tavern.Game.Tests.data.rules;

public class MFuncEffectTests : IDisposable
{
    /// <summary>
    /// The template has its own position, so a test can tell whether the row's height is added to
    /// it or replaces it.
    /// </summary>
    private readonly RulesFixture m_Fx = new(scenes => scenes.AddTemplate("Tavern/Spark", () =>
    {
        var spark = new SceneObject("Spark");
        spark.transform.localPosition = new Vector3(1f, 2f, 0f);
        return spark;
    }));

    private readonly AssetBundle m_Bundle;
    private readonly Transform m_Parent;

    public MFuncEffectTests()
    {
        var writer = new AssetBundleWriter("effect", new AssetTypeRegistry());
        // The name fx_spark links the chain: the row's FilePath names this asset, and the asset
        // names the scene template Tavern/Spark.
        writer.Add("fx_spark", new ObjectTemplateAsset("fx_spark", "Tavern/Spark"));
        var bytes = writer.ToBytes();
        m_Bundle = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())
            ?? throw new InvalidOperationException("the effect bundle did not open");
        // the bundle register only; it does not start its own download routine
        var manager = new SceneObject("AssetBundleSystem").AddComponent<AssetBundleSystemManager>();
        manager.enabled = false;
        manager.m_LoadedAssetBundleList.Add(new AssetBundleSystemManager.AssetBundleData(m_Bundle, false));
        m_Parent = new SceneObject("Stage").transform;
        // The two rows mirror each other: this one has a name only in the first place and ends
        // after 2 seconds, the next only in the second place and with a negative time.
        m_Fx.Set<Effect>(EffectLabel.EFFECT_BTTLE_001, e => { e.FilePath = new[] { "fx_spark", "" }; e.MaxTime = 2f; e.EffectPosition = 3; });
        m_Fx.Set<Effect>(EffectLabel.EFFECT_BATTLE_WEAPON, e => { e.FilePath = new[] { "", "fx_spark" }; e.MaxTime = -1f; });
    }

    public void Dispose()
    {
        m_Bundle.Unload();
        m_Fx.Dispose();
    }

    [Fact]
    public void AnEffectIsMadeUnderTheParentRaisedByItsRowAndGoneAfterItsTime()
    {
        var effect = MFunc.CreateEffect(EffectLabel.EFFECT_BTTLE_001, eCharacterType.Player, m_Parent);
        Assert.True(effect.IsAlive());
        Assert.Same(m_Parent, effect!.transform.parent);
        // EffectPosition 3 is added to the template's y of 2, giving 5; x and z stay as they were.
        Assert.Equal(new Vector3(1f, 5f, 0f), effect.transform.localPosition);
        // The host runs 60 steps a second: 110 steps fall short of the 2 seconds, and 20 more make
        // 130, about 2.17 s.
        m_Fx.Host.Step(110);   // 1.83 s
        Assert.True(effect.IsAlive());
        m_Fx.Host.Step(20);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void EnemiesAndCharactersUseTheSecondNameAndAnEffectWithoutTimeStays()
    {
        Assert.Null(MFunc.CreateEffect(EffectLabel.EFFECT_BTTLE_001, eCharacterType.Enemy, m_Parent));
        Assert.Null(MFunc.CreateEffect(EffectLabel.EFFECT_BATTLE_WEAPON, eCharacterType.Player, m_Parent));
        var effect = MFunc.CreateEffect(EffectLabel.EFFECT_BATTLE_WEAPON, eCharacterType.Npc, m_Parent);
        Assert.True(effect.IsAlive());
        // 200 steps are over 3 seconds, longer than the other row's effect lives, so MaxTime −1 is
        // shown to mean no end.
        m_Fx.Host.Step(200);
        Assert.True(effect.IsAlive());
    }
}
