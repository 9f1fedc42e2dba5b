/// <summary>The menu state of the system screen.</summary>
public sealed class MenuSystemState : MenuStateBase
{
    public override MenuState State => MenuState.SYSTEM;
}
