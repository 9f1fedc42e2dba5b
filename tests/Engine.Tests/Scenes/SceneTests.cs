using System.Collections;

namespace Tavern.Engine.Tests;

public class SceneTests
{
    private static SceneSet Scenes(Trace trace) => new SceneSet()
        .AddScene("Start", _ => Build.Probe("StartRoot", trace))
        .AddScene("Common", _ => Build.Probe("CommonRoot", trace))
        .AddScene("Field", _ =>
        {
            var root = Build.Probe("FieldRoot", trace);
            Build.Probe("FieldChild", trace, root.transform);
        });

    [Fact]
    public void An_additive_load_is_carried_out_on_a_later_frame_and_completes_at_its_end()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        host.Step();
        int completedAt = -1;
        var op = SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        op.completed += _ => completedAt = Time.frameCount;
        Assert.False(op.isDone);
        Assert.False(SceneManager.GetSceneByName("Common").isLoaded);

        host.Step();
        Assert.True(op.isDone);
        Assert.Null(op.error);
        Assert.Equal(2, completedAt);
        Assert.Equal(new[] { "Start", "Common" }, SceneManager.loadedScenes.Select(s => s.name));
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        Assert.True(trace.IndexOf("CommonRoot.Awake@2") < trace.IndexOf("CommonRoot.Start@2"));
    }

    [Fact]
    public void A_routine_waiting_on_a_load_resumes_the_frame_after_it_completes()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        int resumed = -1;
        bool loadedWhenResumed = false;
        IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync("Field", LoadSceneMode.Additive);
            resumed = Time.frameCount;
            loadedWhenResumed = SceneManager.GetSceneByName("Field").isLoaded;
        }
        Runner.Make().Run(Load());
        host.Step(2);
        Assert.Equal(2, resumed);
        Assert.True(loadedWhenResumed);
    }

    [Fact]
    public void An_unload_destroys_the_scene_objects_with_their_hooks_and_moves_the_active_scene()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Field");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        var child = host.Find<Probe>("FieldRoot/FieldChild");

        var op = SceneManager.UnloadSceneAsync("Field");
        Assert.True(child.IsAlive());
        host.Step();
        Assert.True(op.isDone);
        Assert.False(child.IsAlive());
        Assert.Contains("FieldChild.OnDestroy@2", trace.Lines);
        Assert.Equal(new[] { "Common" }, SceneManager.loadedScenes.Select(s => s.name));
        Assert.Equal("Common", SceneManager.GetActiveScene().name);
        Assert.False(SceneManager.GetSceneByName("Field").isLoaded);
        Assert.Null(Objects.FindObjectsOfType<Probe>().FirstOrDefault(p => p.name.StartsWith("Field")));
    }

    [Fact]
    public void A_single_load_replaces_every_loaded_scene_and_becomes_active()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        SceneManager.LoadSceneAsync("Field");
        host.Step();
        Assert.Equal(new[] { "Field" }, SceneManager.loadedScenes.Select(s => s.name));
        Assert.Equal("Field", SceneManager.GetActiveScene().name);
        Assert.Contains("StartRoot.OnDestroy@2", trace.Lines);
    }

    [Fact]
    public void An_object_made_without_a_parent_joins_the_active_scene()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        Assert.Equal("Start", new SceneObject("A").scene.name);
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Common")));
        var b = new SceneObject("B");
        Assert.Equal("Common", b.scene.name);
        Assert.Equal("Common", new SceneObject("C", b.transform).scene.name);
        Assert.False(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Nowhere")));
    }

    [Theory]
    [InlineData("Missing", "Missing")]
    [InlineData(null, "''")]
    [InlineData("", "''")]
    public void Loading_an_unknown_scene_logs_an_error_and_completes_with_it(string? name, string logged)
    {
        using var host = TestHost.Boot(new SceneSet(), null);
        var op = SceneManager.LoadSceneAsync(name!, LoadSceneMode.Additive);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(logged));
        host.Step();
        Assert.True(op.isDone);
        Assert.NotNull(op.error);
        Assert.Equal(0, SceneManager.sceneCount);
    }

    [Fact]
    public void A_load_held_back_by_activation_waits_at_nine_tenths()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        var op = SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        op.allowSceneActivation = false;
        host.Step(3);
        Assert.False(op.isDone);
        Assert.Equal(0.9f, op.progress);
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(SceneManager.GetSceneByName("Common").isLoaded);
    }
}
