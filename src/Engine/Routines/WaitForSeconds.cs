namespace Tavern.Engine;

/// <summary>Waits for scaled game time: it stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds
{
    public readonly float seconds;

    public WaitForSeconds(float seconds) => this.seconds = seconds;
}
