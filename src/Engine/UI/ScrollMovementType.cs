namespace Tavern.Engine;

public enum ScrollMovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted = 0,
    /// <summary>The content stops at its edges.</summary>
    Clamped = 2,
}
