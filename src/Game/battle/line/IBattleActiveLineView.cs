/// <summary>
/// How the timing line's icons look on screen: sprite, the frame, target and acting marks, the tint and the
/// place. The line panel's widgets stand behind it; the icons' drawing order is their objects' sibling order.
/// </summary>
public interface IBattleActiveLineView
{
    /// <summary>The face sprite, by its name in the system atlas.</summary>
    void SetIconSprite(BattleActiveLineInfo info, string iconName);

    /// <summary>Shows or hides the frame, the target mark and the acting mark.</summary>
    void SetImages(BattleActiveLineInfo info, bool frame, bool cursor, bool active);

    void SetIconColor(BattleActiveLineInfo info, Color color);

    /// <summary>x along the line, y off the bar.</summary>
    void SetPosition(BattleActiveLineInfo info, Vector2 position);

    /// <summary>The icon is taken off the line for good.</summary>
    void Remove(BattleActiveLineInfo info);
}
