namespace Tavern.Engine;

public enum AudioVoiceState
{
    Stopped = 0,
    /// <summary>Scheduled with a delay and not sounding yet; counts as playing.</summary>
    Waiting = 1,
    Playing = 2,
    Paused = 3,
}
