using System.Collections;

public partial class BattleStateSkillAction
{
    private const string EFFECT_BUNDLE = "effect";
    private const string EFFECT_EDITOR_FOLDER = "Assets/AssetBundle/Effect/";
    private const string EFFECT_EXTENSION = ".prefab";
    private const string SE_BUNDLE = "sound";
    private const string SE_FOLDER = "Sound/SE/";
    private const string SE_EDITOR_FOLDER = "Assets/AssetBundle/Sound/SE/";
    private const string SE_EXTENSION = ".wav";

    /// <summary>
    /// Shows the phase's effect where the skill row says, always as cast by the user's side; whether it was
    /// shown. The weapon's hit effect stands in for its placeholder.
    /// </summary>
    private bool ShowEffect(int k, CharacterInfo user, Skill skill)
    {
        m_EffectLabel = skill.EffectFunc[k];
        int where = skill.EffectTarget[k];
        if (m_EffectLabel == EffectLabel.NONE || where == TARGET_NONE) return false;
        if (m_EffectLabel == EffectLabel.EFFECT_BATTLE_WEAPON) m_EffectLabel = MBattle.GetWeaponEquip(user)?.HitEffect ?? EffectLabel.NONE;
        var side = user.characterType;
        switch (where)
        {
            case TARGET_USER:
                MBattle.EffectView(m_EffectLabel, side, user);
                return true;
            case TARGET_EACH:
                foreach (var t in m_SkillTargetChara) MBattle.EffectView(m_EffectLabel, side, t);
                return true;
            case TARGET_CENTRE:
                // the area's side comes from its first target; with none there is no side to show it on
                if (m_SkillTargetChara.Count == 0) return false;
                MBattle.EffectView(m_EffectLabel, side, m_SkillTargetChara[0].characterType, m_CenterX, m_CenterY);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// How long the shown effect lives; nothing to wait for when the user's side has no picture of it (it was
    /// never made) or the effect stays.
    /// </summary>
    private float EffectTime()
    {
        var row = Excel.GetData(m_EffectLabel);
        if (row is null || m_User is null) return 0f;
        string path = m_User.characterType == eCharacterType.Player ? row.FilePath[0] : row.FilePath[1];
        return string.IsNullOrEmpty(path) ? 0f : row.MaxTime;
    }

    /// <summary>Loads the effects of phases 2 and 3 with their sounds while phase 1 plays.</summary>
    public IEnumerator EffectLoadSet()
    {
        m_EffectLoadSet = true;
        try
        {
            var skill = m_Skill;
            var user = m_User;
            if (skill is null || user is null) yield break;
            for (int k = PHASE_2; k <= PHASE_3; k++)
            {
                var label = skill.EffectFunc[k];
                if (label == EffectLabel.NONE) continue;
                var side = skill.EffectTarget[k] switch
                {
                    TARGET_USER => user.characterType,
                    TARGET_EACH or TARGET_CENTRE when m_SkillTargetChara.Count > 0 => m_SkillTargetChara[0].characterType,
                    _ => eCharacterType.Player,
                };
                yield return EffectLoadAsync(label, side);
            }
        }
        finally
        {
            // however the routine ends, the timeline must not wait on it for ever
            m_EffectLoadSet = false;
        }
    }

    /// <summary>One effect's picture for the side, and its sounds, into their pools.</summary>
    public IEnumerator EffectLoadAsync(EffectLabel label, eCharacterType charaType)
    {
        var row = Excel.GetData(label);
        if (row is null) yield break;
        string name = charaType == eCharacterType.Player ? row.FilePath[0] : row.FilePath[1];
        if (string.IsNullOrEmpty(name)) yield break;
        yield return GlobalParam.poolResourcesEffect.LoadAsync(EFFECT_EDITOR_FOLDER + name + EFFECT_EXTENSION, EFFECT_BUNDLE, name);
        foreach (var se in row.SE)
        {
            if (se == SELabel.NONE) continue;
            string clip = (Excel.GetData(se)?.FilePath ?? "").Replace(SE_FOLDER, "");
            if (clip.Length == 0) continue;
            yield return GlobalParam.poolResourcesSE.LoadAsync(SE_EDITOR_FOLDER + clip + SE_EXTENSION, SE_BUNDLE, clip);
        }
    }
}
