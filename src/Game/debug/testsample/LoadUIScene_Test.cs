/// <summary>A button's way to load a scene in place of all loaded ones.</summary>
public class LoadUIScene_Test : Behaviour
{
    public void LoadScene(string SceneName) => SceneManager.LoadSceneAsync(SceneName, LoadSceneMode.Single);
}
