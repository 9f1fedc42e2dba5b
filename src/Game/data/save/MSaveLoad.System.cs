public static partial class MSaveLoad
{
    private const int SORT_ODER_OLD_NUM = 5;

    /// <summary>Writes the device-wide record with the list filters and the debug switches (the stored ones unless the debug scene changed them), and flushes.</summary>
    public static bool SystemSave()
    {
        var record = GlobalParam.saveSystem;
        record.debugFlag = MDebugFlags.ToStore(record.debugFlag);
        record.recipeCookingFilter = GlobalParam.recipeCookingFilter;
        record.cookingRegiFilter = GlobalParam.cookingRegiFilter;
        record.vozeEatFilter = GlobalParam.vozeEatFilter;
        record.cookingEatFilter = GlobalParam.cookingEatFilter;
        var store = OptionStore();
        store.SetClass(SYSTEM_KEY, record);
        store.Save();
        return Flush();
    }

    /// <summary>Reads the device-wide record into the global state, repairs a record of an older shape, and applies its volumes and the frame-rate view.</summary>
    public static void SystemLoad()
    {
        var store = OptionStore();
        store.Load();
        var record = store.GetClass(SYSTEM_KEY, new SaveSystem());
        GlobalParam.saveSystem = record;
        record.enable = true;

        // the record keeps an array of another length until the next save; the game works on 38 switches
        GlobalParam.debugFlag = record.debugFlag is { Length: SaveSystem.DEBUG_FLAG_NUM } ? record.debugFlag : new int[SaveSystem.DEBUG_FLAG_NUM];
        if (record.farmFlag is not { Length: SaveSystem.FARM_FLAG_NUM }) record.farmFlag = new bool[SaveSystem.FARM_FLAG_NUM];

        GlobalParam.recipeCookingFilter = record.recipeCookingFilter = Repaired(record.recipeCookingFilter);
        GlobalParam.cookingRegiFilter = record.cookingRegiFilter = Repaired(record.cookingRegiFilter);
        GlobalParam.vozeEatFilter = record.vozeEatFilter = Repaired(record.vozeEatFilter);
        GlobalParam.cookingEatFilter = record.cookingEatFilter = Repaired(record.cookingEatFilter);

        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.SetBGMVolume(record.BgmVal / 10f, true);
            SoundManager.I.SetSEVolume(record.SeVal / 10f, true);
        }
        if (GameSystem.IsActive(false)) GameSystem.I!.SetQualityLevel();
        FpsViewController.ApplyFlag();
    }

    // A filter saved before the sixth sort order existed gets six zeros; one the record lacks is a new one.
    private static SaveRecipeFilter Repaired(SaveRecipeFilter? filter)
    {
        if (filter is null) return new SaveRecipeFilter();
        if (filter.sortOder is { Length: SORT_ODER_OLD_NUM }) filter.sortOder = new int[SaveRecipeFilter.SORT_ODER_NUM];
        return filter;
    }

    /// <summary>
    /// The saved language, JP or EN. Without a choice the device's language is taken and stored (not
    /// flushed); an unreadable language store is left as it is.
    /// </summary>
    public static Language GetSaveLanguage()
    {
        var store = LanguageStore();
        store.Load();
        var record = store.GetClass(LANGUAGE_KEY, new LanguageSetting());
        if (record.language != Language.NONE) return record.language;

        record.language = Device.Current.SystemLanguage == SystemLanguage.Japanese ? Language.JP : Language.EN;
        if (store.IsUnreadable) return record.language;
        store.SetClass(LANGUAGE_KEY, record);
        store.Save();
        return record.language;
    }
}
