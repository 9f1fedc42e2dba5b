namespace Tavern.Content;

/// <summary>The build switches shipped inside the app (never in a bundle), as a release build sets them.</summary>
public static class SystemDefineAsset
{
    public static SystemDefineList Create() => Create(debugMode: false);

    /// <summary>The shipped list; a developer build turns "DEBUG_MODE" on.</summary>
    public static SystemDefineList Create(bool debugMode)
    {
        var list = new SystemDefineList { svnVersion = "1" };
        list.m_List.Add(new SystemDefineData(SystemDefine.ASSET_BUNDLE_DISABLE, false,
            "Take nothing from asset bundles", "scenes and assets by project path", "download and open bundles"));
        list.m_List.Add(new SystemDefineData(SystemDefine.ASSET_BUNDLE_STMODE, false,
            "Read bundles from the streaming folder", "streaming folder, no download", "content server and cache"));
        list.m_List.Add(new SystemDefineData(SystemDefine.ASSET_BUNDLE_URL, false,
            "Fetch content from the test server", "test server folder", "release or debug server folder"));
        list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode,
            "Developer aids", "debug texts, buttons and server", "release behaviour"));
        list.m_List.Add(new SystemDefineData(SystemDefine.MDEBUG_LOG_ON, false,
            "Debug log lines", "written", "silent"));
        list.m_List.Add(new SystemDefineData(SystemDefine.VORNA_LIB_DISABLE, false,
            "Keep jewels and consent inside the game", "no publisher libraries", "publisher libraries on the device"));
        list.m_List.Add(new SystemDefineData(SystemDefine.VORNA_VERSION, false,
            "Publisher's edition", "no review button", "review button shown"));
        return list;
    }

    /// <summary>Puts the list into a set of built-in assets under its fixed name.</summary>
    public static void Register(BuiltInResourceSet set, bool debugMode = false)
        => set.Register(SystemDefine.AssetName, () => Create(debugMode));
}
