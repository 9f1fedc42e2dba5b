/// <summary>
/// The debug switches of the device-wide record. Only the debug scene changes them; a save of the record made for
/// anything else keeps the switches stored, so a new game's fresh zeros never wipe them.
/// </summary>
public static class MDebugFlags
{
    /// <summary>Every story note counts as done.</summary>
    public const int NOTE_OPEN = 17;

    /// <summary>Every trophy's next present can be taken, whatever its counter.</summary>
    public const int TROPHY_OPEN = 18;

    private static readonly GameWide<bool> s_Changed = new(() => false);

    /// <summary>A switch counts as on only at exactly 1.</summary>
    public static bool IsOn(int index) =>
        index >= 0 && index < GlobalParam.debugFlag.Length && GlobalParam.debugFlag[index] == 1;

    /// <summary>Sets a switch from the debug scene; the next save of the record stores the switches.</summary>
    public static void Set(int index, int value)
    {
        if (index < 0 || index >= GlobalParam.debugFlag.Length) return;
        GlobalParam.debugFlag[index] = value;
        s_Changed.Value = true;
    }

    /// <summary>Whether the debug scene changed a switch since the record was last written.</summary>
    public static bool Changed => s_Changed.Value;

    /// <summary>The switches a save of the record stores: the global state's once changed here (or when the stored ones are unusable), else the stored ones.</summary>
    public static int[] ToStore(int[]? stored)
    {
        if (s_Changed.Value || stored is not { Length: SaveSystem.DEBUG_FLAG_NUM })
        {
            s_Changed.Value = false;
            return GlobalParam.debugFlag;
        }
        return stored;
    }
}
