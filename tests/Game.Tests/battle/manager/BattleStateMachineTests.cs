/*
 * Tests when the battle's state machine calls a state's set-up, update and tear-down. Probe states
 * write each call to one shared list, so the order of entries is the order of calls across states.
 * InEscape registers three probes, settles the machine in the first and empties the list; the
 * tests then ask for changes and step frames. The last test checks which states come with an
 * object of their own.
 */
using System.Collections;

namespace Tavern.Game.Tests.battle.manager;

/// <summary>The battle's state machine: a change is carried out over the following frames, the last one asked winning.</summary>
public sealed class BattleStateMachineTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();

    public void Dispose() => m_Battle.Dispose();

    private void Step(int frames = 1) => m_Battle.Rules.Host.Step(frames);

    private sealed class Probe : IStateBase
    {
        public readonly List<string> log;
        private readonly string m_Name;

        public Probe(string name, List<string> log)
        {
            m_Name = name;
            this.log = log;
        }

        public bool IEnumeratorWait { get; set; }

        /// <summary>
        /// As an iterator, its body runs only when the machine advances it, so the entry marks the
        /// frame in which the set-up really ran. The flag rises and falls with no yield between, so
        /// this set-up never spans frames.
        /// </summary>
        public IEnumerator Initialize()
        {
            IEnumeratorWait = true;
            log.Add(m_Name + " set-up");
            IEnumeratorWait = false;
            yield break;
        }

        public void Update() => log.Add(m_Name + " update");

        public IEnumerator Destroy()
        {
            log.Add(m_Name + " tear-down");
            IEnumeratorWait = false;
            yield break;
        }
    }

    // three probe states, the machine settled in the first
    private List<string> InEscape()
    {
        var log = new List<string>();
        var manager = m_Battle.Manager;
        manager.AddState(BattleState.ESCAPE, new Probe("escape", log));
        manager.AddState(BattleState.RESULT, new Probe("result", log));
        manager.AddState(BattleState.LOSE, new Probe("lose", log));
        manager.ChangeState(BattleState.ESCAPE);
        // Enough frames for ESCAPE to be entered and set up. Clearing the list afterwards makes a
        // test's first entry belong to its own change.
        Step(3);
        log.Clear();
        return log;
    }

    [Fact]
    public void Of_two_changes_in_one_frame_only_the_second_state_is_entered()
    {
        var log = InEscape();
        var manager = m_Battle.Manager;

        manager.ChangeState(BattleState.RESULT);
        manager.ChangeState(BattleState.LOSE);
        Step(4);
        // One step per frame: tear-down, set-up, then two updates. RESULT leaves no entry at all,
        // and ESCAPE gets no further update once a change is pending.
        Assert.Equal(new[] { "escape tear-down", "lose set-up", "lose update", "lose update" }, log);
        Assert.Equal(BattleState.LOSE, manager.GetState());
    }

    [Fact]
    public void The_tear_down_and_the_set_up_run_in_different_frames_and_the_first_update_after_the_set_up()
    {
        var log = InEscape();
        var manager = m_Battle.Manager;
        manager.ChangeState(BattleState.RESULT);
        var frames = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Step();
            // Two calls in one frame would show up joined by a plus, so the check fails if
            // tear-down and set-up ever share a frame.
            frames.Add(string.Join("+", log));
            log.Clear();
        }
        Assert.Equal(new[] { "escape tear-down", "result set-up", "result update" }, frames);
    }

    [Fact]
    public void The_opening_states_have_their_objects_and_the_first_state_has_none()
    {
        var manager = m_Battle.Manager;
        Assert.IsType<BattleStateFadeout>(manager.GetStateObject(BattleState.FADE_IN));
        Assert.IsType<BattleStateStart>(manager.GetStateObject(BattleState.START));
        Assert.IsType<BattleStateActiveWait>(manager.GetStateObject(BattleState.ACTIVE_WAIT));
        Assert.IsType<BattleStatePlayer>(manager.GetStateObject(BattleState.PLAYER));
        // Callers of GetStateObject have to allow for null, as INIT shows.
        Assert.Null(manager.GetStateObject(BattleState.INIT));
    }
}
