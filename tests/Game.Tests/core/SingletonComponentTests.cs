/// <summary>
/// Exercises SingletonComponent: which instance registers, when access searches for one and when
/// the registration is cleared. Each test boots a host with its own "Main" scene and steps frames
/// so that creation hooks, destruction and scene loads take effect. Keeper.I searches and warns if
/// it finds nothing, IsActive(true) searches without a warning, and IsActive(false) reports only
/// what is registered.
/// </summary>
public class SingletonComponentTests
{
    public sealed class Keeper : SingletonComponent<Keeper>
    {
        /// <summary>
        /// Stays 0 if the set-up never ran; more than 1 would mean that it ran twice on one
        /// instance.
        /// </summary>
        public int awakes;
        protected override void OnAwake() => awakes++;
    }

    public sealed class Other : SingletonComponent<Other>
    {
        /// <summary>
        /// Filled during this component's own set-up, to catch what Keeper.I answers at that early
        /// moment.
        /// </summary>
        public Keeper? seenInAwake;
        protected override void OnAwake() => seenInAwake = Keeper.I;
    }

    public sealed class Marker : Behaviour { }

    private const string Warning = "Keeper SingletonComponent is not";

    private static SceneSet Scenes(Action<Scene> main) => new SceneSet()
        .AddScene("Main", main)
        .AddScene("Extra", _ => new SceneObject("ExtraKeeper").AddComponent<Keeper>())
        .AddScene("Empty", _ => new SceneObject("Nothing"));

    [Fact]
    public void OfTwoInstancesInOneSceneOneSetsUpAndTheOtherLosesOnlyItsComponent()
    {
        using var host = TestHost.Boot(Scenes(_ =>
        {
            new SceneObject("First").AddComponent<Keeper>();
            var second = new SceneObject("Second");
            second.AddComponent<Keeper>();
            // The Marker shows that the surplus Keeper is removed alone: its object and the
            // components beside it stay.
            second.AddComponent<Marker>();
        }), "Main");
        host.Step();

        var first = host.Find<Keeper>("First");
        var second = host.FindObject("Second");
        Assert.Equal(1, first.awakes);
        Assert.Null(second.GetComponent<Keeper>());
        Assert.True(second.IsAlive());
        Assert.NotNull(second.GetComponent<Marker>());
        Assert.Same(first, Keeper.I);
    }

    [Fact]
    public void IsActiveWithoutSearchIsFalseBeforeTheCreationHookEvenWhenTheObjectExists()
    {
        using var host = TestHost.Boot(Scenes(_ =>
        {
            var sleeping = new SceneObject("Sleeping");
            // Deactivated before the component is added, so the creation hook is held back until
            // the object is activated further down.
            sleeping.SetActive(false);
            sleeping.AddComponent<Keeper>();
        }), "Main");
        host.Step();

        Assert.False(Keeper.IsActive(false));
        host.FindObject("Sleeping").SetActive(true);   // the creation hook runs now
        Assert.True(Keeper.IsActive(false));
    }

    [Fact]
    public void AccessWarnsAndFindsNothingOnAnInactiveObjectThatNeverCameToLife()
    {
        using var host = TestHost.Boot(Scenes(_ =>
        {
            var sleeping = new SceneObject("Sleeping");
            // Here the component is added while the object is still active, but the object is
            // switched off within the same scene build, so the hook does not run either and awakes
            // stays 0.
            sleeping.AddComponent<Keeper>();
            sleeping.SetActive(false);
        }), "Main");
        host.Step();

        Assert.Null(Keeper.I);
        Assert.True(host.Log.Contains(LogLevel.Warning, Warning));
        Assert.False(Keeper.IsActive(true));
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == Warning));   // the searching IsActive does not warn
        Assert.Equal(0, host.Find<Keeper>("Sleeping").awakes);
    }

    [Fact]
    public void AfterItsSceneIsUnloadedTheInstanceIsAbsentAndIsSearchedForAgain()
    {
        using var host = TestHost.Boot(Scenes(_ => new SceneObject("Root")), "Main");
        // Additive loading keeps "Main" open, so "Extra" can be unloaded later while a scene
        // remains.
        SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        host.Step(2);
        var first = Keeper.I;
        Assert.NotNull(first);
        Assert.True(Keeper.IsActive(false));

        SceneManager.UnloadSceneAsync("Extra");
        host.RunUntil(() => !SceneManager.GetSceneByName("Extra").isLoaded, 10);
        // The check without a search comes first: it shows that the registration itself is gone,
        // before Keeper.I searches and finds nothing.
        Assert.False(Keeper.IsActive(false));
        Assert.Null(Keeper.I);

        SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        host.RunUntil(() => Keeper.IsActive(false), 10);
        // The reloaded scene brings a new instance with a set-up of its own; the old reference
        // must not come back.
        Assert.NotSame(first, Keeper.I);
        Assert.Equal(1, Keeper.I!.awakes);
    }

    [Fact]
    public void ASetUpMayReachASingletonWhoseCreationHookHasNotRunYet()
    {
        using var host = TestHost.Boot(Scenes(_ =>
        {
            // OtherHolder is created first, so its set-up asks for Keeper before Keeper's own hook
            // has run. The access must find the instance by searching, and the later hook must not
            // set it up a second time, hence awakes is 1.
            new SceneObject("OtherHolder").AddComponent<Other>();
            new SceneObject("KeeperHolder").AddComponent<Keeper>();
        }), "Main");
        host.Step();

        var keeper = host.Find<Keeper>("KeeperHolder");
        Assert.Same(keeper, host.Find<Other>("OtherHolder").seenInAwake);
        Assert.Equal(1, keeper.awakes);
    }

    [Fact]
    public void DestroyingTheComponentClearsTheRegistration()
    {
        using var host = TestHost.Boot(Scenes(_ => new SceneObject("First").AddComponent<Keeper>()), "Main");
        host.Step();
        var keeper = Keeper.I!;

        // Only the component is destroyed, not its object; the step lets the removal take effect.
        Objects.Destroy(keeper);
        host.Step();

        Assert.False(Keeper.IsActive(false));
        Assert.Null(Keeper.I);
        Assert.True(host.FindObject("First").IsAlive());
    }

    [Fact]
    public void QuittingClearsTheRegistration()
    {
        using var host = TestHost.Boot(Scenes(_ => new SceneObject("First").AddComponent<Keeper>()), "Main");
        host.Step();
        Assert.True(Keeper.IsActive(false));

        // The registration must be gone as soon as Quit returns, with no further frame and before
        // the host is disposed.
        host.Quit();
        Assert.False(Keeper.IsActive(false));
    }
}
