using Tavern.Game.Tests.battle;

namespace Tavern.Game.Tests.field.heal;

/// <summary>The field heal's planning and casts on the party in slots 0 to 2, with skill rows each test sets.</summary>
public sealed class FieldHealPlannerTests : IDisposable
{
    private const SkillLabel FirstAid = SkillLabel.SKILL_010_FIRST_AID;
    private const SkillLabel TeaParty = SkillLabel.SKILL_022_TEAPARTY;
    private const SkillLabel Clearance = SkillLabel.SKILL_068_CLEARANCE;
    private const SkillLabel CureRain = SkillLabel.SKILL_070_CURE_RAIN;
    private const SkillLabel Revive = SkillLabel.SKILL_089_REVIVE;

    private readonly BattleFixture m_Fx = new();
    private readonly FieldHealPlanner m_Heal = new();
    private int m_Slot;

    public FieldHealPlannerTests()
    {
        Skill(FirstAid, 4, 30);
        Skill(TeaParty, 12, 20);
        Skill(Clearance, 5, 0);
        Skill(CureRain, 14, 30);
        Skill(SkillLabel.SKILL_086_HEALING, 6, 35);
        Skill(SkillLabel.SKILL_087_RECOVERY, 10, 50);
        Skill(Revive, 10, 50);
    }

    public void Dispose() => m_Fx.Dispose();

    private void Skill(SkillLabel label, int useMp, int valA)
    {
        var row = m_Fx.Row<Skill>(label);
        row.UseMp = useMp;
        row.ValA = valA;
    }

    /// <summary>The next party slot's member: HP and MP now and at most, his skills and states.</summary>
    private CharacterInfo Member(int hp, int mp = 0, int hpMax = 100, int mpMax = 50, SkillLabel[]? skills = null, params StateType[] states)
        => PartyPlaces.Put(m_Fx, m_Slot++, new Stats { HpMax = hpMax, MpMax = mpMax, Hp = hp, Mp = mp }, skills ?? [], states);

    private static bool[] Marks(params int[] slots) => PartyPlaces.Marks(slots);

    // the larger share of MP left casts; a tie goes to the lower slot
    [Theory]
    [InlineData(20, 50, 30, 100, 0)]   // 0.4 against 0.3
    [InlineData(20, 100, 30, 50, 1)]   // 0.2 against 0.6
    [InlineData(10, 50, 20, 100, 0)]   // 0.2 each
    public void TheReviverWithTheLargerShareOfMpCasts(int mpA, int mpMaxA, int mpB, int mpMaxB, int caster)
    {
        var a = Member(100, mpA, mpMax: mpMaxA, skills: [Revive]);
        var b = Member(100, mpB, mpMax: mpMaxB, skills: [Revive]);
        var dead = Member(0, hpMax: 80, states: [StateType.POIZ, StateType.SKILL_002_SMILE]);

        Assert.True(m_Heal.Run());

        Assert.Equal(caster == 0 ? (mpA - 10, mpB) : (mpA, mpB - 10), (a.saveParam.mpNow, b.saveParam.mpNow));
        Assert.Equal(40, dead.saveParam.hpNow);             // 80 × 50 / 100
        Assert.All(dead.stateList, s => Assert.Equal(0f, s));
        Assert.Equal(Marks(2), m_Heal.m_HealFlag);
    }

    [Fact]
    public void TheDeadIsRevivedThenThePoisonCuredThenHpToppedUp()
    {
        var healer = Member(100, 50, skills: [Revive, Clearance, FirstAid]);
        var dead = Member(0, states: StateType.DARK);
        var poisoned = Member(60, states: StateType.POIZ);

        Assert.True(m_Heal.Run());

        // revive 10 → the dead at 50; clearance 5; then four first aids of 4:
        // 50 → 80 (tie, lower slot), 60 → 90, 80 → 100, 90 → 100
        Assert.Equal((100, 100), (dead.saveParam.hpNow, poisoned.saveParam.hpNow));
        Assert.Equal(50 - 10 - 5 - 4 * 4, healer.saveParam.mpNow);
        Assert.Equal(0f, poisoned.stateList[(int)StateType.POIZ]);
        Assert.Equal(0f, dead.stateList[(int)StateType.DARK]);
        Assert.Equal(Marks(1, 2), m_Heal.m_HealFlag);
    }

    // paralysis alone is no ailment, but both cures take it with the others
    [Theory]
    [InlineData(new[] { StateType.PARA }, false)]
    [InlineData(new[] { StateType.POIZ, StateType.PARA }, true)]
    [InlineData(new[] { StateType.SIRN }, true)]
    [InlineData(new[] { StateType.DARK, StateType.PARA }, true)]
    public void ParalysisAloneIsNoAilmentButIsClearedWithTheOthers(StateType[] states, bool ailing)
    {
        var healer = Member(100, 50, skills: [Clearance]);
        var sick = Member(100, states: states);

        m_Heal.CreateDeadCharaList();
        Assert.Equal(ailing, m_Heal.m_StateCharaList.Contains(sick));
        Assert.Equal(ailing, m_Heal.Run());

        Assert.Equal(ailing ? 45 : 50, healer.saveParam.mpNow);
        foreach (var s in states) Assert.Equal(ailing ? 0f : 30f, sick.stateList[(int)s]);
    }

    [Fact]
    public void TheTeaPartyOfTheCurePhaseHealsAPoisonedMemberAtFullHpClamped()
    {
        var healer = Member(100, 50, skills: [TeaParty]);
        var full = Member(100, states: StateType.POIZ);
        var hurt = Member(70, states: [StateType.DARK, StateType.PARA]);

        m_Heal.CreateDeadCharaList();
        Assert.DoesNotContain(full, m_Heal.m_HealCharaList);
        Assert.True(m_Heal.Run());

        // the cure: 100 stays 100, 70 → 90; then one group heal of the hurt 90 → 100
        Assert.Equal((100, 100), (full.saveParam.hpNow, hurt.saveParam.hpNow));
        Assert.Equal(50 - 12 - 12, healer.saveParam.mpNow);
        Assert.Equal(0f, hurt.stateList[(int)StateType.PARA]);
        Assert.Equal(Marks(1, 2), m_Heal.m_HealFlag);
    }

    // clearance f × 8 on one, the tea party f × 12 / ailing count for all
    [Theory]
    [InlineData(2, 12)]   // 6 per member beats 8: one tea party
    [InlineData(1, 8)]    // 8 beats 12: one clearance
    [InlineData(3, 12)]   // 4 beats 8
    public void TheCheaperCureWins(int ailing, int spent)
    {
        Skill(Clearance, 8, 0);
        var healer = Member(100, 40, skills: [Clearance, TeaParty]);
        for (int i = 0; i < ailing && i < 2; i++) Member(100, states: StateType.POIZ);
        if (ailing == 3) healer.stateList[(int)StateType.DARK] = 5f;   // the healer counts too while not silenced

        Assert.True(m_Heal.Run());

        Assert.Equal(40 - spent, healer.saveParam.mpNow);
    }

    // factor = clamp(1 − MP share, 0.01, 1) times the cost: the healer with more MP left is cheaper
    [Theory]
    [InlineData(10, 40, 0, 1)]    // 0.8 × 10 against 0.2 × 10
    [InlineData(40, 10, 0, 0)]
    [InlineData(50, 50, 5, 1)]    // both full: 0.01 × 10 against 0.01 × 5, never both 0
    public void TheHealerWithMoreMpLeftCures(int mpA, int mpB, int runeB, int caster)
    {
        Skill(Clearance, 10, 0);
        var a = Member(100, mpA, skills: [Clearance]);
        var b = Member(100, mpB, skills: [Clearance]);
        if (runeB > 0) m_Fx.AddRune(b, RuneLabel.RUNE_040, EnchantMagicCategoryLabel.ENCHANT_USEMP_DOWN, runeB);
        Member(100, states: StateType.POIZ);

        Assert.True(m_Heal.Run());

        int costB = 10 - runeB;
        Assert.Equal(caster == 0 ? (mpA - 10, mpB) : (mpA, mpB - costB), (a.saveParam.mpNow, b.saveParam.mpNow));
    }

    // one hurt member: a group heal and a single heal of the same strength differ by their cost only
    [Theory]
    [InlineData(4, 6, 4, true)]     // first aid is cheaper: the paralysis stays
    [InlineData(6, 4, 4, false)]    // the tea party is cheaper and takes it away
    public void WithOneHurtMemberTheCheaperHealWins(int firstAidCost, int teaCost, int spent, bool paraLeft)
    {
        Skill(FirstAid, firstAidCost, 30);
        Skill(TeaParty, teaCost, 30);
        var healer = Member(100, 50, skills: [FirstAid, TeaParty]);
        var hurt = Member(80, states: StateType.PARA);

        Assert.True(m_Heal.Run());

        Assert.Equal(100, hurt.saveParam.hpNow);
        Assert.Equal(50 - spent, healer.saveParam.mpNow);
        Assert.Equal(paraLeft, hurt.stateList[(int)StateType.PARA] > 0f);
    }

    // restored / HpMax / cost × MP share: 30/100/4 × 1 = 0.075 for the one, 20/200/4 = 0.025 for the other
    [Fact]
    public void ASingleHealGoesToWhomItRestoresTheLargestShare()
    {
        var healer = Member(100, 50, skills: [FirstAid]);
        var big = Member(180, hpMax: 200);
        var small = Member(50);

        m_Heal.CreateLists();
        m_Heal.m_CharacterHealList.Clear();
        m_Heal.HealListAdd(false, FirstAid, healer, 1f);
        Assert.Equal(new[] { big, small }, m_Heal.m_CharacterHealList.Select(c => c.pTargetChara));
        Assert.Equal(0.025f, m_Heal.m_CharacterHealList[0].usePoint, 5);
        Assert.Equal(0.075f, m_Heal.m_CharacterHealList[1].usePoint, 5);

        // the group at 15 %: (20 clamped + 15) / (200 + 100) / 12 × 0.5
        m_Heal.m_CharacterHealList.Clear();
        healer.skillList.Add(TeaParty);
        Skill(TeaParty, 12, 15);
        m_Heal.HealListAdd(true, TeaParty, healer, 0.5f);
        Assert.Equal(35f / 300f / 12f * 0.5f, Assert.Single(m_Heal.m_CharacterHealList).usePoint, 6);
    }

    [Theory]
    [InlineData(true, false)]    // silenced: no caster at all
    [InlineData(false, true)]
    public void ASilencedHealerIsSkipped(bool silenced, bool helped)
    {
        var healer = Member(60, 50, skills: [Revive, Clearance, FirstAid]);
        if (silenced) healer.stateList[(int)StateType.SIRN] = 3f;
        var dead = Member(0);

        m_Heal.CreateLists();
        Assert.Equal(helped, m_Heal.HelpPossible());
        Assert.Equal(helped, m_Heal.Run());
        // helped: revive 10, then first aids of 4 on 60 → 90 → 100 and 50 → 80 → 100
        Assert.Equal(helped ? (100, 100, 50 - 10 - 4 * 4) : (0, 60, 50), (dead.saveParam.hpNow, healer.saveParam.hpNow, healer.saveParam.mpNow));
    }

    [Theory]
    [InlineData(100, 50, false, false)]   // nobody hurt
    [InlineData(70, 3, true, false)]      // hurt, but 3 MP buys no first aid of 4
    [InlineData(70, 4, true, true)]
    public void NeedAndAbility(int hp, int mp, bool needed, bool possible)
    {
        Member(hp, mp, skills: [FirstAid]);
        m_Heal.CreateLists();
        Assert.Equal(!needed, m_Heal.NobodyNeedsHelp());
        Assert.Equal(possible, m_Heal.HelpPossible());
    }

    // casts that restore nothing end the phase, free ones included, and an MP maximum of 0 divides nothing
    [Theory]
    [InlineData(0, 0, 0, 0, 70)]     // a free first aid of no strength: nothing happens, and it ends
    [InlineData(0, 30, 0, 0, 100)]   // free, MP maximum 0: share 0, still the only cast; 70 → 100
    [InlineData(4, 30, 0, 0, 70)]    // no MP at all
    public void CastsThatCannotHelpEndThePhase(int cost, int valA, int mp, int mpMax, int hpAfter)
    {
        Skill(FirstAid, cost, valA);
        var healer = Member(70, mp, mpMax: mpMax, skills: [FirstAid]);

        m_Heal.Run();

        Assert.Equal(hpAfter, healer.saveParam.hpNow);
        Assert.Equal(hpAfter != 70, m_Heal.m_HealFlag[0]);
    }

    [Fact]
    public void AReviveOfNoStrengthLeavesTheFallenDownAndEnds()
    {
        Skill(Revive, 0, 0);
        var healer = Member(100, 50, skills: [Revive]);
        var dead = Member(0);

        Assert.False(m_Heal.Run());

        Assert.Equal((0, 50), (dead.saveParam.hpNow, healer.saveParam.mpNow));
    }
}
