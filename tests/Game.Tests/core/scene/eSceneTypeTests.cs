/// <summary>
/// Pins the numbers and names of eSceneType. The names matter because a scene change is requested
/// by the member's text, so ToString() has to equal the scene's own name. The last test follows
/// that text through the manager until the Title scene stands.
/// </summary>
public class eSceneTypeTests
{
    [Theory]
    [InlineData(eSceneType.None, -1)]
    [InlineData(eSceneType.Title, 0)]
    [InlineData(eSceneType.WorldMap, 1)]
    [InlineData(eSceneType.Battle, 2)]
    [InlineData(eSceneType.Menu, 3)]
    [InlineData(eSceneType.Ending, 4)]
    [InlineData(eSceneType.Debug, 5)]
    [InlineData(eSceneType.Max, 6)]
    public void EachSceneTypeHasItsFixedValue(eSceneType type, int value) => Assert.Equal(value, (int)type);

    [Theory]
    [InlineData(eSceneType.Title, "Title")]
    [InlineData(eSceneType.Battle, "Battle")]
    [InlineData(eSceneType.Ending, "Ending")]
    [InlineData(eSceneType.WorldMap, "WorldMap")]
    public void ASceneTypeNamesTheSceneItLoads(eSceneType type, string scene) => Assert.Equal(scene, type.ToString());

    [Fact]
    public void TheBattleStartAndTheTitleSceneUseTheSceneTypesNames()
    {
        // These two names are declared outside the enum, so renaming a member alone would break
        // the match.
        Assert.Equal("Battle", MapPlayerController.BATTLE_SCENE_NAME);
        Assert.Equal(Tavern.Content.TitleSceneBuilder.SceneName, eSceneType.Title.ToString());
    }

    [Fact]
    public void AChangeByTheSceneTypesNameReachesThatScene()
    {
        using var fx = new SceneChangeFixture();
        fx.ShowScene("Field");

        Assert.True(fx.manager.SceneChange(eSceneType.Title.ToString(), true));
        // The change spreads over frames, so the host runs until the manager is idle on Title; 200
        // bounds the wait.
        fx.host.RunUntil(() => fx.manager.isIdle && fx.manager.GetNowScene() == "Title", 200);

        Assert.Contains("load Title from bundle", fx.calls);
        Assert.True(fx.host.FindObject("TitleManager").IsAlive());
    }
}
