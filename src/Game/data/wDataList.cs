/*
 * Wraps a List so that rows can be reached by number or by enum label. Both indexers end in the
 * int one, which alone holds the range rules. The backing list may be null: reading then sees no
 * rows, and Add creates the list.
 */
using System.Collections;

/// <summary>A list of rows read by position or by label; reads clamp to the ends, writes outside are ignored.</summary>
public class wDataList<T, SIndex> : IEnumerable<T>
    where T : class
    where SIndex : struct, Enum
{
    public List<T>? list;

    public wDataList() => list = new List<T>();

    /// <summary>
    /// Keeps the caller's list itself, so changes on either side show on both; the array
    /// constructor copies.
    /// </summary>
    public wDataList(List<T> list) => this.list = list;

    public wDataList(T[] array) => list = new List<T>(array);

    public T? this[int idx]
    {
        get
        {
            if (list is null || list.Count == 0) return null;
            if (idx < 0) return list[0];
            // With 3 rows, index 7 gives row 2 and index -1 gives row 0.
            if (idx >= list.Count) return list[^1];
            return list[idx];
        }
        set
        {
            if (list is null || idx < 0 || idx >= list.Count) return;
            list[idx] = value!;
        }
    }

    public T? this[SIndex label]
    {
        get => this[Convert.ToInt32(label)];
        set => this[Convert.ToInt32(label)] = value;
    }

    public List<T>? List => list;

    public int Count => list?.Count ?? 0;

    public int Length => Count;

    public void Add(T o) => (list ??= new List<T>()).Add(o);

    public IEnumerator<T> GetEnumerator() => (list ?? new List<T>()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
