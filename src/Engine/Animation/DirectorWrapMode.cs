namespace Tavern.Engine;

public enum DirectorWrapMode
{
    /// <summary>At the end the timeline stays on its last frame and keeps counting as playing.</summary>
    Hold = 0,
    Loop = 1,
    /// <summary>At the end the timeline stops and goes back to 0.</summary>
    None = 2,
}
