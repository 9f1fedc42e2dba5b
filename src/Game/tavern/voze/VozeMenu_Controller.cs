/// <summary>The Voze menu.</summary>
public class VozeMenu_Controller : SingletonComponent<VozeMenu_Controller>
{
    public bool m_Open;

    public void StartAnimation() => m_Open = true;
}
