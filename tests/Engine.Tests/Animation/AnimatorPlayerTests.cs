/*
 * Tests AnimatorPlayer on its own, with no host or frame clock: Advance takes seconds directly.
 * Here Play changes the state at once, and Advance then moves time, fires events and takes
 * transitions whose conditions hold. The tests share the controller built by Panel, whose optional
 * Speed parameter scales the movement. Positions are normalized, so 0.25 s in a half-second clip
 * reads as 0.5.
 */
namespace Tavern.Engine.Tests.Animation;

public class AnimatorPlayerTests
{
    private const float Frame = 1f / 60f;

    private static AnimatorController Panel(bool withSpeed = true)
    {
        var c = new AnimatorController("panel") { defaultState = "off" };
        c.states.Add(new AnimatorState("off", 0.5f));
        c.states.Add(new AnimatorState("on", 0.5f));
        var idle = new AnimatorState("idle", 1f, loop: true);
        idle.events.Add(new AnimationEvent(0.5f, "OnStep", normalized: true));
        c.states.Add(idle);
        var attack = new AnimatorState("attack", 1f);
        // Added before the event at 0 on purpose of no special order: firing must follow the event
        // times, not this list.
        attack.events.Add(new AnimationEvent(0.25f, "OnHit") { intParameter = 7 });
        attack.events.Add(new AnimationEvent(0f, "OnSwing"));
        c.states.Add(attack);
        c.states.Add(new AnimatorState("run", 1f, loop: true));
        if (withSpeed) c.parameters.Add(new AnimatorControllerParameter("Speed", AnimatorControllerParameterType.Float) { defaultFloat = 1f });
        c.parameters.Add(new AnimatorControllerParameter("open", AnimatorControllerParameterType.Trigger));
        c.parameters.Add(new AnimatorControllerParameter("run", AnimatorControllerParameterType.Bool));
        c.parameters.Add(new AnimatorControllerParameter("hp", AnimatorControllerParameterType.Int) { defaultInt = 5 });
        // A null source makes the transition available from any state, including "on" itself.
        c.transitions.Add(new AnimatorStateTransition(null, "on", new AnimatorCondition("open", AnimatorConditionMode.If)));
        c.transitions.Add(new AnimatorStateTransition("idle", "run", new AnimatorCondition("run", AnimatorConditionMode.If)));
        // Holds when hp is below 1, so the default of 5 keeps "run" in place.
        c.transitions.Add(new AnimatorStateTransition("run", "idle", new AnimatorCondition("hp", AnimatorConditionMode.Less, 1f)));
        c.transitions.Add(new AnimatorStateTransition("attack", "idle") { hasExitTime = true, exitTime = 1f });
        return c;
    }

    [Fact]
    public void Starts_in_the_default_state_at_zero()
    {
        var a = new AnimatorPlayer(Panel());
        var info = a.GetCurrentStateInfo();
        Assert.Equal("off", info.name);
        Assert.Equal(0f, info.normalizedTime);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void Play_from_a_normalised_time_is_visible_at_once(float from)
    {
        var a = new AnimatorPlayer(Panel());
        // Moves "off" to 0.6 first, so a position left over from it would show up in the checks
        // below.
        a.Advance(0.3f);
        a.Play("on", from);
        Assert.Equal("on", a.GetCurrentStateInfo().name);
        Assert.Equal(from, a.GetCurrentStateInfo().normalizedTime);
    }

    [Fact]
    public void Play_without_a_time_keeps_the_position_of_the_current_state()
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("on", 0f);
        a.Advance(0.25f);
        // With no time given, the 0.5 reached so far carries over instead of going back to 0.
        a.Play("on");
        Assert.Equal(0.5f, a.normalizedTime, 4);
    }

    [Fact]
    public void Full_layer_path_is_accepted_and_hashes_are_stable()
    {
        var a = new AnimatorPlayer(Panel());
        Assert.True(a.Play("Base Layer.on", 0f));
        var info = a.GetCurrentStateInfo();
        Assert.True(info.IsName("on"));
        Assert.True(info.IsName("Base Layer.on"));
        Assert.Equal(AnimatorHash.StringToHash("Base Layer.on"), info.fullPathHash);
        Assert.NotEqual(info.shortNameHash, info.fullPathHash);
        // CRC-32 of "123456789" is the standard check value 0xCBF43926
        Assert.Equal(unchecked((int)0xCBF43926u), AnimatorHash.StringToHash("123456789"));
    }

    [Fact]
    public void Unknown_state_is_refused_with_a_warning()
    {
        using var capture = new LogCapture();
        var sink = capture.Sink;
        var a = new AnimatorPlayer(Panel());
        // The refusal is reported by the return value as well as the warning, and the current
        // state stays.
        Assert.False(a.Play("missing", 0f));
        Assert.Equal("off", a.GetCurrentStateInfo().name);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("missing"));
    }

    [Fact]
    public void Time_moves_by_clip_length_and_speed_parameter()
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("on", 0f);
        a.Advance(0.25f);                 // half of a 0.5 s clip
        Assert.Equal(0.5f, a.normalizedTime, 4);
        a.SetFloat("Speed", 2f);
        // 0.125 s at speed 2 is 0.25 s of clip, the missing half, so the position goes from 0.5 to
        // 1.
        a.Advance(0.125f);                // 0.25 s of clip
        Assert.Equal(1f, a.normalizedTime, 4);
    }

    [Fact]
    public void Speed_zero_holds_the_state()
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("on", 0f);
        a.SetFloat("Speed", 0f);
        for (int i = 0; i < 120; i++) a.Advance(Frame);
        Assert.Equal(0f, a.normalizedTime);
    }

    [Fact]
    public void Without_a_speed_parameter_the_state_plays_at_its_own_speed()
    {
        // With no Speed parameter nothing scales the time, and the result matches speed 1.
        var a = new AnimatorPlayer(Panel(withSpeed: false));
        a.Play("on", 0f);
        a.Advance(0.25f);
        Assert.Equal(0.5f, a.normalizedTime, 4);
    }

    [Fact]
    public void Trigger_takes_the_any_state_transition_once_and_is_used_up()
    {
        var a = new AnimatorPlayer(Panel());
        // Setting the trigger only stores it; the transition waits for the next Advance.
        a.SetTrigger("open");
        Assert.True(a.IsTriggerSet("open"));
        a.Advance(Frame);
        Assert.Equal("on", a.GetCurrentStateInfo().name);
        Assert.False(a.IsTriggerSet("open"));
        a.Advance(0.1f);
        Assert.Equal("on", a.GetCurrentStateInfo().name);
        // Had the trigger stayed set, the any-state transition could enter "on" again and put its
        // time back to 0.
        Assert.True(a.normalizedTime > 0f);
    }

    [Fact]
    public void Exit_time_transition_fires_when_the_clip_ends()
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("attack", 0f);
        for (int i = 0; i < 59; i++) a.Advance(Frame);
        Assert.Equal("attack", a.GetCurrentStateInfo().name);
        // Slightly more than a frame, so rounding in the sum of 60 small steps cannot leave the
        // clip just short of its end.
        a.Advance(Frame * 1.01f);
        Assert.Equal("idle", a.GetCurrentStateInfo().name);
        // The new state starts at exactly 0; the small overshoot is not carried into it.
        Assert.Equal(0f, a.normalizedTime);
    }

    /// <summary>
    /// Both rows keep hp at 5, so only the bool makes the difference.
    /// </summary>
    [Theory]
    [InlineData(true, 5, "run")]
    [InlineData(false, 5, "idle")]
    public void Bool_condition_decides_the_transition(bool run, int hp, string expected)
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("idle", 0f);
        a.SetBool("run", run);
        a.SetInteger("hp", hp);
        a.Advance(Frame);
        Assert.Equal(expected, a.GetCurrentStateInfo().name);
    }

    [Fact]
    public void Int_condition_leads_back()
    {
        var a = new AnimatorPlayer(Panel());
        a.Play("run", 0f);
        // First a step with hp at 5, where 5 < 1 fails, to show that the state does not leave by
        // itself.
        a.Advance(Frame);
        Assert.Equal("run", a.GetCurrentStateInfo().name);
        a.SetInteger("hp", 0);
        a.Advance(Frame);
        Assert.Equal("idle", a.GetCurrentStateInfo().name);
    }

    [Fact]
    public void Events_fire_in_order_with_their_argument_and_once_per_pass()
    {
        var a = new AnimatorPlayer(Panel());
        var fired = new List<string>();
        // An event without an int argument adds nothing to its name, hence "OnSwing" but "OnHit7".
        a.eventFired = e => fired.Add(e.functionName + (e.intParameter?.ToString() ?? ""));
        a.Play("attack", 0f);
        // The position goes to 0.2, then 0.3, then 0.8: the first step takes the event at 0, the
        // second the one at 0.25, and the third passes none.
        a.Advance(0.2f);
        Assert.Equal(new[] { "OnSwing" }, fired);
        a.Advance(0.1f);
        Assert.Equal(new[] { "OnSwing", "OnHit7" }, fired);
        a.Advance(0.5f);
        Assert.Equal(2, fired.Count);
    }

    [Fact]
    public void Looping_state_fires_its_event_every_cycle()
    {
        var a = new AnimatorPlayer(Panel());
        int steps = 0;
        a.eventFired = e => { if (e.functionName == "OnStep") steps++; };
        a.Play("idle", 0f);
        a.Advance(2.75f);   // passes 0.5, 1.5 and 2.5
        Assert.Equal(3, steps);
        // The position of a looping state keeps counting whole cycles and is not wrapped back
        // below 1.
        Assert.Equal(2.75f, a.normalizedTime, 4);
    }

    [Fact]
    public void State_changes_are_reported_leaving_then_entering()
    {
        var a = new AnimatorPlayer(Panel());
        var log = new List<string>();
        // The callbacks are attached after construction, so the entry into "off" is not in the
        // log, only its exit.
        a.stateExited = s => log.Add("exit " + s.name);
        a.stateEntered = s => log.Add("enter " + s.name);
        a.Play("attack", 0f);
        // One step past the one-second clip is enough to reach the exit time and report both sides
        // of the change.
        a.Advance(1.01f);
        Assert.Equal(new[] { "exit off", "enter attack", "exit attack", "enter idle" }, log);
    }

    [Fact]
    public void Wrong_parameter_type_changes_nothing()
    {
        var a = new AnimatorPlayer(Panel());
        // hp is an int parameter, so a float write is ignored and the default of 5 remains.
        a.SetFloat("hp", 3f);
        Assert.Equal(5, a.GetInteger("hp"));
        a.SetFloat("nothing", 1f);
        // Reading an unknown name gives 0 even after a write to it, so the write created nothing.
        Assert.Equal(0f, a.GetFloat("nothing"));
    }

    [Fact]
    public void A_missing_parameter_is_reported_once_per_name()
    {
        using var capture = new LogCapture();
        var sink = capture.Sink;
        var a = new AnimatorPlayer(Panel(withSpeed: false));
        for (int i = 0; i < 5; i++) a.SetFloat("Speed", 1f);
        a.SetBool("other", true);
        // Two names are missing, "Speed" written five times and "other" once, which makes one
        // warning per name.
        Assert.Equal(2, sink.Entries.Count(e => e.Level == LogLevel.Warning));
    }
}
