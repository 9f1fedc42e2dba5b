/*
 * Runs the Animator component inside a booted host, where time moves by frames of 1/60 second.
 * Boot builds one object with an Animator and an EventReceiver and steps once, so tests begin with
 * "off" one frame in. Play only leaves a request, which the animator's next step applies before
 * moving on by that frame; the frame counts in the tests therefore include the applying step. A
 * half-second clip takes 30 frames and a one-second clip 60.
 */
namespace Tavern.Engine.Tests.Animation;

public class AnimatorComponentTests
{
    private static AnimatorController Panel()
    {
        var c = new AnimatorController("panel") { defaultState = "off" };
        c.states.Add(new AnimatorState("off", 0.5f));
        c.states.Add(new AnimatorState("on", 0.5f));
        var attack = new AnimatorState("attack", 1f);
        attack.events.Add(new AnimationEvent(0f, "OnSwing"));
        // Normalized 0.5 of a one-second clip is also 0.5 s, so this event falls between the swing
        // at 0 and the sound at 0.75.
        attack.events.Add(new AnimationEvent(0.5f, "OnHit", normalized: true) { intParameter = 3 });
        attack.events.Add(new AnimationEvent(0.75f, "OnSound") { stringParameter = "se_slash" });
        attack.events.Add(new AnimationEvent(0.9f, "NobodyListens"));
        c.states.Add(attack);
        c.states.Add(new AnimatorState("wait", 1f, loop: true));
        c.parameters.Add(new AnimatorControllerParameter("Speed", AnimatorControllerParameterType.Float) { defaultFloat = 1f });
        c.parameters.Add(new AnimatorControllerParameter("open", AnimatorControllerParameterType.Trigger));
        c.transitions.Add(new AnimatorStateTransition("off", "on", new AnimatorCondition("open", AnimatorConditionMode.If)));
        // No condition is given, so reaching the end of the clip is enough to leave "attack".
        c.transitions.Add(new AnimatorStateTransition("attack", "wait") { hasExitTime = true, exitTime = 1f });
        return c;
    }

    private static (TestHost host, Animator animator) Boot()
    {
        var host = TestHost.Boot(new SceneSet().AddScene("s", _ =>
        {
            var o = new SceneObject("Panel");
            // Events look for their methods on the animator's own object, so the receiver has to
            // sit here.
            o.AddComponent<EventReceiver>();
            o.AddComponent<Animator>().runtimeAnimatorController = Panel();
        }), "s");
        host.Step();
        return (host, host.Find<Animator>("Panel"));
    }

    [Fact]
    public void Play_from_the_start_is_read_back_after_the_next_step_and_then_moves_with_frames()
    {
        var (host, a) = Boot();
        using var _ = host;
        a.Play("on", 0, 1f);
        // Replaces the request above. Had the first one won, the state would start at its end and
        // the halfway reading below would fail.
        a.Play("on", 0, 0f);
        // the default state, one frame in, until the animator's next step applies the play
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("off"));
        Assert.Equal(1f / 30f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        host.Step(15);   // a quarter second of a half-second clip, the first step included
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("on"));
        // 29 frames in all, or 29/30 of the clip, so still short of the end.
        host.Step(14);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f);
        host.Step(1);    // the 30th frame ends the clip exactly
        Assert.Equal(1f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
    }

    [Fact]
    public void Speed_parameter_zero_holds_the_state()
    {
        var (host, a) = Boot();
        using var _ = host;
        a.Play("on", 0, 0f);
        a.SetFloat("Speed", 0f);
        host.Step(60);
        // The reading was 1/30 in "off" before, so an exact 0 shows that the play was applied and
        // only the movement was held.
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        a.SetFloat("Speed", 1f);
        host.Step(30);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).normalizedTime >= 1f);
    }

    [Fact]
    public void Time_scale_zero_holds_it_unless_it_runs_unscaled()
    {
        var (host, a) = Boot();
        using var _ = host;
        a.Play("on", 0, 0f);
        Time.timeScale = 0f;
        host.Step(30);
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // The time scale is still 0, so the 15 frames can only count through unscaled time: 0.25 s
        // of a 0.5 s clip.
        a.updateMode = AnimatorUpdateMode.UnscaledTime;
        host.Step(15);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void Trigger_and_exit_time_transitions_happen_on_the_frame_clock()
    {
        var (host, a) = Boot();
        using var _ = host;
        a.SetTrigger("open");
        host.Step();
        Assert.Equal("on", a.GetCurrentAnimatorStateInfo(0).name);

        a.Play("attack", 0, 0f);
        // 59/60 of the clip, one frame short of the exit time.
        host.Step(59);
        Assert.Equal("attack", a.GetCurrentAnimatorStateInfo(0).name);
        host.Step(1);    // one second of a one-second clip: exit time reached
        Assert.Equal("wait", a.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void Animation_events_call_methods_by_name_on_the_same_object()
    {
        var (host, a) = Boot();
        using var _ = host;
        var receiver = host.Find<EventReceiver>("Panel");
        a.Play("attack", 0, 0f);
        // One frame more than the clip lasts, so every event time is passed, including 0.9, and
        // "attack" has already given way to "wait".
        host.Step(61);
        Assert.Equal(new[] { "swing", "hit 3", "sound se_slash" }, receiver.calls);
        // An event with no matching method costs one warning and does not stop the others.
        var warnings = host.Log.Entries.Where(e => e.Level == LogLevel.Warning && e.Message.Contains("NobodyListens")).ToList();
        Assert.Single(warnings);
    }

    [Fact]
    public void State_behaviours_hear_the_state_being_left()
    {
        var (host, a) = Boot();
        using var _ = host;
        // Bound to "attack" alone, so entering "wait" afterwards is not recorded.
        var rec = a.AddStateMachineBehaviour(new StateRecorder(), "attack");
        a.Play("attack", 0, 0f);
        host.Step(62);
        Assert.Equal(new[] { "enter attack", "exit attack" }, rec.calls);
    }

    [Fact]
    public void Disabled_animator_stands_still_and_applies_its_play_once_enabled_again()
    {
        var (host, a) = Boot();
        using var _ = host;
        a.Play("on", 0, 0f);
        // The request is made before disabling and must survive the ten idle frames; until then
        // the old state stays readable.
        a.enabled = false;
        host.Step(10);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("off"));
        Assert.Equal(1f / 30f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
        a.enabled = true;
        host.Step();
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("on"));
        // A single frame's worth: the time spent disabled is not made up.
        Assert.Equal(1f / 30f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
    }

    [Fact]
    public void Animator_without_a_controller_warns_once_and_reads_empty()
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("s", _ => new SceneObject("A").AddComponent<Animator>()), "s");
        host.Step();
        var a = host.Find<Animator>("A");
        a.Play("on", 0, 0f);
        a.SetFloat("Speed", 1f);
        Assert.Equal("", a.GetCurrentAnimatorStateInfo(0).name);
        // One step and two calls all ran without a controller, yet only one warning is allowed.
        Assert.Single(host.Log.Entries, e => e.Message.Contains("no controller"));
    }
}
