using System.Collections;
using System.Globalization;

// The content list, the download cache and the downloads.
public partial class AssetBundleSystemManager
{
    /// <summary>Whether the bundle must be downloaded: a name the cache has no file for, or changed checksums or size.</summary>
    public bool _CheckLoad_ResToCache(AssetBundleRecord? _newRec, AssetBundleRecord? _oldRec)
    {
        if (_GetStreamingAssetMode()) return false;
        if (_newRec is null)
        {
            Log.Error(UnknownRequestMessage);
            return false;
        }
        uint u1 = 0, u2 = 0;
        long l1 = 0;
        if (_oldRec is not null && IsCached(_oldRec))
        {
            u1 = _oldRec.u1;
            u2 = _oldRec.u2;
            l1 = _oldRec.l1;
        }
        return u1 != _newRec.u1 || u2 != _newRec.u2 || l1 != _newRec.l1;
    }

    /// <summary>Whether the record's verified file is in the cache. Downloads in flight lie under another name.</summary>
    public bool IsCached(AssetBundleRecord? _rec)
    {
        if (_GetStreamingAssetMode()) return true;
        if (_rec is null) return false;
        var files = Files.Current;
        return files.FolderExists(CacheFolder) && files.Exists(CachePath(_rec));
    }

    public void _ClearCache(AssetBundleRecord? _rec)
    {
        if (_GetStreamingAssetMode() || _rec is null) return;
        if (string.IsNullOrEmpty(_rec.s1))
        {
            Log.Warning(ArgumentErrorMessage);
            return;
        }
        var files = Files.Current;
        string path = CachePath(_rec);
        if (files.FolderExists(CacheFolder) && files.Exists(path)) files.Delete(path);
    }

    /// <summary>The file's bytes, or none when it is missing or unreadable.</summary>
    public byte[]? FileExistsRead(string filePath)
    {
        try
        {
            return Files.Current.ReadAllBytes(filePath);
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Records a verified download in the previous table and stores the table.</summary>
    public void DownLoadSccessed(AssetBundleRecord _rec)
    {
        if (_GetStreamingAssetMode() || !IsCached(_rec)) return;
        m_OldAssetBundleTable ??= new AssetBundleInfo(BuildParam.ASSET_BUNDLE_VERSION);
        m_OldAssetBundleTable.UpdateRecord(_rec);
        StoreTable(m_OldAssetBundleTable);
    }

    // The table says what the cache holds; it is flushed at once so a later start trusts only verified files.
    private static void StoreTable(AssetBundleInfo table)
    {
        var prefs = Prefs.Current;
        prefs.SetString(OldTableKey, table.ToJson());
        prefs.Save();
    }

    /// <summary>The stored previous table; none when absent or unreadable (an unreadable one is logged).</summary>
    public static AssetBundleInfo? ReadOldTable()
    {
        string json = Prefs.Current.GetString(OldTableKey, "");
        if (json.Length == 0) return null;
        var table = AssetBundleInfo.FromJson(json);
        if (table is null) Log.Warning("[AssetBundleSystemManager] the stored table of cached bundles is unreadable: the cache counts as empty");
        return table;
    }

    // Reads the cached list, or fetches it until a list of the build's version is accepted; then prunes the cache.
    private IEnumerator IAcceptList()
    {
        bool streaming = _GetStreamingAssetMode();
        string cached = streaming ? StreamingPath(AssetBundleFileName.StreamingListName) : CachePath(ListFileName);
        var bytes = FileExistsRead(cached);
        AssetBundleInfo? list = null;
        if (bytes is { Length: > 0 })
        {
            list = Acceptable(AssetBundleInfo.FromListFile(bytes));
            if (list is null) Log.Warning("[AssetBundleSystemManager] the cached content list is unusable: fetching it again");
        }
        while (list is null)
        {
            if (streaming)
            {
                // The streaming folder is a plain folder here: the list is read from it again after the pause.
                yield return IWait(RetryWait);
                list = Acceptable(AssetBundleInfo.FromListFile(FileExistsRead(cached)));
                continue;
            }
            var request = Http.Current.Get(ServerUrl(ListFileName), ListTimeout, MaxListSize);
            while (!request.IsDone) yield return null;
            yield return null;
            if (request.Error != HttpErrorKind.None)
            {
                Log.Warning("[AssetBundleSystemManager] content list request failed: " + request.Error + " " + request.StatusCode + " " + request.ErrorMessage);
                request.Dispose();
                yield return IWait(RetryWait);
                continue;
            }
            var body = request.Bytes;
            request.Dispose();
            AssetBundleInfo? parsed = null;
            if (body is { Length: > 0 })
            {
                var files = Files.Current;
                files.CreateFolder(CacheFolder);
                files.WriteAllBytes(cached, body);
                parsed = AssetBundleInfo.FromListFile(body);
            }
            list = Acceptable(parsed);
            if (list is null) yield return IWait(RetryWait);
        }

        m_AssetBundleInfo = list;
        m_OldAssetBundleTable = ReadOldTable() ?? new AssetBundleInfo(list.version);
        foreach (var old in m_OldAssetBundleTable.records.ToArray())
        {
            if (list.GetRecord(old.s1) is not null) continue;
            _ClearCache(old);
            m_OldAssetBundleTable.RemoveRecord(old);
        }
        if (!streaming) StoreTable(list);
        downloadInited = true;
    }

    // A list of the build's version, without records whose names are not plain, and countable in 32 bits.
    private AssetBundleInfo? Acceptable(AssetBundleInfo? list)
    {
        if (list is null || list.version != BuildParam.ASSET_BUNDLE_VERSION) return null;
        foreach (var rec in list.records.ToArray())
        {
            if (IsValidBundleName(rec.s1)) continue;
            Log.Error("[AssetBundleSystemManager] bundle name refused (only lower-case letters, digits and underscores): \"" + rec.s1 + "\"");
            list.records.Remove(rec);
        }
        long total = 0;
        foreach (var rec in list.records)
        {
            // Checked one by one first, so the sum itself cannot wrap.
            if (rec.l1 < 0 || rec.l1 >= MaxContentSize)
            {
                RefuseList("the bundle \"" + rec.s1 + "\" has a size of " + rec.l1 + " bytes");
                return null;
            }
            total += rec.l1;
        }
        if (total >= MaxContentSize)
        {
            RefuseList("the content set is " + total + " bytes, 2 GiB or more");
            return null;
        }
        return list;
    }

    private void RefuseList(string why)
    {
        // Retried like any unusable list; said once so the log stays readable.
        if (m_ListRefusalLogged) return;
        m_ListRefusalLogged = true;
        Log.Error("[AssetBundleSystemManager] content list refused: " + why);
    }

    // Downloads every bundle that needs it, one at a time, reporting bytes over the whole set.
    private IEnumerator IDownloadAll()
    {
        var list = m_AssetBundleInfo!;
        int total = list.GetAllRecordSize();
        int done = 0;
        foreach (var rec in list.records.ToArray())
        {
            var old = m_OldAssetBundleTable?.GetRecord(rec.s1);
            int size = (int)rec.l1;
            if (!_CheckLoad_ResToCache(rec, old))
            {
                done += size;
                continue;
            }
            if (old is not null && old.u1 == rec.u1 && old.u2 == rec.u2 && old.l1 == rec.l1)
                Log.Warning("[AssetBundleSystemManager] the cached file of " + rec.s1 + " is missing: downloading it again");
            int before = done;
            string name = rec.s1;
            yield return _Load_ResToCache(rec, old,
                (offset, _, _) => SetDownloadText(before + offset, total, name),
                _ => done += size);
        }
        SweepCache(list);
        SetDownloadText(0, 0, null);
    }

    /// <summary>
    /// Downloads one bundle into the cache until its file checksum is right, retrying without limit.
    /// The body goes to a temporary name and takes the bundle's name only once verified, so a file
    /// under the bundle's name is always complete. A body longer than the record's size is stopped.
    /// </summary>
    public IEnumerator _Load_ResToCache(AssetBundleRecord? _newRec, AssetBundleRecord? _oldRec, ProgressCallback? _progress, EndCallback1? _callback)
    {
        if (_GetStreamingAssetMode() || !_CheckLoad_ResToCache(_newRec, _oldRec)) yield break;
        var rec = _newRec!;
        string fileName = AssetBundleFileName.BundleFileName(rec.u1);
        string url = ServerUrl(fileName);
        string target = CachePath(fileName);
        string temporary = target + ".download";
        int size = (int)rec.l1;
        Files.Current.CreateFolder(CacheFolder);
        _ClearCache(_oldRec);
        m_DownloadRetries = 0;
        // Served files that came whole but wrong in a row: retrying them at once cannot help, so the pause grows.
        int badFiles = 0;

        while (true)
        {
            Files.Current.Delete(temporary);
            var request = Http.Current.Download(url, temporary, rec.l1, maxBytes: rec.l1);
            float timeOut = 0f;
            float nowProgress = 0f;
            bool stalled = false;
            // A finished request (done or failed) ends the watch at once.
            while (!request.IsDone)
            {
                float progress = request.Progress;
                if (progress != nowProgress)
                {
                    nowProgress = progress;
                    timeOut = 0f;
                }
                else
                {
                    // the world's time: frames may run faster than the network moves
                    timeOut += Time.realDeltaTime;
                }
                if (timeOut > StallTime)
                {
                    stalled = true;
                    yield return null;
                    break;
                }
                _progress?.Invoke((int)(progress * size), size, progress);
                yield return null;
            }
            if (!stalled) yield return null;

            float pause = RetryWait;
            if (stalled)
            {
                Log.Warning("[AssetBundleSystemManager] no progress for " + StallTime + " s, downloading again: " + rec.s1);
            }
            else if (request.Error == HttpErrorKind.TooLarge)
            {
                pause = BadFilePause(++badFiles);
                Log.Error("[AssetBundleSystemManager] download stopped, the file is larger than the " + rec.l1 + " bytes of its record: "
                    + rec.s1 + "; downloading again in " + Seconds(pause));
            }
            else if (request.Error != HttpErrorKind.None)
            {
                Log.Warning("[AssetBundleSystemManager] download failed, trying again: " + rec.s1 + " " + request.Error + " " + request.StatusCode);
            }
            else
            {
                request.Dispose();
                var bytes = FileExistsRead(temporary);
                uint? crc = bytes is null ? null : CRCHelper.Compute(bytes);
                if (crc == rec.u2 && Files.Current.Move(temporary, target)) break;
                pause = BadFilePause(++badFiles);
                Log.Error("[AssetBundleSystemManager] downloaded file does not match its checksum: " + rec.s1 + " (expected "
                    + rec.u2.ToString("x8", CultureInfo.InvariantCulture) + ", file "
                    + (crc is uint got ? got.ToString("x8", CultureInfo.InvariantCulture) : "unreadable") + "); downloading again in " + Seconds(pause));
                Files.Current.Delete(temporary);
            }
            request.Dispose();
            // The player sees that this bundle is being fetched again.
            m_DownloadRetries++;
            _progress?.Invoke(0, size, 0f);
            yield return IWait(pause);
        }

        m_DownloadRetries = 0;
        DownLoadSccessed(rec);
        _progress?.Invoke(size, size, 1f);
        _callback?.Invoke(true);
    }

    /// <summary>The pause after the n-th wrong file in a row: 0.5 s, doubling, at most 30 s.</summary>
    public static float BadFilePause(int badFiles)
    {
        float pause = RetryWait;
        for (int i = 1; i < badFiles && pause < MaxRetryWait; i++) pause *= 2f;
        return MathF.Min(pause, MaxRetryWait);
    }

    private static string Seconds(float seconds) => seconds.ToString("0.###", CultureInfo.InvariantCulture) + " s";

    // After a complete, verified pass the cache holds what the list names; anything else there is an old bundle or a leftover.
    private void SweepCache(AssetBundleInfo list)
    {
        var named = new HashSet<string>(StringComparer.Ordinal) { ListFileName };
        foreach (var rec in list.records) named.Add(AssetBundleFileName.BundleFileName(rec.u1));
        var files = Files.Current;
        foreach (string file in files.ListFiles(CacheFolder))
        {
            if (named.Contains(file) || !IsCacheFile(file)) continue;
            if (files.Delete(CachePath(file))) Log.Info("[AssetBundleSystemManager] removed from the cache, the content list does not name it: " + file);
        }
    }

    // Only what this cache writes: bundle and list files, temporary downloads and their partial files.
    private static bool IsCacheFile(string file)
        => file.EndsWith(".asset", StringComparison.Ordinal) || file.EndsWith(".download", StringComparison.Ordinal)
            || file.EndsWith(".part", StringComparison.Ordinal);
}
