/// <summary>The menu state of the status screen.</summary>
public sealed class MenuStatusState : MenuStateBase
{
    public override MenuState State => MenuState.STATUS;
}
