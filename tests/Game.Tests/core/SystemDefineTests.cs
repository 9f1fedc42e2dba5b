/*
 * Checks the named on/off switches: reading and setting them in a SystemDefineList, and the static
 * SystemDefine access, which takes its list from the current run's built-in resources. The list
 * tests build their lists by hand; the others register a "SystemDefine" asset, or leave it out,
 * before the first access. An unknown name reads as off and logs an error, so many checks look at
 * both the answer and the log.
 */
using Tavern.Content;

public class SystemDefineTests : IDisposable
{
    // Each test a run of its own, started with no built-in resources.
    private readonly TestHost m_Host = TestHost.Boot();

    private MemoryLogSink m_Log => m_Host.Log;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Adds to m_List directly, so a test can also build a list with duplicate names.
    /// </summary>
    private static SystemDefineList ListOf(params (string name, bool flag)[] entries)
    {
        var list = new SystemDefineList();
        foreach (var (name, flag) in entries) list.m_List.Add(new SystemDefineData(name, flag, "", "", ""));
        return list;
    }

    [Theory]
    [InlineData("DEBUG_MODE", true, false)]
    [InlineData("MDEBUG_LOG_ON", false, false)]
    [InlineData("debug_mode", false, true)]   // letter case must match
    [InlineData("NO_SUCH_SWITCH", false, true)]
    [InlineData("", false, true)]
    public void LookUpReadsTheFlagOrLogsTheName(string name, bool expected, bool logged)
    {
        // A switch that is present but off and an unknown one both read false; only the log tells
        // them apart.
        var list = ListOf(("DEBUG_MODE", true), ("MDEBUG_LOG_ON", false));

        Assert.Equal(expected, list.GetSystemDefineData(name));
        Assert.Equal(logged, m_Log.Contains(LogLevel.Error, "指定のSystemDefineは存在しません >> " + name));
    }

    [Fact]
    public void TheFirstOfTwoEntriesWithOneNameDecides()
    {
        var list = ListOf(("DEBUG_MODE", false), ("DEBUG_MODE", true));
        Assert.False(list.GetSystemDefineData("DEBUG_MODE"));

        // Setting picks the first match as well, so entry 0 turns from false to true.
        list.SetSystemDefineData("DEBUG_MODE", true);
        Assert.True(list.m_List[0].enableFlag);
    }

    [Fact]
    public void AnUnknownNameLogsOnEveryCall()
    {
        var list = ListOf(("DEBUG_MODE", true));
        list.GetSystemDefineData("X");
        list.GetSystemDefineData("X");
        list.SetSystemDefineData("X", true);
        // Two reads and one write make three messages: a repeated name is not muted, and setting
        // an unknown name adds no entry silently.
        Assert.Equal(3, m_Log.Entries.Count(e => e.Message == "指定のSystemDefineは存在しません >> X"));
    }

    [Fact]
    public void TheListIsReadFromTheAppsOwnResourcesOnce()
    {
        int loads = 0;
        // Has to come before the first access, because the list is kept once it has been loaded.
        BuiltInResources.Current.Register("SystemDefine", () => { loads++; return ListOf(("DEBUG_MODE", true)); });

        Assert.True(SystemDefine.Get("DEBUG_MODE"));
        Assert.Same(SystemDefine.I, SystemDefine.I);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void WithoutTheAssetEverySwitchReadsOffAndTheLackIsLogged()
    {
        // The missing asset gives null here, yet Get must still answer false rather than throw.
        Assert.Null(SystemDefine.I);
        Assert.False(SystemDefine.Get("DEBUG_MODE"));
        Assert.True(m_Log.ContainsText("SystemDefine asset is missing"));
    }

    [Fact]
    public void TheShippedListHoldsEverySwitchTheGameAsksFor()
    {
        SystemDefineAsset.Register(BuiltInResources.Current);
        foreach (var name in new[] { "ASSET_BUNDLE_DISABLE", "ASSET_BUNDLE_STMODE", "ASSET_BUNDLE_URL", "DEBUG_MODE",
                     "MDEBUG_LOG_ON", "VORNA_LIB_DISABLE", "VORNA_VERSION" })
        {
            SystemDefine.Get(name);
        }
        // An unknown name would have logged an error, so an empty log proves that each name is in
        // the list.
        Assert.Empty(m_Log.Entries);
        Assert.False(SystemDefine.Get("DEBUG_MODE"));
        Assert.False(SystemDefine.Get("ASSET_BUNDLE_DISABLE"));
    }
}
