namespace Tavern.Engine;

/// <summary>
/// The publisher's consent and support-mail libraries as the host plays them (a log line each),
/// and the one call that puts all three publisher stand-ins on the Android stand-in.
/// </summary>
public static class PublisherStandIns
{
    public const string ConsentClassName = "game.vorna.eula2.ConsentActivity";
    public const string SendMailClassName = "game.vorna.sendmail.SendMail";

    /// <summary>Registers the purchase, consent and support-mail libraries; returns the purchase library to observe.</summary>
    public static VornaBillingStandIn AddTo(AndroidStandIn android, string appDataFolder, IFileSystem? fileSystem = null,
        ILogSink? earlyLog = null)
    {
        var billing = new VornaBillingStandIn(appDataFolder, fileSystem, earlyLog);
        android.Register(billing.JavaClass());
        android.Register(new JavaStandInClass(ConsentClassName).Static("showchoiceDialogView", args =>
        {
            JavaValues.Object(args, 0, "showchoiceDialogView");
            Log.Info("[Publisher] Terms-of-use dialog shown");
        }));
        android.Register(new JavaStandInClass(SendMailClassName).Static("otoiawase", args =>
        {
            JavaValues.Object(args, 0, "otoiawase");
            Log.Info($"[Publisher] Support mail for catalogue code {JavaValues.Arg<string?>(args, 1, "otoiawase")}");
        }));
        return billing;
    }
}
