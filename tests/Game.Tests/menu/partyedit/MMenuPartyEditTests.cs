using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.menu.partyedit;

/// <summary>The party edit's rules over the three places: its commands, taking out, the row, the change and the candidates.</summary>
public sealed class MMenuPartyEditTests : IDisposable
{
    private const PlayerLabel Lio = PlayerLabel.PLAYER_01;
    private const PlayerLabel Mira = PlayerLabel.PLAYER_02;
    private const PlayerLabel Ilse = PlayerLabel.PLAYER_06;
    private const PlayerLabel NONE = PlayerLabel.NONE;

    private readonly RulesFixture m_Fx = new();

    public MMenuPartyEditTests()
    {
        for (int i = 1; i < GlobalParam.playerInfo.Length; i++) GlobalParam.playerInfo[i].saveParam.playerLabel = (PlayerLabel)i;
        m_Fx.Row<WorldMap>(WorldMapLabel.WORLD_MAP_03).DungeonFlag = true;
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_01;
    }

    public void Dispose() => m_Fx.Dispose();

    private static void Places(params PlayerLabel[] places)
    {
        places.CopyTo(GlobalParam.forcePlayer, 0);
        foreach (var p in places)
            if (p != NONE) GlobalParam.playerInfo[(int)p].saveParam.partyFlag = true;
    }

    // the place selected, whether the party stands in a dungeon area: take out, change, row
    [Theory]
    [InlineData(-1, false, false, false, false)]
    [InlineData(0, false, true, true, true)]
    [InlineData(1, false, false, true, false)]   // an empty place can only be filled
    [InlineData(0, true, false, false, true)]    // in a dungeon only the row can change
    [InlineData(1, true, false, false, false)]
    public void The_commands_follow_the_selected_place_and_the_dungeon(int s, bool dungeon, bool partyOut, bool change, bool order)
    {
        Places(Lio, NONE, Ilse);
        if (dungeon) GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;

        Assert.Equal((partyOut, change, order), MMenuPartyEdit.Commands(s));
    }

    [Fact]
    public void The_last_member_stays_and_another_leaves()
    {
        Places(Lio, NONE, NONE);
        Assert.Equal(MMenuPartyEdit.eOutResult.LastMember, MMenuPartyEdit.PartyOut(0));
        Assert.Equal(new[] { Lio, NONE, NONE }, GlobalParam.forcePlayer);
        Assert.Equal(MMenuPartyEdit.eOutResult.Nothing, MMenuPartyEdit.PartyOut(1));

        Places(Lio, NONE, Ilse);
        Assert.Equal(MMenuPartyEdit.eOutResult.Out, MMenuPartyEdit.PartyOut(0));
        Assert.Equal(new[] { NONE, NONE, Ilse }, GlobalParam.forcePlayer);
        // left the party, still joined: he is a candidate again
        Assert.True(GlobalParam.playerInfo[(int)Lio].saveParam.partyFlag);
    }

    public static TheoryData<PlayerLabel[], int, PlayerLabel, PlayerLabel[], int> Changes => new()
    {
        // a member of another place swaps with the selected place's member
        { new[] { Lio, Ilse, NONE }, 0, Ilse, new[] { Ilse, Lio, NONE }, 1 },
        // chosen for an empty place, he moves there and leaves his old place empty
        { new[] { Lio, Ilse, NONE }, 2, Lio, new[] { NONE, Ilse, Lio }, 0 },
        // one from outside the party takes the place, and its member leaves
        { new[] { Lio, Ilse, NONE }, 1, Mira, new[] { Lio, Mira, NONE }, -1 },
        { new[] { Lio, NONE, NONE }, 2, Mira, new[] { Lio, NONE, Mira }, -1 },
        // the selected place's own member: nothing changes
        { new[] { Lio, Ilse, NONE }, 1, Ilse, new[] { Lio, Ilse, NONE }, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_puts_the_chosen_character_in_the_place(PlayerLabel[] before, int s, PlayerLabel chosen, PlayerLabel[] after, int oldPlace)
    {
        Places(before);

        Assert.Equal(oldPlace, MMenuPartyEdit.Change(s, chosen));

        Assert.Equal(after, GlobalParam.forcePlayer);
    }

    [Fact]
    public void The_row_switches_between_front_and_back_for_a_member_only()
    {
        Places(Lio, NONE, NONE);
        var lio = GlobalParam.playerInfo[(int)Lio].saveParam;
        lio.orderFront = true;

        Assert.True(MMenuPartyEdit.ToggleOrder(0));
        Assert.False(lio.orderFront);
        Assert.True(MMenuPartyEdit.ToggleOrder(0));
        Assert.True(lio.orderFront);
        Assert.False(MMenuPartyEdit.ToggleOrder(1));
    }

    [Fact]
    public void The_candidates_are_the_joined_characters_in_the_records_order_members_included()
    {
        Places(Ilse, Lio, NONE);
        GlobalParam.playerInfo[(int)PlayerLabel.PLAYER_04].saveParam.partyFlag = true;
        var list = new List<PlayerLabel>();

        MMenuPartyEdit.Candidates(list);

        Assert.Equal(new[] { Lio, PlayerLabel.PLAYER_04, Ilse }, list);
    }

    // the arrows of status, skills and party edit: one round of the party at most
    [Theory]
    [InlineData(new[] { 1, 0, 0 }, 0, 1, 0)]
    [InlineData(new[] { 1, 0, 0 }, 0, -1, 0)]
    [InlineData(new[] { 1, 0, 6 }, 0, -1, 2)]
    [InlineData(new[] { 1, 0, 6 }, 2, 1, 0)]
    [InlineData(new[] { 1, 6, 2 }, 1, 1, 2)]
    [InlineData(new[] { 0, 0, 0 }, 1, 1, 1)]    // nobody anywhere: the search ends where it began
    public void The_member_arrows_skip_empty_places_and_stop_after_one_round(int[] places, int from, int direct, int to)
    {
        Places(places.Select(p => (PlayerLabel)p).ToArray());

        Assert.Equal(to, MMenuMember.StepPlace(from, direct));
    }
}
