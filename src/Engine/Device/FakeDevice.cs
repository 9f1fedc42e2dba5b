namespace Tavern.Engine;

/// <summary>
/// A device for tests: facts are set by the test, requests are recorded, random numbers come
/// from a script (then from a seeded generator once the script is used up).
/// </summary>
public sealed class FakeDevice : RecordingDevice
{
    private readonly Queue<int> m_ScriptedRandoms = new();
    private readonly Random m_Random;

    public FakeDevice(string appDataFolder = "", string streamingAssetsFolder = "", int randomSeed = 1)
    {
        AppDataFolder = appDataFolder;
        StreamingAssetsFolder = streamingAssetsFolder;
        m_Random = new Random(randomSeed);
    }

    public override SystemLanguage SystemLanguage => Language;
    public override string AppVersion => Version;
    public override string AppDataFolder { get; }
    public override string StreamingAssetsFolder { get; }

    public SystemLanguage Language { get; set; } = SystemLanguage.English;
    public string Version { get; set; } = "1.0.0";

    /// <summary>The next random results; each is clamped into the range asked for.</summary>
    public void ScriptRandom(params int[] values)
    {
        foreach (var value in values) m_ScriptedRandoms.Enqueue(value);
    }

    protected override int NextRandom(int minInclusive, int maxExclusive)
        => m_ScriptedRandoms.TryDequeue(out var value)
            ? Math.Clamp(value, minInclusive, maxExclusive - 1)
            : m_Random.Next(minInclusive, maxExclusive);
}
