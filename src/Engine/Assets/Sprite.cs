using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A named picture of a given size; the art itself is not modelled.</summary>
public sealed class Sprite
{
    public string name { get; set; } = "";
    public float width { get; set; }
    public float height { get; set; }

    /// <summary>Normalised pivot, (0.5, 0.5) is the centre.</summary>
    [JsonConverter(typeof(Vector2JsonConverter))]
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The sheet or atlas the sprite was cut from; null for a standalone sprite.</summary>
    public string? sheetName { get; set; }

    /// <summary>What the picture shows, in a word (a coin: "Gold"), for a reader that cannot see it; null for none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? caption { get; set; }

    public Sprite() { }

    public Sprite(string name, float width, float height, string? sheetName = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.sheetName = sheetName;
    }

    [JsonIgnore]
    public Rect rect => new(0f, 0f, width, height);

    public override string ToString() => name;
}
