using System.Collections.Frozen;

/// <summary>
/// Token look-ups built once: a token is found by hashing, not by walking the names; where two members
/// share a name the lowest value wins, as a walk from the first member would find.
/// </summary>
public static class ScpTokens
{
    private static readonly FrozenDictionary<string, int> s_Func = Names<eScpFunc>(1, (int)eScpFunc.LIST_MAX);
    private static readonly FrozenDictionary<string, int> s_System = Names<eScpSystem>(0, (int)eScpSystem.MAX);
    private static readonly FrozenDictionary<string, int> s_Flag = Names<FlagLabel>(1, (int)FlagLabel.Num);

    /// <summary>The family of the token; <see cref="eScpFunc.none"/> when it names none.</summary>
    public static eScpFunc Func(string token) => s_Func.TryGetValue(token, out int v) ? (eScpFunc)v : eScpFunc.none;

    /// <summary>The keyword of the token; <see cref="eScpSystem.MAX"/> when it is none.</summary>
    public static eScpSystem System(string token) => s_System.TryGetValue(token, out int v) ? (eScpSystem)v : eScpSystem.MAX;

    /// <summary>The flag the token names; <see cref="FlagLabel.NONE"/> for "NONE", "Num" and any other word.</summary>
    public static FlagLabel Flag(string token) => s_Flag.TryGetValue(token, out int v) ? (FlagLabel)v : FlagLabel.NONE;

    public static bool IsFlag(string token) => s_Flag.ContainsKey(token);

    /// <summary>The member of <typeparamref name="T"/> named by the token, <c>NONE</c> (0) when none.</summary>
    public static T Label<T>(string token) where T : struct, Enum => LabelTable<T>.Value(token);

    public static bool IsLabel<T>(string token) where T : struct, Enum => LabelTable<T>.Has(token);

    private static FrozenDictionary<string, int> Names<T>(int from, int to) where T : struct, Enum
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int v = from; v < to; v++)
        {
            var name = Enum.GetName(typeof(T), v);
            if (name is not null) map.TryAdd(name, v);
        }
        return map.ToFrozenDictionary(StringComparer.Ordinal);
    }

    // one table per label enumeration, its rows 1 to Num - 1 (NONE and Num are not names of rows)
    private static class LabelTable<T> where T : struct, Enum
    {
        private static readonly FrozenDictionary<string, T> s_Map = Build();

        public static T Value(string token) => s_Map.TryGetValue(token, out var v) ? v : default;

        public static bool Has(string token) => s_Map.ContainsKey(token);

        private static FrozenDictionary<string, T> Build()
        {
            var map = new Dictionary<string, T>(StringComparer.Ordinal);
            foreach (T value in Enum.GetValues<T>())
            {
                long v = Convert.ToInt64(value);
                var name = value.ToString();
                if (v <= 0 || name == "Num") continue;
                map.TryAdd(name, value);
            }
            return map.ToFrozenDictionary(StringComparer.Ordinal);
        }
    }
}
