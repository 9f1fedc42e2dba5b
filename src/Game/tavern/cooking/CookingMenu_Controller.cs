/// <summary>The cooking popup opened from a cooking point on the field.</summary>
public class CookingMenu_Controller : SingletonComponent<CookingMenu_Controller>
{
    public bool m_Open;

    public void StartAnimation() => m_Open = true;
}
