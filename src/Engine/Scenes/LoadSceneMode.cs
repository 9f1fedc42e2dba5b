namespace Tavern.Engine;

public enum LoadSceneMode
{
    /// <summary>Unload every loaded scene, then load this one and make it active.</summary>
    Single,
    /// <summary>Load alongside the loaded scenes.</summary>
    Additive,
}
