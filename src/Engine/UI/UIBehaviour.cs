namespace Tavern.Engine;

/// <summary>Base of the interface components: a behaviour that can say whether it is live.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>Enabled on an active object.</summary>
    public virtual bool IsActive() => isActiveAndEnabled;
}
