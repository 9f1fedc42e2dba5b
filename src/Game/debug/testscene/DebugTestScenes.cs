/// <summary>
/// The way into the developer's test scenes, for a debug build only: one opens over the scenes loaded, with the
/// field's interface hidden and its player held, and the Back key closes it and gives the field back.
/// </summary>
public static class DebugTestScenes
{
    public const string BattleEffectTest = "BattleEffectTest";
    public const string BattleSkillTest = "BattleSkillTest";

    public static readonly string[] Names = { BattleEffectTest, BattleSkillTest };

    private sealed class OpenState
    {
        public string? scene;
        public GlobalDefine.CallbackDefault? previousBack;
        public bool fromField;
    }

    private static readonly GameWide<OpenState> s_Open = new(() => new OpenState());

    /// <summary>The test scene open now, or none.</summary>
    public static string? OpenScene => s_Open.Value.scene;

    /// <summary>Opens a test scene by name; false (logged) outside a debug build, for an unknown name or while one is open.</summary>
    public static bool Open(string sceneName)
    {
        if (!SystemDefine.Get(SystemDefine.DEBUG_MODE))
        {
            Log.Warning("[DebugTestScenes] test scenes exist only in a debug build");
            return false;
        }
        if (Array.IndexOf(Names, sceneName) < 0)
        {
            Log.Error("[DebugTestScenes] no test scene \"" + sceneName + "\"; they are " + string.Join(", ", Names));
            return false;
        }
        var open = s_Open.Value;
        if (open.scene is not null) return false;
        open.scene = sceneName;
        open.previousBack = GlobalParam.escapeCallback;
        open.fromField = MapPlayerController.IsActive(true);
        GlobalParam.escapeCallback = null;
        if (open.fromField)
        {
            MFunc.SetUIEnable(false);
            MapPlayerController.I!.SetFreezeFlag(true);
        }
        SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        return true;
    }

    /// <summary>Closes the open test scene and gives back what it covered.</summary>
    public static void Close()
    {
        var open = s_Open.Value;
        if (open.scene is null) return;
        var scene = SceneManager.GetSceneByName(open.scene);
        if (scene.isLoaded) SceneManager.UnloadSceneAsync(scene);
        open.scene = null;
        if (open.fromField && MapPlayerController.IsActive(true)) MFunc.ReturnToField();
        else GlobalParam.escapeCallback = open.previousBack;
        open.previousBack = null;
    }
}
