/*
 * Checks two kinds of long press by holding simulated touches for a number of frames.
 * UGUIButtonLongPress raises one event per hold and counts game time, while UGUILongPress repeats
 * its event and counts real time. UGUILongPressEvent passes its settings on to the former. The
 * constructor builds one button of each kind, and the expected counts rest on 60 frames making one
 * second.
 */
using Tavern.Content;

public class LongPressTests : IDisposable
{
    private readonly TestHost m_Host;

    public LongPressTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("Main", _ =>
        {
            var canvas = FrameworkObjects.MakeCanvas("Canvas", 0);
            var held = UiFactory.Rect("HoldButton", canvas, new Vector2(-200f, 0f), new Vector2(200f, 100f));
            held.AddComponent<Image>();
            held.AddComponent<UGUIButtonLongPress>();
            var repeat = UiFactory.Rect("RepeatButton", canvas, new Vector2(200f, 0f), new Vector2(200f, 100f));
            repeat.AddComponent<Image>();
            var press = repeat.AddComponent<UGUILongPress>();
            var trigger = repeat.AddComponent<PointerEventTrigger>();
            // The repeating press is driven by plain method calls, so the trigger forwards the
            // pointer events to it.
            trigger.onPointerDown.AddListener(_ => press.OnPointerDown());
            trigger.onPointerUp.AddListener(_ => press.OnPointerUp());
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "Main");
        m_Host.Step();
    }

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Touches the centre of the element, keeps the finger down for the given frames and lifts it
    /// at the same point; the last step lets the release be handled.
    /// </summary>
    private void Hold(string path, int frames)
    {
        var at = m_Host.ScreenPointOf(path);
        m_Host.TouchDown(at);
        m_Host.Step(frames);
        m_Host.TouchUp(at);
        m_Host.Step();
    }

    /// <summary>
    /// 150 frames would have room for a second event at 2 s, yet one is expected; 55 frames are
    /// about 0.92 s, short of the interval.
    /// </summary>
    [Theory]
    [InlineData(150, 1)]   // 2.5 s held with the default interval of 1 s: one long press
    [InlineData(55, 0)]    // let go before the interval
    public void AButtonHeldRaisesOneLongPressOnceItsIntervalHasPassed(int frames, int expected)
    {
        var button = m_Host.Find<UGUIButtonLongPress>("Canvas/HoldButton");
        int presses = 0, clicks = 0;
        button.onLongPress.AddListener(() => presses++);
        button.onClick.AddListener(() => clicks++);
        Hold("Canvas/HoldButton", frames);

        Assert.Equal(expected, presses);
        Assert.Equal(1, clicks);   // the ordinary click is not suppressed
        Assert.Equal(0f, button.pressingSeconds);
        Assert.True(button.isEnabledLongPress);
    }

    [Fact]
    public void TheLongPressCountsGameTimeSoItWaitsWhileTimeIsStopped()
    {
        var button = m_Host.Find<UGUIButtonLongPress>("Canvas/HoldButton");
        int presses = 0;
        button.onLongPress.AddListener(() => presses++);
        Time.timeScale = 0f;
        Hold("Canvas/HoldButton", 150);
        Assert.Equal(0, presses);
    }

    [Theory]
    [InlineData(false, 4)]   // held 1 s: at about 0.2, 0.4, 0.6 and 0.8 s
    [InlineData(true, 5)]    // and once more at the touch with the first-press switch
    public void ARepeatingPressRaisesItsEventEveryIntervalOfRealTime(bool firstPress, int expected)
    {
        var press = m_Host.Find<UGUILongPress>("Canvas/RepeatButton");
        press._callEventFirstPress = firstPress;
        var times = new List<float>();
        float start = 0f;
        press._onLongPress.AddListener(() => times.Add(Time.realtimeSinceStartup - start));
        var at = m_Host.ScreenPointOf("Canvas/RepeatButton");
        m_Host.TouchDown(at);
        m_Host.Step();
        start = Time.realtimeSinceStartup;
        // The first event comes during the step of the touch, before start is set, so its recorded
        // time is no offset and is replaced by 0.
        if (firstPress) times[0] = 0f;
        // Together with the step of the touch this makes 60 frames, or 1 s.
        m_Host.Step(59);
        m_Host.TouchUp(at);
        // Another half second after the release would reveal a repeat that did not stop.
        m_Host.Step(30);

        Assert.Equal(expected, times.Count);
        var repeats = times.Skip(firstPress ? 1 : 0).ToArray();
        // An event can fire only on a frame, so lateness adds up with each repeat: the third may
        // fall between 0.6 and 0.661 s.
        for (int i = 0; i < repeats.Length; i++) Assert.InRange(repeats[i], 0.2f * (i + 1), 0.2f * (i + 1) + 0.02f * (i + 1) + 0.001f);
    }

    [Fact]
    public void ARepeatingPressIgnoresTheTimeScaleAndStopsWhenDisabled()
    {
        var press = m_Host.Find<UGUILongPress>("Canvas/RepeatButton");
        int count = 0;
        press._onLongPress.AddListener(() => count++);
        Time.timeScale = 0f;
        press.OnPointerDown();
        m_Host.Step(30);
        Assert.Equal(2, count);   // 0.2 s and 0.4 s of real time

        // Disabling clears the pressed flag, so enabling again does not resume the old press.
        press.enabled = false;
        Assert.False(press._pressed);
        press.enabled = true;
        m_Host.Step(30);
        Assert.Equal(2, count);
    }

    [Fact]
    public void TheLongPressEventHandsItsIntervalAndEventToTheButton()
    {
        var o = m_Host.FindObject("Canvas/HoldButton");
        // Switched off while the relay is set up, so that it sees the interval and the listener
        // when it wakes.
        o.SetActive(false);
        var relay = o.AddComponent<UGUILongPressEvent>();
        relay.longPressIntervalSeconds = 0.5f;
        int presses = 0;
        relay.onLongPress.AddListener(() => presses++);
        o.SetActive(true);
        m_Host.Step();

        Assert.Equal(0.5f, o.GetComponent<UGUIButtonLongPress>()!.longPressIntervalSeconds);
        // 40 frames are about 0.67 s: past the new 0.5 s but short of the default 1 s, so an event
        // proves that the interval was handed over.
        Hold("Canvas/HoldButton", 40);
        Assert.Equal(1, presses);
    }
}
