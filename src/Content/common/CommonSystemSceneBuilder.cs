namespace Tavern.Content;

/// <summary>
/// The common scene "CommonSystem", loaded once by start-up and kept for the whole run: the root object with its
/// loading cover, tap effect and front camera, the global state, the scene change manager with its fade cover,
/// the sound manager, the random table, the field's player, map root and interface, the script controller, the
/// publisher services, the shared dialogs and the input event system.
/// </summary>
public static class CommonSystemSceneBuilder
{
    public const string SceneName = "CommonSystem";
    public const string RandomTableAsset = "RandomTable";

    public static void Build(Scene scene)
    {
        new SceneObject("GlobalParam").AddComponent<GlobalParam>();

        var rootObject = new SceneObject("GameSystem");
        rootObject.SetActive(false);
        var root = rootObject.AddComponent<GameSystem>();

        var camera = new SceneObject("FrontCamera", rootObject.transform).AddComponent<Camera>();
        root.frontCamera = camera;
        var tapObject = new SceneObject("TapEffect", rootObject.transform);
        var tap = tapObject.AddComponent<ParticleSystem>();
        tap.effect = new ParticleEffectAsset("tap", 0.4f);
        root.tapEffect = tap;

        // the cover lies above the fade, so the percentage reads through a black screen
        var coverCanvas = FrameworkObjects.MakeCanvas("LoadCanvas", 110, rootObject.transform);
        var cover = UiFactory.Rect("InitLoadObject", coverCanvas, Vector2.zero, FrameworkObjects.Reference);
        FrameworkObjects.Stretch(cover);
        cover.AddComponent<Image>().color = Color.black;
        root.initLoadObject = cover;
        root.fontText = UiFactory.Label("LoadingText", cover, new Vector2(0f, -300f), new Vector2(900f, 60f), "");

        FrameworkObjects.SceneChange(rootObject);
        var sound = FrameworkObjects.Sound(rootObject);
        root.soundInitializer = sound.GetComponent<SoundInitializer>();

        var randomObject = new SceneObject("RandomTableManager", rootObject.transform);
        randomObject.SetActive(false);
        randomObject.AddComponent<RandomTableManager>().randomTable = ShippedRandomTable();
        randomObject.SetActive(true);

        new SceneObject("Vorna_Billing", rootObject.transform).AddComponent<Vorna_Billing>();
        new SceneObject("Vorna_Eula", rootObject.transform).AddComponent<Vorna_Eula>();
        new SceneObject("Vorna_News", rootObject.transform).AddComponent<Vorna_News>();
        new SceneObject("Vorna_Toiawase", rootObject.transform).AddComponent<Vorna_Toiawase>();

        FieldObjects.Build(rootObject);

        var scriptCanvas = FrameworkObjects.MakeCanvas("ScriptCanvas", 80, rootObject.transform);
        ScriptObjects.Controller(rootObject, scriptCanvas);
        ScriptObjects.MessageWindow(scriptCanvas);
        ScriptObjects.SelectWindow(scriptCanvas);
        DayChangeObjects.Build(rootObject);
        TavernObjects.Build(rootObject);
        CookingObjects.Build(rootObject);
        BoardObjects.Build(rootObject);
        VozeObjects.Build(rootObject);
        ShopObjects.Build(rootObject);
        SmithyObjects.Build(rootObject);
        FarmObjects.Build(rootObject);
        MenuWidgetObjects.Build(rootObject);
        RankObjects.Build(rootObject);
        FpsViewObjects.Build(rootObject);

        var dialogs = FrameworkObjects.MakeCanvas("DialogCanvas", 90, rootObject.transform);
        DialogObjects.All(dialogs);

        var events = new SceneObject("EventSystem", rootObject.transform).AddComponent<EventSystem>();
        GlobalParam.objectSet.eventSystem = events;
        GlobalParam.systemAtlas01 = SystemAtlas();

        rootObject.SetActive(true);
    }

    public const string SystemAtlasBundle = "atlas_image";
    public const string SystemAtlasAsset = "ui_common";

    // The icons of items, dishes, the battlers and the GlobalDefine icons; without the bundle the icons stay empty.
    private static SpriteAtlas? SystemAtlas()
    {
        var bundle = AssetBundleSystemManager.IsActive(false) ? AssetBundleSystemManager.I!.GetAssetBundle(SystemAtlasBundle) : null;
        var atlas = bundle?.LoadAsset<SpriteAtlas>(SystemAtlasAsset);
        if (atlas is null) Log.Warning($"[CommonSystem] {SystemAtlasBundle}/{SystemAtlasAsset}: no system atlas; icons stay empty");
        return atlas;
    }

    // The common scene's bundle carries the table; without it the manager logs its own error.
    private static RandomTable? ShippedRandomTable()
    {
        if (!AssetBundleSystemManager.IsActive(false)) return null;
        var bundle = AssetBundleSystemManager.I!.GetAssetBundle(SceneName.ToLowerInvariant());
        return bundle?.LoadAsset<RandomTable>(RandomTableAsset);
    }
}
