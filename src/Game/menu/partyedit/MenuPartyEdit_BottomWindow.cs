/// <summary>The party edit's bottom bar with the way back to the menu top.</summary>
public class MenuPartyEdit_BottomWindow : UIBaseSingleton<MenuPartyEdit_BottomWindow>
{
    public void OnCancel()
    {
        MenuScreenParts.PlaySE(SELabel.SE_SYSTEM_003);
        if (MenuPartyEdit.IsActive(false))
        {
            MenuPartyEdit.I!.SetActive(false);
            MenuPartyEdit.I.EndAnimation();
        }
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.TOP);
    }
}
