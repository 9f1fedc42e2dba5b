/*
 * Drives HostFrontEnd, which turns the game's screens into console text and console or script
 * lines into taps, keys and stick moves. A test boots a small scene, adds a front end to the
 * runtime's systems, steps frames and compares the collected output and the game's state. Attach
 * feeds the start question's answers, Typed plays a person at the prompt and Scripted runs a
 * script; all three write to m_Out. Lines are read once a screen has stood still for SettleFrames
 * frames, so the frame budgets are built from the front end's own constants.
 */
using Tavern.ContentBuild;
using Tavern.Loopback;
using Tavern.Host;
using Tavern.Content;

namespace Tavern.Host.Tests;

/// <summary>The console front end: it answers the start scene's question from a line and stops at the common scene.</summary>
public sealed class HostFrontEndTests : IDisposable
{
    private readonly string m_Root = Path.Combine(Path.GetTempPath(), "tavern-frontend-" + Guid.NewGuid().ToString("N"));
    private readonly TestHost m_Host;
    private readonly StringWriter m_Out = new();
    /// <summary>
    /// The answers Attach hands out. A null entry is the end of the input; an empty queue makes
    /// Dequeue throw, so a surplus read is not mistaken for it.
    /// </summary>
    private readonly Queue<string?> m_Lines = new();
    /// <summary>
    /// Counts the reads from the console, both to check how many lines were taken and to stop
    /// RunUntil at a prompt.
    /// </summary>
    private int m_Reads;

    public HostFrontEndTests()
    {
        // The common scene is registered but not loaded at boot; the test of the until switch
        // loads it.
        var scenes = new SceneSet()
            .AddScene("Question", BuildQuestion)
            .AddScene(CommonSceneAutoLoader.commonSceneName, _ => new SceneObject("Empty"));
        m_Host = TestHost.Boot(scenes, "Question");
    }

    // The question's object stays active; only its panel is shown and hidden.
    private static void BuildQuestion(Scene scene)
    {
        // The component sits on the parent of the panel it hides, so it stays alive while the
        // question is closed.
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

    /// <summary>
    /// Added to the systems, the front end runs with each stepped frame; nothing calls it directly.
    /// </summary>
    private HostFrontEnd Attach(bool answerYes = false)
    {
        var frontEnd = new HostFrontEnd(() => { m_Reads++; return m_Lines.Dequeue(); }, m_Out, answerYes);
        m_Host.Runtime.Systems.Add(frontEnd);
        return frontEnd;
    }

    /// <summary>
    /// Opens the question and steps one frame, in which the front end has to show it, read a line
    /// and answer. Callers can therefore check the answer straight away.
    /// </summary>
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
        // Answering also closes the question.
        Assert.False(dialog.isEnable());
        Assert.StartsWith("Check: Start the download?\n[Yes: y / No: n] > ", m_Out.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("maybe", "(\"maybe\" is no answer here: y or Enter answers Yes, n answers No; quit ends the run)")]
    [InlineData("quitt", "(\"quitt\" is no answer here: y or Enter answers Yes, n answers No; quit ends the run)")]
    [InlineData("help", "(y or Enter answers Yes, n answers No; quit ends the run)")]
    public void AnAnswerTheQuestionDoesNotTakeIsExplainedAndAskedAgain(string line, string said)
    {
        Attach();
        m_Lines.Enqueue(line);
        m_Lines.Enqueue("n");
        var dialog = Ask();

        // Both lines are read in the single frame Ask steps, so asking again does not wait for
        // another frame.
        Assert.Equal(2, m_Reads);
        Assert.Equal(eDialogSelect.No, dialog.m_Select);
        // After the explanation the prompt is repeated, the question itself is not.
        Assert.Equal("Check: Start the download?\n[Yes: y / No: n] > " + said + "\n[Yes: y / No: n] > ", m_Out.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void QuitAtTheQuestionEndsTheRunWithoutAnAnswer()
    {
        Attach();
        m_Lines.Enqueue("quit");
        var dialog = Ask();

        Assert.Equal(eDialogSelect.None, dialog.m_Select);
        Assert.True(m_Host.QuitRequested);
        // The question is still unanswered, yet further frames must not read another line once the
        // run is ending.
        m_Host.Step(2);
        Assert.Equal(1, m_Reads);
    }

    [Fact]
    public void ATerminalClosedAtTheQuestionEndsTheRunWithoutAnError()
    {
        // The reader returns null, which answers Yes on a working console. Here the failed write
        // must count first, so that a closed terminal does not accept the download.
        var frontEnd = new HostFrontEnd(() => { m_Reads++; return null; }, new ClosedConsole(), false);
        m_Host.Runtime.Systems.Add(frontEnd);
        var dialog = Ask();
        m_Host.Step(3);

        Assert.True(frontEnd.ConsoleLost);
        Assert.True(m_Host.QuitRequested);
        Assert.Equal(eDialogSelect.None, dialog.m_Select);
        // A lost console is logged as a message of the host but not at error level.
        Assert.DoesNotContain(m_Host.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(m_Host.Log.Entries, e => e.Message.StartsWith("host: the console cannot be written (Input/output error): the run ends", StringComparison.Ordinal));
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
        // Init reopens the question before the next frame, so the front end sees no frame with the
        // panel hidden. If it waited for one, this question would go unread.
        Ask();
        Assert.Equal(eDialogSelect.No, dialog.m_Select);
        Ask();
        m_Host.Step(3);

        Assert.Equal(3, m_Reads);
        Assert.Equal(eDialogSelect.Yes, dialog.m_Select);
        // Splitting at the prompt gives one piece more than there are prompts, hence the minus 1.
        Assert.Equal(3, m_Out.ToString().Split("[Yes: y / No: n] > ").Length - 1);
    }

    [Fact]
    public void WithTheYesSwitchNothingIsReadAndTheAnswerIsYes()
    {
        Attach(answerYes: true);
        var dialog = Ask();

        // The queue is empty as well, so a read would already have thrown.
        Assert.Equal(0, m_Reads);
        Assert.Equal(eDialogSelect.Yes, dialog.m_Select);
        Assert.Contains("(answered yes by --yes)", m_Out.ToString());
    }

    [Fact]
    public void UntilStopsTheRunOnTheFrameTheSceneIsUpWithALineSayingSo()
    {
        var frontEnd = new HostFrontEnd(() => null, m_Out, true, untilScene: CommonSceneAutoLoader.commonSceneName);
        m_Host.Runtime.Systems.Add(frontEnd);
        m_Host.Step(2);
        // -1 means that the scene has not been reached.
        Assert.Equal(-1, frontEnd.UntilFrame);
        Assert.False(m_Host.Runtime.QuitRequested);

        // The load is asynchronous and additive: the first scene stays up and the new one may take
        // some frames to arrive, so 5 are allowed.
        SceneManager.LoadSceneAsync(CommonSceneAutoLoader.commonSceneName, LoadSceneMode.Additive);
        m_Host.RunUntil(() => frontEnd.UntilFrame >= 0, 5);

        Assert.True(m_Host.Runtime.QuitRequested);
        // A count, not a mere search, so that the line is logged once and not again on later
        // frames.
        Assert.Equal(1, m_Host.Log.Entries.Count(e => e.Message.StartsWith(
            "host: reached the scene \"CommonSystem\" on frame " + frontEnd.UntilFrame + " after ", StringComparison.Ordinal)));
    }

    // Two buttons and a label on a canvas; the second button disabled, a third hidden.
    private static void BuildMenu(Scene scene)
    {
        var canvas = SceneObject.CreateRect("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // Starts inactive and is switched on by the first button's click, which gives the tests
        // proof that a tap reached the button.
        var tapped = new SceneObject("Tapped");
        tapped.SetActive(false);
        // The centres lie 300 apart and the buttons are 200 wide (-400 to -200, -100 to 100, 200
        // to 400), so a tap on one cannot hit its neighbour.
        MakeButton(canvas, "First", "Open", new Vector2(-300f, 0f), () => tapped.SetActive(true));
        MakeButton(canvas, "Second", "Shut", new Vector2(0f, 0f), () => { }).interactable = false;
        MakeButton(canvas, "Third", "Hidden", new Vector2(300f, 0f), () => { }).sceneObject.SetActive(false);
        var label = SceneObject.CreateRect("Label", canvas.transform).AddComponent<Text>();
        label.text = "Pick one";
    }

    private static Button MakeButton(SceneObject canvas, string name, string caption, Vector2 at, Action click)
    {
        var o = SceneObject.CreateRect(name, canvas.transform);
        o.rectTransform!.anchoredPosition = at;
        o.rectTransform.sizeDelta = new Vector2(200f, 80f);
        // The Image gives the button a surface a tap can hit.
        o.AddComponent<Image>();
        var button = o.AddComponent<Button>();
        button.onClick.AddListener(click);
        var text = SceneObject.CreateRect("Caption", o.transform).AddComponent<Text>();
        text.text = caption;
        // The caption is kept out of hit tests, so the tap lands on the button's Image and not on
        // the text over it.
        text.raycastTarget = false;
        return button;
    }

    /// <summary>
    /// A button can be named by its number, by its caption in any case, or by its object's name;
    /// the last two are echoed by caption.
    /// </summary>
    [Theory]
    [InlineData("1", "(tap: [1] Open)")]      // a number says which button it took
    [InlineData("open", "(tap: Open)")]
    [InlineData("First", "(tap: Open)")]
    public void ASettledScreenIsShownWithItsTappableButtonsNumberedAndTheLineTapsOne(string line, string tapped)
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        var frontEnd = new HostFrontEnd(() => { m_Reads++; return line; }, m_Out, false);
        host.Runtime.Systems.Add(frontEnd);
        // The prompt comes once the screen has been still for SettleFrames; 5 spare frames cover
        // the start.
        host.RunUntil(() => m_Reads == 1, HostFrontEnd.SettleFrames + 5);
        // Frames for the finger to go down and up again, since the click needs both.
        host.Step(3);

        // the disabled button's caption is a text of the screen, the hidden one is not there at all
        Assert.Equal("== Menu ==\n  Shut\n  Pick one\n  [1] Open\n(a number or a caption taps that button, tap taps the screen; help lists every line)\n[1-1] > " + tapped + "\n",
            m_Out.ToString().ReplaceLineEndings("\n"));
        Assert.True(host.FindObject("Tapped").activeSelf);
    }

    [Fact]
    public void AScriptLineThatNamesNoButtonStopsTheRunNamingTheLineTheScreenAndTheFrame()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        var frontEnd = new HostFrontEnd(() => null, m_Out, true, script: new[] { "# a note", "", "Shut" });
        host.Runtime.Systems.Add(frontEnd);
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + 3);

        // "Shut" is printed on the screen, but its button is disabled, so it cannot be tapped.
        Assert.True(frontEnd.ScriptFailed);
        Assert.Contains($"(script line 3 \"Shut\" cannot be done on the Menu screen at frame {host.FrameCount}: no button \"Shut\" on this screen)\n",
            m_Out.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// A front end that takes its lines from a script and answers the start question with yes. Its
    /// console reader gives null, so lines can come from the script alone.
    /// </summary>
    private HostFrontEnd Scripted(TestHost host, params string[] lines)
    {
        var frontEnd = new HostFrontEnd(() => null, m_Out, true, script: lines);
        host.Runtime.Systems.Add(frontEnd);
        return frontEnd;
    }

    /// <summary>
    /// The form and range of a line are checked before the screen is. "stick 1.5 0 EVENT_POINT_001"
    /// is told its range although the menu has no stick at all, while the well-formed "stick 0.5 0
    /// 30" is told that the stick is missing.
    /// </summary>
    [Theory]
    [InlineData("tap now", "tap takes no numbers, or X from 0 to 1280 and Y from 0 to 720")]
    [InlineData("tap 1281 10", "tap takes no numbers, or X from 0 to 1280 and Y from 0 to 720")]
    [InlineData("tap 10 -1", "tap takes no numbers, or X from 0 to 1280 and Y from 0 to 720")]
    [InlineData("stick 0.5 0", "stick takes X and Y from -1 to 1, then a field point or a number of frames")]
    [InlineData("stick left 0 EVENT_POINT_001", "stick takes X and Y from -1 to 1, then a field point or a number of frames")]
    [InlineData("stick 1.5 0 EVENT_POINT_001", "stick takes X and Y from -1 to 1, then a field point or a number of frames")]
    [InlineData("stick 0.5 0 0", "a stick is held for at least 1 frame")]
    [InlineData("stick 0.5 0 EVENT_POINT_001", "this screen has no stick")]
    [InlineData("stick 0.5 0 30", "this screen has no stick")]
    [InlineData("wait 0", "wait takes a number of frames, from 1 to 36000")]
    [InlineData("wait soon", "wait takes a number of frames, from 1 to 36000")]
    [InlineData("wait 2000000000", "wait takes a number of frames, from 1 to 36000")]
    public void AScreenLineThatCannotBeDoneStopsTheRun(string line, string why)
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        var frontEnd = Scripted(host, line);
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + 3);

        Assert.True(frontEnd.ScriptFailed);
        Assert.Contains($"(script line 1 \"{line}\" cannot be done on the Menu screen at frame {host.FrameCount}: {why})", m_Out.ToString());
    }

    // Only texts: a message with nothing to tap, and what the fingers did.
    private sealed class TouchLog : Behaviour
    {
        /// <summary>
        /// One entry per touch per frame, so a touch held over several frames would show up as
        /// extra entries.
        /// </summary>
        public readonly List<(TouchPhase phase, Vector2 at)> touches = new();

        protected override void Update()
        {
            for (int i = 0; i < Input.touchCount; i++) touches.Add((Input.GetTouch(i).phase, Input.GetTouch(i).position));
        }
    }

    /// <summary>
    /// Has no button on purpose, so "tap" can mean nothing but the screen itself.
    /// </summary>
    private static void BuildMessage(Scene scene)
    {
        var canvas = SceneObject.CreateRect("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        SceneObject.CreateRect("Message", canvas.transform).AddComponent<Text>().text = "Hello there.";
        new SceneObject("Touches").AddComponent<TouchLog>();
    }

    [Fact]
    public void TapTapsTheMiddleOfAScreenWithoutButtons()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", BuildMessage), "Message");
        // The same size as the reference screen, so points need no scaling and the middle is (640,
        // 360).
        host.SetScreen(1280, 720);
        var frontEnd = Scripted(host, "tap");
        host.Step(HostFrontEnd.SettleFrames + 4);

        Assert.False(frontEnd.ScriptFailed);
        // A script line is echoed after the prompt; a typed line is not, as the expectations of
        // the typed tests show.
        Assert.Contains("== Message ==\n  Hello there.\n  (nothing to tap but the screen: tap)\n> tap\n(tap: the screen)\n", m_Out.ToString().ReplaceLineEndings("\n"));
        var touches = host.Find<TouchLog>("Touches").touches;
        // The tap is two touches at one point, down and up, with no frame of moving or holding
        // between them.
        Assert.Equal(new[] { (TouchPhase.Began, new Vector2(640f, 360f)), (TouchPhase.Ended, new Vector2(640f, 360f)) }, touches);
    }

    // The field's stick on its canvas, and a point the player may come to stand in.
    private static void BuildStick(Scene scene)
    {
        var canvas = FrameworkObjects.MakeCanvas("FieldCanvas", 40);
        FrameworkObjects.Joystick(canvas);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The object's name is what a stick line gives as its goal.
        new SceneObject("EVENT_POINT_001").AddComponent<MapEventPoint>();
    }

    [Fact]
    public void StickHoldsTheDeflectionUntilThePlayerStandsInThePointThenLetsGo()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Field", BuildStick), "Field");
        host.SetScreen(1280, 720);
        var frontEnd = Scripted(host, "stick -0.5 0.25 EVENT_POINT_001");
        // The message is printed when the line is taken; the stick itself follows within the next
        // few frames.
        host.RunUntil(() => m_Out.ToString().Contains("(stick: -0.5, 0.25 until EVENT_POINT_001)"), HostFrontEnd.SettleFrames + 5);
        host.Step(3);
        var stick = JoystickManager.I!;
        // half the radius to the left and a quarter of it up, held frame after frame
        Assert.Equal(new Vector2(-0.5f, 0.25f), stick.GetPosition());
        host.Step(20);
        Assert.Equal(new Vector2(-0.5f, 0.25f), stick.GetPosition());

        // Adding the point to the static list of active events plays the part of a player walking
        // into it, since the scene has no player.
        GlobalParam.activeEvent.Add(host.Find<MapEventPoint>("EVENT_POINT_001"));
        host.Step(3);
        Assert.Equal(Vector2.zero, stick.GetPosition());
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("host: the player reached EVENT_POINT_001 after ", StringComparison.Ordinal));
        // The script has one line, so the run ends by itself after it, without counting as failed.
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + 5);
        Assert.False(frontEnd.ScriptFailed);
    }

    [Fact]
    public void AStickThatNeverBringsThePlayerToThePointStopsTheRun()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Field", BuildStick), "Field");
        var frontEnd = Scripted(host, "stick 1 0 EVENT_POINT_001", "OK");
        // Enough frames to settle and take the line, then the whole StickFrames limit, plus 3 to
        // spare.
        host.Step(HostFrontEnd.SettleFrames + 3 + HostFrontEnd.StickFrames);

        Assert.True(frontEnd.ScriptFailed);
        Assert.Contains($"(the stick never brought the player to EVENT_POINT_001 within {HostFrontEnd.StickFrames} frames)", m_Out.ToString());
        // The stick has to be released on failure as well, or the deflection would stay on.
        Assert.Equal(Vector2.zero, JoystickManager.I!.GetPosition());
    }

    [Fact]
    public void ATypedStickThatNeverBringsThePlayerToThePointIsToldAndTheScreenAskedAgain()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Field", BuildStick), "Field");
        var frontEnd = Typed(host, "stick 1 0 EVENT_POINT_001", "where");
        // Settle, hold for the full limit, then settle again before the next line can be read.
        host.Step(HostFrontEnd.SettleFrames + 3 + HostFrontEnd.StickFrames + HostFrontEnd.SettleFrames + 5);

        // the run went on: the next line was read on the field again, and only the end of the input ended it
        Assert.False(frontEnd.ScriptFailed);
        // The three reads are the stick line, "where" and the null at the end of the input.
        Assert.Equal(3, m_Reads);
        Assert.Contains($"(the stick never brought the player to EVENT_POINT_001 within {HostFrontEnd.StickFrames} frames)\n== Field ==\n", Shown);
        // "where" is answered directly behind the prompt, and the prompt alone is then repeated.
        Assert.EndsWith("> " + "  scene: Field (loaded: Field)\n  player: none on this screen\n  points: none\n  script: none\n[tap] > (the console's input has ended: the run ends)\n", Shown);
        Assert.Equal(Vector2.zero, JoystickManager.I!.GetPosition());
    }

    // Buttons whose captions read as numbers and a command, besides enough others for a tenth.
    private static void BuildPicker(Scene scene)
    {
        var canvas = SceneObject.CreateRect("Canvas");
        canvas.AddComponent<Canvas>();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var label = SceneObject.CreateRect("Tapped", canvas.transform).AddComponent<Text>();
        label.text = "none";
        // Ten captions, so that "10" is a valid button number while "+10" and "-10" are captions.
        // There is deliberately no plain "10" among them.
        string[] captions = ["MIN", "-10", "-1", "+1", "+10", "MAX", "OK", "Tap", "Back", "Close"];
        for (int i = 0; i < captions.Length; i++)
        {
            // A variable inside the loop gives each click handler its own caption.
            string caption = captions[i];
            // Buttons 100 wide stand 120 apart from x = -540 to 540, so they do not overlap. At y
            // = -200 they are clear of the middle of the screen, where a bare "tap" goes.
            MakeButton(canvas, "Button" + i, caption, new Vector2(-540f + 120f * i, -200f), () => label.text = caption).sceneObject
                .rectTransform!.sizeDelta = new Vector2(100f, 60f);
        }
    }

    /// <summary>
    /// "+10" matches a caption and is not read as the tenth button. "10" matches none, so it is
    /// button 10, "Close". Case decides between "Tap", the caption, and "tap", the command, which
    /// leaves the label at "none".
    /// </summary>
    [Theory]
    [InlineData("+10", "(tap: +10)", "+10")]
    [InlineData("-1", "(tap: -1)", "-1")]
    [InlineData("Tap", "(tap: Tap)", "Tap")]
    [InlineData("10", "(tap: [10] Close)", "Close")]
    [InlineData("tap", "(tap: the screen)", "none")]
    public void AnExactCaptionWinsOverANumberOrACommand(string line, string said, string tapped)
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Picker", BuildPicker), "Picker");
        Typed(host, line);
        host.RunUntil(() => m_Reads == 1, HostFrontEnd.SettleFrames + 5);
        host.Step(3);

        Assert.Contains("[1-10] > " + said + "\n", Shown);
        Assert.Equal(tapped, host.Find<Text>("Canvas/Tapped").text);
    }

    [Fact]
    public void TheEndOfTheConsolesInputIsSaidAndEndsTheRun()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        // With no lines the first read is already null. At a screen that ends the run, unlike at
        // the start question, where it answers Yes; it is not a failed script.
        var frontEnd = Typed(host);
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + 5);

        Assert.False(frontEnd.ScriptFailed);
        Assert.EndsWith("[1-1] > (the console's input has ended: the run ends)\n", Shown);
    }

    /// <summary>
    /// A front end for a person at the console. Once the lines are used up the reader returns null,
    /// the end of the input, so a test without a final "quit" still comes to an end.
    /// </summary>
    private HostFrontEnd Typed(TestHost host, params string?[] lines)
    {
        var queue = new Queue<string?>(lines);
        var frontEnd = new HostFrontEnd(() => { m_Reads++; return queue.Count > 0 ? queue.Dequeue() : null; }, m_Out, false);
        host.Runtime.Systems.Add(frontEnd);
        return frontEnd;
    }

    /// <summary>
    /// Line endings are made uniform so that the expected strings hold on each platform.
    /// </summary>
    private string Shown => m_Out.ToString().ReplaceLineEndings("\n");

    [Fact]
    public void ATapThatChangesNothingSaysSoAndPromptsAgainOnTheSameScreen()
    {
        // "Open" shows an object without a text: the console sees the same screen
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        Typed(host, "open", "open");
        // The second prompt comes after UnchangedFrames without a visible change, so that wait is
        // added to the time for settling.
        host.RunUntil(() => m_Reads == 2, HostFrontEnd.SettleFrames + HostFrontEnd.UnchangedFrames + 10);

        const string screen = "== Menu ==\n  Shut\n  Pick one\n  [1] Open\n";
        // The hint about numbers and captions is printed with the first screen only; the repeated
        // screen goes straight to the prompt.
        Assert.Equal(screen + "(a number or a caption taps that button, tap taps the screen; help lists every line)\n[1-1] > (tap: Open)\n"
                     + "(\"open\" changed nothing on this screen)\n" + screen + "[1-1] > (tap: Open)\n", Shown);
        // The tap did work: "changed nothing" speaks of the text the console shows, not of the
        // game's state.
        Assert.True(host.FindObject("Tapped").activeSelf);
    }

    [Fact]
    public void AWrongTypedLineIsExplainedAndTheSameScreenAsksAgainWithoutAFrame()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Menu", BuildMenu), "Menu");
        // Three lines are refused for different reasons: a disabled button, an empty line, and an
        // X beyond 1280. The fourth taps the button. Enter has no default answer here, unlike at
        // the start question.
        var frontEnd = Typed(host, "Shut", "", "tap 5000 1", "1");
        host.RunUntil(() => m_Reads == 4, HostFrontEnd.SettleFrames + 5);
        int frame = host.FrameCount;

        // After a refusal the prompt alone is repeated, without printing the screen again.
        Assert.EndsWith("[1-1] > (no button \"Shut\" on this screen)\n[1-1] > (an empty line: type a number or a caption, or help)\n"
                        + "[1-1] > (tap takes no numbers, or X from 0 to 1280 and Y from 0 to 720)\n[1-1] > (tap: [1] Open)\n", Shown);
        Assert.False(frontEnd.ScriptFailed);
        Assert.False(host.QuitRequested);
        host.Step();
        Assert.Equal(frame + 1, host.FrameCount);
    }

    [Fact]
    public void HelpAndWhereAnswerOnTheSpotAndQuitEndsTheRun()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Field", BuildStick), "Field");
        var frontEnd = Typed(host, "help", "where", "quit");
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + 5);

        // "help" and "where" use up a line each but leave the screen as it is, so the same prompt
        // takes the next one.
        Assert.Equal(3, m_Reads);
        // The bracket checks that the prompt follows the help text directly.
        Assert.Contains("> " + ConsoleCommand.HelpText + "[", Shown);
        Assert.Contains("> " + "  scene: Field (loaded: Field)\n  player: none on this screen\n  points: none\n  script: none\n[", Shown);
        Assert.False(frontEnd.ScriptFailed);
        Assert.Contains(host.Log.Entries, e => e.Message.StartsWith("host: quit on frame ", StringComparison.Ordinal));
    }

    // The Back key's handler, as every screen of the game sets one.
    private static void BuildBack(Scene scene)
    {
        BuildMessage(scene);
        var closed = new SceneObject("Closed");
        closed.SetActive(false);
        // The callback is static, so setting it here replaces one left by an earlier scene.
        GlobalParam.escapeCallback = () => closed.SetActive(true);
    }

    private sealed class BackKey : Behaviour
    {
        protected override void Update()
        {
            // GetKeyDown is true in the first frame of a press, so the callback runs once per
            // press however long the key is held.
            if (Input.GetKeyDown(KeyCode.Escape)) GlobalParam.escapeCallback?.Invoke();
        }
    }

    [Fact]
    public void BackPressesTheDevicesBackKeyForOneFrame()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", s => { BuildBack(s); new SceneObject("Keys").AddComponent<BackKey>(); }), "Message");
        var frontEnd = Scripted(host, "back");
        // The message comes before the key press, which the next frame brings.
        host.RunUntil(() => m_Out.ToString().Contains("(back)"), HostFrontEnd.SettleFrames + 5);
        host.Step();
        Assert.True(host.FindObject("Closed").activeSelf);
        // The key is down in this frame and must be up in the next one; a longer press could be
        // taken for a held key.
        Assert.True(Input.GetKey(KeyCode.Escape));
        host.Step();
        Assert.False(Input.GetKey(KeyCode.Escape));
        // "Closed" has no text, so the screen looks unchanged and the script's end comes after the
        // UnchangedFrames wait.
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleFrames + HostFrontEnd.UnchangedFrames + 5);
        Assert.False(frontEnd.ScriptFailed);
    }

    [Fact]
    public void TapXYTapsThatPointOfTheReferenceScreenScaledToTheDevice()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", BuildMessage), "Message");
        // Twice the reference size in both directions, so (320, 180) on the reference screen
        // becomes the pixel (640, 360).
        host.SetScreen(2560, 1440);
        Scripted(host, "tap 320 180");
        host.Step(HostFrontEnd.SettleFrames + 4);

        Assert.Contains("(tap: 320, 180)", Shown);
        Assert.Equal(new[] { (TouchPhase.Began, new Vector2(640f, 360f)), (TouchPhase.Ended, new Vector2(640f, 360f)) },
            host.Find<TouchLog>("Touches").touches);
    }

    [Fact]
    public void WaitLetsTheFramesRunThenShowsTheScreenAgain()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", BuildMessage), "Message");
        Scripted(host, "wait 40");
        host.RunUntil(() => Shown.Contains("(wait: 40 frames)"), HostFrontEnd.SettleFrames + 5);
        // Counted from the frame in which the wait was announced.
        int from = host.FrameCount;
        host.RunUntil(() => host.QuitRequested, 40 + HostFrontEnd.SettleFrames + 5);

        // Settling starts after the wait and not during it, so both spans add up.
        Assert.True(host.FrameCount - from >= 40 + HostFrontEnd.SettleFrames);
        // Counts the headings: the screen is shown before the wait and again after it, although
        // its content is the same.
        Assert.Equal(2, Shown.Split("== Message ==").Length - 1);
        // A wait is not expected to change the screen, so it must not be reported like a tap
        // without effect.
        Assert.DoesNotContain("changed nothing", Shown);
    }

    [Fact]
    public void StickForFramesHoldsTheDeflectionThatLongThenLetsGo()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Field", BuildStick), "Field");
        host.SetScreen(1280, 720);
        Scripted(host, "stick 0 1 30");
        host.RunUntil(() => Shown.Contains("(stick: 0, 1 for 30 frames)"), HostFrontEnd.SettleFrames + 5);
        // After 20 of the 30 frames the stick is still held; 15 more make 35, which is past the
        // end.
        host.Step(20);
        Assert.Equal(new Vector2(0f, 1f), JoystickManager.I!.GetPosition());
        host.Step(15);
        Assert.Equal(Vector2.zero, JoystickManager.I!.GetPosition());
    }

    // A text that changes every frame: the screen never settles.
    private sealed class Ticker : Behaviour
    {
        public Text? text;
        /// <summary>
        /// The frame number differs from frame to frame, so the text does as well.
        /// </summary>
        protected override void Update() => text!.text = "tick " + Time.frameCount;
    }

    // the message, and a text that changes every frame once its ticker is on
    private static void BuildTicking(Scene scene)
    {
        // Must come first: it makes the canvas that is looked up below.
        BuildMessage(scene);
        var ticker = new SceneObject("Ticker").AddComponent<Ticker>();
        ticker.text = SceneObject.CreateRect("Tick", scene.GetRootObjects().First(o => o.name == "Canvas").transform).AddComponent<Text>();
        // Off at first, because the first screen has to settle before a line can be taken. A test
        // switches it on after that.
        ticker.enabled = false;
    }

    [Fact]
    public void ATypedScreenThatNeverSettlesIsShownAsItStandsAtTheCapAndTakesALine()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", BuildTicking), "Message");
        var frontEnd = Typed(host, "tap", "quit");
        // Waiting for the tap's message makes sure that the first screen settled and its line was
        // taken before the ticker starts.
        host.RunUntil(() => Shown.Contains("(tap: the screen)"), HostFrontEnd.SettleFrames + 5);
        host.Find<Ticker>("Ticker").enabled = true;
        host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleCap + 10);

        Assert.False(frontEnd.ScriptFailed);
        // The second read is "quit", taken from a screen that was still changing: a person at the
        // console gets the prompt back at the cap.
        Assert.Equal(2, m_Reads);
        Assert.Contains($"(the screen did not settle within {HostFrontEnd.SettleCap} frames after \"tap\" on the Message screen: frame ", Shown);
        // The text stops at "tick " because the number depends on the frame in which the screen
        // was printed.
        Assert.Contains("; shown as it stands)\n== Message ==\n  Hello there.\n  tick ", Shown);
    }

    [Fact]
    public void AScreenThatNeverSettlesEndsTheRunAtTheCapNamingTheLineTheScreenAndTheFrame()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Message", BuildTicking), "Message");
        // The second line is not reached. In a script the cap ends the run, since no one is there
        // to judge a screen that keeps moving.
        Scripted(host, "tap", "tap");
        host.RunUntil(() => Shown.Contains("(tap: the screen)"), HostFrontEnd.SettleFrames + 5);
        host.Find<Ticker>("Ticker").enabled = true;
        int at = host.RunUntil(() => host.QuitRequested, HostFrontEnd.SettleCap + 10);

        Assert.Contains($"(the screen did not settle within {HostFrontEnd.SettleCap} frames after script line 1 \"tap\" on the Message screen: frame {host.FrameCount}, now Message)", Shown);
        // The run may not give up early: RunUntil's count has to lie beyond the cap.
        Assert.True(at > HostFrontEnd.SettleCap);
    }
}
