/// <summary>The panel of one newly learned skill: the member's face, the skill's icon and name.</summary>
public class BattleSkillGetManager : UIBaseSingleton<BattleSkillGetManager>
{
    public Image? faceImage;
    public Image? iconImage;
    public TextGraphic? skillNameText;

    public void SetParam(PlayerLabel player_label, SkillLabel skill_label)
    {
        // Without an active GameSystem, excel is null and so are both rows; the panel then logs
        // the error and goes on with blanks instead of throwing.
        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        var player = excel?.GetData(player_label);
        var skill = excel?.GetData(skill_label);
        if (player is null || skill is null) Log.Error($"[BattleSkillGetManager] no row for {player_label} / {skill_label}");
        // Each widget falls back on its own row alone: a missing player clears only the face,
        // while the skill's icon and name still show.
        if (faceImage.IsAlive()) faceImage.sprite = player is null ? null : GlobalParam.GetSystemAtlas01(player.BattleFaceName);
        if (iconImage.IsAlive()) iconImage.sprite = skill is null ? null : GlobalParam.GetSystemAtlas01(skill.IconName);
        if (skillNameText.IsAlive()) skillNameText.text = skill is null ? "" : GlobalText.GetSkillName(skill);
    }
}
