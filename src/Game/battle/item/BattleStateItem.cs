using System.Collections;

/// <summary>A member chose the item command: the list window opens on the usable items and drives the state.</summary>
public class BattleStateItem : BattleStateBase
{
    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        BattleSkillItemList_Controller.Open(BattleSkillItemList_Controller.TYPE_ITEM);
        IEnumeratorWait = false;
        yield break;
    }

    // the window's confirm button and Back key change the state
    public override void Update() { }
}
