/*
 * Shows the skip's gathered foods and leads back to the area's panel. Initialize takes over the
 * Back key and has infoList gather and list the foods. OnCancel starts Close, which fades out,
 * hides the result, rebuilds the panel and hands it the Back key.
 */
using System.Collections;

/// <summary>The gathering skip's result; closing it brings the area's panel back, refreshed.</summary>
public class WorldMapSkipResult : SingletonComponent<WorldMapSkipResult>
{
    public SceneObject? hideObject;
    public WorldMapPointInfo_SkipResultList? infoList;
    public WorldMap? m_WorldMap;
    private bool m_Closing;

    protected override void OnAwake() => SetView(false);

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void Initialize(WorldMapLabel label)
    {
        GlobalParam.escapeCallback = OnCancel;
        SetView(true);
        if (infoList.IsAlive()) infoList!.SetView(false);
        m_WorldMap = GameSystem.IsActive(false) ? GameSystem.I!.excel.GetData(label) : null;
        m_Closing = false;
        // This Init does the gathering itself through MWorldMap.SkipGather, so a second call would
        // gather again.
        if (infoList.IsAlive()) infoList!.Init(label);
    }

    public void OnCancel()
    {
        // Close runs over several frames, and a second tap would start it twice.
        if (m_Closing) return;
        m_Closing = true;
        WorldMapPointInfo.PlaySE(SELabel.SE_SYSTEM_003);
        StartRoutine(Close());
    }

    private IEnumerator Close()
    {
        GlobalParam.escapeCallback = null;
        var fade = SceneChangeManager.IsActive(false) ? SceneChangeManager.I : null;
        if (fade.IsAlive()) fade!.StartFadeOut();
        while (fade.IsAlive() && fade!.isFade) yield return null;
        SetView(false);
        var panel = WorldMapPointInfo.IsActive(false) ? WorldMapPointInfo.I : null;
        // Rebuilt while the screen is covered; without an area row the panel keeps its old
        // contents.
        if (panel.IsAlive() && m_WorldMap is not null) panel!.Init(m_WorldMap.WorldMapLabel);
        if (fade.IsAlive()) fade!.StartFadeIn();
        if (panel.IsAlive()) GlobalParam.escapeCallback = panel!.OnCancel;
    }
}
