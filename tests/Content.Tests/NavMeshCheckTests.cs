/*
 * Checks that the build accepts sound navigation meshes and refuses unsound ones with a fault that
 * names the map. The sample's own meshes go straight to NavMeshChecks, while the small test meshes
 * go through a whole ContentBuilder run over the fixture's sources. Maps are passed as factories,
 * so an exception thrown while making a mesh also becomes a reported fault.
 */
using Tavern.Content;

namespace Tavern.ContentBuild.Tests;

public class NavMeshCheckTests : IDisposable
{
    private readonly SourceFixture m_Sources = new();

    public void Dispose() => m_Sources.Dispose();

    /// <summary>
    /// Pairs a scene name with the function that makes its mesh; the function is not called here.
    /// </summary>
    private static KeyValuePair<string, Func<NavMeshSource>> Map(string scene, Func<NavMeshSource> make) => new(scene, make);

    [Fact]
    public void Every_field_map_mesh_of_the_sample_is_sound()
    {
        var faults = new ContentFaults();
        NavMeshChecks.Check(FieldNavMeshes.All, faults);
        Assert.Equal(0, faults.Count);
        // An empty set of maps would give no faults either, so this keeps the test from passing on
        // nothing.
        Assert.NotEmpty(FieldNavMeshes.All);
    }

    /// <summary>
    /// Each mesh breaks one rule. In "bent" the corner (2, 1) turns inward between (4, 0) and (4,
    /// 4). In "island" x 4 to 6 is a gap, and the far piece is named by its centre, (7, 2). In
    /// "overlap" both rectangles cover x 3 to 4.
    /// </summary>
    public static TheoryData<string, Func<NavMeshSource>, string> Unsound => new()
    {
        { "bent", () => new NavMeshSource("A").Polygon(new[] { new Vector3(0, 0, 0), new Vector3(4, 0, 0), new Vector3(2, 0, 1), new Vector3(4, 0, 4), new Vector3(0, 0, 4) }), "the navigation mesh of MAP_A: piece 1 at (0, 0) is not convex" },
        { "island", () => new NavMeshSource("A").Rect(0, 0, 4, 4).Rect(6, 0, 8, 4), "the navigation mesh of MAP_A: the polygons around (7, 2) are cut off from the rest of the mesh" },
        { "overlap", () => new NavMeshSource("A").Rect(0, 0, 4, 4).Rect(3, 0, 6, 4), "the navigation mesh of MAP_A: the polygons at (2, 2) and (4.5, 2) overlap" },
        { "throws", () => throw new InvalidOperationException("no such map"), "the navigation mesh of MAP_A could not be built: no such map" },
    };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void An_unsound_mesh_refuses_the_build_and_names_the_map(string what, Func<NavMeshSource> make, string fault)
    {
        var builder = new ContentBuilder(m_Sources.SourceRoot, SourceFixture.Registry(), Array.Empty<IBundleContributor>(), new[] { Map("MAP_A", make) });
        var e = Assert.Throws<ContentSourceException>(() => builder.Build(m_Sources.OutRoot));
        Assert.True(e.Faults.Any(f => f.File == NavMeshChecks.SourceFile && f.Fault.StartsWith(fault, StringComparison.Ordinal)), what + ": " + string.Join("; ", e.Faults));
        // A refused build must leave no file behind; the output folder may be missing or hold only
        // empty folders.
        Assert.False(Directory.Exists(m_Sources.OutRoot) && Directory.EnumerateFiles(m_Sources.OutRoot, "*", SearchOption.AllDirectories).Any());
    }

    [Fact]
    public void A_sound_mesh_lets_the_build_through()
    {
        // A hole cut inside the rectangle is sound. There is no assert, because a refused build
        // would throw and fail the test.
        var builder = new ContentBuilder(m_Sources.SourceRoot, SourceFixture.Registry(), Array.Empty<IBundleContributor>(),
            new[] { Map("MAP_A", () => new NavMeshSource("A").Rect(0, 0, 4, 4).CutRect(1, 1, 2, 2)) });
        builder.Build(m_Sources.OutRoot);
    }
}
