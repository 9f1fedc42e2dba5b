/// <summary>The free-then-oldest rule both popup pools share when they must show something.</summary>
public static class PopupPool
{
    /// <summary>
    /// The first live free one; else, when <paramref name="make"/> gives none, the oldest one on screen, taken off the
    /// shown list (<paramref name="reused"/> true); null when there is nothing at all.
    /// </summary>
    public static T? TakeFree<T>(List<T> hide, List<T> use, Func<T?>? make, out bool reused) where T : Component
    {
        reused = false;
        while (hide.Count > 0)
        {
            var free = hide[0];
            hide.RemoveAt(0);
            if (free.IsAlive()) return free;
        }
        var made = make?.Invoke();
        if (made.IsAlive()) return made;
        use.RemoveAll(p => !p.IsAlive());
        if (use.Count == 0) return null;
        var oldest = use[0];
        use.RemoveAt(0);
        reused = true;
        return oldest;
    }
}
