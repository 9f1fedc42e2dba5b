/*
 * Holds a routine until the condition returns true; a condition that throws ends the routine.
 */
namespace Tavern.Engine;

public sealed class WaitUntil : CustomYieldInstruction
{
    private readonly Func<bool> m_Condition;

    public WaitUntil(Func<bool> condition) => m_Condition = condition;

    public override bool keepWaiting => !m_Condition();
}
