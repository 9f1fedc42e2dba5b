/// <summary>Two starts at once on two threads, each a run of its own against a server of its own.</summary>
public class ParallelStartUpFlowTests : IDisposable
{
    private readonly ServerFolder[] m_Servers = { new(), new() };
    private readonly string[] m_AppData =
    {
        Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N")),
        Path.Combine(Path.GetTempPath(), "tavern-appdata-" + Guid.NewGuid().ToString("N")),
    };

    public void Dispose()
    {
        foreach (var server in m_Servers) server.Dispose();
        foreach (var folder in m_AppData)
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void EachStartFetchesOnlyFromItsOwnServerAndCachesOnlyInItsOwnFolder()
    {
        var seen = new (string baseUrl, int handOvers, int cached)[2];
        var faults = new Exception?[2];
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() =>
        {
            try
            {
                Directory.CreateDirectory(m_AppData[i]);
                using var run = new StartUpRun(m_Servers[i], m_AppData[i], i == 0 ? SystemLanguage.English : SystemLanguage.Japanese);
                run.RunUntil(() => run.DialogShown, 600);
                run.TapYes();
                run.RunToCommonScene();
                run.RunUntil(() => run.commonRoot is { handOvers: > 0 }, 60);
                seen[i] = (AssetBundleSystemManager.BaseUrl, run.commonRoot!.handOvers, run.CacheFiles().Count);
            }
            catch (Exception e)
            {
                faults[i] = e;
            }
        })).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Equal(new Exception?[] { null, null }, faults);
        string listName = AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION);
        for (int i = 0; i < 2; i++)
        {
            var list = m_Servers[i].List;
            Assert.Equal(m_Servers[i].server.BaseAddress, seen[i].baseUrl);
            Assert.Equal(1, m_Servers[i].server.RequestCount(listName));
            foreach (var rec in list.records) Assert.Equal(1, m_Servers[i].server.RequestCount(AssetBundleFileName.BundleFileName(rec.u1)));
            Assert.Equal(1, seen[i].handOvers);
            Assert.Equal(list.records.Count + 1, seen[i].cached);   // every bundle and the list
        }
    }
}
