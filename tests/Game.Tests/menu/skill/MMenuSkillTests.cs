using Tavern.Game.Tests.battle;

namespace Tavern.Game.Tests.menu.skill;

/// <summary>The skill screen's rules: the member's own order, the sort's moves and scroll, the skills used outside battle.</summary>
public sealed class MMenuSkillTests : IDisposable
{
    private const SkillLabel FirstAid = SkillLabel.SKILL_010_FIRST_AID;
    private const SkillLabel TeaParty = SkillLabel.SKILL_022_TEAPARTY;
    private const SkillLabel Clearance = SkillLabel.SKILL_068_CLEARANCE;
    private const SkillLabel CureRain = SkillLabel.SKILL_070_CURE_RAIN;
    private const SkillLabel Revive = SkillLabel.SKILL_089_REVIVE;

    private readonly BattleFixture m_Fx = new();
    private readonly bool[] m_Helped = new bool[3];
    private int m_Place;

    public MMenuSkillTests()
    {
        // in a dungeon area, where the party's skills work outside battle
        m_Fx.Row<WorldMap>(WorldMapLabel.WORLD_MAP_03).DungeonFlag = true;
        GlobalParam.worldMap = WorldMapLabel.WORLD_MAP_03;
        Skill(FirstAid, 4, 25);
        Skill(TeaParty, 12, 20);
        Skill(Clearance, 5, 0);
        Skill(CureRain, 14, 30);
        Skill(Revive, 16, 50);
    }

    public void Dispose() => m_Fx.Dispose();

    private void Skill(SkillLabel label, int useMp, int valA)
    {
        var row = m_Fx.Row<Skill>(label);
        row.SkillLabel = label;
        row.UseMp = useMp;
        row.ValA = valA;
        row.Target = 1;
        Array.Fill(row.UseLimit, true);
    }

    private CharacterInfo Member(int hp, int mp = 50, int hpMax = 100, params StateType[] states) =>
        PartyPlaces.Put(m_Fx, m_Place++, new Stats { HpMax = hpMax, MpMax = 50, Hp = hp, Mp = mp }, [], states);

    private static bool[] Marks(params int[] places) => PartyPlaces.Marks(places);

    // integer division of HpMax × 50: 101 gives 50, 99 gives 49
    [Theory]
    [InlineData(101, 50)]
    [InlineData(99, 49)]
    [InlineData(1, 0)]
    public void A_revive_at_50_sets_the_fallen_to_half_of_his_maximum_in_integers_and_clears_every_state(int hpMax, int hp)
    {
        var user = Member(80, mp: 20);
        var fallen = Member(0, hpMax: hpMax, states: [StateType.POIZ, StateType.PARA, StateType.SKILL_016_HIDE]);
        Assert.True(MBattleSkill.TargetCheck(Revive, user, fallen, false));

        Assert.True(MMenuSkill.UseSkill(Revive, user, fallen, m_Helped));

        Assert.Equal(hp, fallen.saveParam.hpNow);
        Assert.All(fallen.stateList, s => Assert.Equal(0f, s));
        Assert.Equal(20 - 16, user.saveParam.mpNow);
        Assert.Equal(Marks(1), m_Helped);
    }

    // first aid heals a quarter of 150 (37), at most to the maximum
    [Theory]
    [InlineData(100, 137)]
    [InlineData(140, 150)]
    [InlineData(113, 150)]
    public void A_heal_adds_its_share_of_the_maximum_and_stops_at_the_maximum(int hp, int healed)
    {
        var user = Member(100, mp: 10);
        var hurt = Member(hp, hpMax: 150);

        Assert.True(MMenuSkill.UseSkill(FirstAid, user, hurt, m_Helped));

        Assert.Equal(healed, hurt.saveParam.hpNow);
        Assert.Equal(6, user.saveParam.mpNow);
    }

    [Fact]
    public void A_use_without_the_MP_does_nothing()
    {
        var user = Member(100, mp: 3);
        var hurt = Member(10);

        Assert.False(MMenuSkill.UseSkill(FirstAid, user, hurt, m_Helped));

        Assert.Equal((10, 3), (hurt.saveParam.hpNow, user.saveParam.mpNow));
        Assert.Equal(Marks(), m_Helped);
    }

    [Fact]
    public void Clear_water_takes_the_four_ailments_and_leaves_HP_and_other_states()
    {
        var user = Member(100, mp: 5);
        var ailing = Member(40, states: [StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA, StateType.SKILL_016_HIDE]);

        Assert.True(MMenuSkill.UseSkill(Clearance, user, ailing, m_Helped));

        Assert.Equal(40, ailing.saveParam.hpNow);
        foreach (var s in new[] { StateType.POIZ, StateType.DARK, StateType.SIRN, StateType.PARA })
            Assert.Equal(0f, ailing.stateList[(int)s]);
        Assert.Equal(30f, ailing.stateList[(int)StateType.SKILL_016_HIDE]);
        Assert.Equal(0, user.saveParam.mpNow);
    }

    [Fact]
    public void The_rain_heals_every_hurt_member_alive_whichever_card_was_tapped_and_is_paid_once()
    {
        // place 0 the caster at full HP, place 1 hurt, place 2 fallen
        var user = Member(100, mp: 30);
        var hurt = Member(50);
        var fallen = Member(0);

        Assert.True(MMenuSkill.UseSkill(CureRain, user, user, m_Helped));

        Assert.Equal((100, 80, 0), (user.saveParam.hpNow, hurt.saveParam.hpNow, fallen.saveParam.hpNow));
        Assert.Equal(Marks(1), m_Helped);
        Assert.Equal(30 - 14, user.saveParam.mpNow);
    }

    [Fact]
    public void The_tea_party_heals_and_cures_every_member_it_fits_and_passes_the_well()
    {
        var user = Member(100, mp: 12);
        var poisoned = Member(100, states: [StateType.POIZ]);
        var hurt = Member(10, states: [StateType.DARK]);

        Assert.True(MMenuSkill.UseSkill(TeaParty, user, hurt, m_Helped));

        Assert.Equal((100, 100, 30), (user.saveParam.hpNow, poisoned.saveParam.hpNow, hurt.saveParam.hpNow));
        Assert.Equal(0f, poisoned.stateList[(int)StateType.POIZ]);
        Assert.Equal(0f, hurt.stateList[(int)StateType.DARK]);
        Assert.Equal(Marks(1, 2), m_Helped);
        Assert.Equal(0, user.saveParam.mpNow);
    }

    [Fact]
    public void An_encounter_skill_sets_its_timer_to_1500_and_ends_an_encounter_item()
    {
        var user = Member(100, mp: 20);
        Skill(SkillLabel.SKILL_017_STEALTH, 8, 0);
        GlobalParam.encountItemLabel = ItemLabel.ITEM_14;
        GlobalParam.encountTime = 30f;

        MMenuSkill.UseEncountSkill(SkillLabel.SKILL_017_STEALTH, user);

        Assert.Equal((SkillLabel.SKILL_017_STEALTH, ItemLabel.NONE, 1500f), (GlobalParam.encountSkillLabel, GlobalParam.encountItemLabel, GlobalParam.encountTime));
        Assert.Equal(12, user.saveParam.mpNow);
    }

    private CharacterInfo WithSkills(params SkillLabel[] skills)
    {
        var c = Member(100);
        var row = m_Fx.Row<Player>(c.saveParam.playerLabel);
        Array.Fill(row.Skill, SkillLabel.NONE);
        skills.CopyTo(row.Skill, 0);
        c.saveParam.skillSort = Enumerable.Range(1, MMenuSkill.SORT_NUM).ToArray();
        return c;
    }

    public static TheoryData<int[], SkillLabel[]> Orders => new()
    {
        // the first order entries name positions 3, 1 and 2 of the row
        { new[] { 3, 1, 2 }, new[] { CureRain, FirstAid, TeaParty, Revive } },
        // an entry naming an empty position, 0 or a place past the row is passed over; a position named twice counts once
        { new[] { 10, 0, 41, 2, 2 }, new[] { TeaParty, FirstAid, CureRain, Revive } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_list_follows_the_members_order_then_the_rest_of_his_row(int[] first, SkillLabel[] shown)
    {
        var c = WithSkills(FirstAid, TeaParty, CureRain, Revive);
        first.CopyTo(c.saveParam.skillSort, 0);
        var list = new List<SkillLabel>();

        MMenuSkill.CreateList(c, list);

        Assert.Equal(shown, list);
    }

    // from the first order: the pick at place 1 moved down swaps places 1 and 2 in the list and in the order
    [Theory]
    [InlineData(1, 1, true, 2)]
    [InlineData(1, -1, true, 0)]
    [InlineData(0, -1, false, 0)]
    [InlineData(3, 1, false, 3)]
    public void A_move_swaps_two_rows_and_their_order_entries_but_not_past_either_end(int from, int direct, bool moved, int to)
    {
        var c = WithSkills(FirstAid, TeaParty, CureRain, Revive);
        var list = new List<SkillLabel>();
        MMenuSkill.CreateList(c, list);
        var expectedList = list.ToList();
        var expectedSort = c.saveParam.skillSort.ToArray();
        if (moved)
        {
            (expectedList[from], expectedList[to]) = (expectedList[to], expectedList[from]);
            (expectedSort[from], expectedSort[to]) = (expectedSort[to], expectedSort[from]);
        }
        int pos = from;

        Assert.Equal(moved, MMenuSkill.MoveSelect(list, c.saveParam.skillSort, ref pos, direct));

        Assert.Equal(to, pos);
        Assert.Equal(expectedList, list);
        Assert.Equal(expectedSort, c.saveParam.skillSort);
        // the list built again from the moved order is the list as moved
        var rebuilt = new List<SkillLabel>();
        MMenuSkill.CreateList(c, rebuilt);
        Assert.Equal(list, rebuilt);
    }

    // rows 96 high; a panel of 5 rows (480) over a list of 10 (960), or of 4 (384)
    [Theory]
    [InlineData(0f, -96f, 480f, 960f, -1, 0f)]       // row 1 up at the top: y -96, +192 > 0, but not below 0
    [InlineData(288f, -384f, 480f, 960f, -1, 192f)]  // row 4 up: y -96, so 288 - 96
    [InlineData(288f, -576f, 480f, 960f, -1, 288f)]  // row 6 up: y -288 + 192 is not above 0
    [InlineData(0f, -192f, 480f, 960f, 1, 0f)]       // row 2 down: y -192 - 288 = -480 reaches -480, moves by 0
    [InlineData(0f, -288f, 480f, 960f, 1, 96f)]      // row 3 down: y -288 - 288 = -576, so 0 + 96
    [InlineData(384f, -864f, 480f, 960f, 1, 480f)]   // row 9 down: 384 + 288 = 672, but not above 960 - 480
    [InlineData(0f, -192f, 480f, 384f, 1, 0f)]       // a list shorter than its panel stays at the top
    public void The_sort_scrolls_to_keep_the_moved_row_in_view(float content, float rowY, float panel, float height, int direct, float after)
    {
        Assert.Equal(after, MMenuSkill.ScrollAfterMove(content, rowY, panel, height, direct));
    }
}
