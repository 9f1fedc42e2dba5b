using System.Collections;

/// <summary>The battle screen fades in; the battle starts once no fade runs.</summary>
public class BattleStateFadeout : BattleStateBase
{
    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
        IEnumeratorWait = false;
        yield break;
    }

    public override void Update()
    {
        if (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) return;
        Manager.ChangeState(BattleState.START);
    }
}
