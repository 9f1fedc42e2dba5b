namespace Tavern.Engine;

public enum RenderMode
{
    /// <summary>Drawn over everything, in canvas units scaled to the screen.</summary>
    ScreenSpaceOverlay = 0,
    /// <summary>Drawn by a camera; hit tests use the same screen mapping as an overlay.</summary>
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
