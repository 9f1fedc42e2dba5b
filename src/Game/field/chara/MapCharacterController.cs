/// <summary>A field character that scripts place and move.</summary>
public class MapCharacterController : Behaviour
{
    public virtual bool IsMoveing() => false;
}
