using System.Collections;
using System.Text.RegularExpressions;

/// <summary>
/// Keeps the app's content up to date and open. At start it makes the cache match the content list of
/// the build's content version (downloading, verifying and retrying), opens the initial bundles and
/// warms up the shaders; afterwards it opens and closes single bundles and hands them out by name.
/// </summary>
public partial class AssetBundleSystemManager : SingletonComponent<AssetBundleSystemManager>
{
    public delegate void LoadingCallback(int num, int max, string? str);
    public delegate void ProgressCallback(int _offset, int _length, float _progress);
    public delegate void EndCallback1(bool flag);
    public delegate void EndCallback2(AssetBundle? asset_bundle);

    public const string CacheFolder = "data";
    public const string OldTableKey = "OldAssetBundleInfo";
    public const string CustomVariantsPath = "Shader/ShaderVariants_Custom";
    public const string ProjectVariantsPath = "Shader/ShaderVariants_ProjectSetting";
    public const string UnknownRequestMessage = "存在しないアセットバンドルリクエストです";
    public const string ArgumentErrorMessage = "[AssetBundleSystemManager] Argument Error";
    public const string NotCachedMessage = "AssetBundleCache is not ";
    public const string LoadErrorMessage = "[AssetBundleSystemManager] LoadAssetBundle Error!!! ";
    public const float RetryWait = 0.5f;
    public const float StallTime = 30f;
    public const float MaxRetryWait = 30f;

    // The list is a few hundred short records; anything near this is not a list.
    public const long MaxListSize = 8L << 20;
    public static readonly TimeSpan ListTimeout = TimeSpan.FromSeconds(60);

    // Sizes are reported in 32 bits; a content set of 2 GiB or more cannot be counted and is refused.
    public const long MaxContentSize = 1L << 31;

    // Names reach file paths in streaming mode; only this form is taken.
    private static readonly Regex s_BundleName = new(@"^[a-z0-9_]+\z", RegexOptions.CultureInvariant);

    public bool downloadInited;
    public bool downloadStartWait = true;
    public LoadingCallback? m_DownloadCallback;
    public LoadingCallback? m_LoadingCallback;
    public string[] initLoadAssetBundle =
    {
        "shader", "atlas_image", "exceldb", "scp", "sound", "effect", "battle_image", "chara_bustup", "map",
        "field_image", "event_image", "templates", "commonsystem", "title", "battle", "ending", "map_00", "debug",
    };
    public List<AssetBundleData> m_LoadedAssetBundleList = new();
    public List<AssetBundleData> m_RemoveAssetBundleList = new();
    public AssetBundleInfo? m_AssetBundleInfo;
    public AssetBundleInfo? m_OldAssetBundleTable;
    public bool m_Loading = true;
    public int m_LoadedNum;
    public int m_LoadedMax;

    /// <summary>Failed attempts of the bundle downloading now; 0 once it is verified. Start-up says so on its progress line.</summary>
    public int m_DownloadRetries;

    // The three content-server folders: settings of the run (see ContentAddresses).
    public static string m_LoadInternetUrl_Quopal => ContentAddresses.OfCurrent.test;
    public static string m_LoadInternetUrl_Normal_Vorna_Debug => ContentAddresses.OfCurrent.debug;
    public static string m_LoadInternetUrl_Normal_Vorna_Release => ContentAddresses.OfCurrent.release;

    private static readonly GameWide<AssetTypeRegistry> s_AssetTypes = new(GameAssetTypes.Create);

    /// <summary>The data-asset types that bundles may carry, the game's record types among them; one registry per run.</summary>
    public static AssetTypeRegistry assetTypes => s_AssetTypes.Value;

    private bool m_ListRefusalLogged;

    // ---- paths and switches ----

    public static bool _GetStreamingAssetMode() => SystemDefine.Get(SystemDefine.ASSET_BUNDLE_STMODE);

    /// <summary>The server folder in force: the test server wins over the debug server, else the release one.</summary>
    public static string BaseUrl
    {
        get
        {
            if (SystemDefine.Get(SystemDefine.ASSET_BUNDLE_URL)) return m_LoadInternetUrl_Quopal;
            if (SystemDefine.Get(SystemDefine.DEBUG_MODE)) return m_LoadInternetUrl_Normal_Vorna_Debug;
            return m_LoadInternetUrl_Normal_Vorna_Release;
        }
    }

    public static string ListFileName => AssetBundleFileName.ListFileName(BuildParam.ASSET_BUNDLE_VERSION);

    public static string CachePath(string fileName) => CacheFolder + "/" + fileName;

    public static string CachePath(AssetBundleRecord rec) => CachePath(AssetBundleFileName.BundleFileName(rec.u1));

    public static string ServerUrl(string fileName) => BaseUrl + "/" + BuildParam.VersionName + "/" + fileName;

    private static string StreamingPath(string fileName)
        => Path.Combine(Files.Current.StreamingFolder, BuildParam.VersionName, fileName);

    public static bool IsValidBundleName(string? name) => name is not null && s_BundleName.IsMatch(name);

    // ---- state for start-up ----

    public bool IsLoading() => m_Loading;

    public void SetDownloadCallback(LoadingCallback? callback) => m_DownloadCallback = callback;

    public void SetLoadingCallback(LoadingCallback? callback) => m_LoadingCallback = callback;

    public void SetDownloadText(int num, int max, string? str) => m_DownloadCallback?.Invoke(num, max, str);

    public void SetLoadingText(int num, int max, string? str) => m_LoadingCallback?.Invoke(num, max, str);

    /// <summary>Bytes still to download for the accepted list; 0 when none is accepted.</summary>
    public int GetDownLoadSize()
    {
        if (m_AssetBundleInfo is null) return 0;
        int size = 0;
        foreach (var rec in m_AssetBundleInfo.records)
        {
            // The accepted list is below 2 GiB in all, so this sum cannot wrap.
            if (_CheckLoad_ResToCache(rec, m_OldAssetBundleTable?.GetRecord(rec.s1))) size += (int)rec.l1;
        }
        return size;
    }

    protected override void Start()
    {
        m_Loading = true;
        StartRoutine(IUpdate());
    }

    private IEnumerator IUpdate()
    {
        if (SystemDefine.Get(SystemDefine.ASSET_BUNDLE_DISABLE))
        {
            yield return IWarmUpWithoutBundles();
            yield break;
        }
        yield return IAcceptList();
        while (downloadStartWait) yield return null;
        yield return IDownloadAll();
        yield return IOpenInitialBundles();
    }

    /// <summary>Waits this much real time, the current frame's included: a pause for the server, not for the game.</summary>
    private static IEnumerator IWait(float seconds)
    {
        float waited = 0f;
        while (true)
        {
            waited += Time.realDeltaTime;
            if (waited >= seconds) yield break;
            yield return null;
        }
    }
}
