/// <summary>One row of the music or the sound-effect table as the sound code sees it.</summary>
public class SoundInfo
{
    public int m_FileID = -1;
    public string m_FilePath = "";
    public bool m_Loop;
    public bool m_MultipleAfter;
    public bool m_MultipleSkip;
    public float m_Volume;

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
}
