namespace Tavern.Engine.Tests.Rendering;

/// <summary>Notes which cameras were about to draw its object.</summary>
public sealed class RenderSwitch : Behaviour, IWillRenderObject
{
    public readonly List<string> seenBy = new();
    public void OnWillRenderObject() => seenBy.Add(Camera.current?.name ?? "(none)");
}
