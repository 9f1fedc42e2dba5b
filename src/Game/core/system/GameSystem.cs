/// <summary>
/// The root object of the common scene. Holds the master-data table service that every reader reaches as
/// <c>GameSystem.I.excel</c> and the save stores; the loading sequence completes this class.
/// </summary>
public class GameSystem : SingletonComponent<GameSystem>
{
    public ExcelDBController excel = new();

    // the slot stores 0 .. 11, the slot-header store and the option store, made by the loading sequence
    public wSaveData[]? saveData_Main;
    public wSaveData? saveData_SlotHeader;
    public wSaveData? saveData_Option;
    public wSaveData? saveData_Language;

    /// <summary>Queues the world-map destination's pre-load template for the next scene change; nothing for a row without one.</summary>
    public static void LoadPreLoadTemplate(WorldMapLabel label)
    {
        if (!IsActive(false)) return;
        var path = I!.excel.GetData(label)?.PreLoadPath ?? "";
        if (path.Length > 0 && SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SetPreLoadPath(path);
    }
}
