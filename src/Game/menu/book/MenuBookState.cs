/// <summary>The menu state of the encyclopedia screen.</summary>
public sealed class MenuBookState : MenuStateBase
{
    public override MenuState State => MenuState.BOOK;
}
