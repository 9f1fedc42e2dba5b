public class DeviceServicesTests : IDisposable
{
    private readonly FakeDevice m_Device = new();
    private TestHost? m_Host;

    /// <summary>
    /// m_Host stays null if a test fails before Android() has booted it.
    /// </summary>
    public void Dispose() => m_Host?.Dispose();

    /// <summary>A run whose Android runtime is the stand-in at this SDK level.</summary>
    private AndroidStandIn Android(int sdk)
    {
        var android = new AndroidStandIn(m_Device, sdk);
        m_Host = TestHost.Boot(null, new RunServices { Device = m_Device, Android = android });
        return android;
    }

    [Theory]
    [InlineData(29, 4102, 0, 0)]
    [InlineData(30, 0, 3, 2)]
    public void SetParamHidesTheSystemBarsFromTheUiThread(int sdk, int flags, int hidden, int behaviour)
    {
        // The two rows sit on either side of a switch in method: at level 29 the result lands in
        // the visibility flags and the inset values stay 0, at level 30 it is the other way round.
        var android = Android(sdk);
        SetSystemUiVisibility.SetParam();
        Assert.Equal(1, android.PendingUiActions);
        Assert.Equal(0, android.SystemUiVisibility);   // nothing until the UI thread's turn

        android.RunUiThread();
        Assert.Equal(flags, android.SystemUiVisibility);
        Assert.Equal(hidden, android.HiddenInsetTypes);
        Assert.Equal(behaviour, android.SystemBarsBehavior);
    }

    [Theory]
    [InlineData(29)]
    [InlineData(34)]
    public void ASecondSetParamPostsNothing(int sdk)
    {
        var android = Android(sdk);
        SetSystemUiVisibility.SetParam();
        android.RunUiThread();
        SetSystemUiVisibility.SetParam();
        // The first action has already run, so a count of 0 can only mean that the second call
        // queued nothing.
        Assert.Equal(0, android.PendingUiActions);
    }

    [Fact]
    public void VibrationReachesTheDeviceWithItsDuration()
    {
        Android(34);
        CustomPlugin.Vibrate(100);
        CustomPlugin_Android.Vibrate(250);
        // Both classes end at the same device, in call order, with the duration passed through
        // unchanged.
        Assert.Equal(new long[] { 100, 250 }, m_Device.Vibrations);
        Assert.True(CustomPlugin_Android.isAndroid());
        Assert.False(CustomPlugin.isIOS10_3());
    }
}
