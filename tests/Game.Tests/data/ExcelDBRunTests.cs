/*
 * Loads tables under TestHost runs and checks where the service takes its bundle switch, table
 * source and clock from when the controller has none of its own. LoadedWithTheRunsValues steps the
 * load by hand for tests that need only the result. TableLoader runs it as a routine inside a
 * scene and notes the count as it goes, for the tests about time slices. Values set on
 * ExcelDBEnvironment go to the current run, so a test boots its host first and sets them
 * afterwards.
 */
using Tavern.TestSupport;

namespace Tavern.Game.Tests.data;

/// <summary>The table service's platform values belong to the run: its bundles, its switches and its real-time clock.</summary>
public class ExcelDBRunTests
{
    public sealed class TableLoader : Behaviour
    {
        public readonly ExcelDBController excel = new();
        public readonly List<int> countAtEachFrame = new();
        public int count;
        public bool done;

        protected override void Start() => StartRoutine(Load());

        private System.Collections.IEnumerator Load()
        {
            var loader = excel.LoadExcelData(() => count++);
            while (loader.MoveNext())
            {
                // Reached only when the loader gives up the frame, so each entry made here stands
                // for one yield.
                countAtEachFrame.Add(count);
                yield return loader.Current;
            }
            // Notes the total once more when the loader has ended, so even a load that never
            // yields leaves one entry.
            countAtEachFrame.Add(count);
            done = true;
        }
    }

    private static ExcelDBController LoadedWithTheRunsValues(Func<string, object?>? source = null)
    {
        // Only the source can be given; a null one leaves the controller to read from the run's
        // open bundle. The switch and the clock are not set here, so they come from the
        // environment.
        var excel = new ExcelDBController { tableSource = source };
        var routine = excel.LoadExcelData(null);
        while (routine.MoveNext()) { }
        return excel;
    }

    [Fact]
    public void Two_runs_stepped_in_turn_each_read_their_own_bundle_switch()
    {
        var tables = new TableFixture();
        using var first = TestHost.Boot();
        ExcelDBEnvironment.BundleDisabled = () => true;
        using var second = TestHost.Boot();
        ExcelDBEnvironment.BundleDisabled = () => false;

        // Stepping a host makes its run the current one, so the load that follows reads that run's
        // switch. The true set for the first run has to outlive the false set later for the
        // second.
        first.Step();
        var inFirst = LoadedWithTheRunsValues(tables.Asset);
        second.Step();
        var inSecond = LoadedWithTheRunsValues(tables.Asset);

        // with bundles switched off nothing is read, whatever the source holds
        Assert.False(inFirst.IsLoadItem());
        Assert.True(inSecond.IsLoadItem());
    }

    [Fact]
    public void Without_a_source_of_its_own_the_service_reads_the_runs_open_bundle_and_a_run_without_one_has_no_tables()
    {
        using var host = TestHost.Boot();
        ExcelDBEnvironment.BundleDisabled = () => false;

        // no asset-bundle manager in this run: no bundle "exceldb" to read from
        Assert.Null(ExcelDBEnvironment.FromOpenBundle("Item_DB"));
        Assert.False(LoadedWithTheRunsValues().IsLoadItem());
        Assert.True(host.Log.Contains(LogLevel.Error, "[ExcelDBController] Item_DB is missing"));
    }

    [Fact]
    public void Outside_a_run_there_is_no_open_bundle_to_read_from()
        => Assert.Null(ExcelDBEnvironment.FromOpenBundle("Item_DB"));

    [Fact]
    public void On_a_run_whose_frames_each_take_more_than_the_slice_the_loader_takes_one_table_a_frame()
    {
        var scenes = new SceneSet().AddScene("Main", _ => new SceneObject("Loader").AddComponent<TableLoader>());
        using var host = TestHost.Boot(scenes, "Main");
        host.RealTimePerFrame = 0.06f;
        // Source and switch are set before the host is stepped, so they are in place for the
        // frames that load the tables.
        host.Find<TableLoader>("Loader").excel.tableSource = new TableFixture().Asset;
        ExcelDBEnvironment.BundleDisabled = () => false;

        // The limit of 80 leaves room beyond the 66 frames on which the loader yields.
        host.RunUntil(() => host.Find<TableLoader>("Loader").done, 80);

        // the run's real time is 0.06 s further on each frame: every time test gives up the frame
        var loader = host.Find<TableLoader>("Loader");
        // A yield after each table gives 1 to 66, and the appended 66 is the entry made after the
        // loop.
        Assert.Equal(Enumerable.Range(1, 66).Append(66), loader.countAtEachFrame);
        Assert.True(loader.excel.IsLoadWorldMap());
    }

    [Fact]
    public void At_sixty_frames_a_second_and_real_time_with_the_frames_the_loader_ends_in_its_first_frame()
    {
        var scenes = new SceneSet().AddScene("Main", _ => new SceneObject("Loader").AddComponent<TableLoader>());
        using var host = TestHost.Boot(scenes, "Main");
        host.Find<TableLoader>("Loader").excel.tableSource = new TableFixture().Asset;
        ExcelDBEnvironment.BundleDisabled = () => false;

        host.RunUntil(() => host.Find<TableLoader>("Loader").done, 10);

        // 1/60 s since start-up is within the 0.05 s slice: no frame is given up
        Assert.Equal(new[] { 66 }, host.Find<TableLoader>("Loader").countAtEachFrame);
    }
}
