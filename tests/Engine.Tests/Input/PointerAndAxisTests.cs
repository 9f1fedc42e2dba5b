/*
 * Sets axes, the pointer and a mouse button on a booted host's input and reads them back through
 * the static Input, which shows a change only once a frame has been stepped.
 */
namespace Tavern.Engine.Tests;

public class PointerAndAxisTests
{
    [Fact]
    public void An_axis_set_between_frames_holds_from_the_next_frame_until_set_again_and_is_kept_within_one()
    {
        using var host = TestHost.Boot();
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        host.Runtime.Input.SetAxis("Horizontal", 0.5f);
        host.Runtime.Input.SetAxis("Mouse X", -3f);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
        host.Step(3);
        Assert.Equal(0.5f, Input.GetAxis("Horizontal"));
        // The value set was −3, so this shows the clamp to −1..1.
        Assert.Equal(-1f, Input.GetAxisRaw("Mouse X"));
        Assert.Equal(0f, Input.GetAxis("Vertical"));
    }

    [Fact]
    public void A_click_queued_at_once_shows_as_a_press_one_frame_and_a_release_the_next()
    {
        using var host = TestHost.Boot();
        var seen = new List<(bool down, bool held, bool up)>();
        host.BetweenFrames += () => seen.Add((Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.GetMouseButtonUp(0)));
        host.Runtime.Input.SetMousePosition(new Vector2(40f, 30f));
        host.Runtime.Input.QueueMouseDown(0);
        // Down and up are queued with no frame between them. The release has to wait for the
        // second frame, or code polling once a frame would miss the click.
        host.Runtime.Input.QueueMouseUp(0);
        host.Step(3);
        Assert.Equal(new[] { (true, true, false), (false, false, true), (false, false, false) }, seen);
        Assert.Equal(new Vector3(40f, 30f, 0f), Input.mousePosition);
        Assert.False(Input.GetMouseButtonDown(7));
    }
}
