using System.Collections;

/// <summary>The menu state of the skill screen: the list view opens on the next frame for the selected member.</summary>
public sealed class MenuSkillState : MenuStateBase
{
    public override MenuState State => MenuState.SKILL;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuSkill.IsActive(true) || !MenuSkillList_Controller.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        MenuSkill.I!.SetActive(true);
        MenuSkillList_Controller.I!.init = true;
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuSkillCharaSelect.IsActive(false)) MenuSkillCharaSelect.I!.SetActive(false);
        if (MenuSkillList_Controller.IsActive(false)) MenuSkillList_Controller.I!.SetView(false);
        if (MenuSkill.IsActive(false)) MenuSkill.I!.SetActive(false);
    }
}
