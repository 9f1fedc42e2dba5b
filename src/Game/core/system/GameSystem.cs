/// <summary>
/// The root object of the common scene. Holds the master-data table service that every reader reaches as
/// <c>GameSystem.I.excel</c>; the loading sequence completes this class.
/// </summary>
public class GameSystem : SingletonComponent<GameSystem>
{
    public ExcelDBController excel = new();
}
