namespace Tavern.Engine;

/// <summary>A plain text label.</summary>
public sealed class Text : TextGraphic { }
