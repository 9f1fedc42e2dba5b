using System.Text.Json.Serialization;

namespace Tavern.Engine;

/// <summary>A list of shaders (and how many variants of each) to prepare ahead of their first use.</summary>
public sealed class ShaderVariantCollection
{
    public string name { get; set; } = "";
    public List<string> shaders { get; set; } = new();
    public int variantCount { get; set; }

    public ShaderVariantCollection() { }

    public ShaderVariantCollection(string name, params string[] shaders)
    {
        this.name = name;
        this.shaders = shaders.ToList();
        variantCount = shaders.Length;
    }

    [JsonIgnore]
    public bool isWarmedUp { get; private set; }

    [JsonIgnore]
    public int warmUpCount { get; private set; }

    [JsonIgnore]
    public int shaderCount => shaders.Count;

    /// <summary>Prepares every listed shader; a name that is not registered logs a warning and is skipped.</summary>
    public void WarmUp()
    {
        foreach (var n in shaders)
        {
            var s = Shader.Find(n);
            if (!s.isErrorShader) s.warmUpCount++;
        }
        isWarmedUp = true;
        warmUpCount++;
    }
}
