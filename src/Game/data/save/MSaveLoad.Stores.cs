public static partial class MSaveLoad
{
    private static readonly GameWide<SaveStores> s_Stores = new(() => new SaveStores());

    /// <summary>The run's save stores, the same objects whether or not the root object is up.</summary>
    public static SaveStores Stores => s_Stores.Value;

    /// <summary>Once per installation: the earlier version's save files into the fourteen stores, with the shipped settings.</summary>
    public static void ImportEarlierFiles() => wSaveData.ImportEarlierFiles(Stores.Imported, SaveImportSettings.Load());

    private static wSaveData SlotStore(int slot) => Stores.main[slot];

    private static wSaveData HeaderStore() => Stores.slotHeader;

    private static wSaveData OptionStore() => Stores.option;

    private static wSaveData LanguageStore() => Stores.language;
}
