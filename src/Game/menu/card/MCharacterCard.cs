/// <summary>The party places the cards stand for.</summary>
public static class MCharacterCard
{
    public static int PlaceNum => GlobalParam.forcePlayer.Length;

    /// <summary>Swaps the members of two places (an empty place takes the other's member); false for a place outside the party.</summary>
    public static bool Swap(int a, int b)
    {
        var force = GlobalParam.forcePlayer;
        if (a < 0 || b < 0 || a >= force.Length || b >= force.Length) return false;
        (force[a], force[b]) = (force[b], force[a]);
        return true;
    }

    /// <summary>The first place that holds a member, -1 with an empty party.</summary>
    public static int FirstMember()
    {
        for (int i = 0; i < PlaceNum; i++)
            if (MCharaParam.GetForceCharaInfo(i) is not null) return i;
        return -1;
    }
}
