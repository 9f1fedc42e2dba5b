/// <summary>One row of the music or the sound-effect table as the sound code sees it.</summary>
public class SoundInfo
{
    public int m_FileID = -1;
    public string m_FilePath = "";
    public bool m_Loop;
    public bool m_MultipleAfter;
    public bool m_MultipleSkip;
    public float m_Volume;

    // the clip's name and project path, made on the first start and kept: a start then builds no string
    private string? m_ClipOfPath, m_ClipOfFolder, m_ClipOfEditorFolder;
    private string m_ClipName = "", m_ClipEditorPath = "";

    public SoundInfo() { }

    public SoundInfo(int id, string path, float volume, bool loop)
    {
        m_FileID = id;
        m_FilePath = path;
        m_Volume = volume;
        m_Loop = loop;
    }

    public SoundInfo(int id, string path, float volume, bool loop, bool multipleAfter, bool multipleSkip)
        : this(id, path, volume, loop)
    {
        m_MultipleAfter = multipleAfter;
        m_MultipleSkip = multipleSkip;
    }

    public int SoundID => m_FileID;
    public string FilePath => m_FilePath;
    public bool IsLoop => m_Loop;
    public bool MultipleAfter => m_MultipleAfter;
    public bool MultipleSkip => m_MultipleSkip;
    public float Volume => m_Volume;

    /// <summary>
    /// The clip's asset name (the path with every occurrence of the folder removed) and its project path (the editor
    /// folder, the name, ".wav"); built again only when the path or the folders differ from the last call.
    /// </summary>
    public string ClipName(string folder, string editorFolder, out string editorPath)
    {
        if (!ReferenceEquals(m_ClipOfPath, m_FilePath) || !string.Equals(m_ClipOfFolder, folder, StringComparison.Ordinal)
            || !string.Equals(m_ClipOfEditorFolder, editorFolder, StringComparison.Ordinal))
        {
            m_ClipName = m_FilePath.Replace(folder, "");
            m_ClipEditorPath = editorFolder + m_ClipName + ".wav";
            m_ClipOfPath = m_FilePath;
            m_ClipOfFolder = folder;
            m_ClipOfEditorFolder = editorFolder;
        }
        editorPath = m_ClipEditorPath;
        return m_ClipName;
    }
}
