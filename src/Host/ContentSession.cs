using Tavern.ContentBuild;
using Tavern.Loopback;

namespace Tavern.Host;

/// <summary>The content a run uses: the three base addresses and, when the host serves the sample itself, its server.</summary>
public sealed class ContentSession : IDisposable
{
    private readonly ContentServer? m_Server;

    internal ContentSession(ContentSettings settings, ContentServer? server, int version, string? streamingAssetsPath, bool built,
        string? servedListPath = null)
    {
        m_Server = server;
        ServedListPath = servedListPath;
        string? served = server?.BaseAddress;
        ReleaseBaseAddress = served ?? settings.releaseBaseAddress;
        DebugBaseAddress = served ?? settings.debugBaseAddress;
        TestBaseAddress = served ?? settings.testBaseAddress;
        Version = version;
        StreamingAssetsPath = streamingAssetsPath;
        Built = built;
    }

    public string ReleaseBaseAddress { get; }
    public string DebugBaseAddress { get; }
    public string TestBaseAddress { get; }

    /// <summary>The three addresses as the run's setting.</summary>
    public ContentAddresses Addresses => new(ReleaseBaseAddress, DebugBaseAddress, TestBaseAddress);

    /// <summary>The content version of the served sample; 0 when the host serves nothing.</summary>
    public int Version { get; }

    /// <summary>The game's streaming-assets folder (version folders of the streaming form inside); none when the host serves nothing.</summary>
    public string? StreamingAssetsPath { get; }

    /// <summary>Whether this start rebuilt the sample content.</summary>
    public bool Built { get; }

    /// <summary>The served content list the game fetches; none when the host serves nothing.</summary>
    public string? ServedListPath { get; }

    public ContentServer? Server => m_Server;

    public void Dispose() => m_Server?.Dispose();
}
