/*
 * Brings up the services the game shares and then serves scene changes for as long as the common
 * scene lives. The first Update starts systemLoad, which runs the consent wait, tables, menu
 * templates and sounds in a fixed order, counting progress in m_LoadPos; isLoad turns false only
 * at its end, and start-up and the title both wait for that. On the way it installs the OnUnLoad
 * and OnLoad callbacks in the scene change manager, which calls them around a scene change.
 * OnLoadScene remembers the bundles it holds in two name fields, so the next change knows what to
 * release and what to keep.
 */
using System.Collections;

/// <summary>
/// The root object of the common scene: the master-data table service and the save stores, the loading cover
/// with its percentage, the one-time loading sequence (one step a frame), the scene change manager's five
/// callbacks that open and close the content scenes' bundles, and once loaded the tap effect and the Back key.
/// </summary>
public class GameSystem : SingletonComponent<GameSystem>, ISceneChangeRoot
{
    public const string TemplateBundle = "templates";
    public const string MenuTemplateName = "MenuScene";
    public const int SE_PRELOAD_NUM = 30;
    /// <summary>
    /// Both names are looked up in QualitySettings.names by exact text; a name not found there
    /// leaves the quality level as it is.
    /// </summary>
    public const string QualityFastest = "Fastest";
    public const string QualityGood = "Good";

    /// <summary>The menu states' templates, in the order of <see cref="MenuState"/> from TOP.</summary>
    public static readonly string[] MenuStateTemplateNames =
        { "Top", "Item", "FoodEat", "PartyEdit", "Equip", "Status", "SaveLoad", "Skill", "Book", "System", "JewelShop" };

    /// <summary>
    /// Empty until systemLoad has run LoadExcelData; PreLoadSE and FindSceneFile read their rows
    /// from it.
    /// </summary>
    public ExcelDBController excel = new();

    // the run's save stores: the slot stores 0 .. 11, the slot-header store, the option store and the language store
    public wSaveData[] saveData_Main => MSaveLoad.Stores.main;
    /// <summary>
    /// Like its neighbours, read through MSaveLoad.Stores at each access, so no reference is kept
    /// here that could go stale.
    /// </summary>
    public wSaveData saveData_SlotHeader => MSaveLoad.Stores.slotHeader;
    public wSaveData saveData_Option => MSaveLoad.Stores.option;
    public wSaveData saveData_Language => MSaveLoad.Stores.language;

    public SoundInitializer? soundInitializer;
    public ParticleSystem? tapEffect;
    public Camera? frontCamera;
    public SceneObject? initLoadObject;
    public Text? fontText;

    /// <summary>
    /// Tells "not begun" from "finished", which m_isLoad alone cannot, as it is false in both
    /// cases.
    /// </summary>
    public bool m_StartLoad;
    public bool m_isLoad;
    public bool m_TitleInit;
    public SceneObject? m_PreLoadTemplate;
    public Language m_StartLanguage = Language.EN;
    public int m_LoadPos;
    /// <summary>
    /// The 100 percent mark for m_LoadPos. This class counts 5 steps before the tables, up to 12
    /// for the menu, 30 for sounds and 1 after them, 48 in all, which leaves 65 for the table load.
    /// A mismatch does no harm at the end: the percentage is capped and systemLoad finally shows
    /// m_LoadMax itself.
    /// </summary>
    public int m_LoadMax = 113;
    /// <summary>
    /// Lower-case names of the scene bundle and set bundle held for the current content scene;
    /// empty means none is held. OnLoadScene compares against them to decide what to release.
    /// </summary>
    public string m_LoadAssetBundleName = "";
    public string m_LoadAssetBundleSetName = "";

    SceneObject? ISceneChangeRoot.initLoadObject => initLoadObject;
    TextGraphic? ISceneChangeRoot.fontText => fontText;

    /// <summary>True until the loading sequence has finished, also before the first frame.</summary>
    public bool isLoad => !m_StartLoad || m_isLoad;

    public int getLoadPos => m_LoadPos;

    protected override void OnAwake()
    {
        m_LoadPos = 0;
        m_StartLanguage = MSaveLoad.GetSaveLanguage();
        SetShown(initLoadObject, true);
        if (fontText.IsAlive())
        {
            SetShown(fontText.sceneObject, true);
            fontText.text = m_StartLanguage == Language.JP ? "起動中" : "Starting...";
        }
    }

    protected override void Update()
    {
        if (!m_StartLoad)
        {
            // Both flags are set before the routine starts, so an override of systemLoad that ends
            // at once can clear m_isLoad without having it set again here.
            m_StartLoad = true;
            m_isLoad = true;
            StartRoutine(systemLoad());
            return;
        }
        // Until loading is over, neither taps nor the Back key are looked at.
        if (isLoad) return;
        TapEffect();
        BackKey();
    }

    private void TapEffect()
    {
        if (wTouch.GetTouch() != eTouchInfo.Began || !tapEffect.IsAlive() || !frontCamera.IsAlive()) return;
        // Pushed ten units along the camera's view direction, so the effect stands in front of the
        // camera and not at its own position.
        var at = frontCamera.ScreenToWorldPoint(wTouch.GetTouchPosition()) + frontCamera.transform.forward * 10f;
        tapEffect.transform.position = at;
        // Switching the object off and on again restarts an effect still showing from the previous
        // tap.
        tapEffect.sceneObject.SetActive(false);
        tapEffect.sceneObject.SetActive(true);
    }

    private static void BackKey()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        // Back is ignored during a fade or a scene change, so a screen's handler does not run
        // while that screen is being replaced. Otherwise the current screen's callback decides,
        // and null means nothing happens.
        if (SceneChangeManager.IsActive(false) && (SceneChangeManager.I!.isFade || !SceneChangeManager.I.isIdle)) return;
        GlobalParam.escapeCallback?.Invoke();
    }

    private static void SetShown(SceneObject? o, bool shown)
    {
        if (o.IsAlive() && o.activeSelf != shown) o.SetActive(shown);
    }

    public void ShowLoadCover(bool shown) => SetShown(initLoadObject, shown);

    public void ShowLoadText(bool shown)
    {
        if (fontText.IsAlive()) SetShown(fontText.sceneObject, shown);
    }

    public void SetLoadingText(int num)
    {
        if (!fontText.IsAlive()) return;
        SetShown(fontText.sceneObject, true);
        // Integer division rounds down: step 50 of 113 gives 5000 / 113 = 44. Counts above
        // m_LoadMax stay at 100, and a maximum of 0 gives 0 instead of a division by zero.
        int percent = m_LoadMax == 0 ? 0 : Math.Min(100, num * 100 / m_LoadMax);
        fontText.text = (m_StartLanguage == Language.JP ? "データロード中 " : "Loading data...") + percent + " / 100";
    }

    /// <summary>
    /// Counts first and shows afterwards, so the first call shows step 1. It is also handed to
    /// LoadExcelData as the progress callback.
    /// </summary>
    private void Advance() => SetLoadingText(++m_LoadPos);

    /// <summary>The loading sequence, one step a frame; the tests of a scene that only waits on it replace it.</summary>
    protected virtual IEnumerator systemLoad()
    {
        Advance();                                                            // 0
        yield return null;
        if (Vorna_Billing.IsActive(false)) Vorna_Billing.I!.Init();           // 1
        yield return null;
        Advance();                                                            // 2
        yield return null;
        if (Vorna_Eula.IsActive(false)) Vorna_Eula.I!.kEulaInit();            // 3
        else Log.Error("[GameSystem] no consent service in the common scene: going on without it");
        yield return null;
        Advance();                                                            // 4
        yield return null;
        // Holds the whole sequence until the consent service raises its flag. The service is
        // looked up anew each frame, so the wait also ends if it goes away.
        while (Vorna_Eula.IsActive(false) && !Vorna_Eula.I!.m_UpdateFlag)    // 5, 6
            yield return null;
        Advance();
        yield return null;
        if (Vorna_News.IsActive(false)) Vorna_News.I!.Initialize();           // 7
        yield return null;
        SetSceneLoadCall();                                                   // 8
        Advance();
        yield return null;

        MSaveLoad.ImportEarlierFiles();                                       // 9
        SetLoadingText(m_LoadPos);
        // The tables must be in before PreLoadSE, which takes its file names from them, and before
        // any bundle scene change, which needs a SceneFile row.
        yield return excel.LoadExcelData(Advance);
        yield return null;

        yield return LoadMenu();                                              // 10
        yield return null;
        yield return PreLoadSE();                                             // 11
        yield return null;
        Advance();                                                            // 12
        yield return null;
        if (soundInitializer.IsAlive()) yield return soundInitializer.InitSystemWait();   // 13
        else Log.Error("[GameSystem] no sound set-up in the common scene: the sound tables stay empty");
        yield return null;
        // Shows 100 whatever the count has reached, and the yield leaves it on screen for a frame
        // before the text is hidden.
        SetLoadingText(m_LoadMax);                                            // 14
        yield return null;
        ShowLoadText(false);                                                  // 15
        MSaveLoad.SystemLoad();
        yield return null;
        ShowLoadCover(false);                                                 // 16
        // Must stay last: this makes isLoad false, which lets StartManager and TitleManager go on
        // and opens taps and the Back key.
        m_isLoad = false;
    }

    // a bundle holds a template as the name of its builder; one made in code is the template itself
    private static ObjectTemplate? TemplateOf(object? data) => data switch
    {
        ObjectTemplate template => template,
        ObjectTemplateAsset asset => asset.Resolve(),
        _ => null,
    };

    /// <summary>The menu templates from the bundle "templates", one a frame at the least.</summary>
    public IEnumerator LoadMenu()
    {
        var pool = GlobalParam.poolResourcesTemplate;
        // A menu template that is already there is kept, and its progress step is then not
        // counted.
        if (GlobalParam.objectSet.menuObject is null)
        {
            yield return pool.LoadAsync(TemplatePath(MenuTemplateName), TemplateBundle, MenuTemplateName);
            GlobalParam.objectSet.menuObject = TemplateOf(pool.GetData(TemplateBundle, MenuTemplateName));
            Advance();
        }
        // The eleven names fill the slots TOP to TOP + 10, and an array of 12 ends at index 11, so
        // this fits only while TOP is at most 1. A further template or a shifted enum needs a
        // larger array and a higher length test.
        if (GlobalParam.objectSet.menuStateObject is not { Length: > 11 }) GlobalParam.objectSet.menuStateObject = new ObjectTemplate?[12];
        for (int i = 0; i < MenuStateTemplateNames.Length; i++)
        {
            string name = MenuStateTemplateNames[i];
            yield return pool.LoadAsync(TemplatePath(name), TemplateBundle, name);
            GlobalParam.objectSet.menuStateObject[(int)MenuState.TOP + i] = TemplateOf(pool.GetData(TemplateBundle, name));
            Advance();
        }
    }

    private static string TemplatePath(string name) => "Assets/AssetBundle/Templates/" + name + ".prefab";

    private IEnumerator PreLoadSE()
    {
        var pool = GlobalParam.poolResourcesSE;
        // Ids run from 1 to SE_PRELOAD_NUM inclusive, so raising the constant needs as many more
        // sound rows, and m_LoadMax should grow with it.
        for (int id = 1; id <= SE_PRELOAD_NUM; id++)
        {
            // The folder is cut off because the asset path below adds it again: "Sound/SE/abc"
            // becomes "abc". A missing row gives an empty name.
            string name = (excel.GetData((SELabel)id)?.FilePath ?? "").Replace("Sound/SE/", "");
            yield return pool.LoadAsync("Assets/AssetBundle/Sound/SE/" + name + ".wav", "sound", name);
            Advance();
        }
    }

    public void SetTitleInit() => m_TitleInit = true;

    public void TimeInit() { }

    public void TimeCheck(string message) { }

    /// <summary>
    /// Applies the device-wide record's game mode: "Fastest" runs at 30 frames and half resolution. Before start-up
    /// has stored the screen's size (the loading sequence reads the record first) the resolution is left alone.
    /// </summary>
    public void SetQualityLevel()
    {
        bool fastest = GlobalParam.saveSystem.GameMode == eOptionParam_GameMode.Fastest;
        int level = Array.IndexOf(QualitySettings.names, fastest ? QualityFastest : QualityGood);
        if (level >= 0) QualitySettings.SetQualityLevel(level, true);
        if (fastest)
        {
            // Vertical sync is switched off because it would otherwise override targetFrameRate.
            // Both are set after SetQualityLevel, since a quality level brings its own vSyncCount.
            QualitySettings.vSyncCount = 0;
            Application.targetFrameRate = 30;
            // Halved from the stored full size, not from the current resolution, so repeated calls
            // do not shrink it further: 1920 x 1080 always gives 960 x 540.
            if (GlobalParam.screenWidth > 0) Screen.SetResolution(GlobalParam.screenWidth / 2, GlobalParam.screenHeight / 2, true);
        }
        else
        {
            QualitySettings.vSyncCount = 2;
            Application.targetFrameRate = -1;
            if (GlobalParam.screenWidth > 0) Screen.SetResolution(GlobalParam.screenWidth, GlobalParam.screenHeight, true);
        }
    }

    /// <summary>Queues the world-map destination's pre-load template for the next scene change; nothing for a row without one.</summary>
    public static void LoadPreLoadTemplate(WorldMapLabel label)
    {
        if (!IsActive(false)) return;
        // A missing row and an empty path are treated alike: nothing is queued.
        var path = I!.excel.GetData(label)?.PreLoadPath ?? "";
        if (path.Length > 0 && SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SetPreLoadPath(path);
    }

    /// <summary>The scene change manager's call: the template replaces the previous one under the root object.</summary>
    public void LoadPreLoadTemplate(string preLoadPath)
    {
        if (string.IsNullOrEmpty(preLoadPath)) return;
        // The previous template goes first, so at most one is kept under the root; an empty path
        // returned above and leaves the old one in place.
        if (m_PreLoadTemplate.IsAlive()) Objects.Destroy(m_PreLoadTemplate);
        m_PreLoadTemplate = GlobalParam.poolResourcesBustup.Load2Create(
            "Assets/AssetBundle/" + preLoadPath + ".prefab", "map", preLoadPath, transform);
    }

    public void SetSceneLoadCall()
    {
        // Without the manager the sequence carries on, but OnLoadScene and the other callbacks are
        // then not registered.
        if (!SceneChangeManager.IsActive(false))
        {
            Log.Error("[GameSystem] no scene change manager: the scene-change callbacks are not installed");
            return;
        }
        var manager = SceneChangeManager.I!;
        manager.SetUnLoadStartCallback(OnUnLoadSceneStart);
        manager.SetUnLoadCallback(OnUnLoadScene);
        manager.SetUnLoadEndCallback(OnUnLoadSceneEnd);
        manager.SetLoadCallback(OnLoadScene);
        manager.SetLoadEndCallback(OnLoadSceneEnd);
    }

    public IEnumerator OnUnLoadSceneStart(string scene_name)
    {
        var list = GlobalParam.miniMapIconObjectList;
        for (int i = 0; i < list.Count; i++)
        {
            // Icons already destroyed elsewhere are skipped, and the list is cleared afterwards so
            // that no dead references stay in it.
            if (list[i].IsAlive()) Objects.Destroy(list[i]);
        }
        list.Clear();
        yield return null;
    }

    public IEnumerator OnUnLoadScene(string scene_name)
    {
        if (scene_name == "Menu" && TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        yield return null;
    }

    public IEnumerator OnUnLoadSceneEnd()
    {
        GlobalParam.DestroyMenu();
        yield return null;
    }

    public IEnumerator OnLoadScene(string load_scene_name, bool asset_bundle_scene)
    {
        var manager = AssetBundleSystemManager.IsActive(false) ? AssetBundleSystemManager.I : null;
        if (!asset_bundle_scene)
        {
            // For a scene outside the bundles, the new scene is loaded before the old bundles are
            // released, and clearing both names records that nothing is held any more.
            yield return SceneManager.LoadSceneAsync(load_scene_name, LoadSceneMode.Additive);
            if (manager.IsAlive())
            {
                if (m_LoadAssetBundleName != "") manager.UnloadAssetBundle(m_LoadAssetBundleName);
                if (m_LoadAssetBundleSetName != "") manager.UnloadAssetBundle(m_LoadAssetBundleSetName);
            }
            m_LoadAssetBundleName = "";
            m_LoadAssetBundleSetName = "";
            yield return null;
            yield return null;
            yield break;
        }

        var row = FindSceneFile(load_scene_name);
        // On this way out the two name fields stay unchanged, so bundles held from an earlier
        // scene are still known and a later change can release them.
        if (row is null || !manager.IsAlive())
        {
            // no row, no bundle to take the scene from: a scene built into the app is the only way left
            Log.Error("[GameSystem] SceneFile has no row for the scene " + load_scene_name + ": loading it by name");
            yield return SceneManager.LoadSceneAsync(load_scene_name, LoadSceneMode.Additive);
            yield return null;
            yield break;
        }
        string bundle = row.SceneName.ToLowerInvariant();
        string set = row.SceneSetName.ToLowerInvariant();

        // Only what the next scene does not share is released. Going from bundle a with set s to
        // bundle b with set s unloads a, keeps s and loads only b. A row without a set leaves the
        // held set open and recorded.
        if (m_LoadAssetBundleName != "" && m_LoadAssetBundleName != bundle) manager.UnloadAssetBundle(m_LoadAssetBundleName);
        if (m_LoadAssetBundleSetName != "" && set != "" && m_LoadAssetBundleSetName != set) manager.UnloadAssetBundle(m_LoadAssetBundleSetName);
        yield return null;
        if (set != "" && set != m_LoadAssetBundleSetName) yield return manager.ILoadAssetBundle(set, true);
        if (bundle != m_LoadAssetBundleName) yield return manager.ILoadAssetBundle(bundle, true);

        // Recorded only after both loads have been waited for; an empty set name must not
        // overwrite the one still held.
        m_LoadAssetBundleName = bundle;
        if (set != "") m_LoadAssetBundleSetName = set;
        var scenes = manager.GetAssetBundle(bundle)?.GetAllScenePaths();
        string scene = scenes is { Length: > 0 } ? Path.GetFileNameWithoutExtension(scenes[0]) : load_scene_name;
        if (scenes is not { Length: > 0 }) Log.Error("[GameSystem] the bundle " + bundle + " lists no scene: loading " + scene + " by name");
        yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        yield return null;
    }

    // The first row of that scene name; the scan ends at the table's last row.
    private SceneFile? FindSceneFile(string scene_name)
    {
        // The comparison is case-sensitive and uses the name as the caller gave it; lower case is
        // applied only later, for the bundle names.
        for (int i = 0; i < (int)SceneFileLabel.Num; i++)
        {
            var row = excel.GetData((SceneFileLabel)i);
            if (row is not null && row.SceneName == scene_name) return row;
        }
        return null;
    }

    public IEnumerator OnLoadSceneEnd()
    {
        // The cover comes off only here, after the scene has loaded.
        ShowLoadCover(false);
        yield return null;
    }
}
