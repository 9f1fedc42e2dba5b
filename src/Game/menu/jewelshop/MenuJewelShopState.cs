/// <summary>The menu state of the jewel shop screen.</summary>
public sealed class MenuJewelShopState : MenuStateBase
{
    public override MenuState State => MenuState.SHOP;
}
