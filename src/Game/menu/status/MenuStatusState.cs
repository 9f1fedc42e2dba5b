/*
 * Opens the status screen as a coroutine and hides it on close. Initialize holds IEnumeratorWait
 * true while it shows page 1, fills it for the selected member and waits out a running fade; only
 * then does Back lead to the screen's OnCancel. Without the screen it calls OpenStandIn and ends.
 */
using System.Collections;

/// <summary>The menu state of the status screen: page 1 for the selected member each time it opens.</summary>
public sealed class MenuStatusState : MenuStateBase
{
    public override MenuState State => MenuState.STATUS;

    public override IEnumerator Initialize()
    {
        IEnumeratorWait = true;
        if (!MenuStatus.IsActive(true))
        {
            OpenStandIn();
            IEnumeratorWait = false;
            yield break;
        }
        var screen = MenuStatus.I!;
        screen.SetActive(true);
        screen.ShowPage(false);
        screen.UpdateCharaParam();
        if (TopWindow_Controller.IsActive(false))
            TopWindow_Controller.I!.StartAnimation(SystemStringLabel.TOP_WINDOW_TITLE_STATUS, MenuManager.I!.CancelToField, true, true, false, false, false, true);
        while (SceneChangeManager.IsActive(false) && SceneChangeManager.I!.isFade) yield return null;
        // Tested again because frames may have passed during the fade.
        if (MenuStatus.IsActive(false)) GlobalParam.escapeCallback = MenuStatus.I!.OnCancel;
        IEnumeratorWait = false;
    }

    protected override void CloseScreen()
    {
        if (MenuStatus.IsActive(false)) MenuStatus.I!.SetActive(false);
    }
}
