using System.Collections;

/// <summary>
/// A pool of assets loaded from open bundles by (bundle name, asset name). Each asset is read from its
/// bundle once and then served from the pool until <see cref="Clear(string)"/> lets it go.
/// </summary>
public partial class Pool_Resources
{
    public const string EmptyPathMessage = "ファイルパスが空ですよ ";
    public const string NoBundleMessage = "AssetBundle is null ";
    public const string NoFileMessage = "LoadFile is null ";
    public const string NoAsyncAssetMessage = "LoadFile is null 2 ";

    /// <summary>Declared; not used.</summary>
    public bool isLoading;

    /// <summary>True while a load runs; asynchronous loads wait for it.</summary>
    public bool isBusy;

    public List<PoolList> m_PoolInfoList = new();
    public List<PoolInfo> m_DeleteList = new();

    private readonly Func<string, AssetBundle?> m_BundleSource;

    /// <summary>A pool that asks the asset-bundle manager for the open bundle on every load.</summary>
    public Pool_Resources() : this(OpenBundleOfManager) { }

    /// <summary>A pool over another source of open bundles.</summary>
    public Pool_Resources(Func<string, AssetBundle?> bundleSource)
    {
        m_BundleSource = bundleSource;
    }

    /// <summary>Loading by project path: only while bundles are disabled.</summary>
    public static bool isEditor => SystemDefine.Get(SystemDefine.ASSET_BUNDLE_DISABLE);

    private static AssetBundle? OpenBundleOfManager(string name)
        => AssetBundleSystemManager.IsActive(false) && AssetBundleSystemManager.I is { } manager && manager.IsAlive() ? manager.GetAssetBundle(name) : null;

    private static bool ByEditorPath(string editorPath) => isEditor && !string.IsNullOrEmpty(editorPath);

    public void Load(string editorPath, string assetBundleName, string fileName)
        => Load(editorPath, assetBundleName, fileName, false, false);

    public void Load(string editorPath, string assetBundleName, string fileName, bool dontDestroy, bool isAudioClip)
    {
        if (ByEditorPath(editorPath))
        {
            LoadByEditorPath(editorPath, fileName);
            return;
        }
        isBusy = true;
        try
        {
            var bundle = CheckBeforeLoad(assetBundleName, fileName);
            if (bundle is null) return;
            var asset = bundle.LoadAsset(fileName);
            if (asset is null)
            {
                Log.Error(NoFileMessage + fileName);
                return;
            }
            Append(assetBundleName, fileName, asset, dontDestroy, isAudioClip);
        }
        finally
        {
            isBusy = false;
        }
    }

    public IEnumerator LoadAsync(string editorPath, string assetBundleName, string fileName)
        => LoadAsync(editorPath, assetBundleName, fileName, false, false);

    public IEnumerator LoadAsync(string editorPath, string assetBundleName, string fileName, bool dontDestroy, bool isAudioClip)
    {
        if (ByEditorPath(editorPath))
        {
            LoadByEditorPath(editorPath, fileName);
            yield break;
        }
        while (isBusy) yield return null;
        isBusy = true;
        // the routine may be stopped half-way (its owner destroyed by a scene change): the pool must not stay busy
        try
        {
            var bundle = CheckBeforeLoad(assetBundleName, fileName);
            if (bundle is null) yield break;
            var request = bundle.LoadAssetAsync(fileName);
            while (!request.isDone) yield return null;
            if (request.asset is null)
            {
                Log.Error(NoAsyncAssetMessage + fileName);
                yield break;
            }
            yield return null;
            // Another load may have pooled the pair meanwhile.
            if (_GetListNo(assetBundleName, fileName) < 0)
                Append(assetBundleName, fileName, request.asset, dontDestroy, isAudioClip);
        }
        finally
        {
            isBusy = false;
        }
    }

    public object? GetData(string assetbundle_name, string filePath)
    {
        int list = _GetAssetBundleListNo(assetbundle_name);
        if (list < 0) return null;
        int no = _GetListNo(assetbundle_name, filePath);
        return no < 0 ? null : m_PoolInfoList[list].List[no].pData;
    }

    public T? Load2Data<T>(string editorPath, string assetBundleName, string fileName) where T : class
        => Load2Data<T>(editorPath, assetBundleName, fileName, false, false);

    public T? Load2Data<T>(string editorPath, string assetBundleName, string fileName, bool dontDestroy, bool isAudioClip) where T : class
    {
        Load(editorPath, assetBundleName, fileName, dontDestroy, isAudioClip);
        return GetData(assetBundleName, fileName) as T;
    }

    /// <summary>All sprites stored under the asset name (a sheet's sprites), not pooled. None when nothing can be read.</summary>
    public Sprite[]? Load2Sprites(string editorPath, string assetBundleName, string fileName)
    {
        if (ByEditorPath(editorPath)) return null;
        var bundle = m_BundleSource(assetBundleName);
        if (bundle is null)
        {
            Log.Error(NoBundleMessage + assetBundleName);
            return null;
        }
        return bundle.LoadAssetWithSubAssets<Sprite>(fileName);
    }

    public void Clear()
    {
        foreach (var list in m_PoolInfoList.ToArray()) Clear(list.AssetBundleName);
    }

    /// <summary>Drops the bundle's entries not marked to stay, releasing the audio data of cleared sounds.</summary>
    public void Clear(string assetBundleName)
    {
        int no = _GetAssetBundleListNo(assetBundleName);
        if (no < 0) return;
        var list = m_PoolInfoList[no].List;
        m_DeleteList.Clear();
        foreach (var info in list)
        {
            if (info.dontDestroy) continue;
            if (info.soundFile && info.pData is AudioClip clip) clip.UnloadAudioData();
            m_DeleteList.Add(info);
        }
        foreach (var info in m_DeleteList) list.Remove(info);
        m_DeleteList.Clear();
    }

    public int _GetAssetBundleListNo(string assetbundle_name)
    {
        for (int i = 0; i < m_PoolInfoList.Count; i++)
        {
            if (string.Equals(m_PoolInfoList[i].AssetBundleName, assetbundle_name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    public int _GetListNo(string assetbundle_name, string filePath)
    {
        int no = _GetAssetBundleListNo(assetbundle_name);
        if (no < 0) return -1;
        var list = m_PoolInfoList[no].List;
        for (int i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i].filePath, filePath, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    // Loading by project path is a development mode that this pool does not serve: it only checks the names.
    private void LoadByEditorPath(string editorPath, string fileName)
    {
        isBusy = true;
        if (string.IsNullOrEmpty(editorPath) || string.IsNullOrEmpty(fileName))
            Log.Error(EmptyPathMessage + editorPath + " : " + fileName);
        isBusy = false;
    }

    // The checks shared by both loads: a name, not pooled yet, an open bundle.
    private AssetBundle? CheckBeforeLoad(string assetBundleName, string fileName)
    {
        if (string.IsNullOrEmpty(fileName))
        {
            Log.Error(EmptyPathMessage + fileName);
            return null;
        }
        if (_GetListNo(assetBundleName, fileName) >= 0) return null;
        var bundle = m_BundleSource(assetBundleName);
        if (bundle is null) Log.Error(NoBundleMessage + assetBundleName);
        return bundle;
    }

    private void Append(string assetBundleName, string fileName, object asset, bool dontDestroy, bool isAudioClip)
    {
        if (isAudioClip && asset is AudioClip clip) clip.LoadAudioData();
        int no = _GetAssetBundleListNo(assetBundleName);
        if (no < 0)
        {
            m_PoolInfoList.Add(new PoolList(new List<PoolInfo>()) { AssetBundleName = assetBundleName });
            no = m_PoolInfoList.Count - 1;
        }
        m_PoolInfoList[no].List.Add(new PoolInfo(fileName, isAudioClip, dontDestroy, asset));
    }
}
