/// <summary>Opens the publisher's support-mail screen.</summary>
public class Vorna_Toiawase : SingletonComponent<Vorna_Toiawase>
{
    public const string SendMailClassName = "game.vorna.sendmail.SendMail";

    // the product's catalogue code (a setting)
    public string catalogueCode = "TAVERN-0001";

    public void Otoiawase()
    {
        if (SystemDefine.Get(SystemDefine.VORNA_LIB_DISABLE)) return;
        try
        {
            var bridge = AndroidBridge.Current;
            var activity = bridge.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
            bridge.CallStatic(SendMailClassName, "otoiawase", activity, catalogueCode, null);
        }
        catch (JavaBridgeException e)
        {
            Log.Error("[Vorna_Toiawase] the support mail could not be opened: " + e.Message);
        }
    }
}
