/*
 * Asks whether to use the gathering skip and carries the answer on. Initialize opens the question
 * for one area, and the first answer locks m_Select until the next Initialize. No returns to the
 * area's panel, while Yes pays and starts ShowResult, which swaps the question for
 * WorldMapSkipResult behind a fade.
 */
using System.Collections;

/// <summary>The gathering skip's question: yes spends the day's skip and one map, then shows what was gathered.</summary>
public class WorldMapSkipDialog : SingletonComponent<WorldMapSkipDialog>
{
    private const float RESULT_FADE_IN = 0.01f;

    public SceneObject? hideObject;
    public eDialogSelect m_Select = eDialogSelect.None;
    public WorldMapLabel m_WorldMapLabel;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public bool isEnable() => hideObject.IsAlive() && hideObject!.activeSelf;

    public eDialogSelect GetSelect() => m_Select;

    public void Initialize(WorldMapLabel label)
    {
        SetView(true);
        // the Back key does nothing while the question is open
        GlobalParam.escapeCallback = null;
        m_Select = eDialogSelect.None;
        m_WorldMapLabel = label;
    }

    public void OnNo()
    {
        // Also stops a No after a Yes, which would hide the question and revive the panel's Back
        // key during the fade.
        if (m_Select != eDialogSelect.None) return;
        m_Select = eDialogSelect.No;
        WorldMapPointInfo.PlaySE(SELabel.SE_SYSTEM_004);
        SetView(false);
        // Initialize cleared the Back key, so the panel gets it back here.
        if (WorldMapPointInfo.IsActive(false)) GlobalParam.escapeCallback = WorldMapPointInfo.I!.OnCancel;
    }

    public void OnYes()
    {
        // a second tap during the fade would spend a second map
        if (m_Select != eDialogSelect.None) return;
        m_Select = eDialogSelect.Yes;
        WorldMapPointInfo.PlaySE(SELabel.SE_SYSTEM_004);
        MWorldMap.SpendSkip();
        StartRoutine(ShowResult());
    }

    private IEnumerator ShowResult()
    {
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        SetView(false);
        if (fade.IsAlive()) fade!.StartFadeIn(RESULT_FADE_IN, SceneChangeManager.DEFAULT_FADE_COLOR, 0, SceneChangeManager.eFadeType.Alpha);
        // The food is gathered only here, through the result's list, after OnYes has paid. The
        // Back key stays cleared until this call sets it.
        if (WorldMapSkipResult.IsActive(false)) WorldMapSkipResult.I!.Initialize(m_WorldMapLabel);
    }
}
