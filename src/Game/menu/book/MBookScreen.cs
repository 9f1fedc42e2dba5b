/// <summary>What the book screen and its lists share: the sounds, the header bar's look, and the way back to the panel.</summary>
public static class MBookScreen
{
    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    /// <summary>The header bar of the book and its lists: backdrop, money and tools, no calendar, clock or place.</summary>
    public static void Header(SystemStringLabel title, GlobalDefine.CallbackDefault? home)
    {
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(title, home, true, true, false, false, false, true);
    }

    public static void CancelToField()
    {
        if (MenuManager.IsActive(false)) MenuManager.I!.CancelToField();
    }

    /// <summary>A list left: the book's header bar, the trophy badge counted again, the panel and its back handler.</summary>
    public static void ReturnToBook()
    {
        Header(SystemStringLabel.TOP_WINDOW_TITLE_BOOK, CancelToField);
        if (!MenuBookMenu.IsActive(false)) return;
        var menu = MenuBookMenu.I!;
        menu.UpdateParam(MenuBookState.TROPHY_BUTTON, MTrophy.GetPresentNum());
        menu.SetActive(true);
        GlobalParam.escapeCallback = menu.OnCancel;
    }
}
