/*
 * Checks the queue that shows short messages as windows sliding in at the top, moving down for
 * newer ones and sliding out. Texts wait in m_StackList_string and food finds in m_StackList_food;
 * the pool's update starts one at a time, at least 0.4 s apart. A started window moves from
 * m_HideList to m_UseList and goes back after about 2.2 s. The frame counts in the tests rest on
 * the frame time the constructor sets before a pool is made.
 */
using Tavern.Content;
using Tavern.Game.Tests.data.rules;

namespace Tavern.Game.Tests.battle.popup;

/// <summary>The toast queue over a pool from the content's template. Frames are 0.1 s.</summary>
public sealed class BattleFuncWindowPoolManagerTests : IDisposable
{
    private readonly RulesFixture m_Fx = new();
    private readonly SceneObject m_Canvas;

    public BattleFuncWindowPoolManagerTests()
    {
        Host.FrameTime = 0.1f;
        m_Canvas = FrameworkObjects.MakeCanvas("UI", 10);
        // Food names and system strings are then read from the _en texts the tests fill in.
        GlobalParam.language = Language.EN;
    }

    public void Dispose() => m_Fx.Dispose();

    private TestHost Host => m_Fx.Host;

    /// <summary>
    /// stackMax is the number of windows made up front. One frame is stepped so that the pool has
    /// started before anything is queued.
    /// </summary>
    private BattleFuncWindowPoolManager Pool(int stackMax = 20)
    {
        var pool = PopupTemplates.ToastPool("Toasts", m_Canvas, Vector2.zero, stackMax);
        Host.Step();
        return pool;
    }

    private static string[] Names(BattleFuncWindowPoolManager pool) => pool.m_UseList.Select(w => w.nameText!.text).ToArray();

    [Fact]
    public void Toasts_start_at_most_every_0_4_s_at_the_top_and_push_the_older_ones_one_slot_down()
    {
        var pool = Pool();
        pool.SetString("one", "");
        pool.SetString("two", "");
        pool.SetString("three", "");
        var starts = new List<(int frame, string name)>();
        for (int frame = 1; starts.Count < 3; frame++)
        {
            Assert.True(frame < 20, "the third toast never started");
            // A higher count means a start. This holds because the third toast is up by about
            // frame 11, well before the first one leaves after 2.2 s.
            int before = pool.GetUseListCount();
            Host.Step();
            if (pool.GetUseListCount() > before) starts.Add((frame, pool.m_UseList.Last().nameText!.text));
        }
        // 0.4 s left after the start, 0.3, 0.2, 0.1, about 0: the next one on the fourth or fifth frame after
        Assert.Equal(new[] { "one", "two", "three" }, starts.Select(s => s.name));
        Assert.Equal(1, starts[0].frame);
        // Zipping the list with itself shifted by one pairs each start with the next: starts in
        // frames 1, 5 and 9 give the distances 4 and 4.
        Assert.All(starts.Zip(starts.Skip(1)), p => Assert.InRange(p.Second.frame - p.First.frame, 4, 5));
        // A slot is 46 high and the list runs from oldest to newest, so the first toast, pushed
        // down twice, aims at -92 and the newest at 0.
        Assert.Equal(new[] { -92f, -46f, 0f }, pool.m_UseList.Select(w => w.targetPosition.y));
        // the one pushed down this frame has already moved half the way, the new one comes in at the top
        Assert.Equal(new Vector2(0f, -23f), pool.m_UseList[1].rectTransform!.anchoredPosition);
        Assert.Equal(Vector2.zero, pool.m_UseList[2].rectTransform!.anchoredPosition);
        // Half the way per frame brings a remaining 23 down to 23 ÷ 256, about 0.09, after eight
        // more frames. That is just inside the tolerance of 0.1, so fewer frames would not do.
        Host.Step(8);
        Assert.Equal(3, pool.GetUseListCount());
        Assert.All(pool.m_UseList, w => Assert.InRange(w.rectTransform!.anchoredPosition.y - w.targetPosition.y, -0.1f, 0.1f));
        Assert.All(pool.m_UseList, w => Assert.Equal(1f, w.canvasGroup!.alpha));
    }

    [Fact]
    public void A_toast_slides_in_stays_1_7_s_slides_out_and_goes_back_to_the_pool()
    {
        var pool = Pool();
        pool.SetString("hello", "");
        Host.Step();
        var window = pool.m_UseList.Single();
        // A text toast has no count, so the object with the number is switched off.
        Assert.False(window.numText!.sceneObject.activeSelf);
        // "on" takes 0.25 s, the stay 1.7 s, "off" 0.25 s: still up after 2 s, gone by 2.5 s
        Host.Step(19);
        // The first frame and 19 more make 2.0 s, short of 0.25 + 1.7 + 0.25 = 2.2 s. The six
        // frames that follow bring it to 2.6 s.
        Assert.Same(window, pool.m_UseList.Single());
        Host.Step(6);
        Assert.Empty(pool.m_UseList);
        Assert.Contains(window, pool.m_HideList);
        Assert.Equal(0f, window.canvasGroup!.alpha);
    }

    [Fact]
    public void A_text_toast_queued_before_a_food_toast_shows_after_it()
    {
        m_Fx.Row<Food>(FoodLabel.FOOD_03).FoodName_en = "Wild leek";
        var pool = Pool();
        pool.SetString("first queued", "");
        // Placed in the food queue directly. The pool serves that queue before the text queue, so
        // this toast comes first although it was added second.
        pool.m_StackList_food.Add(new BattleFuncWindowPoolManager.FoodGetInfo(FoodLabel.FOOD_03, false, 2, 2));
        // Six frames hold two starts, the first in frame 1 and the second in frame 5 or 6.
        Host.Step(6);
        Assert.Equal(new[] { "Wild leek", "first queued" }, Names(pool));
        Assert.Equal("2", pool.m_UseList[0].numText!.text);
        Assert.False(pool.m_UseList[1].numText!.sceneObject.activeSelf);
    }

    [Fact]
    public void StopAll_hides_every_toast_at_once_without_sliding_out_and_drops_the_queue()
    {
        var pool = Pool();
        pool.SetString("a", "");
        pool.SetString("b", "");
        pool.SetString("c", "");
        // Two toasts are up by now and "c" is still queued, so StopAll has both windows to hide
        // and an entry to drop.
        Host.Step(6);
        Assert.Equal(2, pool.GetUseListCount());
        // A copy, because StopAll empties m_UseList and the windows are still needed for the
        // checks.
        var shown = pool.m_UseList.ToList();
        pool.StopAll();
        Assert.Empty(pool.m_UseList);
        Assert.Empty(pool.m_StackList_string);
        Assert.All(shown, w =>
        {
            Assert.Equal(0f, w.canvasGroup!.alpha);
            Assert.False(w.GetActive());
            Assert.Null(w.m_IEnumerator);
            Assert.Contains(w, pool.m_HideList);
        });
        // One second is more than twice the 0.4 s gap, so an entry that survived StopAll would
        // have appeared.
        Host.Step(10);
        Assert.Empty(pool.m_UseList);
    }

    [Fact]
    public void A_toast_hidden_with_its_interface_while_it_shows_is_taken_back_when_the_interface_returns_and_the_queue_goes_on()
    {
        var pool = Pool();
        pool.SetString("before", "");
        pool.SetString("after", "");
        Host.Step(3);
        var window = pool.m_UseList.Single();
        m_Canvas.SetActive(false);
        // Three seconds, longer than a toast's whole life, pass while the canvas is off. The
        // window cannot finish its slide in that time and is still in use when the canvas returns.
        Host.Step(30);
        m_Canvas.SetActive(true);
        Host.Step();
        Assert.Equal(0f, window.canvasGroup!.alpha);
        Assert.DoesNotContain(window, pool.m_UseList);
        // The interrupted toast must not block the queue: the waiting one has to be the only toast
        // up within a few frames.
        Host.RunUntil(() => Names(pool).SequenceEqual(new[] { "after" }), 5);
        // Another three seconds let the second toast run its full course, which shows that the
        // pool works normally again.
        Host.Step(30);
        Assert.Empty(pool.m_UseList);
    }

    public static TheoryData<string, bool, bool, bool> Icons => new()
    {
        // icon name, new flag, icon shown, new mark shown
        { "", true, false, false },
        { "", false, false, false },
        { "icon_food_03", true, true, true },
        { "icon_food_03", false, true, false },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void An_empty_icon_name_hides_the_icon_and_the_new_mark_even_when_new(string icon, bool fresh, bool iconShown, bool markShown)
    {
        // Takes a window that is not showing and calls SetIcon on it directly, so neither the
        // queue nor the timing plays a part.
        var window = Pool().m_HideList[0];
        window.SetIcon(icon, fresh);
        Assert.Equal(iconShown, window.iconImage!.sceneObject.activeSelf);
        Assert.Equal(markShown, window.newIcon!.activeSelf);
    }

    [Fact]
    public void A_pool_with_every_window_showing_makes_one_more_from_its_template()
    {
        // One window for two toasts that start 0.4 s apart and last about 2.2 s, so the second
        // finds none free.
        var pool = Pool(stackMax: 1);
        pool.SetString("a", "");
        pool.SetString("b", "");
        Host.Step(6);
        Assert.Equal(2, pool.GetUseListCount());
        // The added window takes the next id, 1, and joins m_WindowList beside the first.
        Assert.Equal(new[] { 0, 1 }, pool.m_WindowList.Select(w => w.id));
        Assert.DoesNotContain(Host.Log.Entries, e => e.Message.Contains("[BattleFuncWindowPoolManager]"));
    }

    [Fact]
    public void Without_a_template_a_full_pool_reuses_its_oldest_toast_and_logs_one_line()
    {
        var pool = Pool(stackMax: 1);
        // With no template the pool cannot make another window and has to take the one that is
        // showing.
        pool.funcWindowObject = null;
        pool.SetString("a", "");
        pool.SetString("b", "");
        pool.SetString("c", "");
        // Eleven frames are enough for three starts at most five frames apart: 1, 6 and 11. "b"
        // and then "c" take over the only window, and the two takeovers log one line.
        Host.Step(11);
        Assert.Equal(new[] { "c" }, Names(pool));
        Assert.Single(Host.Log.Entries, e => e.Message.Contains("[BattleFuncWindowPoolManager]"));
    }

    [Fact]
    public void A_string_label_queues_its_text_in_the_language()
    {
        m_Fx.Row<SystemString>(SystemStringLabel.ITEM_FOOD).text_en = "Ingredients";
        var pool = Pool();
        pool.SetString(SystemStringLabel.ITEM_FOOD, "icon");
        // Checked before another frame is stepped, while the entry is still waiting in the queue.
        Assert.Equal(new BattleFuncWindowPoolManager.StringInfo("Ingredients", "icon"), pool.m_StackList_string.Single());
    }
}
