using System.Collections;

/// <summary>A state of the battle: its set-up routine raises the wait flag while it works; no state does more on tear-down.</summary>
public abstract class BattleStateBase : IStateBase
{
    public bool IEnumeratorWait { get; set; }

    protected static BattleManager Manager => BattleManager.I!;

    public abstract IEnumerator Initialize();

    public abstract void Update();

    public virtual IEnumerator Destroy()
    {
        IEnumeratorWait = false;
        yield break;
    }
}
