/*
 * Checks the on-screen joysticks through simulated touches: a fixed stick, a free stick that
 * appears under the finger, and the full-screen receiver that feeds the free one. The constructor
 * boots a scene with a button behind the stick canvas and counts its clicks. Touches are queued on
 * the host and take effect at the next Step, so a test steps between a touch and its assertion.
 * JoystickManager picks the stick in use and reports its deflection.
 */
using Tavern.Content;

public class JoystickTests : IDisposable
{
    /// <summary>
    /// Screen point of the fixed stick's centre; a touch at this point plus an offset moves the
    /// knob by that offset.
    /// </summary>
    private static readonly Vector2 PadCentre = new(133f, 127f);
    private static readonly Vector2 ButtonCentre = new(1100f, 600f);

    private readonly TestHost m_Host;
    private int m_Clicks;

    public JoystickTests()
    {
        m_Host = TestHost.Boot(new SceneSet().AddScene("Field", _ =>
        {
            var buttons = FrameworkObjects.MakeCanvas("FieldButtons", 0);
            // The rectangle is placed from the canvas centre, so half of 1280 by 720 is taken off:
            // (1100, 600) becomes (460, 240).
            var menu = UiFactory.Rect("MenuButton", buttons, ButtonCentre - new Vector2(640f, 360f), new Vector2(120f, 120f));
            menu.AddComponent<Image>();
            menu.AddComponent<Button>();
            // Sorting order 5 puts the sticks in front of the button canvas at 0, which lets the
            // receiver cover the button.
            var sticks = FrameworkObjects.MakeCanvas("StickCanvas", 5);
            FrameworkObjects.Joystick(sticks);
            new SceneObject("EventSystem").AddComponent<EventSystem>();
        }), "Field");
        m_Host.Step();
        m_Host.Find<Button>("FieldButtons/MenuButton").onClick.AddListener(() => m_Clicks++);
    }

    public void Dispose() => m_Host.Dispose();

    private JoystickManager Manager => JoystickManager.I!;

    private JoystickController_Free Free => Manager.joystickFree!;

    private JoystickController_Normal Pad => Manager.joystick!;

    /// <summary>
    /// Compares to three decimals, since the deflection comes from float division.
    /// </summary>
    private static void AssertVector(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
    }

    [Fact]
    public void RightAfterCreationTheFixedStickIsTheOneReportedAndTheFreeOneIsHidden()
    {
        Assert.Equal(JOYSTICK_TYPE.NORMAL, Manager.GetJoyStickType());
        Assert.True(Pad.sceneObject.activeSelf);
        Assert.False(Free.sceneObject.activeSelf);
        // While the fixed stick is in use the receiver must not catch raycasts, or it would take
        // touches meant for what lies beneath it.
        Assert.False(m_Host.Find<Image>("StickCanvas/JoystickTouchEventHandler").raycastTarget);
        AssertVector(Vector2.zero, Manager.GetPosition());
    }

    /// <summary>
    /// The radius is 100: (60, 80) gives (0.6, 0.8), and (300, 400), of length 500, is first cut to
    /// (60, 80).
    /// </summary>
    [Theory]
    [InlineData(60f, 80f, 0.6f, 0.8f)]
    [InlineData(300f, 400f, 0.6f, 0.8f)]   // clamped to the radius along the same direction
    [InlineData(-50f, 0f, -0.5f, 0f)]
    public void TheFixedStickDeflectsByTheKnobOffsetOverItsRadius(float dx, float dy, float x, float y)
    {
        m_Host.TouchDown(PadCentre);
        m_Host.Step();
        m_Host.TouchMove(PadCentre + new Vector2(dx, dy));
        m_Host.Step();
        AssertVector(new Vector2(x, y), Manager.GetPosition());

        m_Host.TouchUp(PadCentre + new Vector2(dx, dy));
        m_Host.Step();
        AssertVector(Vector2.zero, Manager.GetPosition());   // the knob returns to the centre
    }

    /// <summary>
    /// Finger 0 deflects the stick to 0.6, then finger 1 touches and lifts, which ends the drag
    /// though finger 0 is still down. The next move of finger 0 only starts the drag again and
    /// leaves the knob at (0.6, 0); the move after it sets (0, 0.8).
    /// </summary>
    [Fact]
    public void ASecondFingerLiftingStopsTheDragAndTheFirstFingersNextMoveOnlyRegistersAgain()
    {
        m_Host.TouchDown(PadCentre, 0);
        m_Host.Step();
        m_Host.TouchMove(PadCentre + new Vector2(60f, 0f), 0);
        m_Host.Step();
        m_Host.TouchDown(PadCentre + new Vector2(-40f, 40f), 1);
        m_Host.Step();
        m_Host.TouchUp(PadCentre + new Vector2(-40f, 40f), 1);
        m_Host.Step();
        Assert.False(Pad.m_isDragging);

        m_Host.TouchMove(PadCentre + new Vector2(0f, 90f), 0);
        m_Host.Step();
        Assert.True(Pad.m_isDragging);
        AssertVector(new Vector2(0.6f, 0f), Manager.GetPosition());   // not moved by that event
        m_Host.TouchMove(PadCentre + new Vector2(0f, 80f), 0);
        m_Host.Step();
        AssertVector(new Vector2(0f, 0.8f), Manager.GetPosition());
    }

    [Fact]
    public void TheFreeStickShowsWhereTheFingerLandsAndClampsItsKnob()
    {
        Manager.SetType(JOYSTICK_TYPE.FREE);
        var down = new Vector2(500f, 300f);
        m_Host.TouchDown(down);
        m_Host.Step();
        // The free stick is shown and hidden by its scale, 1.5 or zero, while its scene object
        // stays active.
        Assert.Equal(new Vector3(1.5f, 1.5f, 1.5f), Free.transform.localScale);
        // The local position counts from the screen centre: (500, 300) becomes (-140, -60).
        Assert.Equal(new Vector3(down.x - 640f, down.y - 360f, 0f), Free.transform.localPosition);

        // 250 to the right exceeds the radius of 100, so the knob stops at 100 and the deflection
        // at 1.
        m_Host.TouchMove(down + new Vector2(250f, 0f));
        m_Host.Step();
        AssertVector(new Vector2(1f, 0f), Manager.GetPosition());
        Assert.Equal(100f, Free._stick!.transform.localPosition.x, 3);

        m_Host.TouchUp(down + new Vector2(250f, 0f));
        m_Host.Step();
        Assert.Equal(Vector3.zero, Free.transform.localScale);
        AssertVector(Vector2.zero, Manager.GetPosition());
        // -1 means that no finger is being followed.
        Assert.Equal(-1, Free.m_TapID);
    }

    [Fact]
    public void ATouchOnAButtonBehindTheReceiverClicksItOnceWhenLiftedOnItAndNeverShowsTheStick()
    {
        Manager.SetType(JOYSTICK_TYPE.FREE);
        m_Host.TouchDown(ButtonCentre);
        m_Host.Step();
        // The receiver takes the touch first but finds the button under it, so the stick keeps its
        // zero scale.
        Assert.Equal(Vector3.zero, Free.transform.localScale);
        m_Host.TouchUp(ButtonCentre);
        m_Host.Step();
        Assert.Equal(1, m_Clicks);

        // This touch starts on the button and leaves it, so it must neither click nor turn into a
        // stick drag.
        m_Host.TouchDown(ButtonCentre);
        m_Host.Step();
        m_Host.TouchMove(new Vector2(700f, 300f));
        m_Host.Step();
        m_Host.TouchUp(new Vector2(700f, 300f));
        m_Host.Step();
        Assert.Equal(1, m_Clicks);   // lifted elsewhere: no click
        Assert.Equal(Vector3.zero, Free.transform.localScale);
    }

    [Fact]
    public void ChoosingTheSameTypeTwiceDoesNothingAndShowingAgainReappliesTheCurrentType()
    {
        Manager.SetType(JOYSTICK_TYPE.FREE);
        Free.sceneObject.SetActive(false);   // were the second call to apply again, it would show it
        Manager.SetType(JOYSTICK_TYPE.FREE);
        Assert.False(Free.sceneObject.activeSelf);

        // Hiding keeps the chosen type, so showing again brings back the free stick and not the
        // default fixed one.
        Manager.SetActive(false);
        Assert.False(Pad.sceneObject.activeSelf);
        Assert.False(Manager.GetActive());
        Manager.SetActive(true);
        Assert.True(Free.sceneObject.activeSelf);
        Assert.False(Pad.sceneObject.activeSelf);
        Assert.Equal(JOYSTICK_TYPE.FREE, Manager.GetJoyStickType());
        AssertVector(Vector2.zero, Manager.GetPosition());   // chosen, but no finger on it
    }

    [Fact]
    public void TheFixedStickIsPlacedAtTheStoredPosition()
    {
        // Despite its name, this call sets the position of the fixed stick.
        Manager.GetViewPosition(new Vector2(200f, 150f));
        Assert.Equal(new Vector2(200f, 150f), Pad.sceneObject.rectTransform!.anchoredPosition);
    }

    [Fact]
    public void TheFirstTouchReads99WithoutAFingerAndItsPhaseAndPositionWithOne()
    {
        Assert.Equal(eTouchInfo.None, wTouch.GetTouch());
        // The number itself is checked, as None must not coincide with a real touch phase.
        Assert.Equal(99, (int)wTouch.GetTouch());
        Assert.Equal(Vector3.zero, wTouch.GetTouchPosition());

        m_Host.TouchDown(new Vector2(320f, 200f));
        m_Host.Step();
        Assert.Equal(eTouchInfo.Began, wTouch.GetTouch());
        Assert.Equal(new Vector3(320f, 200f, 0f), wTouch.GetTouchPosition());
        m_Host.TouchUp(new Vector2(320f, 200f));
        m_Host.Step(2);
        Assert.Equal(Vector3.zero, wTouch.GetTouchPosition());
        Assert.Equal(new Vector3(320f, 200f, 0f), wTouch.TouchPosition);   // the last position read stays
    }

    [Fact]
    public void TwoFingersDraggingOnTheReceiverPinchAndEndTheStickDrag()
    {
        Manager.SetType(JOYSTICK_TYPE.FREE);
        var receiver = JoystickTouchEventHandler.I!;
        var pinches = new List<float>();
        int began = 0, ended = 0;
        receiver.onPinch += d => pinches.Add(d);
        receiver.onBeginPinch += () => began++;
        receiver.onEndPinch += () => ended++;

        m_Host.TouchDown(new Vector2(500f, 300f), 0);
        m_Host.TouchDown(new Vector2(700f, 300f), 1);
        m_Host.Step();
        // The gap between the fingers grows from 200 to 240 and then to 280, so the reported pinch
        // deltas must be positive.
        m_Host.TouchMove(new Vector2(480f, 300f), 0);
        m_Host.TouchMove(new Vector2(720f, 300f), 1);
        m_Host.Step();
        m_Host.TouchMove(new Vector2(460f, 300f), 0);
        m_Host.TouchMove(new Vector2(740f, 300f), 1);
        m_Host.Step();

        Assert.True(receiver.IsPinching);
        Assert.Equal(1, began);
        Assert.NotEmpty(pinches);
        Assert.All(pinches, d => Assert.True(d > 0f));   // the fingers move apart
        // A pinch takes over from the stick drag, so two fingers cannot zoom and steer at once.
        Assert.False(receiver.IsDragging);

        m_Host.TouchUp(new Vector2(460f, 300f), 0);
        m_Host.TouchUp(new Vector2(740f, 300f), 1);
        m_Host.Step();
        Assert.False(receiver.IsPressing);
        Assert.Equal(1, ended);   // once only one finger was left
        Assert.False(receiver.IsPinching);
    }
}
