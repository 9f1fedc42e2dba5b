/// <summary>A target candidate of the battle AI: a skill (none for a normal attack), a cell, its weight and its first target.</summary>
public class AITargetInfo
{
    public SkillLabel label;
    public int[] Position = new int[2];
    public int Par;
    public CharacterInfo? pChara;

    /// <summary>A weight below 1 is kept as 1, so every candidate taken into a draw can be drawn.</summary>
    public AITargetInfo(SkillLabel label, int x, int y, int weight, CharacterInfo? chara)
    {
        this.label = label;
        Position[0] = x;
        Position[1] = y;
        Par = Math.Max(weight, 1);
        pChara = chara;
    }
}
