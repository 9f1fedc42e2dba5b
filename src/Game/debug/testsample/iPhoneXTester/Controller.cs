namespace iPhoneXTester;

/// <summary>Renames its object after its own scene, keeps it across loads and unloads that scene, so only the object is left of it.</summary>
public class Controller : Behaviour
{
    public const string SCENE_NAME = "iPhoneX_Tester";

    protected override void Awake()
    {
        sceneObject.name = SCENE_NAME;
        if (!transform.parent.IsAlive()) Objects.DontDestroyOnLoad(sceneObject);
    }

    protected override void Start()
    {
        if (SceneManager.GetSceneByName(SCENE_NAME).isLoaded) SceneManager.UnloadSceneAsync(SCENE_NAME);
    }
}
