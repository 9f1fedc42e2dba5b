/// <summary>
/// The party edit's rules over the three places: which commands the selected place allows, taking a member out (never
/// the last), switching his row, putting a joined character into the place, and who may be chosen.
/// </summary>
public static class MMenuPartyEdit
{
    /// <summary>Whether the current world map row is a dungeon area, where the party's make-up is fixed.</summary>
    public static bool InDungeon => GameSystem.I!.excel.GetData(GlobalParam.worldMap)?.DungeonFlag ?? false;

    /// <summary>The take-out, change and row buttons for place <paramref name="s"/>.</summary>
    public static (bool partyOut, bool change, bool order) Commands(int s)
    {
        bool member = MCharaParam.GetForceCharaInfo(s) is not null;
        bool partyOut = s >= 0 && member;
        bool change = s >= 0 && s < GlobalParam.forcePlayer.Length;
        bool order = partyOut;
        if (InDungeon) partyOut = change = false;
        return (partyOut, change, order);
    }

    public enum eOutResult
    {
        Nothing,
        LastMember,
        Out,
    }

    /// <summary>Takes place <paramref name="s"/>'s member out of the party, unless he is its last.</summary>
    public static eOutResult PartyOut(int s)
    {
        if (MCharaParam.GetForceCharaInfo(s) is null) return eOutResult.Nothing;
        if (MMenuMember.MemberCount() < 2) return eOutResult.LastMember;
        GlobalParam.forcePlayer[s] = PlayerLabel.NONE;
        return eOutResult.Out;
    }

    /// <summary>Switches place <paramref name="s"/>'s member between the front and the back row; false for an empty place.</summary>
    public static bool ToggleOrder(int s)
    {
        var c = MCharaParam.GetForceCharaInfo(s);
        if (c is null) return false;
        c.saveParam.orderFront = !c.saveParam.orderFront;
        return true;
    }

    /// <summary>
    /// Puts <paramref name="label"/> into place <paramref name="s"/>: from another place he swaps with place s's member
    /// (an empty place s leaves his old place empty); from outside the party, place s's member leaves. Returns his old
    /// place, -1 when he stood in none.
    /// </summary>
    public static int Change(int s, PlayerLabel label)
    {
        var force = GlobalParam.forcePlayer;
        if (s < 0 || s >= force.Length || label == PlayerLabel.NONE) return -1;
        int p = Array.IndexOf(force, label);
        if (p >= 0) force[p] = force[s];
        force[s] = label;
        return p;
    }

    /// <summary>Every joined character in the records' order, members of the party included.</summary>
    public static void Candidates(List<PlayerLabel> result)
    {
        result.Clear();
        foreach (var c in GlobalParam.playerInfo)
        {
            if (c is null || c.saveParam.playerLabel == PlayerLabel.NONE || !c.saveParam.partyFlag) continue;
            result.Add(c.saveParam.playerLabel);
        }
    }
}
