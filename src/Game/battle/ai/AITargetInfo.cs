/// <summary>A target candidate of the battle AI with its weight.</summary>
public class AITargetInfo
{
    public SkillLabel label;
    public int[] Position = Array.Empty<int>();
    public int Par;
    public CharacterInfo? pChara;
}
