/*
 * Lists the rolloff choices an audio source stores; its output level ignores them.
 */
namespace Tavern.Engine;

public enum AudioRolloffMode
{
    Logarithmic = 0,
    Linear = 1,
    Custom = 2,
}
