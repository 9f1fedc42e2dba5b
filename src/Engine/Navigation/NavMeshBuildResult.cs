namespace Tavern.Engine;

/// <summary>A built mesh and what is wrong with its source; a mesh with faults is still usable, but content must have none.</summary>
public sealed class NavMeshBuildResult
{
    internal NavMeshBuildResult(NavMeshData data, IReadOnlyList<string> faults)
    {
        this.data = data;
        this.faults = faults;
    }

    public NavMeshData data { get; }

    public IReadOnlyList<string> faults { get; }

    public bool isSound => faults.Count == 0;
}
