/// <summary>The root object of the common scene: it owns the master-data table service.</summary>
public class GameSystem : SingletonComponent<GameSystem>
{
    public ExcelDBController excel = new();
}
