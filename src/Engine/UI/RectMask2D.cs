namespace Tavern.Engine;

/// <summary>A rectangular clip for its children, needing no graphic of its own.</summary>
public sealed class RectMask2D : Mask { }
