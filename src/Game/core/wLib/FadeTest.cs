namespace wLib;

/// <summary>A test component of the fade library: it only lets touches pass its canvas group.</summary>
public class FadeTest : Behaviour
{
    public bool isMainColor;
    public Color color1 = Color.white;
    public Color color2 = Color.white;
    public Image? image;
    public CanvasGroup? group;
    public Fade? fade;

    public void Fadeout()
    {
        if (group.IsAlive()) group.blocksRaycasts = false;
    }
}
