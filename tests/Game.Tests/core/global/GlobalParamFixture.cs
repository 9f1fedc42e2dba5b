/// <summary>An engine with a device and a common scene holding the global state.</summary>
public sealed class GlobalParamFixture : IDisposable
{
    private readonly IDisposable m_DeviceScope;
    // the reset reads the saved language from the preferences
    private readonly IDisposable m_PrefsScope;

    public GlobalParamFixture(SystemLanguage language = SystemLanguage.English, Action<Scene>? more = null)
    {
        Device = new FakeDevice { Language = language };
        m_PrefsScope = ServiceSlot<IPreferences>.Use(Prefs);
        m_DeviceScope = ServiceSlot<IDevice>.Use(Device);
        Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", scene =>
        {
            new SceneObject("GlobalParam").AddComponent<GlobalParam>();
            more?.Invoke(scene);
        }), "CommonSystem");
        Host.Step();
    }

    public FakeDevice Device { get; }

    public MemoryPreferences Prefs { get; } = new();

    public TestHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        m_DeviceScope.Dispose();
        m_PrefsScope.Dispose();
    }
}
