/*
 * Checks the UI controls as a player and as game code would use them: buttons, canvas groups,
 * scroll views, scrollbars, sliders, images and labels. Boot sets up an event system and one
 * canvas, and the test adds its controls under that canvas. Input then goes through host.Tap,
 * host.Drag or separate touches, while other changes are made directly on the components. Some
 * effects show at once and others only after host.Step, so the place of each step is part of what
 * is tested.
 */
namespace Tavern.Engine.Tests.UI;

public class ControlTests
{
    /// <summary>
    /// At the default 1280 by 720 one canvas unit is one screen pixel, so touch points can be read
    /// straight from the rectangles. The callback gets the canvas transform and must parent its
    /// controls to it.
    /// </summary>
    private static TestHost Boot(Action<Transform> build, int w = 1280, int h = 720)
        => UiFixture.Boot(_ =>
        {
            UiFixture.EventSystemObject();
            build(UiFixture.Canvas("Canvas").transform);
        }, w, h);

    [Fact]
    public void Button_states_follow_the_finger_and_the_subclass_acts_after_the_tint()
    {
        using var host = Boot(c => UiFixture.Image(c, "Ok", 0, 0, 200, 100).sceneObject.AddComponent<StateButton>());
        var b = host.Find<StateButton>("Canvas/Ok");
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // Drops what was recorded during boot, so the list holds only the states caused by the
        // touch.
        b.states.Clear();
        host.TouchDown(new Vector2(50, 50));
        host.Step();
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        // The subclass reads the tint after the base has handled the change, so it must already
        // see the pressed colour.
        Assert.Equal(b.colors.pressedColor, b.tintSeenAfterBase);
        host.TouchUp(new Vector2(50, 50));
        host.Step();
        // The finger arrives and presses in one frame. On the lift, the button first falls back to
        // highlighted and then, with the finger gone, to normal.
        Assert.Equal(new[] { SelectionState.Highlighted, SelectionState.Pressed, SelectionState.Highlighted, SelectionState.Normal }, b.states);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Not_interactable_button_shows_disabled_and_takes_no_click_but_code_may_invoke_it()
    {
        using var host = Boot(c => UiFixture.Image(c, "Ok", 0, 0, 200, 100).sceneObject.AddComponent<StateButton>());
        var b = host.Find<StateButton>("Canvas/Ok");
        int clicks = 0;
        b.onClick.AddListener(() => clicks++);
        // Takes effect in the setter: the state and the tint are checked below before any frame
        // runs.
        b.interactable = false;
        Assert.Equal(SelectionState.Disabled, b.states[^1]);
        Assert.Equal(b.colors.disabledColor, b.targetGraphic!.tintColor);
        host.Tap(new Vector2(50, 50));
        Assert.Equal(0, clicks);
        // The interactable check belongs to the touch path, so invoking the event from code passes
        // it by.
        b.onClick.Invoke();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_its_buttons_from_the_next_frame()
    {
        using var host = Boot(c =>
        {
            var panel = UiFixture.Rect(c, "Panel", 0, 0, 400, 400);
            panel.AddComponent<CanvasGroup>();
            var inner = UiFixture.Rect(panel.transform, "Inner", 0, 0, 400, 400);
            // Cuts the inner group off from Panel, so Free stays usable although it sits under a
            // group that is not interactable.
            inner.AddComponent<CanvasGroup>().ignoreParentGroups = true;
            UiFixture.Image(panel.transform, "Ok", 0, 0, 100, 100).sceneObject.AddComponent<StateButton>();
            UiFixture.Image(inner.transform, "Free", 200, 200, 100, 100).sceneObject.AddComponent<StateButton>();
        });
        host.Find<CanvasGroup>("Canvas/Panel").interactable = false;
        // The button takes up the group's change during a frame, so the disabled state needs this
        // step.
        host.Step();
        Assert.Equal(SelectionState.Disabled, host.Find<StateButton>("Canvas/Panel/Ok").states[^1]);
        Assert.False(host.Find<StateButton>("Canvas/Panel/Ok").IsInteractable());
        Assert.True(host.Find<StateButton>("Canvas/Panel/Inner/Free").IsInteractable());
    }

    [Fact]
    public void A_control_under_a_paused_tree_keeps_its_state_until_given_back_and_catches_up_the_next_frame()
    {
        using var host = Boot(c =>
        {
            var panel = UiFixture.Rect(c, "Panel", 0, 0, 400, 400);
            panel.AddComponent<CanvasGroup>();
            UiFixture.Image(panel.transform, "Ok", 0, 0, 100, 100).sceneObject.AddComponent<StateButton>();
        });
        var panel = host.Find<CanvasGroup>("Canvas/Panel");
        var ok = host.Find<StateButton>("Canvas/Panel/Ok");
        host.Step();
        // Paused before the group changes, so the button has no update in which to notice it. The
        // three frames below leave its last recorded state at Normal.
        panel.sceneObject.SetUpdatesPaused(true);
        panel.interactable = false;
        host.Step(3);
        Assert.Equal(SelectionState.Normal, ok.states[^1]);

        panel.sceneObject.SetUpdatesPaused(false);
        host.Step();
        Assert.Equal(SelectionState.Disabled, ok.states[^1]);
        Assert.Equal(ok.colors.disabledColor, ok.targetGraphic!.tintColor);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        using var host = Boot(c =>
        {
            var panel = UiFixture.Rect(c, "Panel", 0, 0, 400, 400);
            panel.AddComponent<CanvasGroup>().alpha = 0.5f;
            var img = UiFixture.Image(panel.transform, "Icon", 0, 0, 10, 10);
            img.color = new Color(1f, 1f, 1f, 0.5f);
        });
        // The image's own alpha of 0.5 times the group's 0.5 gives 0.25.
        Assert.Equal(0.25f, host.Find<Image>("Canvas/Panel/Icon").drawnColor.a, 5);
    }

    [Fact]
    public void Scroll_view_drags_its_content_within_its_edges_and_drives_its_bar()
    {
        using var host = Boot(c =>
        {
            var view = UiFixture.Image(c, "View", 0, 0, 300, 300).sceneObject;
            view.AddComponent<RectMask2D>();
            var content = SceneObject.CreateRect("Content", view.transform).rectTransform!;
            // Anchors and pivot at the top edge make anchoredPosition.y the distance scrolled: 0
            // at the top, up to 1000 - 300 = 700 at the bottom.
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = new Vector2(1f, 1f);
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = new Vector2(0f, 1000f);   // 1000 high in a 300 high view
            var bar = UiFixture.Image(c, "Bar", 310, 0, 20, 300).sceneObject.AddComponent<Scrollbar>();
            var sr = view.AddComponent<ScrollRect>();
            sr.content = content;
            sr.verticalScrollbar = bar;
        });
        var sr = host.Find<ScrollRect>("Canvas/View");
        var bar = host.Find<Scrollbar>("Canvas/Bar");
        var changes = new List<Vector2>();
        sr.onValueChanged.AddListener(changes.Add);
        host.Step();
        // A normalized position of 1 is the top. The bar's size is the visible share of the
        // content, 300 / 1000.
        Assert.Equal(1f, sr.verticalNormalizedPosition, 4);
        Assert.Equal(0.3f, bar.size, 4);

        host.Drag(new Vector2(150, 50), new Vector2(150, 250), moves: 4);   // 200 up
        Assert.Equal(200f, sr.content!.anchoredPosition.y, 3);
        // Scrolling 200 of the possible 700 leaves the bar at 1 - 200/700, about 0.714.
        Assert.Equal(1f - 200f / 700f, bar.value, 4);
        Assert.NotEmpty(changes);

        // Each drag covers 270, so two of them would take the content from 200 to 740, past the
        // limit of 700.
        host.Drag(new Vector2(150, 20), new Vector2(150, 290), moves: 3);
        host.Drag(new Vector2(150, 20), new Vector2(150, 290), moves: 3);
        Assert.Equal(700f, sr.content.anchoredPosition.y, 3);   // stops at the bottom edge
        Assert.Equal(0f, sr.verticalNormalizedPosition, 4);

        bar.value = 1f;   // moving the bar moves the content
        Assert.Equal(0f, sr.content.anchoredPosition.y, 3);
    }

    [Fact]
    public void Slider_takes_its_value_from_the_touch_and_reports_it()
    {
        using var host = Boot(c =>
        {
            var s = UiFixture.Image(c, "Volume", 100, 100, 400, 40).sceneObject.AddComponent<Slider>();
            s.maxValue = 10f;
            s.wholeNumbers = true;
        });
        var s = host.Find<Slider>("Canvas/Volume");
        var seen = new List<float>();
        s.onValueChanged.AddListener(seen.Add);
        // The slider spans x from 100 to 500, so 300 is (300 - 100) / 400 = 0.5, or 5 out of 10.
        host.Tap(new Vector2(300, 120));     // the middle
        Assert.Equal(5f, s.value);
        // One move, so no value in between is reported. The end at 420 gives 0.8, or 8.
        host.Drag(new Vector2(300, 120), new Vector2(420, 120), moves: 1);   // three tenths further
        Assert.Equal(8f, s.value);
        host.Drag(new Vector2(420, 120), new Vector2(60, 120), moves: 1);    // past the left end
        // Only changes are reported: each drag presses where the value already stands, at 5 and
        // then at 8, and that adds no entry.
        Assert.Equal(new[] { 5f, 8f, 0f }, seen);
        s.value = 42f;
        Assert.Equal(10f, s.value);
        Assert.Equal(1f, s.normalizedValue);
    }

    [Fact]
    public void Scrollbar_value_is_clamped_and_stepped()
    {
        using var host = Boot(c => UiFixture.Image(c, "Bar", 0, 0, 20, 300).sceneObject.AddComponent<Scrollbar>());
        var bar = host.Find<Scrollbar>("Canvas/Bar");
        var seen = new List<float>();
        bar.onValueChanged.AddListener(seen.Add);
        bar.value = 2f;
        bar.numberOfSteps = 5;
        // Five steps allow 0, 0.25, 0.5, 0.75 and 1, so 0.3 snaps to 0.25. The 2 assigned before
        // was clamped to 1. The silent set below changes the value but adds nothing to the list.
        bar.value = 0.3f;
        bar.SetValueWithoutNotify(0f);
        Assert.Equal(new[] { 1f, 0.25f }, seen);
        Assert.Equal(0f, bar.value);
    }

    [Fact]
    public void Image_native_size_and_text_preferred_size()
    {
        using var host = Boot(c =>
        {
            var img = UiFixture.Image(c, "Icon", 0, 0, 10, 10);
            img.sprite = new Sprite("icon_mug", 64, 48);
            var t = UiFixture.Rect(c, "Label", 0, 0, 10, 10).AddComponent<RichTextLabel>();
            t.fontSize = 20f;
            t.text = "<color=#ff0000>HP</color> 回復";
        });
        var img = host.Find<Image>("Canvas/Icon");
        img.SetNativeSize();
        Assert.Equal(new Vector2(64f, 48f), img.rectTransform!.sizeDelta);
        var label = host.Find<RichTextLabel>("Canvas/Label");
        Assert.Equal("HP 回復", label.GetParsedText());
        // Tags take no width. H, P and the space count half the font size, 10 each, and the two
        // Japanese characters the full 20, so the sum is 70.
        Assert.Equal(3 * 10f + 2 * 20f, label.preferredWidth, 3);
        // A null text is kept as an empty string, so readers of text need no null check.
        label.text = null!;
        Assert.Equal("", label.text);
    }

    [Fact]
    public void Screen_point_to_local_point_uses_the_canvas_mapping()
    {
        using var host = Boot(c => UiFixture.Rect(c, "Pad", 100, 100, 200, 200), 2400, 1080);
        var pad = host.FindObject("Canvas/Pad").rectTransform!;
        // The pivot is set before the position, because anchoredPosition places the pivot. The
        // local point below is therefore measured from the centre.
        pad.pivot = new Vector2(0.5f, 0.5f);
        pad.anchoredPosition = new Vector2(200, 200);   // centre at canvas (200, 200), screen (300, 300)
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(pad, new Vector2(390, 360), null, out var local));
        // This screen has 1.5 pixels a unit, so the point 90 right of and 60 above the centre is
        // 60 and 40 units away.
        Assert.Equal(60f, local.x, 3);
        Assert.Equal(40f, local.y, 3);
    }

    [Fact]
    public void A_bar_subclass_can_hold_a_minimum_handle_size_when_the_view_resizes_it()
    {
        using var host = Boot(c =>
        {
            var view = UiFixture.Image(c, "View", 0, 0, 300, 300).sceneObject;
            var content = UiFixture.Rect(view.transform, "Content", 0, -4700, 300, 5000).rectTransform!;   // 300 of 5000 visible
            var bar = UiFixture.Image(c, "Bar", 310, 0, 20, 300).sceneObject.AddComponent<MinSizeBar>();
            var sr = view.AddComponent<ScrollRect>();
            sr.content = content;
            sr.verticalScrollbar = bar;
        });
        host.Step();
        // The view would set 300 / 5000 = 0.06, and the subclass holds the size at 0.1 instead.
        Assert.Equal(0.1f, host.Find<MinSizeBar>("Canvas/Bar").size, 5);
    }
}
