namespace Tavern.Game.Tests.battle;

/// <summary>Members of a battle fixture put into the party's places, for the rules that read the places 0 to 2.</summary>
public static class PartyPlaces
{
    /// <summary>A new member in <paramref name="place"/>: his values, skills and states (each at 30).</summary>
    public static CharacterInfo Put(BattleFixture fx, int place, Stats stats, IEnumerable<SkillLabel> skills, StateType[] states)
    {
        var c = fx.Player(stats);
        c.skillList.AddRange(skills);
        foreach (var s in states) c.stateList[(int)s] = 30f;
        GlobalParam.playerInfo[place] = c;
        GlobalParam.forcePlayer[place] = c.saveParam.playerLabel;
        return c;
    }

    /// <summary>A mark per place, set at the places named.</summary>
    public static bool[] Marks(params int[] places)
    {
        var marks = new bool[3];
        foreach (var p in places) marks[p] = true;
        return marks;
    }
}
