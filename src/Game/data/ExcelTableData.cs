using System.Runtime.CompilerServices;

/// <summary>
/// The container shared by every table but one: rows stand at the position of their label value,
/// so the look-up by number is a plain index that checks nothing.
/// </summary>
public abstract class ExcelTableData<TRow, TLabel>
    where TRow : class, IExcelRow
    where TLabel : struct, Enum
{
    public TRow[] ListArray = Array.Empty<TRow>();

    /// <summary>The data asset's name, used in the messages ("Item_DB").</summary>
    protected abstract string AssetName { get; }

    public TRow? GetData(TLabel id)
    {
        if (ListArray.Length == 0)
        {
            Log.Error(AssetName + " Length is 0");
            return null;
        }
        int index = Unsafe.As<TLabel, int>(ref id);
        if ((uint)index >= (uint)ListArray.Length)
        {
            // Callers pass only their own table's labels; an outside one is a fault, not a crash.
            Log.Error(AssetName + "[" + index + "] is out of range");
            return null;
        }
        return ListArray[index];
    }

    public TRow? GetData(string label_name, bool log_error)
    {
        if (ListArray.Length == 0)
            Log.Error(AssetName + " Length is 0");
        foreach (var row in ListArray)
        {
            if (row.LabelName == label_name)
                return row;
        }
        if (log_error)
            Log.Error(AssetName + "[" + label_name + "] is Unknown");
        return null;
    }
}
