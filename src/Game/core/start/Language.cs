/// <summary>The game's languages; index 0 of every built-in text pair is Japanese, 1 English.</summary>
public enum Language
{
    JP = 0,
    EN = 1,
    NONE = 2,
}
