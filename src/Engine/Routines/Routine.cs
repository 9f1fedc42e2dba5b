using System.Collections;

namespace Tavern.Engine;

/// <summary>
/// A running resumable routine owned by a behaviour. Yield <c>null</c> to wait one frame, another IEnumerator to run
/// it to its end, a wait object, an <see cref="AsyncOperation"/> or another <see cref="Routine"/> to wait for it.
/// A routine waiting for another goes on at once when that one ends, in the same frame, as a nested one would.
/// However a routine ends (its end, a failure, a stop, its owner disabled, deactivated or destroyed, its scene
/// unloaded) its enumerators are disposed, innermost first, so the <c>finally</c> blocks of the routine run.
/// </summary>
public sealed class Routine
{
    private enum Wait : byte { Frame, ScaledTime, RealTime, Custom, Operation, Routine }

    internal readonly Behaviour? m_Owner;
    internal readonly IEnumerator? m_Body;
    private IEnumerator? m_Top;
    private Stack<IEnumerator>? m_Outer;
    private Wait m_Wait;
    private double m_Deadline;
    private object? m_WaitFor;
    internal int m_LastStepFrame = -1;
    private bool m_Done;
    // set while a step runs its enumerator: a stop from inside it disposes once the step has returned
    private bool m_InStep;
    private bool m_DisposePending;
    private List<Routine>? m_Waiters;

    internal Routine(Behaviour? owner, IEnumerator? body)
    {
        m_Owner = owner;
        m_Body = body;
        m_Top = body;
        m_Done = body is null;
    }

    /// <summary>True once the routine has ended, was stopped, or its owner went away.</summary>
    public bool isDone => m_Done;

    public Behaviour? owner => m_Owner;

    public void Stop()
    {
        if (m_Done) return;
        m_Owner?.m_Routines?.Remove(this);
        Finish();
    }

    internal void Finish()
    {
        if (m_Done && !m_DisposePending) return;
        m_Done = true;
        if (m_WaitFor is Routine awaited) awaited.m_Waiters?.Remove(this);
        m_WaitFor = null;
        if (m_InStep)
        {
            m_DisposePending = true;
            return;
        }
        m_DisposePending = false;
        DisposeEnumerators();
        ResumeWaiters();
    }

    /// <summary>Marks it done without running anything yet, so routines stopped together do not wake one another.</summary>
    internal void MarkStopping()
    {
        if (m_Done) return;
        m_Done = true;
        m_DisposePending = true;
    }

    private void DisposeEnumerators()
    {
        var top = m_Top;
        var outer = m_Outer;
        m_Top = null;
        m_Outer = null;
        DisposeOne(top);
        if (outer is null) return;
        while (outer.Count > 0) DisposeOne(outer.Pop());
    }

    private void DisposeOne(IEnumerator? e)
    {
        if (e is not IDisposable d) return;
        try { d.Dispose(); }
        catch (Exception ex) { ReportFailure(ex); }
    }

    private void ResumeWaiters()
    {
        var waiters = m_Waiters;
        if (waiters is null || waiters.Count == 0) return;
        m_Waiters = null;
        foreach (var w in waiters)
        {
            if (w.m_Done || !ReferenceEquals(w.m_WaitFor, this)) continue;
            var owner = w.m_Owner;
            var runtime = owner?.m_Runtime ?? EngineRuntime.Current;
            if (runtime is null || runtime.ShuttingDown) continue;
            if (owner is not null && (!owner.IsAlive() || owner.m_Dying || !owner.sceneObject.m_ActiveInHierarchy)) continue;
            w.Step(runtime);
        }
    }

    internal bool Ready(Clock clock)
    {
        switch (m_Wait)
        {
            case Wait.Frame: return true;
            case Wait.ScaledTime: return clock.TimePrecise + Clock.Tolerance >= m_Deadline;
            case Wait.RealTime: return clock.RealtimePrecise + Clock.Tolerance >= m_Deadline;
            case Wait.Custom: return !((CustomYieldInstruction)m_WaitFor!).keepWaiting;
            case Wait.Operation: return ((AsyncOperation)m_WaitFor!).isDone;
            default: return ((Routine)m_WaitFor!).m_Done;
        }
    }

    /// <summary>Runs until the next yield. Exceptions end the routine and are logged with the owner.</summary>
    internal void Step(EngineRuntime runtime)
    {
        m_LastStepFrame = runtime.Clock.FrameCount;
        m_Wait = Wait.Frame;
        m_WaitFor = null;
        while (!m_Done)
        {
            var e = m_Top!;
            bool moved;
            m_InStep = true;
            try
            {
                moved = e.MoveNext();
            }
            catch (Exception ex)
            {
                m_InStep = false;
                ReportFailure(ex);
                Stop();
                return;
            }
            m_InStep = false;
            if (m_Done)
            {
                // stopped from inside its own step: its finally blocks run now that the step is over
                if (m_DisposePending) Finish();
                return;
            }
            if (!moved)
            {
                if (m_Outer is { Count: > 0 })
                {
                    m_Top = m_Outer.Pop();
                    continue;
                }
                Stop();
                return;
            }
            switch (e.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    m_Wait = Wait.ScaledTime;
                    m_Deadline = runtime.Clock.TimePrecise + w.seconds;
                    return;
                case WaitForSecondsRealtime w:
                    m_Wait = Wait.RealTime;
                    m_Deadline = runtime.Clock.RealtimePrecise + w.seconds;
                    return;
                case CustomYieldInstruction c:
                    m_Wait = Wait.Custom;
                    m_WaitFor = c;
                    return;
                case AsyncOperation op:
                    m_Wait = Wait.Operation;
                    m_WaitFor = op;
                    return;
                case Routine r:
                    // one that has already ended is passed at once, as an ended nested routine is
                    if (r.m_Done) continue;
                    m_Wait = Wait.Routine;
                    m_WaitFor = r;
                    (r.m_Waiters ??= new List<Routine>()).Add(this);
                    return;
                case IEnumerator nested:
                    (m_Outer ??= new Stack<IEnumerator>()).Push(e);
                    m_Top = nested;
                    continue;
                default:
                    return;
            }
        }
    }

    /// <summary>Checks the wait and steps when it is over; a failing wait condition ends the routine like a failing step.</summary>
    internal void Tick(EngineRuntime runtime)
    {
        bool ready;
        try { ready = Ready(runtime.Clock); }
        catch (Exception ex)
        {
            ReportFailure(ex);
            Stop();
            return;
        }
        if (ready) Step(runtime);
    }

    private void ReportFailure(Exception ex)
    {
        if (m_Owner is not null) m_Owner.m_Runtime?.Lifecycle.Report(m_Owner, "routine", ex);
        else Log.Error($"{ex.GetType().Name} in a routine: {ex.Message}\n{ex.StackTrace}");
    }
}
