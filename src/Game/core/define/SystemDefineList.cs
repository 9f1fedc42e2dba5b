/// <summary>The build switches shipped with the app, in the order of the asset.</summary>
public class SystemDefineList
{
    public const string UnknownDefineMessage = "指定のSystemDefineは存在しません >> ";

    public List<SystemDefineData> m_List = new();

    /// <summary>Carried with the asset; not read.</summary>
    public string svnVersion = "";

    /// <summary>The flag of the first entry with exactly this name; an unknown name logs and reads as off.</summary>
    public bool GetSystemDefineData(string defineName)
    {
        var data = Find(defineName);
        if (data is null)
        {
            Log.Error(UnknownDefineMessage + defineName);
            return false;
        }
        return data.enableFlag;
    }

    public void SetSystemDefineData(string defineName, bool flag)
    {
        var data = Find(defineName);
        if (data is null)
        {
            Log.Error(UnknownDefineMessage + defineName);
            return;
        }
        data.enableFlag = flag;
    }

    /// <summary>The list is edited outside the game; nothing to write at run time.</summary>
    public void Save() { }

    // A linear search on every call: the list is short and nothing is cached per name.
    private SystemDefineData? Find(string defineName)
    {
        foreach (var data in m_List)
        {
            if (string.Equals(data.defineName, defineName, StringComparison.Ordinal)) return data;
        }
        return null;
    }
}
