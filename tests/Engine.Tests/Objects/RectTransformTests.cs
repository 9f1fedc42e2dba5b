/*
 * Checks how anchors, pivot, size delta and anchored position turn into a rectangle, a local
 * position and world corners. Each test boots a host before making objects, and three of them hang
 * a child under the rectangle from Canvas.
 */
namespace Tavern.Engine.Tests;

public class RectTransformTests
{
    /// <summary>
    /// A root of 1280 by 720. The expected values place its pivot in the middle, so it spans x from
    /// -640 to 640 and y from -360 to 360.
    /// </summary>
    private static RectTransform Canvas()
    {
        var canvas = SceneObject.CreateRect("Canvas").rectTransform!;
        canvas.sizeDelta = new Vector2(1280f, 720f);
        return canvas;
    }

    [Fact]
    public void A_stretched_child_takes_the_parent_size_plus_its_size_delta()
    {
        using var host = TestHost.Boot();
        var panel = SceneObject.CreateRect("Panel", Canvas()).rectTransform!;
        panel.anchorMin = Vector2.zero;
        panel.anchorMax = Vector2.one;
        panel.sizeDelta = new Vector2(-20f, -20f);
        // 1280 - 20 = 1260 and 720 - 20 = 700; the corner lies half of that from the central
        // pivot, at (-630, -350).
        Assert.Equal(new Rect(-630f, -350f, 1260f, 700f), panel.rect);
        Approx.Equal(Vector3.zero, panel.localPosition);
    }

    [Fact]
    public void A_child_anchored_to_the_top_left_sits_there_in_world_corners()
    {
        using var host = TestHost.Boot();
        var button = SceneObject.CreateRect("Button", Canvas()).rectTransform!;
        button.anchorMin = button.anchorMax = new Vector2(0f, 1f);
        button.pivot = new Vector2(0f, 1f);
        button.sizeDelta = new Vector2(100f, 50f);
        button.anchoredPosition = new Vector2(10f, -10f);

        // The top left anchor is at (-640, 360), and adding (10, -10) gives (-630, 350).
        Approx.Equal(new Vector3(-630f, 350f, 0f), button.localPosition);
        var corners = new Vector3[4];
        button.GetWorldCorners(corners);
        // Index 0 is the bottom left corner and 2 the top right. The pivot is the top left, so the
        // box reaches 50 down to y 300 and 100 right to x -530.
        Approx.Equal(new Vector3(-630f, 300f, 0f), corners[0]);
        Approx.Equal(new Vector3(-530f, 350f, 0f), corners[2]);
        Assert.Equal(Rect.MinMaxRect(-630f, 300f, -530f, 350f), button.GetWorldRect());
        Assert.True(button.ContainsWorldPoint(new Vector2(-600f, 320f)));
        Assert.False(button.ContainsWorldPoint(new Vector2(-500f, 320f)));
    }

    [Fact]
    public void Resizing_the_parent_moves_an_anchored_child()
    {
        using var host = TestHost.Boot();
        var canvas = Canvas();
        var corner = SceneObject.CreateRect("Corner", canvas).rectTransform!;
        corner.anchorMin = corner.anchorMax = Vector2.one;
        canvas.sizeDelta = new Vector2(1000f, 600f);
        // The top right of 1000 by 600 is (500, 300), so the child must follow without being
        // touched itself.
        Approx.Equal(new Vector3(500f, 300f, 0f), corner.localPosition);
        corner.localPosition = new Vector3(400f, 200f, 0f);
        // Writing the local position updates the anchored one: 400 - 500 and 200 - 300 both give
        // -100.
        Assert.Equal(new Vector2(-100f, -100f), corner.anchoredPosition);
    }

    [Fact]
    public void Adding_a_rect_transform_turns_the_plain_transform_into_one_in_place()
    {
        using var host = TestHost.Boot();
        var parent = new SceneObject("Parent");
        var o = new SceneObject("O", parent.transform);
        var child = new SceneObject("Child", o.transform);
        var rect = o.AddComponent<RectTransform>();
        // The new component replaces the old transform, so the object, its child and its parent
        // must all refer to the new one.
        Assert.Same(rect, o.transform);
        Assert.Same(rect, o.GetComponent<Transform>());
        Assert.Same(rect, child.transform.parent);
        Assert.Same(rect, parent.transform.GetChild(0));
    }
}
