/*
 * Walks a field character along queued world positions and shows the outcome through its animator.
 * Callers only store targets or a warp, and Update carries them out: a pending warp takes the
 * whole frame, otherwise the agent is sent to the first target, and the walk flag and facing
 * follow from how far the object really moved since the last frame. Update stays idle until
 * StartBody has waited out the boot loading and cleared m_isStart. A bench seats the character
 * through SetSitObject, after which Update holds the sprite on the seat.
 */
using System.Collections;

/// <summary>A field character that scripts place and move: a navigation agent walking queued targets, no input of its own.</summary>
public class MapCharacterController : Behaviour
{
    private const float TARGET_ARRIVED = 0.5f;

    public Animator? animator;
    public NavMeshAgent? m_NavMeshAgent;
    public SpriteRenderer? m_SpriteRenderer;
    /// <summary>
    /// Vector3.zero means that no warp is pending.
    /// </summary>
    public Vector3 m_WarpPosition;
    public SceneObject? m_SitObject;
    public MapBenchCollider? m_SitController;
    public Vector2 m_SitDirect;
    /// <summary>
    /// The sprite's local rest position, put back when the character stands up from a seat.
    /// </summary>
    public Vector3 m_OrgPosition;
    public Vector3 m_OldPosition;
    /// <summary>
    /// Ten times the last frame's displacement while walking; any value but zero makes IsMoveing
    /// true.
    /// </summary>
    public Vector3 m_MovePosition;
    public List<Vector3> m_MoveTargetPositionList = new();
    public bool m_isWalk;
    public Collider? m_Collider;
    /// <summary>
    /// Warps and targets given while this is true stay stored until Update begins to work.
    /// </summary>
    public bool m_isStart = true;
    public bool m_DirectFreeze;

    protected override void Awake() => FindComponents();

    // also run at start, for a character whose animator was given after it was created
    private void FindComponents()
    {
        if (!m_NavMeshAgent.IsAlive()) m_NavMeshAgent = GetComponent<NavMeshAgent>();
        if (!m_SpriteRenderer.IsAlive() && animator.IsAlive())
        {
            m_SpriteRenderer = animator!.GetComponent<SpriteRenderer>();
            // Once a renderer is found, later calls skip this, so a sprite already moved to a seat
            // is not taken for the rest position.
            m_OrgPosition = animator.transform.localPosition;
        }
        if (!m_Collider.IsAlive()) m_Collider = GetComponent<Collider>();
    }

    protected override IEnumerator? StartEnumerator() => StartBody();

    private IEnumerator StartBody()
    {
        while (FieldBoot.IsLoading()) yield return null;
        FindComponents();
        SetWalkFlag(false);
        m_isStart = false;
        // A facing freeze set before the loading ended is dropped here.
        m_DirectFreeze = false;
    }

    protected override void Update()
    {
        if (m_isStart) return;
        if (m_WarpPosition != Vector3.zero)
        {
            if (m_Collider.IsAlive() && !m_SitObject.IsAlive()) m_Collider!.enabled = false;
            transform.position = m_WarpPosition;
            // Moved along with the warp, so that the jump is not measured as a step and played as
            // a walk.
            m_OldPosition = transform.localPosition;
            if (m_NavMeshAgent.IsAlive()) m_NavMeshAgent!.Warp(m_WarpPosition);
            m_WarpPosition = Vector3.zero;
            if (m_Collider.IsAlive()) m_Collider!.enabled = true;
            return;
        }
        if (OnMesh())
        {
            var agent = m_NavMeshAgent!;
            m_MovePosition = Vector3.zero;
            if (m_MoveTargetPositionList.Count > 0)
            {
                agent.SetDestination(m_MoveTargetPositionList[0]);
                // The next target is sent to the agent on the following frame, so the queue is
                // walked in order.
                if (agent.remainingDistance < TARGET_ARRIVED) m_MoveTargetPositionList.RemoveAt(0);
            }
            var local = transform.localPosition;
            // A step from x 2.0 to 2.05 gives 0.5; an unchanged position leaves zero, which ends
            // the walk below.
            if (local != m_OldPosition) m_MovePosition = (local - m_OldPosition) * 10f;
            if (m_MovePosition != Vector3.zero)
            {
                SetWalkFlag(true);
                // A purely vertical move counts as walking but gives no direction, so the old
                // facing stays.
                if (m_MovePosition.x != 0f || m_MovePosition.z != 0f) SetDirect(m_MovePosition.x, m_MovePosition.z);
            }
            else
            {
                SetWalkFlag(false);
            }
            m_OldPosition = local;
        }
        // Facing is shown by the animator's parameters, so any turn of the object itself is
        // undone.
        if (transform.localRotation != Quaternion.identity) transform.localRotation = Quaternion.identity;
        if (m_SitObject.IsAlive() && animator.IsAlive())
        {
            if (animator!.sceneObject.activeSelf)
            {
                if (!animator.GetBool(MapPlayerController.IS_SIT)) animator.SetBool(MapPlayerController.IS_SIT, true);
                // Written straight to the animator, so a seated facing applies even under
                // m_DirectFreeze.
                animator.SetFloat(MapPlayerController.DIRECTION_X, m_SitDirect.x);
                animator.SetFloat(MapPlayerController.DIRECTION_Y, m_SitDirect.y);
            }
            animator.transform.position = m_SitObject!.transform.position;
        }
    }

    /// <summary>
    /// The move happens in the next working Update. Earlier targets are dropped, but those added
    /// after this call are walked from the new place.
    /// </summary>
    public void SetWarp(Vector3 pos)
    {
        m_WarpPosition = pos;
        m_MoveTargetPositionList.Clear();
    }

    public void SetMoveTarget(Vector3 pos)
    {
        m_MoveTargetPositionList.Clear();
        m_MoveTargetPositionList.Add(pos);
    }

    public void AddMoveTarget(Vector3 pos) => m_MoveTargetPositionList.Add(pos);

    /// <summary>
    /// Also cancels a warp that Update has not carried out yet.
    /// </summary>
    public void MoveStop()
    {
        m_MoveTargetPositionList.Clear();
        if (OnMesh()) m_NavMeshAgent!.ResetPath();
        m_WarpPosition = Vector3.zero;
        SetWalkFlag(false);
    }

    public void SetSpeed(float speed)
    {
        if (m_NavMeshAgent.IsAlive()) m_NavMeshAgent!.speed = speed;
    }

    public void SetObstacleQuality(ObstacleAvoidanceType type)
    {
        if (OnMesh()) m_NavMeshAgent!.obstacleAvoidanceType = type;
    }

    /// <summary>
    /// The other overloads end here, so the freeze holds for them too. The second value is the
    /// world z, not the height.
    /// </summary>
    public void SetDirect(float direct_x, float direct_y)
    {
        if (m_DirectFreeze || !animator.IsAlive()) return;
        if (animator!.GetFloat(MapPlayerController.DIRECTION_X) != direct_x) animator.SetFloat(MapPlayerController.DIRECTION_X, direct_x);
        if (animator.GetFloat(MapPlayerController.DIRECTION_Y) != direct_y) animator.SetFloat(MapPlayerController.DIRECTION_Y, direct_y);
    }

    /// <summary>The four straight facings; characters have no diagonal poses, so those leave the facing alone.</summary>
    public void SetDirect(eDirect direct)
    {
        switch (direct)
        {
            case eDirect.Left: SetDirect(-1f, 0f); break;
            case eDirect.Right: SetDirect(1f, 0f); break;
            case eDirect.Up: SetDirect(0f, 1f); break;
            case eDirect.Down: SetDirect(0f, -1f); break;
        }
    }

    public void SetDirect(SceneObject? pObject)
    {
        if (!pObject.IsAlive()) return;
        var target = pObject!.transform.position;
        var offset = target - transform.position;
        SetDirect(offset.x, offset.z);
        // IsMoveing reads this as movement until the next Update on the mesh clears it.
        m_MovePosition = target;
    }

    public void SetDirectFreezeFlag(bool flag) => m_DirectFreeze = flag;

    public void SetAnimatorBool(string bool_name, bool flag)
    {
        if (animator.IsAlive()) animator!.SetBool(bool_name, flag);
    }

    public void SetImageView(bool flag)
    {
        if (!animator.IsAlive()) return;
        var sprite = animator!.sceneObject;
        if (sprite.activeSelf != flag) sprite.SetActive(flag);
        if (!flag && m_SitController.IsAlive())
        {
            // The bench must be freed first, because SetSitObject clears m_SitController.
            m_SitController!.Release();
            SetSitObject(null, Vector2.zero, null);
        }
    }

    public void SetHide(bool flag)
    {
        // With the agent off, OnMesh is false and Update skips the walking part while the
        // character is hidden.
        if (m_NavMeshAgent.IsAlive()) m_NavMeshAgent!.enabled = !flag;
        if (m_Collider.IsAlive()) m_Collider!.enabled = !flag;
        SetImageView(!flag);
    }

    public void SetSitObject(SceneObject? go, Vector2 sit_direct, MapBenchCollider? pMapBenchCollider)
    {
        m_SitObject = go;
        m_SitDirect = sit_direct;
        m_SitController = pMapBenchCollider;
        // A missing seat means standing up: the sprite returns to its rest position and the sit
        // flag is cleared.
        if (go.IsAlive()) return;
        m_SitObject = null;
        m_SitDirect = Vector2.zero;
        if (animator.IsAlive())
        {
            animator!.transform.localPosition = m_OrgPosition;
            if (animator.GetBool(MapPlayerController.IS_SIT)) animator.SetBool(MapPlayerController.IS_SIT, false);
        }
    }

    public void SetWalkFlag(bool flag)
    {
        if (m_isWalk == flag) return;
        m_isWalk = flag;
        SetAnimatorBool(MapPlayerController.IS_WALK, flag);
    }

    public virtual bool IsMoveing()
    {
        if (m_MovePosition != Vector3.zero) return true;
        if (transform.localPosition != m_OldPosition) return true;
        if (m_MoveTargetPositionList.Count > 0) return true;
        return OnMesh() && m_NavMeshAgent!.remainingDistance > TARGET_ARRIVED;
    }

    /// <summary>
    /// Paths and remaining distance are only valid for an agent placed on a mesh, so their users
    /// ask this first.
    /// </summary>
    private bool OnMesh() => m_NavMeshAgent.IsAlive() && m_NavMeshAgent!.isOnNavMesh;
}
