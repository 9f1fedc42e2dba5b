/// <summary>The menu state of the top screen.</summary>
public sealed class MenuTopState : MenuStateBase
{
    public override MenuState State => MenuState.TOP;
}
