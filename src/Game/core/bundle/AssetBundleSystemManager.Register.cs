using System.Collections;

// The register of open bundles: opening at start-up, on request, and closing.
public partial class AssetBundleSystemManager
{
    public AssetBundle? GetAssetBundle(string assetbundle_path)
    {
        int no = _GetAssetBundleDataNo(assetbundle_path);
        return no < 0 ? null : m_LoadedAssetBundleList[no].assetBundle;
    }

    public int _GetAssetBundleDataNo(string assetbundle_path)
    {
        for (int i = 0; i < m_LoadedAssetBundleList.Count; i++)
        {
            if (m_LoadedAssetBundleList[i].filePath == assetbundle_path) return i;
        }
        return -1;
    }

    public AssetBundleRecord? _isInitLoadList(string? sname)
    {
        if (string.IsNullOrEmpty(sname)) return null;
        return m_AssetBundleInfo?.GetRecord(sname);
    }

    /// <summary>Closes one bundle; what was loaded from it stays usable.</summary>
    public void UnloadAssetBundle(string filePath)
    {
        int no = _GetAssetBundleDataNo(filePath);
        if (no < 0) return;
        m_LoadedAssetBundleList[no].assetBundle?.Unload();
        m_LoadedAssetBundleList.RemoveAt(no);
    }

    /// <summary>Closes every bundle not marked to stay.</summary>
    public void UnloadAssetBundleAll()
    {
        m_RemoveAssetBundleList.Clear();
        foreach (var data in m_LoadedAssetBundleList)
        {
            if (!data.isUnload) m_RemoveAssetBundleList.Add(data);
        }
        foreach (var data in m_RemoveAssetBundleList)
        {
            data.assetBundle?.Unload();
            m_LoadedAssetBundleList.Remove(data);
        }
        m_RemoveAssetBundleList.Clear();
    }

    /// <summary>Opens the record's bundle from the cache (or the streaming folder) and hands it over, none when it cannot be opened.</summary>
    public IEnumerator _Load_CacheToAssetBundle(AssetBundleRecord? _rec, EndCallback2 _callback)
    {
        var bundle = OpenBundle(_rec, out string? fault);
        if (fault is not null) Log.Error("[AssetBundleSystemManager] " + fault + ", going on without it: " + _rec!.s1);
        _callback(bundle);
        yield break;
    }

    // None with the reason when the bundle cannot be opened.
    private AssetBundle? OpenBundle(AssetBundleRecord? rec, out string? fault)
    {
        fault = null;
        if (rec is null)
        {
            Log.Error(UnknownRequestMessage);
            return null;
        }
        string path;
        if (_GetStreamingAssetMode())
        {
            path = StreamingPath(rec.s1);
        }
        else
        {
            if (!IsCached(rec)) Log.Error(NotCachedMessage + rec.s1);
            path = CachePath(rec);
        }
        var stream = Files.Current.OpenRead(path);
        if (stream is null)
        {
            fault = "bundle file cannot be opened";
            return null;
        }
        // The stream stays open as long as the bundle does.
        var bundle = AssetBundle.LoadFromStream(stream, rec.u1, assetTypes);
        if (bundle is null)
        {
            stream.Dispose();
            fault = "bundle refused by its checksum";
        }
        return bundle;
    }

    /// <summary>
    /// Opens the record's bundle from the cache; a cached file that will not open is damaged, so it and its stored
    /// record go and the bundle is downloaded again (verified) and opened once more. Only then is it given up.
    /// </summary>
    private IEnumerator IOpenRepairing(AssetBundleRecord rec, EndCallback2 callback, ProgressCallback? progress)
    {
        var bundle = OpenBundle(rec, out string? fault);
        if (fault is not null && !_GetStreamingAssetMode())
        {
            Log.Warning("[AssetBundleSystemManager] the cached bundle " + rec.s1 + " cannot be opened (" + fault + "): downloading it again");
            _ClearCache(rec);
            if (m_OldAssetBundleTable?.GetRecord(rec.s1) is { } stored)
            {
                m_OldAssetBundleTable.RemoveRecord(stored);
                StoreTable(m_OldAssetBundleTable);
            }
            yield return _Load_ResToCache(rec, rec, progress, null);
            bundle = OpenBundle(rec, out fault);
            if (fault is null) Log.Info("[AssetBundleSystemManager] downloaded again and opened: " + rec.s1);
        }
        if (fault is not null) Log.Error("[AssetBundleSystemManager] " + fault + ", going on without it: " + rec.s1);
        callback(bundle);
    }

    /// <summary>Opens one bundle by its list name (downloading it first when its file is missing) and registers it.</summary>
    public IEnumerator ILoadAssetBundle(string _assetBundleName, bool isUnload)
    {
        if (_GetAssetBundleDataNo(_assetBundleName) >= 0) yield break;
        var rec = _isInitLoadList(_assetBundleName);
        if (rec is null)
        {
            // Not in the content list: nothing can be opened, and nobody is left waiting.
            Log.Error(LoadErrorMessage + _assetBundleName);
            yield break;
        }
        yield return _Load_ResToCache(rec, rec, null, null);

        bool handedOver = false;
        AssetBundle? bundle = null;
        yield return IOpenRepairing(rec, b =>
        {
            bundle = b;
            handedOver = true;
        }, null);
        while (!handedOver) yield return null;
        if (bundle is null)
        {
            Log.Error(LoadErrorMessage + _assetBundleName);
            yield break;
        }
        m_LoadedAssetBundleList.Add(new AssetBundleData(bundle, isUnload));
        yield return null;
        if (_GetAssetBundleDataNo(_assetBundleName) < 0) Log.Error(LoadErrorMessage + _assetBundleName);
    }

    // Opens the initial bundles in their order, then warms the shaders up; its end lets the game load.
    private IEnumerator IOpenInitialBundles()
    {
        var custom = BuiltInResources.Load(CustomVariantsPath) as ShaderVariantCollection;
        var project = BuiltInResources.Load(ProjectVariantsPath) as ShaderVariantCollection;
        m_LoadedNum = 0;
        m_LoadedMax = initLoadAssetBundle.Length + (custom is null ? 0 : 1) + (project is null ? 0 : 1);

        foreach (string name in initLoadAssetBundle)
        {
            var rec = _isInitLoadList(name);
            if (rec is null) continue;
            SetLoadingText(m_LoadedNum, m_LoadedMax, rec.s1);
            string bundleName = rec.s1;
            yield return IOpenRepairing(rec, bundle =>
            {
                m_LoadedAssetBundleList.Add(new AssetBundleData(bundle, true));
                m_LoadedNum++;
            }, (offset, length, _) => SetDownloadText(offset, length, bundleName));
        }
        yield return null;
        if (m_LoadedMax > 0) SetLoadingText(m_LoadedNum, m_LoadedMax, "CustomShaderVariantCollection WarmUp");
        yield return null;
        if (custom is not null)
        {
            custom.WarmUp();
            m_LoadedNum++;
            SetLoadingText(m_LoadedNum, m_LoadedMax, "CustomShaderVariantCollection WarmUp");
            yield return null;
        }
        if (project is not null)
        {
            project.WarmUp();
            m_LoadedNum++;
            SetLoadingText(m_LoadedNum, m_LoadedMax, "ShaderVariants WarmUp");
            yield return null;
        }
        SetLoadingText(0, 0, "GameSystem Load");
        m_Loading = false;
    }

    // Bundles disabled: only the shaders are warmed up (the project collection first).
    private IEnumerator IWarmUpWithoutBundles()
    {
        var custom = BuiltInResources.Load(CustomVariantsPath) as ShaderVariantCollection;
        var project = BuiltInResources.Load(ProjectVariantsPath) as ShaderVariantCollection;
        if (project is not null)
        {
            project.WarmUp();
            yield return null;
        }
        if (custom is not null)
        {
            custom.WarmUp();
            yield return null;
        }
        downloadInited = true;
        SetLoadingText(0, 0, "GameSystem Load");
        m_Loading = false;
    }
}
