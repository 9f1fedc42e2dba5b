/*
 * Sets up the book's command panel and sends each command on to the list controller behind it.
 * Initialize prepares header, canvas and panel, after which control comes back through the
 * handlers given to the panel. The three list commands hide the panel and start a list, which
 * later returns through MBookScreen.ReturnToBook and not through this state. Back on the panel
 * changes to the TOP menu state, while the header's home action leaves for the field.
 */
using System.Collections;

/// <summary>
/// The menu state of the book screen: the panel of the encyclopedia, the story notes and the trophies, the last with
/// a badge of the rewards waiting.
/// </summary>
public sealed class MenuBookState : MenuStateBase
{
    /// <summary>
    /// Also the panel index ReturnToBook uses to refresh the badge, so it must stay the position at
    /// which the trophy command is set.
    /// </summary>
    public const int TROPHY_BUTTON = 2;
    public const string TITLE_IMAGE_JP = "UI_img_com_popuplabel_dictionary_jp";
    public const string TITLE_IMAGE_EN = "UI_img_com_popuplabel_dictionary_en";

    public override MenuState State => MenuState.BOOK;

    public override IEnumerator Initialize()
    {
        // Raised while the screen is being built; both ways out, the early one included, have to
        // lower it again.
        IEnumeratorWait = true;
        if (!MenuBook.IsActive(true) || !MenuBookMenu.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        MBookScreen.Header(SystemStringLabel.TOP_WINDOW_TITLE_BOOK, MBookScreen.CancelToField);
        MenuBook.I!.SetActive(true);
        var menu = MenuBookMenu.I!;
        // This also makes the panel's OnCancel the back handler, which clears itself before
        // calling OnMenuChancel.
        menu.Initialize(GlobalParam.language == Language.JP ? TITLE_IMAGE_JP : TITLE_IMAGE_EN, OnMenuChancel);
        menu.SetParam(0, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_SECRET), "UI_img_com_command_encycllist", OnMenuBook);
        menu.SetParam(1, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_NOTE), "UI_img_com_command_encyclnote", OnMenuNote);
        menu.SetParam(TROPHY_BUTTON, GlobalText.GetText(SystemStringLabel.TOP_WINDOW_TITLE_BOOK_TROPHY), "UI_img_com_command_encycltrophy",
            MTrophy.GetPresentNum(), OnMenuTrophy);
        menu.StartAnimation(false, null);
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuBookMenu.IsActive(false)) MenuBookMenu.I!.SetActive(false);
        if (MenuBook.IsActive(false)) MenuBook.I!.SetActive(false);
    }

    public void OnMenuBook()
    {
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        // Only the panel goes; the book's canvas group stays shown under the list.
        HidePanel();
        if (MenuBookBookList_Controller.IsActive(false)) MenuBookBookList_Controller.I!.Initialize();
    }

    public void OnMenuNote()
    {
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        HidePanel();
        if (MenuBookNoteList_Controller.IsActive(false)) MenuBookNoteList_Controller.I!.Initialize();
    }

    public void OnMenuTrophy()
    {
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_004);
        HidePanel();
        if (MenuBookTrophyList_Controller.IsActive(false)) MenuBookTrophyList_Controller.I!.Initialize();
    }

    public void OnMenuChancel()
    {
        MBookScreen.PlaySE(SELabel.SE_SYSTEM_003);
        HidePanel();
        if (MenuManager.IsActive(false)) MenuManager.I!.ChangeState(MenuState.TOP);
    }

    private static void HidePanel()
    {
        if (MenuBookMenu.IsActive(false)) MenuBookMenu.I!.SetActive(false);
    }
}
