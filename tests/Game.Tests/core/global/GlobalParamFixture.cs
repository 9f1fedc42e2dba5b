/// <summary>A run with a device, build switches and a common scene holding the global state.</summary>
public sealed class GlobalParamFixture : IDisposable
{
    public GlobalParamFixture(SystemLanguage language = SystemLanguage.English, Action<Scene>? more = null,
        IJavaBridge? android = null, params (string name, bool on)[] switches)
    {
        Device = new FakeDevice { Language = language };
        var builtIn = new BuiltInResourceSet();
        builtIn.Register(SystemDefine.AssetName, () =>
        {
            var list = new SystemDefineList();
            foreach (var (name, on) in switches) list.m_List.Add(new SystemDefineData(name, on, "", "", ""));
            return list;
        });
        Host = TestHost.Boot(new SceneSet().AddScene("CommonSystem", scene =>
        {
            new SceneObject("GlobalParam").AddComponent<GlobalParam>();
            more?.Invoke(scene);
        }), new RunServices { Device = Device, Android = android, Prefs = Prefs }, new RunSettings().Set(builtIn), "CommonSystem");
        Host.Step();
    }

    public FakeDevice Device { get; }

    /// <summary>The preferences the saved language and the device-wide record are read from.</summary>
    public MemoryPreferences Prefs { get; } = new();

    public TestHost Host { get; }

    public void Dispose() => Host.Dispose();
}
