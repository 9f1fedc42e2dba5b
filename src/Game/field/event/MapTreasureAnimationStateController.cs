/// <summary>On a chest's animator: leaving the opening state sets the bool the item-get popup waits for.</summary>
public class MapTreasureAnimationStateController : StateMachineBehaviour
{
    public string ExitStateName = "";
    public string SetBoolParametersName = "";

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.IsName(ExitStateName)) animator.SetBool(SetBoolParametersName, true);
    }
}
