/// <summary>Base of the field's event points; the global state keeps those around the player.</summary>
public class MapEventBase : Behaviour
{
}
