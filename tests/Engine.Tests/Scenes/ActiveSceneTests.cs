/*
 * Checks what the active scene decides: where new objects go and which lightmaps are in force.
 * Both tests boot "Common", load another scene additively, and make it active in a separate step,
 * as loading alone does not do so. The lightmaps in force are static state, replaced when the
 * active scene changes.
 */
namespace Tavern.Engine.Tests.Scenes;

public class ActiveSceneTests
{
    /// <summary>
    /// Shared by the scene content and the test, so that the test can check for this very instance.
    /// </summary>
    private static readonly LightmapData s_FieldMap = new() { lightmapColor = new Texture2D("field_light", 64, 64) };

    private static SceneSet Content() => new SceneSet()
        .AddScene("Common", _ => new SceneObject("Root"))
        .AddScene("Field", s => { s.lightmaps = new[] { s_FieldMap }; new SceneObject("Ground"); })
        .AddScene("Title", _ => new SceneObject("Logo"));

    [Fact]
    public void A_scene_loaded_alongside_becomes_active_only_when_asked_and_new_objects_then_join_it()
    {
        using var host = TestHost.Boot(Content(), "Common");
        SceneManager.LoadSceneAsync("Field", LoadSceneMode.Additive);
        host.Step();
        Assert.Equal("Common", SceneManager.GetActiveScene().name);

        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Field")));
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.Equal("Field", new SceneObject("Made").scene.name);
        // Refused with false, and the active scene stays as it was.
        Assert.False(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Title")));   // not loaded
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Making_a_scene_active_puts_its_lightmaps_in_force_and_clearing_the_list_empties_it()
    {
        using var host = TestHost.Boot(Content(), "Common");
        SceneManager.LoadSceneAsync("Field", LoadSceneMode.Additive);
        host.Step();
        Assert.Empty(LightmapSettings.lightmaps);   // loaded, not yet active

        SceneManager.SetActiveScene(SceneManager.GetSceneByName("Field"));
        Assert.Same(s_FieldMap, Assert.Single(LightmapSettings.lightmaps));

        // Clears the list in force while "Field" is still the active scene.
        LightmapSettings.lightmaps = null!;
        Assert.Empty(LightmapSettings.lightmaps);
        // Both requests are queued and carried out by the one step below.
        SceneManager.UnloadSceneAsync("Field");
        SceneManager.LoadSceneAsync("Title", LoadSceneMode.Additive);
        host.Step();
        SceneManager.SetActiveScene(SceneManager.GetSceneByName("Title"));
        Assert.Empty(LightmapSettings.lightmaps);   // the title has none of its own
    }
}
