namespace Tavern.Engine;

/// <summary>A renderer for a model; the model itself is not kept.</summary>
public sealed class MeshRenderer : Renderer { }
