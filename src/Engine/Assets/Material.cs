/*
 * Stores a material as a shader name plus dictionaries keyed by property name, which are what JSON
 * carries. The typed getters and setters work directly on those dictionaries, and the overloads
 * taking an id first turn it into a name. Getters return a default for a missing property without
 * adding it. Texture objects sit in a private dictionary beside the saved texture names, so a
 * material read from JSON has the names but no objects.
 */
using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A shader name plus named colour, float and texture properties.</summary>
public sealed class Material
{
    public const string MainColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, Texture> m_TextureObjects = new(StringComparer.Ordinal);

    public string name { get; set; } = "";
    public string shaderName { get; set; } = "";

    [JsonConverter(typeof(ColorMapJsonConverter))]
    public Dictionary<string, Color> colors { get; set; } = new(StringComparer.Ordinal);

    public Dictionary<string, float> floats { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Texture names by property.</summary>
    public Dictionary<string, string> textures { get; set; } = new(StringComparer.Ordinal);

    [JsonConverter(typeof(Vector2MapJsonConverter))]
    public Dictionary<string, Vector2> textureOffsets { get; set; } = new(StringComparer.Ordinal);

    /// <summary>Draw order; -1 takes the shader's own.</summary>
    public int renderQueue { get; set; } = -1;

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
        renderQueue = source.renderQueue;
        // Copies references only: both materials share the texture objects, though each has its
        // own dictionary.
        foreach (var (k, v) in source.m_TextureObjects) m_TextureObjects[k] = v;
    }

    /// <summary>The shader by its name; the error shader when it is not registered.</summary>
    [JsonIgnore]
    public Shader shader
    {
        // Looks the name up on every read. Since the setter keeps only the name, assigning an
        // unregistered shader reads back as the error shader, not the assigned object.
        get => Shader.Find(shaderName);
        set => shaderName = value.name;
    }

    /// <summary>
    /// A view of the "_Color" entry in colors, which is already saved there, so it is kept out of
    /// JSON.
    /// </summary>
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

    /// <summary>
    /// True when any of the four saved dictionaries has the name; the shader is not asked. A
    /// property can therefore read as white or 0 while this returns false.
    /// </summary>
    public bool HasProperty(string property)
        => colors.ContainsKey(property) || floats.ContainsKey(property) || textures.ContainsKey(property) || textureOffsets.ContainsKey(property);

    /// <summary>White when the property was never set.</summary>
    public Color GetColor(string property) => colors.TryGetValue(property, out var c) ? c : Color.white;
    public void SetColor(string property, Color value) => colors[property] = value;

    /// <summary>
    /// An unset float reads as 0, just like a stored 0.
    /// </summary>
    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;
    public void SetFloat(string property, float value) => floats[property] = value;

    public string? GetTexture(string property) => textures.TryGetValue(property, out var t) ? t : null;
    /// <summary>
    /// Null removes the entry, so HasProperty no longer finds a texture under that name; an empty
    /// name is stored like any other.
    /// </summary>
    public void SetTexture(string property, string? textureName)
    {
        if (textureName is null) textures.Remove(property);
        else textures[property] = textureName;
    }

    /// <summary>Assigns a texture object; its name is what the material keeps and saves.</summary>
    public void SetTexture(string property, Texture? texture)
    {
        // The argument is a string, so this calls the overload above rather than itself. A null
        // texture yields a null name, which removes the saved name too.
        SetTexture(property, texture?.name);
        if (texture is null) m_TextureObjects.Remove(property);
        else m_TextureObjects[property] = texture;
    }

    /// <summary>The texture object assigned by <see cref="SetTexture(string, Texture?)"/>, or null.</summary>
    public Texture? GetTextureObject(string property) => m_TextureObjects.TryGetValue(property, out var t) ? t : null;

    public Vector2 GetTextureOffset(string property) => textureOffsets.TryGetValue(property, out var o) ? o : Vector2.zero;
    public void SetTextureOffset(string property, Vector2 offset) => textureOffsets[property] = offset;

    /// <summary>
    /// Values set by id and by name share one entry, because the id is resolved to its name before
    /// the dictionary is touched.
    /// </summary>
    public Color GetColor(int propertyId) => GetColor(PropertyName(propertyId));
    public void SetColor(int propertyId, Color value) => SetColor(PropertyName(propertyId), value);
    public float GetFloat(int propertyId) => GetFloat(PropertyName(propertyId));
    public void SetFloat(int propertyId, float value) => SetFloat(PropertyName(propertyId), value);
    public bool HasProperty(int propertyId) => HasProperty(PropertyName(propertyId));

    /// <summary>
    /// An id without a known name becomes "#" and its digits, so 42 gives "#42" and a later get
    /// with the same id finds what was set. The invariant culture keeps that key the same under
    /// every locale.
    /// </summary>
    private static string PropertyName(int id) => Shader.PropertyName(id) ?? "#" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override string ToString() => name;
}
