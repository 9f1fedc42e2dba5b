namespace Tavern.Engine;

/// <summary>The live value of one animator parameter.</summary>
internal sealed class AnimatorParameterSlot
{
    public AnimatorParameterSlot(AnimatorControllerParameter p)
    {
        type = p.type;
        floatValue = p.defaultFloat;
        intValue = p.defaultInt;
        boolValue = p.defaultBool;
    }

    public AnimatorControllerParameterType type { get; }
    public float floatValue;
    public int intValue;
    /// <summary>Bools and triggers.</summary>
    public bool boolValue;
}
