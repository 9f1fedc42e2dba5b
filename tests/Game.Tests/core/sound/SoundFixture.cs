/*
 * Gives the sound tests a booted host with a sound manager and data to play. The constructor
 * writes the table rows and pools clips under matching names, but the manager does not know the
 * rows yet. A test may still change rows at this point; BuildTables then hands them to the
 * manager, which ignores requests until that is done.
 */
using Tavern.Content;
using Tavern.TestSupport;

/// <summary>
/// The sound manager as the common scene builds it, over sample tables (music rows at volume 0.8, effects at
/// 1.0) whose clips are already in the global state's pools, as the loading sequence leaves them.
/// </summary>
public sealed class SoundFixture : IDisposable
{
    public const float MusicVolume = 0.8f;
    public const float MusicLength = 100f;
    public const float EndingLength = 3f;
    public const float EffectLength = 1f;
    public const float JingleLength = 2f;
    public const int SkipRow = 20;
    public const int AfterRow = 21;

    public readonly TestHost host;
    public readonly TableFixture tables = new();

    public SoundFixture()
    {
        host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ => FrameworkObjects.Sound(new SceneObject("System"))), "CommonSystem");
        host.Step();
        var music = new List<PoolInfo>();
        // Rows start at 1, so id 0 is missing and can serve as the request for an unknown row.
        for (int id = 1; id < (int)BGMLabel.Num; id++)
        {
            string name = "bgm_" + id.ToString("00");
            tables.Set<BGM>((BGMLabel)id, r => { r.FilePath = "Sound/BGM/" + name; r.Volume = MusicVolume; });
            music.Add(new PoolInfo(name, true, false, new AudioClip(name, id == 28 ? EndingLength : MusicLength)));
        }
        var effects = new List<PoolInfo>();
        for (int id = 1; id < (int)SELabel.Num; id++)
        {
            string name = "se_" + id.ToString("000");
            tables.Set<SE>((SELabel)id, r =>
            {
                r.FilePath = "Sound/SE/" + name;
                r.Volume = 1f;
                // The lambda captures the loop variable, so this relies on Set running it within
                // the same pass.
                r.MultipleSkip = id == SkipRow;
                r.MultipleAfter = id == AfterRow;
            });
            effects.Add(new PoolInfo(name, true, false, new AudioClip(name, id <= 8 ? JingleLength : EffectLength)));
        }
        GlobalParam.poolResourcesBGM.m_PoolInfoList.Add(new PoolList(music) { AssetBundleName = "sound" });
        GlobalParam.poolResourcesSE.m_PoolInfoList.Add(new PoolList(effects) { AssetBundleName = "sound" });
    }

    public SoundManager manager => SoundManager.I!;

    public SoundInitializer initializer => host.Find<SoundInitializer>("System/SoundManager");

    /// <summary>Runs the table step of the loading sequence.</summary>
    public void BuildTables()
    {
        var step = initializer.InitSystemWait(tables.LoadedController());
        // Drives the step to its end without a host frame passing.
        while (step.MoveNext()) { }
    }

    /// <summary>
    /// A destroyed player gives -1, which no real volume equals, so it cannot be mistaken for a
    /// silent one.
    /// </summary>
    public float Level(SoundObject? player) => player.IsAlive() ? player.Source!.volume : -1f;

    public void Dispose() => host.Dispose();
}
