namespace Tavern.Engine.Tests;

public sealed class PublisherStandInTests : IDisposable
{
    private const string Billing = "game.vorna.billing.VornaBilling";

    private readonly TempFolder m_Folder = new();
    private readonly LogCapture m_Log = new();

    public void Dispose()
    {
        m_Log.Dispose();
        m_Folder.Dispose();
    }

    private string AppData => m_Folder.Combine("files");

    private (AndroidStandIn Android, VornaBillingStandIn Wallet) Boot(IFileSystem? fs = null)
    {
        var android = new AndroidStandIn(new FakeDevice(AppData));
        var wallet = PublisherStandIns.AddTo(android, AppData, fs);
        return (android, wallet);
    }

    /// <summary>The wallet's start as the loading sequence makes it.</summary>
    private static IJavaObject StartLibrary(IJavaBridge bridge)
    {
        var activity = bridge.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
        var library = bridge.Construct(Billing, activity, 0, 1500, false, true);
        library.Call<bool>("setMaxPoint", 1500);
        library.Call<int>("getMaxPoint");
        return library;
    }

    [Fact]
    public void The_balance_survives_a_restart()
    {
        var library = StartLibrary(Boot().Android);
        Assert.Equal(0, library.Call<int>("getPoint"));
        Assert.True(library.Call<bool>("appendPoint", 100));
        Assert.True(library.Call<bool>("usePoint", 30));
        Assert.Equal(70, library.Call<int>("getPoint"));

        var (android, wallet) = Boot();
        var again = StartLibrary(android);
        Assert.Equal(70, again.Call<int>("getPoint"));
        Assert.Equal(1500, again.Call<int>("getMaxPoint"));
        Assert.Equal(Path.Combine(AppData, VornaBillingStandIn.BalanceFileName), wallet.FilePath);
    }

    [Fact]
    public void The_balance_is_kept_apart_from_the_preferences_store()
    {
        var library = StartLibrary(Boot().Android);
        library.Call<bool>("appendPoint", 40);

        var prefs = new PreferencesStore(m_Folder.Combine("prefs"));
        prefs.SetString("vorna_tumbel_option.dat", "{}");
        prefs.Save();
        prefs.DeleteAll();
        prefs.Save();
        Assert.DoesNotContain("point", File.ReadAllText(prefs.FilePath));

        Assert.Equal(40, StartLibrary(Boot().Android).Call<int>("getPoint"));
        Assert.Equal([VornaBillingStandIn.BalanceFileName], m_Folder.FileNames("files"));
    }

    [Theory]
    [InlineData("usePoint", 10, false, 5)]
    [InlineData("usePoint", 5, true, 0)]
    [InlineData("usePoint", 0, false, 5)]
    [InlineData("usePoint", -3, false, 5)]
    [InlineData("appendPoint", 0, false, 5)]
    [InlineData("appendPoint", -1, false, 5)]
    [InlineData("appendPoint", 99994, true, 99999)]
    public void Spends_and_grants_change_the_balance_only_when_they_can(string method, int amount, bool accepted, int balance)
    {
        var library = StartLibrary(Boot().Android);
        library.Call<bool>("appendPoint", 5);
        Assert.Equal(accepted, library.Call<bool>(method, amount));
        Assert.Equal(balance, library.Call<int>("getPoint"));
    }

    [Fact]
    public void The_purchase_screen_gets_the_product_ids_in_order_and_is_a_log_line()
    {
        var (android, wallet) = Boot();
        var library = StartLibrary(android);
        var ids = new[] { "jewel_010", "jewel_055", "jewel_120", "jewel_250", "jewel_600" };
        const string array = "java.lang.reflect.Array";
        var strings = android.CallStatic<IJavaObject>(array, "newInstance", android.ClassOf("java.lang.String"), ids.Length);
        for (int i = 0; i < ids.Length; i++) android.CallStatic(array, "set", strings, i, ids[i]);
        library.Call("requestBilling", strings);

        Assert.Equal(ids, wallet.LastProductIds);
        Assert.Equal(1, wallet.PurchaseScreenCount);
        Assert.True(m_Log.Has(LogLevel.Info, "Purchase screen for jewel_010, jewel_055, jewel_120, jewel_250, jewel_600"));
        Assert.Equal(0, library.Call<int>("getPoint"));
    }

    [Theory]
    [InlineData("zero-filled", "\0\0\0\0\0\0\0\0")]
    [InlineData("the balance as a text", "{\"point\":\"40\"}")]
    [InlineData("a negative balance", "{\"point\":-1}")]
    [InlineData("a lone surrogate in a name", "{\"\\uDFAA\":0}")]
    public void A_damaged_balance_file_reads_as_zero_and_is_kept_aside(string what, string content)
    {
        Directory.CreateDirectory(AppData);
        var path = Path.Combine(AppData, VornaBillingStandIn.BalanceFileName);
        File.WriteAllText(path, content);

        var library = StartLibrary(Boot().Android);
        Assert.Equal(0, library.Call<int>("getPoint"));
        Assert.True(File.Exists(path + ".damaged"), what);
        Assert.True(m_Log.Has(LogLevel.Warning, "kept aside"));
    }

    [Fact]
    public void A_grant_that_cannot_be_written_is_refused_and_the_old_balance_stands()
    {
        StartLibrary(Boot().Android).Call<bool>("appendPoint", 10);

        // The write of the temporary file fails.
        var library = StartLibrary(Boot(new FaultyFileSystem(1, FaultMode.Fail)).Android);
        Assert.False(library.Call<bool>("appendPoint", 5));
        Assert.Equal(10, library.Call<int>("getPoint"));
        Assert.Equal(10, StartLibrary(Boot().Android).Call<int>("getPoint"));
    }

    [Fact]
    public void Consent_and_support_mail_are_log_lines()
    {
        var android = Boot().Android;
        var activity = android.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
        android.CallStatic(PublisherStandIns.ConsentClassName, "showchoiceDialogView", activity);
        android.CallStatic(PublisherStandIns.SendMailClassName, "otoiawase", activity, "TVN-0001", null);

        Assert.True(m_Log.Has(LogLevel.Info, "Terms-of-use dialog shown"));
        Assert.True(m_Log.Has(LogLevel.Info, "Support mail for catalogue code TVN-0001"));
        Assert.Throws<JavaBridgeException>(() => android.CallStatic(PublisherStandIns.ConsentClassName, "showchoiceDialogView", (object?)null));
    }
}
