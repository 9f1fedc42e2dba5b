/// <summary>The game's entry to the device services.</summary>
public static class CustomPlugin
{
    /// <summary>Vibrates; callers check the vibration option first.</summary>
    public static void Vibrate(long milliseconds) => CustomPlugin_Android.Vibrate(milliseconds);

    public static bool isIOS10_3() => false;

    /// <summary>The in-app review prompt exists only on another platform.</summary>
    public static void RequestReview() { }
}
