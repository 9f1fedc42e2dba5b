/*
 * Waits while the system root reports loading, then tests the flag once and sets or resets the
 * trigger accordingly. A flag that changes afterwards is not noticed.
 */
using System.Collections;

/// <summary>Sets or resets an animation trigger from a flag test, once loading has finished.</summary>
public class AnimationTriggerSetToEventFlag : Behaviour
{
    public Animator? animator;
    public string triggerName = "";
    public FlagLabel flagLabel;
    public ComparisonOperationLabel conparisonLabel;
    public int value;

    protected override IEnumerator? StartEnumerator() => SetTrigger();

    private IEnumerator SetTrigger()
    {
        while (IsLoading()) yield return null;
        if (!animator.IsAlive()) yield break;
        if (MFunc.IfFlagParam(flagLabel, conparisonLabel, value)) animator.SetTrigger(triggerName);
        else animator.ResetTrigger(triggerName);
    }

    private static bool IsLoading()
    {
        var root = Objects.FindObjectOfType<ICommonSystemRoot>();
        // A missing or destroyed root counts as not loading, so the wait ends at once.
        return root is EngineObject alive && alive.IsAlive() && root.isLoad;
    }
}
