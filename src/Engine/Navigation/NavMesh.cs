namespace Tavern.Engine;

/// <summary>Queries of the meshes added to the running engine (see README.md in this folder for the rules they keep).</summary>
public static class NavMesh
{
    /// <summary>The area mask of every area.</summary>
    public const int AllAreas = -1;

    /// <summary>How far from a path's start or goal the mesh is looked for, on the ground plane and in height.</summary>
    public const float QueryHorizontal = 1f;
    public const float QueryVertical = 2f;

    // a goal this near the mesh on the ground plane stands on it (the builder's corner tolerance)
    private const float OnMeshTolerance = 0.001f;

    public static NavMeshDataInstance AddNavMeshData(NavMeshData data) => NavigationSystem.Current.AddMesh(data);

    public static void RemoveNavMeshData(NavMeshDataInstance instance) => instance.Remove();

    /// <summary>The point of the mesh (areas of the mask) nearest to <paramref name="sourcePosition"/>, if one lies within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = default;
        var nav = NavigationSystem.Current;
        if (!(maxDistance >= 0f) || !nav.Locate(sourcePosition, maxDistance, maxDistance, areaMask, out var mesh, out int poly, out var point, out float d)
            || d > maxDistance)
        {
            hit.position = sourcePosition;
            hit.distance = float.PositiveInfinity;
            return false;
        }
        hit = new NavMeshHit { position = point, normal = Vector3.up, distance = d, mask = 1 << mesh!.m_Areas[poly], hit = true };
        return true;
    }

    /// <summary>The nearest border of the area mask's walkable ground around the point; the hit's mask is the area under the point.</summary>
    public static bool FindClosestEdge(Vector3 sourcePosition, out NavMeshHit hit, int areaMask)
    {
        var nav = NavigationSystem.Current;
        if (!nav.Locate(sourcePosition, QueryHorizontal, QueryVertical, areaMask, out var mesh, out int poly, out var point, out _))
        {
            hit = new NavMeshHit { position = sourcePosition, distance = float.PositiveInfinity };
            return false;
        }
        return ClosestEdge(nav, mesh!, poly, point, areaMask, out hit);
    }

    internal static bool ClosestEdge(NavigationSystem nav, NavMeshData mesh, int poly, Vector3 point, int areaMask, out NavMeshHit hit)
    {
        if (!nav.Query.ClosestEdge(mesh, poly, point, areaMask, out var edge, out var normal, out float d))
        {
            hit = new NavMeshHit { position = point, distance = float.PositiveInfinity };
            return false;
        }
        hit = new NavMeshHit { position = edge, normal = normal, distance = d, mask = 1 << mesh.m_Areas[poly], hit = true };
        return true;
    }

    /// <summary>
    /// The path between two points over the areas of the mask. False, with an invalid path, when the start is not
    /// on the mesh or the goal is not a point; a goal that cannot be reached gives a partial path to the reachable point nearest to it.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        var nav = NavigationSystem.Current;
        path.ClearCorners();
        if (!nav.Locate(sourcePosition, QueryHorizontal, QueryVertical, areaMask, out var mesh, out int sp, out var s, out _)) return false;
        path.status = FindPath(nav, mesh!, sp, s, targetPosition, areaMask, path.m_Corners);
        return path.status != NavMeshPathStatus.PathInvalid;
    }

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    internal static NavMeshPathStatus FindPath(NavigationSystem nav, NavMeshData mesh, int sp, Vector3 s, Vector3 target, int areaMask, List<Vector3> corners)
    {
        if (!IsFinite(target))
        {
            corners.Clear();
            return NavMeshPathStatus.PathInvalid;
        }
        int gp = nav.Query.Locate(mesh, target, QueryHorizontal, QueryVertical, areaMask, out int q, out var g, out _) ? q : -1;
        var status = nav.Query.FindPath(mesh, sp, s, gp, gp >= 0 ? g : target, areaMask, corners);
        // a goal beside the mesh is walked to its nearest mesh point, but that is not the goal; above or below it is
        if (status == NavMeshPathStatus.PathComplete && NavGeometry.SqrDist2D(g, target) > OnMeshTolerance * OnMeshTolerance)
            status = NavMeshPathStatus.PathPartial;
        return status;
    }
}
