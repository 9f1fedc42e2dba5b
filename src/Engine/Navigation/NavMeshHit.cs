namespace Tavern.Engine;

/// <summary>The answer of a mesh query: the point found, its distance from the query point and the area mask there.</summary>
public struct NavMeshHit
{
    public Vector3 position { get; set; }

    /// <summary>For an edge, the direction into the walkable area; otherwise up.</summary>
    public Vector3 normal { get; set; }

    public float distance { get; set; }

    /// <summary>The bit of the area of the polygon the point lies on (the one the query started on, for an edge).</summary>
    public int mask { get; set; }

    public bool hit { get; set; }
}
