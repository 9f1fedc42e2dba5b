/// <summary>Once a content list is fully downloaded and verified, the cache holds its files and nothing else.</summary>
public class CacheSweepFlowTests : FlowTestBase
{
    private IEnumerable<string> FilesOf(AssetBundleInfo list)
        => list.records.Select(r => AssetBundleFileName.BundleFileName(r.u1)).Append(ListName).Order(StringComparer.Ordinal);

    [Fact]
    public void AnUpdateInterruptedAtTheSizeQuestionAndThenAFullStartLeaveExactlyTheFilesOfTheCurrentList()
    {
        WarmUpCache();
        File.Delete(CacheFile(ListName));   // the next start fetches the list and finds the update
        var (before, after) = m_Server.ChangeBundle("title");
        string oldFile = AssetBundleFileName.BundleFileName(before.u1);

        using (var interrupted = Boot())
        {
            interrupted.RunUntil(() => interrupted.DialogShown, 600);
            Assert.Equal((int)after.l1, interrupted.manager.GetDownLoadSize());
        }
        // Nothing is swept before a pass has completed.
        Assert.True(File.Exists(CacheFile(oldFile)));
        // What a crash mid-download leaves under the temporary names.
        File.WriteAllBytes(CacheFile("1a2b3c.asset.download"), new byte[] { 1, 2, 3 });
        File.WriteAllBytes(CacheFile("1a2b3c.asset.download.part"), new byte[] { 4 });

        using var run = Boot();
        RunThrough(run);

        Assert.Equal(FilesOf(m_Server.List), run.CacheFiles().Order(StringComparer.Ordinal));
        Assert.True(run.host.Log.Contains(LogLevel.Info, "[AssetBundleSystemManager] removed from the cache, the content list does not name it: " + oldFile));
        Assert.True(run.host.Log.Contains(LogLevel.Info, "[AssetBundleSystemManager] removed from the cache, the content list does not name it: 1a2b3c.asset.download"));
        Assert.Equal(18, run.manager.m_LoadedAssetBundleList.Count(d => d.assetBundle is not null));
    }

    [Fact]
    public void FilesTheCacheDidNotWriteAreLeftAlone()
    {
        WarmUpCache();
        File.WriteAllText(CacheFile("notes.txt"), "kept");

        using var run = Boot();
        RunThrough(run);

        Assert.Contains("notes.txt", run.CacheFiles());
        Assert.Equal(FilesOf(m_Server.List), run.CacheFiles().Where(f => f != "notes.txt").Order(StringComparer.Ordinal));
    }
}
