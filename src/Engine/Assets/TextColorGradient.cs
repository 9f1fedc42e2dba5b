/*
 * Holds one colour for each corner of a label; every corner starts white, and ColorJsonConverter
 * handles all four when the preset goes through JSON.
 */
using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A four-corner colour preset for rich labels.</summary>
public sealed class TextColorGradient
{
    public string name { get; set; } = "";

    [JsonConverter(typeof(ColorJsonConverter))] public Color topLeft { get; set; } = Color.white;
    [JsonConverter(typeof(ColorJsonConverter))] public Color topRight { get; set; } = Color.white;
    [JsonConverter(typeof(ColorJsonConverter))] public Color bottomLeft { get; set; } = Color.white;
    [JsonConverter(typeof(ColorJsonConverter))] public Color bottomRight { get; set; } = Color.white;

    public TextColorGradient() { }

    /// <summary>
    /// Makes a vertical blend: both top corners take one colour and both bottom corners the other.
    /// </summary>
    public TextColorGradient(string name, Color top, Color bottom)
    {
        this.name = name;
        topLeft = topRight = top;
        bottomLeft = bottomRight = bottom;
    }
}
