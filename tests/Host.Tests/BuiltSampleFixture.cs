using Tavern.ContentBuild;
using Tavern.Loopback;
namespace Tavern.Host.Tests;

/// <summary>The sample content built once for a test class, into a temporary folder.</summary>
public sealed class BuiltSampleFixture : IDisposable
{
    private readonly string m_Out = Path.Combine(Path.GetTempPath(), "tavern-served-" + Guid.NewGuid().ToString("N"));

    public BuiltSampleFixture()
    {
        Result = new ContentBuilder(ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot())).Build(m_Out);
    }

    public ContentBuildResult Result { get; }

    public void Dispose()
    {
        if (Directory.Exists(m_Out)) Directory.Delete(m_Out, recursive: true);
    }
}
