/// <summary>The world map's own interface layer with its back button, which travels home as the Back key does.</summary>
public class WorldMapUI : SingletonComponent<WorldMapUI>
{
    public SceneObject? hideObject;
    public Button? backButton;

    protected override void OnAwake() => SetView(false);

    public void Initialize()
    {
        SetView(true);
        SetBackButton(true);
        GlobalParam.escapeCallback = OnCancel;
    }

    public void SetView(bool flag)
    {
        if (hideObject.IsAlive()) hideObject!.SetActive(flag);
    }

    public void SetBackButton(bool flag)
    {
        if (backButton.IsAlive()) backButton!.sceneObject.SetActive(flag);
    }

    /// <summary>Home: the home area's link, travelled as its normal button would, without touching the day's outing.</summary>
    public void OnCancel()
    {
        var excel = GameSystem.IsActive(false) ? GameSystem.I!.excel : null;
        var home = excel?.GetData(WorldMapLabel.WORLD_MAP_01);
        if (home is null) return;
        var link = excel!.GetData(home.MapPointLinkLabel);
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
        if (link is not null) GlobalParam.worldMapPosition = link.MapPointLinkLabel;
        if (WorldMapCameraTargetController.IsActive(false)) WorldMapCameraTargetController.I!.MapJump(WorldMapLabel.WORLD_MAP_01, link);
    }
}
