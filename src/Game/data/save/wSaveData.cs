/// <summary>
/// One named save store: a dictionary from key to the JSON text of one record, kept as a whole in the
/// preferences entry of the same name. Its earlier-version file lies in the app's data folder under that name.
/// </summary>
public partial class wSaveData
{
    public SaveDataBase m_SavedataBase;
    public string m_FileName;

    public wSaveData(string file_name)
    {
        m_FileName = file_name;
        m_SavedataBase = new SaveDataBase();
    }

    public void SetClass<T>(string key, T obj) where T : class => m_SavedataBase.SetClass(key, obj);

    public T GetClass<T>(string key, T _default) where T : class => m_SavedataBase.GetClass(key, _default);

    /// <summary>Writes the preferences entry; the caller flushes.</summary>
    public void Save() => m_SavedataBase.Save(m_FileName);

    /// <summary>Writes a store text as it is (the import).</summary>
    public void Save(string string_data) => m_SavedataBase.Save(m_FileName, string_data);

    public void Load() => m_SavedataBase.Load(m_FileName);

    /// <summary>The store text of the earlier-version file, deciphered; the empty store without a file; none for a file that is kept unread.</summary>
    public string? LoadString(string AesIV, string AesKey) => m_SavedataBase.LoadString(GetFilePath() + m_FileName, AesIV, AesKey);

    public void Load(string AesIV, string AesKey) => m_SavedataBase.Load(GetFilePath() + m_FileName, AesIV, AesKey);

    public void Clear() => m_SavedataBase.Clear();

    public void Remove(string key) => m_SavedataBase.Remove(key);

    public bool ContainsKey(string _key) => m_SavedataBase.ContainsKey(_key);

    public List<string> Keys() => m_SavedataBase.Keys();

    /// <summary>Whether the last <see cref="Load()"/> found an entry that is not a store text.</summary>
    public bool IsUnreadable => m_SavedataBase.unreadable;

    /// <summary>The path of the earlier-version file.</summary>
    public string EarlierFilePath => GetFilePath() + m_FileName;

    private static string GetFilePath() => Files.Current.DataFolder + "/";
}
