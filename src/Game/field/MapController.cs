/*
 * Runs the start of a field map as one coroutine and answers name look-ups for its points. OnAwake
 * marks the map as loading; BringUp then waits for the game system, applies lightmaps and sets up
 * the player. Next it either hands the map to a script or places the player, loads music and
 * battle images, and fades in. Much of the input is one-shot state in GlobalParam, such as the
 * start point and the end event, which is cleared once used so that the next map does not repeat
 * it. The loading flag drops on both paths.
 */
using System.Collections;

/// <summary>
/// The controller of the current field map: brings the map up once its scene is loaded (lighting, the player, where
/// he starts or which script takes over, music, battle preloads, fade-in) and serves look-ups of its points.
/// </summary>
public class MapController : SingletonComponent<MapController>
{
    private const string BATTLE_IMAGE_BUNDLE = "battle_image";
    private const string SOUND_BUNDLE = "sound";
    private const string BGM_FOLDER = "Sound/BGM/";
    private const float BGM_STOP_FADE = 0.2f;
    /// <summary>
    /// Longer than the 0.2 s stop fade, so the old track has faded out before the new one starts.
    /// </summary>
    private const float BGM_RESTART_WAIT = 0.3f;
    private const float BGM_FADE_IN = 0.5f;
    private const int PARTY_SLOTS = 3;

    public SceneObject? MapDestroy;
    public MapJumpPoint? initJumpPoint;
    // the field interface's images, switched with the interface
    public List<Image> uiImageList = new();
    public LightmapSettingsSaveData? lightmapLoadData_Base;
    public LightmapSettingsSaveData? lightmapLoadData_N;
    public LightmapSettingsSaveData? lightmapLoadData_H;
    /// <summary>
    /// Handed to the chosen lightmap set when it loads.
    /// </summary>
    public List<LightmapObjectInfo> m_3DRendererList = new();
    public List<MapJumpPoint> m_MapJumpPointList = new();
    public List<MapNpcPoint> m_MapNpcPointList = new();
    public List<MapEventObject> m_MapEventObjectList = new();
    public List<MapEventBase> m_MapEventBaseList = new();
    public List<SceneObject> m_MapEffectPointList = new();
    /// <summary>
    /// True from OnAwake until the bring-up ends or a script takes the map over.
    /// </summary>
    public bool m_isLoad;
    public bool m_AwakeEnd;

    public bool isLoad => m_isLoad;

    public bool AwakeEnd => m_AwakeEnd;

    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    protected override void OnAwake()
    {
        m_isLoad = true;
        if (MapDestroy.IsAlive())
        {
            Objects.Destroy(MapDestroy!);
            MapDestroy = null;
        }
        // Set last: BringUp waits for it, so it cannot start before the clean-up above has been
        // requested.
        m_AwakeEnd = true;
    }

    protected override IEnumerator? StartEnumerator() => BringUp();

    private IEnumerator BringUp()
    {
        while (!m_AwakeEnd) yield return null;
        while (true)
        {
            // Sampled before the yield, so at least one frame passes even when nothing is loading,
            // and one more frame passes after loading is seen to have ended.
            bool loading = FieldBoot.IsLoading();
            yield return null;
            if (!loading) break;
        }
        // materials keep their shaders by name, so rebinding them to the cache changes nothing here
        yield return null;
        ApplyLightmaps();
        yield return null;

        var objects = GlobalParam.objectSet;
        if (objects.mapTopObject.IsAlive()) objects.mapTopObject!.SetActive(true);
        if (objects.mapUITopObject.IsAlive()) objects.mapUITopObject!.SetActive(true);
        GlobalParam.mapMoveParam = 0f;
        MFunc.FindNowMapScene();
        if (objects.mapCursor.IsAlive()) objects.mapCursor!.SetActive(false);
        var player = MapPlayerController.IsActive(false) ? MapPlayerController.I : null;
        // A false mapInitEnable skips the player's Init and the camera target for one map only;
        // the flag is set back to true right after.
        if (GlobalParam.mapInitEnable && player.IsAlive())
        {
            player!.Init(false);
            if (MapCameraController.IsActive(false)) MapCameraController.I!.SetTarget(player.sceneObject);
        }
        GlobalParam.mapInitEnable = true;

        // Ending here skips the music, the battle preloads and the fade-in below; the script path
        // has already cleared the loading flag.
        if (StartsWithScript(player)) yield break;

        var excel = Excel;
        // Without a map label or its row, the preloads are skipped but the loading flag still
        // clears and the fade-in still runs.
        var scene = GlobalParam.mapLabel != MapSceneLabel.NONE ? excel?.GetData(GlobalParam.mapLabel) : null;
        if (scene is not null)
        {
            yield return PlayMusic(scene);
            var names = GlobalParam.mapMode == MAP_MODE.HARD ? scene.BGNameHard : scene.BGName;
            foreach (var name in names)
            {
                if (string.IsNullOrEmpty(name)) continue;
                yield return GlobalParam.poolResourcesBattleBG.LoadAsync("", BATTLE_IMAGE_BUNDLE, name);
            }
            // Party images and battle music are preloaded only where the area is marked as a
            // dungeon; the backgrounds above load for any map that names them.
            var area = excel!.GetData(GlobalParam.worldMap);
            if (area is not null && area.DungeonFlag)
            {
                for (int slot = 0; slot < PARTY_SLOTS; slot++)
                {
                    var member = MCharaParam.GetForceCharaInfo(slot);
                    if (member is null) continue;
                    string image = GetBattleImageName(member);
                    if (image != "") yield return GlobalParam.poolResourcesBattleChara.LoadAsync("", BATTLE_IMAGE_BUNDLE, image);
                }
                var music = excel.GetData(BGMLabel.BGM_BATTLE_01);
                // The pool is given the path without its folder: "Sound/BGM/x" becomes "x".
                if (music is not null && !string.IsNullOrEmpty(music.FilePath))
                    yield return GlobalParam.poolResourcesBGM.LoadAsync("", SOUND_BUNDLE, music.FilePath.Replace(BGM_FOLDER, ""));
            }
        }
        // Cleared before the fade-in starts, so the map already counts as loaded while the picture
        // appears.
        m_isLoad = false;
        GlobalParam.mapStartPoint = MapPointLinkLabel.NONE;
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.StartFadeIn();
    }

    /// <summary>
    /// The member's battle image: his own, or that of the last costume row his equipment matches (a row's right,
    /// left and body pieces where it names them, its accessory where it names one).
    /// </summary>
    public static string GetBattleImageName(CharacterInfo member)
    {
        // No tables or no row for the member gives an empty name, which BringUp takes as nothing
        // to load.
        var excel = Excel;
        var row = excel?.GetData(member.saveParam.playerLabel);
        if (row is null) return "";
        string image = row.TemplatePath;
        var equip = member.saveParam.equip;
        // A missing slot or a null entry reads as NONE, so a costume that names a piece there does
        // not match.
        EquipLabel Slot(int i) => i < equip.Length && equip[i] is not null ? equip[i].label : EquipLabel.NONE;
        // There is no break, so later matches overwrite earlier ones: if labels 2 and 5 both
        // match, the image is CostumeTemplatePath[4]. A costume that names no piece at all matches
        // any equipment.
        for (int c = 1; c < (int)CostumeLabel.Num; c++)
        {
            var costume = excel!.GetData((CostumeLabel)c);
            if (costume is null) continue;
            if (costume.EquipRight != EquipLabel.NONE && costume.EquipRight != Slot(0)) continue;
            if (costume.EquipLeft != EquipLabel.NONE && costume.EquipLeft != Slot(1)) continue;
            if (costume.EquipBody != EquipLabel.NONE && costume.EquipBody != Slot(2)) continue;
            if (costume.EquipAccessory != EquipLabel.NONE && costume.EquipAccessory != Slot(3)) continue;
            // Labels start at 1 and the array at 0. A member with a shorter array keeps the image
            // found so far.
            if (c - 1 < row.CostumeTemplatePath.Length) image = row.CostumeTemplatePath[c - 1];
        }
        return image;
    }

    /// <summary>
    /// Uses the set for the current mode and falls back to the base set when that one is missing;
    /// with no base set either, nothing is loaded.
    /// </summary>
    private void ApplyLightmaps()
    {
        var set = GlobalParam.mapMode == MAP_MODE.NORMAL && lightmapLoadData_N is not null ? lightmapLoadData_N
            : GlobalParam.mapMode == MAP_MODE.HARD && lightmapLoadData_H is not null ? lightmapLoadData_H
            : lightmapLoadData_Base;
        set?.Load(m_3DRendererList);
    }

    // a running script, a battle's end event or the start point's event takes the map over; else the player is placed
    private bool StartsWithScript(MapPlayerController? player)
    {
        // A script already running keeps control: the player is not placed, and the end event and
        // start point stay stored.
        if (ScpController.IsActive(false) && ScpController.I!.isEnable())
        {
            m_isLoad = false;
            return true;
        }
        if (GlobalParam.endEventLabel != EventListLabel.NONE)
        {
            var script = MFunc.CheckEvent(GlobalParam.endEventLabel);
            // Cleared whether or not a script was found, so the event is checked once. Without a
            // script the start point below is tried next.
            GlobalParam.endEventLabel = EventListLabel.NONE;
            if (script != ScpLabel.NONE && RunScript(script, player)) return true;
        }
        var start = GlobalParam.mapStartPoint;
        if (start != MapPointLinkLabel.NONE && start != MapPointLinkLabel.Num)
        {
            var row = Excel?.GetData(start);
            // Used up before the look-ups, so a missing row or point does not leave it for the
            // next map.
            GlobalParam.mapStartPoint = MapPointLinkLabel.NONE;
            if (row is null) return false;
            string pointName = row.MapPointLinkLabel.ToString();
            // The scene object must be named exactly like the enum label; a renamed jump point is
            // no longer found.
            var point = m_MapJumpPointList.FirstOrDefault(p => p.IsAlive() && p.name == pointName);
            if (!point.IsAlive())
            {
                Log.Warning($"[MapController] no jump point {pointName} in this map; the player stays where he is");
                return false;
            }
            SetStartPosition(point);
            if (row.EventListLabel != EventListLabel.NONE)
            {
                var script = MFunc.CheckEvent(row.EventListLabel);
                if (script != ScpLabel.NONE)
                {
                    SetStartPosition(point);
                    // The player already stands at the point, so if no script controller is active
                    // this returns false and the normal bring-up goes on from there.
                    return RunScript(script, player);
                }
            }
            return false;
        }
        // The zero vector stands for no stored position; the map's own initial point is used then.
        if (GlobalParam.playerPosition != Vector3.zero)
        {
            SetStartPosition(GlobalParam.playerPosition, GlobalParam.playerRotation);
            return false;
        }
        if (initJumpPoint.IsAlive()) SetStartPosition(initJumpPoint);
        return false;
    }

    /// <summary>
    /// Returns false without touching the player when no script controller is active. Otherwise the
    /// player is stopped before the script is set, and his OnSetFreezeFlagEnd is handed over with
    /// it.
    /// </summary>
    private bool RunScript(ScpLabel script, MapPlayerController? player)
    {
        if (!ScpController.IsActive(false)) return false;
        if (player.IsAlive()) player!.MoveStop(true);
        ScpController.I!.SetData(script, player.IsAlive() ? player!.OnSetFreezeFlagEnd : null);
        m_isLoad = false;
        return true;
    }

    private IEnumerator PlayMusic(MapScene scene)
    {
        if (scene.BGM == BGMLabel.NONE || !SoundManager.IsActive(false)) yield break;
        var sound = SoundManager.I!;
        // When the wanted track is already playing, the stop and the 0.3 s wait are skipped and
        // PlayBGM is called directly.
        if (sound.GetPlayBGMID() != (int)scene.BGM)
        {
            sound.StopBGM(BGM_STOP_FADE);
            yield return new WaitForSeconds(BGM_RESTART_WAIT);
        }
        sound.PlayBGM((int)scene.BGM, BGM_FADE_IN, 1f);
    }

    /// <summary>
    /// Gives the first live entry with that exact name, or null; entries already destroyed are
    /// passed over.
    /// </summary>
    public MapNpcPoint? GetNpc(string name) => m_MapNpcPointList.FirstOrDefault(p => p.IsAlive() && p.name == name);

    public MapEventObject? GetEventObject(string name) => m_MapEventObjectList.FirstOrDefault(p => p.IsAlive() && p.name == name);

    public SceneObject? GetEffectPoint(string name) => m_MapEffectPointList.FirstOrDefault(p => p.IsAlive() && p.name == name);

    public SceneObject? FindObject(string name)
    {
        // Scans the transforms of the whole scene instead of a prepared list, so it costs more
        // than the look-ups above. Inactive objects are skipped.
        foreach (var t in Objects.FindObjectsOfType<Transform>())
            if (t.IsAlive() && t.sceneObject.activeInHierarchy && t.name == name) return t.sceneObject;
        return null;
    }

    public void InitializeEventObject()
    {
        foreach (var point in m_MapEventBaseList)
            if (point.IsAlive()) point.Initialize();
    }

    public IEnumerator InitializeEventObject_Enumerator()
    {
        // Iterates over a copy, because the loop spans frames and a change to the list in between
        // would make the enumeration throw.
        foreach (var point in m_MapEventBaseList.ToList())
            if (point.IsAlive()) yield return point.Initialize_Enumerator();
    }

    public void SetStartPosition(MapJumpPoint? point)
    {
        if (!point.IsAlive() || !MapPlayerController.IsActive(false)) return;
        var player = MapPlayerController.I!;
        // A point may name a separate spot to stand on; otherwise its own position is used.
        var spot = point!.pointPosition.IsAlive() ? point.pointPosition!.transform.position : point.transform.position;
        player.SetWarp(spot);
        // The facing comes from the stored start rotation, not from the jump point.
        SetFacing(player, GlobalParam.mapStartPointRotation.x, GlobalParam.mapStartPointRotation.y);
    }

    public void SetStartPosition(Vector3 position, float[] rotation)
    {
        if (!MapPlayerController.IsActive(false)) return;
        var player = MapPlayerController.I!;
        player.SetWarp(position);
        // With fewer than two values the player is still moved but keeps his present facing.
        if (rotation.Length >= 2) SetFacing(player, rotation[0], rotation[1]);
    }

    /// <summary>
    /// Facing exists only as two animator parameters, so without an animator nothing is changed.
    /// </summary>
    private static void SetFacing(MapPlayerController player, float x, float y)
    {
        if (!player.animator.IsAlive()) return;
        player.animator!.SetFloat(MapPlayerController.DIRECTION_X, x);
        player.animator.SetFloat(MapPlayerController.DIRECTION_Y, y);
    }
}
