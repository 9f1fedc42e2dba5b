namespace Tavern.Content;

/// <summary>
/// The pictures a template sets itself, with the word each shows, so a reader that cannot see them (the console)
/// reads the figure beside a coin as gold. The system atlas gives its own sprites their words.
/// </summary>
public static class IconSprites
{
    public static Sprite Gold(float size) => new(GlobalDefine.MONY_ICON, size, size) { caption = "Gold" };

    public static Sprite Jewels(float size) => new(GlobalDefine.JUWEL_ICON, size, size) { caption = "Jewels" };

    /// <summary>The mark beside a dish's experience.</summary>
    public static Sprite Exp(float size) => new("icon_exp", size, size) { caption = "EXP" };

    /// <summary>The check on the chosen one of a row's choices.</summary>
    public static Sprite Chosen(float size) => new("mark_check", size, size) { caption = "chosen" };

    /// <summary>A party place's frame: with nobody in it, all the card shows.</summary>
    public static Sprite EmptyPlace(Vector2 size) => new("card_frame", size.x, size.y) { caption = "Empty place" };
}
