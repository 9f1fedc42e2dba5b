/// <summary>The menu state of the skill screen.</summary>
public sealed class MenuSkillState : MenuStateBase
{
    public override MenuState State => MenuState.SKILL;
}
