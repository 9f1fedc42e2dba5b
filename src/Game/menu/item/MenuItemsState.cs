/// <summary>The menu state of the item screen.</summary>
public sealed class MenuItemsState : MenuStateBase
{
    public override MenuState State => MenuState.ITEM;
}
