/*
 * Appends each state entry and exit to one list in call order, as "enter" or "exit" plus the state
 * name, so a test can compare whole sequences.
 */
namespace Tavern.Engine.Tests.Animation;

public sealed class StateRecorder : StateMachineBehaviour
{
    public readonly List<string> calls = new();
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => calls.Add("enter " + stateInfo.name);
    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => calls.Add("exit " + stateInfo.name);
}
