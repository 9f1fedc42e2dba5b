/// <summary>
/// What a character name in a script stands for, first match wins: an NPC point of the field, a character the
/// script loaded, or the word "Player" for the field player. None of them: nothing found.
/// </summary>
public readonly struct ScpCharaTarget
{
    public const string PlayerName = "Player";

    public ScpCharaTarget(MapNpcPoint? npc, MapCharacterController? loaded, MapPlayerController? player)
    {
        Npc = npc;
        Loaded = loaded;
        Player = player;
    }

    public MapNpcPoint? Npc { get; }
    public MapCharacterController? Loaded { get; }
    public MapPlayerController? Player { get; }

    public bool Found => Npc.IsAlive() || Loaded.IsAlive() || Player.IsAlive();

    /// <summary>The character that moves and turns: the NPC point's character or the loaded one (not the player).</summary>
    public MapCharacterController? Character => Npc.IsAlive() ? Npc!.charaController : Loaded;

    /// <summary>The object a camera or a look aims at: the NPC point's own object, the loaded character's, the player's.</summary>
    public SceneObject? Object
    {
        get
        {
            if (Npc.IsAlive()) return Npc!.sceneObject;
            if (Loaded.IsAlive()) return Loaded!.sceneObject;
            if (Player.IsAlive()) return Player!.sceneObject;
            return null;
        }
    }
}
