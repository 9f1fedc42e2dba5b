namespace Tavern.Game.Tests.battle;

public sealed class MBattleHitTests : IDisposable
{
    private readonly BattleFixture m_Fx = new();

    public void Dispose() => m_Fx.Dispose();

    // luck and hit terms are each truncated toward zero before the blindness factor applies
    [Theory]
    [InlineData(20, 60, 10, 40, false, false, false, 112)]   // (20 − 10) ÷ 5 + (60 − 40) ÷ 2 + 100
    [InlineData(20, 60, 10, 40, false, true, false, 168)]    // blind defender: 150 × 112 ÷ 100
    [InlineData(20, 60, 10, 40, true, false, false, 56)]     // blind attacker: 50 × 112 ÷ 100
    [InlineData(20, 60, 10, 40, true, true, false, 112)]     // both blind: 100
    [InlineData(0, 0, 7, 3, false, true, false, 147)]        // −7 ÷ 5 = −1, −3 ÷ 2 = −1: 150 × 98 ÷ 100
    [InlineData(0, 0, 500, 500, false, false, false, -250)]  // not clamped: −100 − 250 + 100
    [InlineData(0, 0, 500, 500, true, true, true, 100)]      // a paralysed defender is always hit
    public void PhysicalHit(int atkLuk, int atkHit, int defLuk, int defAvd, bool atkDark, bool defDark, bool defPara, int expected)
    {
        var a = m_Fx.Player(new Stats { Luk = atkLuk, Hit = atkHit });
        var d = m_Fx.Enemy(new Stats { Luk = defLuk, Avd = defAvd });
        if (atkDark) a.stateList[(int)StateType.DARK] = 10;
        if (defDark) d.stateList[(int)StateType.DARK] = 10;
        if (defPara) d.stateList[(int)StateType.PARA] = 10;
        Assert.Equal(expected, MBattle.GetHitType0(a, d));
    }

    [Theory]
    [InlineData(40, 30, 20, 100, 60)]    // 1200 ÷ 20 = 60; 100 × 60 ÷ 100
    [InlineData(40, 30, 20, 0, 120)]     // no state resistance doubles
    [InlineData(10, 7, 4, 150, 8)]       // 70 ÷ 4 = 17; 50 × 17 = 850 ÷ 100
    [InlineData(40, 30, 0, 100, 0)]      // no magic defence: the inner quotient is 0
    public void MagicAndStateHit(int val, int mat, int mdf, int state, int expected)
    {
        var a = m_Fx.Player(new Stats { Mat = mat });
        var d = m_Fx.Enemy(new Stats { Mdf = mdf, State = state });
        Assert.Equal(expected, MBattle.GetHitType2(a, d, val));
    }

    // the factor (200 − State) ÷ 100 is a whole number taken before the product
    [Theory]
    [InlineData(0, 80)]
    [InlineData(1, 40)]
    [InlineData(100, 40)]
    [InlineData(101, 0)]
    [InlineData(299, 0)]
    [InlineData(300, -40)]
    public void StateHit(int state, int expected)
    {
        var d = m_Fx.Enemy(new Stats { State = state });
        Assert.Equal(expected, MBattle.GetStateHit(40, d));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    [InlineData(100, true)]
    [InlineData(140, true)]
    public void ChancesOf0And100DrawNothing(int chance, bool expected)
    {
        m_Fx.Random(99, 0);
        Assert.Equal(expected, RandomTableManager.I!.CheckRandomPercent(chance));
        Assert.Equal(0, m_Fx.RandomPos);
        // the next roll still gets the first value of the table
        Assert.False(RandomTableManager.I!.CheckRandomPercent(50));
        Assert.Equal(1, m_Fx.RandomPos);
    }

    [Fact]
    public void AGuaranteedRollLeavesLaterResultsWhereTheyWere()
    {
        // a drop of 100 % between two drawn rolls does not shift the second one
        var killer = m_Fx.Player();
        var enemy = m_Fx.Enemy();
        var row = m_Fx.Row<Enemy>(enemy.enemyLabel);
        row.DropPar = new[] { 500, 1000, 500 };
        row.DropItem = new[] { ItemLabel.ITEM_10, ItemLabel.ITEM_11, ItemLabel.ITEM_12 };
        m_Fx.Random(10, 90);
        MBattle.GetDrop(null, enemy);
        // slot 0 draws 10 (< 50, drops), slot 1 is sure, slot 2 draws 90 (fails)
        Assert.Equal(new[] { (int)ItemLabel.ITEM_10, (int)ItemLabel.ITEM_11 }, m_Fx.Manager.dropItemList.Select(d => d.label_id));
        Assert.Equal(0, m_Fx.RandomPos);
    }

    [Fact]
    public void EscapeWithEqualSpeedsIs80Percent()
    {
        var member = m_Fx.Player(new Stats { Spd = 40 });
        m_Fx.Enemy(new Stats { Spd = 40 });
        m_Fx.Manager.activeChara = member;
        m_Fx.Random(79, 80);
        Assert.True(MBattle.EscCheck(0));
        Assert.False(MBattle.EscCheck(0));
    }

    // chance Clamp(Param + (d + 240) ÷ 3, 30, 90), d = the acting side's living speed less the other's
    [Theory]
    [InlineData(false, 0, 70, 60)]        // d = 70 − 100 = −30: 210 ÷ 3 = 70 → value 69 in, 70 out
    [InlineData(true, 0, 90, 89)]         // enemy acts, d = 30: 270 ÷ 3 = 90
    [InlineData(false, -50, 30, 29)]      // 70 − 50 = 20 → raised to 30
    [InlineData(true, 20, 90, 89)]        // 90 + 20 → held to 90
    [InlineData(true, -10, 80, 79)]       // enemy acts: −10 + 90
    public void EscapeChance(bool enemyActs, int bonus, int failsAt, int passesAt)
    {
        var member = m_Fx.Player(new Stats { Spd = 30 });
        m_Fx.Player(new Stats { Spd = 40 });
        m_Fx.Player(new Stats { Spd = 99, Hp = 0 });          // fallen: not counted
        var enemy = m_Fx.Enemy(new Stats { Spd = 100 });
        m_Fx.Manager.activeChara = enemyActs ? enemy : member;
        m_Fx.Random(failsAt, passesAt);
        Assert.False(MBattle.EscCheck(bonus));
        Assert.True(MBattle.EscCheck(bonus));
    }

    [Theory]
    [InlineData(true, 1, false, true)]    // a member's escape is sure, without a draw
    [InlineData(true, 1, true, false)]    // an enemy keeps its chance
    [InlineData(false, 1, false, false)]  // only in a developer build
    [InlineData(true, 2, false, false)]
    public void DeveloperSureEscape(bool debugMode, int setting, bool enemyActs, bool sure)
    {
        var list = new SystemDefineList();
        list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode, "", "", ""));
        BuiltInResources.Current.Register(SystemDefine.AssetName, () => list);
        GlobalParam.debugFlag[15] = setting;
        var member = m_Fx.Player(new Stats { Spd = 40 });
        var enemy = m_Fx.Enemy(new Stats { Spd = 40 });
        m_Fx.Manager.activeChara = enemyActs ? enemy : member;
        // 80 % by speed: 95 fails
        m_Fx.Random(95, 0);
        Assert.Equal(sure, MBattle.EscCheck(0));
        Assert.Equal(sure ? 0 : 1, m_Fx.RandomPos);
    }
}
