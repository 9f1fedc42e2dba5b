/*
 * Tests how the battle manager moves its target cursor and what it draws as a result. The
 * constructor sets up one actor and three enemies as targets in command input, with a recording
 * screen that keeps each draw call as a string, so both the calls and their order can be compared.
 * Tests set targetNo first, then move the cursor by position, by a tap or by the name window's
 * arrows. No test steps a frame: the calls under test act at once.
 */
namespace Tavern.Game.Tests.battle.manager;

/// <summary>The target cursor: wrapping round the targets, the panels it draws, taps on battlers and the name window's arrows.</summary>
public sealed class BattleCursorTests : IDisposable
{
    private readonly BattleFixture m_Battle = new();
    private readonly RecordingBattleScreen m_Screen;
    private readonly CharacterInfo m_Actor;
    private readonly List<CharacterInfo> m_Enemies = new();

    public BattleCursorTests()
    {
        m_Screen = new RecordingBattleScreen(m_Battle.View);
        var manager = m_Battle.Manager;
        manager.battleScreen = m_Screen;
        m_Actor = m_Battle.Player(name: "Lio");
        for (int i = 0; i < 3; i++)
        {
            var e = m_Battle.Enemy(name: "E" + i);
            e.battleNo = i;
            // Only the column is set, so the three enemies share one row; the whole-row skill test
            // depends on that.
            e.BtlPosX = i;
            m_Enemies.Add(e);
        }
        manager.activeChara = m_Actor;
        manager.targetList.AddRange(m_Enemies);
        // The actor and the targets are in place before the state is asked for. The tests about
        // taps and skills ask for another state on top of this one.
        manager.ChangeState(BattleState.PLAYER);
    }

    public void Dispose() => m_Battle.Dispose();

    private BattleManager Manager => m_Battle.Manager;

    [Theory]
    [InlineData(0, -1, 2)]  // left of the first: the last
    [InlineData(2, 3, 0)]   // right of the last (the number of targets): the first
    [InlineData(0, 1, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(-1, 0, 0)]  // the opening pick from "none"
    public void The_cursor_wraps_round_the_targets(int from, int pos, int expected)
    {
        Manager.targetNo = from;
        // pos is the wanted index, not a step: from 2, a pos of 1 gives 1. Outside the list, −1
        // becomes the last index, 2, and 3 becomes 0.
        Manager.SetBlueCursorPos(pos);
        Assert.Equal(expected, Manager.targetNo);
    }

    [Fact]
    public void In_command_input_every_target_is_white_the_actor_red_and_the_target_blue_on_top()
    {
        Manager.targetNo = 0;
        Manager.SetBlueCursorPos(2);
        // The order matters because later panels lie over earlier ones: E2 is drawn white with the
        // others and then blue.
        Assert.Equal(new[] { "DelAllCursorPanel", "White E0", "White E1", "White E2", "Red Lio", "Blue E2", "Name E2 True", "Arrows True" }, m_Screen.Calls);
        // the line marks are cleared and only the target's shown
        Assert.Equal("SetCursorEnable E2 True", m_Battle.View.Calls.Last());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void With_a_switch_on_only_the_actor_s_red_panel_is_drawn(bool allAttack, bool auto)
    {
        Manager.allAtkFlag = allAttack;
        Manager.autoAtkFlag = auto;
        Manager.targetNo = -1;
        Manager.SetBlueCursorPos(0);
        // The white and blue panels are left out, yet the name and the arrows still follow the
        // target.
        Assert.Equal(new[] { "DelAllCursorPanel", "Red Lio", "Name E0 True", "Arrows True" }, m_Screen.Calls);
    }

    [Fact]
    public void One_target_has_no_arrows_and_an_empty_list_only_clears_the_panels()
    {
        // Leaves E0 alone, so there is nothing to step to.
        Manager.targetList.RemoveRange(1, 2);
        Manager.targetNo = -1;
        Manager.SetBlueCursorPos(0);
        Assert.Equal("Arrows False", m_Screen.Calls.Last());
        m_Screen.Calls.Clear();
        Manager.targetList.Clear();
        // With no targets no index is valid: the old panels go, the actor's red is drawn again,
        // and the name and arrows are not touched.
        Manager.SetBlueCursorPos(1);
        Assert.Equal(new[] { "DelAllCursorPanel", "Red Lio" }, m_Screen.Calls);
    }

    [Fact]
    public void Tapping_the_current_target_or_a_battler_that_is_no_target_changes_nothing()
    {
        Manager.targetNo = 1;
        Manager.OnCharacterClick(m_Enemies[1]);
        // The actor is on the player's side and not in targetList, so this tap finds no target.
        Manager.OnCharacterClick(m_Actor);
        Assert.Empty(m_Screen.Calls);
        Assert.Equal(1, Manager.targetNo);
    }

    [Fact]
    public void Tapping_another_target_moves_the_cursor_to_it()
    {
        Manager.targetNo = 0;
        // a battler on the same side and cell is the same target
        Manager.OnCharacterClick(new CharacterInfo { characterType = eCharacterType.Enemy, battleNo = 2 });
        Assert.Equal(2, Manager.targetNo);
        Assert.Contains("Blue E2", m_Screen.Calls);
    }

    [Theory]
    [InlineData(BattleState.ACTIVE_WAIT)]
    [InlineData(BattleState.ATACK)]
    public void Outside_the_choosing_states_a_tap_selects_nothing(BattleState state)
    {
        Manager.ChangeState(state);
        Manager.targetNo = 0;
        Manager.OnCharacterClick(m_Enemies[2]);
        Assert.Equal(0, Manager.targetNo);
        Assert.Empty(m_Screen.Calls);
    }

    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(2, 1, 0)]
    public void The_name_window_s_arrows_step_and_wrap(int from, int direct, int expected)
    {
        Manager.targetNo = from;
        // Here the argument is a step from the current target: 0 − 1 wraps to 2, and 2 + 1 = 3
        // wraps to 0.
        Manager.OnNameWindowCursorClick(direct);
        Assert.Equal(expected, Manager.targetNo);
    }

    [Theory]
    // target cell 1 (column 1, front): the cells each range covers
    [InlineData(RangeLabel.RANGE_01, 1, 0, new[] { 1 })]
    [InlineData(RangeLabel.RANGE_02, 1, 0, new[] { 1, 4 })]
    [InlineData(RangeLabel.RANGE_03, 1, 1, new[] { 3, 4, 5 })]
    [InlineData(RangeLabel.RANGE_04, 2, 1, new[] { 0, 1, 2, 3, 4, 5 })]
    public void A_range_covers_its_cells(RangeLabel range, int x, int y, int[] cells)
    {
        // Cells count along the row and then by row, x + 3 × y: (1, 0) is cell 1 and the one
        // behind it is 4. The cells are sorted first, so the order RangeCells gives them in is not
        // part of the rule.
        Assert.Equal(cells, BattleManager.RangeCells(range, x, y).OrderBy(c => c));
    }

    [Fact]
    public void A_skill_for_a_whole_row_marks_every_target_of_that_row_and_the_target_on_top()
    {
        var skill = m_Battle.Row<Skill>(SkillLabel.SKILL_001_CUT_OFF);
        skill.Range = RangeLabel.RANGE_03;
        m_Actor.battleActiveSkillList.Add(SkillLabel.SKILL_001_CUT_OFF);
        // Points at the skill just added. Together with the SKILL state this makes the cursor use
        // that skill's range.
        Manager.listSelectPos = 0;
        Manager.ChangeState(BattleState.SKILL);
        Manager.targetNo = 0;
        Manager.SetBlueCursorPos(1);
        // E1 is drawn blue twice, once as part of the row and again at the end as the target,
        // which keeps it on top.
        Assert.Equal(new[] { "DelAllCursorPanel", "White E0", "White E1", "White E2", "Red Lio", "Blue E0", "Blue E1", "Blue E2", "Blue E1", "Name E1 False", "Arrows True" },
            m_Screen.Calls);
    }
}
