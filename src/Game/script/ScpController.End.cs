/*
 * Ends the running script and hands control to what its end code names: the field, a menu, another
 * scene or the bar. UpdateStep reaches EndSequence directly when EndFlag and PlaingFlag say the
 * script is over, or through EndOnFault, which fills in both first. EndSequence clears what the
 * script loaded and stops it before switching on EndFlag, so a callback can start a new script
 * through SetData. ReturnToField undoes the freeze that SetData applied, and Enumerator_BarOpen
 * may run one more script before it sets BarClose_Controller.init.
 */
using System.Collections;

public partial class ScpController
{
    // a faulty script ends as "scp END" would, so the field and the caller get control back
    private void EndOnFault()
    {
        Log.Error(m_FaultEnd!);
        m_FaultEnd = null;
        // An end code that is already set survives the fault: with SHOP chosen, the shop menu
        // still starts, and only NONE becomes END.
        if (EndFlag == eScpEnd.NONE) EndFlag = eScpEnd.END;
        PlaingFlag = eScpPlaing.END;
        SetSkipButton(false);
        EndSequence();
    }

    /// <summary>Tears the script down and opens what its end code names.</summary>
    public void EndSequence()
    {
        MessageDisable();
        m_Taping = false;
        if (MessageWindowManager.IsActive(true)) MessageWindowManager.I!.SetActive(false);

        foreach (var chara in characterList.Values)
            if (chara.IsAlive()) Objects.Destroy(chara.sceneObject);
        characterList.Clear();
        foreach (var effect in effectList.Values)
            if (effect.IsAlive()) Objects.Destroy(effect);
        effectList.Clear();
        ClearEventImages();
        imageList.Clear();

        // Sets linePos to -1, so the script no longer counts as running. It has to come before the
        // switch: a callback there may call SetData, and a reset after that would stop the new
        // script.
        if (activeData is not null) InitData(activeData);
        GlobalParam.mapInitEnable = true;

        // Kept in a local because a callback may start a script that overwrites m_EndCallback; the
        // comparison after the switch tells the two apart.
        var callback = m_EndCallback;
        switch (EndFlag)
        {
            case eScpEnd.END:
            case eScpEnd.GOWMAP:
            // Takes in each code whose number is above BATTLE, so a code added after it in the
            // enum returns to the field unless it gets a case of its own. The callback runs for
            // this group and for KAJIYA_MENU; the other codes drop it.
            case > eScpEnd.BATTLE:
                ReturnToField();
                callback?.Invoke();
                break;
            case eScpEnd.DAY_FLAG:
            case eScpEnd.DAY:
                // the day change keeps the field across its own script; anywhere else nothing would take it back
                if (!IsDayChangeRunning()) ReturnToField();
                break;
            case eScpEnd.ENDING:
                if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.SceneChange("Ending", true);
                break;
            case eScpEnd.END_BARREGI:
                BarRegiList_Controller.init = true;
                break;
            case eScpEnd.END_BAROPEN:
                StartRoutine(Enumerator_BarOpen());
                break;
            case eScpEnd.VOZE:
                if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
                break;
            case eScpEnd.VOZE_OFFERINGS:
                if (VozeOfferings_Controller.IsActive(true)) VozeOfferings_Controller.I!.StartView();
                break;
            case eScpEnd.VOZE_OFFERINGS_LIST:
                if (VozeEat_Controller.IsActive(true)) VozeEat_Controller.I!.SetActive(false);
                // With 100 points needed, 99 opens the recipe list and 100 starts the Voze menu.
                if (GlobalParam.vozePoint < NextRankVozePoint())
                {
                    if (VozeRecipeList_Controller.IsActive(true)) VozeRecipeList_Controller.I!.Initialize();
                }
                else if (VozeMenu_Controller.IsActive(true)) VozeMenu_Controller.I!.StartAnimation();
                break;
            case eScpEnd.VOZE_PRESENT_LIST:
                if (VozePresentList_Controller.IsActive(true)) VozePresentList_Controller.I!.Initialize();
                break;
            case eScpEnd.SHOP:
                if (ShopMenu_Controller.IsActive(true)) ShopMenu_Controller.I!.StartAnimation();
                break;
            case eScpEnd.KAJIYA:
                if (Kajiya_MenuObject.IsActive(true)) Kajiya_MenuObject.I!.StartAnimation();
                break;
            case eScpEnd.KAJIYA_MENU:
                // Runs the callback without ReturnToField, so the freeze from SetData is not
                // lifted here.
                callback?.Invoke();
                break;
            case eScpEnd.FARM:
                if (FarmMenu_Controller.IsActive(true)) FarmMenu_Controller.I!.StartAnimation();
                break;
        }

        if (screenTapWait.IsAlive()) screenTapWait.EndWait(null);
        // a callback that started another script keeps that script's callback
        if (ReferenceEquals(m_EndCallback, callback)) m_EndCallback = null;

        if (GlobalParam.openingFlag)
        {
            // Cleared on first use, so the player is set up again only for the first script that
            // ends after the flag was raised.
            GlobalParam.openingFlag = false;
            if (IsPlayer())
            {
                MapPlayerController.I!.Init(true);
                if (MapCameraController.IsActive(true)) MapCameraController.I!.SetTarget(MapPlayerController.I!.sceneObject);
            }
        }
        ResetFadePlate();
        if (!IsWorldMap() && IsPlayer())
        {
            // Undoes the NoObstacleAvoidance that SetData set under the same world map and player
            // test.
            MapPlayerController.I!.SetObstacleQuality(ObstacleAvoidanceType.LowQualityObstacleAvoidance);
            MapPlayerController.I!.SetEventFlag(false);
        }
    }

    // the field gets the player back: points refreshed, interface shown, faded in, unfrozen, Back key on the menu
    private void ReturnToField()
    {
        if (IsWorldMap() || !IsPlayer()) return;
        if (MapController.IsActive(true)) MapController.I!.InitializeEventObject();
        MFunc.SetUIEnable(true);
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeIn();
        MapPlayerController.I!.SetFreezeFlag(false);
        // SetData cleared this callback when the script began, so the Back key needs it set again.
        GlobalParam.escapeCallback = MapPlayerController.I!.OnMapMenuButtonTap;
    }

    private static bool IsDayChangeRunning() => DayChange_Controller.IsActive(true) && DayChange_Controller.I!.isDayChangeRunning;

    /// <summary>
    /// The Voze points the next rank needs; at the top rank its own row, as there is no row past it.
    /// </summary>
    public static int NextRankVozePoint()
    {
        var excel = GameSystem.IsActive(true) ? GameSystem.I!.excel : null;
        // Without the tables the need counts as 0, as it does for a missing row.
        if (excel is null) return 0;
        int next = (int)GlobalParam.barRank + 1;
        // If Num were 5, rank 3 would read row 4, while rank 4 would give 5 and be held at 4, its
        // own row.
        if (next >= (int)BarRankLabel.Num) next = (int)BarRankLabel.Num - 1;
        return excel.GetData((BarRankLabel)next)?.VozePoint ?? 0;
    }

    /// <summary>Opens the bar: the bar-opening script, then the business day.</summary>
    public IEnumerator Enumerator_BarOpen()
    {
        if (SoundManager.IsActive(true)) SoundManager.I!.FadeOutBGM(0.5f, true);
        if (SceneChangeManager.IsActive(true)) SceneChangeManager.I!.StartFadeOut();
        while (SceneChangeManager.IsActive(true) && SceneChangeManager.I!.isFade) yield return null;
        var s = MFunc.CheckEvent(EventListLabel.EVENT_SYSTEM_01);
        if (s != ScpLabel.NONE)
        {
            // For an END code the callback runs after ReturnToField has unfrozen the player and
            // restored the Back key, so it takes both away again and the field stays locked.
            SetData(s, () =>
            {
                if (IsPlayer()) MapPlayerController.I!.SetFreezeFlag(true);
                GlobalParam.escapeCallback = null;
            });
        }
        while (isEnable()) yield return null;
        // Set only after the wait above, which ends once EndSequence has stopped the script; with
        // no event script to start, nothing new holds it up.
        BarClose_Controller.init = true;
    }
}
