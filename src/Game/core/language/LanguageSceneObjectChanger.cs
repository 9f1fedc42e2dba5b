/// <summary>Shows the Japanese or the English one of two scene objects.</summary>
public class LanguageSceneObjectChanger : Behaviour
{
    public SceneObject? object_jp;
    public SceneObject? object_en;

    /// <summary>Shows the object of the current language when <paramref name="flag"/> is set; with no language chosen, neither.</summary>
    public void SetActive(bool flag)
    {
        var language = GlobalParam.language;
        if (object_jp.IsAlive()) object_jp.SetActive(flag && language == Language.JP);
        if (object_en.IsAlive()) object_en.SetActive(flag && language == Language.EN);
    }
}
