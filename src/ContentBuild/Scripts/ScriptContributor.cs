/*
 * Feeds each script file of the source folder to ScriptCompiler, passes its refusals on as faults
 * of the bundle and adds the compiled data under the file's bare name.
 */
namespace Tavern.ContentBuild.Scripts;

/// <summary>Compiles every script source in "scripts/" into the bundle "scp", one asset per file.</summary>
public sealed class ScriptContributor : IBundleContributor
{
    public const string SourceFolder = "scripts";
    public const string Extension = ".scp";

    public string BundleName => "scp";

    public bool AppliesTo(string sourceRoot) => Directory.Exists(Path.Combine(sourceRoot, SourceFolder));

    public void Contribute(BundleContribution bundle)
    {
        var folder = Path.Combine(bundle.SourceRoot, SourceFolder);
        // Sorted so that assets and faults come in the same order however the file system lists
        // the files.
        foreach (var path in Directory.GetFiles(folder, "*" + Extension).OrderBy(p => p, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var file = SourceFolder + "/" + Path.GetFileName(path);
            var result = ScriptCompiler.Compile(file, File.ReadAllText(path));
            foreach (var refusal in result.Refusals) bundle.Fault(file, $"line {refusal.Line}, column {refusal.Column}: {refusal.Reason}");
            // Null after a refusal, so that script is left out while the rest still compile.
            if (result.Data is not null) bundle.Add(name, result.Data);
        }
    }
}
