/// <summary>
/// Exercises ResourceLoadManager, a scene component that loads queued paths from the built-in
/// resources. Add queues a path with a stay mark, StartLoad works off the queue directly or over
/// frames, GetResources reads the result and UnloadAssets drops what is not marked. The constructor
/// registers two factories before the boot, steps one frame and then takes the manager from its
/// singleton.
/// </summary>
public class ResourceLoadManagerTests : IDisposable
{
    private readonly TestHost m_Host;
    private readonly ResourceLoadManager m_Manager;
    private readonly BuiltInResourceSet m_Resources = new();
    /// <summary>
    /// Bare objects are enough, as the tests compare references only.
    /// </summary>
    private readonly object m_PlateA = new();
    private readonly object m_PlateB = new();
    /// <summary>
    /// Raised by the factories, so it counts real loads rather than requests.
    /// </summary>
    private int m_Loads;

    public ResourceLoadManagerTests()
    {
        m_Resources.Register("Ui/PlateA", () => { m_Loads++; return m_PlateA; });
        m_Resources.Register("Ui/PlateB", () => { m_Loads++; return m_PlateB; });
        m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("Loader").AddComponent<ResourceLoadManager>()),
            new RunServices(), new RunSettings().Set(m_Resources), "Main");
        m_Host.Step();
        m_Manager = ResourceLoadManager.I!;
    }

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSamePathQueuedTwiceIsLoadedOnce(bool async)
    {
        m_Manager.Add("Ui/PlateA", false);
        // Only the stay mark differs; the path alone makes this a duplicate.
        m_Manager.Add("Ui/PlateA", true);
        m_Manager.StartLoad(async);
        // Matters for the asynchronous case; a direct load has its results ready when StartLoad
        // returns.
        m_Host.RunUntil(() => !m_Manager.isLoad, 10);

        Assert.Single(m_Manager.loadresourseList);
        Assert.Equal(1, m_Loads);
        Assert.Empty(m_Manager.loadRequestList);
    }

    [Fact]
    public void UnloadingDropsOnlyWhatIsNotMarkedToStay()
    {
        m_Manager.Add("Ui/PlateA", false);
        m_Manager.Add("Ui/PlateB", true);
        m_Manager.StartLoad(false);

        m_Manager.UnloadAssets();

        Assert.Null(m_Manager.GetResources("Ui/PlateA"));
        Assert.Same(m_PlateB, m_Manager.GetResources("Ui/PlateB"));
        // Only the dropped asset is handed back to the resource set for unloading.
        Assert.Equal(new[] { m_PlateA }, m_Resources.Unloaded);
    }

    [Fact]
    public void AddingDuringAnAsynchronousLoadIsRefusedForGood()
    {
        m_Manager.Add("Ui/PlateA", false);
        m_Manager.StartLoad(true);
        Assert.True(m_Manager.isLoad);

        m_Manager.Add("Ui/PlateB", false);
        m_Manager.StartLoad(true);
        // The two calls made during the load log this message twice between them.
        Assert.Equal(2, m_Host.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "[ResourceManager] Loading to Add"));

        m_Host.RunUntil(() => !m_Manager.isLoad, 10);
        // Another start after the load has ended shows that the refused path was not kept for
        // later: PlateB stays absent.
        m_Manager.StartLoad(false);
        Assert.Null(m_Manager.GetResources("Ui/PlateB"));
        Assert.Same(m_PlateA, m_Manager.GetResources("Ui/PlateA"));
    }

    [Fact]
    public void AnAsynchronousLoadFinishesOnALaterFrame()
    {
        m_Manager.Add("Ui/PlateA", false);
        m_Manager.StartLoad(true);
        Assert.Null(m_Manager.GetResources("Ui/PlateA"));

        int frames = m_Host.RunUntil(() => !m_Manager.isLoad, 10);
        Assert.Equal(1, frames);
        Assert.Same(m_PlateA, m_Manager.GetResources("Ui/PlateA"));
    }

    /// <summary>
    /// An asynchronous start with an empty queue must not leave isLoad set, since Add is refused
    /// while it is.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StartingWithNothingQueuedEndsAtOnce(bool async)
    {
        m_Manager.StartLoad(async);
        Assert.False(m_Manager.isLoad);
    }

    /// <summary>
    /// A path with no registered factory leaves neither an entry nor an error, so a caller learns
    /// of it only from the null that GetResources answers.
    /// </summary>
    [Fact]
    public void AMissingPathIsDroppedSilently()
    {
        m_Manager.Add("Ui/NoSuchPlate", false);
        m_Manager.StartLoad(false);
        Assert.Empty(m_Manager.loadresourseList);
        Assert.Null(m_Manager.GetResources("Ui/NoSuchPlate"));
        m_Host.AssertNoErrors();
    }
}
