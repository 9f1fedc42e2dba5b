namespace Tavern.Engine;

/// <summary>The device's language, as far as the game cares.</summary>
public enum SystemLanguage
{
    Unknown,
    Japanese,
    English,
    Other,
}
