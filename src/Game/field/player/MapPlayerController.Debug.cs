using System.Collections;

/// <summary>The field's way into the developers' debug scene and back, only in builds with DEBUG_MODE.</summary>
public partial class MapPlayerController
{
    public const string DEBUG_SCENE_NAME = nameof(eSceneType.Debug);

    public Routine? m_DebugEnumerator;

    /// <summary>The field's debug button: loads the debug scene over the field; the player stays unfrozen under it.</summary>
    public void OnDebug()
    {
        if (m_FreezeFlag || !SystemDefine.Get(SystemDefine.DEBUG_MODE) || m_DebugEnumerator is not null) return;
        GlobalParam.escapeCallback = null;
        m_DebugEnumerator = StartRoutine(DebugStartEnumerator());
    }

    private IEnumerator DebugStartEnumerator()
    {
        try
        {
            yield return FadeOutUnderCover();
            yield return SceneManager.LoadSceneAsync(DEBUG_SCENE_NAME, LoadSceneMode.Additive);
            ShowLoadCover(false);
        }
        finally
        {
            m_DebugEnumerator = null;
        }
    }

    // the fade-out, then the loading cover without its text, and one frame
    private static IEnumerator FadeOutUnderCover()
    {
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        ShowLoadCover(true);
        yield return null;
    }

    /// <summary>Leaves the debug scene; an event that names a script starts it with the player frozen, else the field is his again.</summary>
    public void DebugEnd(EventListLabel e)
    {
        if (m_DebugEnumerator is not null) return;
        m_DebugEnumerator = StartRoutine(DebugEndEnumerator(e));
    }

    private IEnumerator DebugEndEnumerator(EventListLabel e)
    {
        try
        {
            yield return FadeOutUnderCover();
            if (TopWindow_Controller.IsActive(false)) TopWindow_Controller.I!.SetActive(false);
            if (SceneManager.GetSceneByName(DEBUG_SCENE_NAME).isLoaded) yield return SceneManager.UnloadSceneAsync(DEBUG_SCENE_NAME);
            if (MapController.IsActive(false)) yield return MapController.I!.InitializeEventObject_Enumerator();
            SetPartyFieldState();
            MapPadButtonTapSetting();
            ShowLoadCover(false);
            var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
            if (fade.IsAlive()) fade!.StartFadeIn();
            while (fade.IsAlive() && fade!.isFade) yield return null;
            var script = e == EventListLabel.NONE ? null : Excel?.GetData(e);
            if (script is not null && script.SCPFile != ScpLabel.NONE && ScpController.IsActive(false))
            {
                MoveStop(true);
                ScpController.I!.SetData(script.SCPFile, OnSetFreezeFlagEnd);
            }
            else
            {
                SetFreezeFlag(false);
                GlobalParam.escapeCallback = OnMapMenuButtonTap;
            }
        }
        finally
        {
            m_DebugEnumerator = null;
        }
    }
}
