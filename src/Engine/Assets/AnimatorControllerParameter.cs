/*
 * Declares one controller parameter with a separate default for each kind of value; type is
 * initialised to Float because zero, the enum's own default, is not a defined member.
 */
namespace Tavern.Engine;

public sealed class AnimatorControllerParameter
{
    public string name { get; set; } = "";
    public AnimatorControllerParameterType type { get; set; } = AnimatorControllerParameterType.Float;
    public float defaultFloat { get; set; }
    public int defaultInt { get; set; }
    public bool defaultBool { get; set; }

    public AnimatorControllerParameter() { }

    public AnimatorControllerParameter(string name, AnimatorControllerParameterType type)
    {
        this.name = name;
        this.type = type;
    }
}
