/*
 * Describes one test on an animator parameter as plain data: the parameter's name, the comparison
 * and the number to compare against.
 */
namespace Tavern.Engine;

public sealed class AnimatorCondition
{
    public string parameter { get; set; } = "";
    public AnimatorConditionMode mode { get; set; }
    public float threshold { get; set; }

    public AnimatorCondition() { }

    public AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        this.parameter = parameter;
        this.mode = mode;
        this.threshold = threshold;
    }
}
