namespace Tavern.Engine;

/// <summary>One baked lightmap: its colour texture and, for directional maps, its direction texture.</summary>
public sealed class LightmapData
{
    public Texture2D? lightmapColor { get; set; }
    public Texture2D? lightmapDir { get; set; }
    public Texture2D? shadowMask { get; set; }
}
