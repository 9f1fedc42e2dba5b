namespace Tavern.Content;

/// <summary>The menu's screens about the party: party edit, status and skills, and the status screen's bust-ups.</summary>
public static class PartyMenuTemplates
{
    public static readonly string[] Names = { StatusTemplate.TemplateName, SkillTemplate.TemplateName, PartyEditTemplate.TemplateName };

    public static SceneSet AddTo(SceneSet set) => PartyEditTemplate.AddTo(SkillTemplate.AddTo(StatusBustupTemplates.AddTo(StatusTemplate.AddTo(set))));
}
