/// <summary>The Voze eating screen; <c>m_IsAniamtion</c> is set while its gain animates.</summary>
public class VozeEat_Controller : SingletonComponent<VozeEat_Controller>
{
    public bool m_IsAniamtion;
    public bool m_Shown;

    public void StartAnimation() { m_Shown = true; m_IsAniamtion = true; }

    public void SetActive(bool flag) => m_Shown = flag;
}
