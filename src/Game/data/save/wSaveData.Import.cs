public partial class wSaveData
{
    public const string DataInitKey = "DataInit";

    /// <summary>
    /// Once per installation, while "DataInit" is 0: each store's earlier-version file becomes its
    /// preferences entry, then "DataInit" becomes 1 and the store is flushed; only after that flush are the
    /// imported files deleted, so dying at any point loses nothing. A file that gives no store text is kept
    /// and skipped. A store without a file gets the empty store, unless it already holds something.
    /// </summary>
    public static void ImportEarlierFiles(IReadOnlyList<wSaveData> stores, SaveImportSettings settings)
    {
        var prefs = Prefs.Current;
        if (prefs.GetInt(DataInitKey, 0) != 0) return;

        var imported = new List<string>();
        foreach (var store in stores)
        {
            var path = store.EarlierFilePath;
            var text = store.m_SavedataBase.ReadEarlierFile(path, settings.AesIV, settings.AesKey, out var fromFile);
            if (text is null) continue;
            if (fromFile) imported.Add(path);
            if (HoldsNothing(text) && !HoldsNothing(prefs.GetString(store.m_FileName, "")))
            {
                Log.Info($"[wSaveData] {store.m_FileName} already holds a save; an empty earlier store does not replace it");
                continue;
            }
            store.Save(text);
        }
        prefs.SetInt(DataInitKey, 1);
        if (!prefs.Save())
        {
            Log.Error("[wSaveData] the imported saves could not be stored; the earlier files are kept");
            return;
        }
        var files = Files.Current;
        foreach (var path in imported)
            if (!files.Delete(path)) Log.Warning($"[wSaveData] {path} was imported but could not be deleted");
    }

    // An absent entry, the empty text or a store without records; an unreadable entry is kept for the player.
    private static bool HoldsNothing(string entry)
        => entry.Length == 0 || SaveDataBase.ParseStoreText(entry, out _) is { Count: 0 };
}
