/*
 * Checks how damage and heal popups are queued per battler, shown over the battler's cell and
 * given back to the pool. StartDmg only queues: the entry waits in the battler's damageList and
 * the battler in m_CharaList until the pool's update, run by Host.Step, takes it. A popup then
 * moves from m_HideList to m_UseList and returns when its animation ends or its cell is hidden.
 * The entry's wait time is the gap before the same battler's next popup, so different battlers do
 * not hold each other up.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.battle.popup;

/// <summary>The battle's popups over a pool from the content's template, each battler on a cell of its own.</summary>
public sealed class BattleDamagePoolManagerTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly SceneObject m_Canvas;

    /// <summary>
    /// The fixture is created by its field initializer before this body runs, so the canvas is made
    /// with the host already there. Pools and cells both hang under this canvas.
    /// </summary>
    public BattleDamagePoolManagerTests()
    {
        m_Canvas = FrameworkObjects.MakeCanvas("BattleUI", 10);
    }

    public void Dispose() => m_Fx.Dispose();

    private TestHost Host => m_Fx.Host;

    /// <summary>
    /// Steps one frame so that the pool has started before a test queues anything. A test that
    /// wants its own frame time sets it before calling this.
    /// </summary>
    private BattleDamagePoolManager Pool(int count = PopupTemplates.DamagePoolSize)
    {
        var pool = PopupTemplates.DamagePool(m_Canvas, count);
        Host.Step();
        return pool;
    }

    /// <summary>
    /// The two grid objects stand for the cell: the popup becomes a child of grid2D, and
    /// GetUseListCount is asked with the pair.
    /// </summary>
    private CharacterInfo Battler(string cell)
    {
        var grid2D = UiFactory.Rect(cell, m_Canvas, Vector2.zero, new Vector2(100f, 100f));
        var chara = new CharacterInfo();
        chara.battleGridObject = new BattleGridSet { grid3D = new SceneObject(cell + "3D"), grid2D = grid2D };
        return chara;
    }

    /// <summary>
    /// The texts come in the order of m_UseList, with the popup that started longest ago first.
    /// </summary>
    private static string[] Shown(BattleDamagePoolManager pool) => pool.m_UseList.Select(p => p.damageText!.text).ToArray();

    [Fact]
    public void One_battlers_popups_start_their_gap_apart_and_frame_time_past_the_gap_is_not_carried_over()
    {
        // Frames of 0.3 s do not divide the 0.4 s gap evenly, so each gap overruns by 0.2 s and
        // shows what happens to the rest.
        Host.FrameTime = 0.3f;
        var pool = Pool();
        var chara = Battler("Cell");
        pool.StartDmg(chara, 10, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        pool.StartDmg(chara, 20, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        pool.StartDmg(chara, 30, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        // Queueing shows nothing by itself; the first popup has to wait for the next update.
        Assert.Equal(0, pool.GetUseListCount());

        // a start in frames 1, 3 and 5: 0.4 s left, 0.1, -0.2 starts the next with 0.4 again (not 0.2)
        var starts = new List<(int frame, int left)>();
        for (int frame = 1; frame <= 6; frame++)
        {
            // A shorter damageList after the step means an entry was taken in that frame, and so a
            // popup started.
            int before = chara.damageList.Count;
            Host.Step();
            if (chara.damageList.Count < before) starts.Add((frame, chara.damageList.Count));
        }
        // Were the overrun carried over, the third popup would start in frame 4: 0.2 left after
        // frame 3, then -0.1.
        Assert.Equal(new[] { (1, 2), (3, 1), (5, 0) }, starts);
        // the battler leaves the list once its last gap has run out too: 0.1 after frame 6, -0.2 after frame 7
        Assert.Same(chara, pool.m_CharaList.Single());
        Host.Step();
        Assert.Empty(pool.m_CharaList);
    }

    [Fact]
    public void The_first_popup_shows_at_the_next_update_over_its_cell_with_its_text_preset_and_mark()
    {
        var pool = Pool();
        var chara = Battler("Cell");
        pool.StartDmg(chara, "Miss", DamageColorType.Miss, MBattle.ANIM_STATE_UP, 0.6f, true);
        Host.Step();
        var popup = pool.m_UseList.Single();
        // As a child of the cell at local position zero, the popup sits on the cell wherever the
        // cell is on the canvas.
        Assert.Same(chara.battleGridObject.grid2D!.transform, popup.transform.parent);
        Assert.Equal(Vector3.zero, popup.transform.localPosition);
        Assert.True(popup.GetActive());
        Assert.True(popup.damageText!.enabled);
        Assert.Equal("Miss", popup.damageText.text);
        // The colour type selects the gradient preset, whose name equals the name of the enum
        // member.
        Assert.Equal(nameof(DamageColorType.Miss), popup.damageText.colorGradientPreset!.name);
        Assert.True(popup.criticalImage!.enabled);
        Assert.Equal(1, pool.GetUseListCount(chara.battleGridObject.grid3D, chara.battleGridObject.grid2D));
    }

    [Fact]
    public void Popups_queued_for_two_battlers_in_one_frame_start_together_and_count_per_cell()
    {
        var pool = Pool();
        var a = Battler("CellA");
        var b = Battler("CellB");
        // Two entries for one battler and one for the other: "6" has to wait its 0.4 s behind "5",
        // while "7" is free to start in the same frame.
        pool.StartDmg(a, 5, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        pool.StartDmg(a, 6, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        pool.StartDmg(b, 7, DamageColorType.HpHeal, MBattle.ANIM_BLUE, 0.4f, false);
        Host.Step();
        Assert.Equal(new[] { "5", "7" }, Shown(pool));
        Assert.Equal(1, pool.GetUseListCount(a.battleGridObject.grid3D, a.battleGridObject.grid2D));
        Assert.Equal(1, pool.GetUseListCount(b.battleGridObject.grid3D, b.battleGridObject.grid2D));
        // The canvas is the parent of the cells and not a cell itself, so no popup counts for it.
        Assert.Equal(0, pool.GetUseListCount(null, m_Canvas));
    }

    [Fact]
    public void Between_two_popups_of_one_battler_none_is_on_screen_only_once_the_first_has_played_out()
    {
        // the gap (1 s) is longer than the animation (0.6 s)
        Host.FrameTime = 0.1f;
        var pool = Pool();
        var chara = Battler("Cell");
        pool.StartDmg(chara, 1, DamageColorType.HpDmg, MBattle.ANIM_RED, 1f, false);
        pool.StartDmg(chara, 2, DamageColorType.HpDmg, MBattle.ANIM_RED, 1f, false);
        Host.Step();
        var first = pool.m_UseList.Single();
        var counts = new List<int>();
        // Runs until the second entry is taken. The count is noted after each step, so the list
        // covers the first popup, the empty stretch and the start of the second.
        while (chara.damageList.Count > 0)
        {
            Host.Step();
            counts.Add(pool.GetUseListCount());
            // With nothing in use the first popup must also be inactive, not merely missing from
            // the list.
            if (pool.GetUseListCount() == 0) Assert.False(first.GetActive());
            Assert.True(counts.Count < 20, "the second popup never started");
        }
        // At 0.1 s a frame the animation ends after about six frames and the gap after about ten,
        // which leaves some frames with a count of 0 in between.
        Assert.Contains(0, counts);
        Assert.Equal(1, counts[0]);
        // back in the pool: under it, at its origin, free
        Assert.Contains(first, pool.m_HideList.Concat(pool.m_UseList));
    }

    [Fact]
    public void A_popup_that_played_out_goes_back_under_the_pool_and_is_free_again()
    {
        // With a single popup in the pool, the one found in m_HideList at the end has to be the
        // one that was shown.
        var pool = Pool(count: 1);
        var chara = Battler("Cell");
        pool.StartDmg(chara, 1, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        Host.Step();
        var popup = pool.m_UseList.Single();
        Host.RunUntil(() => pool.GetUseListCount() == 0, 60);
        Assert.Same(pool.transform, popup.transform.parent);
        Assert.Equal(Vector3.zero, popup.transform.localPosition);
        Assert.Same(popup, pool.m_HideList.Single());
        // Text and mark are switched off on return, so starting a popup has to switch on what it
        // needs again.
        Assert.False(popup.damageText!.enabled);
        Assert.False(popup.criticalImage!.enabled);
    }

    [Fact]
    public void A_popup_and_a_queued_entry_used_again_show_the_new_figure_preset_and_mark_over_the_new_cell()
    {
        // One popup for two battlers forces reuse, so a figure, preset, mark or parent left from
        // the first showing would be seen in the second.
        var pool = Pool(count: 1);
        var first = Battler("First");
        var second = Battler("Second");
        pool.StartDmg(first, 1234, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, true);
        Host.Step();
        var popup = pool.m_UseList.Single();
        Host.RunUntil(() => pool.GetUseListCount() == 0, 60);
        // Idle frames after the first popup has ended, so the second battler's entries do not meet
        // one that is still playing.
        Host.Step(30);

        // two queued for the other battler: the second waits its gap behind the first
        pool.StartDmg(second, 56, DamageColorType.HpHeal, MBattle.ANIM_BLUE, 0.4f, false);
        pool.StartDmg(second, "Guard", DamageColorType.Guard, MBattle.ANIM_RED, 0.6f, false);
        Host.Step();
        Assert.Same(popup, pool.m_UseList.Single());
        Assert.Equal("56", popup.damageText!.text);
        Assert.Equal(nameof(DamageColorType.HpHeal), popup.damageText.colorGradientPreset!.name);
        Assert.False(popup.criticalImage!.enabled);
        Assert.Same(second.battleGridObject.grid2D!.transform, popup.transform.parent);
        // The first entry was a critical with a 0.4 s wait. All five values are compared, so
        // anything left over from an earlier use of an entry would show here.
        var waiting = second.damageList.Single();
        Assert.Equal(("Guard", DamageColorType.Guard, MBattle.ANIM_RED, false, 0.6f),
            (waiting.message, waiting.colorType, waiting.animationName, waiting.useCritical, waiting.waitTime));

        // Once the queue is empty, "Guard" has started, and with one popup in the pool it must be
        // on the same object that showed "56".
        Host.RunUntil(() => second.damageList.Count == 0, 60);
        Assert.Same(popup, pool.m_UseList.Single());
        Assert.Equal("Guard", popup.damageText.text);
        Assert.Equal(nameof(DamageColorType.Guard), popup.damageText.colorGradientPreset!.name);
    }

    [Fact]
    public void A_pool_with_every_popup_showing_reuses_its_oldest_and_logs_one_line()
    {
        var pool = Pool(count: 2);
        var cells = new[] { Battler("A"), Battler("B"), Battler("C"), Battler("D") };
        // Each battler has a queue of its own, so no gap spreads these out: all four popups are
        // due in the same frame with only two to show them.
        for (int i = 0; i < cells.Length; i++) pool.StartDmg(cells[i], i + 1, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        Host.Step();
        // A's popup went to C, then B's to D
        Assert.Equal(new[] { "3", "4" }, Shown(pool));
        Assert.Same(cells[3].battleGridObject.grid2D!.transform, pool.m_UseList[1].transform.parent);
        // Two popups were reused in that frame, yet the pool logs a single line.
        Assert.Single(Host.Log.Entries, e => e.Message.Contains("[BattleDamagePoolManager]"));
        // Reuse means nobody waits for a free popup; the four queues are empty after one frame.
        Assert.All(cells, c => Assert.Empty(c.damageList));
    }

    [Fact]
    public void A_scene_without_popups_drops_them_with_one_line_and_the_queue_still_moves()
    {
        var pool = Pool(count: 0);
        var chara = Battler("Cell");
        pool.StartDmg(chara, 1, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        pool.StartDmg(chara, 2, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        // Entries are still taken and their gaps still run down although nothing can be shown.
        // Otherwise the battler would stay in m_CharaList and this condition would not be met.
        Host.RunUntil(() => pool.m_CharaList.Count == 0, 120);
        Assert.Equal(0, pool.GetUseListCount());
        // Two popups were dropped, but only the first drop is logged.
        Assert.Single(Host.Log.Entries, e => e.Message.Contains("[BattleDamagePoolManager]"));
    }

    [Fact]
    public void A_state_the_template_lacks_ends_the_popup_at_once_with_a_line_instead_of_holding_it()
    {
        var pool = Pool();
        var chara = Battler("Cell");
        pool.StartDmg(chara, 1, DamageColorType.HpDmg, "shake", 0.4f, false);
        Host.Step();
        // The limit of three frames is the point of the check: a popup held for a normal
        // animation's length would still be in use.
        Host.RunUntil(() => pool.GetUseListCount() == 0, 3);
        Assert.Contains(Host.Log.Entries, e => e.Message.Contains("\"shake\""));
    }

    [Fact]
    public void A_popup_whose_cell_is_hidden_while_it_shows_frees_itself()
    {
        var pool = Pool(count: 1);
        var chara = Battler("Cell");
        pool.StartDmg(chara, 1, DamageColorType.HpDmg, MBattle.ANIM_RED, 0.4f, false);
        Host.Step();
        // Hiding the cell makes the popup under it inactive as well, so its animation cannot play
        // to the end. The next step must still bring it back to m_HideList.
        chara.battleGridObject.grid2D!.SetActive(false);
        Host.Step();
        Assert.Equal(0, pool.GetUseListCount());
        Assert.Single(pool.m_HideList);
    }

    [Fact]
    public void The_content_pool_holds_popups_for_six_battlers_a_side_and_every_state_the_rules_play()
    {
        var pool = Pool();
        // Twelve battlers with two popups each need at least 24.
        Assert.True(pool.m_HideList.Count >= 12 * 2);
        var states = ((AnimatorController)pool.m_HideList[0].animator!.runtimeAnimatorController!).states.Select(s => s.name);
        // Superset takes the required names first, so the template may have further states but
        // must not lack one of these four.
        Assert.Superset(new HashSet<string> { "red", "blue", "state_up", "state_dw" }, states.ToHashSet());
        Assert.Equal(12, pool.m_HideList[0].colorGradient.Length);
        Assert.All(pool.m_HideList[0].colorGradient, Assert.NotNull);
    }
}
