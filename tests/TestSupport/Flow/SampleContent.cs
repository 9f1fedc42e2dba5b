using Tavern.ContentBuild;

namespace Tavern.TestSupport;

/// <summary>The sample content, built once per test run into a temporary folder; tests copy its server form.</summary>
public static class SampleContent
{
    private static readonly Lazy<ContentBuildResult> s_Built = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static ContentBuildResult Built => s_Built.Value;

    private static ContentBuildResult Build()
    {
        string source = ContentLayout.SourceRoot(ContentLayout.FindRepositoryRoot(AppContext.BaseDirectory));
        string outRoot = Path.Combine(Path.GetTempPath(), "tavern-sample-content-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(outRoot, true); }
            catch (IOException) { }
        };
        return new ContentBuilder(source).Build(outRoot);
    }
}
