using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

public class ExcelDBControllerLoadTests : LogCapture
{
    private static readonly string[] LoadOrder =
    {
        "ActionType", "AppIcon", "Artifact", "BarRank", "BGM", "BillingShop", "Bustup", "ComboCategory", "Combo",
        "ComparisonOperation", "Costume", "EatAbility", "Effect", "EnchantMagicCategory", "Encount", "EnemyCategory",
        "EnemyUnit", "Enemy", "Equip", "EventList", "EventNote", "EventObject", "EventPoint", "ExpTable", "FarmFood",
        "FarmTable", "Fig", "FishingPoint", "Flag", "FontFile", "FontMaterial", "FontParam", "FoodCategory", "FoodPoint",
        "Food", "Item", "VozePresent", "LogicalOperation", "ManualCategory", "Manual", "MapPointLink", "MapScene",
        "Message1", "Message2", "Message3", "Message4", "Message5", "Npc", "Player", "Range", "RecipeCategory", "Recipe",
        "Rune", "SceneFile", "Scp", "SE", "Shop", "Skill", "SystemData", "SystemString", "ToolCategory", "Tool",
        "Treasure", "TrophyPresent", "TrophyTable", "WorldMap",
    };

    private static bool IsLoaded(ExcelDBController excel, string table)
        => (bool)typeof(ExcelDBController).GetMethod("IsLoad" + table)!.Invoke(excel, null)!;

    private static int RunToEnd(System.Collections.IEnumerator routine)
    {
        int frames = 1;
        while (routine.MoveNext()) frames++;
        return frames;
    }

    [Fact]
    public void A_new_service_has_the_fixed_settings_and_no_table()
    {
        var excel = new ExcelDBController();
        Assert.Equal(66, excel.loadMax);
        Assert.All(LoadOrder, t => Assert.False(IsLoaded(excel, t)));
    }

    [Fact]
    public void The_loader_asks_for_every_table_in_load_order_and_counts_each()
    {
        var fixture = new TableFixture();
        var asked = new List<string>();
        var excel = fixture.NewController();
        excel.tableSource = name => { asked.Add(name); return fixture.Asset(name); };
        int count = 0;

        RunToEnd(excel.LoadExcelData(() => count++));

        Assert.Equal(LoadOrder.Select(t => t + "_DB"), asked);
        Assert.Equal(66, count);
        Assert.All(LoadOrder, t => Assert.True(IsLoaded(excel, t), t));
        Assert.Empty(Logged.Entries);
    }

    [Fact]
    public void A_missing_table_stays_absent_is_logged_and_still_counted()
    {
        var excel = new TableFixture().Without("Fig").NewController();
        int count = 0;

        RunToEnd(excel.LoadExcelData(() => count++));

        Assert.False(excel.IsLoadFig());
        Assert.All(LoadOrder.Where(t => t != "Fig"), t => Assert.True(IsLoaded(excel, t), t));
        Assert.Equal(66, count);
        Assert.True(Logged.Contains(LogLevel.Error, "[ExcelDBController] Fig_DB is missing"));
    }

    [Fact]
    public void An_asset_of_another_type_stays_absent_and_is_logged_with_its_name()
    {
        var excel = new TableFixture().Replace("SystemString", new Flag_DataObject()).NewController();
        int count = 0;

        RunToEnd(excel.LoadExcelData(() => count++));

        Assert.False(excel.IsLoadSystemString());
        Assert.Equal(66, count);
        Assert.True(Logged.Contains(LogLevel.Error, "[ExcelDBController] SystemString_DB is a Flag_DataObject, not a SystemString_DataObject"));
    }

    [Fact]
    public void A_second_run_loads_nothing_and_still_counts_66()
    {
        var fixture = new TableFixture();
        var excel = fixture.NewController();
        RunToEnd(excel.LoadExcelData(null));
        var before = excel.FlagDataObject;
        int asked = 0, count = 0;
        excel.tableSource = name => { asked++; return fixture.Asset(name); };

        RunToEnd(excel.LoadExcelData(() => count++));

        Assert.Equal(0, asked);
        Assert.Equal(66, count);
        Assert.Same(before, excel.FlagDataObject);
    }

    [Fact]
    public void With_bundles_disabled_nothing_is_loaded_but_the_callback_still_counts()
    {
        var excel = new TableFixture().NewController();
        excel.bundleDisabled = () => true;
        int count = 0;

        RunToEnd(excel.LoadExcelData(() => count++));

        Assert.Equal(66, count);
        Assert.All(LoadOrder, t => Assert.False(IsLoaded(excel, t)));
    }

    [Fact]
    public void On_a_device_whose_frames_each_take_more_than_the_slice_one_table_loads_per_frame()
    {
        float now = 0.06f;
        var excel = new TableFixture().NewController(() => now);
        int count = 0;
        var routine = excel.LoadExcelData(() => count++);

        // Each frame: the routine's step, then 0.06 s of real time passes before the next.
        var perFrame = new List<int>();
        while (routine.MoveNext())
        {
            perFrame.Add(count);
            now += 0.06f;
        }

        Assert.Equal(Enumerable.Range(1, 66), perFrame);
        Assert.Equal(66, count);
    }

    [Theory]
    // Frames at 60 per second and tables that cost no time: the first test gives up the frame only
    // when more than 0.05 s have passed since start-up, and then no further slice runs out.
    [InlineData(0f, 1)]
    [InlineData(0.05f, 1)]
    [InlineData(3f, 2)]
    public void At_sixty_frames_per_second_the_loader_ends_in_the_first_frames(float startTime, int frames)
    {
        float now = startTime;
        var excel = new TableFixture().NewController(() => now);
        var routine = excel.LoadExcelData(null);

        int steps = 1;
        while (routine.MoveNext()) { steps++; now += 1f / 60f; }

        Assert.Equal(frames, steps);
        Assert.True(excel.IsLoadWorldMap());
    }

    [Fact]
    public void The_slice_is_measured_from_the_last_frame_given_up()
    {
        // Each table costs 0.02 s of real time: the slice runs out after the third table since the last yield.
        float now = 0f;
        var fixture = new TableFixture();
        var excel = fixture.NewController(() => now);
        excel.tableSource = name => { now += 0.02f; return fixture.Asset(name); };
        int count = 0;
        var routine = excel.LoadExcelData(() => count++);

        Assert.True(routine.MoveNext());
        Assert.Equal(3, count);   // 0.06 > 0.05 after the third
        Assert.True(routine.MoveNext());
        Assert.Equal(6, count);
    }

    private sealed class Runner : Behaviour { }

    /// <summary>
    /// On the engine's own real-time clock, with frames 1/60 s apart: when each table costs 0.02 s, the start call
    /// loads three (0.06 s &gt; 0.05 s), every later frame two (1/60 + 0.04 s stays inside the slice, a third table
    /// passes it), and the 66th loads on frame 32. When each read of the clock costs 0.02 s instead, the fourth
    /// read is the first past the slice; later frames load two each, and the routine ends on frame 32.
    /// </summary>
    [Theory]
    [InlineData(0.02, 0.0, 3, 5, 32)]
    [InlineData(0.0, 0.02, 4, 6, 32)]
    public void The_loader_slices_on_the_runs_real_time_clock(double perTable, double perRead, int atStart, int afterFrame1, int endFrame)
    {
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("R").AddComponent<Runner>()), "Main");
        var fixture = new TableFixture();
        var excel = fixture.NewController();
        excel.realtimeSinceStartup = null;   // the environment's clock: the run's
        excel.tableSource = name => { host.AdvanceRealTime(perTable); return fixture.Asset(name); };
        host.RealTimePerRead = perRead;
        int count = 0;
        var routine = host.Find<Runner>("R").StartRoutine(excel.LoadExcelData(() => count++));
        Assert.Equal(atStart, count);
        host.Step();
        Assert.Equal(afterFrame1, count);
        host.RunUntil(() => routine.isDone, 100);
        Assert.Equal(endFrame, host.FrameCount);
        Assert.Equal(66, count);
    }
}
