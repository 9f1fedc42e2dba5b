/// <summary>
/// Lending from a fixed pool of scene widgets. When every widget is lent the longest-lent one is taken back and
/// lent again, with one log line, so a scene with too few widgets shows one wrong instead of stopping the battle.
/// </summary>
public static class BattleWidgetPool
{
    /// <summary>Moves a widget from <paramref name="free"/> (or the oldest of <paramref name="used"/>) to the end of <paramref name="used"/>.</summary>
    public static T? Take<T>(List<T> free, List<T> used, int size, string logTag, string what, string where) where T : class
    {
        T item;
        if (free.Count > 0)
        {
            item = free[0];
            free.RemoveAt(0);
        }
        else if (used.Count > 0)
        {
            item = used[0];
            used.RemoveAt(0);
            Log.Warning(logTag + "every " + what + " of " + size + " is in use; the oldest one is moved to " + where);
        }
        else
        {
            Log.Error(logTag + "the scene gave no " + what + "; " + where + " gets none");
            return null;
        }
        used.Add(item);
        return item;
    }
}
