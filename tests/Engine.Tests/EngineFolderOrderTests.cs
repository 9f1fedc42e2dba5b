namespace Tavern.Engine.Tests;

/// <summary>
/// The engine's folders keep the dependency order that src/Engine/README.md writes down, bottom first: a folder names
/// types of its own line of the order and of the lines before it, never of a later line, a folder above it (the
/// wiring, last, is named by none).
/// </summary>
public sealed class EngineFolderOrderTests
{
    private static readonly string s_EngineFolder = Path.Combine(FindRoot(), "src", "Engine");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavern.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Tavern.slnx not found above " + AppContext.BaseDirectory);
    }

    private static readonly Lazy<EngineFolderReferences> s_References
        = new(() => EngineFolderReferences.Read(typeof(EngineRuntime).Assembly, s_EngineFolder));

    /// <summary>The lines of the order in the README's "Dependency order" block, bottom first: the folders of each line.</summary>
    private static List<string[]> WrittenOrder()
    {
        var lines = File.ReadAllLines(Path.Combine(s_EngineFolder, "README.md"));
        int heading = Array.FindIndex(lines, l => l.StartsWith("## Dependency order", StringComparison.Ordinal));
        Assert.True(heading >= 0, "src/Engine/README.md has no \"## Dependency order\" section");
        int open = Array.FindIndex(lines, heading, l => l.StartsWith("```", StringComparison.Ordinal));
        int close = Array.FindIndex(lines, open + 1, l => l.StartsWith("```", StringComparison.Ordinal));
        return lines[(open + 1)..close]
            .Select(l => (l.Contains('#') ? l[..l.IndexOf('#')] : l).Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(names => names.Length > 0)
            .ToList();
    }

    /// <summary>Each reference from a folder to one on a later line of the order (above it), as "From -> To (Type -> Type)".</summary>
    internal static List<string> Breaches(IReadOnlyList<string[]> order, IReadOnlyDictionary<string, Dictionary<string, string>> edges)
    {
        var line = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < order.Count; i++)
            foreach (var folder in order[i]) line[folder] = i;
        var breaches = new List<string>();
        foreach (var (from, targets) in edges)
            foreach (var (to, example) in targets)
                if (line.TryGetValue(from, out int a) && line.TryGetValue(to, out int b) && b > a)
                    breaches.Add($"{from} -> {to} ({example})");
        breaches.Sort(StringComparer.Ordinal);
        return breaches;
    }

    [Fact]
    public void The_order_names_every_engine_folder_once()
    {
        var written = WrittenOrder().SelectMany(l => l).ToList();
        Assert.Equal(written.Count, written.Distinct().Count());
        Assert.Equal(s_References.Value.Folders.Order(StringComparer.Ordinal), written.Order(StringComparer.Ordinal));
        Assert.Empty(s_References.Value.Unplaced);
    }

    [Fact]
    public void No_folder_names_a_type_of_a_folder_above_it()
        => Assert.Empty(Breaches(WrittenOrder(), s_References.Value.Edges));

    [Fact]
    public void Nothing_names_the_wiring_and_the_wiring_names_every_system_it_sets_up()
    {
        var edges = s_References.Value.Edges;
        Assert.DoesNotContain(edges, e => e.Value.ContainsKey("Wiring"));
        // the reader sees what is there: the wiring adds systems of these folders, they name the kernel
        Assert.All(new[] { "Audio", "UI", "Navigation", "Physics", "Animation", "Android", "Rendering", "Assets", "Bundles" },
            folder => Assert.True(edges["Wiring"].ContainsKey(folder), "Wiring -> " + folder));
        Assert.True(edges["UI"].ContainsKey("Hosting"));
    }

    public static TheoryData<string, string[]> Checks => new()
    {
        { "A -> B", new[] { "A -> B (TA -> TB)" } },   // B stands above A
        { "B -> A", Array.Empty<string>() },
        { "C -> D", Array.Empty<string>() },             // one line, one group
        { "A -> C", new[] { "A -> C (TA -> TC)" } },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_check_finds_a_reference_to_a_folder_above(string edge, string[] expected)
    {
        var order = new List<string[]> { new[] { "A" }, new[] { "B" }, new[] { "C", "D" } };
        var parts = edge.Split(" -> ");
        var edges = new Dictionary<string, Dictionary<string, string>>
        {
            [parts[0]] = new() { [parts[1]] = $"T{parts[0]} -> T{parts[1]}" },
        };
        Assert.Equal(expected, Breaches(order, edges));
    }
}
