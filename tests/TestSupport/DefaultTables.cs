using Tavern.ContentBuild.Tables;

namespace Tavern.TestSupport;

/// <summary>
/// Every table at full size with default rows, made once per process and kept in the tables' stored
/// form. The bytes never leave this class, so no test can change them; each fixture reads its own
/// fresh rows from them, many times faster than making the rows by reflection.
/// </summary>
public static class DefaultTables
{
    private static readonly Lazy<Dictionary<string, byte[]>> s_Stored = new(Store, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A new data asset of the table holding new default rows, shared with nothing else.</summary>
    public static object NewAsset(TableShape shape)
    {
        var codec = ExcelTables.Of(shape.Name)?.Stored?.Codec;
        // a table whose generated reader lags behind its rows is made the slow way
        if (codec is null || !s_Stored.Value.TryGetValue(shape.Name, out var stored)) return Made(shape);
        return codec.Read(stored) ?? throw new InvalidOperationException(shape.Name + ": the stored default rows read as nothing");
    }

    private static object Made(TableShape shape) => shape.CreateDataObject(shape.CreateDefaultRows());

    private static Dictionary<string, byte[]> Store()
    {
        var stored = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var shape in TableShape.All)
        {
            var codec = ExcelTables.Of(shape.Name)?.Stored?.Codec;
            if (codec is not null) stored[shape.Name] = codec.Write(Made(shape));
        }
        return stored;
    }
}
