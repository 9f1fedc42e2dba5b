namespace Tavern.Content;

/// <summary>
/// The app's own copies that the skill test scene reads by path in a debug build: the Effect, Skill and Equip
/// tables (from the source the host gives) and every effect of the bundle "effect" under "Effect/".
/// </summary>
public static class DebugTestResources
{
    /// <param name="tables">the table asset by its bundle name ("Skill_DB"), or none</param>
    public static void Register(BuiltInResourceSet set, Func<string, object?> tables)
    {
        foreach (var path in new[] { BattleSkillTest.EFFECT_RESOURCE, BattleSkillTest.SKILL_RESOURCE, BattleSkillTest.EQUIP_RESOURCE })
        {
            string asset = path[(path.LastIndexOf('/') + 1)..];
            set.Register(path, () => tables(asset));
        }
        foreach (var name in EffectTemplates.Names)
            set.Register(BattleSkillTest.EFFECT_FOLDER + name, () => EffectTemplates.Template(name));
    }
}
