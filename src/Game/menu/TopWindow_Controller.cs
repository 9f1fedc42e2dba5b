/// <summary>The menu's header bar.</summary>
public class TopWindow_Controller : SingletonComponent<TopWindow_Controller>
{
    public void SetActive(bool flag) => sceneObject.SetActive(flag);
}
