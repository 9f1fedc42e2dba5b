public partial class ScpController
{
    /// <summary>Resolves a script's character name: an NPC point, then a loaded character, then "Player".</summary>
    public ScpCharaTarget FindChara(string name)
    {
        if (MapController.IsActive(true))
        {
            var npc = MapController.I!.GetNpc(name);
            if (npc.IsAlive()) return new ScpCharaTarget(npc, null, null);
        }
        if (characterList.TryGetValue(name, out var chara) && chara.IsAlive()) return new ScpCharaTarget(null, chara, null);
        if (name == ScpCharaTarget.PlayerName && MapPlayerController.IsActive(true))
            return new ScpCharaTarget(null, null, MapPlayerController.I);
        return default;
    }
}
