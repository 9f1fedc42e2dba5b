/*
 * Opens the debug test scenes by name through DebugTestScenes in a small host of its own. Boot
 * registers the debug mode define and one scene per test scene name, each with a
 * DebugTestSceneBack on its root. Opening and closing take effect over the following frames, so
 * the tests step the host before they ask whether a scene is loaded.
 */
namespace Tavern.Game.Tests.debug;

/// <summary>The way into the test scenes: only in a debug build, only by their names, and Back hands back what was there.</summary>
public sealed class DebugTestScenesTests
{
    private static TestHost Boot(bool debugMode)
    {
        var builtIn = new BuiltInResourceSet();
        Tavern.Content.SystemDefineAsset.Register(builtIn, debugMode);
        var scenes = new SceneSet().AddScene("Main", _ => new SceneObject("Main"));
        foreach (var name in DebugTestScenes.Names)
            scenes.AddScene(name, _ => new SceneObject(name + "Root").AddComponent<DebugTestSceneBack>());
        var host = TestHost.Boot(scenes, new RunServices(), new RunSettings().Set(builtIn), "Main");
        host.Step();
        return host;
    }

    [Fact]
    public void A_release_build_has_no_way_into_a_test_scene()
    {
        using var host = Boot(debugMode: false);
        foreach (var name in DebugTestScenes.Names)
        {
            Assert.False(DebugTestScenes.Open(name));
            // Gives a load that was wrongly started the frames to finish, so that it would show in
            // the next assertion.
            host.Step(2);
            Assert.False(SceneManager.GetSceneByName(name).isLoaded);
        }
        Assert.Null(DebugTestScenes.OpenScene);
    }

    [Fact]
    public void A_debug_build_opens_a_test_scene_by_name_and_its_Back_closes_it_and_puts_the_earlier_Back_again()
    {
        using var host = Boot(debugMode: true);
        int earlier = 0;
        GlobalParam.escapeCallback = () => earlier++;
        // "Debug" is not one of the test scene names, so it is refused even in a debug build.
        Assert.False(DebugTestScenes.Open("Debug"));
        Assert.True(DebugTestScenes.Open(DebugTestScenes.BattleSkillTest));
        // one at a time
        Assert.False(DebugTestScenes.Open(DebugTestScenes.BattleEffectTest));
        host.Step(2);
        Assert.True(SceneManager.GetSceneByName(DebugTestScenes.BattleSkillTest).isLoaded);
        GlobalParam.escapeCallback!();
        host.Step(2);
        Assert.False(SceneManager.GetSceneByName(DebugTestScenes.BattleSkillTest).isLoaded);
        Assert.Null(DebugTestScenes.OpenScene);
        // The first Back call belonged to the test scene and this one reaches the earlier handler,
        // so a count of exactly 1 proves both.
        GlobalParam.escapeCallback!();
        Assert.Equal(1, earlier);
    }
}
