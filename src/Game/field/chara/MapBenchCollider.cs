/// <summary>A bench: seats the player or a character who walks into it, and frees the seat when one walks out.</summary>
public class MapBenchCollider : Behaviour
{
    public const string PLAYER_TAG = "Player";
    public const string NPC_TAG = "Npc";

    public SceneObject? sitPositionObject;
    public Vector2 sitDirect;
    public bool m_UseFlag;
    public SceneObject? setCharacter;

    protected override void OnTriggerEnter(Collider other)
    {
        // the first sitter keeps the seat
        if (m_UseFlag) return;
        if (other.CompareTag(PLAYER_TAG))
        {
            var player = other.GetComponent<MapPlayerController>();
            if (!player.IsAlive()) player = MapPlayerController.IsActive(false) ? MapPlayerController.I : null;
            if (!player.IsAlive()) return;
            player!.SetSitObject(sitPositionObject, sitDirect, this);
            Occupy(other.sceneObject);
        }
        else if (other.CompareTag(NPC_TAG))
        {
            var chara = other.GetComponent<MapCharacterController>();
            if (!chara.IsAlive()) return;
            Occupy(other.sceneObject);
            chara!.SetSitObject(sitPositionObject, sitDirect, this);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG))
        {
            var player = other.GetComponent<MapPlayerController>();
            if (!player.IsAlive()) player = MapPlayerController.IsActive(false) ? MapPlayerController.I : null;
            if (!player.IsAlive()) return;
            // only the occupant stands up; a second sitter that was refused leaves the seat to the first
            if (ReferenceEquals(setCharacter, other.sceneObject)) Release();
            if (ReferenceEquals(player!.m_SitController, this)) player.SetSitObject(null, Vector2.zero, null);
        }
        else if (other.CompareTag(NPC_TAG))
        {
            var chara = other.GetComponent<MapCharacterController>();
            if (!chara.IsAlive()) return;
            if (ReferenceEquals(setCharacter, other.sceneObject)) Release();
            if (ReferenceEquals(chara!.m_SitController, this)) chara.SetSitObject(null, Vector2.zero, null);
        }
    }

    /// <summary>Clears the occupant and frees the seat.</summary>
    public void Release()
    {
        setCharacter = null;
        m_UseFlag = false;
    }

    private void Occupy(SceneObject sitter)
    {
        setCharacter = sitter;
        m_UseFlag = true;
    }
}
