/// <summary>The skill screen's root: its picture and the member's skills as the list shows them.</summary>
public class MenuSkill : SingletonComponent<MenuSkill>
{
    public CanvasGroup? hideCanvas;
    public List<SkillLabel> skillLabelList = new();

    protected override void OnAwake() => SetActive(false);

    public void SetActive(bool flag) => MenuScreenParts.SetGroup(hideCanvas, flag);
}
