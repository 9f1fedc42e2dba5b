/// <summary>
/// Checks the jewel wallet, whose balance lives either in GlobalParam.jewel or in a purchase
/// library reached through a Java bridge. With the libraries switched off the copy in GlobalParam
/// is the balance; with them on the library holds it, and the copy changes when it is read back.
/// Boot builds a game with the chosen switch and bridge and returns the wallet, and a test then
/// calls Init where it needs the library made. Some tests compare the exact calls recorded on the
/// bridge, others use a working fake library.
/// </summary>
public sealed class Vorna_BillingTests : IDisposable
{
    private const string Billing = "game.vorna.billing.VornaBilling";

    private GlobalParamFixture m_Game = null!;

    /// <summary>
    /// The game is made by Boot and not by a constructor, so it is still null if Boot did not get
    /// that far.
    /// </summary>
    public void Dispose() => m_Game?.Dispose();

    private Vorna_Billing Boot(bool libraryDisabled, IJavaBridge? bridge = null)
    {
        // A null bridge leaves the wallet with no library to reach even when the switch allows
        // one.
        m_Game = new GlobalParamFixture(more: _ => new SceneObject("Vorna_Billing").AddComponent<Vorna_Billing>(),
            android: bridge, switches: (SystemDefine.VORNA_LIB_DISABLE, libraryDisabled));
        return m_Game.Host.Find<Vorna_Billing>("Vorna_Billing");
    }

    /// <summary>
    /// The copy stays between 0 and 99999: using 10 of 5 ends at 0, and 99998 plus 5 ends at the
    /// limit. Zero and negative grants change nothing. The int.MaxValue row guards against
    /// overflow, as 5 plus that amount does not fit in an int.
    /// </summary>
    public static TheoryData<int, string, int, int> Offline => new()
    {
        // copy, operation, amount, copy after
        { 5, "use", 10, 0 },
        { 40, "use", 15, 25 },
        { 5, "use", 5, 0 },
        { 0, "append", 3, 3 },
        { 0, "append", 100, 100 },
        { 99998, "append", 5, 99999 },
        { 99990, "append", 20, 99999 },
        { 99999, "append", 1, 99999 },
        { 5, "append", 0, 5 },
        { 5, "append", -4, 5 },
        { 5, "append", int.MaxValue, 99999 },
    };

    [Theory]
    [MemberData(nameof(Offline))]
    public void With_the_libraries_off_the_copy_is_the_balance(int copy, string operation, int amount, int after)
    {
        var wallet = Boot(libraryDisabled: true);
        wallet.Init();
        GlobalParam.jewel = copy;
        if (operation == "use") wallet.UsePoint(amount);
        else wallet.AppendPoint(amount);
        Assert.Equal(after, GlobalParam.jewel);
        Assert.Equal(after, wallet.GetPoint());
        Assert.Null(wallet.m_VornaBilling);
    }

    [Fact]
    public void With_the_libraries_off_regaining_focus_leaves_the_copy_alone()
    {
        Boot(libraryDisabled: true);
        // Regaining focus reads the balance again when a library holds it; here the copy is the
        // only record and must survive.
        GlobalParam.jewel = 12;
        m_Game.Host.Focus(true);
        Assert.Equal(12, GlobalParam.jewel);
    }

    [Fact]
    public void Without_a_library_object_the_balance_reads_0_grants_do_nothing_and_spends_lower_only_the_copy()
    {
        var wallet = Boot(libraryDisabled: false);
        GlobalParam.jewel = 20;
        Assert.Equal(0, wallet.GetPoint());
        wallet.AppendPoint(5);
        Assert.Equal(20, GlobalParam.jewel);
        wallet.UsePoint(8);
        Assert.Equal(12, GlobalParam.jewel);
        wallet.RequestBilling();
        // The balance reads 0 without a library, so copying it on focus would wipe out the 12
        // jewels left.
        m_Game.Host.Focus(true);
        Assert.Equal(12, GlobalParam.jewel);
    }

    [Fact]
    public void Start_up_makes_the_library_with_the_exact_calls()
    {
        var bridge = new RecordingJavaBridge();
        // The wallet asks this class for the current activity and passes it to the library's
        // constructor; being the first object made, it is #1 in the expected calls.
        bridge.Returns(AndroidStandIn.ActivityClassName, "currentActivity", bridge.NewObject(AndroidStandIn.ActivityClassName));
        var wallet = Boot(libraryDisabled: false, bridge);
        wallet.Init();
        // The whole list is compared in order, so an extra, missing or reordered call fails the
        // test.
        Assert.Equal(new[]
        {
            "tavern.engine.ActivityHost.currentActivity",
            "new game.vorna.billing.VornaBilling#2(tavern.engine.ActivityHost#1, 0, 1500, false, true)",
            "game.vorna.billing.VornaBilling#2.setMaxPoint(1500)",
            "game.vorna.billing.VornaBilling#2.getMaxPoint()",
        }, bridge.CallTexts);
    }

    [Fact]
    public void Reads_spends_grants_and_the_purchase_screen_go_through_the_library()
    {
        var bridge = new RecordingJavaBridge();
        bridge.Returns(AndroidStandIn.ActivityClassName, "currentActivity", bridge.NewObject(AndroidStandIn.ActivityClassName));
        bridge.Returns(Billing, "getPoint", 77);
        // The array object is made here, ahead of the library, which is why the library is #3 in
        // this test and #2 in the one above.
        bridge.Returns("java.lang.reflect.Array", "newInstance", bridge.NewObject("java.lang.String[]"));
        var wallet = Boot(libraryDisabled: false, bridge);
        wallet.Init();   // the activity is object 1, the array 2, the library 3
        // Drops the calls made by Init but does not restart the object numbers.
        bridge.Clear();
        GlobalParam.jewel = 99990;

        Assert.Equal(77, wallet.GetPoint());
        wallet.UsePoint(10);
        // The room left is 99999 - 99990 = 9. The library's 77 plays no part, and the spend of 10
        // before it did not lower the copy, or 19 would have been granted.
        wallet.AppendPoint(20);   // clamped against the copy: 9
        // A grant of 0 must not reach the library, so no call for it appears in the list.
        wallet.AppendPoint(0);
        wallet.RequestBilling();

        Assert.Equal(new[]
        {
            "game.vorna.billing.VornaBilling#3.getPoint()",
            "game.vorna.billing.VornaBilling#3.usePoint(10)",
            "game.vorna.billing.VornaBilling#3.appendPoint(9)",
            "java.lang.reflect.Array.newInstance(class java.lang.String, 5)",
            "java.lang.reflect.Array.set(java.lang.String[]#2, 0, \"tavern.jewel.pack01\")",
            "java.lang.reflect.Array.set(java.lang.String[]#2, 1, \"tavern.jewel.pack02\")",
            "java.lang.reflect.Array.set(java.lang.String[]#2, 2, \"tavern.jewel.pack03\")",
            "java.lang.reflect.Array.set(java.lang.String[]#2, 3, \"tavern.jewel.pack04\")",
            "java.lang.reflect.Array.set(java.lang.String[]#2, 4, \"tavern.jewel.pack05\")",
            "game.vorna.billing.VornaBilling#3.requestBilling(java.lang.String[]#2)",
        }, bridge.CallTexts);
        Assert.Equal(99990, GlobalParam.jewel);   // the copy moves only when a caller re-reads it
    }

    [Fact]
    public void A_library_that_cannot_be_made_leaves_the_wallet_without_one()
    {
        var bridge = new RecordingJavaBridge();
        // "<init>" names the constructor, so the failure comes while Init creates the library;
        // Init has to catch it, log it and carry on.
        bridge.Throws(Billing, "<init>", "ClassNotFoundException");
        var wallet = Boot(libraryDisabled: false, bridge);
        wallet.Init();
        Assert.Null(wallet.m_VornaBilling);
        Assert.Equal(0, wallet.GetPoint());
        Assert.True(m_Game.Host.Log.ContainsText("[Vorna_Billing] the purchase library could not be started"));
    }

    [Fact]
    public void With_the_publisher_stand_in_the_balance_lives_in_the_library_and_is_read_again_on_focus()
    {
        var android = new AndroidStandIn(new FakeDevice());
        // A new Guid in the file name gives each run its own balance file, so no earlier balance
        // is carried in.
        var library = PublisherStandIns.AddTo(android, Path.Combine(Path.GetTempPath(), "tavern-wallet-" + Guid.NewGuid().ToString("N")));
        var wallet = Boot(libraryDisabled: false, android);
        wallet.Init();
        Assert.Equal(1500, library.MaxPoint);

        wallet.AppendPoint(GlobalDefine.JEWEL_INIT_GET);
        // The caller copies the balance back itself, because spends and grants that go through the
        // library leave the copy as it was.
        GlobalParam.jewel = wallet.GetPoint();
        wallet.UsePoint(GlobalDefine.BATTLE_GAME_OVER_JEWEL);
        GlobalParam.jewel = wallet.GetPoint();
        Assert.Equal(90, GlobalParam.jewel);

        wallet.RequestBilling();
        Assert.Equal(wallet.androidNormalItemIds, library.LastProductIds);

        library.AppendPoint(500);   // a purchase made in the store's screen
        Assert.Equal(90, GlobalParam.jewel);
        // Losing focus must not refresh the copy; the 500 bought outside the game show up only
        // when focus returns, as 90 + 500 = 590.
        m_Game.Host.Focus(false);
        Assert.Equal(90, GlobalParam.jewel);
        m_Game.Host.Focus(true);
        Assert.Equal(590, GlobalParam.jewel);

        library.AppendPoint(10);
        // The callback also reads the balance again, whatever text it is given: 590 + 10 = 600.
        wallet.iOSCallback("any text");
        Assert.Equal(600, GlobalParam.jewel);
        File.Delete(library.FilePath);
    }
}
