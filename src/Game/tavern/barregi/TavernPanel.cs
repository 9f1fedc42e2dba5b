using System.Collections;

/// <summary>What the tavern's screens share: a panel group shown or hidden, and the question before the tavern opens.</summary>
public static class TavernPanel
{
    /// <summary>
    /// Shown means opaque and taking input; hidden means transparent and letting every touch through, its buttons
    /// (under <paramref name="body"/>) put away so that nothing counts them as waiting under a cover.
    /// </summary>
    public static void SetView(CanvasGroup? group, bool flag, SceneObject? body = null)
    {
        if (body.IsAlive()) body.SetActive(flag);
        if (!group.IsAlive()) return;
        group.alpha = flag ? 1f : 0f;
        group.blocksRaycasts = flag;
        group.interactable = flag;
    }

    public static bool GetView(CanvasGroup? group) => group.IsAlive() && group.blocksRaycasts;

    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    /// <summary>Asks whether to open the tavern, worded by whether the register holds a dish; false when there is no dialog to ask with.</summary>
    public static bool AskBarOpen()
    {
        if (!FrontDialog.IsActive(true))
        {
            Log.Error("[TavernPanel] no dialog to ask about opening the tavern");
            return false;
        }
        FrontDialog.I!.Init(MBarRegi.HasDish() ? SystemStringLabel.BAR_CLOSE_DIALOG_1 : SystemStringLabel.BAR_CLOSE_DIALOG_2);
        return true;
    }

    /// <summary>Waits, a frame at a time, while the question is shown, then gives whether it was answered Yes.</summary>
    public static IEnumerator WaitBarOpen(Action<bool> answered)
    {
        var dialog = FrontDialog.I!;
        while (dialog.IsAlive() && dialog.isEnable()) yield return null;
        answered(dialog.IsAlive() && dialog.GetSelect() == eDialogSelect.Yes);
    }
}
