/*
 * Start waits for the field to finish loading, then Init brings the party, the panels and the
 * animator to their starting state. Scripted movement is left as requests in shared fields, a
 * pending warp and a queue of targets, while freezing and stopping act on the navigation agent
 * directly. Agent calls that need ground are guarded by OnMesh, so off the mesh a request still
 * updates the fields but leaves the agent alone. Facing and the walk, fishing and event states go
 * to the animator, with a cached flag beside each state. TreasureBoxGet reads the fishing flag and
 * releases the player through the end callbacks here.
 */
using System.Collections;

/// <summary>
/// The field player, a singleton of the common scene: a navigation agent walked by the stick or by taps, frozen
/// while anything else has control, warped, walked and turned by scripts.
/// </summary>
public partial class MapPlayerController : SingletonComponent<MapPlayerController>
{
    public const string DIRECTION_X = "Direction_X";
    public const string DIRECTION_Y = "Direction_Y";
    public const string IS_WALK = "isWalk";
    public const string IS_SIT = "isSit";
    public const string IS_FISHING = "isFishing";
    public const string IS_EVENT = "isEvent";
    // frames a warp that finds no ground is retried before the player is put at the nearest point of the mesh
    public const int WARP_RETRY_FRAMES = 30;

    public Animator? animator;
    public SceneObject? poizonEffect;
    public SceneObject? encountUpEffect;
    public SceneObject? encountDwEffect;

    public bool m_Init;
    /// <summary>
    /// Starts true and Init leaves it as it is, so a player who has been set up still stands frozen
    /// until SetFreezeFlag(false).
    /// </summary>
    public bool m_FreezeFlag = true;
    public bool m_DirectFreeze;
    public NavMeshAgent? m_NavMeshAgent;
    public SpriteRenderer? m_SpriteRenderer;
    public Vector3 m_JoystickPosition;
    public Vector3 m_JoystickMovePosition;
    public Vector2 m_GetJoystickPosition;
    /// <summary>The pending warp; zero means none.</summary>
    public Vector3 m_WarpPosition;
    public List<Vector3> m_MoveTargetPositionList = new();
    public SceneObject? m_SitObject;
    public MapBenchCollider? m_SitController;
    public Vector2 m_SitDirect;
    /// <summary>
    /// The sprite's local position before any sitting, which SetSitObject restores when the player
    /// gets up.
    /// </summary>
    public Vector3 m_OrgPosition;
    public RaycastHit m_Hit;
    public Ray m_Ray;
    public Vector3 m_OldPosition;
    public Vector3 m_MovePosition;
    public bool m_isWalk;
    public bool m_isFishing;
    public bool m_isEvent;
    public int m_Phase;
    public Collider? m_Collider;
    public Vector3 m_BackPosition;
    public NavMeshHit m_NavMeshHit;
    public int m_NavMeshHitMask;
    public MapPointLinkLabel m_NextMapStartPoint;
    public MapSceneLabel m_NextMapLabel;
    public Routine? m_ColorMove;
    public Routine? m_MenuEndEnumerator;
    public float m_MoveCount;
    public float distaceCheck = 0.6f;
    public int m_WarpFailCount;
    public ObstacleAvoidanceType m_ObstacleQuality = ObstacleAvoidanceType.LowQualityObstacleAvoidance;

    private readonly List<RaycastResult> m_RaycastResults = new();

    public bool GetInit() => m_Init;

    public void SetPhase(int phase) => m_Phase = phase;

    protected override IEnumerator? StartEnumerator() => StartRoutineBody();

    private IEnumerator StartRoutineBody()
    {
        while (FieldBoot.IsLoading()) yield return null;
        // The references must be filled before Init uses them; passing false to Init leaves the
        // collider disabled after loading.
        FindComponents();
        Init(false);
    }

    private void FindComponents()
    {
        if (!m_NavMeshAgent.IsAlive()) m_NavMeshAgent = GetComponent<NavMeshAgent>();
        if (!m_Collider.IsAlive()) m_Collider = GetComponent<Collider>();
        // The rest position is recorded together with the first lookup of the renderer. Later
        // calls skip this block, so a sprite moved onto a bench is not taken for the rest
        // position.
        if (!m_SpriteRenderer.IsAlive() && animator.IsAlive())
        {
            m_SpriteRenderer = animator!.GetComponent<SpriteRenderer>();
            m_OrgPosition = animator.transform.localPosition;
        }
    }

    /// <summary>Sets the player up for a field map; outside the dungeons the whole party is refilled.</summary>
    public void Init(bool collider)
    {
        FindComponents();
        if (!IsDungeon())
        {
            foreach (var chara in GlobalParam.playerInfo)
            {
                // Empty slots and characters outside the party keep their values.
                if (chara is null || !chara.saveParam.partyFlag) continue;
                chara.saveParam.hpNow = MCharaParam.GetParam(chara, CharaParamType.HpMax);
                chara.saveParam.mpNow = MCharaParam.GetParam(chara, CharaParamType.MpMax);
                // A new float array is all zeros, which clears every state of the character in one
                // step.
                chara.stateList = new float[CharacterInfo.STATE_NUM];
            }
            GlobalParam.encountTime = 0f;
            GlobalParam.encountItemLabel = ItemLabel.NONE;
            GlobalParam.encountSkillLabel = SkillLabel.NONE;
        }
        MFunc.SetUIEnable(true);
        SetWalkFlag(false);
        if (MapCommandButonController.IsActive(false))
        {
            MapCommandButonController.I!.StartAnimation(true, null);
            MapCommandButonController.I.SetOKButtonInteractable(GlobalParam.activeEvent.Count > 0);
        }
        if (JoystickManager.IsActive(false)) JoystickManager.I!.SetActive(false);
        var fieldName = GlobalParam.objectSet.fieldName;
        if (fieldName.IsAlive()) fieldName!.SetActive(false);
        if (m_Collider.IsAlive()) m_Collider!.enabled = collider;
        SetPartyFieldState();
        SetObstacleQuality(ObstacleAvoidanceType.LowQualityObstacleAvoidance);
        m_Phase = 0;
        m_Init = true;
        m_DirectFreeze = false;
        // Back opens the field menu from here on. TreasureBoxGet borrows this callback while its
        // popup is up and sets the same handler again in HandBack.
        GlobalParam.escapeCallback = OnMapMenuButtonTap;
    }

    /// <summary>
    /// Without a game system or a row for the current map the answer is false, so Init then refills
    /// the party.
    /// </summary>
    internal static bool IsDungeon()
    {
        if (!GameSystem.IsActive(false)) return false;
        var row = GameSystem.I!.excel.GetData(GlobalParam.worldMap);
        return row is not null && row.DungeonFlag;
    }

    // ---- freeze ----

    public void SetFreezeFlag(bool flag)
    {
        // The agent accepts isStopped only while it is placed on a mesh. The flag below is stored
        // either way, so a freeze requested off the mesh is still recorded.
        if (OnMesh())
        {
            if (flag)
            {
                // Stopping alone lets an agent coast to a halt; zeroing the velocity ends the
                // movement in this frame.
                m_NavMeshAgent!.velocity = Vector3.zero;
                m_NavMeshAgent.isStopped = true;
            }
            else
            {
                m_NavMeshAgent!.isStopped = false;
            }
        }
        m_FreezeFlag = flag;
    }

    /// <summary>The end callback of scripts started from the field.</summary>
    public void OnSetFreezeFlagEnd() => SetFreezeFlag(false);

    public void OnFishingEnd()
    {
        if (MapCommandButonController.IsActive(false)) MapCommandButonController.I!.StartAlphaAnimation(true);
        SetFreezeFlag(false);
    }

    /// <summary>Stops the player at once; with <paramref name="freeze"/> he stays frozen.</summary>
    public void MoveStop(bool freeze)
    {
        if (OnMesh())
        {
            m_NavMeshAgent!.ResetPath();
            m_NavMeshAgent.velocity = Vector3.zero;
            // With freeze false, m_FreezeFlag keeps its value but the agent stays stopped until
            // SetFreezeFlag(false) or a new move target clears isStopped.
            m_NavMeshAgent.isStopped = true;
        }
        m_JoystickPosition = Vector3.zero;
        m_JoystickMovePosition = Vector3.zero;
        m_GetJoystickPosition = Vector2.zero;
        m_WarpPosition = Vector3.zero;
        m_WarpFailCount = 0;
        m_MoveTargetPositionList.Clear();
        m_MovePosition = Vector3.zero;
        // IsMoveing compares the local position with this one, so refreshing it makes a stopped
        // player read as still. m_BackPosition below is in world space; the two must not be
        // exchanged.
        m_OldPosition = transform.localPosition;
        m_BackPosition = transform.position;
        SetWalkFlag(false);
        if (freeze) SetFreezeFlag(true);
    }

    // ---- scripted movement ----

    public void SetWarp(float x, float y, float z)
    {
        m_WarpPosition = new Vector3(x, y, z);
        // A new warp starts with its full number of retries, whatever the previous one had used
        // up.
        m_WarpFailCount = 0;
    }

    public void SetWarp(Vector3 position) => SetWarp(position.x, position.y, position.z);

    public void SetMoveTarget(float x, float y, float z)
    {
        m_MoveTargetPositionList.Clear();
        AddMoveTarget(x, y, z);
    }

    /// <summary>Queues a target; a frozen player walks it too.</summary>
    public void AddMoveTarget(float x, float y, float z)
    {
        m_MoveTargetPositionList.Add(new Vector3(x, y, z));
        // Releases the agent without touching m_FreezeFlag. A SetFreezeFlag(true) made after
        // queuing stops the agent again, so freeze first and queue second.
        if (OnMesh()) m_NavMeshAgent!.isStopped = false;
    }

    public void SetSpeed(float speed)
    {
        if (m_NavMeshAgent.IsAlive()) m_NavMeshAgent!.speed = speed;
    }

    public void SetObstacleQuality(ObstacleAvoidanceType type)
    {
        // Remembered even when the agent is off the mesh and cannot take it yet.
        m_ObstacleQuality = type;
        if (OnMesh()) m_NavMeshAgent!.obstacleAvoidanceType = type;
    }

    /// <summary>
    /// Any one sign of movement is enough: a pending step, a changed position, a queued target or
    /// path left to walk. With distaceCheck at 0.6, 0.5 units left count as arrived and 0.7 as
    /// still moving.
    /// </summary>
    public virtual bool IsMoveing()
    {
        if (m_MovePosition != Vector3.zero) return true;
        if (transform.localPosition != m_OldPosition) return true;
        if (m_MoveTargetPositionList.Count > 0) return true;
        return OnMesh() && m_NavMeshAgent!.remainingDistance > distaceCheck;
    }

    // ---- facing and animator ----

    public void SetDirect(float x, float y)
    {
        // The other overloads end here, so m_DirectFreeze holds the facing against all of them.
        if (m_DirectFreeze || !animator.IsAlive()) return;
        if (animator!.GetFloat(DIRECTION_X) != x) animator.SetFloat(DIRECTION_X, x);
        if (animator.GetFloat(DIRECTION_Y) != y) animator.SetFloat(DIRECTION_Y, y);
    }

    /// <summary>
    /// Diagonals put a full 1 on both axes rather than a unit vector. A value outside these cases
    /// leaves the facing unchanged.
    /// </summary>
    public void SetDirect(eDirect direct)
    {
        switch (direct)
        {
            case eDirect.Left: SetDirect(-1f, 0f); break;
            case eDirect.Right: SetDirect(1f, 0f); break;
            case eDirect.Up: SetDirect(0f, 1f); break;
            case eDirect.Down: SetDirect(0f, -1f); break;
            case eDirect.LeftUp: SetDirect(-1f, 1f); break;
            case eDirect.LeftDown: SetDirect(-1f, -1f); break;
            case eDirect.RightUp: SetDirect(1f, 1f); break;
            case eDirect.RightDown: SetDirect(1f, -1f); break;
        }
    }

    public void SetDirect(SceneObject? target)
    {
        if (!target.IsAlive()) return;
        // The ground plane is x and z, so depth becomes the animator's Y. The offset is passed on
        // unscaled: a player at (2, 0, 2) and a target at (5, 0, 4) give SetDirect(3, 2).
        var offset = target!.transform.position - transform.position;
        SetDirect(offset.x, offset.z);
    }

    public void SetDirectFreezeFlag(bool flag) => m_DirectFreeze = flag;

    public void SetAnimatorBool(string name, bool flag)
    {
        if (animator.IsAlive()) animator!.SetBool(name, flag);
    }

    public void SetWalkFlag(bool flag)
    {
        // m_isWalk stands for the animator's value, so change the bool through this method.
        // Setting it with SetAnimatorBool would leave the cache behind and the next call could be
        // skipped.
        if (m_isWalk == flag) return;
        m_isWalk = flag;
        SetAnimatorBool(IS_WALK, flag);
    }

    public void SetFishingFlag(bool flag)
    {
        if (m_isFishing == flag) return;
        m_isFishing = flag;
        SetAnimatorBool(IS_FISHING, flag);
    }

    public void SetEventFlag(bool flag)
    {
        if (m_isEvent == flag) return;
        m_isEvent = flag;
        SetAnimatorBool(IS_EVENT, flag);
    }

    public bool GetFishingFlag() => m_isFishing;

    public Vector2 GetDirection() => animator.IsAlive()
        ? new Vector2(animator!.GetFloat(DIRECTION_X), animator.GetFloat(DIRECTION_Y))
        : Vector2.zero;

    // ---- visibility and benches ----

    public void SetImageView(bool flag)
    {
        if (!animator.IsAlive()) return;
        // This is the object that carries the animator, so hiding it leaves the player's own
        // object active.
        var sprite = animator!.sceneObject;
        if (sprite.activeSelf != flag) sprite.SetActive(flag);
        // Showing the player also gets him off a bench. Release comes first because SetSitObject
        // drops the reference, and with it gone a second call has nothing to release.
        if (flag && m_SitController.IsAlive())
        {
            m_SitController!.Release();
            SetSitObject(null, Vector2.zero, null);
        }
    }

    /// <summary>
    /// A disabled agent is not on the mesh, so while hidden the freeze and stop calls change fields
    /// only. Showing again enables the collider whatever Init had chosen.
    /// </summary>
    public void SetHide(bool flag)
    {
        if (m_NavMeshAgent.IsAlive()) m_NavMeshAgent!.enabled = !flag;
        if (m_Collider.IsAlive()) m_Collider!.enabled = !flag;
        SetImageView(!flag);
    }

    public void SetSitObject(SceneObject? go, Vector2 sit_direct, MapBenchCollider? bench)
    {
        m_SitObject = go;
        m_SitDirect = sit_direct;
        m_SitController = bench;
        // A living seat is only recorded here; the sprite and the sit animation are left to the
        // caller. Without one the player is stood up: sprite back at its rest position, sit bool
        // off.
        if (go.IsAlive()) return;
        m_SitObject = null;
        m_SitDirect = Vector2.zero;
        if (animator.IsAlive())
        {
            animator!.transform.localPosition = m_OrgPosition;
            if (animator.GetBool(IS_SIT)) animator.SetBool(IS_SIT, false);
        }
    }

    /// <summary>True when the interface's raycast at that screen position meets an element.</summary>
    public bool IsPointerOverUIObject(float x, float y)
    {
        var system = EventSystem.current;
        if (!system.IsAlive()) return false;
        system!.RaycastAll(new Vector2(x, y), m_RaycastResults);
        bool over = m_RaycastResults.Count > 0;
        // The list is reused between calls, so it is emptied once the count has been read.
        m_RaycastResults.Clear();
        return over;
    }

    private bool OnMesh() => m_NavMeshAgent.IsAlive() && m_NavMeshAgent!.isOnNavMesh;
}
