/// <summary>An engine with a device and a common scene holding the global state.</summary>
public sealed class GlobalParamFixture : IDisposable
{
    /// <param name="settings">build settings of the run (its switches, say)</param>
    /// <param name="android">the Android bridge of the run, when the test is about what reaches it</param>
    public GlobalParamFixture(SystemLanguage language = SystemLanguage.English, Action<Scene>? more = null,
        RunSettings? settings = null, IJavaBridge? android = null)
    {
        Device = new FakeDevice { Language = language };
        // the reset reads the saved language from the preferences
        var services = new RunServices { Prefs = Prefs, Device = Device, Android = android };
        Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", scene =>
        {
            new SceneObject("GlobalParam").AddComponent<GlobalParam>();
            more?.Invoke(scene);
        }), services, settings, "CommonSystem");
        Host.Step();
    }

    public FakeDevice Device { get; }

    public MemoryPreferences Prefs { get; } = new();

    public TestHost Host { get; }

    public void Dispose() => Host.Dispose();
}
