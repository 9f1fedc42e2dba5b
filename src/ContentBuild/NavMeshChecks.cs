namespace Tavern.ContentBuild;

/// <summary>
/// Builds every field map's navigation mesh the way the game will and refuses the content when one is unsound:
/// pieces that are not convex, overlaps, edges that are the side of more than two polygons, parts cut off from
/// the rest without being marked separate.
/// </summary>
public static class NavMeshChecks
{
    /// <summary>Where the field maps' meshes are authored, relative to the source folder (src/Content).</summary>
    public const string SourceFile = "field/FieldNavMeshes.cs";

    public static void Check(IEnumerable<KeyValuePair<string, Func<NavMeshSource>>> meshes, ContentFaults faults)
    {
        foreach (var (scene, make) in meshes)
        {
            NavMeshBuildResult result;
            try
            {
                result = NavMeshBuilder.Build(make());
            }
            catch (Exception e)
            {
                faults.Add(SourceFile, $"the navigation mesh of {scene} could not be built: {e.Message}");
                continue;
            }
            foreach (var fault in result.faults) faults.Add(SourceFile, $"the navigation mesh of {scene}: {fault}");
        }
    }
}
