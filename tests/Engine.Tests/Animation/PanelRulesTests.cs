using System.Collections;

namespace Tavern.Engine.Tests.Animation;

/// <summary>
/// The animator rules that the game's sliding panels rely on, checked through small stand-ins of those panels:
/// a play is applied at the animator's next step, and an animator shown again starts in its default state.
/// Calls are made from inside a frame (an update hook, as a tap handler would), never between frames.
/// </summary>
public class PanelRulesTests
{
    private static AnimatorController Controller(string defaultState = "off", float speed = 0f)
    {
        var c = new AnimatorController("panel") { defaultState = defaultState };
        c.states.Add(new AnimatorState("off", 0.5f));
        c.states.Add(new AnimatorState("on", 0.5f));
        c.parameters.Add(new AnimatorControllerParameter("Speed", AnimatorControllerParameterType.Float) { defaultFloat = speed });
        return c;
    }

    /// <summary>Runs each queued action in its own update, one a frame, so a test acts inside frames.</summary>
    private sealed class Driver : Behaviour
    {
        public readonly Queue<Action> next = new();

        protected override void Update()
        {
            if (next.Count > 0) next.Dequeue()();
        }
    }

    /// <summary>A panel of which a screen may have several: it never hides its object, "off" makes it invisible.</summary>
    private sealed class Panel : Behaviour
    {
        public Animator animatorObject = null!;
        public bool m_Active;
        public IEnumerator? m_IEnumerator;

        protected override void Awake() => Init();

        public void Init()
        {
            StopRunning();
            animatorObject.SetFloat("Speed", 0f);
            animatorObject.Play("off", 0, 1f);
            m_Active = false;
        }

        public void StartAnimation(bool animation_skip)
        {
            StopRunning();
            if (!m_Active && !animation_skip)
            {
                animatorObject.Play("on", 0, 0f);
                animatorObject.SetFloat("Speed", 1f);
                m_IEnumerator = Show();
                StartRoutine(m_IEnumerator);
            }
            else
            {
                animatorObject.Play("on", 0, 1f);
                animatorObject.SetFloat("Speed", 1f);
                m_Active = true;
            }
        }

        public void End(bool animation_skip)
        {
            StopRunning();
            if (m_Active && !animation_skip)
            {
                animatorObject.Play("off", 0, 0f);
                animatorObject.SetFloat("Speed", 1f);
                m_IEnumerator = Hide();
                StartRoutine(m_IEnumerator);
            }
            else
            {
                animatorObject.Play("off", 0, 1f);
                animatorObject.SetFloat("Speed", 1f);
                m_Active = false;
            }
        }

        public bool GetActive() => m_Active || m_IEnumerator != null;

        private void StopRunning()
        {
            if (m_IEnumerator != null) StopRoutine(m_IEnumerator);
            m_IEnumerator = null;
        }

        private IEnumerator Show()
        {
            while (true)
            {
                if (animatorObject.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f)
                {
                    m_Active = true;
                    m_IEnumerator = null;
                    yield break;
                }
                yield return null;
            }
        }

        private IEnumerator Hide()
        {
            yield return null;
            while (animatorObject.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) yield return null;
            m_Active = false;
            m_IEnumerator = null;
        }
    }

    /// <summary>A panel of which the game has one: it shows and hides its window object and calls back.</summary>
    private sealed class SingletonPanel : Behaviour
    {
        public SceneObject hideObject = null!;
        public Animator animatorObject = null!;
        public bool m_Active;
        private IEnumerator? m_IEnumerator;
        private Action? m_Callback;

        protected override void Awake() => SetActive(false);

        public void SetActive(bool flag)
        {
            if (m_IEnumerator != null) StopRoutine(m_IEnumerator);
            m_IEnumerator = null;
            hideObject.SetActive(flag);
            m_Active = flag;
        }

        public bool GetActive() => hideObject.activeSelf;

        public void StartAnimation(bool check_active, Action? callback)
        {
            var group = hideObject.GetComponent<CanvasGroup>();
            if (m_Active && check_active)
            {
                if (group.IsAlive()) group.blocksRaycasts = true;
                return;
            }
            if (group.IsAlive()) group.blocksRaycasts = false;
            SetActive(true);
            animatorObject.Play("on", 0, 0f);
            animatorObject.SetFloat("Speed", 1f);
            m_Callback = callback;
            m_IEnumerator = Run(false, group);
            StartRoutine(m_IEnumerator);
        }

        public void EndAnimation(Action? callback)
        {
            var group = hideObject.GetComponent<CanvasGroup>();
            if (group.IsAlive()) group.blocksRaycasts = false;
            if (!m_Active) return;
            m_Active = false;
            if (m_IEnumerator != null) StopRoutine(m_IEnumerator);
            animatorObject.Play("off", 0, 0f);
            animatorObject.SetFloat("Speed", 1f);
            m_Callback = callback;
            m_IEnumerator = Run(true, group);
            StartRoutine(m_IEnumerator);
        }

        private IEnumerator Run(bool hide, CanvasGroup? group)
        {
            yield return null;
            while (animatorObject.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) yield return null;
            if (!hide && group.IsAlive()) group.blocksRaycasts = true;
            m_Callback?.Invoke();
            m_IEnumerator = null;
            if (hide) SetActive(false);
        }
    }

    private static (TestHost host, Driver driver, Panel panel) BootPanel()
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            new SceneObject("Driver").AddComponent<Driver>();
            var o = new SceneObject("Panel");
            var animator = o.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controller();
            o.AddComponent<Panel>().animatorObject = animator;
        }), "s");
        host.Step();
        return (host, host.Find<Driver>("Driver"), host.Find<Panel>("Panel"));
    }

    private static (TestHost host, Driver driver, SingletonPanel panel) BootSingleton()
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            new SceneObject("Driver").AddComponent<Driver>();
            var root = new SceneObject("Root");
            var window = new SceneObject("Window", root.transform);
            window.AddComponent<CanvasGroup>();
            var animator = window.AddComponent<Animator>();
            animator.runtimeAnimatorController = Controller();
            var panel = root.AddComponent<SingletonPanel>();
            panel.hideObject = window;
            panel.animatorObject = animator;
        }), "s");
        host.Step();
        return (host, host.Find<Driver>("Driver"), host.Find<SingletonPanel>("Root"));
    }

    private static AnimatorStateInfo State(Animator a) => a.GetCurrentAnimatorStateInfo(0);

    [Fact]
    public void A_play_is_read_back_only_after_the_animators_next_step()
    {
        var (host, driver, panel) = BootPanel();
        using var _ = host;
        var a = panel.animatorObject;
        // created hidden: at the end of "off" once the first step applied it
        Assert.True(State(a).IsName("off"));
        Assert.Equal(1f, State(a).normalizedTime);

        AnimatorStateInfo sameCall = default;
        driver.next.Enqueue(() =>
        {
            a.Play("on", 0, 0.5f);
            a.Play("on", 0, 0f);   // the last play before the step wins
            a.SetFloat("Speed", 1f);
            sameCall = State(a);
        });
        host.Step();
        Assert.True(sameCall.IsName("off"));
        Assert.Equal(1f, sameCall.normalizedTime);
        // applied at this frame's animator step, which also moved it by the frame: 1/60 s of a 0.5 s clip
        Assert.True(State(a).IsName("on"));
        Assert.Equal(1f / 30f, State(a).normalizedTime, 5);
        Assert.False(a.hasPendingPlay);
    }

    [Fact]
    public void Starting_a_hidden_panel_twice_in_a_row_jumps_to_the_end_of_on_and_marks_it_active_at_once()
    {
        var (host, driver, panel) = BootPanel();
        using var _ = host;
        bool activeAfterFirst = false, activeAfterSecond = false, routineAfterSecond = true;
        driver.next.Enqueue(() =>
        {
            panel.StartAnimation(false);
            activeAfterFirst = panel.m_Active;
            panel.StartAnimation(false);
            activeAfterSecond = panel.m_Active;
            routineAfterSecond = panel.m_IEnumerator != null;
        });
        host.Step();
        // the show routine's test in the first call still read the end of "off", so the first call already marked it
        Assert.True(activeAfterFirst);
        Assert.True(activeAfterSecond);
        Assert.False(routineAfterSecond);
        Assert.True(State(panel.animatorObject).IsName("on"));
        Assert.True(State(panel.animatorObject).normalizedTime >= 1f);
    }

    [Fact]
    public void Ending_a_panel_that_is_not_active_jumps_to_the_end_of_off_without_a_routine()
    {
        var (host, driver, panel) = BootPanel();
        using var _ = host;
        driver.next.Enqueue(() => panel.End(false));
        host.Step();
        Assert.Null(panel.m_IEnumerator);
        Assert.False(panel.GetActive());
        Assert.True(State(panel.animatorObject).IsName("off"));
        Assert.True(State(panel.animatorObject).normalizedTime >= 1f);
    }

    /// <summary>
    /// Hidden at frame 2's update, the hide routine waits a frame, so it reads "off" as applied at frame 2's step
    /// (1/30) rather than the end of "on"; "off" reaches 1 at frame 31's step, and the routine sees it at frame 32.
    /// </summary>
    [Fact]
    public void The_hide_routine_waits_a_frame_and_so_reads_off_rather_than_the_end_of_on()
    {
        var (host, driver, panel) = BootPanel();
        using var _ = host;
        panel.m_Active = true;
        driver.next.Enqueue(() => panel.End(false));
        host.Step();
        Assert.True(panel.GetActive());
        host.RunUntil(() => !panel.GetActive(), 100);
        Assert.Equal(32, host.FrameCount);
    }

    /// <summary>
    /// Shown at frame 2's update: the window is active at once; "on" is applied at frame 2's step and reaches its
    /// end at frame 31's, so the callback comes in frame 32. Hidden at frame 40's update: the callback comes in
    /// frame 70, while the window is still shown, and the window goes in that same frame.
    /// </summary>
    [Fact]
    public void A_singleton_panel_is_active_from_the_first_frame_of_its_show_and_calls_back_when_each_animation_ends()
    {
        var (host, driver, panel) = BootSingleton();
        using var _ = host;
        Assert.False(panel.GetActive());
        var calls = new List<string>();
        bool activeInCall = false;
        driver.next.Enqueue(() =>
        {
            panel.StartAnimation(true, () => calls.Add($"shown@{Time.frameCount}"));
            activeInCall = panel.GetActive();
        });
        host.Step();
        Assert.True(activeInCall);
        Assert.False(panel.hideObject.GetComponent<CanvasGroup>()!.blocksRaycasts);
        host.RunUntil(() => calls.Count == 1, 100);
        Assert.Equal(new[] { "shown@32" }, calls);
        Assert.True(panel.hideObject.GetComponent<CanvasGroup>()!.blocksRaycasts);

        host.Step(7);
        bool visibleInCallback = false;
        driver.next.Enqueue(() => panel.EndAnimation(() => { calls.Add($"hidden@{Time.frameCount}"); visibleInCallback = panel.GetActive(); }));
        host.Step();
        Assert.Equal(40, host.FrameCount);
        host.RunUntil(() => calls.Count == 2, 100);
        Assert.Equal("hidden@70", calls[1]);
        Assert.True(visibleInCallback);
        Assert.False(panel.GetActive());
    }

    public enum CallbackCase { ShowCheckedWhileActive, ShowUncheckedWhileActive, HideWhileInactive }

    [Theory]
    [InlineData(CallbackCase.ShowCheckedWhileActive, false)]
    [InlineData(CallbackCase.ShowUncheckedWhileActive, true)]
    [InlineData(CallbackCase.HideWhileInactive, false)]
    public void A_singleton_panel_calls_back_only_when_its_animation_ran(CallbackCase how, bool calledBack)
    {
        var (host, driver, panel) = BootSingleton();
        using var _ = host;
        if (how != CallbackCase.HideWhileInactive)
        {
            driver.next.Enqueue(() => panel.StartAnimation(false, null));
            host.RunUntil(() => State(panel.animatorObject).IsName("on") && State(panel.animatorObject).normalizedTime >= 1f, 100);
            host.Step();
        }
        bool called = false;
        driver.next.Enqueue(() =>
        {
            switch (how)
            {
                case CallbackCase.ShowCheckedWhileActive: panel.StartAnimation(true, () => called = true); break;
                case CallbackCase.ShowUncheckedWhileActive: panel.StartAnimation(false, () => called = true); break;
                case CallbackCase.HideWhileInactive: panel.EndAnimation(() => called = true); break;
            }
        });
        host.Step(40);
        Assert.Equal(calledBack, called);
    }

    /// <summary>
    /// A banner shown, waited on to the end of its default state and hidden: the first showing lasts the 30 frames
    /// of its half-second state; the second, at the double speed set meanwhile, 15, from the start of the state again
    /// (without the restart it would read the end at once and last 1).
    /// </summary>
    [Fact]
    public void An_animator_shown_again_starts_in_its_default_state_and_keeps_its_parameters()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            new SceneObject("Driver").AddComponent<Driver>();
            var banner = new SceneObject("Banner");
            banner.AddComponent<Animator>().runtimeAnimatorController = Controller("on", 1f);
            banner.SetActive(false);
        }), "s");
        host.Step();
        var driver = host.Find<Driver>("Driver");
        var banner = host.FindObject("Banner");
        var a = banner.GetComponent<Animator>()!;
        var runner = driver.sceneObject.AddComponent<Runner>();
        var lasted = new List<int>();
        IEnumerator ShowAndWait()
        {
            int from = Time.frameCount;
            banner.SetActive(true);
            yield return null;
            while (State(a).normalizedTime < 1f) yield return null;
            banner.SetActive(false);
            lasted.Add(Time.frameCount - from);
        }
        driver.next.Enqueue(() => runner.Run(ShowAndWait()));
        host.Step(40);
        driver.next.Enqueue(() => a.SetFloat("Speed", 2f));
        driver.next.Enqueue(() => runner.Run(ShowAndWait()));
        host.Step(40);
        Assert.Equal(new[] { 30, 15 }, lasted);
        Assert.Equal(2f, a.GetFloat("Speed"));
        Assert.True(State(a).IsName("on"));
    }
}
