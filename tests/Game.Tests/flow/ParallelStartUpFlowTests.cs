/// <summary>Two starts at once on two threads, each a run of its own against a server of its own.</summary>
public class ParallelStartUpFlowTests : IDisposable
{
    private readonly SideBySide m_Runs = new();

    public void Dispose() => m_Runs.Dispose();

    [Fact]
    public void EachStartFetchesOnlyFromItsOwnServerAndCachesOnlyInItsOwnFolder()
    {
        // Each run writes only the slot of its own index, so the two threads need no lock here.
        var seen = new (string baseUrl, int handOvers, int cached)[2];
        var faults = m_Runs.Run(i =>
        {
            using var run = new StartUpRun(m_Runs.servers[i], m_Runs.appData[i], i == 0 ? SystemLanguage.English : SystemLanguage.Japanese);
            run.RunUntil(() => run.DialogShown, 600);
            run.TapYes();
            run.RunToCommonScene();
            // Wait for the count itself to rise before recording it, so that the 1 expected below
            // does not depend on the frame the common scene is reached.
            run.RunUntil(() => run.handOvers > 0, 60);
            // BaseUrl is static, so it is read inside the run, on that run's own thread.
            seen[i] = (AssetBundleSystemManager.BaseUrl, run.handOvers, run.CacheFiles().Count);
        });

        // Checked first, since a run that threw leaves its slot at the default values.
        Assert.Equal(new Exception?[] { null, null }, faults);
        string listName = AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION);
        for (int i = 0; i < 2; i++)
        {
            var list = m_Runs.servers[i].List;
            Assert.Equal(m_Runs.servers[i].server.BaseAddress, seen[i].baseUrl);
            // Exactly one: 0 would mean the list never came from this server, 2 that it was
            // fetched from it twice.
            Assert.Equal(1, m_Runs.servers[i].server.RequestCount(listName));
            foreach (var rec in list.records) Assert.Equal(1, m_Runs.servers[i].server.RequestCount(AssetBundleFileName.BundleFileName(rec.u1)));
            Assert.Equal(1, seen[i].handOvers);
            Assert.Equal(list.records.Count + 1, seen[i].cached);   // every bundle and the list
        }
    }
}
