namespace Tavern.Engine;

/// <summary>Scenes of the engine running on this thread.</summary>
public static class SceneManager
{
    /// <summary>The scene of the objects kept across loads (<see cref="Objects.DontDestroyOnLoad"/>).</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private static SceneSystem S => EngineRuntime.RequireCurrent().Scenes;

    public static void RegisterScene(string name, Action<Scene> builder) => S.Register(name, builder);

    public static bool IsSceneRegistered(string name) => S.IsRegistered(name);

    /// <summary>Loads on a later frame; the operation is done at the end of the frame that built the scene.</summary>
    public static AsyncOperation LoadSceneAsync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single) => S.RequestLoad(sceneName, mode);

    /// <summary>Unloads on a later frame, destroying the scene's objects (their hooks run).</summary>
    public static AsyncOperation UnloadSceneAsync(string sceneName) => S.RequestUnload(S.GetByName(sceneName));

    public static AsyncOperation UnloadSceneAsync(Scene scene) => S.RequestUnload(scene);

    /// <summary>The active scene; a stand-in that is not valid when nothing is loaded.</summary>
    public static Scene GetActiveScene() => S.Active ?? new Scene("", false);

    public static bool SetActiveScene(Scene scene) => S.SetActive(scene);

    /// <summary>A loaded scene by name; a stand-in that is not valid and not loaded when none is.</summary>
    public static Scene GetSceneByName(string name) => S.GetByName(name);

    public static int sceneCount => S.Loaded.Count;

    public static Scene GetSceneAt(int index) => S.Loaded[index];

    /// <summary>The loaded scenes in load order.</summary>
    public static IReadOnlyList<Scene> loadedScenes => S.Loaded;

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => S.SceneLoaded += value;
        remove => S.SceneLoaded -= value;
    }

    public static event Action<Scene> sceneUnloaded
    {
        add => S.SceneUnloaded += value;
        remove => S.SceneUnloaded -= value;
    }
}
