/*
 * Names the kinds of parameter; saved JSON holds these names, so renaming breaks it.
 */
using System.Text.Json.Serialization;

namespace Tavern.Engine;

[JsonConverter(typeof(JsonStringEnumConverter<AnimatorControllerParameterType>))]
public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    Trigger = 9,
}
