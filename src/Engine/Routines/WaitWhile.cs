/*
 * Holds a routine while the condition returns true, first checked on a frame after the yield.
 */
namespace Tavern.Engine;

public sealed class WaitWhile : CustomYieldInstruction
{
    private readonly Func<bool> m_Condition;

    public WaitWhile(Func<bool> condition) => m_Condition = condition;

    public override bool keepWaiting => m_Condition();
}
