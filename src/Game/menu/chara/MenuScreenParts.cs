/// <summary>What the party screens share: their sounds, and a panel group shown (opaque, taking input) or hidden.</summary>
public static class MenuScreenParts
{
    public static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }

    public static void SetGroup(CanvasGroup? group, bool flag)
    {
        if (!group.IsAlive()) return;
        group!.alpha = flag ? 1f : 0f;
        group.blocksRaycasts = flag;
        group.interactable = flag;
    }
}
