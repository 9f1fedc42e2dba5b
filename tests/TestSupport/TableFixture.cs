using Tavern.ContentBuild.Tables;

namespace Tavern.TestSupport;

/// <summary>
/// Every master-data table at full size, in memory: default rows with their labels set and
/// arrays at full length. A test changes only the rows that show what it is about, then hands
/// the tables to a controller or to the validator.
/// </summary>
public sealed class TableFixture
{
    private readonly Dictionary<string, object[]> m_Rows = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object?> m_Replaced = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> m_Assets = new(StringComparer.Ordinal);

    /// <summary>The row of a table by its label; change its fields to set up a case.</summary>
    public TRow Row<TRow>(Enum label) where TRow : class
    {
        var shape = TableShape.OfRow(typeof(TRow));
        return (TRow)RowsOf(shape)[Convert.ToInt32(label)];
    }

    /// <summary>Changes one row and returns the fixture, for short set-ups.</summary>
    public TableFixture Set<TRow>(Enum label, Action<TRow> change) where TRow : class
    {
        change(Row<TRow>(label));
        return this;
    }

    /// <summary>Puts another row list in place of a table (rows out of order, too few rows ...).</summary>
    public TableFixture SetRows(string table, params object[] rows)
    {
        m_Rows[table] = rows;
        m_Assets.Remove(table);
        return this;
    }

    /// <summary>The bundle has no asset for the table.</summary>
    public TableFixture Without(string table) => Replace(table, null);

    /// <summary>The bundle's asset of the table is this object instead (of another type, say).</summary>
    public TableFixture Replace(string table, object? asset)
    {
        m_Replaced[table] = asset;
        return this;
    }

    /// <summary>The asset by its bundle name ("Item_DB"), as the bundle "exceldb" would give it.</summary>
    public object? Asset(string assetName)
    {
        if (!assetName.EndsWith("_DB", StringComparison.Ordinal)) return null;
        string table = assetName[..^3];
        if (m_Replaced.TryGetValue(table, out var replaced)) return replaced;
        var shape = TableShape.All.FirstOrDefault(s => s.Name == table);
        if (shape is null) return null;
        var rows = RowsOf(shape);
        if (!m_Assets.TryGetValue(table, out var asset))
        {
            asset = shape.CreateDataObject(rows);
            m_Assets[table] = asset;
        }
        return asset;
    }

    /// <summary>A table service that reads this fixture; not loaded yet.</summary>
    public ExcelDBController NewController(Func<float>? realtime = null) => new()
    {
        tableSource = Asset,
        bundleDisabled = () => false,
        realtimeSinceStartup = realtime ?? (() => 0f),
    };

    /// <summary>A table service with every table of this fixture loaded.</summary>
    public ExcelDBController LoadedController()
    {
        var excel = NewController();
        var routine = excel.LoadExcelData(null);
        while (routine.MoveNext()) { }
        return excel;
    }

    /// <summary>The tables as the validator takes them (tables without an asset are left out).</summary>
    public IReadOnlyList<CompiledTable> Tables() => TableShape.All
        .Select(s => (shape: s, asset: Asset(s.AssetName)))
        .Where(t => t.asset is not null)
        .Select(t => new CompiledTable(t.shape, t.asset!))
        .ToArray();

    private object[] RowsOf(TableShape shape)
    {
        if (!m_Rows.TryGetValue(shape.Name, out var rows))
        {
            // the asset holds the very rows the fixture hands out, so a change shows in both
            var asset = DefaultTables.NewAsset(shape);
            rows = shape.GetRows(asset)!.ToArray()!;
            m_Rows[shape.Name] = rows;
            m_Assets[shape.Name] = asset;
        }
        return rows;
    }
}
