/// <summary>
/// Draws every random decision from the pre-made table with a cyclic cursor. The cursor starts at a random
/// place and is saved with every slot, so a loaded slot repeats the same draws.
/// </summary>
public class RandomTableManager : SingletonComponent<RandomTableManager>
{
    public RandomTable? randomTable;
    public int nowParamPos;

    protected override void OnAwake()
    {
        Initialize(Device.Current.RandomRange(0, Length));
    }

    private int Length => randomTable?.ParamTable?.Length ?? 0;

    /// <summary>Sets the cursor, wrapped into the table.</summary>
    public void Initialize(int now_pos)
    {
        if (randomTable is null) Log.Error("randomTable is null");
        else if (randomTable.ParamTable is null) Log.Error("randomTable.ParamTable is null");
        else if (randomTable.ParamTable.Length == 0) Log.Error("randomTable.ParamTable.Length is 0");
        nowParamPos = now_pos;
        int length = Length;
        // a saved cursor may be anything: a negative one is wrapped too, so the next draw stays inside the table
        if (length != 0 && (now_pos >= length || now_pos < 0))
            nowParamPos = (int)(((long)now_pos % length + length) % length);
    }

    public int GetNowPos() => nowParamPos;

    public int GetTableLength()
    {
        if (randomTable is null)
        {
            Log.Error("randomTable is null");
            return 0;
        }
        if (randomTable.ParamTable is null)
        {
            Log.Error("randomTable.ParamTable is null");
            return 0;
        }
        return randomTable.ParamTable.Length;
    }

    /// <summary>One draw in min .. max - 1; max without a draw when min &gt;= max.</summary>
    public int GetRange(int min, int max)
    {
        int span = max - min;
        if (span <= 0) return max;
        var table = randomTable?.ParamTable;
        // no table to draw from: the lowest value, and the cursor stays
        if (table is null || table.Length == 0) return min;
        if ((uint)nowParamPos >= (uint)table.Length) nowParamPos = 0;
        int v = table[nowParamPos];
        nowParamPos++;
        if (nowParamPos >= table.Length) nowParamPos = 0;
        return min + v % span;
    }

    /// <summary>True with the given chance in percent; no draw for 0 or less and 100 or more.</summary>
    public bool CheckRandomPercent(int percent)
    {
        if (percent <= 0) return false;
        if (percent >= 100) return true;
        return GetRange(0, 100) < percent;
    }
}
