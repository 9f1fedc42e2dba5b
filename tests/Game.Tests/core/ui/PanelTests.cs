/*
 * Checks when panels count as active, which animator state they are in, and when their callbacks
 * run, for a plain UIBase and for the singleton yes/no dialog. The constructor boots a scene with
 * both panels and a Driver, then steps one frame so that they have started. Tests pass their calls
 * to InFrame, which queues them on the Driver and steps once, so they run inside a frame's update.
 * Asserts inside such an action see the state right after the call; those after it see the state
 * once the frame is over.
 */
using Tavern.Content;

public class PanelTests : IDisposable
{
    /// <summary>Runs each queued action inside a frame's update, as a tap handler would.</summary>
    private sealed class Driver : Behaviour
    {
        public readonly Queue<Action> next = new();

        protected override void Update()
        {
            // One action per frame at most, so queued actions run in order on successive frames.
            if (next.Count > 0) next.Dequeue()();
        }
    }

    private readonly TestHost m_Host;
    private readonly List<string> m_Calls = new();

    public PanelTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ =>
        {
            new SceneObject("Driver").AddComponent<Driver>();
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 0);
            var panelObject = UiFactory.Rect("Panel", canvas, Vector2.zero, new Vector2(400f, 200f));
            var panel = panelObject.AddComponent<UIBase>();
            panel.animatorObject = FrameworkObjects.AddPanelAnimator(panelObject, "panel");
            DialogObjects.FieldYesNo(canvas);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "Main");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    private UIBase Panel => m_Host.Find<UIBase>("Canvas/Panel");

    private FieldDialogYesNoManager YesNo => FieldDialogYesNoManager.I!;

    /// <summary>
    /// Rounds up at 60 frames a second, so a part of a frame counts as a whole one: 0.26 seconds is
    /// 15.6 frames and gives 16.
    /// </summary>
    private int Frames(float seconds) => (int)MathF.Ceiling(seconds * 60f);

    private void InFrame(Action action)
    {
        // The action must be queued before the step, since it is the step that runs the Driver's
        // update.
        m_Host.Find<Driver>("Driver").next.Enqueue(action);
        m_Host.Step();
    }

    private AnimatorStateInfo State(Animator a) => a.GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void APanelStartsHiddenAtTheEndOfOff()
    {
        Assert.True(Panel.m_Init);
        Assert.False(Panel.GetActive());
        Assert.Equal("off", State(Panel.animatorObject!).name);
        // A normalized time of 1 or more means the clip has played to its end, so the panel rests
        // hidden instead of sliding out at start-up.
        Assert.True(State(Panel.animatorObject!).normalizedTime >= 1f);
    }

    [Fact]
    public void ShowingTwiceJumpsToTheEndOfOnAndMarksThePanelActiveAtOnce()
    {
        InFrame(() => Panel.StartAnimation(false));
        m_Host.Step(3);
        Assert.Equal("on", State(Panel.animatorObject!).name);
        Assert.True(State(Panel.animatorObject!).normalizedTime < 1f);   // still sliding in

        // The second show arrives while the first is still playing. It skips to the end, so the
        // panel is active at once and no routine is left to finish the job.
        InFrame(() =>
        {
            Panel.StartAnimation(false);
            Assert.True(Panel.m_Active);
            Assert.Null(Panel.m_IEnumerator);
        });
        Assert.True(State(Panel.animatorObject!).normalizedTime >= 1f);
        Assert.True(Panel.GetActive());
    }

    [Fact]
    public void HidingAPanelThatIsNotActiveJumpsToTheEndOfOffWithoutARoutine()
    {
        InFrame(() =>
        {
            // The panel was never shown, so there is nothing to play and the result is already in
            // place within the same call.
            Panel.End(false);
            Assert.Null(Panel.m_IEnumerator);
            Assert.False(Panel.GetActive());
        });
        Assert.Equal("off", State(Panel.animatorObject!).name);
        Assert.True(State(Panel.animatorObject!).normalizedTime >= 1f);
    }

    [Fact]
    public void HidingAnActivePanelKeepsItActiveUntilOffHasPlayed()
    {
        InFrame(() => Panel.StartAnimation(true));
        InFrame(() => Panel.End(false));
        Assert.True(Panel.GetActive());
        // This check and the next one bracket the end of the clip: two frames short of its length
        // the panel is still active, and four frames later it is not.
        m_Host.Step(Frames(FrameworkObjects.PanelClipLength) - 2);
        Assert.True(Panel.GetActive());
        m_Host.Step(4);
        Assert.False(Panel.GetActive());
        Assert.False(Panel.m_Active);
    }

    [Fact]
    public void ASingletonPanelStartsWithItsObjectHidden()
    {
        Assert.False(YesNo.GetActive());
        Assert.False(YesNo.hideObject!.activeSelf);
    }

    [Fact]
    public void ASingletonPanelIsActiveFromTheFirstFrameOfItsShowUntilTheEndOfItsHide()
    {
        InFrame(() =>
        {
            YesNo.StartAnimation(false, () => m_Calls.Add("shown"));
            Assert.True(YesNo.GetActive());
        });
        // Waits for the show to finish before hiding, because a hide that comes earlier would
        // replace the show and its callback would not run.
        m_Host.RunUntil(() => m_Calls.Count == 1, 60);
        InFrame(() => YesNo.EndAnimation(() => m_Calls.Add("hidden " + YesNo.GetActive())));
        Assert.True(YesNo.GetActive());
        m_Host.RunUntil(() => m_Calls.Count == 2, 60);

        Assert.Equal(new[] { "shown", "hidden True" }, m_Calls);   // the hide's callback runs while it is still visible
        Assert.False(YesNo.GetActive());
    }

    [Fact]
    public void ShowingAnActiveSingletonPanelWithTheCheckOnDoesNotCallBackAndWithItOffReplaysOn()
    {
        InFrame(() => YesNo.StartAnimation(false, null));
        // The extra two frames let the first show finish, so the panel is fully in place before it
        // is shown again.
        m_Host.Step(Frames(FrameworkObjects.PanelClipLength) + 2);

        InFrame(() => YesNo.StartAnimation(true, () => m_Calls.Add("checked")));
        m_Host.Step(30);
        Assert.Empty(m_Calls);
        // The ignored show must leave the panel open to touches; a restarted slide in would have
        // blocked them.
        Assert.True(YesNo.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts);

        InFrame(() => YesNo.StartAnimation(false, () => m_Calls.Add("replayed")));
        // Replaying starts in the same frame, but the callback is expected only after the clip's
        // length has passed again.
        Assert.Equal("on", State(YesNo.animatorObject!).name);
        m_Host.Step(Frames(FrameworkObjects.PanelClipLength) + 2);
        Assert.Equal(new[] { "replayed" }, m_Calls);
    }

    [Fact]
    public void HidingASingletonPanelThatIsNotActiveDoesNotCallBack()
    {
        InFrame(() => YesNo.EndAnimation(() => m_Calls.Add("hidden")));
        m_Host.Step(30);
        Assert.Empty(m_Calls);
    }

    [Fact]
    public void AShowReplacedByAHideNeverCallsItsCallback()
    {
        InFrame(() => YesNo.StartAnimation(false, () => m_Calls.Add("shown")));
        InFrame(() => YesNo.EndAnimation(() => m_Calls.Add("hidden")));
        // Sixty frames leave the replaced show ample time to report, so its absence from the list
        // means that it was dropped and not merely late.
        m_Host.Step(60);
        Assert.Equal(new[] { "hidden" }, m_Calls);
    }

    [Fact]
    public void NoTouchReachesASingletonPanelWhileItAnimatesIn()
    {
        int answers = 0;
        // Sets the question and the answer callback and also starts the show; no separate
        // StartAnimation call is made.
        YesNo.Initialize("Rest at the inn?", _ => answers++);
        m_Host.Step();
        m_Host.Tap("Canvas/FieldDialogYesNo/Panel/YesButton");   // during the slide in
        Assert.Equal(0, answers);
        // The tap had no effect because the canvas group lets no touch through until the slide in
        // is over.
        Assert.False(YesNo.hideObject!.GetComponent<CanvasGroup>()!.blocksRaycasts);

        m_Host.Step(Frames(FrameworkObjects.PanelClipLength));
        m_Host.Tap("Canvas/FieldDialogYesNo/Panel/YesButton");
        Assert.Equal(1, answers);
        m_Host.Step(2);
        // The first answer has already started the hide, so a tap on the other button must not
        // count as a second answer.
        m_Host.Tap(m_Host.ScreenPointOf("Canvas/FieldDialogYesNo/Panel/NoButton"));   // a second answer while it hides
        Assert.Equal(1, answers);
    }
}
