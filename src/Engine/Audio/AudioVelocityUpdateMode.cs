/*
 * Lists the choices for AudioSource.velocityUpdateMode, which leaves playback unchanged.
 */
namespace Tavern.Engine;

public enum AudioVelocityUpdateMode
{
    Auto = 0,
    Fixed = 1,
    Dynamic = 2,
}
