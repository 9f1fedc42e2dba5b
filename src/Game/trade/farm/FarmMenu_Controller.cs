/// <summary>The farm's top menu.</summary>
public class FarmMenu_Controller : SingletonComponent<FarmMenu_Controller>
{
    public bool m_Open;

    public void StartAnimation() => m_Open = true;
}
