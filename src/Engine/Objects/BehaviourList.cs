/*
 * Calls one hook on each listed behaviour per pass, from an array sorted by m_Seq. Two bits on the
 * behaviour drive it: m_Listed says it wants the call, m_Present that it still holds a slot in
 * m_Items or m_Pending. Add and Remove may come during a pass because the array stays untouched
 * until the outermost Run ends and Settle brings it up to date.
 */
namespace Tavern.Engine;

/// <summary>
/// The behaviours that receive one per-frame hook, in creation order. Removal only clears a bit (compacted after
/// the pass) and additions during a pass wait until it ends, so a pass never allocates and never skips.
/// </summary>
internal sealed class BehaviourList
{
    private readonly byte m_Bit;
    private readonly HookMask m_Hook;
    private readonly string m_HookName;
    private Behaviour[] m_Items = new Behaviour[64];
    private int m_Count;
    private bool m_Dirty;
    private int m_Running;
    private readonly List<Behaviour> m_Pending = new();

    public BehaviourList(HookMask hook, string hookName)
    {
        m_Hook = hook;
        // m_Listed and m_Present are bytes, so the hook's value has to fit in one.
        m_Bit = (byte)hook;
        m_HookName = hookName;
    }

    public HookMask Hook => m_Hook;

    /// <summary>
    /// Counts slots: removed behaviours stay included until Settle, and pending ones are left out.
    /// </summary>
    public int Count => m_Count;

    public void Add(Behaviour b)
    {
        if ((b.m_Listed & m_Bit) != 0) return;
        b.m_Listed |= m_Bit;
        // Removed and added again before Settle, it still has its slot; a second one would call it
        // twice per pass.
        if ((b.m_Present & m_Bit) != 0) return;
        b.m_Present |= m_Bit;
        if (m_Running > 0) m_Pending.Add(b);
        else Insert(b);
    }

    public void Remove(Behaviour b)
    {
        if ((b.m_Listed & m_Bit) == 0) return;
        b.m_Listed &= (byte)~m_Bit;
        m_Dirty = true;
    }

    public void Run(Lifecycle lifecycle)
    {
        switch (m_Hook)
        {
            case HookMask.Update: Run<UpdateCall>(lifecycle); break;
            case HookMask.LateUpdate: Run<LateUpdateCall>(lifecycle); break;
            default: Run<FixedUpdateCall>(lifecycle); break;
        }
    }

    // A struct per hook lets the JIT make one tight loop per hook without a delegate call.
    private interface IHookCall { void Call(Behaviour b); }
    private struct UpdateCall : IHookCall { public readonly void Call(Behaviour b) => b.CallUpdate(); }
    private struct LateUpdateCall : IHookCall { public readonly void Call(Behaviour b) => b.CallLateUpdate(); }
    private struct FixedUpdateCall : IHookCall { public readonly void Call(Behaviour b) => b.CallFixedUpdate(); }

    private void Run<TCall>(Lifecycle lifecycle) where TCall : struct, IHookCall
    {
        m_Running++;
        try
        {
            var call = default(TCall);
            var items = m_Items;
            int n = m_Count;
            byte bit = m_Bit;
            for (int i = 0; i < n; i++)
            {
                var b = items[i];
                // Tested at call time, so a behaviour removed earlier in this pass is skipped.
                if ((b.m_Listed & bit) == 0) continue;
                try { call.Call(b); }
                catch (Exception ex) { lifecycle.Report(b, m_HookName, ex); }
            }
        }
        finally
        {
            m_Running--;
        }
        // A nested pass must not settle, since compaction would shift items under the outer loop's
        // index.
        if (m_Running == 0) Settle();
    }

    private void Settle()
    {
        if (m_Dirty)
        {
            int w = 0;
            for (int r = 0; r < m_Count; r++)
            {
                var b = m_Items[r];
                if ((b.m_Listed & m_Bit) != 0) m_Items[w++] = b;
                else b.m_Present &= (byte)~m_Bit;
            }
            // Drops the stale tail references so removed behaviours can be collected.
            Array.Clear(m_Items, w, m_Count - w);
            m_Count = w;
            m_Dirty = false;
        }
        if (m_Pending.Count == 0) return;
        foreach (var b in m_Pending)
        {
            // One removed while still pending gets no slot; clearing its present bit lets a later
            // Add work.
            if ((b.m_Listed & m_Bit) != 0) Insert(b);
            else b.m_Present &= (byte)~m_Bit;
        }
        m_Pending.Clear();
    }

    private void Insert(Behaviour b)
    {
        if (m_Count == m_Items.Length) Array.Resize(ref m_Items, m_Items.Length * 2);
        int index = m_Count;
        // The highest m_Seq is simply appended; otherwise a binary search finds the place.
        // Inserting 5 into 1, 4, 9 ends with lo = 2, and 9 moves up.
        if (m_Count > 0 && m_Items[m_Count - 1].m_Seq > b.m_Seq)
        {
            int lo = 0, hi = m_Count;
            while (lo < hi)
            {
                int mid = (lo + hi) >> 1;
                if (m_Items[mid].m_Seq < b.m_Seq) lo = mid + 1; else hi = mid;
            }
            index = lo;
            Array.Copy(m_Items, index, m_Items, index + 1, m_Count - index);
        }
        m_Items[index] = b;
        m_Count++;
    }
}
