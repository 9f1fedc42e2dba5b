/*
 * Runs Work.Ticker as an engine routine, counting into the caller's array.
 */
namespace Tavern.Engine.Bench;

public sealed class RoutineOwner : Behaviour
{
    public void Begin(int[] counter, int index) => StartRoutine(Work.Ticker(counter, index));
}
