/// <summary>The Voze offerings screen.</summary>
public class VozeOfferings_Controller : SingletonComponent<VozeOfferings_Controller>
{
    public bool m_Open;

    public void StartView() => m_Open = true;
}
