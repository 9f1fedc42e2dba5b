namespace Tavern.Engine;

/// <summary>
/// Base of what lives in a scene and can be destroyed: scene objects and components.
/// A destroyed one stays a valid reference but reads as absent; test it with <see cref="EngineObjectExtensions.IsAlive"/>.
/// </summary>
public abstract class EngineObject
{
    internal bool m_Dead;
    internal bool m_Dying;
    internal bool m_DestroyQueued;

    public abstract string name { get; set; }
}
