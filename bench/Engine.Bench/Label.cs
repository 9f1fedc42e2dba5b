namespace Tavern.Engine.Bench;

/// <summary>A user-interface element with no per-frame hook, as most of a screen is.</summary>
public sealed class Label : Behaviour
{
    public string text = "";
}
