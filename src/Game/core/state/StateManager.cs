/// <summary>
/// Runs a screen as numbered states. The owner keeps the current number, asks for a change and calls
/// <see cref="Update"/> once per frame; a change runs the old state's tear-down, then the new state's set-up,
/// waiting on each state's own flag.
/// </summary>
public class StateManager
{
    private readonly IStateBase?[] m_StateList;
    private bool m_StateInit;
    private IStateBase? m_ActiveState;
    private readonly Behaviour m_Owner;
    private IStateBase? m_WaitState;

    public StateManager(int state_max, Behaviour owner)
    {
        m_StateList = new IStateBase?[state_max];
        m_Owner = owner;
    }

    public void Add(int state, IStateBase state_base) => m_StateList[state] = state_base;

    /// <summary>Marks a change; the number passed to the next carried-out update decides the state entered.</summary>
    public void StateChange() => m_StateInit = true;

    public void Update(int state)
    {
        if (m_WaitState is not null)
        {
            if (m_WaitState.IEnumeratorWait) return;
            m_WaitState = null;
        }
        if (state < 0 || state >= m_StateList.Length) return;
        var target = m_StateList[state];
        if (target is null) return;
        if (!m_StateInit)
        {
            target.Update();
            return;
        }
        if (m_ActiveState is not null)
        {
            var leaving = m_ActiveState;
            m_WaitState = leaving;
            m_ActiveState = null;
            m_Owner.StartRoutine(leaving.Destroy());
            return;
        }
        m_WaitState = target;
        m_ActiveState = target;
        m_StateInit = false;
        m_Owner.StartRoutine(target.Initialize());
    }
}
