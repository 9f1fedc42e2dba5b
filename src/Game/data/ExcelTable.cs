/// <summary>
/// One master-data table as the service, the bundles and the content build know it: its name, its
/// data asset's type and name, the controller field that holds it, and its stored form.
/// </summary>
public sealed class ExcelTable
{
    public delegate ref T? FieldRef<T>(ExcelDBController controller) where T : class;

    private readonly Action<ExcelDBController> m_Load;
    private readonly Func<ExcelDBController, object?> m_Loaded;

    private ExcelTable(string name, Type dataObjectType, Action<ExcelDBController> load, Func<ExcelDBController, object?> loaded)
    {
        Name = name;
        DataObjectType = dataObjectType;
        m_Load = load;
        m_Loaded = loaded;
        Stored = ExcelTableCodec.Find(name);
    }

    public static ExcelTable Of<T>(string name, FieldRef<T> field) where T : class
        => new(name, typeof(T), c => c.LoadTable(ref field(c), name), c => field(c));

    /// <summary>The table's name ("Item").</summary>
    public string Name { get; }

    /// <summary>The data asset's name in the bundle "exceldb" ("Item_DB").</summary>
    public string AssetName => Name + "_DB";

    /// <summary>The data asset's type (<c>Item_DataObject</c>).</summary>
    public Type DataObjectType { get; }

    /// <summary>The stored form and the shape check; none only while the generated readers lag behind the list.</summary>
    public ExcelTableCodec.Entry? Stored { get; }

    /// <summary>Loads the table into the controller unless it is loaded (its <c>LoadX()</c>).</summary>
    public void Load(ExcelDBController controller) => m_Load(controller);

    /// <summary>The controller's loaded asset of this table, or none.</summary>
    public object? LoadedIn(ExcelDBController controller) => m_Loaded(controller);

    public override string ToString() => Name;
}
