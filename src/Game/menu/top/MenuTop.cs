/// <summary>
/// The menu's top screen: the party's cards, the command panel of the selected member and the bottom bar. Its
/// group stays opaque and only takes or refuses taps; the panels show and hide by their own animations.
/// </summary>
public class MenuTop : SingletonComponent<MenuTop>
{
    public bool startFade = true;
    public CanvasGroup? hideCanvas;
    public Button? shopButton;
    public BadgeObject? badgeObject;

    public void SetActive(bool flag)
    {
        if (!hideCanvas.IsAlive()) return;
        hideCanvas!.alpha = 1f;
        hideCanvas.blocksRaycasts = flag;
    }

    public void SetActive(int flag) => SetActive(flag == 1);

    public bool IsInput => hideCanvas.IsAlive() && hideCanvas!.blocksRaycasts;

    public void StartAnimation()
    {
        if (MenuTop_BottomWindow.IsActive(false)) MenuTop_BottomWindow.I!.StartAnimation(true, null);
        if (MenuTop_CharacterCommand.IsActive(false)) MenuTop_CharacterCommand.I!.StartAnimation(true, null);
        if (MenuTop_CharacterCard.IsActive(false)) MenuTop_CharacterCard.I!.StartAnimation(true, null);
    }

    public void EndAnimation()
    {
        if (MenuTop_BottomWindow.IsActive(false)) MenuTop_BottomWindow.I!.EndAnimation(null);
        if (MenuTop_CharacterCommand.IsActive(false)) MenuTop_CharacterCommand.I!.EndAnimation(null);
        if (MenuTop_CharacterCard.IsActive(false)) MenuTop_CharacterCard.I!.EndAnimation(null);
    }

    /// <summary>Leaving the top for another screen: no more taps, and the panels close.</summary>
    public static void Leave()
    {
        if (!IsActive(false)) return;
        I!.SetActive(false);
        I.EndAnimation();
    }
}
