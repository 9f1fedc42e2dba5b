/*
 * Checks that an object marked with DontDestroyOnLoad survives scene changes. Marking moves the
 * object with its children into a separate persistent scene, which a load in place of all scenes
 * leaves alone. That scene must not become the active one, even when no other scene is left.
 */
namespace Tavern.Engine.Tests;

public class KeptAcrossLoadsTests
{
    [Fact]
    public void A_kept_object_outlives_a_load_in_place_of_all_scenes_and_its_scene_never_becomes_active()
    {
        using var host = TestHost.Boot(new SceneSet()
            .AddScene("First", _ => { new SceneObject("Kept"); new SceneObject("Dropped"); })
            .AddScene("Second", _ => new SceneObject("Other")), startScene: "First");
        host.Step();
        var kept = Objects.FindObjectsOfType<Transform>().Single(t => t.sceneObject.name == "Kept").sceneObject;
        // Parented before the move, so it has to be carried along into the persistent scene with
        // its parent.
        var child = new SceneObject("Child", kept.transform);
        Objects.DontDestroyOnLoad(kept);
        Assert.Equal(SceneManager.PersistentSceneName, child.scene.name);
        SceneManager.LoadSceneAsync("Second");
        host.Step(2);
        Assert.True(kept.IsAlive() && child.IsAlive());
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.DoesNotContain(Objects.FindObjectsOfType<Transform>(), t => t.sceneObject.name == "Dropped");
        // Takes away the last ordinary scene, the situation in which the persistent one might be
        // picked as active.
        SceneManager.UnloadSceneAsync("Second");
        host.Step(2);
        Assert.NotEqual(SceneManager.PersistentSceneName, SceneManager.GetActiveScene().name);
        Assert.True(kept.IsAlive());
    }
}
