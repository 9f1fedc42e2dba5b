/// <summary>Whether the common scene's root object is still loading the game (the field waits for it).</summary>
internal static class FieldBoot
{
    public static bool IsLoading()
        => GameSystem.IsActive(false) && GameSystem.I!.isLoad;
}
