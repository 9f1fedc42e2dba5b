namespace Tavern.TestSupport;

/// <summary>
/// Stands in for the common scene's root until the real one exists: it "loads" for a few frames,
/// raising its counter, then reports that it has finished and records the hand-over to the title.
/// </summary>
public sealed class StandInCommonRoot : Behaviour, ICommonSystemRoot
{
    public const int LoadFrames = 5;

    public int loadPos;
    public bool loading = true;
    public int handOvers;
    public (int width, int height) handedScreen;

    public int getLoadPos => loadPos;
    public bool isLoad => loading;

    protected override void Update()
    {
        if (!loading) return;
        loadPos++;
        if (loadPos >= LoadFrames) loading = false;
    }

    public void OnStartUpEnd(int screenWidth, int screenHeight)
    {
        handOvers++;
        handedScreen = (screenWidth, screenHeight);
    }

    public static void Build(Scene scene) => new SceneObject("GameSystem").AddComponent<StandInCommonRoot>();
}
