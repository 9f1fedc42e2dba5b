namespace Tavern.Engine.Tests;

public sealed class AndroidStandInTests : IDisposable
{
    private readonly LogCapture m_Log = new();
    private readonly FakeDevice m_Device = new();

    public void Dispose() => m_Log.Dispose();

    private static IJavaObject CurrentActivity(IJavaBridge bridge)
        => bridge.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");

    /// <summary>Full screen as the title asks for it: decor-view flags below level 30, the insets controller from 30.</summary>
    private static void HideSystemBars(IJavaBridge bridge)
    {
        // The activity and the level are read before posting and captured by the lambda, so only
        // the window work waits for the UI thread.
        var activity = CurrentActivity(bridge);
        int sdk = bridge.GetStatic<int>("android.os.Build$VERSION", "SDK_INT");
        activity.Call("runOnUiThread", new JavaRunnable(() =>
        {
            var window = activity.Call<IJavaObject>("getWindow");
            // Exactly one of the two routes runs. Level 29 sets the flags and returns before the
            // controller is asked for, which matters because getInsetsController throws there.
            if (sdk < 30)
            {
                window.Call<IJavaObject>("getDecorView").Call("setSystemUiVisibility", 4102);
                return;
            }
            var controller = window.Call<IJavaObject?>("getInsetsController");
            // A window may answer with no controller; the action then ends quietly and the bars
            // stay as they were.
            if (controller is null) return;
            // The two types are bits joined into one mask, so a single hide covers both bars; the
            // rows below expect the mask to read back as 3.
            int bars = bridge.CallStatic<int>("android.view.WindowInsets$Type", "statusBars")
                       | bridge.CallStatic<int>("android.view.WindowInsets$Type", "navigationBars");
            controller.Call("hide", bars);
            controller.Call("setSystemBarsBehavior", 2);
        }));
    }

    /// <summary>
    /// Levels 29 and 30 sit on either side of the branch, and 34 shows that a later level keeps the
    /// newer route. The zeros in a row prove that the other route was left untouched.
    /// </summary>
    [Theory]
    [InlineData(29, 4102, 0, 0)]
    [InlineData(30, 0, 3, 2)]
    [InlineData(34, 0, 3, 2)]
    public void Hiding_the_system_bars_runs_on_the_ui_thread_at_its_next_turn(int sdk, int flags, int hiddenTypes, int behaviour)
    {
        var android = new AndroidStandIn(m_Device, sdk);
        HideSystemBars(android);

        // Posting must only queue: one action is pending and neither route has changed anything
        // yet.
        Assert.Equal(1, android.PendingUiActions);
        Assert.Equal(0, android.SystemUiVisibility);
        Assert.Equal(0, android.HiddenInsetTypes);

        Assert.Equal(1, android.RunUiThread());
        Assert.Equal(flags, android.SystemUiVisibility);
        Assert.Equal(hiddenTypes, android.HiddenInsetTypes);
        Assert.Equal(behaviour, android.SystemBarsBehavior);
        Assert.True(m_Log.Has(LogLevel.Info, "UI thread runs a posted action"));
        // The first pass emptied the queue, so a second finds nothing to run.
        Assert.Equal(0, android.RunUiThread());
    }

    [Fact]
    public void The_insets_controller_does_not_exist_below_level_30()
    {
        var android = new AndroidStandIn(m_Device, 29);
        var window = CurrentActivity(android).Call<IJavaObject>("getWindow");
        // The window is used directly here, without posting, so the exception reaches the caller
        // instead of ending up in the log.
        Assert.Contains("NoSuchMethodError", Assert.Throws<JavaBridgeException>(() => window.Call<IJavaObject>("getInsetsController")).Message);
    }

    [Fact]
    public void The_vibrator_service_vibrates_the_device()
    {
        var android = new AndroidStandIn(m_Device);
        var activity = CurrentActivity(android);
        var vibrator = activity.Call<IJavaObject>("getSystemService", "vibrator");
        vibrator.Call("vibrate", 100L);
        // An int argument is accepted where the line above passes a long; both arrive at the
        // device as long values, in call order.
        vibrator.Call("vibrate", 250);

        Assert.Equal([100L, 250L], m_Device.Vibrations);
        // An unknown service name gives null, unlike an unknown method, which throws.
        Assert.Null(activity.Call<IJavaObject?>("getSystemService", "camera"));
    }

    [Fact]
    public void A_failing_posted_action_is_logged_and_the_next_one_still_runs()
    {
        var android = new AndroidStandIn(m_Device);
        var activity = CurrentActivity(android);
        bool ran = false;
        // The failing action is queued first, so the second can only run if the pass survives the
        // exception.
        activity.Call("runOnUiThread", new JavaRunnable(() => throw new InvalidOperationException("window gone")));
        activity.Call("runOnUiThread", new JavaRunnable(() => ran = true));

        // The count covers the actions taken from the queue, including the one that threw.
        Assert.Equal(2, android.RunUiThread());
        Assert.True(ran);
        Assert.True(m_Log.Has(LogLevel.Error, "window gone"));
    }

    [Fact]
    public void An_action_posted_by_a_posted_action_waits_for_the_next_pass()
    {
        var android = new AndroidStandIn(m_Device);
        var activity = CurrentActivity(android);
        int runs = 0;
        // Declared as null first so that the lambda can refer to the variable; it reads it only
        // when run, after the assignment.
        JavaRunnable? again = null;
        // an action that posts itself again must not hold the frame in a loop
        again = new JavaRunnable(() => { runs++; activity.Call("runOnUiThread", again); });
        activity.Call("runOnUiThread", again);

        Assert.Equal(1, android.RunUiThread());
        // One run and one pending: the repost landed in the queue during the pass but was left for
        // the next one.
        Assert.Equal((1, 1), (runs, android.PendingUiActions));
        Assert.Equal(1, android.RunUiThread());
        Assert.Equal(2, runs);
    }

    [Fact]
    public void The_reflective_array_factory_makes_and_fills_string_arrays()
    {
        var android = new AndroidStandIn(m_Device);
        const string array = "java.lang.reflect.Array";
        // The element type is passed as a class object from ClassOf; length 2 makes 0 and 1 the
        // valid indices.
        var strings = android.CallStatic<IJavaObject>(array, "newInstance", android.ClassOf("java.lang.String"), 2);
        android.CallStatic(array, "set", strings, 0, "jewel_a");
        // An element may be given as a .NET string or as a constructed Java String; the second
        // also reads back as a plain string below.
        android.CallStatic(array, "set", strings, 1, android.Construct("java.lang.String", "jewel_b"));

        Assert.Equal("java.lang.String[]", strings.ClassName);
        Assert.Equal(2, android.CallStatic<int>(array, "getLength", strings));
        Assert.Equal("jewel_b", android.CallStatic<string>(array, "get", strings, 1));
        // Index 2 equals the length, the first one out of range.
        Assert.Contains("ArrayIndexOutOfBounds", Assert.Throws<JavaBridgeException>(() => android.CallStatic(array, "set", strings, 2, "x")).Message);
    }

    [Fact]
    public void Unknown_classes_methods_and_fields_are_refused_like_the_runtime_would()
    {
        var android = new AndroidStandIn(m_Device);
        Assert.Contains("ClassNotFoundException", Assert.Throws<JavaBridgeException>(() => android.Construct("com.example.Missing")).Message);
        Assert.Contains("NoSuchMethodError", Assert.Throws<JavaBridgeException>(() => CurrentActivity(android).Call("finish")).Message);
        Assert.Contains("NoSuchFieldError", Assert.Throws<JavaBridgeException>(() => android.GetStatic<int>("android.os.Build$VERSION", "RELEASE")).Message);
        // The cast passes one null argument; a bare null would be taken as the argument array
        // itself.
        Assert.Throws<JavaBridgeException>(() => CurrentActivity(android).Call("runOnUiThread", (object?)null));
    }

    [Fact]
    public void The_build_version_is_the_configured_level()
    {
        var android = new AndroidStandIn(m_Device, 30);
        Assert.Equal(30, android.GetStatic<int>("android.os.Build$VERSION", "SDK_INT"));
    }
}
