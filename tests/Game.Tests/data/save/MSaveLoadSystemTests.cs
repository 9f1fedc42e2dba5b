/*
 * Tests how MSaveLoad stores and restores the device-wide option record and the language setting,
 * with GlobalParam as the place where loaded values are read back. A restart is played by
 * disposing one SaveLoadRun and opening another over the same SaveDisk, so only what reached the
 * disk can carry over. Other tests write a hand-made store string into the run's preferences and
 * then load it, to cover older, damaged or missing data. In each test a run has to be open before
 * MSaveLoad is called.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data.save;

public sealed class MSaveLoadSystemTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts on an empty
    /// disk, while the runs inside one case share it.
    /// </summary>
    private readonly SaveDisk m_Disk = new();
    private readonly TableFixture m_Tables = new();

    /// <summary>
    /// Runs after the test body, when its `using` runs have already ended. SaveDisk ignores IO and
    /// access errors while deleting its folder, so a file still held does not fail the test.
    /// </summary>
    public void Dispose() => m_Disk.Dispose();

    private SaveLoadRun Run(SystemLanguage language = SystemLanguage.English) => new(m_Disk, m_Tables, language: language);

    /// <summary>
    /// The store keeps parallel lists of keys and values, and each value is itself JSON held in a
    /// string. Backslashes must be doubled before quotes are escaped; the other way round would
    /// double the backslashes just added. For example {"a":1} becomes {\"a\":1} inside the values
    /// list.
    /// </summary>
    private static string OptionStoreOf(string record) => "{\"keys\":[\"system\"],\"values\":[\"" + record.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"]}";

    [Fact]
    public void The_device_wide_record_survives_a_restart_with_the_switches_and_filters_of_the_global_state()
    {
        using (Run())
        {
            MSaveLoad.SystemLoad();
            var record = GlobalParam.saveSystem;
            record.padMode = PAD_MODE.CHIP_TAP;
            record.joyStickType = JOYSTICK_TYPE.FREE;
            record.joyStickPosition = new Vector2(200.5f, 90f);
            (record.BgmVal, record.SeVal) = (3, 10);
            record.MessageSpeed = eOptionParam_ScpSpeed.Skip;
            record.Vibration = eOptionParam_OnOff.Off;
            record.GameMode = eOptionParam_GameMode.Fastest;
            record.eulaVersion = "2";
            record.farmFlag[1] = true;
            record.jewelInitGet = true;
            record.jewelTweetTime = "638712345678901234";
            (record.jewelBattleCount, record.jewelBarOpenCount) = (9, 3);
            // This switch and the filter below are set on GlobalParam rather than on the record,
            // so reading them back shows that saving covers the global state too.
            GlobalParam.debugFlag[11] = 1;
            GlobalParam.vozeEatFilter.sortOder[5] = 2;
            Assert.True(MSaveLoad.SystemSave());
        }
        using var again = Run();
        MSaveLoad.SystemLoad();
        var read = GlobalParam.saveSystem;
        Assert.True(read.enable);
        Assert.Equal((PAD_MODE.CHIP_TAP, JOYSTICK_TYPE.FREE, 200.5f, 90f), (read.padMode, read.joyStickType, read.joyStickPosition.x, read.joyStickPosition.y));
        Assert.Equal((3, 10, eOptionParam_ScpSpeed.Skip, eOptionParam_OnOff.Off, eOptionParam_GameMode.Fastest),
            (read.BgmVal, read.SeVal, read.MessageSpeed, read.Vibration, read.GameMode));
        Assert.Equal(("2", true, "638712345678901234", 9, 3), (read.eulaVersion, read.jewelInitGet, read.jewelTweetTime, read.jewelBattleCount, read.jewelBarOpenCount));
        Assert.Equal(new[] { false, true, false }, read.farmFlag);
        Assert.Equal(1, GlobalParam.debugFlag[11]);
        Assert.Equal(2, GlobalParam.vozeEatFilter.sortOder[5]);
        // After a load both names refer to one filter object, so a change made through either is
        // seen through the other.
        Assert.Same(read.vozeEatFilter, GlobalParam.vozeEatFilter);
    }

    /// <summary>
    /// Saved volumes are in tenths: 3 becomes 0.3, 8 becomes 0.8 and 10 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(3, 8, true, 0.3f, 0.8f)]
    [InlineData(10, 0, true, 1f, 0f)]
    [InlineData(3, 8, false, 0.7f, 0.6f)]   // the sound system not up yet: the volumes it has stay
    public void The_saved_volumes_reach_the_sound_system_once_it_is_up(int bgm, int se, bool up, float music, float effects)
    {
        using (Run())
        {
            MSaveLoad.SystemLoad();
            (GlobalParam.saveSystem.BgmVal, GlobalParam.saveSystem.SeVal) = (bgm, se);
            Assert.True(MSaveLoad.SystemSave());
        }
        using var run = new SaveLoadRun(m_Disk, m_Tables, more: _ => new SceneObject("SoundManager").AddComponent<SoundManager>());
        var sound = SoundManager.I!;
        sound.Initialize();
        // The starting volumes 0.7 and 0.6 differ from what the first two rows expect, so those
        // rows pass only if the load sets them, and the third only if it doesn't.
        sound.mBGMManager!.SetVolume(0.7f);
        sound.mSEManager!.SetVolume(0.6f);
        sound.isActive = up;
        MSaveLoad.SystemLoad();
        Assert.Equal((music, effects), (sound.mBGMManager.Volume, sound.mSEManager.Volume));
    }

    [Fact]
    public void Without_a_record_the_defaults_load()
    {
        using var run = Run();
        MSaveLoad.SystemLoad();
        var read = GlobalParam.saveSystem;
        Assert.True(read.enable);
        Assert.Equal((PAD_MODE.JOY_STICK, JOYSTICK_TYPE.NORMAL, 133f, 127f, 5, 5),
            (read.padMode, read.joyStickType, read.joyStickPosition.x, read.joyStickPosition.y, read.BgmVal, read.SeVal));
        Assert.Equal((eOptionParam_Ringer.On, "", (string?)null), (read.RingerMode, read.eulaVersion, read.jewelTweetTime));
        Assert.Equal(38, GlobalParam.debugFlag.Length);
        // Loading defaults writes nothing; the key appears only through a save.
        Assert.False(run.Prefs.HasKey("vorna_tumbel_option.dat"));
    }

    /// <summary>
    /// A switch list of 37 stays 37 in the record but is not copied to the global 38, so its final
    /// 1 never shows there. A short farmFlag is replaced by three false values, not padded, and
    /// five sort orders become six zeros. Seven sort orders are kept.
    /// </summary>
    [Theory]
    [InlineData("""{"debugFlag":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,1]}""", 38, 37, 3, 6)]
    [InlineData("""{"farmFlag":[true,true]}""", 38, 38, 3, 6)]
    [InlineData("""{"farmFlag":null}""", 38, 38, 3, 6)]
    [InlineData("""{"recipeCookingFilter":{"viewRecipe":[1,0,0],"cookingCategory":[],"sortOder":[1,2,3,4,5]}}""", 38, 38, 3, 6)]
    [InlineData("""{"recipeCookingFilter":{"sortOder":[1,2,3,4,5,6,7]}}""", 38, 38, 3, 7)]
    public void A_record_of_an_older_shape_is_repaired(string record, int globalSwitches, int recordSwitches, int farmFlags, int sortOrders)
    {
        using var run = Run();
        run.Prefs.SetString("vorna_tumbel_option.dat", OptionStoreOf(record));
        MSaveLoad.SystemLoad();
        Assert.Equal(globalSwitches, GlobalParam.debugFlag.Length);
        Assert.All(GlobalParam.debugFlag, v => Assert.Equal(0, v));
        Assert.Equal(recordSwitches, GlobalParam.saveSystem.debugFlag.Length);
        Assert.Equal(new bool[farmFlags], GlobalParam.saveSystem.farmFlag);
        Assert.Equal(sortOrders, GlobalParam.recipeCookingFilter.sortOder.Length);
        if (sortOrders == 6) Assert.All(GlobalParam.recipeCookingFilter.sortOder, v => Assert.Equal(0, v));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_frame_rate_view_shows_exactly_while_switch_0_is_1_and_never_without_debug_mode(bool debugMode)
    {
        using var run = Run();
        var list = new SystemDefineList();
        list.m_List.Add(new SystemDefineData(SystemDefine.DEBUG_MODE, debugMode, "", "", ""));
        BuiltInResources.Current.Register(SystemDefine.AssetName, () => list);
        var view = new SceneObject("FpsView");
        GlobalParam.objectSet.fpsView = view;
        // One leading value plus 37 zeros gives the full 38 switches; a shorter list would not
        // reach the global switches.
        run.Prefs.SetString("vorna_tumbel_option.dat", OptionStoreOf("{\"debugFlag\":[1" + string.Concat(Enumerable.Repeat(",0", 37)) + "]}"));
        MSaveLoad.SystemLoad();
        Assert.Equal(debugMode, view.activeSelf);
        // With debug mode on, the view is showing at this point, so a value of 2 must actively
        // hide it: only exactly 1 counts, not any nonzero number.
        run.Prefs.SetString("vorna_tumbel_option.dat", OptionStoreOf("{\"debugFlag\":[2" + string.Concat(Enumerable.Repeat(",0", 37)) + "]}"));
        MSaveLoad.SystemLoad();
        Assert.False(view.activeSelf);
    }

    [Fact]
    public void An_unreadable_option_store_reads_as_defaults_and_stays_until_the_record_is_saved()
    {
        using var run = Run();
        // The JSON breaks off after the first key, so it cannot be parsed.
        run.Prefs.SetString("vorna_tumbel_option.dat", "{\"keys\":[\"system\"");
        MSaveLoad.SystemLoad();
        Assert.Equal(5, GlobalParam.saveSystem.BgmVal);
        Assert.Equal("{\"keys\":[\"system\"", run.Prefs.GetString("vorna_tumbel_option.dat"));
        MSaveLoad.SystemSave();
        Assert.StartsWith("{\"keys\":[\"system\"],\"values\":[\"{\\\"enable\\\":true,", run.Prefs.GetString("vorna_tumbel_option.dat"));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, Language.JP, 0)]
    [InlineData(SystemLanguage.English, Language.EN, 1)]
    [InlineData(SystemLanguage.Other, Language.EN, 1)]
    public void Without_a_saved_language_the_device_language_is_taken_and_stored(SystemLanguage device, Language expected, int stored)
    {
        using var run = Run(device);
        // Removing the key forces the fallback to the device language, which also writes the
        // result: 0 for JP, 1 for EN.
        run.Prefs.DeleteKey("language_setting");
        Assert.Equal(expected, MSaveLoad.GetSaveLanguage());
        Assert.Equal("{\"keys\":[\"language_setting\"],\"values\":[\"{\\\"language\\\":" + stored + "}\"]}", run.Prefs.GetString("language_setting"));
        // The device now reports the opposite language, so an unchanged answer can only come from
        // the stored setting.
        run.Device.Language = device == SystemLanguage.Japanese ? SystemLanguage.English : SystemLanguage.Japanese;
        Assert.Equal(expected, MSaveLoad.GetSaveLanguage());
    }

    [Fact]
    public void A_new_language_record_is_none_so_the_first_start_asks_the_device()
    {
        var store = new wSaveData("language_setting");
        store.SetClass("language_setting", new LanguageSetting());
        // A fresh setting holds 2, which is neither JP (0) nor EN (1), so it cannot be mistaken
        // for a choice already made.
        Assert.Equal("{\"language\":2}", store.m_SavedataBase.GetJsonString("language_setting"));
    }

    [Fact]
    public void The_language_survives_a_restart_once_a_save_has_flushed()
    {
        using (var run = Run(SystemLanguage.Japanese))
        {
            Assert.Equal(Language.JP, MSaveLoad.GetSaveLanguage());
            MSaveLoad.SystemSave();
        }
        // The second device is English, so JP here has to come from the disk.
        using var again = Run(SystemLanguage.English);
        Assert.Equal(Language.JP, MSaveLoad.GetSaveLanguage());
        Assert.Equal(Language.JP, GlobalParam.language);
    }

    [Fact]
    public void An_unreadable_language_store_gives_the_device_language_and_is_left_as_it_is()
    {
        using var run = Run(SystemLanguage.Japanese);
        run.Prefs.SetString("language_setting", "not a store");
        Assert.Equal(Language.JP, MSaveLoad.GetSaveLanguage());
        // Unlike a missing key, which gets the device language written to it, unreadable text is
        // not overwritten.
        Assert.Equal("not a store", run.Prefs.GetString("language_setting"));
    }
}
