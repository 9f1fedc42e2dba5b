/*
 * Drives the effect test scene through its public handlers and checks its state, buttons, grids
 * and panel. Scene builds the component with its references set, and the cases then call
 * OnLabelChange, OnPlay or OnStop and step the fixture's host to let time pass. Effect rows have
 * to be set before the label change or play that reads them. Two values recur throughout: m_State
 * is 0 when idle and 1 while an effect plays, and m_VibrationTime is -1 when no shake is pending
 * or running.
 */
namespace Tavern.Game.Tests.debug;

/// <summary>The effect test scene: stepping the rows, playing one effect on the far grid, its running time and its shake.</summary>
public sealed class BattleEffectTestTests : IDisposable
{
    private readonly DebugTestFixture m_Fx = new();
    private readonly Text m_Name = SceneObject.CreateRect("Name").AddComponent<Text>();
    /// <summary>
    /// By index: play, stop, player side, enemy side. The cases read the buttons in this order.
    /// </summary>
    private readonly Button[] m_Buttons = DebugTestFixture.Buttons(4);

    public void Dispose() => m_Fx.Dispose();

    /// <summary>
    /// The references are assigned inside the callback so that they are in place when the scene
    /// wakes. With table false the scene has no effect table, which is a state it must cope with.
    /// </summary>
    private BattleEffectTest Scene(EffectLabel label, BattleEffectTest.UseType side = BattleEffectTest.UseType.Player, bool table = true) =>
        m_Fx.Make<BattleEffectTest>(t =>
        {
            t.excelEffect = table ? m_Fx.Table<Effect_DataObject>("Effect_DB") : null;
            t.effectPool = m_Fx.Pool();
            t.playerGridObject = m_Fx.PlayerGrid;
            t.enemyGridObject = m_Fx.EnemyGrid;
            t.vibrationObject = m_Fx.Panel;
            t.nameText = m_Name;
            t.buttonSet = m_Buttons;
            t.effectLabel = label;
            t.useType = side;
        });

    private Effect Row(EffectLabel label) => m_Fx.Rules.Row<Effect>(label);

    /// <summary>
    /// The shake moves the panel's anchored position, so this is what the shake cases watch; zero
    /// is its resting place.
    /// </summary>
    private Vector2 PanelAt => ((RectTransform)m_Fx.Panel.transform).anchoredPosition;

    /// <summary>
    /// Both ends wrap: 1 stepped back gives 159, and 159 stepped forward gives 1. The neighbours 2
    /// and 158 show that the end labels themselves can be reached, and a step of 0 stays put.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 159)]
    [InlineData(159, 1, 1)]
    [InlineData(2, -1, 1)]
    [InlineData(158, 1, 159)]
    [InlineData(40, 0, 40)]
    public void The_label_steps_and_wraps_between_1_and_159(int from, int direct, int expected)
    {
        var scene = Scene((EffectLabel)from);
        scene.OnLabelChange(direct);
        Assert.Equal((EffectLabel)expected, scene.effectLabel);
        Assert.Equal(((EffectLabel)expected).ToString(), m_Name.text);
    }

    [Fact]
    public void A_row_is_copied_into_the_scene_when_its_label_is_reached()
    {
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_003, r =>
        {
            r.MaxTime = 1.5f;
            r.SE = new[] { SELabel.SE_SYSTEM_004, SELabel.NONE, SELabel.SE_SYSTEM_003 };
            r.SEDelay = new[] { 0.1f, 0f, 0.4f };
            r.VibrationDelay = 0.2f;
            r.VibrationTime = 0.3f;
            r.VibrationWidth = 6f;
            r.VibrationHeight = 2f;
            r.EffectPosition = 12;
        });
        // Starts one label earlier, so that the step lands on the row prepared above and the copy
        // comes from OnLabelChange.
        var scene = Scene(EffectLabel.EFFECT_BTTLE_002);
        scene.OnLabelChange(1);
        Assert.Equal("EFFECT_BTTLE_003", m_Name.text);
        Assert.Equal(1.5f, scene.effectMaxTime);
        Assert.Equal(new[] { SELabel.SE_SYSTEM_004, SELabel.NONE, SELabel.SE_SYSTEM_003 }, scene.effectSELabel);
        Assert.Equal(new[] { 0.1f, 0f, 0.4f }, scene.effectSEDelay);
        Assert.Equal((0.2f, 0.3f, 6f, 2f, 12f),
            (scene.effectVibrationDelay, scene.effectVibrationTime, scene.effectVibrationWidth, scene.effectVibrationHeight, scene.effectEffectPosition));
    }

    [Fact]
    public void Without_the_table_the_label_still_moves_the_name_says_so_and_the_copied_values_stay()
    {
        var scene = Scene(EffectLabel.EFFECT_BTTLE_010, table: false);
        // A marker value: if the missing row were treated as a blank one, this would be
        // overwritten.
        scene.effectMaxTime = 2.5f;
        scene.OnLabelChange(1);
        Assert.Equal(EffectLabel.EFFECT_BTTLE_011, scene.effectLabel);
        Assert.Equal("None Data", m_Name.text);
        Assert.Equal(2.5f, scene.effectMaxTime);
    }

    [Theory]
    [InlineData(BattleEffectTest.UseType.Player, false, true)]
    [InlineData(BattleEffectTest.UseType.Enemy, true, false)]
    public void Waking_sets_idle_buttons_and_the_side_buttons_of_the_scenes_side(BattleEffectTest.UseType side, bool player, bool enemy)
    {
        var scene = Scene(EffectLabel.EFFECT_BTTLE_001, side);
        Assert.Equal(0, scene.m_State);
        Assert.Equal(-1f, scene.m_VibrationTime);
        // Play is open and stop is closed while idle. The button of the current side is closed, as
        // there is nothing to switch to, and the other side's is open.
        Assert.Equal(new[] { true, false, player, enemy }, m_Buttons.Select(b => b.interactable));
    }

    [Theory]
    [InlineData(BattleEffectTest.UseType.Player, DebugTestFixture.EffectA, "EnemyGrid")]
    [InlineData(BattleEffectTest.UseType.Enemy, DebugTestFixture.EffectB, "PlayerGrid")]
    public void Play_puts_the_sides_picture_on_the_other_sides_grid_raised_by_the_rows_height(BattleEffectTest.UseType side, string picture, string grid)
    {
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_005, r =>
        {
            // The first path is the player's picture and the second the enemy's. The user's side
            // picks the path, and the opposite side's grid receives it.
            r.FilePath = new[] { DebugTestFixture.EffectA, DebugTestFixture.EffectB };
            // A running time of -1 keeps the effect from ending by itself.
            r.MaxTime = -1f;
            r.EffectPosition = 30;
        });
        var scene = Scene(EffectLabel.EFFECT_BTTLE_005, side);
        scene.OnPlay();
        var made = scene.m_CreateEffect!;
        Assert.Equal(picture, made.name);
        Assert.Equal(grid, made.transform.parent!.sceneObject.name);
        Assert.Equal(30f, made.transform.localPosition.y);
        Assert.Equal(1, scene.m_State);
        Assert.Equal(new[] { false, true }, m_Buttons.Take(2).Select(b => b.interactable));
    }

    [Fact]
    public void Playing_twice_leaves_only_the_second_effect_and_stop_takes_it_away_at_once()
    {
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_005, r => { r.FilePath = new[] { DebugTestFixture.EffectA, "" }; r.MaxTime = -1f; });
        var scene = Scene(EffectLabel.EFFECT_BTTLE_005);
        scene.OnPlay();
        var first = scene.m_CreateEffect;
        scene.OnPlay();
        // No frame has been stepped since the second play, so the first effect must be removed at
        // once and not at the end of a frame.
        Assert.False(first.IsAlive());
        Assert.Equal(1, m_Fx.EnemyGrid.transform.childCount);
        scene.OnStop();
        Assert.Equal(0, m_Fx.EnemyGrid.transform.childCount);
        // Stop resets the play time as well, so the next play counts from 0.
        Assert.Equal((0, 0f, -1f), (scene.m_State, scene.m_PlayTime, scene.m_VibrationTime));
    }

    [Fact]
    public void An_effect_with_running_time_minus_one_plays_until_stop_is_pressed()
    {
        m_Fx.Host.RealTimePerFrame = 0.5f;
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_007, r => r.MaxTime = -1f);
        var scene = Scene(EffectLabel.EFFECT_BTTLE_007);
        scene.OnPlay();
        // Forty frames of half a second make 20 seconds.
        m_Fx.Host.Step(40);
        Assert.Equal(1, scene.m_State);
        scene.OnStop();
        Assert.Equal(0, scene.m_State);
    }

    [Fact]
    public void An_effect_stops_in_the_first_frame_more_than_its_running_time_after_play()
    {
        // Quarter seconds are exact in binary, so the comparison with 0.5 is not blurred by
        // rounding.
        m_Fx.Host.RealTimePerFrame = 0.25f;
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_007, r => r.MaxTime = 0.5f);
        var scene = Scene(EffectLabel.EFFECT_BTTLE_007);
        scene.OnPlay();
        // 0.25 and 0.5 seconds after play are not more than 0.5; 0.75 is
        m_Fx.Host.Step(2);
        Assert.Equal(1, scene.m_State);
        m_Fx.Host.Step();
        Assert.Equal(0, scene.m_State);
        Assert.True(m_Buttons[0].interactable);
    }

    /// <summary>
    /// Each shaken frame takes two numbers, x first. With width 10 and height 4, the first pair
    /// gives 7 % 20 - 5 = 2 and 3 % 8 - 2 = 1. The second gives 19 - 5 = 14 and 0 - 2 = -2, so the
    /// offsets lean to the positive side instead of lying evenly around the origin.
    /// </summary>
    [Fact]
    public void A_shake_waits_for_its_delay_draws_below_twice_its_size_less_half_its_size_and_ends_back_at_the_origin()
    {
        m_Fx.Host.RealTimePerFrame = 0.25f;
        m_Fx.Rules.Set<Effect>(EffectLabel.EFFECT_BTTLE_008, r =>
        {
            r.MaxTime = 5f;
            r.VibrationDelay = 0.3f;
            r.VibrationTime = 0.5f;
            r.VibrationWidth = 10f;
            r.VibrationHeight = 4f;
        });
        // x draws 0..19 less 5, y draws 0..7 less 2
        m_Fx.Rules.Random(7, 3, 19, 0, 20, 15, 2, 9);
        var scene = Scene(EffectLabel.EFFECT_BTTLE_008);
        scene.OnPlay();
        m_Fx.Host.Step();              // 0.25 s: still inside the delay
        // 0 here means a shake is waiting for its delay, as opposed to -1 for none at all.
        Assert.Equal(0f, scene.m_VibrationTime);
        Assert.Equal(Vector2.zero, PanelAt);
        m_Fx.Host.Step();              // 0.5 s: the shake begins
        Assert.Equal(new Vector2(2f, 1f), PanelAt);
        m_Fx.Host.Step();
        Assert.Equal(new Vector2(14f, -2f), PanelAt);
        m_Fx.Host.Step();              // 20 % 20 = 0, 15 % 8 = 7
        Assert.Equal(new Vector2(-5f, 5f), PanelAt);
        m_Fx.Host.Step();              // 0.75 s after it began: back at the origin, and no second shake
        Assert.Equal(Vector2.zero, PanelAt);
        Assert.Equal(-1f, scene.m_VibrationTime);
        Assert.Equal(0, m_Fx.Rules.RandomPos);
        // That makes eight frames or 2 seconds since play, well inside the running time of 5, so
        // the effect must still be playing after its shake is over.
        m_Fx.Host.Step(3);
        Assert.Equal(Vector2.zero, PanelAt);
        Assert.Equal(1, scene.m_State);
    }

    /// <summary>
    /// The offset is the number modulo twice the whole size, less half the real size. For 10.5 and
    /// 7 that is 7 % 20 - 5.25 = 1.75. At 0.6 the whole size is 0, so there is nothing to take a
    /// modulo by and only -0.3 remains.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 7, 1.75f)]    // whole size 10 for the draw, unrounded 10.5 halved
    [InlineData(10f, 19, 14f)]
    [InlineData(10f, 0, -5f)]
    [InlineData(0.6f, 5, -0.3f)]     // a size below 1 draws nothing: only the half is taken off
    public void One_shake_offset(float size, int value, float expected)
    {
        m_Fx.Rules.Random(value);
        Assert.Equal(expected, BattleEffectTest.ShakeOffset(size), 4);
    }
}
