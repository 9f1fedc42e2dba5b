/// <summary>Debug logging that speaks only while the build switch MDEBUG_LOG_ON is on; errors always speak.</summary>
public static class MDebug
{
    public const string MDEBUG_LOG_ON = SystemDefine.MDEBUG_LOG_ON;

    /// <summary>
    /// Asked anew for each message rather than stored here. The caller's string is built before the
    /// call, so its cost remains even when nothing is logged.
    /// </summary>
    private static bool On => SystemDefine.Get(MDEBUG_LOG_ON);

    public static void Log(string s, object? o = null)
    {
        if (On) Tavern.Engine.Log.Info(s, o);
    }

    public static void Log_TextMesh(string s)
    {
        if (On) Tavern.Engine.Log.Info(s);
    }

    public static void Log_Scp(string s)
    {
        // The markup is added only past the switch, so a silent build does no formatting here.
        if (On) Tavern.Engine.Log.Info(WrappingString.Scp(s));
    }

    public static void Log_Resource(string s)
    {
        if (On) Tavern.Engine.Log.Info(WrappingString.Resource(s));
    }

    public static void Log_Sound(string s)
    {
        if (On) Tavern.Engine.Log.Info(WrappingString.Green(s));
    }

    public static void Log_Save(string s)
    {
        if (On) Tavern.Engine.Log.Info(WrappingString.Blue(s));
    }

    public static void LogWarning(string s, object? o = null)
    {
        if (On) Tavern.Engine.Log.Warning(s, o);
    }

    /// <summary>
    /// Does not look at the switch, so errors are logged in each build.
    /// </summary>
    public static void LogError(string message, object? obj = null) => Tavern.Engine.Log.Error(message, obj);

    /// <summary>
    /// Only the message text is passed on; the exception's type and stack trace do not reach the
    /// log.
    /// </summary>
    public static void LogException(Exception e) => Tavern.Engine.Log.Error(e.Message);

    public static void LogException(bool condition, object? obj) { }
}
