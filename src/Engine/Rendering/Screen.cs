namespace Tavern.Engine;

/// <summary>The device screen in pixels, origin at the bottom left.</summary>
public static class Screen
{
    private static DisplayState S => DisplayState.Current;

    public static int width => S.width;
    public static int height => S.height;
    public static bool fullScreen { get => S.fullScreen; set => S.fullScreen = value; }
    public static float dpi => S.dpi;

    /// <summary>The display's own mode; changing the render resolution leaves it alone.</summary>
    public static Resolution currentResolution => S.nativeResolution;

    /// <summary>The area not covered by notches or rounded corners; the whole screen unless the device says otherwise.</summary>
    public static Rect safeArea => S.safeArea ?? new Rect(0f, 0f, S.width, S.height);

    /// <summary>Changes the render resolution (the size game code reads); sizes below 1 are refused.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning($"Screen resolution {width} x {height} refused");
            return;
        }
        S.width = width;
        S.height = height;
        S.fullScreen = fullScreen;
    }

    /// <summary>For the host and the test host: the device's screen, which also resets the render resolution.</summary>
    public static void SetDeviceScreen(int width, int height, Rect? safeArea = null)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), "a screen needs a positive size");
        S.nativeResolution = new Resolution(width, height, S.nativeResolution.refreshRate);
        S.width = width;
        S.height = height;
        S.safeArea = safeArea;
    }

    /// <summary>For the host and the test host: the safe area the device reports (null for the whole screen).</summary>
    public static void SetSafeArea(Rect? area) => S.safeArea = area;
}
