namespace Tavern.Engine;

/// <summary>
/// The Android runtime as the desktop host plays it: the foreground activity (our own class
/// "tavern.engine.ActivityHost"), its "vibrator" service (forwarded to the device), the build
/// version, the window with its decor view and insets controller, and the reflective array
/// factory. Actions posted to the UI thread wait for <see cref="RunUiThread"/>, which every run
/// calls once per frame (<see cref="AndroidUiThreadSystem"/>), so the posting code never waits for them. More classes (the
/// publisher's libraries) are added with <see cref="Register"/>.
/// </summary>
public sealed class AndroidStandIn : IJavaBridge
{
    public const string ActivityClassName = "tavern.engine.ActivityHost";

    /// <summary>The inset type masks of the status and navigation bars, as the platform defines them.</summary>
    public const int StatusBarsType = 1, NavigationBarsType = 2;

    private readonly Dictionary<string, JavaStandInClass> m_Classes = new(StringComparer.Ordinal);
    private readonly Queue<JavaRunnable> m_UiThread = new();
    private readonly IDevice m_Device;

    public AndroidStandIn(IDevice device, int sdkLevel = 34)
    {
        m_Device = device;
        SdkLevel = sdkLevel;
        var window = MakeWindow();
        Activity = new JavaStandInObject(ActivityClassName)
            .Method("getSystemService", args => JavaValues.Arg<string>(args, 0, "getSystemService") == "vibrator" ? MakeVibrator() : null)
            .Method("getWindow", _ => window)
            .Method("runOnUiThread", args => Post(JavaValues.Arg<JavaRunnable?>(args, 0, "runOnUiThread")));

        Register(new JavaStandInClass(ActivityClassName).StaticField("currentActivity", () => Activity));
        Register(new JavaStandInClass("android.os.Build$VERSION").StaticField("SDK_INT", () => SdkLevel));
        Register(new JavaStandInClass("android.view.WindowInsets$Type")
            .Static("statusBars", _ => StatusBarsType)
            .Static("navigationBars", _ => NavigationBarsType));
        Register(new JavaStandInClass("java.lang.String")
            .Constructor(args => new JavaStandInObject("java.lang.String", JavaValues.Arg<string?>(args, 0, "String") ?? "")));
        Register(new JavaStandInClass("java.lang.reflect.Array")
            .Static("newInstance", args => new JavaArrayStandIn(ClassName(args, 0), JavaValues.Arg<int>(args, 1, "newInstance")))
            .Static("set", args => Array(args)[JavaValues.Arg<int>(args, 1, "set")] = args.Length > 2 ? args[2] : null)
            .Static("get", args => Array(args)[JavaValues.Arg<int>(args, 1, "get")])
            .Static("getLength", args => Array(args).Items.Length));
    }

    public JavaStandInObject Activity { get; }

    /// <summary>The build version the runtime reports.</summary>
    public int SdkLevel { get; set; }

    /// <summary>The flags last given to the decor view.</summary>
    public int SystemUiVisibility { get; private set; }

    /// <summary>The inset types the insets controller has hidden.</summary>
    public int HiddenInsetTypes { get; private set; }

    public int SystemBarsBehavior { get; private set; }

    public int PendingUiActions => m_UiThread.Count;

    public void Register(JavaStandInClass javaClass) => m_Classes[javaClass.Name] = javaClass;

    /// <summary>
    /// Runs every action posted to the UI thread so far, in order; a failing one is logged. Actions they post
    /// wait for the next pass, so an action that posts itself again cannot hold the frame.
    /// </summary>
    public int RunUiThread()
    {
        int ran = 0;
        for (int due = m_UiThread.Count; due > 0 && m_UiThread.TryDequeue(out var action); due--)
        {
            ran++;
            Log.Info("[Android] UI thread runs a posted action");
            try { action.Run(); }
            catch (Exception e) { Log.Exception(e); }
        }
        return ran;
    }

    public IJavaObject Construct(string className, params object?[] args) => Class(className).Construct(args);

    public T CallStatic<T>(string className, string method, params object?[] args)
        => JavaValues.To<T>(Class(className).CallStatic(method, args), $"{className}.{method}");

    public void CallStatic(string className, string method, params object?[] args) => Class(className).CallStatic(method, args);

    public T GetStatic<T>(string className, string field)
        => JavaValues.To<T>(Class(className).GetStatic(field), $"{className}.{field}");

    public IJavaObject ClassOf(string className) => new JavaStandInObject("java.lang.Class", className);

    private JavaStandInClass Class(string className)
        => m_Classes.TryGetValue(className, out var found) ? found : throw new JavaBridgeException($"ClassNotFoundException: {className}");

    private object? Post(JavaRunnable? action)
    {
        if (action is null) throw new JavaBridgeException("NullPointerException: runOnUiThread(null)");
        m_UiThread.Enqueue(action);
        return null;
    }

    private JavaStandInObject MakeVibrator() => new JavaStandInObject("android.os.Vibrator")
        .Method("vibrate", args => m_Device.Vibrate(JavaValues.Arg<long>(args, 0, "vibrate")))
        .Method("hasVibrator", _ => true);

    private JavaStandInObject MakeWindow()
    {
        var decorView = new JavaStandInObject("android.view.View")
            .Method("setSystemUiVisibility", args =>
            {
                SystemUiVisibility = JavaValues.Arg<int>(args, 0, "setSystemUiVisibility");
                Log.Info($"[Android] system UI visibility {SystemUiVisibility}");
            })
            .Method("getSystemUiVisibility", _ => SystemUiVisibility);
        var insets = new JavaStandInObject("android.view.WindowInsetsController")
            .Method("hide", args =>
            {
                HiddenInsetTypes |= JavaValues.Arg<int>(args, 0, "hide");
                Log.Info($"[Android] system bars hidden, types {HiddenInsetTypes}");
            })
            .Method("show", args => HiddenInsetTypes &= ~JavaValues.Arg<int>(args, 0, "show"))
            .Method("setSystemBarsBehavior", args =>
            {
                SystemBarsBehavior = JavaValues.Arg<int>(args, 0, "setSystemBarsBehavior");
                Log.Info($"[Android] system bars behaviour {SystemBarsBehavior}");
            })
            .Method("getSystemBarsBehavior", _ => SystemBarsBehavior);
        return new JavaStandInObject("android.view.Window")
            .Method("getDecorView", _ => decorView)
            // The insets controller came with level 30; below it the method does not exist.
            .Method("getInsetsController", _ => SdkLevel >= 30 ? insets : throw new JavaBridgeException("NoSuchMethodError: android.view.Window.getInsetsController"));
    }

    private static string ClassName(object?[] args, int index)
        => JavaValues.Object(args, index, "newInstance") is JavaStandInObject { Value: string name } ? name
            : throw new JavaBridgeException("newInstance needs a class object");

    private static JavaArrayStandIn Array(object?[] args)
        => JavaValues.Object(args, 0, "Array") as JavaArrayStandIn ?? throw new JavaBridgeException("IllegalArgumentException: not an array");
}
