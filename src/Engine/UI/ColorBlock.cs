/*
 * Holds one tint per control state in plain mutable fields, and For picks the tint that matches a
 * given state.
 */
namespace Tavern.Engine;

/// <summary>The tint of each control state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    /// <summary>
    /// Built anew on each read, so changing a returned copy leaves later reads as they are.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.95f, 0.95f, 0.95f),
        pressedColor = new Color(0.8f, 0.8f, 0.8f),
        selectedColor = new Color(0.95f, 0.95f, 0.95f),
        disabledColor = new Color(0.8f, 0.8f, 0.8f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    /// <summary>
    /// Normal and any unlisted state give normalColor; colorMultiplier is not applied to the
    /// result.
    /// </summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
