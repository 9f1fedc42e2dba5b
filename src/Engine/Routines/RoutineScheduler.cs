using System.Collections;

namespace Tavern.Engine;

/// <summary>Steps every running routine once per frame, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly EngineRuntime m_Runtime;
    private readonly List<Routine> m_Running = new();

    public RoutineScheduler(EngineRuntime runtime) => m_Runtime = runtime;

    public int Count => m_Running.Count;

    public Routine Start(Behaviour owner, IEnumerator? body)
    {
        if (body is null)
        {
            Log.Error($"StartRoutine was given no routine", owner);
            return new Routine(owner, null);
        }
        if (!owner.IsAlive() || owner.m_Dying || !owner.sceneObject.m_ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: {owner} is inactive or destroyed", owner);
            return new Routine(owner, null);
        }
        var routine = new Routine(owner, body);
        (owner.m_Routines ??= new List<Routine>()).Add(routine);
        m_Running.Add(routine);
        routine.Step(m_Runtime);
        return routine;
    }

    /// <summary>One step for each routine whose wait is over; a routine already stepped this frame waits for the next.</summary>
    public void Run()
    {
        int frame = m_Runtime.Clock.FrameCount;
        var list = m_Running;
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var r = list[i];
            if (r.isDone || r.m_LastStepFrame == frame) continue;
            r.Tick(m_Runtime);
        }
        // Routines stopped anywhere since the last pass leave the list here, without allocating.
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].isDone) continue;
            list.RemoveAll(static r => r.isDone);
            break;
        }
    }
}
