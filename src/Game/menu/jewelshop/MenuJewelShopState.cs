/// <summary>The menu state of the jewel shop: it shows the shop and its menu.</summary>
public sealed class MenuJewelShopState : MenuStateBase
{
    public override MenuState State => MenuState.SHOP;

    protected override bool OpenScreen()
    {
        if (!MenuJewelShop.IsActive(true) || !MenuJewelShopMenu.IsActive(true)) return false;
        MenuJewelShop.I!.SetActive(true);
        MenuJewelShopMenu.I!.Initialize();
        return true;
    }
}
