/*
 * Checks how the cursor pool lends its panels to grid cells, recolours them and takes them back,
 * and where the single top marker goes. The constructor builds the pool and two grids of six
 * cells, which it hands to the battle manager for lookups by side. The tests set cursors through
 * Set or the pool's other overloads, then read the result from the scene with PanelsOn and from
 * the pool's use and hide lists.
 */
using Tavern.Content;
using Tavern.Game.Tests.battle.view;

namespace Tavern.Game.Tests.battle.gauge;

/// <summary>
/// xUnit creates a new instance for each test, so no test sees panels lent by another.
/// </summary>
public class BattleCursorPoolTests : IDisposable
{
    private readonly BattleViewFixture m_Fx = new();
    private readonly BattleCursorPoolManager m_Pool;
    /// <summary>
    /// Six cells a side, three columns by two rows, stored row by row.
    /// </summary>
    private readonly BattleGridSet[] m_Enemy = new BattleGridSet[6];
    private readonly BattleGridSet[] m_Player = new BattleGridSet[6];

    public BattleCursorPoolTests()
    {
        m_Pool = m_Fx.Make<BattleCursorPoolManager>(BattleViewTemplates.CursorPool);
        for (int i = 0; i < 6; i++)
        {
            m_Enemy[i] = BattleViewFixture.Cell("E" + i);
            m_Player[i] = BattleViewFixture.Cell("P" + i);
        }
        // The overload that takes a side and a place finds its cell through these arrays, so they
        // must be set before a test runs.
        m_Fx.Battle.Manager.enemyGridObject = m_Enemy;
        m_Fx.Battle.Manager.playerGridObject = m_Player;
    }

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// Counts a panel only if it is active and a direct child of the cell's 3D object; one that is
    /// hidden, or parked elsewhere, is not on the cell.
    /// </summary>
    private List<Image> PanelsOn(BattleGridSet cell) =>
        m_Pool.cursorPanelObject.Where(p => p!.sceneObject.activeSelf && p.transform.parent == cell.grid3D!.transform).Select(p => p!).ToList();

    private void Set(BattleGridSet cell, Color color, bool top) => m_Pool.SetCursorPanel(cell.grid3D, cell.grid2D, color, top);

    [Fact]
    public void ThePoolStartsWithEveryPanelFreeAndTheMarkerHidden()
    {
        Assert.Equal(BattleViewTemplates.PoolSize, m_Pool.m_HideList.Count);
        Assert.All(m_Pool.cursorPanelObject, p => Assert.False(p!.sceneObject.activeSelf));
        Assert.False(m_Pool.cursorTopObject!.activeSelf);
    }

    [Fact]
    public void ARedCursorOnACellWithABlueOneRecoloursTheSamePanel()
    {
        Set(m_Enemy[0], Color.blue, true);
        var blue = Assert.Single(PanelsOn(m_Enemy[0]));
        Assert.Equal("battle_cursor_blue", blue.sprite!.name);

        Set(m_Enemy[0], Color.red, false);
        // One panel per cell: the second call must reuse the lent panel, so the use list still
        // holds one entry.
        var red = Assert.Single(PanelsOn(m_Enemy[0]));
        Assert.Same(blue, red);
        Assert.Equal("battle_cursor_red", red.sprite!.name);
        Assert.Single(m_Pool.m_UseList);
    }

    [Fact]
    public void ThePanelLiesUnderTheCellsChildrenAndTheMarkerAboveThemAt85()
    {
        var cell = m_Enemy[2];
        // The two children exist before the cursor is set, so the order has to be arranged by the
        // pool: panel 0, Model 1, Effect 2, marker 3.
        new SceneObject("Model", cell.grid3D!.transform);
        new SceneObject("Effect", cell.grid3D.transform);
        Set(cell, Color.white, true);

        var panel = Assert.Single(PanelsOn(cell));
        Assert.Equal(0, panel.transform.GetSiblingIndex());
        Assert.Equal(Vector3.zero, panel.transform.localPosition);
        var top = m_Pool.cursorTopObject!;
        Assert.True(top.activeSelf);
        Assert.Same(cell.grid3D.transform, top.transform.parent);
        Assert.Equal(new Vector3(0f, 85f, 0f), top.transform.localPosition);
        Assert.Equal(cell.grid3D.transform.childCount - 1, top.transform.GetSiblingIndex());
    }

    [Fact]
    public void AColourThatIsNotOneOfTheThreeDoesNothing()
    {
        // The marker is asked for as well, to show that an unknown colour stops the whole call and
        // not just the panel.
        Set(m_Enemy[0], Color.green, true);
        Assert.Empty(m_Pool.m_UseList);
        Assert.False(m_Pool.cursorTopObject!.activeSelf);
    }

    [Fact]
    public void RemovingAllCursorsLeavesNoPanelAndNoMarkerOnAnyCell()
    {
        Set(m_Enemy[0], Color.white, false);
        Set(m_Enemy[1], Color.white, false);
        Set(m_Player[0], Color.red, false);
        // The second call for this cell recolours its white panel and brings the marker, so three
        // panels are lent, not four.
        Set(m_Enemy[1], Color.blue, true);

        m_Pool.DelAllCursorPanel();

        foreach (var cell in m_Enemy.Concat(m_Player))
        {
            Assert.Empty(PanelsOn(cell));
            // No children at all: the panels and the marker have to leave the cell, not merely be
            // hidden on it.
            Assert.Equal(0, cell.grid3D!.transform.childCount);
        }
        Assert.Empty(m_Pool.m_UseList);
        Assert.Equal(BattleViewTemplates.PoolSize, m_Pool.m_HideList.Count);
        Assert.False(m_Pool.cursorTopObject!.activeSelf);
        Assert.Same(m_Pool.transform, m_Pool.cursorTopObject.transform.parent);
    }

    [Fact]
    public void RemovingOneColourKeepsTheOthers()
    {
        Set(m_Enemy[0], Color.white, false);
        Set(m_Enemy[1], Color.red, false);
        Set(m_Enemy[2], Color.blue, true);

        // Only E1's panel is red. The marker stays because it came with the blue cursor on E2.
        m_Pool.DelColorCursorPanel(Color.red);

        Assert.Single(PanelsOn(m_Enemy[0]));
        Assert.Empty(PanelsOn(m_Enemy[1]));
        Assert.Single(PanelsOn(m_Enemy[2]));
        Assert.True(m_Pool.cursorTopObject!.activeSelf);
    }

    [Fact]
    public void RemovingACellsPanelTakesTheMarkerOnlyWhenItSitsThere()
    {
        Set(m_Enemy[0], Color.white, false);
        Set(m_Enemy[1], Color.blue, true);

        // The marker sits on E1, so clearing E0 must leave it alone; clearing E1 below hides it.
        m_Pool.DelCursorPanel(m_Enemy[0].grid3D, m_Enemy[0].grid2D);
        Assert.Empty(PanelsOn(m_Enemy[0]));
        Assert.True(m_Pool.cursorTopObject!.activeSelf);

        m_Pool.DelCursorPanel(m_Enemy[1].grid3D, m_Enemy[1].grid2D);
        Assert.Empty(PanelsOn(m_Enemy[1]));
        Assert.False(m_Pool.cursorTopObject.activeSelf);
    }

    // the cell is column + row x 3 of the side's grid
    [Theory]
    [InlineData(eCharacterType.Enemy, 2, 1, "E5")]
    [InlineData(eCharacterType.Enemy, 0, 0, "E0")]
    [InlineData(eCharacterType.Player, 0, 1, "P3")]
    [InlineData(eCharacterType.Player, 1, 0, "P1")]
    [InlineData(eCharacterType.Npc, 1, 0, "")]
    public void ACursorBySideAndPlaceGoesOnThatCellOfThatSidesGrid(eCharacterType side, int x, int y, string cell)
    {
        // Column 2 in row 1 gives 2 + 1 × 3 = 5, hence E5. An Npc has no grid here, so the
        // expected list is empty.
        m_Pool.SetCursorPanel(side, x, y, Color.white, false);
        var on = m_Enemy.Concat(m_Player).Where(c => PanelsOn(c).Count > 0).Select(c => c.grid3D!.name.Replace("_3D", "")).ToList();
        Assert.Equal(cell == "" ? new List<string>() : new List<string> { cell }, on);
    }

    [Fact]
    public void ACursorOnABattlerGoesOnItsCell()
    {
        var enemy = m_Fx.Battle.Enemy();
        // The battler's own battleGridObject decides the cell, with no side or place passed in.
        enemy.battleGridObject = m_Enemy[4];
        m_Pool.SetCursorPanel(enemy, Color.red, false);
        Assert.Single(PanelsOn(m_Enemy[4]));
    }

    [Fact]
    public void WhenEveryPanelIsLentTheOldestMovesWithOneLogLine()
    {
        // As many cells as the pool has panels, so the loop below lends out all 12 and leaves none
        // free.
        var cells = Enumerable.Range(0, BattleViewTemplates.PoolSize).Select(i => BattleViewFixture.Cell("C" + i)).ToList();
        foreach (var cell in cells) Set(cell, Color.white, false);
        var oldest = Assert.Single(PanelsOn(cells[0]));
        var extra = BattleViewFixture.Cell("Extra");

        Set(extra, Color.red, false);

        // The thirteenth request takes the panel lent first, the one on C0, so that cell loses its
        // cursor and no new panel is made.
        Assert.Same(oldest, Assert.Single(PanelsOn(extra)));
        Assert.Empty(PanelsOn(cells[0]));
        Assert.Equal(1, m_Fx.Warnings("every panel of 12 is in use"));
    }
}
