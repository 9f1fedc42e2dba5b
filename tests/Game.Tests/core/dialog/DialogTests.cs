/*
 * Boots a common scene with a back-key component, a canvas holding the dialogs and an event
 * system, then drives the dialogs by taps, back presses and direct calls. Callbacks append to one
 * shared log, and the tests compare the whole log, so a missing, repeated or misordered call
 * fails. The constructor installs a "screen back" handler as the baseline; a dialog that takes the
 * Back key has to hand exactly that handler back when it closes.
 */
using Tavern.Content;

public class DialogTests : IDisposable
{
    /// <summary>Stands for the root object: the Back key runs the current back handler.</summary>
    private sealed class BackKey : Behaviour
    {
        /// <summary>
        /// The handler is looked up at the moment of the press, so whichever dialog or screen set
        /// it last gets the key; with none set the key does nothing.
        /// </summary>
        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape)) GlobalParam.escapeCallback?.Invoke();
        }
    }

    private readonly TestHost m_Host;
    private readonly List<string> m_Calls = new();

    public DialogTests()
    {
        // The factory runs during the boot, so the dialogs' static instances exist by the time a
        // test uses them.
        m_Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", _ =>
        {
            new SceneObject("BackKey").AddComponent<BackKey>();
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 10);
            DialogObjects.All(canvas);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "CommonSystem");
        m_Host.Step();
        // Set only after the first frame, so it is the handler in force when a test opens its
        // first dialog.
        GlobalParam.escapeCallback = () => m_Calls.Add("screen back");
    }

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(1.2f)]
    [InlineData(1.8f)]
    public void TheModalDialogStopsGameTimeAndRestoresTheScaleInForceWhenItOpened(float scale)
    {
        // Scales other than 1 show that closing brings back a remembered value and not simply
        // normal speed.
        Time.timeScale = scale;
        FrontDialog_Controller.I!.Initialize("Return to the title?", true, a => m_Calls.Add("answer " + a));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(FrontDialog_Controller.I.messageText2!.enabled);
        Assert.Equal("Return to the title?", FrontDialog_Controller.I.messageText1!.text);

        // With an opening scale of 1.2 the sequence is 1.2, 0, 0.5 and, after the answer, 1.2
        // again: the remembered value wins over the later change.
        Time.timeScale = 0.5f;   // changed by something else meanwhile
        m_Host.Step();
        m_Host.Tap("Canvas/FrontDialog_Controller/Panel/Window/YesButton");

        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(new[] { "answer 1" }, m_Calls);
        Assert.False(FrontDialog_Controller.I.isEnable());
    }

    [Fact]
    public void TheBackKeyAnswersNoAndGivesTheBackHandlerBack()
    {
        FrontDialog_Controller.I!.Initialize("Quit the game?", false, a => m_Calls.Add("answer " + a));
        Assert.False(FrontDialog_Controller.I.messageText2!.enabled);
        m_Host.Step();
        m_Host.PressBack();
        m_Host.Step(2);
        Assert.Equal(new[] { "answer 0" }, m_Calls);
        Assert.Equal(1f, Time.timeScale);

        // The dialog is closed now, so this press must reach the screen's handler and add no
        // second answer.
        m_Host.PressBack();
        m_Host.Step(2);
        Assert.Equal(new[] { "answer 0", "screen back" }, m_Calls);
    }

    [Fact]
    public void ASecondOpeningOfTheModalDialogStillRestoresWhatWasInForceBeforeTheFirst()
    {
        Time.timeScale = 1.8f;
        FrontDialog_Controller.I!.Initialize("First?", false, null);
        // If this call remembered the current state again, it would store a scale of 0 and the
        // dialog's own back handler, and answering would leave the game stopped. The scale must go
        // 1.8, 0, 0, 1.8, and the answer goes to the callback given last.
        FrontDialog_Controller.I.Initialize("Second?", false, a => m_Calls.Add("answer " + a));
        FrontDialog_Controller.I.OnNo();

        Assert.Equal(1.8f, Time.timeScale);
        GlobalParam.escapeCallback!();
        Assert.Equal(new[] { "answer 0", "screen back" }, m_Calls);
    }

    [Theory]
    [InlineData("review")]
    [InlineData("tweet")]
    public void TheReviewAndShareDialogsTakeTheBackKeyButNotGameTime(string which)
    {
        Time.timeScale = 1.2f;
        if (which == "review") ReviewDialogManager.I!.Initialize(a => m_Calls.Add("answer " + a));
        else TweetDialog.I!.Initialize(a => m_Calls.Add("answer " + a));
        // Unlike the modal dialog, these two leave the scale alone; 1.2 tells that apart from a
        // reset to 1.
        Assert.Equal(1.2f, Time.timeScale);
        m_Host.Step();
        m_Host.PressBack();
        m_Host.Step(2);
        // The first press answered 0 and closed the dialog, so this one falls through to the
        // screen.
        m_Host.PressBack();
        m_Host.Step(2);
        Assert.Equal(new[] { "answer 0", "screen back" }, m_Calls);
    }

    [Fact]
    public void APolledDialogIsNoneUntilAnsweredAndOnlyTheAnswerCounts()
    {
        FrontDialog.I!.Init("Open the tavern?");
        Assert.Equal(eDialogSelect.None, FrontDialog.I.GetSelect());
        Assert.True(FrontDialog.I.isEnable());
        m_Host.Step();
        m_Host.Tap("Canvas/FrontDialog/Panel/Window/YesButton");
        Assert.Equal(eDialogSelect.Yes, FrontDialog.I.GetSelect());
        Assert.False(FrontDialog.I.isEnable());

        FrontDialog.I.Init("Break the sword?");
        // Init has already cleared the earlier Yes, and changing the view must not count as an
        // answer, so the selection stays None.
        FrontDialog.I.SetView(0);
        Assert.Equal(eDialogSelect.None, FrontDialog.I.GetSelect());
        // Calling the handler directly shows that the screen's own is in force after this dialog
        // was used.
        GlobalParam.escapeCallback!();
        Assert.Equal(new[] { "screen back" }, m_Calls);
    }

    [Fact]
    public void TheMenusPolledDialogMovesInFrontOfItsSiblings()
    {
        var dialog = FrontDialogUI.I!;
        dialog.Init("Sell the ring?");
        var parent = dialog.transform.parent!;
        // Later siblings are drawn over earlier ones, so the last child index is the front
        // position.
        Assert.Same(dialog.transform, parent.GetChild(parent.childCount - 1));
        dialog.OnNo();
        Assert.Equal(eDialogSelect.No, dialog.GetSelect());
    }

    [Fact]
    public void TheTapPlateCallsBackOncePerArmingAndNothingWhileNotArmed()
    {
        var plate = FullTapPlate_Controller.I!;
        m_Host.Tap(new Vector2(100f, 100f));
        Assert.Empty(m_Calls);

        plate.SetActive(true, () => m_Calls.Add("tap"));
        m_Host.Tap(new Vector2(100f, 100f));
        // The first tap used up the arming, so this one must add nothing even though nobody
        // switched the plate off; only another SetActive(true, ...) makes it respond again.
        m_Host.Tap(new Vector2(900f, 500f));
        Assert.Equal(new[] { "tap" }, m_Calls);

        plate.SetActive(true, () => m_Calls.Add("tap again"));
        m_Host.Tap(new Vector2(640f, 360f));
        Assert.Equal(new[] { "tap", "tap again" }, m_Calls);
    }

    [Fact]
    public void TheNoticeClosesAfterOneTapAndCallsBackOnceWhenTheMarkHasGone()
    {
        FrontDialogMessage.I!.Initialize("You found a fishing rod.", () => m_Calls.Add("closed"));
        // Gives the opening time to finish, so that the first tap is taken as the closing one.
        m_Host.Step(20);
        m_Host.Tap(new Vector2(300f, 300f));
        m_Host.Tap(new Vector2(300f, 300f));   // a second tap while the mark hides
        m_Host.Step(40);

        Assert.Equal(new[] { "closed" }, m_Calls);
        Assert.False(FrontDialogMessage.I.isEnable());
        // The plate must stop catching taps, or it would go on blocking what lies beneath it.
        Assert.False(FullTapPlate_Controller.I!.image!.raycastTarget);
    }

    [Fact]
    public void TheFieldNoticeDoesNotStartASecondTapWaitWhileItIsShown()
    {
        var notice = FieldDialogMessageManager.I!;
        notice.Initialize("The party is rested.", () => m_Calls.Add("first"));
        m_Host.Step(30);
        // The notice is still open here: the call replaces the stored callback but must not begin
        // another wait, which would show up as an extra entry in the log after the single tap.
        notice.Initialize("Again?", () => m_Calls.Add("second"));
        m_Host.Step(30);
        m_Host.Tap(new Vector2(300f, 300f));
        m_Host.Step(60);

        Assert.Equal(new[] { "second" }, m_Calls);   // one tap wait, with the callback stored last
        Assert.False(notice.GetActive());
    }
}
