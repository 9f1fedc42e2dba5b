namespace Tavern.Engine;

/// <summary>
/// A game-wide value: one per running engine, made from its initial value on first use in that run and
/// gone with the run. Declare it as a static readonly field and expose it through the static members the
/// game's design gives; two runs in one process (tests side by side) never see each other's value. The values
/// live in the run's <see cref="RunContext"/> (see README.md beside this file).
/// <code>
/// private static readonly GameWide&lt;int&gt; s_Money = new(() => 0);
/// public static int money { get => s_Money.Value; set => s_Money.Value = value; }
/// </code>
/// </summary>
public sealed class GameWide<T>
{
    private readonly int m_Slot = RunValues.NewSlot();
    private readonly Func<T> m_Initial;

    public GameWide(Func<T> initial) => m_Initial = initial;

    /// <summary>The value of the run current on this thread (made from the initial value on first use).</summary>
    public ref T Value => ref RunValues.OfCurrent().Get(m_Slot, m_Initial).value;

    /// <summary>Whether the current run has made this value yet (false when no engine runs on this thread).</summary>
    public bool HasValue => EngineRuntime.Current?.Values.Has(m_Slot) ?? false;

    /// <summary>Puts the current run's value back to the initial value.</summary>
    public void Reset() => RunValues.OfCurrent().Get(m_Slot, m_Initial).value = m_Initial();
}

/// <summary>Holds the game-wide values of one run, by slot; disposes those that are disposable with the run.</summary>
public sealed class RunValues : IDisposable
{
    private static int s_NextSlot = -1;

    private object?[] m_Slots = new object?[64];

    private interface IBox
    {
        object? Boxed { get; }
    }

    internal sealed class Box<T> : IBox
    {
        public T value = default!;
        object? IBox.Boxed => value;
    }

    internal static int NewSlot() => Interlocked.Increment(ref s_NextSlot);

    internal static RunValues OfCurrent() => EngineRuntime.RequireCurrent().Values;

    internal bool Has(int slot) => slot < m_Slots.Length && m_Slots[slot] is not null;

    /// <summary>The value in a slot when it has one of that type; null otherwise (no factory, so nothing is allocated).</summary>
    internal T? Peek<T>(int slot) where T : class
        => slot < m_Slots.Length && m_Slots[slot] is Box<T> box ? box.value : null;

    internal Box<T> Get<T>(int slot, Func<T> initial)
    {
        if (slot >= m_Slots.Length) Array.Resize(ref m_Slots, Math.Max(slot + 1, m_Slots.Length * 2));
        if (m_Slots[slot] is Box<T> box) return box;
        box = new Box<T> { value = initial() };
        m_Slots[slot] = box;
        return box;
    }

    /// <summary>The values made so far, as roots for the asset sweep.</summary>
    internal void PushRoots(Stack<object> into)
    {
        foreach (var s in m_Slots)
            if (s is not null) into.Push(s);
    }

    public void Dispose()
    {
        var slots = m_Slots;
        m_Slots = new object?[slots.Length];
        foreach (var s in slots)
        {
            if (s is IBox { Boxed: IDisposable d })
            {
                try { d.Dispose(); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }
}
