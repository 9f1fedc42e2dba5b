namespace Tavern.Game.Tests.battle;

/// <summary>The developers' battle advantage (debug switch 15, only with DEBUG_MODE) in the attack step.</summary>
public sealed class DebugAdvantageAttackTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    // no device bridge to vibrate through in the rule fixture
    public DebugAdvantageAttackTests() => GlobalParam.saveSystem.Vibration = eOptionParam_OnOff.Off;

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
}
