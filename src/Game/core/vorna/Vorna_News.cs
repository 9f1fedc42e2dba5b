/// <summary>The interface of the publisher's news panel, which shows nothing in this game.</summary>
public class Vorna_News : SingletonComponent<Vorna_News>
{
    public IJavaObject? m_VornaAdvPop;
    public bool m_IsAdOpen;
    public int m_ButtonSize = 112;

    public void Initialize() { }

    public void NewsView() { }

    public void NewsOff() { }

    public void NewsViewChange() { }

    public bool NewsIsView() => false;
}
