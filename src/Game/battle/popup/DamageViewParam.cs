/// <summary>A damage or message popup waiting to be shown over a battler.</summary>
public class DamageViewParam
{
    public string message;
    public DamageColorType colorType;
    public string animationName;
    public bool useCritical;
    public float waitTime;

    public DamageViewParam(string message, DamageColorType colorType, string animationName, bool useCritical, float waitTime)
        => Set(message, colorType, animationName, useCritical, waitTime);

    /// <summary>Fills the record again, for a pool that queues it once more.</summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(message), nameof(animationName))]
    public void Set(string message, DamageColorType colorType, string animationName, bool useCritical, float waitTime)
    {
        this.message = message;
        this.colorType = colorType;
        this.animationName = animationName;
        this.useCritical = useCritical;
        this.waitTime = waitTime;
    }
}
