/// <summary>What the classes of these flows share; xunit runs the classes side by side.</summary>
public abstract class StartUpTextsFlowTestsBase : FlowTestBase
{
    // Every text the progress line shows from the answer to the hand-over, in order.
    protected static List<string> ProgressLines(StartUpRun run)
    {
        // The size question must already be up, so callers first run until DialogShown; the Yes
        // tapped here is what lets the download begin.
        run.TapYes();
        run.RunToCommonScene();
        return run.progressLines;
    }
}

/// <summary>The start scene's texts: the device's language decides, and "DEBUG_MODE" adds the step's name.</summary>
public class StartUpTextsFlowTests : StartUpTextsFlowTestsBase
{
    [Fact]
    public void AJapaneseDeviceGetsTheJapaneseTexts()
    {
        using var run = Boot(SystemLanguage.Japanese);
        run.RunUntil(() => run.DialogShown, 600);

        Assert.Equal(Language.JP, run.driver.m_StartLanguage);
        Assert.Equal("確認", run.dialog.lebelText!.text);
        Assert.StartsWith("ゲームをプレイするにはダウンロードが必要です\n", run.dialog.messageText!.text);
        Assert.Contains("追加データ：約" + ByteSizeText.Format(m_Server.TotalSize) + "\n", run.dialog.messageText!.text);
        Assert.Equal(("はい", "いいえ"), (run.dialog.yesText!.text, run.dialog.noText!.text));

        // On an empty cache the answer leads to the download first, so the first recorded line is
        // a download line and the loading count follows it.
        var lines = ProgressLines(run);
        Assert.StartsWith("ダウンロード中 ", lines[0]);
        Assert.Contains("ゲームの起動中 0 / 20", lines);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Other)]
    [InlineData(SystemLanguage.Unknown)]
    public void AnyOtherDeviceGetsEnglishEvenWhenTheSavedLanguageIsJapanese(SystemLanguage language)
    {
        // A language setting saved by an earlier run says Japanese; the start scene does not read it.
        var saved = new PreferencesStore(m_AppData);
        // The stored value is JSON held as a string inside JSON, hence the doubled escapes. It is
        // saved before Boot so that the setting is already on disk when start-up runs.
        saved.SetString("language_setting", "{\"keys\":[\"language_setting\"],\"values\":[\"{\\\"language\\\":0}\"]}");
        saved.Save();

        using var run = Boot(language);
        run.RunUntil(() => run.DialogShown, 600);

        Assert.Equal(Language.EN, run.driver.m_StartLanguage);
        Assert.Equal("Check", run.dialog.lebelText!.text);
        Assert.StartsWith("A download is required to play the game.\nStart the download?\n\n", run.dialog.messageText!.text);
    }

    /// <summary>
    /// The {0} in each question takes the formatted download size; the quit question has no such
    /// slot and is compared as it stands.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese,
        "確認", "ゲームをプレイするにはダウンロードが必要です\nダウンロードを開始してもよろしいですか？\n\n追加データ：約{0}\n※Wi-Fi環境でのご利用を推奨します",
        "ゲームを終了しますか？", "はい", "いいえ", "ダウンロード中 ", "ゲームの起動中 ")]
    [InlineData(SystemLanguage.English,
        "Check", "A download is required to play the game.\nStart the download?\n\nAdditional Data: Approx. {0}\n*A Wi-Fi connection is recommended.",
        "Quit the game?", "Yes", "No", "Downloading data...", "Starting the game...")]
    public void TheQuestionsAndTheProgressLineReadExactly(SystemLanguage language, string title, string ask, string quit, string yes, string no,
        string downloading, string loading)
    {
        using var run = Boot(language);
        run.RunUntil(() => run.DialogShown, 600);
        string size = ByteSizeText.Format(m_Server.TotalSize);
        Assert.Equal((title, string.Format(ask, size), yes, no),
            (run.dialog.lebelText!.text, run.dialog.messageText!.text, run.dialog.yesText!.text, run.dialog.noText!.text));

        // The first No swaps the same dialog over to the quit question at once, with title and
        // buttons unchanged.
        run.TapNo();
        Assert.Equal((title, quit, yes, no),
            (run.dialog.lebelText!.text, run.dialog.messageText!.text, run.dialog.yesText!.text, run.dialog.noText!.text));
        // This No declines quitting, so the size question returns within a few frames. Nothing was
        // downloaded in between, so it names the same size, and ProgressLines then answers it with
        // Yes.
        run.TapNo();
        run.RunUntil(() => run.DialogShown, 10);
        Assert.Equal(string.Format(ask, size), run.dialog.messageText!.text);

        var lines = ProgressLines(run);
        // The count found here also splits the list: the last check skips that many lines, which
        // holds only while all download lines come before the first loading line. What remains is
        // 22 lines, 0 to 20 and then 20 once more.
        var downloads = lines.Where(l => l.StartsWith(downloading, StringComparison.Ordinal)).ToList();
        // The closing (0, 0) report of the download is written out as text, so the full size
        // stands second to last.
        Assert.Equal(new[] { downloading + size + " / " + size, downloading + "0 B / 0 B" }, downloads.TakeLast(2));
        // The 18 bundles, the pause before the warm-ups, the two warm-ups; the closing (0, 0) hides the line, its text stays.
        Assert.Equal(Enumerable.Range(0, 21).Append(20).Select(n => loading + n + " / 20"), lines.Skip(downloads.Count));
    }
}

/// <summary>The start-up progress line with and without debug mode.</summary>
public class StartUpProgressLineFlowTests : StartUpTextsFlowTestsBase
{
    [Fact]
    public void WithDebugModeTheProgressLineCarriesTheBundlesName()
    {
        using var run = Boot(debugMode: true);
        run.RunUntil(() => run.DialogShown, 600);
        // In debug mode a line is the progress text, a line break and a name, so the part after
        // the break must be one of these record names.
        var names = m_Server.List.records.Select(r => r.s1).ToHashSet();

        var lines = ProgressLines(run);

        var downloads = lines.Where(l => l.StartsWith("Downloading data...", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so this makes sure that there are lines to check.
        Assert.NotEmpty(downloads);
        // Each report names its bundle; the last, (0, 0, none), names nothing.
        Assert.All(downloads.SkipLast(1), l => Assert.Contains(l.Split('\n')[1], names));
        // Exact equality also shows that a report without a name adds no trailing line break.
        Assert.Equal("Downloading data...0 B / 0 B", downloads[^1]);
        // The first loading step, number 0, carries the name of the first bundle loaded; the last
        // one, number 20, names a warm-up instead.
        Assert.Contains("Starting the game...0 / 20\nshader", lines);
        Assert.Contains("Starting the game...20 / 20\nShaderVariants WarmUp", lines);
    }

    [Fact]
    public void WithoutDebugModeTheProgressLineIsOneLine()
    {
        using var run = Boot();
        run.RunUntil(() => run.DialogShown, 600);

        var lines = ProgressLines(run);

        // This covers download and loading lines alike, since both kinds are in the one list.
        Assert.DoesNotContain(lines, l => l.Contains('\n'));
        Assert.Contains("Downloading data..." + ByteSizeText.Format(m_Server.TotalSize) + " / " + ByteSizeText.Format(m_Server.TotalSize), lines);
        Assert.Contains("Starting the game...0 / 20", lines);
        Assert.False(run.driver.loadingText!.sceneObject.activeSelf);   // hidden by the last report (0, 0)
    }
}
