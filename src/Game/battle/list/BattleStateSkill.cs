using System.Collections;

/// <summary>A member chose the skill command: the list window opens on the member's battle skills and drives the state.</summary>
public class BattleStateSkill : BattleStateBase
{
    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        BattleSkillItemList_Controller.Open(BattleSkillItemList_Controller.TYPE_SKILL);
        IEnumeratorWait = false;
        yield break;
    }

    // the window's confirm button and Back key change the state
    public override void Update() { }
}
