namespace Tavern.Game.Tests.data.save;

/// <summary>How the preferences of a <see cref="SaveDisk"/> reach the disk.</summary>
public enum PrefsKind
{
    /// <summary>Every set lands on the disk at once, in call order: the harshest order a store could have.</summary>
    WriteThrough,
    /// <summary>The engine's store: one file replaced at each flush, over the disk's file calls.</summary>
    FileStore,
}

/// <summary>
/// A device's disk for save tests: the app data folder, the preferences, and a count of every change
/// (a preferences set or flush, a file write, move or delete). With <see cref="StopAt"/> = n the n-th
/// change happens and then the disk takes nothing more, as a device that lost power; a restart is a
/// new <see cref="Session"/> over what the disk holds.
/// </summary>
public sealed class SaveDisk : IDisposable
{
    public SaveDisk()
    {
        Root = Path.Combine(Path.GetTempPath(), "tavern-save-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(PrefsFolder);
    }

    public string Root { get; }
    public string DataFolder => Path.Combine(Root, "files");
    public string PrefsFolder => Path.Combine(Root, "prefs");

    /// <summary>The preferences as a write-through store left them.</summary>
    public Dictionary<string, PreferenceValue> WrittenPrefs { get; } = new(StringComparer.Ordinal);

    /// <summary>The change after which the disk stops; 0 for never.</summary>
    public int StopAt { get; set; }

    public bool Stopped { get; private set; }

    /// <summary>The changes made, in order.</summary>
    public List<string> Changes { get; } = new();

    public string FilePath(string name) => Path.Combine(DataFolder, name);

    /// <summary>Whether the change reaches the disk; counts it.</summary>
    public bool Allow(string what)
    {
        if (Stopped) return false;
        Changes.Add(what);
        if (Changes.Count == StopAt) Stopped = true;
        return true;
    }

    /// <summary>Power comes back: the disk takes changes again and counts from 0.</summary>
    public void PowerOn()
    {
        Stopped = false;
        StopAt = 0;
        Changes.Clear();
    }

    /// <summary>The log lines of every start that has ended.</summary>
    public List<LogEntry> Logged { get; } = new();

    /// <summary>
    /// A start of the app over this disk: a run of its own (with the given scenes, none by default) whose
    /// preferences and files are the disk's.
    /// </summary>
    public Session Start(PrefsKind kind, SceneSet? content = null, string? startScene = null, IDevice? device = null, RunSettings? settings = null)
        => new(this, kind, content, startScene, device, settings);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    public sealed class Session : IDisposable
    {
        private readonly SaveDisk m_Disk;

        internal Session(SaveDisk disk, PrefsKind kind, SceneSet? content, string? startScene, IDevice? device, RunSettings? settings)
        {
            m_Disk = disk;
            var fileSystem = new StoppingFileSystem(disk);
            Prefs = kind == PrefsKind.WriteThrough
                ? new WriteThroughPreferences(disk)
                : new PreferencesStore(disk.PrefsFolder, fileSystem);
            Files = new AppFiles(disk.DataFolder, "", fileSystem);
            var services = new RunServices { Prefs = Prefs, Files = Files, Device = device ?? new FakeDevice() };
            Host = TestHost.Boot(content, services, settings, startScene);
        }

        public TestHost Host { get; }
        public IPreferences Prefs { get; }
        public AppFiles Files { get; }

        /// <summary>The lines logged so far in this start.</summary>
        public IReadOnlyList<LogEntry> Log => Host.Log.Entries;

        public void Dispose()
        {
            m_Disk.Logged.AddRange(Host.Log.Entries);
            Host.Dispose();
        }
    }

    private sealed class WriteThroughPreferences : IPreferences
    {
        private readonly SaveDisk m_Disk;
        private readonly Dictionary<string, PreferenceValue> m_Values;

        public WriteThroughPreferences(SaveDisk disk)
        {
            m_Disk = disk;
            m_Values = new Dictionary<string, PreferenceValue>(disk.WrittenPrefs, StringComparer.Ordinal);
        }

        public string GetString(string key, string defaultValue = "")
            => m_Values.TryGetValue(key, out var v) && v.Text is { } text ? text : defaultValue;

        public int GetInt(string key, int defaultValue = 0)
            => m_Values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

        public void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));
        public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));
        public bool HasKey(string key) => m_Values.ContainsKey(key);

        public void DeleteKey(string key)
        {
            m_Values.Remove(key);
            if (m_Disk.Allow($"delete {key}")) m_Disk.WrittenPrefs.Remove(key);
        }

        public void DeleteAll()
        {
            m_Values.Clear();
            if (m_Disk.Allow("delete all")) m_Disk.WrittenPrefs.Clear();
        }

        public bool Save()
        {
            m_Disk.Allow("flush");
            return true;
        }

        private void Set(string key, PreferenceValue value)
        {
            m_Values[key] = value;
            if (m_Disk.Allow($"set {key}")) m_Disk.WrittenPrefs[key] = value;
        }
    }

    private sealed class StoppingFileSystem : IFileSystem
    {
        private readonly SaveDisk m_Disk;
        private readonly IFileSystem m_Inner = PhysicalFileSystem.Instance;

        public StoppingFileSystem(SaveDisk disk) => m_Disk = disk;

        public bool FileExists(string path) => m_Inner.FileExists(path);
        public bool DirectoryExists(string path) => m_Inner.DirectoryExists(path);
        public byte[] ReadAllBytes(string path) => m_Inner.ReadAllBytes(path);
        public Stream OpenRead(string path) => m_Inner.OpenRead(path);
        public IReadOnlyList<string> ListFiles(string path) => m_Inner.ListFiles(path);

        public Stream OpenWrite(string path)
        {
            Change($"open {Path.GetFileName(path)}");
            return m_Inner.OpenWrite(path);
        }

        public void WriteAllBytes(string path, byte[] data, bool durable)
        {
            Change($"write {Path.GetFileName(path)}");
            m_Inner.WriteAllBytes(path, data, durable);
        }

        public void Delete(string path)
        {
            Change($"delete {Path.GetFileName(path)}");
            m_Inner.Delete(path);
        }

        public void Move(string from, string to, bool overwrite)
        {
            Change($"move {Path.GetFileName(from)} {Path.GetFileName(to)}");
            m_Inner.Move(from, to, overwrite);
        }

        public void CreateDirectory(string path)
        {
            Change("create folder");
            m_Inner.CreateDirectory(path);
        }

        private void Change(string what)
        {
            if (!m_Disk.Allow(what)) throw new IOException("device stopped");
        }
    }
}
