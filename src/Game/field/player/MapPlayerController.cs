/// <summary>The field player, a singleton of the common scene.</summary>
public class MapPlayerController : SingletonComponent<MapPlayerController>
{
    /// <summary>Where the player is placed after a slot load.</summary>
    public Vector3 m_WarpPosition;

    /// <summary>The player's animator; its floats "Direction_X" and "Direction_Y" are the facing that a save keeps.</summary>
    public Animator? animator;
}
