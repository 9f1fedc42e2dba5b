/*
 * Checks the test host that the other engine tests run on: stepping frames until a condition
 * holds, finding objects and components by path, the app data folder, the log and quit requests. A
 * test boots a host, drives it, and reads the result both from the host and from static entry
 * points such as Time, Application and Log. Those static entry points are why hosts are disposed
 * through using before the test ends. Failing lookups and waits are checked by the text of
 * TestHostException, so its wording matters here.
 */
namespace Tavern.Engine.Tests;

public class TestHostTests
{
    private static TestHost Host() => Build.Host(_ =>
    {
        // Title is made before Menu, which fixes the order "[Title, Menu]" expected in a message
        // below. Menu is switched off to show that lookups reach inactive objects too.
        var canvas = new SceneObject("Canvas");
        new SceneObject("Title", canvas.transform);
        new SceneObject("Menu", canvas.transform).SetActive(false);
    });

    [Fact]
    public void RunUntil_returns_the_frames_it_took()
    {
        using var host = Host();
        // The condition is tested before any frame runs, so one that already holds costs 0 frames.
        Assert.Equal(0, host.RunUntil(() => true, 10));
        Assert.Equal(5, host.RunUntil(() => Time.frameCount >= 5, 10));
    }

    [Fact]
    public void RunUntil_fails_with_the_condition_and_the_frame_reached()
    {
        using var host = Host();
        // Two frames first, so that the limit (10) and the frame reached (2 + 10 = 12) are
        // different numbers in the message.
        host.Step(2);
        var ex = Assert.Throws<TestHostException>(() => host.RunUntil(() => Time.frameCount > 100, 10));
        Assert.Contains("Time.frameCount > 100", ex.Message);
        Assert.Contains("10 frames", ex.Message);
        Assert.Contains("reached frame 12", ex.Message);
    }

    [Fact]
    public void Find_reaches_inactive_objects_and_fails_naming_the_path_and_the_children_that_exist()
    {
        using var host = Host();
        Assert.Equal("Menu", host.FindObject("Canvas/Menu").name);

        // The lookup breaks at the second part of the path, so the message must name Canvas as the
        // last object found.
        var ex = Assert.Throws<TestHostException>(() => host.FindObject("Canvas/Options/Back"));
        Assert.Contains("Canvas/Options/Back", ex.Message);
        Assert.Contains("'Canvas' has no child 'Options'", ex.Message);
        Assert.Contains("[Title, Menu]", ex.Message);

        var root = Assert.Throws<TestHostException>(() => host.FindObject("Nowhere"));
        Assert.Contains("[Canvas]", root.Message);
    }

    [Fact]
    public void Find_of_a_component_fails_naming_the_components_there()
    {
        using var host = Host();
        var ex = Assert.Throws<TestHostException>(() => host.Find<Runner>("Canvas/Title"));
        Assert.Contains("Canvas/Title", ex.Message);
        Assert.Contains("Runner", ex.Message);
        Assert.Contains("[Transform]", ex.Message);
        Assert.Same(host.FindObject("Canvas/Title").transform, host.Find<Transform>("Canvas/Title"));
    }

    [Fact]
    public void The_app_data_folder_exists_while_booted_and_is_deleted_on_dispose()
    {
        string path;
        using (var host = TestHost.Boot())
        {
            path = Application.persistentDataPath;
            Assert.Equal(host.AppDataPath, path);
            Assert.True(Directory.Exists(path));
            // Leaves a file inside, so that dispose has to delete a folder that is not empty.
            File.WriteAllText(Path.Combine(path, "save.dat"), "x");
        }
        Assert.False(Directory.Exists(path));
        Assert.Null(EngineRuntime.Current);
    }

    [Fact]
    public void Each_host_reads_only_its_own_log()
    {
        using var first = TestHost.Boot();
        Log.Warning("from the first");
        string[] other = Array.Empty<string>();
        // The second host boots on its own thread while the first is still alive. Join makes sure
        // that other is filled before it is compared.
        var thread = new Thread(() =>
        {
            using var second = TestHost.Boot();
            Log.Warning("from the second");
            other = second.Log.Entries.Select(e => e.Message).ToArray();
        });
        thread.Start();
        thread.Join();
        Assert.Equal(new[] { "from the second" }, other);
        Assert.Equal(new[] { "from the first" }, first.Log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void AssertNoErrors_fails_with_the_logged_errors()
    {
        using var host = TestHost.Boot();
        host.AssertNoErrors();
        Log.Error("Item_DB Length is 0");
        var ex = Assert.Throws<TestHostException>(() => host.AssertNoErrors());
        Assert.Contains("Item_DB Length is 0", ex.Message);
    }

    [Fact]
    public void Quit_asked_by_the_game_is_visible_to_the_host()
    {
        using var host = TestHost.Boot();
        Assert.False(host.Runtime.QuitRequested);
        Application.Quit();
        Assert.True(host.Runtime.QuitRequested);
    }
}
