using System.Collections.Concurrent;

namespace Tavern.Engine;

/// <summary>
/// A shader known by name. Content registers the shaders it ships; <see cref="Find"/> of any other name logs
/// a warning and gives the error shader, which draws nothing useful but never stops the game.
/// </summary>
public sealed class Shader
{
    public const string ErrorShaderName = "Hidden/Tavern/Error";
    public static readonly string[] BuiltInNames = { "UI/Default", "Sprites/Default", "Tavern/Unlit", "Tavern/Fade" };

    private static readonly ConcurrentDictionary<int, string> s_PropertyNames = new();

    private Shader(string name, bool isError)
    {
        this.name = name;
        isErrorShader = isError;
    }

    public string name { get; }
    public bool isErrorShader { get; }
    public bool isSupported => !isErrorShader;

    /// <summary>Render queue the shader asks for; materials may override it.</summary>
    public int renderQueue { get; set; } = 2000;

    /// <summary>How many times this shader has been prepared by a warm-up.</summary>
    public int warmUpCount { get; internal set; }

    private static Dictionary<string, Shader> Table
    {
        get
        {
            var t = DisplayState.Current.shaders;
            if (t.Count == 0)
                foreach (var n in BuiltInNames) t[n] = new Shader(n, false);
            return t;
        }
    }

    public static Shader Register(string shaderName)
    {
        if (string.IsNullOrEmpty(shaderName)) throw new ArgumentException("a shader needs a name", nameof(shaderName));
        var t = Table;
        if (!t.TryGetValue(shaderName, out var s)) t[shaderName] = s = new Shader(shaderName, false);
        return s;
    }

    public static bool Exists(string shaderName) => shaderName is not null && Table.ContainsKey(shaderName);

    public static Shader Find(string shaderName)
    {
        var t = Table;
        // content may name no shader at all; that is a missing shader, not a crash
        shaderName ??= "";
        if (t.TryGetValue(shaderName, out var s)) return s;
        if (DisplayState.Current.missingShaders.Add(shaderName))
            Log.Warning($"Shader \"{shaderName}\" not found; using the error shader");
        if (!t.TryGetValue(ErrorShaderName, out var err)) t[ErrorShaderName] = err = new Shader(ErrorShaderName, true);
        return err;
    }

    /// <summary>Prepares every registered shader, as a loading screen does before the first draw.</summary>
    public static void WarmupAllShaders()
    {
        foreach (var s in Table.Values) s.warmUpCount++;
        DisplayState.Current.shaderWarmupCount++;
    }

    /// <summary>A stable id for a property name, the same in every run.</summary>
    public static int PropertyToID(string propertyName)
    {
        int id = AnimatorHash.StringToHash(propertyName);
        s_PropertyNames.TryAdd(id, propertyName);
        return id;
    }

    /// <summary>The name behind an id made by <see cref="PropertyToID"/>, or null.</summary>
    public static string? PropertyName(int id) => s_PropertyNames.TryGetValue(id, out var n) ? n : null;

    public override string ToString() => name;
}
