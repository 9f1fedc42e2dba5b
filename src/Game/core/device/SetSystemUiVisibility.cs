/// <summary>Full-screen display: hides the status and navigation bars from the Android UI thread.</summary>
public static class SetSystemUiVisibility
{
    public const int VIEW_SYSTEM_UI_FLAG_VISIBLE = 0;
    public const int VIEW_SYSTEM_UI_FLAG_LOW_PROFILE = 1;
    /// <summary>
    /// The VIEW_ flags are single bits and may be combined with OR: the set used by SetParam is
    /// 4096 + 4 + 2 = 4102.
    /// </summary>
    public const int VIEW_SYSTEM_UI_FLAG_HIDE_NAVIGATION = 2;
    public const int VIEW_SYSTEM_UI_FLAG_FULLSCREEN = 4;
    public const int VIEW_SYSTEM_UI_FLAG_LAYOUT_STABLE = 256;
    public const int VIEW_SYSTEM_UI_FLAG_LAYOUT_HIDE_NAVIGATION = 512;
    public const int VIEW_SYSTEM_UI_FLAG_LAYOUT_FULLSCREEN = 1024;
    public const int VIEW_SYSTEM_UI_FLAG_IMMERSIVE = 2048;
    public const int VIEW_SYSTEM_UI_FLAG_IMMERSIVE_STICKY = 4096;
    public const int BEHAVIOR_SHOW_TRANSIENT_BARS_BY_SWIPE = 2;

    private const string InsetsType = "android.view.WindowInsets$Type";

    /// <summary>
    /// The last values asked for, kept per run so that a repeated request costs no Java call. Both
    /// start at 0, so asking for 0 before anything else does nothing.
    /// </summary>
    private static readonly GameWide<int> s_SystemUiVisibilityValue = new(() => 0);
    private static readonly GameWide<int> s_SystemBarsBehaviorValue = new(() => 0);

    public static int m_SystemUiVisibilityValue
    {
        get => s_SystemUiVisibilityValue.Value;
        set => s_SystemUiVisibilityValue.Value = value;
    }

    public static int m_SystemBarsBehaviorValue
    {
        get => s_SystemBarsBehaviorValue.Value;
        set => s_SystemBarsBehaviorValue.Value = value;
    }

    /// <summary>
    /// API level 30 brought the window insets controller, so older devices get the view flags and
    /// newer ones the controller's behaviour.
    /// </summary>
    public static void SetParam()
    {
        if (GetSdkInt() < 30)
            setSystemUiVisibility(VIEW_SYSTEM_UI_FLAG_IMMERSIVE_STICKY | VIEW_SYSTEM_UI_FLAG_FULLSCREEN | VIEW_SYSTEM_UI_FLAG_HIDE_NAVIGATION);
        else
            setSystemBarsBehavior(BEHAVIOR_SHOW_TRANSIENT_BARS_BY_SWIPE);
    }

    public static int GetSdkInt() => AndroidBridge.Current.GetStatic<int>("android.os.Build$VERSION", "SDK_INT");

    public static void setSystemUiVisibility(int value)
    {
        if (value == m_SystemUiVisibilityValue) return;
        // Recorded before the work is handed over, so a second call with the same value returns
        // early even if the UI thread has not run the first.
        m_SystemUiVisibilityValue = value;
        var activity = CustomPlugin_Android.currentActivity;
        // Android lets only the thread that created a view hierarchy change it, so the window is
        // looked up and changed inside the action.
        runOnAndroidUiThread(() =>
        {
            var window = activity?.Call<IJavaObject>("getWindow");
            window?.Call<IJavaObject>("getDecorView").Call("setSystemUiVisibility", value);
        });
    }

    public static void setSystemBarsBehavior(int value)
    {
        if (value == m_SystemBarsBehaviorValue) return;
        m_SystemBarsBehaviorValue = value;
        var bridge = AndroidBridge.Current;
        var activity = CustomPlugin_Android.currentActivity;
        runOnAndroidUiThread(() =>
        {
            // The controller may be null, in which case nothing is hidden.
            var controller = activity?.Call<IJavaObject>("getWindow").Call<IJavaObject?>("getInsetsController");
            if (controller is null) return;
            // Each call returns a bit mask for one kind of bar; joined with OR, a single hide
            // covers both.
            int bars = bridge.CallStatic<int>(InsetsType, "statusBars") | bridge.CallStatic<int>(InsetsType, "navigationBars");
            controller.Call("hide", bars);
            controller.Call("setSystemBarsBehavior", value);
        });
    }

    /// <summary>
    /// Hands the action to the activity, which runs it at once when already on the UI thread and
    /// queues it otherwise. Callers must not count on it having finished. Without an activity the
    /// action is dropped.
    /// </summary>
    public static void runOnAndroidUiThread(Action action)
        => CustomPlugin_Android.currentActivity?.Call("runOnUiThread", new JavaRunnable(action));
}
