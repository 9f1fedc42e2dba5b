/// <summary>The trigger volume of a point: tells the point when the player walks in and out.</summary>
public class MapEventCollider : Behaviour
{
    public const string PLAYER_TAG = "Player";

    public UIEvent m_PlayerTriggerEnter = new();
    public UIEvent m_PlayerTriggerExit = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG)) m_PlayerTriggerEnter.Invoke();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG)) m_PlayerTriggerExit.Invoke();
    }
}
