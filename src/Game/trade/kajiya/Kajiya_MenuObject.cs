/// <summary>The smithy's top menu.</summary>
public class Kajiya_MenuObject : SingletonComponent<Kajiya_MenuObject>
{
    public bool m_Open;

    public void StartAnimation() => m_Open = true;
}
