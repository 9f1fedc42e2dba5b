/// <summary>The safe rectangle the interface keeps to: the system's safe area, capped at 13 by 6.</summary>
public static class MSafeArea
{
    /// <summary>
    /// Widest area allowed, measured at a height of BaseHeight: 1560 / 720 is 13 / 6.
    /// </summary>
    public const float MaxWidth = 1560f;
    public const float BaseHeight = 720f;

    /// <summary>The screen size: the one recorded at start-up when there is one, else the live one.</summary>
    public static Vector2 ScreenSize()
    {
        if (GlobalParam.IsActive(false) && GlobalParam.screenWidth > 0 && GlobalParam.screenHeight > 0)
            return new Vector2(GlobalParam.screenWidth, GlobalParam.screenHeight);
        return new Vector2(Screen.width, Screen.height);
    }

    /// <summary>
    /// Takes the system's area, lets a recorded one with a positive size replace it, and then caps
    /// the width.
    /// </summary>
    public static Rect GetSafeArea()
    {
        var area = Screen.safeArea;
        if (GlobalParam.IsActive(false) && GlobalParam.safeArea.width > 0f && GlobalParam.safeArea.height > 0f)
            area = GlobalParam.safeArea;
        var size = ScreenSize();
        // An all-zero rectangle counts as no answer and becomes the whole screen; this also keeps
        // the scale below from being zero in that case.
        if (area.x == 0f && area.y == 0f && area.width == 0f && area.height == 0f)
            area = new Rect(0f, 0f, size.x, size.y);
        float scale = area.height / BaseHeight;
        // For an area of 2400 by 1080 at x 0, scale is 1.5 and the width in base units is 1600,
        // above 1560; the width becomes 2340 and x becomes 30.
        if (area.width / scale > MaxWidth)
        {
            float width = MaxWidth * scale;
            area.x = MathF.Ceiling((area.width - width) / 2f);
            area.width = width;
        }
        return area;
    }

    /// <summary>Whether the safe rectangle or the screen size moved from what was recorded; records the new ones.</summary>
    internal static bool TakeChange(ref Rect recordedArea, int[] recordedScreen)
    {
        var area = GetSafeArea();
        // The array holds width, then height, and is updated in place, so the caller must pass the
        // same two-element array each time.
        if (area == recordedArea && Screen.width == recordedScreen[0] && Screen.height == recordedScreen[1]) return false;
        recordedArea = area;
        recordedScreen[0] = Screen.width;
        recordedScreen[1] = Screen.height;
        return true;
    }

    private static bool IsWholeScreen(Rect area)
    {
        var size = ScreenSize();
        return area.x == 0f && area.y == 0f && area.width == size.x && area.height == size.y;
    }

    public static void ApplyLayout(RectTransform center)
    {
        var area = GetSafeArea();
        // A whole-screen rectangle writes nothing, so the panel keeps the anchors it has.
        if (!IsWholeScreen(area)) ApplySafeArea(center, area);
    }

    public static void ApplyLayout(Camera center)
    {
        var area = GetSafeArea();
        if (IsWholeScreen(area)) return;
        var size = ScreenSize();
        // A viewport is given in fractions of the screen: x 30 and width 2340 on a 2400 wide
        // screen give 0.0125 and 0.975.
        center.rect = new Rect(area.x / size.x, area.y / size.y, area.width / size.x, area.height / size.y);
    }

    public static void ApplySafeArea(RectTransform panel, Rect area)
    {
        var size = ScreenSize();
        panel.anchorMin = new Vector2(area.x / size.x, area.y / size.y);
        // The upper anchor is the far edge, not the size: (30 + 2340) / 2400 is 0.9875.
        panel.anchorMax = new Vector2((area.x + area.width) / size.x, (area.y + area.height) / size.y);
    }
}
