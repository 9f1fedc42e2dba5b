/// <summary>
/// The party edit screen: the three places as cards that can be dragged onto one another, the selected place's
/// commands (take out, change, row) and the bottom bar; over them the list of joined characters and the notice.
/// </summary>
public class MenuPartyEdit : SingletonComponent<MenuPartyEdit>
{
    public CanvasGroup? hideCanvas;
    public CanvasGroup? activeListCanvas;

    protected override void OnAwake()
    {
        if (!hideCanvas.IsAlive()) return;
        hideCanvas!.alpha = 0f;
        hideCanvas.blocksRaycasts = false;
    }

    /// <summary>Showing makes the group opaque; hiding only takes its input, the panels leave by their animations.</summary>
    public void SetActive(bool flag)
    {
        if (!hideCanvas.IsAlive()) return;
        if (flag) hideCanvas!.alpha = 1f;
        hideCanvas!.blocksRaycasts = flag;
    }

    public void SetListActive(bool flag) => MenuScreenParts.SetGroup(activeListCanvas, flag);

    public void StartAnimation()
    {
        if (MenuPartyEdit_BottomWindow.IsActive(false)) MenuPartyEdit_BottomWindow.I!.StartAnimation(true, null);
        if (MenuPartyEdit_CharacterCommand.IsActive(false)) MenuPartyEdit_CharacterCommand.I!.StartAnimation(true, null);
        if (MenuPartyEdit_CharacterCard.IsActive(false)) MenuPartyEdit_CharacterCard.I!.StartAnimation(true, null);
    }

    public void EndAnimation()
    {
        if (MenuPartyEdit_BottomWindow.IsActive(false)) MenuPartyEdit_BottomWindow.I!.EndAnimation(null);
        if (MenuPartyEdit_CharacterCommand.IsActive(false)) MenuPartyEdit_CharacterCommand.I!.EndAnimation(null);
        if (MenuPartyEdit_CharacterCard.IsActive(false)) MenuPartyEdit_CharacterCard.I!.EndAnimation(null);
    }
}
