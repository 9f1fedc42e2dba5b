/*
 * Turns field button taps, menu closings, map links and encounters into the hand-overs that take
 * the player out of the field and back. The taps do nothing while m_FreezeFlag is set; the menu
 * taps record the player's place, stop him and run a coroutine that swaps field and menu under a
 * fade and the loading cover. Jumps and battles write their destination into GlobalParam before
 * they ask SceneChangeManager for the scene. The menu and the world-map question clear
 * GlobalParam.escapeCallback while they hold the screen, and it goes back to OnMapMenuButtonTap
 * once the field is the player's again.
 */
using System.Collections;

/// <summary>The field buttons, the menu hand-off, map jumps and the battle start.</summary>
public partial class MapPlayerController
{
    public const string BATTLE_SCENE_NAME = nameof(eSceneType.Battle);
    public const string SAME_LINK_ERROR = "マップポイントリンクシート の ラベル名 と 移動先 が同じです";
    private const float BGM_STOP_FADE = 0.2f;

    /// <summary>
    /// Null while GameSystem is not active, so callers read through ?. and treat missing tables
    /// like a missing row.
    /// </summary>
    private static ExcelDBController? Excel => GameSystem.IsActive(false) ? GameSystem.I!.excel : null;

    /// <summary>
    /// Acts on the last entry of activeEvent. The callback is cleared before the tap so that a null
    /// afterwards shows that the event installed none of its own.
    /// </summary>
    public void OnMapOKButtonTap()
    {
        if (m_FreezeFlag || GlobalParam.activeEvent.Count == 0) return;
        GlobalParam.escapeCallback = null;
        var point = GlobalParam.activeEvent[^1];
        if (point.IsAlive()) point.OnButtonTap();
        // a tap that started nothing hands the Back key straight back
        if (!m_FreezeFlag && GlobalParam.escapeCallback is null) GlobalParam.escapeCallback = OnMapMenuButtonTap;
    }

    /// <summary>
    /// Doubles as the Back key's action through escapeCallback. The place goes into GlobalParam
    /// before MenuOpen starts, because that coroutine makes an auto save.
    /// </summary>
    public void OnMapMenuButtonTap()
    {
        if (m_FreezeFlag) return;
        StorePlace();
        MoveStop(true);
        PlaySE(SELabel.SE_SYSTEM_004);
        StartRoutine(MenuOpen(false));
    }

    public void OnMapSaveTap()
    {
        if (m_FreezeFlag) return;
        StorePlace();
        MoveStop(true);
        PlaySE(SELabel.SE_SYSTEM_004);
        StartRoutine(MenuOpen(true));
    }

    /// <summary>
    /// Flips the mode by 1 - value, so 0 becomes 1 and 1 becomes 0; a third PAD_MODE would need
    /// another rule. The save must come before MapPadButtonTapSetting, which begins by loading the
    /// system record again.
    /// </summary>
    public void OnMapPadButtonTap()
    {
        if (m_FreezeFlag) return;
        var record = GlobalParam.saveSystem;
        record.padMode = (PAD_MODE)(1 - (int)record.padMode);
        PlaySE(SELabel.SE_SYSTEM_004);
        MSaveLoad.SystemSave();
        MapPadButtonTapSetting();
    }

    public void MapPadButtonTapSetting()
    {
        MSaveLoad.SystemLoad();
        MFunc.SetPadControl(true);
    }

    /// <summary>
    /// Both ways in make the auto save; the flag only picks the menu's first page. The start state
    /// must be set before CreateMenu is called.
    /// </summary>
    private IEnumerator MenuOpen(bool save)
    {
        GlobalParam.escapeCallback = null;
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        ShowLoadCover(true);
        // Gives the cover a frame to be drawn before the save does its work.
        yield return null;
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        yield return null;
        if (GlobalParam.saveSystem.padMode == PAD_MODE.JOY_STICK)
        {
            if (JoystickManager.IsActive(false)) JoystickManager.I!.Initialize();
            ResetStickTouch();
        }
        if (save)
        {
            GlobalParam.menuStartState = MenuState.SAVE_LOAD;
            GlobalParam.menuSaveLoadType = eMenuSaveLoadType.FieldSaveSlotSelect;
        }
        else
        {
            yield return null;
            GlobalParam.menuStartState = MenuState.TOP;
        }
        yield return GlobalParam.CreateMenu();
        yield return null;
        ShowLoadCover(false);
        yield return null;
    }

    // a drag held when the field let go must not steer the player once he is back
    private static void ResetStickTouch()
    {
        if (JoystickTouchEventHandler.IsActive(false)) JoystickTouchEventHandler.I!.Initialize();
    }

    // the root's loading cover, without its progress text, hides the hand-over between field and menu
    private static void ShowLoadCover(bool shown)
    {
        if (!GameSystem.IsActive(false)) return;
        var root = GameSystem.I!;
        root.ShowLoadCover(shown);
        // The text is switched off only when the cover goes up; taking the cover down leaves the
        // text's state alone.
        if (shown) root.ShowLoadText(false);
    }

    /// <summary>The menu closes back to the field; a second call while the return runs is ignored.</summary>
    public void MenuEnd(SELabel label, bool auto_save, bool event_init)
    {
        // The handle is the lock, and MenuEndEnumerator frees it in its last step. An early exit
        // added there must clear it too, or later closings are ignored.
        if (m_MenuEndEnumerator is not null) return;
        m_MenuEndEnumerator = StartRoutine(MenuEndEnumerator(label, auto_save, event_init));
    }

    /// <summary>
    /// Swaps the menu for the field under the cover, and gives control back only after the fade-in,
    /// so taps on a half-built field are still turned away by m_FreezeFlag.
    /// </summary>
    private IEnumerator MenuEndEnumerator(SELabel label, bool auto_save, bool event_init)
    {
        GlobalParam.escapeCallback = null;
        if (label != SELabel.NONE) PlaySE(label);
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        ShowLoadCover(true);
        yield return null;
        if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
        GlobalParam.DestroyMenu();
        if (auto_save) MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        // Waited for, so the event objects are set up again before the cover comes off.
        if (event_init && MapController.IsActive(false)) yield return MapController.I!.InitializeEventObject_Enumerator();
        // Ailments and equipment may have changed in the menu, so tint, effects and poison count
        // are worked out afresh.
        SetPartyFieldState();
        ResetStickTouch();
        if (JoystickManager.IsActive(false)) JoystickManager.I!.SetActive(false);
        yield return null;
        MapPadButtonTapSetting();
        if (MapCameraController.IsActive(false)) MapCameraController.I!.SetQualitySetting();
        yield return null;
        ShowLoadCover(false);
        if (fade.IsAlive()) fade!.StartFadeIn();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        SetFreezeFlag(false);
        m_DirectFreeze = false;
        GlobalParam.escapeCallback = OnMapMenuButtonTap;
        m_MenuEndEnumerator = null;
    }

    /// <summary>Moves the player along a map link: to the world map after a question, else straight to the map.</summary>
    public void MapJump(MapPointLink? link)
    {
        // Phase 2 is reached only after UpdateField2 has released the player. Missing rows further
        // down also return before any destination is written.
        if (m_Phase != 2 || link is null || m_FreezeFlag) return;
        if (link.MapPointLinkLabel == link.ToMapPointLinkLabel) Log.Error(SAME_LINK_ERROR);
        var excel = Excel;
        var to = excel?.GetData(link.ToMapPointLinkLabel);
        if (to is null) return;
        var sceneLabel = MFunc.GetMapSceneLabel(to.SceneFileLabel);
        var scene = excel!.GetData(sceneLabel);
        if (scene is null) return;
        if (sceneLabel == MapSceneLabel.WORLD_MAP)
        {
            // The destination waits in these two fields and reaches GlobalParam only on a yes, so
            // a no leaves the current map's label as it was.
            m_NextMapLabel = MapSceneLabel.WORLD_MAP;
            m_NextMapStartPoint = link.ToMapPointLinkLabel;
            GlobalParam.escapeCallback = null;
            if (FieldDialogYesNoManager.IsActive(false))
                FieldDialogYesNoManager.I!.Initialize(GlobalText.GetText(SystemStringLabel.WORLD_MAP_MOVE), id => OnWorldMapDialog(id == 1));
        }
        else
        {
            GlobalParam.mapStartPoint = link.ToMapPointLinkLabel;
            GlobalParam.mapLabel = sceneLabel;
            GlobalParam.mapStartPointRotation = ArrivalFacing(to.Direct);
            PlaySE(SELabel.SE_SYSTEM_012);
            GlobalParam.activeEvent.Clear();
            if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(scene.SceneName, false);
        }
        // Sets the walked distance that DungeonStep adds up back to zero, for both kinds of jump.
        GlobalParam.mapMoveParam = 0f;
        MoveStop(true);
    }

    /// <summary>The facing on arrival by a link's direction: 0 keeps the current one.</summary>
    public Vector2 ArrivalFacing(int direct) => direct switch
    {
        1 => new Vector2(0f, 1f),
        2 => new Vector2(1f, 0f),
        3 => new Vector2(0f, -1f),
        4 => new Vector2(-1f, 0f),
        _ => GetDirection(),
    };

    /// <summary>
    /// Without tables the link is null, which MapJump turns away.
    /// </summary>
    public void ReturnJump()
    {
        GlobalParam.worldMapPosition = MapPointLinkLabel.WORLD_MAP_01;
        MapJump(Excel?.GetData(MapPointLinkLabel.WORLD_MAP_01));
    }

    /// <summary>
    /// Answer id 1 arrives here as true. A no undoes what MapJump did to the controls: the freeze
    /// and the cleared Back key.
    /// </summary>
    public void OnWorldMapDialog(bool flag)
    {
        if (!flag)
        {
            SetFreezeFlag(false);
            GlobalParam.escapeCallback = OnMapMenuButtonTap;
            return;
        }
        // Saved before the map label is replaced, while GlobalParam still names the map being
        // left.
        MSaveLoad.Save(GlobalDefine.SAVE_AUTO_SLOT, false);
        GlobalParam.mapStartPoint = m_NextMapStartPoint;
        GlobalParam.mapLabel = m_NextMapLabel;
        if (SoundManager.IsActive(false)) SoundManager.I!.StopBGM(BGM_STOP_FADE);
        PlaySE(SELabel.SE_SYSTEM_012);
        // DungeonStep counts no distance while this list has entries, so points of the old map
        // must not stay in it.
        GlobalParam.activeEvent.Clear();
        var scene = Excel?.GetData(MapSceneLabel.WORLD_MAP);
        if (scene is not null && SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(scene.SceneName, false);
    }

    /// <summary>An encounter battle at the player's position.</summary>
    public void StartBattle(EventListLabel endEvent)
    {
        // One slot picks both the enemy group and the background. A slot past the end of Encount
        // gives NONE: slot 3 with three entries starts no battle.
        var (slot, background) = EncountSlot();
        var scene = Excel?.GetData(GlobalParam.mapLabel);
        var unit = scene is not null && slot < scene.Encount.Length ? GlobalParam.GetEncountUnitLabel(scene.Encount[slot]) : EnemyUnitLabel.NONE;
        StartBattle(unit, endEvent, background);
    }

    public void StartBattle(EnemyUnitLabel unit)
    {
        // The unit is given, so the ground decides only the background.
        var (_, background) = EncountSlot();
        StartBattle(unit, EventListLabel.NONE, background);
    }

    /// <summary>Stores the unit, the end event and the background and changes to the battle.</summary>
    public void StartBattle(EnemyUnitLabel unit, EventListLabel endEvent, string background)
    {
        // Leaves before anything is stored or stopped, so a failed encounter lookup does not
        // disturb the walk.
        if (unit == EnemyUnitLabel.NONE) return;
        GlobalParam.InitMapMoveParam();
        GlobalParam.enemyUnitLabel = unit;
        GlobalParam.endEventLabel = endEvent;
        GlobalParam.enemyUnitBGName = background;
        StorePlace();
        MoveStop(true);
        if (SoundManager.IsActive(false))
        {
            SoundManager.I!.StopBGM(BGM_STOP_FADE);
            SoundManager.I.PlaySE((int)SELabel.JIN_008, 0f, 1f);
        }
        if (SceneChangeManager.IsActive(false)) SceneChangeManager.I!.SceneChange(BATTLE_SCENE_NAME, true);
    }

    // the encounter slot comes from the ground's area under the player (areas 5, 6, 7 are slots 1, 2, 3)
    private (int slot, string background) EncountSlot()
    {
        int slot = GetBattleEncountNo();
        var scene = Excel?.GetData(GlobalParam.mapLabel);
        if (scene is null) return (slot, "");
        var names = GlobalParam.mapMode == MAP_MODE.HARD ? scene.BGNameHard : scene.BGName;
        // The bound is checked on the list chosen by map mode, as the two need not be equally
        // long.
        return (slot, slot < names.Length ? names[slot] : "");
    }

    private void StorePlace()
    {
        GlobalParam.playerPosition = transform.position;
        var facing = GetDirection();
        // Holds the two parts of the facing, not a transform rotation, which Update keeps at
        // identity.
        GlobalParam.playerRotation = [facing.x, facing.y];
    }

    private static void PlaySE(SELabel label)
    {
        if (SoundManager.IsActive(false)) SoundManager.I!.PlaySE((int)label, 0f, 1f);
    }
}
