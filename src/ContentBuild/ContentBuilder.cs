namespace Tavern.ContentBuild;

/// <summary>
/// Reads the content sources, adds the contributors' assets, and writes every bundle and the content
/// list in both forms. The same sources always give the same bytes; bad sources are refused with a
/// <see cref="ContentSourceException"/> before anything is written.
/// </summary>
public sealed class ContentBuilder
{
    private const int MaxSalt = 1000;

    private readonly string m_SourceRoot;
    private readonly AssetTypeRegistry m_Registry;
    private readonly IReadOnlyList<IBundleContributor> m_Contributors;
    private readonly IReadOnlyList<KeyValuePair<string, Func<NavMeshSource>>> m_NavMeshes;

    public ContentBuilder(string sourceRoot)
        : this(sourceRoot, ContentAssetTypes.Create(), ContentContributors.Default(), Tavern.Content.FieldNavMeshes.All) { }

    /// <summary>A build of other sources; <paramref name="navMeshes"/> are the field maps' meshes to check (none when left out).</summary>
    public ContentBuilder(string sourceRoot, AssetTypeRegistry registry, IEnumerable<IBundleContributor> contributors,
        IEnumerable<KeyValuePair<string, Func<NavMeshSource>>>? navMeshes = null)
    {
        m_SourceRoot = Path.GetFullPath(sourceRoot);
        m_Registry = registry;
        m_Contributors = contributors.ToArray();
        m_NavMeshes = (navMeshes ?? Array.Empty<KeyValuePair<string, Func<NavMeshSource>>>()).ToArray();
    }

    public ContentBuildResult Build(string outRoot)
    {
        outRoot = Path.GetFullPath(outRoot);
        var faults = new ContentFaults();
        var (version, bundles) = ContentSources.Read(m_SourceRoot, m_Registry, faults);
        foreach (var contributor in m_Contributors) Contribute(contributor, bundles, faults);
        NavMeshChecks.Check(m_NavMeshes, faults);
        faults.ThrowIfAny();

        var files = Seal(bundles, version);
        var list = new AssetBundleInfo(version);
        foreach (var (name, file) in files)
            list.AddRecord(name, file.Checksum, CRCHelper.Compute(file.Bytes), file.Bytes.LongLength);

        var result = new ContentBuildResult(list, outRoot);
        Write(result, files);
        return result;
    }

    /// <summary>
    /// The code whose change can change the output: the build itself, the engine's bundle format and
    /// the game's record types (a change inside the game need not recompile the build).
    /// </summary>
    public static IReadOnlyList<string> CodeFiles { get; } = new[] { typeof(ContentBuilder), typeof(AssetBundle), typeof(GameAssetTypes) }
        .Select(t => t.Assembly.Location)
        .Where(p => p.Length > 0)
        .Distinct(StringComparer.Ordinal)
        .ToArray();

    /// <summary>
    /// Whether the output exists and is newer than every source and than the build's own code, so that
    /// a change to either rebuilds.
    /// </summary>
    public static bool IsUpToDate(string sourceRoot, string outRoot, int version)
    {
        var list = new FileInfo(Path.Combine(ContentLayout.InternetFolder(outRoot, version), AssetBundleFileName.ListFileName(version)));
        // both forms are handed out, so a missing streaming list is as stale as a missing server list
        if (!list.Exists || !File.Exists(Path.Combine(ContentLayout.StreamingFolder(outRoot, version), AssetBundleFileName.StreamingListName)))
            return false;
        var newest = SourceFiles(sourceRoot)
            .Concat(CodeFiles)
            .Select(File.GetLastWriteTimeUtc)
            .DefaultIfEmpty(DateTime.MinValue)
            .Max();
        return list.LastWriteTimeUtc >= newest;
    }

    private static IEnumerable<string> SourceFiles(string sourceRoot)
    {
        // folders count too: removing a file changes its folder's time
        char sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFileSystemEntries(sourceRoot, "*", SearchOption.AllDirectories)
            .Prepend(sourceRoot)
            .Where(p => !(p + sep).Contains($"{sep}bin{sep}") && !(p + sep).Contains($"{sep}obj{sep}"));
    }

    private void Contribute(IBundleContributor contributor, List<AssetBundleWriter> bundles, ContentFaults faults)
    {
        if (!contributor.AppliesTo(m_SourceRoot)) return;
        string who = contributor.GetType().Name;
        var writer = bundles.Find(b => b.name == contributor.BundleName);
        if (writer is null)
        {
            faults.Add(ContentSources.ContentManifest, $"{who} adds to the bundle \"{contributor.BundleName}\", which is not listed");
            return;
        }
        var contribution = new BundleContribution(writer.name, m_SourceRoot, faults, who);
        try
        {
            contributor.Contribute(contribution);
        }
        catch (Exception e)
        {
            faults.Add(ContentSources.BundleFolder + "/" + writer.name + ".json", $"{who} failed: {e.Message}");
            return;
        }
        foreach (var (name, asset) in contribution.Assets)
        {
            // generated assets meet the same rules as written ones
            if (AssetChecks.Check(asset, name) is { } fault)
            {
                faults.Add(ContentSources.BundleFolder + "/" + writer.name + ".json", $"{who}: asset \"{name}\": {fault}");
                continue;
            }
            try
            {
                writer.Add(name, asset);
            }
            catch (ArgumentException e)
            {
                faults.Add(ContentSources.BundleFolder + "/" + writer.name + ".json", $"{who}: {e.Message.Split(" (Parameter")[0]}");
            }
        }
    }

    // Each bundle takes the lowest salt that gives a checksum no earlier bundle has (and not 0, nor
    // the list's own, which names a file in the same folder), so checksums, and with them the file
    // names, are distinct and stable.
    private static List<(string Name, BundleBytes File)> Seal(List<AssetBundleWriter> bundles, int version)
    {
        var taken = new HashSet<uint> { AssetBundleFileName.ListEncryptionCRC(version) };
        var files = new List<(string, BundleBytes)>();
        foreach (var writer in bundles)
        {
            for (int salt = 0; ; salt++)
            {
                if (salt > MaxSalt) throw new InvalidOperationException($"no distinct checksum found for the bundle \"{writer.name}\"");
                var file = writer.ToBytes(salt);
                if (file.Checksum == 0 || !taken.Add(file.Checksum)) continue;
                files.Add((writer.name, file));
                break;
            }
        }
        return files;
    }

    private static void Write(ContentBuildResult result, List<(string Name, BundleBytes File)> files)
    {
        // only the two version folders are ours to replace; anything else in the output folder stays
        foreach (var folder in new[] { result.InternetFolder, result.StreamingFolder })
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
            Directory.CreateDirectory(folder);
        }
        foreach (var (name, file) in files)
        {
            File.WriteAllBytes(Path.Combine(result.StreamingFolder, name), file.Bytes);
            File.WriteAllBytes(Path.Combine(result.InternetFolder, AssetBundleFileName.BundleFileName(file.Checksum)), file.Bytes);
        }
        // the lists go last: a list on disk means the build finished
        byte[] list = result.List.ToListFile();
        File.WriteAllBytes(Path.Combine(result.StreamingFolder, AssetBundleFileName.StreamingListName), list);
        File.WriteAllBytes(Path.Combine(result.InternetFolder, result.ListFileName), list);
    }
}
