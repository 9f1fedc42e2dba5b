namespace Tavern.Engine;

/// <summary>
/// The pointer's lock mode as the game asked for it. The host has no pointer of its own to hold, so the mode is only
/// kept (and read back); the pointer's position and axes come from the host's input either way.
/// </summary>
public static class Cursor
{
    private static readonly GameWide<CursorLockMode> s_LockState = new(() => CursorLockMode.None);

    public static CursorLockMode lockState
    {
        get => s_LockState.Value;
        set => s_LockState.Value = value;
    }
}
