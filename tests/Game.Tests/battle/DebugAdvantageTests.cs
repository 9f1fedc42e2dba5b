namespace Tavern.Game.Tests.battle;

/// <summary>The developers' battle advantage (debug switch 15, only with DEBUG_MODE) in the attack step and the steal.</summary>
public sealed class DebugAdvantageTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    // no device bridge to vibrate through in the rule fixture
    public DebugAdvantageTests() => GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;

    public void Dispose() => m_Fx.Dispose();

    private static void Switches(bool debugMode, int setting)
    {
        var list = new SystemDefineList();
        list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode, "", "", ""));
        BuiltInResources.Current.Register(SystemDefine.AssetName, () => list);
        GlobalParam.debugFlag[15] = setting;
    }

    // a member's blow that would miss (the enemy evades far beyond it) lands for the enemy's whole HP
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(true, 0, 100)]
    [InlineData(true, 2, 100)]
    [InlineData(false, 1, 100)]
    public void A_members_blow_always_lands_for_the_enemys_whole_hp(bool debugMode, int setting, int enemyHp)
    {
        Switches(debugMode, setting);
        var member = m_Fx.Player(new Stats { Atk = 10 });
        var enemy = m_Fx.Enemy(new Stats { Avd = 500, HpMax = 100 });
        m_Fx.Random(50, 50, 50, 50, 50, 50);
        BattleStateAttack.Hit(m_Fx.Manager, member, enemy);
        Assert.Equal(enemyHp, enemy.saveParam.hpNow);
    }

    // an enemy's blow that always lands (hit 100 against no evasion; Atk 17 on Def 5 is 19) misses the member
    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 1, false)]
    public void An_enemys_blow_never_lands_on_a_member(bool debugMode, int setting, bool unhurt)
    {
        Switches(debugMode, setting);
        var member = m_Fx.Player(new Stats { HpMax = 100, Def = 5 });
        var enemy = m_Fx.Enemy(new Stats { Atk = 17 });
        m_Fx.Random(50, 50, 50, 50, 50, 50);
        BattleStateAttack.Hit(m_Fx.Manager, enemy, member);
        Assert.Equal(unhurt ? 100 : 100 - 19, member.saveParam.hpNow);
    }

    // a draw of 99 fails a steal of difficulty 30; the advantage takes the thing while the enemy still holds it
    [Theory]
    [InlineData(true, 1, true, true)]
    [InlineData(true, 0, true, false)]
    [InlineData(false, 1, true, false)]
    [InlineData(true, 1, false, false)]
    public void A_members_steal_succeeds_while_the_enemy_still_holds_its_thing(bool debugMode, int setting, bool holds, bool stolen)
    {
        Switches(debugMode, setting);
        var member = m_Fx.Player();
        var enemy = m_Fx.Enemy();
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        (row.StealDifficulty, row.StealItem) = (30, ItemLabel.ITEM_20);
        enemy.stilItemHave = holds;
        m_Fx.Random(99);
        var wait = MBattleSkillEffect.Apply(new SkillFuncOneParam(member, enemy, m_Fx.Row<Skill>(SkillLabel.SKILL_011_STEAL)));
        while (wait is not null && wait.MoveNext()) { }
        Assert.Equal(stolen ? 1 : 0, MItem.GetInfo(ItemLabel.ITEM_20).have);
        Assert.Equal(holds && !stolen, enemy.stilItemHave);
    }
}
