/*
 * Checks that input is queued first and shown at the start of a frame, so that it stays the same
 * for the whole frame. The tests send touches or keys to the host, step it and read Input
 * afterwards. Began, Moved, Ended and Canceled are tied to the frame that takes up the event,
 * while a resting finger reads as Stationary.
 */
namespace Tavern.Engine.Tests;

public class InputTests
{
    /// <summary>
    /// Gives null when no finger is down; the count is asked first because GetTouch throws for an
    /// index beyond it.
    /// </summary>
    private static TouchPhase? Phase() => Input.touchCount > 0 ? Input.GetTouch(0).phase : null;

    [Fact]
    public void A_tap_begins_on_the_next_frame_and_ends_on_the_frame_after()
    {
        using var host = TestHost.Boot();
        var seen = new List<(int frame, TouchPhase? phase, int finger, Vector2 at)>();
        // Called after each frame, including the two that Tap steps by itself and that the test
        // could not look into otherwise.
        host.BetweenFrames += () => seen.Add((Time.frameCount, Phase(), Input.touchCount > 0 ? Input.GetTouch(0).fingerId : -1,
            Input.touchCount > 0 ? Input.GetTouch(0).position : default));
        int start = host.FrameCount;
        // the tap steps its own two frames
        host.Tap(new Vector2(100f, 200f), fingerId: 3);
        Assert.Equal(start + 2, host.FrameCount);
        Assert.Equal(new (int, TouchPhase?, int, Vector2)[]
        {
            (start + 1, TouchPhase.Began, 3, new Vector2(100f, 200f)),
            (start + 2, TouchPhase.Ended, 3, new Vector2(100f, 200f)),
        }, seen);
        host.Step();
        Assert.Null(Phase());
    }

    [Fact]
    public void A_held_finger_is_stationary_until_it_moves()
    {
        using var host = TestHost.Boot();
        host.TouchDown(new Vector2(10f, 10f));
        // The first of the two frames reads as Began; only the second, with no move queued, is
        // Stationary.
        host.Step(2);
        Assert.Equal(TouchPhase.Stationary, Phase());
        host.TouchMove(new Vector2(30f, 15f));
        host.Step();
        Assert.Equal(TouchPhase.Moved, Phase());
        // From (10, 10) to (30, 15) is a change of (20, 5).
        Assert.Equal(new Vector2(20f, 5f), Input.GetTouch(0).deltaPosition);
        host.Step();
        Assert.Equal(TouchPhase.Stationary, Phase());
        host.TouchCancel();
        host.Step();
        Assert.Equal(TouchPhase.Canceled, Phase());
    }

    [Fact]
    public void Two_fingers_are_reported_side_by_side()
    {
        using var host = TestHost.Boot();
        host.TouchDown(new Vector2(1f, 1f), 0);
        host.TouchDown(new Vector2(2f, 2f), 1);
        host.Step();
        Assert.Equal(2, Input.touchCount);
        // The argument is a place in the list and not a finger id, so with two touches 2 is
        // already out of range.
        Assert.Equal(1, Input.GetTouch(1).fingerId);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(2));
    }

    [Fact]
    public void The_back_key_reads_as_gone_down_on_one_frame_only()
    {
        using var host = TestHost.Boot();
        host.PressBack();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        host.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        // The one call to PressBack covers the release too: the key goes down in the first frame,
        // up in the second and is idle in the third.
        host.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        host.Step();
        Assert.False(Input.GetKey(KeyCode.Escape));
        Assert.False(Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void Input_queued_during_a_frame_is_seen_by_every_component_of_the_next_frame()
    {
        var seen = new List<(string, int)>();
        using var host = Build.Host(_ =>
        {
            var trace = new Trace();
            Build.Probe("First", trace).onUpdate = p => { if (Input.GetKeyDown(KeyCode.Escape)) seen.Add(("First", Time.frameCount)); };
            Build.Probe("Second", trace).onUpdate = p =>
            {
                if (Input.GetKeyDown(KeyCode.Escape)) seen.Add(("Second", Time.frameCount));
                // "First" has already updated in frame 1, so a key shown at once would reach the
                // two components in different frames. It waits for frame 2, where both see it, and
                // frame 3 shows that it is not reported again.
                if (Time.frameCount == 1) EngineRuntime.Current!.Input.QueueKeyDown(KeyCode.Escape);
            };
        });
        host.Step(3);
        Assert.Equal(new[] { ("First", 2), ("Second", 2) }, seen);
    }
}
