/*
 * Sets up a booted host with the common scenes, two content scenes, Title and Field, and a small
 * asset bundle for the scene change tests. The constructor boots the host first, which builds the
 * common scene and with it the manager, and only then hands the manager its callbacks. Those
 * callbacks are coroutines that log their names and frame numbers in two parallel lists. Tests
 * normally begin with ShowScene, which also empties the log, and then compare the order or the
 * frames of the calls.
 */
using System.Collections;
using Tavern.Content;

/// <summary>
/// The common scenes with a scene change manager built as the game builds it, content scenes that hold an asset
/// of a small bundle, and load callbacks that record what they are asked and load the scene alongside.
/// </summary>
public sealed class SceneChangeFixture : IDisposable
{
    public const string Common = "CommonSystem";
    public const string AssetSystem = "AssetBundleSystem";

    public readonly TestHost host;
    public readonly List<string> calls = new();
    public readonly AssetBundle bundle;

    /// <summary>Holds an asset so that only an unloaded scene keeps it.</summary>
    public sealed class Holder : Behaviour
    {
        public object? asset;
    }

    /// <summary>
    /// Stands in the common scene as the root the manager works with. The properties read their
    /// fields on each access, so BuildCommon may fill them after the component is added. Preload
    /// requests are only noted, so a test can count them.
    /// </summary>
    private sealed class Root : Behaviour, ISceneChangeRoot
    {
        public SceneObject? cover;
        public Text? text;
        public int timeInits;
        public readonly List<string> preloads = new();
        public SceneObject? initLoadObject => cover;
        public TextGraphic? fontText => text;
        public void TimeInit() => timeInits++;
        public void LoadPreLoadTemplate(string preLoadPath) => preloads.Add(preLoadPath);
    }

    public SceneChangeFixture()
    {
        var writer = new AssetBundleWriter("sound", new AssetTypeRegistry());
        writer.Add("bgm_field", new AudioClip("bgm_field", 60f));
        var bytes = writer.ToBytes();
        var content = new SceneSet()
            .AddScene(Common, _ => BuildCommon())
            .AddScene(AssetSystem, _ => new SceneObject("AssetBundleSystemManager"))
            .AddScene("Title", _ => new SceneObject("TitleManager").AddComponent<Holder>())
            .AddScene("Field", _ => new SceneObject("FieldManager").AddComponent<Holder>());
        host = TestHost.Boot(content, Common);
        bundle = AssetBundle.LoadFromStream(new MemoryStream(bytes.Bytes), bytes.Checksum, new AssetTypeRegistry())!;
        // The asset system scene is loaded beside the common one and given a step to come up
        // before any test asks for a change.
        SceneManager.LoadSceneAsync(AssetSystem, LoadSceneMode.Additive);
        host.Step();
        manager.SetUnLoadStartCallback(n => Record("unload start " + n));
        manager.SetUnLoadCallback(n => Record("unload " + n));
        manager.SetUnLoadEndCallback(() => Record("unload end"));
        manager.SetLoadCallback(Load);
        manager.SetLoadEndCallback(() => Record("load end"));
    }

    public SceneChangeManager manager => SceneChangeManager.I!;

    public EventSystem eventSystem => GlobalParam.objectSet.eventSystem!;

    public FadeImageCustom cover => manager.m_FadeImage!;

    public SceneObject loadCover => host.FindObject("GameSystem/LoadCover");

    /// <summary>
    /// Gives the frame of the first call with that exact text. A call that was not logged has index
    /// -1, and the lookup then throws.
    /// </summary>
    public int frameOf(string call) => m_Frames[calls.IndexOf(call)];

    /// <summary>
    /// Runs parallel to calls: both lists must grow and be cleared together, or frameOf gives the
    /// frame of another call.
    /// </summary>
    private readonly List<int> m_Frames = new();

    /// <summary>
    /// Runs while the host boots, so it must not use the fixture's own members and is static. The
    /// load cover starts hidden, and the shared objects are put in GlobalParam, where the tests and
    /// the manager's surroundings look them up.
    /// </summary>
    private static void BuildCommon()
    {
        var system = new SceneObject("GameSystem");
        var root = system.AddComponent<Root>();
        root.cover = new SceneObject("LoadCover", system.transform);
        root.cover.SetActive(false);
        var canvas = FrameworkObjects.MakeCanvas("LoadCanvas", 50, system.transform);
        root.text = UiFactory.Label("LoadText", canvas, Vector2.zero, new Vector2(600f, 60f), "Loading data...");
        FrameworkObjects.SceneChange(system);
        FrameworkObjects.Joystick(FrameworkObjects.MakeCanvas("MapUI", 5, system.transform));
        GlobalParam.objectSet.mapTopObject = new SceneObject("MapTop", system.transform);
        GlobalParam.objectSet.mapUITopObject = new SceneObject("MapUITop", system.transform);
        GlobalParam.objectSet.eventSystem = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>Changes to a content scene and lets it fade in, so that a test starts from a scene shown and input on.</summary>
    public void ShowScene(string scene)
    {
        manager.SceneChange(scene, true);
        // Waiting for the name as well as for idle ends the wait only on the requested scene. The
        // change leaves the screen covered and input off, hence the fade-in after it.
        host.RunUntil(() => manager.isIdle && manager.GetNowScene() == scene, 200);
        manager.StartFadeIn();
        host.RunUntil(() => eventSystem.enabled, 100);
        calls.Clear();
        m_Frames.Clear();
    }

    /// <summary>
    /// As an iterator its body runs only when the manager steps through it, so the log shows when a
    /// callback ran, not when it was created.
    /// </summary>
    private IEnumerator Record(string call)
    {
        calls.Add(call);
        m_Frames.Add(host.FrameCount);
        yield break;
    }

    private IEnumerator Load(string scene, bool fromBundle)
    {
        calls.Add("load " + scene + (fromBundle ? " from bundle" : ""));
        m_Frames.Add(host.FrameCount);
        // A scene that is not registered, such as Start or Nowhere, is logged but not loaded. The
        // tests use this to see how the manager copes.
        if (SceneManager.IsSceneRegistered(scene)) yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
    }

    public void Dispose()
    {
        bundle.Unload();
        host.Dispose();
    }
}
