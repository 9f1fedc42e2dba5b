namespace Tavern.Engine;

/// <summary>A component told, each frame a camera is about to draw its object's renderer, which camera (<see cref="Camera.current"/>).</summary>
public interface IWillRenderObject
{
    void OnWillRenderObject();
}
