namespace Tavern.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still while the time scale is 0.</summary>
    Normal = 0,
    /// <summary>Real frame time, whatever the time scale.</summary>
    UnscaledTime = 2,
}
