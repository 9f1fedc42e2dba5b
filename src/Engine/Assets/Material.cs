using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A shader name plus named colour, float and texture properties.</summary>
public sealed class Material
{
    public const string MainColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    public string name { get; set; } = "";
    public string shaderName { get; set; } = "";

    [JsonConverter(typeof(ColorMapJsonConverter))]
    public Dictionary<string, Color> colors { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> floats { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Texture names by property.</summary>
    public Dictionary<string, string> textures { get; set; } = new(StringComparer.Ordinal);

    [JsonConverter(typeof(Vector2MapJsonConverter))]
    public Dictionary<string, Vector2> textureOffsets { get; set; } = new(StringComparer.Ordinal);

    public Material() { }

    public Material(string name, string shaderName)
    {
        this.name = name;
        this.shaderName = shaderName;
    }

    /// <summary>A separate copy: changing it leaves the source alone.</summary>
    public Material(Material source)
    {
        name = source.name;
        shaderName = source.shaderName;
        colors = new(source.colors, StringComparer.Ordinal);
        floats = new(source.floats, StringComparer.Ordinal);
        textures = new(source.textures, StringComparer.Ordinal);
        textureOffsets = new(source.textureOffsets, StringComparer.Ordinal);
    }

    [JsonIgnore]
    public Color color
    {
        get => GetColor(MainColorProperty);
        set => SetColor(MainColorProperty, value);
    }

    [JsonIgnore]
    public Vector2 mainTextureOffset
    {
        get => GetTextureOffset(MainTextureProperty);
        set => SetTextureOffset(MainTextureProperty, value);
    }

    public bool HasProperty(string property)
        => colors.ContainsKey(property) || floats.ContainsKey(property) || textures.ContainsKey(property) || textureOffsets.ContainsKey(property);

    /// <summary>White when the property was never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.white;
    public void SetColor(string property, Color value) => colors[property] = value;

    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;
    public void SetFloat(string property, float value) => floats[property] = value;

    public string? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
    public void SetTexture(string property, string? textureName)
    {
        if (textureName is null) textures.Remove(property);
        else textures[property] = textureName;
    }

    public Vector2 GetTextureOffset(string property) => textureOffsets.TryGetValue(property, out var o) ? o : Vector2.zero;
    public void SetTextureOffset(string property, Vector2 offset) => textureOffsets[property] = offset;

    public override string ToString() => name;
}
