/// <summary>
/// The one set of save stores of a run: the twelve slot stores, the slot-header store, the option store and the
/// language store. The root object names them; <see cref="MSaveLoad"/> works on these same objects.
/// </summary>
public sealed class SaveStores
{
    public readonly wSaveData[] main;
    public readonly wSaveData slotHeader;
    public readonly wSaveData option;
    public readonly wSaveData language;

    public SaveStores()
    {
        main = new wSaveData[MSaveLoad.SLOT_NUM];
        for (int i = 0; i < main.Length; i++) main[i] = new wSaveData(MSaveLoad.SlotStoreName(i));
        slotHeader = new wSaveData(MSaveLoad.HEADER_STORE);
        option = new wSaveData(MSaveLoad.OPTION_STORE);
        language = new wSaveData(MSaveLoad.LANGUAGE_STORE);
    }

    /// <summary>The stores an earlier version kept in files, in the order of the import: the slots, the headers, the options.</summary>
    public IReadOnlyList<wSaveData> Imported => [.. main, slotHeader, option];
}
