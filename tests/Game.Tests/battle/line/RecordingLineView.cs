/*
 * Stands in for the line panel by storing what each icon was last told, so a missing key means
 * that the icon never got that call.
 */
namespace Tavern.Game.Tests.battle.line;

/// <summary>The line panel as the last thing each icon was told, for tests to read.</summary>
public sealed class RecordingLineView : IBattleActiveLineView
{
    /// <summary>
    /// Icons are keyed by reference, so two separate icons never share an entry, whatever equality
    /// their type defines.
    /// </summary>
    public Dictionary<BattleActiveLineInfo, string> Sprites { get; } = new(ReferenceEqualityComparer.Instance);

    public Dictionary<BattleActiveLineInfo, (bool Frame, bool Cursor, bool Active)> Images { get; } = new(ReferenceEqualityComparer.Instance);

    public Dictionary<BattleActiveLineInfo, Color> Colors { get; } = new(ReferenceEqualityComparer.Instance);

    public Dictionary<BattleActiveLineInfo, Vector2> Positions { get; } = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// A list rather than a set, so removing the same icon twice would leave two entries.
    /// </summary>
    public List<BattleActiveLineInfo> Removed { get; } = new();

    public void SetIconSprite(BattleActiveLineInfo info, string iconName) => Sprites[info] = iconName;

    public void SetImages(BattleActiveLineInfo info, bool frame, bool cursor, bool active) => Images[info] = (frame, cursor, active);

    public void SetIconColor(BattleActiveLineInfo info, Color color) => Colors[info] = color;

    public void SetPosition(BattleActiveLineInfo info, Vector2 position) => Positions[info] = position;

    public void Remove(BattleActiveLineInfo info) => Removed.Add(info);
}
