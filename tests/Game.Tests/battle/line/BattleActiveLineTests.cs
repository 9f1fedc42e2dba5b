/*
 * Checks the battle's timing line, where a battler's wait falls by its speed and a wait of zero or
 * below makes it ready to act. Tests put battlers on the line through the fixture, run frames with
 * Step, then read the waits, the order and what the recording view was told. CheckActiveInfo picks
 * the actor, who holds the line until ResetActive gives it a new wait. Calls to Move, SetMove or
 * UpdateMove exercise one part of a frame, and SetMoveFlag(false) keeps the line from moving icons
 * while a slide is watched.
 */
namespace Tavern.Game.Tests.battle.line;

public sealed class BattleActiveLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no battler, popup count or
    /// sort time carries over between them.
    /// </summary>
    private readonly LineFixture m_F = new();

    public void Dispose() => m_F.Dispose();

    private BattleActiveLineController Line => m_F.Line;

    /// <summary>
    /// The rows fit a step of Spd / 30 + waitPar + 6.2: speed 30 with factor 1 gives 8.2, and 450 /
    /// 8.2 = 54.9, so the 55th step reaches zero.
    /// </summary>
    [Theory]
    // Spd, waitPar, step, steps from 450 to ready
    [InlineData(30, 1.0f, 8.2f, 55)]
    [InlineData(0, 1.0f, 7.2f, 63)]
    [InlineData(60, 1.0f, 9.2f, 49)]
    [InlineData(30, 0.85f, 8.05f, 56)]
    public void A_battler_falls_by_its_speed_each_step(int spd, float waitPar, float step, int steps)
    {
        var c = m_F.Battle.Player(new Stats { Spd = spd });
        c.waitPar = waitPar;
        MBattle.SetWeitSpeed(c);
        Assert.Equal(step, c.weitSped, 4);
        var info = Line.AddMoveList(c, 450f);

        int n = 0;
        // The cap of 1000 ends the loop even if the wait never falls, so a broken speed shows as a
        // wrong count instead of a hang.
        while (info.GetWeitPosition() > 0f && n < 1000)
        {
            info.Move(Line.infoMoveHeight);
            n++;
        }

        Assert.Equal(steps, n);
    }

    /// <summary>
    /// After each step the nearest wait decides whether another follows: at least 100 for a second,
    /// at least 200 for a third. So 110 falls to exactly 100 and still gets its second step to 90,
    /// while 120 goes 110, 100 and stops, being under 200.
    /// </summary>
    [Theory]
    // one battler at speed 10: its wait before and after one frame
    [InlineData(450f, 420f)] // three steps: still 200 away after two
    [InlineData(220f, 190f)] // exactly 200 after two steps still allows the third
    [InlineData(215f, 195f)] // below 200 after two: no third
    [InlineData(120f, 100f)] // exactly 100 after the first allows the second
    [InlineData(110f, 90f)]
    [InlineData(109f, 99f)] // below 100: one step
    [InlineData(5f, -5f)]
    public void A_frame_runs_one_to_three_steps(float weit, float after)
    {
        var e = m_F.Enemy(weit, 10f, "e");

        m_F.Step();

        Assert.Equal(after, e.weit, 3);
    }

    /// <summary>
    /// State timers run on steps, not frames: a battler at 450 gets three steps in the frame, so 10
    /// becomes 7.
    /// </summary>
    [Fact]
    public void States_count_down_once_a_step()
    {
        var e = m_F.Enemy(450f, 10f, "e");
        e.stateList[(int)StateType.SIRN] = 10f;

        m_F.Step();

        Assert.Equal(7f, e.stateList[(int)StateType.SIRN]);
    }

    /// <summary>
    /// Guards the lower edge of being alive: 1 HP still counts, and the full three steps take 450
    /// to 420.
    /// </summary>
    [Fact]
    public void A_battler_with_1_HP_still_moves()
    {
        var e = m_F.Enemy(450f, 10f, "e");
        e.saveParam.hpNow = 1;

        m_F.Step();

        Assert.Equal(420f, e.weit, 3);
    }

    /// <summary>
    /// The player goes 215, 205, 195 and, being under 200, ends the frame after two steps. The
    /// enemy at 450 would get three alone but is held to the same two, giving 430.
    /// </summary>
    [Fact]
    public void The_nearest_battler_decides_the_steps_of_everyone()
    {
        var far = m_F.Enemy(450f, 10f, "far");
        m_F.Player(215f, 10f, "near");

        m_F.Step();

        Assert.Equal(430f, far.weit, 3);
    }

    /// <summary>
    /// Either battler at 50 would cut the frame to one step if it counted as nearest, leaving the
    /// far one at 440. Reaching 420 proves that both are skipped in that choice, and their own
    /// waits stay at 50.
    /// </summary>
    [Fact]
    public void Fallen_and_paralysed_battlers_do_not_slow_the_line()
    {
        var far = m_F.Enemy(450f, 10f, "far");
        var para = m_F.Enemy(50f, 10f, "para");
        para.stateList[(int)StateType.PARA] = 1000f;
        var down = m_F.Player(50f, 10f, "down");
        down.saveParam.hpNow = 0;
        down.deadFlag = true;

        m_F.Step();

        Assert.Equal(420f, far.weit, 3);
        Assert.Equal(50f, para.weit);
        Assert.Equal(50f, down.weit);
    }

    [Fact]
    public void A_popup_coming_up_ends_the_frame_after_its_step()
    {
        var e = m_F.Enemy(450f, 10f, "e");
        m_F.Battle.View.UseListCount = 1;

        // UpdateMove is called directly because a whole frame with a popup already up takes no
        // step, as the next test shows. Here the first step runs and the popup then stops the
        // second, so 450 ends at 440.
        Line.UpdateMove();

        Assert.Equal(440f, e.weit, 3);
    }

    /// <summary>
    /// The enemy is ready from the start, so only the popup can hold back the pick. Once the count
    /// is zero the same call succeeds without another frame.
    /// </summary>
    [Fact]
    public void A_popup_on_screen_stops_the_stepping_and_the_pick()
    {
        var e = m_F.Enemy(0f, 10f, "e");
        var p = m_F.Player(300f, 10f, "p");
        m_F.Battle.View.UseListCount = 1;

        m_F.Step(3);

        Assert.Equal(0f, e.weit);
        Assert.Equal(300f, p.weit);
        Assert.False(Line.CheckActiveInfo());
        Assert.Null(m_F.Active());

        m_F.Battle.View.UseListCount = 0;
        Assert.True(Line.CheckActiveInfo());
        Assert.Equal("e", m_F.Active());

        // even with an actor chosen, a popup makes the answer false
        m_F.Battle.View.UseListCount = 1;
        Assert.False(Line.CheckActiveInfo());
        Assert.Equal("e", m_F.Active());
    }

    /// <summary>
    /// With the enemy chosen and not yet reset, three frames leave the other battler at exactly
    /// 300.
    /// </summary>
    [Fact]
    public void The_line_stands_while_someone_acts()
    {
        m_F.Enemy(0f, 10f, "e");
        var p = m_F.Player(300f, 10f, "p");
        Assert.True(Line.CheckActiveInfo());

        m_F.Step(3);

        Assert.Equal(300f, p.weit);
    }

    /// <summary>
    /// Paralysis blocks both the fall and the pick, but not the drawing: the icon is still placed,
    /// and a wait of -5 is held at the ready end, x = -450. Ending the state makes the battler
    /// eligible at once, without a further step.
    /// </summary>
    [Fact]
    public void A_paralysed_battler_keeps_its_wait_and_is_picked_once_it_ends()
    {
        var para = m_F.Enemy(-5f, 10f, "para");
        para.stateList[(int)StateType.PARA] = 1000f;
        var other = m_F.Player(300f, 10f, "other");

        m_F.Step();

        Assert.Equal(-5f, para.weit);
        Assert.Equal(-450f, m_F.LineView.Positions[para.battleActiveLineInfo!].x);
        Assert.True(other.weit < 300f);
        Assert.False(Line.CheckActiveInfo());

        para.stateList[(int)StateType.PARA] = 0f;
        Assert.True(Line.CheckActiveInfo());
        Assert.Equal("para", m_F.Active());
    }

    /// <summary>
    /// The wait of 5 allows one step only, which leaves e1 at -5, p1 at -2 and e2 at 290. The pick
    /// goes by list order among the ready, not by the lowest wait.
    /// </summary>
    [Fact]
    public void Of_two_ready_at_once_the_earlier_acts_and_the_other_goes_next()
    {
        var e1 = m_F.Enemy(5f, 10f, "e1");
        var e2 = m_F.Enemy(300f, 10f, "e2");
        var p1 = m_F.Player(8f, 10f, "p1");
        // no re-sort: both sit at the ready end and compare equal
        Line.m_SortTime = 100f;

        m_F.Step();
        Assert.True(e1.weit <= 0f && p1.weit <= 0f);
        Assert.True(Line.CheckActiveInfo());
        Assert.Equal("e1", m_F.Active());

        // The reset sends the actor to the back of the list. e2 now stands first but is not ready
        // at 290, so the next pick passes over it to p1.
        Line.ResetActive(450f);
        Assert.Equal(450f, e1.weit);
        Assert.Equal(new[] { "e2", "p1", "e1" }, m_F.Order());
        Assert.True(p1.weit <= 0f);

        Assert.True(Line.CheckActiveInfo());
        Assert.Equal("p1", m_F.Active());
        Line.ResetActive(450f);
        Assert.Equal(290f, e2.weit, 3);
        Assert.False(Line.CheckActiveInfo());
    }

    /// <summary>
    /// The new wait is the old one plus the push, kept within 0 and 450: 400 + 100 stops at 450,
    /// and -20 + 10 rises only to 0. Icon x is the wait minus 450 and no less than -450, so the
    /// slide from -20 starts at -450.
    /// </summary>
    [Theory]
    // wait, push-back, wait after, icon x at the start and at the end of the slide
    [InlineData(400f, 100f, 450f, -50f, 0f)]
    [InlineData(-20f, 100f, 80f, -450f, -370f)]
    [InlineData(200f, 50f, 250f, -250f, -200f)]
    [InlineData(-20f, 10f, 0f, -450f, -450f)]
    public void A_knockback_pushes_the_wait_back_within_the_line(float weit, float push, float after, float startX, float endX)
    {
        var e = m_F.Enemy(weit, 10f, "e");
        // With the line halted, only the slide writes the icon's position, so its path can be
        // measured.
        Line.SetMoveFlag(false);
        var info = e.battleActiveLineInfo!;

        info.SetMove(0.5f, push);

        Assert.Equal(after, e.weit, 3);
        // the first frame of 1/60 s of the half second slide runs at once
        Assert.Equal(startX + (endX - startX) / 30f, info.m_Position.x, 3);
        // Half a second is 30 frames, so 40 more are enough to finish the slide.
        m_F.Step(40);
        Assert.Equal(endX, info.m_Position.x, 3);
        Assert.Equal(endX, m_F.LineView.Positions[info].x, 3);

        // the slide has ended: the line places the icon again
        Line.SetMoveFlag(true);
        m_F.Step();
        Assert.Equal(BattleActiveLineInfo.LinePosition(e.weit), m_F.LineView.Positions[info].x);
    }

    /// <summary>
    /// The two arguments act separately: a push without time changes the wait from -20 to 80 with
    /// no slide, and a time without push does nothing. The view is therefore never given a
    /// position.
    /// </summary>
    [Fact]
    public void A_knockback_without_time_changes_only_the_wait_and_none_without_push()
    {
        var e = m_F.Enemy(-20f, 10f, "e");
        Line.SetMoveFlag(false);
        var info = e.battleActiveLineInfo!;

        info.SetMove(0f, 100f);
        Assert.Equal(80f, e.weit);
        info.SetMove(0.5f, 0f);
        Assert.Equal(80f, e.weit);
        m_F.Step(5);

        Assert.Equal(new Vector2(0f, 0f), info.m_Position);
        Assert.False(m_F.LineView.Positions.ContainsKey(info));
    }

    [Fact]
    public void A_removed_enemy_is_gone_for_good()
    {
        var e = m_F.Enemy(0f, 10f, "e");
        // The reference is taken before the removal, which clears the battler's own link to its
        // icon.
        var info = e.battleActiveLineInfo!;

        Line.DelMoveList(e);

        Assert.Null(e.battleActiveLineInfo);
        Assert.Empty(Line.m_MoveList);
        Assert.Contains(info, m_F.LineView.Removed);
        Assert.True(info.IsDestroy);
        Assert.Equal(BattleActiveLineInfo.NOT_READY, info.GetWeitPosition());
        Assert.False(Line.CheckActiveInfo());

        // a removed icon does nothing any more
        var images = m_F.LineView.Images[info];
        info.Move(Line.infoMoveHeight);
        info.SetCursorEnable(true);
        info.SetDeadIcon(true);
        info.SetActive(-506f);
        info.PositionReset(450f);
        Assert.Equal(0f, e.weit);
        // Compares with the images recorded before the calls, so cursor or actor changes made by a
        // removed icon would show up here.
        Assert.Equal(images, m_F.LineView.Images[info]);
        Assert.False(m_F.LineView.Colors.ContainsKey(info));
        Assert.False(m_F.LineView.Positions.ContainsKey(info));
        Assert.False(info.IsMove());

        m_F.Step();
        Assert.False(info.IsAlive());
    }

    /// <summary>
    /// ResetActive must cope with an actor that has already left the line: it adds nothing back,
    /// and the remaining battler moves again.
    /// </summary>
    [Fact]
    public void An_enemy_removed_during_its_turn_leaves_no_actor()
    {
        var e = m_F.Enemy(0f, 10f, "e");
        var p = m_F.Player(300f, 10f, "p");
        Assert.True(Line.CheckActiveInfo());

        Line.DelMoveList(e);
        Line.ResetActive(450f);

        Assert.Null(Line.GetActiveInfo());
        Assert.Equal(new[] { "p" }, m_F.Order());
        m_F.Step();
        Assert.True(p.weit < 300f);
    }

    /// <summary>
    /// A wait of 0 would make this member ready, so only its fallen state keeps it from being
    /// picked. Unlike a removed enemy it stays in the list.
    /// </summary>
    [Fact]
    public void A_fallen_member_keeps_a_dimmed_icon_that_neither_moves_nor_acts()
    {
        var p = m_F.Player(0f, 10f, "p");
        p.saveParam.hpNow = 0;
        p.deadFlag = true;
        var info = p.battleActiveLineInfo!;

        info.SetDeadIcon(true);
        m_F.Step(3);

        Assert.Equal(0f, p.weit);
        Assert.False(m_F.LineView.Positions.ContainsKey(info));
        Assert.False(Line.CheckActiveInfo());
        Assert.Equal(new[] { "p" }, m_F.Order());
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), m_F.LineView.Colors[info]);

        info.SetDeadIcon(false);
        Assert.Equal(Color.white, m_F.LineView.Colors[info]);
    }

    /// <summary>
    /// The height closes a sixth of the gap to 25 per frame: 25 / 6 = 4.167 first, then a sixth of
    /// the remaining 20.833 more, 7.639 in all, which is 25 / 6 times 11 / 6. Players mirror this
    /// below the bar.
    /// </summary>
    [Theory]
    [InlineData(eCharacterType.Enemy, 25f / 6f)]
    [InlineData(eCharacterType.Player, -25f / 6f)]
    public void Icons_ease_above_or_below_the_bar(eCharacterType type, float y)
    {
        var c = type == eCharacterType.Enemy ? m_F.Enemy(450f, 10f, "c") : m_F.Player(450f, 10f, "c");
        var info = c.battleActiveLineInfo!;

        info.Move(Line.infoMoveHeight);
        Assert.Equal(-10f, m_F.LineView.Positions[info].x);
        Assert.Equal(y, m_F.LineView.Positions[info].y, 4);

        // a sixth of the way left each frame at 1/60 s
        info.Move(Line.infoMoveHeight);
        Assert.Equal(-20f, m_F.LineView.Positions[info].x);
        Assert.Equal(y * 11f / 6f, m_F.LineView.Positions[info].y, 4);
    }

    /// <summary>
    /// The acting place at x = -506 lies beyond the ready end at -450. Picking swaps the icon from
    /// its frame image to the active one, and the reset restores the frame and jumps back to the
    /// origin without a slide.
    /// </summary>
    [Fact]
    public void The_actor_slides_to_the_acting_place_and_goes_back_to_the_start()
    {
        var e = m_F.Enemy(0f, 10f, "e");
        m_F.Player(300f, 10f, "p");
        var info = e.battleActiveLineInfo!;

        Assert.True(Line.CheckActiveInfo());
        Assert.True(info.IsMove());
        Assert.Equal((false, false, true), m_F.LineView.Images[info]);
        m_F.Step(60);
        Assert.False(info.IsMove());
        Assert.True(Vector2.Distance(info.m_Position, new Vector2(-506f, 0f)) < 0.1f);
        Assert.True(Vector2.Distance(m_F.LineView.Positions[info], new Vector2(-506f, 0f)) < 0.1f);

        Line.ResetActive(450f);

        Assert.Equal(450f, e.weit);
        Assert.Equal(new Vector2(0f, 0f), info.m_Position);
        Assert.Equal((true, false, false), m_F.LineView.Images[info]);
        Assert.Equal(new[] { "p", "e" }, m_F.Order());
    }

    /// <summary>
    /// The reset has to cancel the running slide too. The line is halted afterwards so that a slide
    /// still alive would be the only thing able to move the icon in those five frames.
    /// </summary>
    [Fact]
    public void An_actor_put_back_mid_slide_stays_at_the_start()
    {
        var e = m_F.Enemy(0f, 10f, "e");
        var info = e.battleActiveLineInfo!;
        Assert.True(Line.CheckActiveInfo());
        m_F.Step(2);

        Line.ResetActive(450f);
        Line.SetMoveFlag(false);
        m_F.Step(5);

        Assert.False(info.IsMove());
        Assert.Equal(new Vector2(0f, 0f), info.m_Position);
    }

    /// <summary>
    /// Marked battlers come first, and within each group the smaller wait leads. With a and c
    /// marked, c at 200 precedes a at 300, and b follows although its 100 is the nearest.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "b", "c", "a" })]
    [InlineData("a", new[] { "a", "b", "c" })]
    [InlineData("c", new[] { "c", "b", "a" })]
    [InlineData("ac", new[] { "c", "a", "b" })]
    public void The_sort_puts_marked_targets_first_then_the_nearest_to_ready(string marked, string[] order)
    {
        var a = m_F.Enemy(300f, 0f, "a");
        var b = m_F.Enemy(100f, 0f, "b");
        var c = m_F.Player(200f, 0f, "c");
        Line.SetMoveFlag(false);
        // Speed 0 lets Move place the icons without changing the waits: x becomes -150, -350 and
        // -250.
        foreach (var x in new[] { a, b, c }) x.battleActiveLineInfo!.Move(Line.infoMoveHeight);
        if (marked.Contains('a')) a.battleActiveLineInfo!.SetCursorEnable(true);
        if (marked.Contains('c')) c.battleActiveLineInfo!.SetCursorEnable(true);

        Line.MoveListSort();

        Assert.Equal(order, m_F.Order());
        // the first of the list is drawn last, on top
        var parent = Line.createInfoParent!.transform;
        // Reads the icons in child order, where later children are drawn over earlier ones.
        var drawn = Enumerable.Range(0, parent.childCount)
            .Select(i => m_F.Battle.View.Names[parent.GetChild(i).sceneObject.GetComponent<BattleActiveLineInfo>()!.characterInfo!]);
        Assert.Equal(order.Reverse(), drawn);
    }

    /// <summary>
    /// The first sort leaves two steps of its frame, and nine more frames add 27. These 29 steps
    /// are just short of the 30 that make half a second, so a's lead, gained in the first of those
    /// frames, shows in the order only with the tenth.
    /// </summary>
    [Fact]
    public void The_line_re_sorts_every_half_second_of_steps()
    {
        var a = m_F.Enemy(450f, 1f, "a");
        var b = m_F.Enemy(449f, 1f, "b");
        // the first step sorts (b ahead); then a passes b, everyone far from ready
        m_F.Step();
        Assert.Equal(new[] { "b", "a" }, m_F.Order());
        a.weitSped = 3f;

        // three steps a frame at 1/60 s: 0.5 s of sort time goes by in 10 frames
        m_F.Step(9);
        Assert.Equal(new[] { "b", "a" }, m_F.Order());
        m_F.Step(1);
        Assert.Equal(new[] { "a", "b" }, m_F.Order());
    }

    [Fact]
    public void Setup_names_the_icon_from_its_battler_and_shows_the_frame()
    {
        var e = m_F.Enemy(300f, 10f, "e");
        var info = e.battleActiveLineInfo!;

        Assert.Equal(eCharacterType.Enemy, info.iconType);
        Assert.Same(e, info.characterInfo);
        Assert.Equal("icon_" + e.enemyLabel, m_F.LineView.Sprites[info]);
        Assert.Equal((true, false, false), m_F.LineView.Images[info]);
        Assert.Equal(300f, e.weit);
    }

    [Fact]
    public void An_icon_without_a_sprite_name_asks_for_no_sprite()
    {
        // The battler is created without joining the line, because its icon name has to be emptied
        // before AddMoveList reads it.
        var e = m_F.Battle.Enemy(name: "e");
        m_F.Battle.Row<Enemy>(e.enemyLabel).BattleIconName = "";

        var info = Line.AddMoveList(e, 300f);

        Assert.False(m_F.LineView.Sprites.ContainsKey(info));
        Assert.Same(info, e.battleActiveLineInfo);
    }
}
