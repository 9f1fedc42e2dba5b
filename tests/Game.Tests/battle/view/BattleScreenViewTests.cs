/*
 * Runs the battle rules against a real screen view, whose gauges, cursors and windows are built
 * from the registered templates. The constructor plugs the view into the battle manager, so a rule
 * call such as an HP update reaches the widgets by itself, while other tests call the view
 * directly. Place puts a battler on a cell with its model and gauge; tests of sliding or animation
 * then step the host before reading the widgets.
 */
using Tavern.Content;

namespace Tavern.Game.Tests.battle.view;

/// <summary>The rules and the manager drawing on the real widgets, made from their templates.</summary>
public class BattleScreenViewTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();
    private readonly BattleScreenView m_View;

    public BattleScreenViewTests()
    {
        m_View = new BattleScreenView
        {
            hpGaugePool = m_Fx.Make<BattleHpGaugePoolManager>(BattleViewTemplates.HpGaugePool),
            cursorPool = m_Fx.Make<BattleCursorPoolManager>(BattleViewTemplates.CursorPool),
            nameWindow = m_Fx.Make<BattleNameWindowManager>(BattleViewTemplates.NameWindow),
            statusWindowManager = m_Fx.Make<BattleStatusWindowManager>(BattleViewTemplates.StatusWindow),
        };
        // One object fills both roles, so everything the manager draws lands on the widgets the
        // tests read.
        m_Fx.Battle.Manager.battleView = m_View;
        m_Fx.Battle.Manager.battleScreen = m_View;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Sets up the battler on its cell first, then gives it a gauge filled from its current and
    /// maximum HP. The cell is returned because tests check which objects the model, gauge and
    /// cursor are parented to.
    /// </summary>
    private (CharacterInfo chara, BattleGridSet cell) Place(CharacterInfo c, string template)
    {
        var cell = BattleViewFixture.Cell("Cell" + c.GetHashCode());
        var model = Templates.Instantiate(template);
        m_View.SetupBattler(c, cell, model);
        m_View.GetHpGauge(c, cell, c.saveParam.hpNow, MCharaParam.GetParam(c, CharaParamType.HpMax));
        return (c, cell);
    }

    [Fact]
    public void APlacedBattlerStandsOnItsCellWithAGaugeFilledFromItsHp()
    {
        var (enemy, cell) = Place(m_Fx.Battle.Enemy(new Stats { HpMax = 200, Hp = 150 }), BattleViewTemplates.SampleEnemy);
        Assert.Same(cell.grid3D!.transform, enemy.battleCharacterController!.transform.parent);
        var gauge = enemy.battleHpGaugeController!;
        Assert.Same(cell.grid2D!.transform, gauge.transform.parent);
        // 150 of 200 is 54 of 72
        Assert.Equal(54f, gauge.GetWidth(), 3);
    }

    [Fact]
    public void AnHpChangeSlidesTheGaugeAndRedrawsTheMembersWindow()
    {
        var (member, _) = Place(m_Fx.Battle.Player(new Stats { HpMax = 100 }), BattleViewTemplates.SamplePlayer);
        // The window has to be bound to the member before the HP change, as the later checks read
        // the text of the slot at menuNo.
        m_View.SetStatusChara(member.menuNo, member);
        // 25 of 100 is a quarter, so the gauge's target is 72 × 0.25 = 18.
        member.saveParam.hpNow = 25;

        MBattle.UpdateHpMp(member);

        var gauge = member.battleHpGaugeController!;
        // 72 to 18 in steps of 3.6, the first at once
        Assert.Equal(68.4f, gauge.GetWidth(), 3);
        // The whole slide is 54 / 3.6 = 15 steps; 20 leaves a margin and shows that the gauge
        // stops at its target.
        m_Fx.Host.Step(20);
        Assert.Equal(18f, gauge.GetWidth(), 3);
        var window = m_View.statusWindowManager!.statusController[member.menuNo]!;
        Assert.Equal("25", window.hpNowText!.text);
        Assert.Equal(GlobalDefine.FCOLOR_RED2, window.hpNowText.color);
    }

    [Fact]
    public void APoseAskedByTheRulesPlaysAndReturnsToWait()
    {
        var (enemy, _) = Place(m_Fx.Battle.Enemy(), BattleViewTemplates.SampleEnemy);
        MBattle.CharaAnimation(enemy, BattleCharacterController.eANIMATION.damage);
        m_Fx.Host.Step();
        Assert.Equal(BattleCharacterController.eANIMATION.damage, enemy.battleCharacterController!.GetAnimationState());
        // The return to wait must come within 60 frames, without a further request from the rules.
        m_Fx.Host.RunUntil(() => enemy.battleCharacterController.GetAnimationState() == BattleCharacterController.eANIMATION.wait, 60);
    }

    [Fact]
    public void AFallenEnemysGaugeGoesBackToThePoolAndItsModelHides()
    {
        var (enemy, _) = Place(m_Fx.Battle.Enemy(), BattleViewTemplates.SampleEnemy);
        // Kept in a local because DelHpGauge clears the enemy's reference, and the gauge must
        // still be found to see that it went back under the pool.
        var gauge = enemy.battleHpGaugeController!;
        m_View.DelHpGauge(enemy);
        m_View.HideChara(enemy);
        Assert.Null(enemy.battleHpGaugeController);
        Assert.Same(m_View.hpGaugePool!.transform, gauge.transform.parent);
        Assert.False(enemy.battleCharacterController!.sceneObject.activeSelf);
    }

    /// <summary>
    /// Each row gives the colour asked for, the sprite expected on the panel and whether the marker
    /// object is active, which holds for blue alone.
    /// </summary>
    [Theory]
    [InlineData(BattleCursorColor.Blue, "battle_cursor_blue", true)]
    [InlineData(BattleCursorColor.Red, "battle_cursor_red", false)]
    [InlineData(BattleCursorColor.White, "battle_cursor_white", false)]
    public void TheManagersCursorColoursMapToThePanelsWithTheMarkerOnlyOnTheChosenTarget(BattleCursorColor color, string sprite, bool marker)
    {
        var (enemy, cell) = Place(m_Fx.Battle.Enemy(), BattleViewTemplates.SampleEnemy);
        m_View.SetCursorPanel(enemy, color);
        var pool = m_View.cursorPool!;
        var panel = Assert.Single(pool.m_UseList);
        Assert.Same(cell.grid3D!.transform, panel.transform.parent);
        Assert.Equal(sprite, panel.sprite!.name);
        Assert.Equal(marker, pool.cursorTopObject!.activeSelf);

        m_View.DelAllCursorPanel();
        Assert.Empty(pool.m_UseList);
    }

    [Fact]
    public void TheNameWindowShowsTheTargetAndItsArrows()
    {
        var enemy = m_Fx.Battle.Enemy();
        var row = m_Fx.Battle.Row<Enemy>(enemy.enemyLabel);
        // Both language columns get the same name, so the result does not depend on which of the
        // two is shown.
        row.CharacterName_jp = row.CharacterName_en = "Puddle";
        m_View.SetNameWindow(enemy, true);
        m_View.SetNameWindowCursorEnable(false);
        Assert.Equal("Puddle", m_View.nameWindow!.nameText!.text);
        Assert.Same(enemy, m_View.nameWindow.m_CharacterInfo);
        Assert.False(m_View.nameWindow.leftButton!.activeSelf);
    }
}
