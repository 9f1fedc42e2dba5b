public static partial class MSaveLoad
{
    // Stores of this class's own for a run without the root object (they are views of the same preferences entries).
    private static readonly GameWide<OwnStores> s_Own = new(() => new OwnStores());

    private sealed class OwnStores
    {
        public readonly wSaveData[] all = CreateStores();
        public readonly wSaveData language = new(LANGUAGE_STORE);
    }

    /// <summary>Once per installation: the earlier version's save files into the fourteen stores, with the shipped settings.</summary>
    public static void ImportEarlierFiles(IReadOnlyList<wSaveData> stores)
        => wSaveData.ImportEarlierFiles(stores, SaveImportSettings.Load());

    private static wSaveData SlotStore(int slot)
    {
        var main = GameSystem.IsActive(false) ? GameSystem.I!.saveData_Main : null;
        return main is not null && slot < main.Length ? main[slot] : s_Own.Value.all[slot];
    }

    private static wSaveData HeaderStore()
        => (GameSystem.IsActive(false) ? GameSystem.I!.saveData_SlotHeader : null) ?? s_Own.Value.all[SLOT_NUM];

    private static wSaveData OptionStore()
        => (GameSystem.IsActive(false) ? GameSystem.I!.saveData_Option : null) ?? s_Own.Value.all[SLOT_NUM + 1];

    private static wSaveData LanguageStore()
        => (GameSystem.IsActive(false) ? GameSystem.I!.saveData_Language : null) ?? s_Own.Value.language;
}
