/// <summary>The list of dishes to offer Voze.</summary>
public class VozeRecipeList_Controller : SingletonComponent<VozeRecipeList_Controller>
{
    public bool m_Open;

    public void Initialize() => m_Open = true;
}
