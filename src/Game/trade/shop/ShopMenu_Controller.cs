/// <summary>The shop's top menu.</summary>
public class ShopMenu_Controller : SingletonComponent<ShopMenu_Controller>
{
    public bool m_Open;

    public void StartAnimation() => m_Open = true;
}
