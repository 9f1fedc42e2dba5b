/*
 * Checks the bridge double that runs no Java: it writes down what is asked of it and answers from
 * a script. Returns and Throws set the answer for a class and member pair, and later calls on the
 * bridge or on its objects look that pair up, convert the result to the requested type and add an
 * entry to Calls. A script therefore has to be set before the call that relies on it.
 */
namespace Tavern.Engine.Tests;

public sealed class RecordingJavaBridgeTests
{
    private const string Activity = AndroidStandIn.ActivityClassName;
    private const string Billing = "game.vorna.billing.VornaBilling";

    [Fact]
    public void Constructions_calls_and_field_reads_are_recorded_in_order()
    {
        var bridge = new RecordingJavaBridge();
        // NewObject takes number 1 but leaves no entry in Calls, so the wallet constructed below
        // becomes number 2 and the field read is the first entry.
        bridge.Returns(Activity, "currentActivity", bridge.NewObject(Activity));

        var activity = bridge.GetStatic<IJavaObject>(Activity, "currentActivity");
        var wallet = bridge.Construct(Billing, activity, 0, 1500, false, true);
        wallet.Call<bool>("setMaxPoint", 1500);
        wallet.Call<int>("getMaxPoint");
        bridge.CallStatic("game.vorna.sendmail.SendMail", "otoiawase", activity, "CAT-01", null);

        // The text form tells kinds apart: a field read has no parentheses, strings are quoted,
        // null is written out, and objects appear as class name and number.
        Assert.Equal(
        [
            "tavern.engine.ActivityHost.currentActivity",
            "new game.vorna.billing.VornaBilling#2(tavern.engine.ActivityHost#1, 0, 1500, false, true)",
            "game.vorna.billing.VornaBilling#2.setMaxPoint(1500)",
            "game.vorna.billing.VornaBilling#2.getMaxPoint()",
            "game.vorna.sendmail.SendMail.otoiawase(tavern.engine.ActivityHost#1, \"CAT-01\", null)",
        ], bridge.CallTexts);
        Assert.Equal(JavaCallKind.Construct, bridge.Calls[1].Kind);
        Assert.Same(activity, bridge.Calls[1].Args[0]);
    }

    [Fact]
    public void Results_are_scripted_per_class_and_member_and_converted_to_the_asked_type()
    {
        var bridge = new RecordingJavaBridge();
        bridge.Returns(Billing, "getPoint", 12L);
        bridge.Returns("android.os.Build$VERSION", "SDK_INT", 29);
        int calls = 0;
        // The function runs anew for each call. Call 1 fails on the counter (1 > 1 is false), call
        // 2 passes with 3 < 5, and call 3 fails because 9 is not below 5.
        bridge.Returns(Billing, "usePoint", args => ++calls > 1 && (int)args[0]! < 5);
        var wallet = bridge.Construct(Billing);

        Assert.Equal(12, wallet.Call<int>("getPoint"));
        // Scripted as int and read as long, the reverse of the line above; both conversions keep
        // the value.
        Assert.Equal(29L, bridge.GetStatic<long>("android.os.Build$VERSION", "SDK_INT"));
        Assert.False(wallet.Call<bool>("usePoint", 3));
        Assert.True(wallet.Call<bool>("usePoint", 3));
        Assert.False(wallet.Call<bool>("usePoint", 9));
    }

    [Fact]
    public void Unscripted_members_answer_the_default()
    {
        var bridge = new RecordingJavaBridge();
        var wallet = bridge.Construct(Billing);
        Assert.Equal(0, wallet.Call<int>("getPoint"));
        Assert.Null(wallet.Call<IJavaObject?>("getWindow"));
        Assert.Null(bridge.CallStatic<string?>(Billing, "version"));
    }

    [Fact]
    public void Scripted_failures_and_wrong_result_types_throw_the_bridge_exception()
    {
        var bridge = new RecordingJavaBridge();
        bridge.Throws(Activity, "getSystemService", "SecurityException");
        bridge.Returns(Billing, "getPoint", "twelve");
        // Made without an entry, while the Construct below is recorded; with the three failing
        // calls that gives the 4 entries expected at the end.
        var activity = bridge.NewObject(Activity);
        var wallet = bridge.Construct(Billing);

        Assert.Equal("SecurityException", Assert.Throws<JavaBridgeException>(() => activity.Call<IJavaObject>("getSystemService", "vibrator")).Message);
        Assert.Throws<JavaBridgeException>(() => wallet.Call<int>("getPoint"));
        // A later Returns replaces the earlier one. This value is a number but does not fit an
        // int, and it must throw rather than be cut down.
        bridge.Returns(Billing, "getPoint", long.MaxValue);
        Assert.Throws<JavaBridgeException>(() => wallet.Call<int>("getPoint"));
        // A failed call is still a call that was made.
        Assert.Equal(4, bridge.Calls.Count);
    }

    [Fact]
    public void A_call_records_its_arguments_as_they_were_when_made()
    {
        var bridge = new RecordingJavaBridge();
        var args = new object?[] { 1, "a" };
        // An object array fills the argument list directly, so the bridge receives the caller's
        // own array and has to copy it to keep the 1 that is overwritten next.
        bridge.CallStatic("x.Y", "m", args);
        args[0] = 2;
        Assert.Equal([1, "a"], bridge.Calls[0].Args);
    }
}
