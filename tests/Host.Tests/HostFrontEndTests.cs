using Tavern.ContentBuild;
using Tavern.Loopback;
using Tavern.Host;

namespace Tavern.Host.Tests;

/// <summary>The console front end: it answers the start scene's question from a line and stops at the common scene.</summary>
public sealed class HostFrontEndTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "tavern-frontend-" + Guid.NewGuid().ToString("N"));
    private readonly DeviceServices m_Services;
    private readonly TestHost m_Host;
    private readonly StringWriter m_Out = new();
    private readonly Queue<string?> m_Lines = new();
    private int m_Reads;

    public HostFrontEndTests()
    {
        m_Services = DeviceServices.ForTest(m_Root);
        var scenes = new SceneSet()
            .AddScene("Question", BuildQuestion)
            .AddScene(CommonSceneAutoLoader.commonSceneName, _ => new SceneObject("Empty"));
        m_Host = TestHost.Boot(scenes, "Question");
    }

    // The question's object stays active; only its panel is shown and hidden.
    private static void BuildQuestion(Scene scene)
    {
        var dialog = new SceneObject("Dialog").AddComponent<StartDownLoadDialogUI>();
        dialog.hideObject = new SceneObject("Panel");
        dialog.hideObject.transform.SetParent(dialog.transform);
        foreach (var name in new[] { "Title", "Message", "Yes", "No" })
        {
            var text = new SceneObject(name).AddComponent<Text>();
            text.transform.SetParent(dialog.hideObject.transform);
            if (name == "Title") dialog.lebelText = text;
            else if (name == "Message") dialog.messageText = text;
            else if (name == "Yes") dialog.yesText = text;
            else dialog.noText = text;
        }
    }

    private HostFrontEnd Attach(bool answerYes = false)
    {
        var frontEnd = new HostFrontEnd(m_Services, () => { m_Reads++; return m_Lines.Dequeue(); }, m_Out, answerYes);
        m_Host.Runtime.Systems.Add(frontEnd);
        return frontEnd;
    }

    private StartDownLoadDialogUI Ask()
    {
        var dialog = m_Host.Find<StartDownLoadDialogUI>("Dialog");
        dialog.Init("Check", "Start the download?", "Yes", "No");
        m_Host.Step();
        return dialog;
    }

    public void Dispose()
    {
        m_Host.Dispose();
        m_Services.Dispose();
        try { Directory.Delete(m_Root, true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("y", eDialogSelect.Yes)]
    [InlineData("Y", eDialogSelect.Yes)]
    [InlineData("yes", eDialogSelect.Yes)]
    [InlineData(" Yes ", eDialogSelect.Yes)]
    [InlineData("", eDialogSelect.Yes)]        // Enter alone takes the offered default
    [InlineData(null, eDialogSelect.Yes)]      // no console input: the run goes on
    [InlineData("n", eDialogSelect.No)]
    [InlineData("No", eDialogSelect.No)]
    [InlineData("N", eDialogSelect.No)]
    public void ALineAnswersTheQuestion(string? line, eDialogSelect expected)
    {
        Attach();
        m_Lines.Enqueue(line);
        var dialog = Ask();

        Assert.Equal(expected, dialog.m_Select);
        Assert.False(dialog.isEnable());
        Assert.StartsWith("Check: Start the download?\n[Yes: y / No: n] > ", m_Out.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void AQuestionShownRightAfterAnAnswerIsAskedToo()
    {
        // As the start scene does it: "n" to the download, the quit question on the very next frame, "n" again,
        // the download question once more.
        Attach();
        m_Lines.Enqueue("n");
        m_Lines.Enqueue("n");
        m_Lines.Enqueue("y");
        var dialog = Ask();
        Assert.Equal(eDialogSelect.No, dialog.m_Select);
        Ask();
        Assert.Equal(eDialogSelect.No, dialog.m_Select);
        Ask();
        m_Host.Step(3);

        Assert.Equal(3, m_Reads);
        Assert.Equal(eDialogSelect.Yes, dialog.m_Select);
        Assert.Equal(3, m_Out.ToString().Split("[Yes: y / No: n] > ").Length - 1);
    }

    [Fact]
    public void WithTheYesSwitchNothingIsReadAndTheAnswerIsYes()
    {
        Attach(answerYes: true);
        var dialog = Ask();

        Assert.Equal(0, m_Reads);
        Assert.Equal(eDialogSelect.Yes, dialog.m_Select);
        Assert.Contains("(answered yes by --yes)", m_Out.ToString());
    }

    [Fact]
    public void TheRunStopsOnTheFrameTheCommonSceneIsLoadedWithALineSayingSo()
    {
        var frontEnd = Attach();
        m_Host.Step(2);
        Assert.Equal(-1, frontEnd.CommonSceneFrame);
        Assert.False(m_Host.Runtime.QuitRequested);

        SceneManager.LoadSceneAsync(CommonSceneAutoLoader.commonSceneName, LoadSceneMode.Additive);
        m_Host.RunUntil(() => frontEnd.CommonSceneFrame >= 0, 5);

        Assert.True(m_Host.Runtime.QuitRequested);
        Assert.Equal(1, m_Host.Log.Entries.Count(e => e.Message.StartsWith(
            "host: start-up reached the common scene \"CommonSystem\" on frame " + frontEnd.CommonSceneFrame + " after ", StringComparison.Ordinal)
            && e.Message.EndsWith(" s; the game's root is not built yet, so the run stops here", StringComparison.Ordinal)));
        int seen = frontEnd.CommonSceneFrame;
        m_Host.Step(2);
        Assert.Equal(seen, frontEnd.CommonSceneFrame);
    }
}
