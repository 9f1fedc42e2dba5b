/*
 * Decides whether advancing a timeline moves its playhead.
 */
namespace Tavern.Engine;

public enum PlayState
{
    /// <summary>
    /// Also the state before the first Play and after Stop.
    /// </summary>
    Paused = 0,
    Playing = 1,
}
