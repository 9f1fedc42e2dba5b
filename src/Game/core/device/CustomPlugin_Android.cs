/// <summary>The Android side of the device services: the foreground activity and its vibrator, fetched once per run.</summary>
public static class CustomPlugin_Android
{
    public const string PlayerClass = AndroidStandIn.ActivityClassName;

    private sealed class Handles
    {
        public IJavaObject? currentActivity;
        public IJavaObject? vibrator;
    }

    private static readonly GameWide<Handles?> s_Handles = new(() => null);

    /// <summary>
    /// Fills the run's handles on first use; both properties and Vibrate come through here, so the
    /// first of them to be used pays for the Java calls.
    /// </summary>
    private static Handles Get()
    {
        // A reference to the stored slot, not a copy: the assignment below is what keeps the
        // handles for later calls.
        ref var h = ref s_Handles.Value;
        if (h is not null) return h;
        h = new Handles();
        var bridge = AndroidBridge.Current;
        h.currentActivity = bridge.GetStatic<IJavaObject>(PlayerClass, "currentActivity");
        // The vibrator is a system service asked of the activity, so the activity has to be
        // fetched first.
        h.vibrator = h.currentActivity.Call<IJavaObject>("getSystemService", "vibrator");
        return h;
    }

    public static IJavaObject? currentActivity => Get().currentActivity;

    public static IJavaObject? vibrator => Get().vibrator;

    public static void Vibrate(long milliseconds) => vibrator?.Call("vibrate", milliseconds);

    public static bool isAndroid() => true;
}
