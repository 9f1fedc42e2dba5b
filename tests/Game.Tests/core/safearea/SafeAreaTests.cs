/*
 * Checks how the usable screen rectangle is worked out and how three components apply it: panel
 * anchors, a camera viewport and the bars at the sides. The rectangle is the one the system
 * reports, or the whole screen, cut to a width of at most 13/6 of the height. Tests set a screen
 * size on the host first, then either add the component, which applies the rectangle as it starts,
 * or step a frame so that a running component notices the change.
 */
using Tavern.Content;

public class SafeAreaTests : IDisposable
{
    private readonly TestHost m_Host = TestHost.Boot();

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The widest rectangle is height * 13 / 6, so 2340 at 1080 and 1560 at 720. Without a system
    /// rectangle the rest is split evenly: (2520 - 2340) / 2 = 90. In the capped notch case the
    /// offset is (2500 - 2340) / 2 = 80, and the system's own x of 100 is not added.
    /// </summary>
    public static TheoryData<int, int, Rect?, Rect> Cases => new()
    {
        { 1280, 720, null, new Rect(0f, 0f, 1280f, 720f) },
        { 2520, 1080, null, new Rect(90f, 0f, 2340f, 1080f) },
        { 2400, 1080, null, new Rect(30f, 0f, 2340f, 1080f) },
        { 2340, 1080, null, new Rect(0f, 0f, 2340f, 1080f) },                          // exactly 13 by 6: no cap
        { 2400, 1080, new Rect(80f, 0f, 2320f, 1080f), new Rect(80f, 0f, 2320f, 1080f) },  // a notch inset under the cap
        { 2600, 1080, new Rect(100f, 0f, 2500f, 1080f), new Rect(80f, 0f, 2340f, 1080f) }, // capped: centred by the widths alone
        { 2560, 1080, new Rect(0f, 0f, 0f, 0f), new Rect(110f, 0f, 2340f, 1080f) },        // all zeros: the whole screen, then the cap
        { 1600, 720, new Rect(0f, 0f, 0f, 0f), new Rect(20f, 0f, 1560f, 720f) },
        { 1280, 720, new Rect(0f, 0f, 0f, 0f), new Rect(0f, 0f, 1280f, 720f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheSafeRectangleIsTheSystemsCappedAt13By6(int width, int height, Rect? system, Rect expected)
    {
        m_Host.SetScreen(width, height, system);
        Assert.Equal(expected, MSafeArea.GetSafeArea());
    }

    [Fact]
    public void ThePanelsAnchorsFollowTheSafeRectangleAndAWholeScreenLeavesThemAlone()
    {
        var panel = SceneObject.CreateRect("Panel");
        panel.rectTransform!.anchorMin = new Vector2(0.5f, 0.5f);
        panel.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        panel.AddComponent<UICanvasSetSafeArea>();
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.rectTransform.anchorMin);   // 1280 by 720: the whole screen

        // The component is already running here, so the new size reaches the anchors only with the
        // next step. Anchors are fractions of the screen: the right edge is (30 + 2340) / 2400.
        m_Host.SetScreen(2400, 1080);
        m_Host.Step();
        Assert.Equal(new Vector2(30f / 2400f, 0f), panel.rectTransform.anchorMin);
        Assert.Equal(new Vector2(2370f / 2400f, 1f), panel.rectTransform.anchorMax);
    }

    [Fact]
    public void TheCamerasViewportFollowsTheSafeRectangle()
    {
        m_Host.SetScreen(2520, 1080);
        var o = new SceneObject("UICamera");
        var camera = o.AddComponent<Camera>();
        o.AddComponent<CameraSetSafeArea>();
        // A viewport is given in fractions of the screen, so x and width are both divided by 2520,
        // and the full height becomes 1.
        Assert.Equal(new Rect(90f / 2520f, 0f, 2340f / 2520f, 1f), camera.rect);
    }

    /// <summary>
    /// Each bar is as wide as the strip on its side: at 2400 the left is 30 and the right is 2400 -
    /// 30 - 2340 = 30. With no strip, the image and the canvas are both switched off and the widths
    /// are not checked.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false, 0f, 0f)]
    [InlineData(2400, 1080, true, 30f, 30f)]
    [InlineData(2520, 1080, true, 90f, 90f)]
    public void TheSideBarsCoverWhatLiesBesideTheSafeRectangle(int width, int height, bool shown, float left, float right)
    {
        m_Host.SetScreen(width, height);
        var canvas = FrameworkObjects.MakeCanvas("Outer", 90);
        var bars = new RectTransform?[2];
        for (int i = 0; i < 2; i++)
        {
            // The width of 10 is only a start value that the component must overwrite, while the
            // height of 720 must survive.
            var bar = UiFactory.Rect(i == 0 ? "Left" : "Right", canvas, Vector2.zero, new Vector2(10f, 720f));
            bar.AddComponent<Image>();
            bars[i] = bar.rectTransform;
        }
        canvas.SetActive(false);   // wired before it comes to life, as a scene is
        var outer = canvas.AddComponent<UICanvasSetSafeOuterImage>();
        outer.imageRect = bars;
        outer.uiCanvas = canvas.GetComponent<Canvas>();
        canvas.SetActive(true);
        m_Host.Step();

        Assert.Equal(shown, bars[0]!.sceneObject.GetComponent<Image>()!.enabled);
        Assert.Equal(shown, outer.uiCanvas!.enabled);
        if (!shown) return;
        Assert.Equal(left, bars[0]!.sizeDelta.x);
        Assert.Equal(right, bars[1]!.sizeDelta.x);
        Assert.Equal(720f, bars[1]!.sizeDelta.y);
    }
}
