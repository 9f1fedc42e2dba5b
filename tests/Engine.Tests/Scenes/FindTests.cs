/*
 * Checks which components the type searches find and in what order. Small scenes are built from
 * Target components, and a Seeker can run a search from inside its own creation hook. Being on an
 * active object is what makes a component findable; whether its Awake has run does not matter.
 */
namespace Tavern.Engine.Tests;

public class FindTests
{
    [Fact]
    public void A_search_during_creation_finds_an_active_component_whose_creation_hook_has_not_run()
    {
        Target? found = null;
        bool foundWasAwake = true;
        using var host = Build.Host(_ =>
        {
            // The seeker is made first, so its Awake runs before the target's. The search can
            // still succeed because hooks wait until the scene builder has finished and both
            // objects exist.
            new SceneObject("Seeker").AddComponent<Seeker>().onAwake = () =>
            {
                found = Objects.FindObjectOfType<Target>();
                // Falls back to true when nothing was found, so a failed search cannot pass for a
                // target that is not yet awake.
                foundWasAwake = found?.awoke ?? true;
            };
            new SceneObject("Target").AddComponent<Target>();
        });
        Assert.NotNull(found);
        Assert.False(foundWasAwake);
        Assert.True(found!.awoke);
    }

    [Fact]
    public void A_search_never_finds_a_component_on_an_inactive_object()
    {
        using var host = Build.Host(_ =>
        {
            var parent = new SceneObject("Hidden");
            // The target's own object is not switched off; it is hidden only through its parent,
            // so the search has to respect the state of the ancestors.
            new SceneObject("Inside", parent.transform).AddComponent<Target>();
            parent.SetActive(false);
        });
        Assert.Null(Objects.FindObjectOfType<Target>());
        Assert.Empty(Objects.FindObjectsOfType<Target>());
        host.FindObject("Hidden").SetActive(true);
        Assert.NotNull(Objects.FindObjectOfType<Target>());
    }

    [Fact]
    public void Results_come_in_scene_load_order_then_depth_first()
    {
        var content = new SceneSet()
            .AddScene("First", _ =>
            {
                var a = new SceneObject("A");
                new SceneObject("A1", a.transform).AddComponent<Target>();
                // Added after the child's component on purpose: the result must follow the
                // hierarchy, A before A1, and not the order in which components were added.
                a.AddComponent<Target>();
                new SceneObject("B").AddComponent<Target>();
            })
            .AddScene("Second", _ => new SceneObject("C").AddComponent<Target>());
        // "Second" is booted first although it is declared last, so C leading the result shows
        // that load order counts, not the order in the set.
        using var host = TestHost.Boot(content, "Second");
        SceneManager.LoadSceneAsync("First", LoadSceneMode.Additive);
        host.Step();
        Assert.Equal(new[] { "C", "A", "A1", "B" }, Objects.FindObjectsOfType<Target>().Select(t => t.name));
        Assert.Equal("C", Objects.FindObjectOfType<Target>()!.name);
    }

    private sealed class Target : Behaviour
    {
        /// <summary>
        /// Set by the creation hook, so it tells a component that is merely found from one that has
        /// been woken.
        /// </summary>
        public bool awoke;
        protected override void Awake() => awoke = true;
    }

    private sealed class Seeker : Behaviour
    {
        public Action? onAwake;
        protected override void Awake() => onAwake?.Invoke();
    }
}
