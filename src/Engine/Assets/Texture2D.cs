namespace Tavern.Engine;

/// <summary>A two-dimensional texture (the kind every picture of the game is).</summary>
public sealed class Texture2D : Texture
{
    public Texture2D() { }

    public Texture2D(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
    }
}
