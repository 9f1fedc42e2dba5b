using System.Globalization;
using Tavern.Loopback;

/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class DownloadRetryFlowTestsBase : FlowTestBase
{
    protected static string Hex(uint value) => value.ToString("x8", CultureInfo.InvariantCulture);

    // Frames of the pause after the check that ended the first attempt, the request's own frame left out.
    protected const int RetryFrames = 28;
}

/// <summary>Downloads that keep failing: the pause grows, the player is told, and what is too long is stopped.</summary>
public class DownloadRetryFlowTests : DownloadRetryFlowTestsBase
{
    [Fact]
    public void AFileThatKeepsFailingItsChecksumIsFetchedAgainAfterPausesDoublingFromHalfASecondToThirtySeconds()
    {
        var exceldb = m_Server.List.GetRecord("exceldb")!;
        string file = AssetBundleFileName.BundleFileName(exceldb.u1);
        m_Server.server.Misbehave(ServerFault.WrongChecksum, 8, file);
        // The server's fault flips the middle byte with 0x5A.
        var served = File.ReadAllBytes(Path.Combine(m_Server.VersionFolder, file));
        served[served.Length / 2] ^= 0x5A;
        uint wrong = CRCHelper.Compute(served);

        using var run = Boot();
        // a quarter of a second of real time a frame: the pauses count real time, so a minute and a half of them
        // takes a few hundred frames, not thousands
        run.host.RealTimePerFrame = 0.25f;
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunToCommonScene(8000);

        var tries = run.http.For(file).ToList();
        Assert.Equal(9, tries.Count);
        Assert.All(tries, t => Assert.Equal(t.frameMade, t.frameDone));
        // Finished on frame D, seen on D + 1, checked on D + 2, whose real time the pause counts first: the first
        // frame on which the sum of 1/4 s reaches the pause makes the next request. For 0.5, 1, 2, 4, 8, 16 and 30 s
        // that is the 2nd, 4th, 8th, 16th, 32nd, 64th and 120th such frame.
        Assert.Equal(new[] { 3, 5, 9, 17, 33, 65, 121, 121 },
            tries.Zip(tries.Skip(1), (a, b) => b.frameMade - a.frameDone));

        string line = "[AssetBundleSystemManager] downloaded file does not match its checksum: exceldb (expected " + Hex(exceldb.u2)
            + ", file " + Hex(wrong) + "); downloading again in ";
        var pauses = run.host.Log.Entries.Where(e => e.Level == LogLevel.Error && e.Message.StartsWith(line, StringComparison.Ordinal))
            .Select(e => e.Message[line.Length..]);
        Assert.Equal(new[] { "0.5 s", "1 s", "2 s", "4 s", "8 s", "16 s", "30 s", "30 s" }, pauses);
        Assert.Equal(exceldb.u2, CRCHelper.Compute(File.ReadAllBytes(CacheFile(exceldb))));
        Assert.Equal(0, run.manager.m_DownloadRetries);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, ServerFault.WrongChecksum, "ダウンロードを再試行中 ", "ダウンロード中 ")]
    [InlineData(SystemLanguage.English, ServerFault.WrongChecksum, "Retrying the download...", "Downloading data...")]
    [InlineData(SystemLanguage.English, ServerFault.ServerError, "Retrying the download...", "Downloading data...")]
    public void WhileABundleIsFetchedAgainTheProgressLineSaysSoUntilItIsVerified(SystemLanguage language, ServerFault fault, string retrying,
        string downloading)
    {
        var exceldb = m_Server.List.GetRecord("exceldb")!;
        string file = AssetBundleFileName.BundleFileName(exceldb.u1);
        m_Server.server.Misbehave(fault, 1, file);
        string total = ByteSizeText.Format(m_Server.TotalSize);
        long before = m_Server.BytesBefore("exceldb");

        using var run = Boot(language);
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunUntil(() => run.http.For(file).Any(t => t.frameDone >= 0), 300);
        run.Step(2);   // seen done, then checked
        string failed = retrying + ByteSizeText.Format(before) + " / " + total;
        Assert.Equal(failed, run.driver.loadingText!.text);
        run.Step(RetryFrames);
        Assert.Equal(failed, run.driver.loadingText!.text);   // through the pause

        run.RunToCommonScene();
        int shown = run.progressLines.IndexOf(failed);
        int verified = run.progressLines.IndexOf(downloading + ByteSizeText.Format(before + exceldb.l1) + " / " + total);
        Assert.True(shown >= 0 && verified > shown, string.Join(" | ", run.progressLines));
        Assert.All(run.progressLines.Skip(verified), l => Assert.False(l.StartsWith(retrying, StringComparison.Ordinal), l));
    }
}

/// <summary>Downloads longer than their record or the list's cap.</summary>
public class DownloadCapFlowTests : DownloadRetryFlowTestsBase
{
    [Fact]
    public void ABundleDownloadLongerThanItsRecordIsStoppedAsAFailedDownloadAndNothingOfItIsKept()
    {
        var list = m_Server.List;
        var sound = list.GetRecord("sound")!;
        sound.l1 -= 1;   // one byte less than the file served
        m_Server.List = list;
        string file = AssetBundleFileName.BundleFileName(sound.u1);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);
        run.TapYes();
        run.RunUntil(() => run.http.For(file).Count(t => t.frameDone >= 0) >= 3, 600);

        var tries = run.http.For(file).ToList();
        Assert.All(tries.Take(3), t => Assert.Equal((HttpErrorKind.TooLarge, 0L), (t.request.Error, t.request.BytesReceived)));
        // A file that is wrong as served is fetched again after the same growing pause as one whose checksum fails.
        Assert.Equal(new[] { 31, 62 }, tries.Zip(tries.Skip(1), (a, b) => b.frameMade - a.frameDone).Take(2));
        string line = "[AssetBundleSystemManager] download stopped, the file is larger than the " + sound.l1 + " bytes of its record: sound; downloading again in ";
        Assert.True(run.host.Log.Contains(LogLevel.Error, line + "0.5 s"));
        Assert.True(run.host.Log.Contains(LogLevel.Error, line + "1 s"));
        Assert.DoesNotContain(run.CacheFiles(), f => f.StartsWith(file, StringComparison.Ordinal));
        Assert.StartsWith("Retrying the download...", run.driver.loadingText!.text);
        Assert.True(run.manager.m_Loading);
    }

    [Theory]
    [InlineData(0L, true)]    // exactly at the cap: taken
    [InlineData(1L, false)]   // one byte over: refused as a failed request and fetched again
    public void AContentListLongerThanTheCapIsRefusedAsAFailedRequest(long over, bool accepted)
    {
        var right = File.ReadAllBytes(m_Server.ListPath);
        var padded = new byte[AssetBundleSystemManager.MaxListSize + over];
        Array.Fill(padded, (byte)' ');
        right.CopyTo(padded, 0);
        File.WriteAllBytes(m_Server.ListPath, padded);

        using var run = Boot();
        run.RunUntil(() => run.DialogShown || run.http.For(ListName).Count(t => t.frameDone >= 0) >= 2, 300);

        Assert.Equal(accepted, run.DialogShown);
        var tries = run.http.For(ListName).ToList();
        if (accepted)
        {
            Assert.Single(tries);
            return;
        }
        Assert.Equal(HttpErrorKind.TooLarge, tries[0].request.Error);
        Assert.Equal(31, tries[1].frameMade - tries[0].frameDone);
        Assert.True(run.host.Log.Contains(LogLevel.Warning, "[AssetBundleSystemManager] content list request failed: TooLarge 200 The body is longer than "
            + AssetBundleSystemManager.MaxListSize + " bytes"));
        Assert.DoesNotContain(ListName, run.CacheFiles());

        File.WriteAllBytes(m_Server.ListPath, right);
        run.RunUntil(() => run.DialogShown, 300);
        Assert.Equal((int)m_Server.TotalSize, run.manager.GetDownLoadSize());
    }
}
