namespace Tavern.Engine;

/// <summary>
/// Walks its object over the navigation mesh: a destination gives a path at once, and each frame's navigation step
/// moves the agent along it at <see cref="speed"/> until it is within <see cref="stoppingDistance"/> of the end.
/// The agent keeps its own position on the mesh; with <see cref="updatePosition"/> on it writes it to the object's
/// transform, and a transform moved by someone else is taken over at the next step.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float Arrived = 1e-4f;

    internal NavMeshData? m_Mesh;
    private int m_Poly = -1;
    private Vector3 m_Position;
    private Vector3 m_Written;
    private readonly List<Vector3> m_Corners = new();
    private int m_Next;
    private Vector3 m_Destination;
    private Vector3 m_Velocity;
    private bool m_IsStopped;
    private bool m_UpdatePosition = true;
    private NavMeshPathStatus m_PathStatus = NavMeshPathStatus.PathInvalid;
    private NavigationSystem? m_System;

    /// <summary>World units per second along the path.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>The agent stops once the rest of its path is no longer than this.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>How far from the mesh on the ground plane the agent still finds it when placed or warped.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>How far above or below the mesh the agent still finds it when placed or warped.</summary>
    public float height { get; set; } = 2f;

    public ObstacleAvoidanceType obstacleAvoidanceType { get; set; } = ObstacleAvoidanceType.HighQualityObstacleAvoidance;

    /// <summary>The areas the agent may walk on (bits of the area numbers); paths, moves and warps keep to them.</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Enabled, active and standing on a mesh.</summary>
    public bool isOnNavMesh => m_Mesh is not null && isActiveAndEnabled;

    public bool hasPath => isOnNavMesh && m_Corners.Count > 0;

    /// <summary>Paths are made at once, never in the background.</summary>
    public bool pathPending => false;

    public NavMeshPathStatus pathStatus => m_PathStatus;

    /// <summary>The end of the path (the reachable point nearest the goal, for a partial path).</summary>
    public Vector3 destination => m_Destination;

    /// <summary>The agent's own position on the mesh (the object's too while <see cref="updatePosition"/> is on).</summary>
    public Vector3 nextPosition => m_Mesh is not null ? m_Position : transform.position;

    /// <summary>The length of the rest of the path; 0 without a path.</summary>
    public float remainingDistance
    {
        get
        {
            if (!hasPath || m_Next >= m_Corners.Count) return 0f;
            float sum = Vector3.Distance(m_Position, m_Corners[m_Next]);
            for (int i = m_Next + 1; i < m_Corners.Count; i++) sum += Vector3.Distance(m_Corners[i - 1], m_Corners[i]);
            return sum;
        }
    }

    /// <summary>The movement of the last step, per second; setting it lasts until the next step.</summary>
    public Vector3 velocity
    {
        get => isOnNavMesh ? m_Velocity : Vector3.zero;
        set
        {
            if (RequireOnMesh(nameof(velocity))) m_Velocity = value;
        }
    }

    /// <summary>A stopped agent keeps its path but does not walk it.</summary>
    public bool isStopped
    {
        get => m_IsStopped;
        set
        {
            if (RequireOnMesh(nameof(isStopped))) m_IsStopped = value;
        }
    }

    /// <summary>Off: the agent moves on the mesh but leaves the object where it is. Turning it on puts the object at the agent.</summary>
    public bool updatePosition
    {
        get => m_UpdatePosition;
        set
        {
            if (m_UpdatePosition == value) return;
            m_UpdatePosition = value;
            if (value && m_Mesh is not null) WriteTransform();
        }
    }

    /// <summary>A copy of the path's corners from the start.</summary>
    public NavMeshPath path
    {
        get
        {
            var p = new NavMeshPath { status = m_PathStatus };
            p.m_Corners.AddRange(m_Corners);
            return p;
        }
    }

    /// <summary>Finds the path to <paramref name="target"/> at once; false when the agent is not on the mesh or the target is not a point.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!RequireOnMesh(nameof(SetDestination))) return false;
        if (!NavMesh.IsFinite(target))
        {
            Log.Error($"SetDestination to {target} is not a point on the ground ({sceneObject.GetPath()})", this);
            return false;
        }
        Repath(target);
        return true;
    }

    public void ResetPath()
    {
        if (!RequireOnMesh(nameof(ResetPath))) return;
        ClearPath();
    }

    /// <summary>The path from the agent to a target, without taking it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result)
    {
        result.ClearCorners();
        if (!isOnNavMesh) return false;
        result.status = NavMesh.FindPath(m_System!, m_Mesh!, m_Poly, m_Position, target, areaMask, result.m_Corners);
        return true;
    }

    /// <summary>Puts the agent on the mesh at the point nearest to <paramref name="newPosition"/>; false, and nothing changes, when the mesh is not that near.</summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!isActiveAndEnabled || !NavMesh.IsFinite(newPosition)) return false;
        var nav = m_System ?? NavigationSystem.Current;
        if (!nav.Locate(newPosition, radius, height, areaMask, out var mesh, out int poly, out var point, out _)) return false;
        m_Mesh = mesh;
        m_Poly = poly;
        m_Position = point;
        ClearPath();
        if (m_UpdatePosition) WriteTransform();
        return true;
    }

    /// <summary>Moves by an offset over the ground plane (its height is ignored), sliding along the mesh's border instead of leaving it; an offset that is not a number is ignored.</summary>
    public void Move(Vector3 offset)
    {
        if (!RequireOnMesh(nameof(Move)) || !float.IsFinite(offset.x) || !float.IsFinite(offset.z)) return;
        var target = new Vector3(m_Position.x + offset.x, m_Position.y, m_Position.z + offset.z);
        m_Position = m_System!.Query.MoveAlongSurface(m_Mesh!, m_Poly, m_Position, target, areaMask, out m_Poly);
        if (m_UpdatePosition) WriteTransform();
    }

    /// <summary>The nearest border of the walkable ground; the hit's mask is the area the agent stands on.</summary>
    public bool FindClosestEdge(out NavMeshHit hit)
    {
        if (!isOnNavMesh)
        {
            hit = new NavMeshHit { position = transform.position, distance = float.PositiveInfinity };
            return false;
        }
        return NavMesh.ClosestEdge(m_System!, m_Mesh!, m_Poly, m_Position, areaMask, out hit);
    }

    protected override void OnEnable()
    {
        m_System = NavigationSystem.Current;
        m_System.Register(this);
        Place();
    }

    protected override void OnDisable()
    {
        m_System?.Unregister(this);
        TakeOff();
    }

    internal void Place()
    {
        var nav = m_System ?? NavigationSystem.Current;
        if (!nav.Locate(transform.position, radius, height, areaMask, out var mesh, out int poly, out var point, out _)) return;
        m_Mesh = mesh;
        m_Poly = poly;
        m_Position = point;
        ClearPath();
        if (m_UpdatePosition) WriteTransform();
        else m_Written = transform.position;
    }

    internal void TakeOff()
    {
        m_Mesh = null;
        m_Poly = -1;
        ClearPath();
    }

    internal void Step(float dt)
    {
        if (m_Mesh is null) return;
        if (m_UpdatePosition && (transform.position - m_Written).sqrMagnitude > 1e-8f && !TakeOverTransform()) return;
        if (m_IsStopped || m_Next >= m_Corners.Count)
        {
            m_Velocity = Vector3.zero;
            return;
        }
        float allowed = remainingDistance - stoppingDistance;
        if (allowed <= Arrived || dt <= 0f)
        {
            m_Velocity = Vector3.zero;
            return;
        }
        float left = MathF.Min(speed * dt, allowed);
        var p = m_Position;
        while (m_Next < m_Corners.Count && left > 0f)
        {
            var c = m_Corners[m_Next];
            float d = Vector3.Distance(p, c);
            if (d <= left + Arrived)
            {
                p = c;
                left -= d;
                m_Next++;
            }
            else
            {
                p += (c - p) * (left / d);
                left = 0f;
            }
        }
        var moved = m_System!.Query.MoveAlongSurface(m_Mesh, m_Poly, m_Position, p, areaMask, out m_Poly);
        m_Velocity = (moved - m_Position) / dt;
        m_Position = moved;
        if (m_UpdatePosition) WriteTransform();
    }

    // someone moved the object: the agent goes where it now is, and a walk in progress finds its way again from there
    private bool TakeOverTransform()
    {
        var at = transform.position;
        if (!m_System!.Locate(at, radius, height, areaMask, out var mesh, out int poly, out var point, out _))
        {
            m_Written = at;
            TakeOff();
            return false;
        }
        bool walking = m_Next < m_Corners.Count;
        m_Mesh = mesh;
        m_Poly = poly;
        m_Position = point;
        if (walking) Repath(m_Destination);
        WriteTransform();
        return true;
    }

    private void Repath(Vector3 target)
    {
        m_PathStatus = NavMesh.FindPath(m_System!, m_Mesh!, m_Poly, m_Position, target, areaMask, m_Corners);
        m_Next = m_Corners.Count > 1 ? 1 : m_Corners.Count;
        m_Destination = m_Corners.Count > 0 ? m_Corners[^1] : m_Position;
    }

    private void ClearPath()
    {
        m_Corners.Clear();
        m_Next = 0;
        m_Velocity = Vector3.zero;
        m_PathStatus = NavMeshPathStatus.PathInvalid;
    }

    private void WriteTransform()
    {
        transform.position = m_Position;
        m_Written = transform.position;
    }

    private bool RequireOnMesh(string what)
    {
        if (isOnNavMesh) return true;
        Log.Error($"{what} needs an agent that is enabled and stands on a navigation mesh ({sceneObject.GetPath()})", this);
        return false;
    }
}
