/// <summary>The field player, a singleton of the common scene.</summary>
public class MapPlayerController : SingletonComponent<MapPlayerController>
{
    /// <summary>Where the player is placed after a slot load.</summary>
    public Vector3 m_WarpPosition;

    /// <summary>The player's animator; its floats "Direction_X" and "Direction_Y" are the facing that a save keeps.</summary>
    public Animator? animator;

    // set once the player is set up; scripts step only then
    public bool m_Init;
    public bool m_FreezeFlag;
    public bool m_EventFlag;
    public ObstacleAvoidanceType m_ObstacleQuality = ObstacleAvoidanceType.LowQualityObstacleAvoidance;

    public bool GetInit() => m_Init;

    public void Init(bool flag) => m_Init = true;

    public void SetFreezeFlag(bool flag) => m_FreezeFlag = flag;

    /// <summary>The end callback of scripts started from the field.</summary>
    public void OnSetFreezeFlagEnd() => SetFreezeFlag(false);

    public void SetObstacleQuality(ObstacleAvoidanceType type) => m_ObstacleQuality = type;

    public void SetEventFlag(bool flag) => m_EventFlag = flag;

    public virtual bool IsMoveing() => false;

    /// <summary>The field menu button; the Back-key handler while the player walks.</summary>
    public void OnMapMenuButtonTap() { }
}
