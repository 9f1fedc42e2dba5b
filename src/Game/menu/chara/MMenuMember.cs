/// <summary>The party's places as the menu screens step through them: the arrows of status, skills and party edit.</summary>
public static class MMenuMember
{
    public const int PLACE_NUM = 3;

    /// <summary>
    /// The next place from <paramref name="place"/> in steps of <paramref name="direct"/>, wrapping, that holds a member.
    /// The search makes one round of the party at most: with nobody anywhere else it ends where it began.
    /// </summary>
    public static int StepPlace(int place, int direct)
    {
        int p = place;
        for (int n = 0; n < PLACE_NUM; n++)
        {
            p += direct;
            if (p < 0) p = PLACE_NUM - 1;
            else if (p >= PLACE_NUM) p = 0;
            if (MCharaParam.GetForceCharaInfo(p) is not null) return p;
        }
        return place;
    }

    /// <summary>The selected place when it holds a member, else the first that does (-1 for none).</summary>
    public static int ShownPlace(int place) =>
        place >= 0 && place < PLACE_NUM && MCharaParam.GetForceCharaInfo(place) is not null ? place : MCharacterCard.FirstMember();

    /// <summary>How many places hold a member.</summary>
    public static int MemberCount()
    {
        int n = 0;
        for (int p = 0; p < PLACE_NUM; p++)
            if (MCharaParam.GetForceCharaInfo(p) is not null) n++;
        return n;
    }
}
