namespace Tavern.Engine;

public enum DirectorUpdateMode
{
    GameTime = 1,
    UnscaledGameTime = 2,
    /// <summary>Moved only by code setting the time and calling Evaluate.</summary>
    Manual = 3,
}
