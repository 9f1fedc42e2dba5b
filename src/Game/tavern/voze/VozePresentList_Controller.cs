/// <summary>Voze's present box.</summary>
public class VozePresentList_Controller : SingletonComponent<VozePresentList_Controller>
{
    public bool m_Open;

    public void Initialize() => m_Open = true;
}
