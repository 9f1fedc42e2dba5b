/// <summary>The top screen's bottom bar: the ways to the other screens and the back button to the field.</summary>
public class MenuTop_BottomWindow : UIBaseSingleton<MenuTop_BottomWindow>
{
    public void OnItem() => Go(MenuState.ITEM);

    public void OnOrder() => Go(MenuState.PARTY_EDIT);

    public void OnSaveLoad()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        OpenSaveLoad(eMenuSaveLoadType.SaveLoad);
    }

    public void OnBook() => Go(MenuState.BOOK);

    /// <summary>The jewel shop first tells its notice; the tap that closes it asks for the slot the shop saves to.</summary>
    public void OnShop()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        if (!MenuTop_ShopDialog.IsActive(false))
        {
            OpenShopSlots();
            return;
        }
        if (MenuTop.IsActive(false)) MenuTop.I!.SetActive(false);
        var dialog = MenuTop_ShopDialog.I!;
        dialog.Initialize(OpenShopSlots);
    }

    public void OnSystem()
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        MenuTop.Leave();
        GlobalParam.menuSystemMenuType = eMenuSystemMenuType.Top;
        ChangeState(MenuState.SYSTEM);
    }

    /// <summary>Back (the button and the key): the field plays the sound and closes the menu.</summary>
    public void OnCancel()
    {
        GlobalParam.escapeCallback = null;
        if (MenuTop.IsActive(false) && MenuTop.I!.hideCanvas.IsAlive()) MenuTop.I.hideCanvas!.blocksRaycasts = false;
        var player = GlobalParam.objectSet.mapPlayerController;
        if (player.IsAlive()) player!.MenuEnd(SELabel.SE_SYSTEM_003, false, false);
        else if (MenuManager.IsActive(false)) MenuManager.I!.OnTapClose();
    }

    private static void OpenShopSlots()
    {
        OpenSaveLoad(eMenuSaveLoadType.ShopSaveSlotSelect);
    }

    private static void OpenSaveLoad(eMenuSaveLoadType type)
    {
        MenuTop.Leave();
        GlobalParam.menuSaveLoadStartFade = false;
        GlobalParam.menuSaveLoadType = type;
        ChangeState(MenuState.SAVE_LOAD);
    }

    private static void Go(MenuState state)
    {
        PlaySE(SELabel.SE_SYSTEM_004);
        MenuTop.Leave();
        ChangeState(state);
    }

    public static void ChangeState(MenuState state)
    {
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(state);
    }

    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
