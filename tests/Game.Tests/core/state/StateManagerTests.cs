/*
 * Checks on which frame StateManager sets up, updates and tears down its states. The constructor
 * gives an Owner behaviour a manager with Probe states at numbers 0 to 2; the Owner hands its
 * current number to the manager every frame, and the probes write frame-stamped lines into one
 * shared log. A test asks for a change through Change, which sets the number before it calls
 * StateChange. Frames then steps the host and returns the lines written, renumbered to the stretch
 * it stepped.
 */
using System.Collections;

public sealed class StateManagerTests : IDisposable
{
    public sealed class Owner : Behaviour
    {
        public StateManager? machine;
        /// <summary>
        /// Read afresh on every frame, so a pending change is decided by the number held at that
        /// moment, not by the one held when it was requested.
        /// </summary>
        public int state;

        protected override void Update() => machine!.Update(state);
    }

    private sealed class Probe : IStateBase
    {
        private readonly string m_Name;
        private readonly List<string> m_Log;
        /// <summary>
        /// Number of yields before the flag drops; at 0 the flag rises and falls within a single
        /// routine step. The value is copied when Initialize is called, so a test must set it
        /// before the set-up starts.
        /// </summary>
        public int initFrames;
        public int destroyFrames;

        public Probe(string name, List<string> log)
        {
            m_Name = name;
            m_Log = log;
        }

        public bool IEnumeratorWait { get; set; }

        public IEnumerator Initialize() => Routine("init", initFrames);

        public IEnumerator Destroy() => Routine("destroy", destroyFrames);

        public void Update() => m_Log.Add($"{Time.frameCount}:{m_Name}.update");

        /// <summary>
        /// An iterator body does not run until its first step, so the log line and the raised flag
        /// belong to the frame of that step, not to the call that made the routine.
        /// </summary>
        private IEnumerator Routine(string what, int frames)
        {
            IEnumeratorWait = true;
            m_Log.Add($"{Time.frameCount}:{m_Name}.{what}");
            for (int i = 0; i < frames; i++) yield return null;
            IEnumeratorWait = false;
        }
    }

    private readonly TestHost m_Host = TestHost.Boot();
    private readonly List<string> m_Log = new();
    private readonly Owner m_Owner;
    private readonly Probe m_A;
    private readonly Probe m_B;
    private readonly Probe m_C;

    public StateManagerTests()
    {
        m_Owner = new SceneObject("Owner").AddComponent<Owner>();
        m_Owner.machine = new StateManager(4, m_Owner);
        m_A = new Probe("A", m_Log);
        m_B = new Probe("B", m_Log);
        m_C = new Probe("C", m_Log);
        m_Owner.machine.Add(0, m_A);
        m_Owner.machine.Add(1, m_B);
        m_Owner.machine.Add(2, m_C);
        // 3 has no state
    }

    public void Dispose() => m_Host.Dispose();

    private void Change(int state)
    {
        m_Owner.state = state;
        m_Owner.machine!.StateChange();
    }

    private List<string> Frames(int count)
    {
        // Lines from earlier steps are dropped, so the result holds just the frames of this call.
        m_Log.Clear();
        int first = m_Host.FrameCount + 1;
        m_Host.Step(count);
        // frame numbers counted from 1 for the first frame stepped here
        return m_Log.Select(e =>
        {
            int colon = e.IndexOf(':');
            // With 2 frames already run, first is 3, and a line stamped 4 becomes 4 - 3 + 1 = 2.
            return (int.Parse(e[..colon]) - first + 1) + e[colon..];
        }).ToList();
    }

    [Fact]
    public void The_first_change_only_sets_up_and_the_update_follows_on_the_next_frame()
    {
        Change(0);
        Assert.Equal(new[] { "1:A.init", "2:A.update", "3:A.update" }, Frames(3));
    }

    [Fact]
    public void A_change_takes_three_frames_tear_down_set_up_first_update()
    {
        Change(0);
        // Two frames take A through its set-up and first update, so the next change finds a state
        // to tear down.
        m_Host.Step(2);
        Change(1);
        Assert.Equal(new[] { "1:A.destroy", "2:B.init", "3:B.update", "4:B.update" }, Frames(4));
    }

    [Fact]
    public void While_a_set_up_keeps_its_flag_up_no_state_is_updated()
    {
        m_B.initFrames = 30;
        Change(0);
        m_Host.Step(2);
        Change(1);
        var frames = Frames(34);
        // set-up starts on frame 2 and lowers its flag on the routine step of frame 32
        Assert.Equal(new[] { "1:A.destroy", "2:B.init", "33:B.update", "34:B.update" }, frames);
    }

    [Fact]
    public void Requests_before_the_switch_overwrite_each_other()
    {
        Change(0);
        m_Host.Step(2);
        Change(1);
        Change(2);
        Change(2);
        Assert.Equal(new[] { "1:A.destroy", "2:C.init", "3:C.update" }, Frames(3));
    }

    [Fact]
    public void A_request_during_a_tear_down_is_decided_by_the_number_passed_when_it_ends()
    {
        m_A.destroyFrames = 3;
        Change(0);
        m_Host.Step(2);
        Change(1);
        m_Host.Step(1);   // the tear-down has started
        Change(2);
        // The tear-down began one frame before this stretch and yields three times, so its flag
        // drops in frame 3 here and C is set up in frame 4. B was requested first but is never set
        // up.
        var frames = Frames(5);
        Assert.Equal(new[] { "4:C.init", "5:C.update" }, frames);
    }

    [Fact]
    public void A_number_without_a_state_does_nothing_and_keeps_the_change_pending()
    {
        Change(3);
        Assert.Empty(Frames(3));
        m_Owner.state = 7;   // beyond the list
        Assert.Empty(Frames(2));
        // The request made with 3 is still pending, so a number that has a state is enough without
        // a second StateChange. No state was set up before, hence no tear-down line ahead of
        // B.init.
        m_Owner.state = 1;
        Assert.Equal(new[] { "1:B.init", "2:B.update" }, Frames(2));
    }

    [Fact]
    public void A_change_to_the_same_number_tears_down_and_sets_up_again()
    {
        Change(0);
        m_Host.Step(2);
        Change(0);
        Assert.Equal(new[] { "1:A.destroy", "2:A.init", "3:A.update" }, Frames(3));
    }

    [Fact]
    public void A_change_asked_during_a_set_up_tears_the_state_down_before_it_is_ever_updated()
    {
        m_A.initFrames = 2;
        Change(0);
        m_Host.Step(1);
        Change(1);
        // the set-up lowers its flag on the routine step of the third frame since it started
        Assert.Equal(new[] { "3:A.destroy", "4:B.init", "5:B.update" }, Frames(5));
    }
}
