/*
 * Checks how touches become events: which target a point hits, which object gets the press, the
 * drag and the click, and what happens when objects or the event system are switched off midway. A
 * test boots a small scene, sends touches through the host or asks EventSystem.RaycastFront and
 * RaycastAll directly, and compares the outcome. Recorders on the targets write into the shared
 * m_Log, so one list shows both who was called and in what order. Touches queued with TouchDown
 * and TouchUp are handled in the following host.Step, while hit tests answer at once.
 */
namespace Tavern.Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts out empty
    /// every time.
    /// </summary>
    private readonly List<string> m_Log = new();

    /// <summary>
    /// Adds a recorder and replaces its own list with m_Log. A recorder type without a case in the
    /// switch would keep its own list, and its events would not show up here.
    /// </summary>
    private T Record<T>(SceneObject o) where T : Behaviour, new()
    {
        var r = o.AddComponent<T>();
        switch (r)
        {
            case EventRecorder e: e.log = m_Log; break;
            case ClickRecorder c: c.log = m_Log; break;
        }
        return r;
    }

    /// <summary>Two overlapping images, B the later sibling; a plate over both when asked.</summary>
    private TestHost Overlap(bool plate = false, bool platePasses = false)
        => UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            // A covers 100 to 300 and B 150 to 350 both ways. So (200, 200) lies on both, (120,
            // 120) only on A and (320, 320) only on B.
            Record<ClickRecorder>(UiFixture.Image(c.transform, "A", 100, 100, 200, 200).sceneObject);
            Record<ClickRecorder>(UiFixture.Image(c.transform, "B", 150, 150, 200, 200).sceneObject);
            // Made last, the plate is the front-most sibling. platePasses has no effect without
            // plate.
            if (plate)
            {
                var p = UiFixture.Image(c.transform, "Plate", 0, 0, 1280, 720);
                p.color = Color.clear;   // invisible, still catches touches
                // A group that does not block raycasts takes the plate out of the hit test, so the
                // images behind it are found again.
                if (platePasses) p.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            }
        });

    [Fact]
    public void Tap_lands_on_the_front_most_target_only()
    {
        using var host = Overlap();
        host.Tap(new Vector2(200, 200));
        Assert.Equal(new[] { "click B" }, m_Log);
        host.Tap(new Vector2(120, 120));   // only A there
        Assert.Equal(new[] { "click B", "click A" }, m_Log);
        host.AssertNoErrors();
    }

    /// <summary>
    /// Names the one change made between two hit tests at the same point. None is the control case,
    /// where B must stay in front.
    /// </summary>
    public enum Change { None, ReorderSiblings, RaycastOff, DisableGraphic, DeactivateObject, DestroyObject, MoveAway, Shrink, ScaleDown, ReparentToFrontCanvas, DisableCanvas, AddLater }

    /// <summary>
    /// Touch targets are kept registered, not searched for: each change of the tree, a target or its place shows in
    /// the next hit test. A and B overlap at (200, 200), B the later sibling; a second canvas, sorted in front, is empty.
    /// </summary>
    [Theory]
    [InlineData(Change.None, "B")]
    [InlineData(Change.ReorderSiblings, "A")]
    [InlineData(Change.RaycastOff, "A")]
    [InlineData(Change.DisableGraphic, "A")]
    [InlineData(Change.DeactivateObject, "A")]
    [InlineData(Change.DestroyObject, "A")]
    [InlineData(Change.MoveAway, "A")]
    [InlineData(Change.Shrink, "A")]
    [InlineData(Change.ScaleDown, "A")]
    [InlineData(Change.ReparentToFrontCanvas, "B")]
    [InlineData(Change.DisableCanvas, "(none)")]
    [InlineData(Change.AddLater, "C")]
    public void The_hit_test_follows_each_change_of_targets_and_tree(Change change, string expected)
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            UiFixture.Image(c.transform, "A", 100, 100, 200, 200);
            UiFixture.Image(c.transform, "B", 150, 150, 200, 200);
            UiFixture.Canvas("Front", sortingOrder: 5);
        });
        var es = EventSystem.current!;
        var a = host.Find<Image>("Canvas/A");
        var b = host.Find<Image>("Canvas/B");
        // Asking once before the change matters: an answer or an order remembered from this call
        // would show up as a wrong result below.
        Assert.Equal("B", es.RaycastFront(new Vector2(200, 200)).sceneObject!.name);
        switch (change)
        {
            case Change.ReorderSiblings: a.transform.SetAsLastSibling(); break;
            case Change.RaycastOff: b.raycastTarget = false; break;
            case Change.DisableGraphic: b.enabled = false; break;
            case Change.DeactivateObject: b.sceneObject.SetActive(false); break;
            case Change.DestroyObject: Objects.DestroyImmediate(b.sceneObject); break;
            // Moves B to between 550 and 750, clear of the tested point.
            case Change.MoveAway: b.rectTransform!.anchoredPosition += new Vector2(400f, 0f); break;
            // B spans 150 to 350 about its centre 250: 10 wide or a tenth of its size, it no longer covers 200
            case Change.Shrink: b.rectTransform!.sizeDelta = new Vector2(10f, 10f); break;
            case Change.ScaleDown: b.transform.localScale = new Vector3(0.1f, 0.1f, 1f); break;
            case Change.ReparentToFrontCanvas:
                // A is put in front of B first, so B can win only through the higher order of its
                // new canvas. Passing true keeps B at its place on the screen.
                a.transform.SetAsLastSibling();
                b.transform.SetParent(host.FindObject("Front").transform, true);
                break;
            // A and B are both on this canvas and Front is empty, so nothing is left to hit.
            case Change.DisableCanvas: host.Find<Canvas>("Canvas").enabled = false; break;
            // C covers 190 to 210 and becomes the last sibling, so it lies in front of B.
            case Change.AddLater: UiFixture.Image(host.FindObject("Canvas").transform, "C", 190, 190, 20, 20); break;
        }
        // No frame has run since the change, so the registered targets must be up to date by the
        // time of the call.
        var hit = es.RaycastFront(new Vector2(200, 200));
        Assert.Equal(expected, hit.isValid ? hit.sceneObject!.name : "(none)");
        if (change == Change.RaycastOff)
        {
            // Switching the target on again must bring B back to its place in front of A.
            b.raycastTarget = true;
            Assert.Equal("B", es.RaycastFront(new Vector2(200, 200)).sceneObject!.name);
        }
    }

    [Fact]
    public void A_blocking_plate_stops_the_tap()
    {
        using var host = Overlap(plate: true);
        // The plate is hit first, and neither it nor a parent has a handler. The tap ends there
        // and is not offered to the images behind.
        host.Tap(new Vector2(200, 200));
        Assert.Empty(m_Log);
    }

    [Fact]
    public void A_canvas_group_that_passes_touches_lets_the_tap_through()
    {
        using var host = Overlap(plate: true, platePasses: true);
        host.Tap(new Vector2(200, 200));
        Assert.Equal(new[] { "click B" }, m_Log);
    }

    [Theory]
    [InlineData(false, false, "Plate,B,A")]
    [InlineData(true, true, "B,A")]
    [InlineData(false, true, "B,A")]
    public void Raycast_all_lists_every_hit_front_to_back(bool plate, bool passes, string expected)
    {
        // The plate is present when asked for or when passes is false. The first row therefore has
        // a blocking plate, the second a passing one and the third none, and the last two must
        // give the same list.
        using var host = Overlap(plate: plate || !passes, platePasses: passes);
        var hits = new List<RaycastResult>();
        EventSystem.current!.RaycastAll(new Vector2(200, 200), hits);
        Assert.Equal(expected, string.Join(",", hits.Select(h => h.sceneObject!.name)));
        // index is the position of the hit in the list, counted from 0 at the front.
        Assert.Equal(Enumerable.Range(0, hits.Count), hits.Select(h => h.index));
    }

    [Fact]
    public void Switched_off_event_system_sends_nothing_and_forgets_touches_begun_before()
    {
        using var host = Overlap();
        var es = EventSystem.current!;
        es.enabled = false;
        host.Tap(new Vector2(200, 200));
        Assert.Empty(m_Log);

        es.enabled = true;
        // Second half: this press is taken while the system is on.
        host.TouchDown(new Vector2(200, 200));
        host.Step();
        // The frame with the system off drops the press. When the system is on again, the lift has
        // no press to belong to, and no click follows.
        es.enabled = false;
        host.Step();
        es.enabled = true;
        host.TouchUp(new Vector2(200, 200));
        host.Step();
        Assert.Empty(m_Log);
    }

    [Fact]
    public void Canvas_sort_order_beats_hierarchy_order()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            // Front is made first, so by hierarchy alone Back would lie over it. Only the sorting
            // order of 5 against 0 lets OnFront take the tap.
            var front = UiFixture.Canvas("Front", sortingOrder: 5);
            Record<ClickRecorder>(UiFixture.Image(front.transform, "OnFront", 100, 100, 200, 200).sceneObject);
            var back = UiFixture.Canvas("Back", sortingOrder: 0);   // later in the hierarchy
            Record<ClickRecorder>(UiFixture.Image(back.transform, "OnBack", 100, 100, 200, 200).sceneObject);
        });
        host.Tap(new Vector2(150, 150));
        Assert.Equal(new[] { "click OnFront" }, m_Log);
    }

    /// <summary>
    /// Hit tests at several points in one frame, each on its own: targets under one scaled panel, some on a canvas
    /// nested in it and sorted in front, others on a canvas of their own, made in an order that mixes the canvases.
    /// </summary>
    [Fact]
    public void Hit_tests_in_one_frame_each_find_the_target_under_their_own_point()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var back = UiFixture.Canvas("Back");
            var panel = UiFixture.Rect(back.transform, "Panel", 100, 100, 100, 100);
            // Children of the panel land at 100 + 2 × their own coordinate. Right, from 60 to 80,
            // therefore spans 220 to 260.
            panel.transform.localScale = new Vector3(2f, 2f, 1f);
            UiFixture.Image(panel.transform, "Deep", 0, 0, 50, 50);          // 100..200 on the canvas
            var front = UiFixture.Canvas("Front", sortingOrder: 5);
            UiFixture.Image(front.transform, "Top", 400, 400, 50, 50);       // 400..450
            var inner = UiFixture.Rect(panel.transform, "Inner", 0, 0, 50, 50).AddComponent<Canvas>();
            // Without this the nested canvas would sort with its parent. With it, order 3 applies:
            // in front of Deep, behind Front.
            inner.overrideSorting = true;
            inner.sortingOrder = 3;
            UiFixture.Image(inner.transform, "InnerImage", 25, 25, 25, 25);  // 150..200, in front of Deep
            UiFixture.Image(panel.transform, "Right", 60, 0, 20, 50);        // 220..260 by 100..200
        });
        var es = EventSystem.current!;
        string At(float x, float y) => es.RaycastFront(new Vector2(x, y)).sceneObject?.name ?? "(none)";

        // The points jump between canvases and come back to Deep and InnerImage later, so an
        // answer carried over from the point before would be caught.
        Assert.Equal("Deep", At(120, 120));
        Assert.Equal("InnerImage", At(175, 175));
        Assert.Equal("Top", At(425, 425));
        Assert.Equal("Right", At(240, 150));
        Assert.Equal("Deep", At(120, 190));
        // Falls in the gap between Deep, which ends at 200, and Right, which begins at 220.
        Assert.Equal("(none)", At(210, 150));
        Assert.Equal("InnerImage", At(155, 195));
        host.AssertNoErrors();
    }

    [Fact]
    public void A_handler_on_an_ancestor_takes_the_tap_on_its_child()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var panel = UiFixture.Rect(c.transform, "Panel", 0, 0, 400, 400);
            // The recorder sits on the parent, and Icon, which takes the hit, has no handler of
            // its own. The events must climb to Panel.
            Record<EventRecorder>(panel);
            UiFixture.Image(panel.transform, "Icon", 50, 50, 100, 100);
        });
        host.Tap("Canvas/Panel/Icon");
        // The init event follows the press at once, before it is known whether a drag will come.
        // The finger does not move, so there is no begin, drag or end.
        Assert.Equal(new[] { "down Panel", "init Panel", "up Panel", "click Panel" }, m_Log);
    }

    [Fact]
    public void Drag_events_come_in_order_and_a_drag_taken_elsewhere_cancels_the_click()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var list = UiFixture.Image(c.transform, "List", 0, 0, 600, 600).sceneObject;
            Record<EventRecorder>(list);
            // The button handles the press and the click but not the drag, so the drag goes on up
            // to the list.
            var row = UiFixture.Image(list.transform, "Row", 0, 0, 600, 100).sceneObject.AddComponent<Button>();
            row.onClick.AddListener(() => m_Log.Add("click Row"));
        });
        // 200 pixels in four moves is 50 a move, so the first already passes the drag threshold
        // and each one gives a drag event. List gets no down or up, because the button took the
        // press.
        host.Drag(new Vector2(100, 50), new Vector2(100, 250), moves: 4);
        // the row's button takes the press; the list takes the drag, which ends the press without a click
        Assert.Equal(new[] { "init List", "begin List", "drag List", "drag List", "drag List", "drag List", "end List" }, m_Log);
        Assert.Equal(SelectionState.Normal, host.Find<Button>("Canvas/List/Row").currentSelectionState);
    }

    [Fact]
    public void Small_moves_stay_a_tap()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            Record<EventRecorder>(UiFixture.Image(c.transform, "Pad", 0, 0, 600, 600).sceneObject);
        });
        // 5 right and 5 up is about 7.1 pixels in all.
        host.Drag(new Vector2(100, 100), new Vector2(105, 105), moves: 2);   // under the 10 pixel threshold
        Assert.Equal(new[] { "down Pad", "init Pad", "up Pad", "click Pad" }, m_Log);
    }

    [Fact]
    public void Lifting_over_another_object_gives_the_up_to_the_pressed_one_and_no_click()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            Record<EventRecorder>(UiFixture.Image(c.transform, "Left", 0, 0, 100, 100).sceneObject);
            Record<EventRecorder>(UiFixture.Image(c.transform, "Right", 300, 0, 100, 100).sceneObject);
        });
        host.TouchDown(new Vector2(50, 50));
        host.Step();
        host.TouchUp(new Vector2(350, 50));
        host.Step();
        // The jump of 300 pixels arrives with the lift, so the drag begins and moves once before
        // the up. Left handles both the press and the drag, so starting the drag does not end its
        // press, and the up still reaches it. Right was never pressed and gets nothing.
        Assert.Equal(new[] { "down Left", "init Left", "begin Left", "drag Left", "up Left", "end Left" }, m_Log);
    }

    [Fact]
    public void Each_finger_is_followed_apart()
    {
        using var host = Overlap();
        // Both fingers go down in one frame and lift in one frame, each over a spot that only one
        // image covers. Each click must go to the object that its own finger pressed.
        host.TouchDown(new Vector2(120, 120), fingerId: 0);
        host.TouchDown(new Vector2(320, 320), fingerId: 1);
        host.Step();
        host.TouchUp(new Vector2(120, 120), fingerId: 0);
        host.TouchUp(new Vector2(320, 320), fingerId: 1);
        host.Step();
        Assert.Equal(new[] { "click A", "click B" }, m_Log);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var b = UiFixture.Image(c.transform, "Bad", 0, 0, 100, 100).sceneObject.AddComponent<Button>();
            b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
            // Added after the one that throws: it must still run, so one failing listener does not
            // keep the event from the rest.
            b.onClick.AddListener(() => m_Log.Add("second listener"));
        });
        host.Tap(new Vector2(50, 50));
        Assert.Equal(new[] { "second listener" }, m_Log);
        // The exception does not reach the test. It is written to the log as an error with its
        // message.
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }

    [Fact]
    public void A_mask_keeps_touches_outside_it_from_its_children()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var view = UiFixture.Rect(c.transform, "View", 0, 0, 200, 200);
            view.AddComponent<RectMask2D>();
            Record<ClickRecorder>(UiFixture.Image(view.transform, "Row", 0, 150, 200, 100).sceneObject);  // sticks out above
        });
        // Row reaches from 150 to 250 and the mask ends at 200. A touch at 225 is on Row but
        // outside the mask, and one at 175 is inside both.
        host.Tap(new Vector2(100, 225));
        Assert.Empty(m_Log);
        host.Tap(new Vector2(100, 175));
        Assert.Equal(new[] { "click Row" }, m_Log);
    }

    // a 1280 by 720 canvas fitted to the screen height: 2400 by 1080 gives 1.5 pixels a unit, 1280 by 720 gives 1
    [Theory]
    [InlineData(1280, 720, 101f, 101f, true)]
    [InlineData(1280, 720, 99f, 101f, false)]
    [InlineData(2400, 1080, 151f, 151f, true)]
    [InlineData(2400, 1080, 149f, 151f, false)]
    [InlineData(2400, 1080, 449f, 299f, true)]
    [InlineData(2400, 1080, 451f, 299f, false)]
    [InlineData(640, 360, 51f, 51f, true)]
    [InlineData(640, 360, 49f, 51f, false)]
    public void Screen_pixels_map_to_canvas_units_by_the_height(int w, int h, float px, float py, bool hit)
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            // The box covers 100 to 300 by 100 to 200 units. At 1.5 pixels a unit that is 150 to
            // 450 by 150 to 300, and at 640 by 360, with half a pixel a unit, it starts at 50. The
            // rows test one pixel to either side of an edge.
            Record<ClickRecorder>(UiFixture.Image(c.transform, "Box", 100, 100, 200, 100).sceneObject);
        }, w, h);
        host.Tap(new Vector2(px, py));
        Assert.Equal(hit, m_Log.Count == 1);
    }

    [Fact]
    public void Canvas_covers_the_screen_in_its_own_units()
    {
        using var host = UiFixture.Boot(_ => UiFixture.Canvas("Canvas"), 2400, 1080);
        var c = host.Find<Canvas>("Canvas");
        Assert.Equal(1.5f, c.scaleFactor, 4);
        // The height stays at 720 units, as 1080 / 1.5, and the width follows the screen: 2400 /
        // 1.5 = 1600, not 1280.
        Assert.Equal(new Vector2(1600f, 720f), c.canvasSize);
        Assert.Equal(new Vector2(300f, 150f), c.WorldToScreenPoint(c.ScreenToWorldPoint(new Vector2(300f, 150f))));
        var corners = new Vector3[4];
        c.rectTransform!.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so these two fix the whole
        // rectangle.
        Assert.Equal(new Vector3(0f, 0f, 0f), corners[0]);
        Assert.Equal(new Vector3(1600f, 720f, 0f), corners[2]);
    }

    [Fact]
    public void Tapping_a_path_without_a_rectangle_names_it()
    {
        // A plain object has no rectangle to aim at, so the tap must fail with its path and not
        // quietly do nothing.
        using var host = UiFixture.Boot(_ => new SceneObject("Plain"));
        var ex = Assert.Throws<TestHostException>(() => host.Tap("Plain"));
        Assert.Contains("Plain", ex.Message);
    }

    /// <summary>"Change" switches the event system off in its click, as a scene change does; "Other" records its clicks.</summary>
    private TestHost InputSwitchedOffByAClick()
        => UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var first = UiFixture.Image(c.transform, "Change", 0, 0, 100, 100).sceneObject.AddComponent<Button>();
            // This runs while the event system is still working through the frame's touches, so it
            // is switched off in the middle of its own loop.
            first.onClick.AddListener(() => { m_Log.Add("change scene"); EventSystem.current!.enabled = false; });
            Record<ClickRecorder>(UiFixture.Image(c.transform, "Other", 300, 0, 100, 100).sceneObject);
        });

    [Fact]
    public void A_click_that_switches_input_off_stops_the_rest_of_the_frame()
    {
        using var host = InputSwitchedOffByAClick();
        host.TouchDown(new Vector2(50, 50), fingerId: 0);
        host.TouchDown(new Vector2(350, 50), fingerId: 1);
        host.Step();
        // Both lifts wait for the same step. Finger 0 is handled first and its click switches the
        // system off, so the lift of finger 1 must not become a click on Other.
        host.TouchUp(new Vector2(50, 50), fingerId: 0);
        host.TouchUp(new Vector2(350, 50), fingerId: 1);
        host.Step();
        Assert.Equal(new[] { "change scene" }, m_Log);
    }

    [Fact]
    public void The_tap_after_a_click_that_switched_input_off_and_on_again_lands()
    {
        using var host = InputSwitchedOffByAClick();
        host.Tap(new Vector2(50, 50));
        // The first click cut its own frame short. Nothing of that press may be left over, or the
        // next tap of this finger could be lost.
        host.FindObject("EventSystem").GetComponent<EventSystem>()!.enabled = true;
        host.Tap(new Vector2(350, 50));   // the same finger as the click before
        Assert.Equal(new[] { "change scene", "click Other" }, m_Log);
    }

    [Fact]
    public void A_pressed_object_switched_off_before_the_lift_gets_nothing_more()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            Record<EventRecorder>(UiFixture.Image(c.transform, "Panel", 0, 0, 100, 100).sceneObject);
        });
        host.TouchDown(new Vector2(50, 50));
        host.Step();
        // Panel goes inactive while the finger is still down. The lift then gives it neither an up
        // nor a click, so code on a pressed object cannot count on a closing up event.
        host.FindObject("Canvas/Panel").SetActive(false);
        host.TouchUp(new Vector2(50, 50));
        host.Step();
        Assert.Equal(new[] { "down Panel", "init Panel" }, m_Log);
    }

    [Fact]
    public void A_nested_canvas_sorts_with_its_parent_unless_it_overrides()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var low = UiFixture.Canvas("Low", sortingOrder: 0);
            var nested = UiFixture.Rect(low.transform, "Popup", 0, 0, 1280, 720).AddComponent<Canvas>();
            // Has no effect until overrideSorting is set. Popup first sorts with Low at 0, behind
            // High at 5, and later with its own 10, in front of it.
            nested.sortingOrder = 10;
            Record<ClickRecorder>(UiFixture.Image(nested.transform, "InPopup", 100, 100, 100, 100).sceneObject);
            var high = UiFixture.Canvas("High", sortingOrder: 5);
            Record<ClickRecorder>(UiFixture.Image(high.transform, "OnHigh", 100, 100, 100, 100).sceneObject);
        });
        host.Tap(new Vector2(150, 150));
        host.Find<Canvas>("Low/Popup").overrideSorting = true;
        host.Tap(new Vector2(150, 150));
        Assert.Equal(new[] { "click OnHigh", "click InPopup" }, m_Log);
    }

    [Fact]
    public void A_pointer_trigger_on_a_row_reports_presses_and_leaves_the_drag_to_the_list()
    {
        using var host = UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            var c = UiFixture.Canvas("Canvas");
            var list = UiFixture.Image(c.transform, "List", 0, 0, 600, 600).sceneObject;
            Record<EventRecorder>(list);
            // The trigger listens for the press and the lift but leaves drags alone, so the list
            // above it can still be scrolled from the row.
            var trigger = UiFixture.Image(list.transform, "Row", 0, 0, 600, 100).sceneObject.AddComponent<PointerEventTrigger>();
            trigger.onPointerDown.AddListener(_ => m_Log.Add("press Row"));
            trigger.onPointerUp.AddListener(_ => m_Log.Add("lift Row"));
        });
        host.Drag(new Vector2(100, 50), new Vector2(100, 250), moves: 2);
        // Starting the drag on List ends the press on Row, which is why the lift comes right after
        // begin and before the finger has left the screen. The two moves give two drag events.
        Assert.Equal(new[] { "press Row", "init List", "begin List", "lift Row", "drag List", "drag List", "end List" }, m_Log);
    }
}
