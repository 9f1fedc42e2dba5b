/// <summary>The menu state of the item screen: it shows the screen and lets the list open itself on its next step.</summary>
public sealed class MenuItemsState : MenuStateBase
{
    public override MenuState State => MenuState.ITEM;

    protected override bool OpenScreen()
    {
        if (!MenuItems.IsActive(true) || !MenuItemList_Controller.IsActive(true)) return false;
        MenuItems.I!.SetActive(true);
        MenuItemList_Controller.I!.init = true;
        return true;
    }
}
