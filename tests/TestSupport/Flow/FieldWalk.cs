namespace Tavern.TestSupport;

/// <summary>How a flow walks the player on a field: the stick held, or taps on the ground.</summary>
public enum FieldWalk
{
    Stick,
    Tap,
}
