/*
 * Lists the comparisons a condition can ask for; JSON carries the member's name, not its number.
 */
using System.Text.Json.Serialization;

namespace Tavern.Engine;

[JsonConverter(typeof(JsonStringEnumConverter<AnimatorConditionMode>))]
public enum AnimatorConditionMode
{
    /// <summary>Bool true, or trigger set.</summary>
    If = 1,
    IfNot = 2,
    Greater = 3,
    Less = 4,
    Equals = 6,
    NotEqual = 7,
}
