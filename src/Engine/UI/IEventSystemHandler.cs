namespace Tavern.Engine;

/// <summary>Marks a component that receives input events; the event system finds it on the hit object or its nearest ancestor.</summary>
public interface IEventSystemHandler { }
