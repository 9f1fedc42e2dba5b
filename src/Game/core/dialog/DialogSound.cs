/// <summary>The sounds of the shared dialogs: a yes or confirm plays row 12, a no or cancel row 11.</summary>
public static class DialogSound
{
    public const int Yes = 12;
    public const int No = 11;

    public static void Play(int se)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE(se, 0f, 1f);
    }
}
