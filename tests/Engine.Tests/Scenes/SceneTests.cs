/*
 * Checks loading, unloading and activating scenes. LoadSceneAsync and UnloadSceneAsync only queue
 * a request and return an operation; a later host.Step carries it out, runs the hooks of the
 * objects concerned, raises the scene events and marks the operation done. A test therefore
 * asserts once before the step and again after it, or compares entries stamped with the frame
 * number. A load without a mode replaces the loaded scenes, while an additive one leaves them and
 * the active scene in place.
 */
using System.Collections;

namespace Tavern.Engine.Tests;

public class SceneTests
{
    /// <summary>
    /// The probes write their hook calls to the trace as "name.Hook@frame". "Field" has a child
    /// object as well, so an unload can be checked below the root.
    /// </summary>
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
        // Subscribing after the request is in time, because the operation cannot complete before
        // the next step.
        op.completed += _ => completedAt = Time.frameCount;
        // Until a frame has run, nothing has happened: the operation is open and the scene lookup
        // reports a scene that is not loaded.
        Assert.False(op.isDone);
        Assert.False(SceneManager.GetSceneByName("Common").isLoaded);

        host.Step();
        Assert.True(op.isDone);
        Assert.Null(op.error);
        Assert.Equal(2, completedAt);
        Assert.Equal(new[] { "Start", "Common" }, SceneManager.loadedScenes.Select(s => s.name));
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        // The new objects are woken and started within the frame of the load, Awake before Start.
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
            // Requested in frame 0, the load is carried out in frame 1 but completes only after
            // that frame's routine step, so the routine goes on in frame 2.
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
        // "Field" is booted and so active; "Common" is loaded beside it to have a scene the active
        // role can pass to.
        using var host = TestHost.Boot(Scenes(trace), "Field");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        var child = host.Find<Probe>("FieldRoot/FieldChild");

        var op = SceneManager.UnloadSceneAsync("Field");
        // The request alone destroys nothing: objects stay usable until the next frame.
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

    /// <summary>
    /// What happens to "Common" once it is loaded; LoadAdditive does nothing more and serves as the
    /// case where the scene stays.
    /// </summary>
    public enum SceneStep { LoadAdditive, UnloadIt, ReplaceWithSingle, UnloadTwice }

    /// <summary>
    /// The loaded and unloaded events, with the frame they came in, and what the scene's own handle says after:
    /// "Common" is loaded additively at frame 1 and, per case, unloaded at frame 2 or replaced by a single load.
    /// </summary>
    [Theory]
    [InlineData(SceneStep.LoadAdditive, "loaded Common Additive@1", true)]
    [InlineData(SceneStep.UnloadIt, "loaded Common Additive@1|unloaded Common@2", false)]
    [InlineData(SceneStep.ReplaceWithSingle, "loaded Common Additive@1|unloaded Start@2|unloaded Common@2|loaded Field Single@2", false)]
    [InlineData(SceneStep.UnloadTwice, "loaded Common Additive@1|unloaded Common@2", false)]
    public void Scene_events_come_once_each_and_an_unloaded_scene_reports_it(SceneStep step, string expected, bool commonLoaded)
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        var events = new List<string>();
        // Subscribed after boot, so the load of "Start" is not in the list.
        SceneManager.sceneLoaded += (s, mode) => events.Add($"loaded {s.name} {mode}@{Time.frameCount}");
        SceneManager.sceneUnloaded += s => events.Add($"unloaded {s.name}@{Time.frameCount}");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        // The handle is taken while the scene is loaded, and checked again later, so it must
        // follow the scene's state and not keep an old answer.
        var common = SceneManager.GetSceneByName("Common");
        Assert.True(common.isLoaded);
        AsyncOperation? second = null;
        switch (step)
        {
            case SceneStep.UnloadIt: SceneManager.UnloadSceneAsync(common); break;
            // With no mode given, the load is a single one. The old scenes are reported as
            // unloaded in load order, Start then Common, before Field is reported as loaded, all
            // in frame 2.
            case SceneStep.ReplaceWithSingle: SceneManager.LoadSceneAsync("Field"); break;
            case SceneStep.UnloadTwice:
                SceneManager.UnloadSceneAsync(common);
                // Accepted as a request, since the scene is still loaded at this moment; it can
                // only turn out empty once the first unload has been carried out.
                second = SceneManager.UnloadSceneAsync(common);
                break;
        }
        host.Step();
        Assert.Equal(expected, string.Join("|", events));
        Assert.Equal(commonLoaded, common.isLoaded);
        Assert.Equal(commonLoaded, SceneManager.GetSceneByName("Common").isLoaded);
        if (second is not null)
        {
            // the second unload finds nothing to unload: it completes, failed, and raises no event
            Assert.True(second.isDone);
            Assert.NotNull(second.error);
        }
    }

    /// <summary>
    /// Where the parentless object is made: while the builder runs, in an Awake hook, or from the
    /// test after the active scene was changed.
    /// </summary>
    public enum MadeBy { StartSceneBuilder, StartSceneAwake, AdditiveSceneBuilder, AdditiveSceneAwake, AfterSetActive }

    /// <summary>
    /// An object made without a parent lands in the scene being built, else in the active scene: the start scene is
    /// active from boot, before any of its objects is made, and an additive load does not change the active scene.
    /// </summary>
    [Theory]
    [InlineData(MadeBy.StartSceneBuilder, "Start")]
    [InlineData(MadeBy.StartSceneAwake, "Start")]
    [InlineData(MadeBy.AdditiveSceneBuilder, "Extra")]
    [InlineData(MadeBy.AdditiveSceneAwake, "Start")]
    [InlineData(MadeBy.AfterSetActive, "Extra")]
    public void An_object_made_without_a_parent_lands_in_the_scene_being_built_or_the_active_one(MadeBy by, string expectedScene)
    {
        SceneObject? made = null;
        void Make() => made = new SceneObject("Made");
        using var host = TestHost.Boot(new SceneSet()
            .AddScene("Start", _ =>
            {
                if (by == MadeBy.StartSceneBuilder) Make();
                // Awake runs during boot, so "Start" must already be the active scene by then.
                if (by == MadeBy.StartSceneAwake) new SceneObject("Maker").AddComponent<Probe>().onAwake = _ => Make();
            })
            .AddScene("Extra", _ =>
            {
                if (by == MadeBy.AdditiveSceneBuilder) Make();
                // Awake runs once the builder of "Extra" has returned. No scene is being built any
                // more, so the object goes to the active scene "Start", although its maker belongs
                // to "Extra".
                if (by == MadeBy.AdditiveSceneAwake) new SceneObject("Maker").AddComponent<Probe>().onAwake = _ => Make();
            }), "Start");
        Assert.Equal("Start", SceneManager.GetActiveScene().name);
        SceneManager.LoadSceneAsync("Extra", LoadSceneMode.Additive);
        host.Step();
        if (by == MadeBy.AfterSetActive)
        {
            SceneManager.SetActiveScene(SceneManager.GetSceneByName("Extra"));
            Make();
        }
        Assert.Equal(expectedScene, made!.scene.name);
        // Making objects or changing the active scene must not alter the load order of the list.
        Assert.Equal(new[] { "Start", "Extra" }, SceneManager.loadedScenes.Select(s => s.name));
    }

    [Fact]
    public void A_single_load_replaces_every_loaded_scene_and_becomes_active()
    {
        var trace = new Trace();
        using var host = TestHost.Boot(Scenes(trace), "Start");
        SceneManager.LoadSceneAsync("Common", LoadSceneMode.Additive);
        host.Step();
        // Two scenes are loaded at this point, and the default mode has to remove both, not just
        // the active one.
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
        // "Common" is loaded by now, but being the latest scene does not make it the target.
        Assert.Equal("Start", new SceneObject("A").scene.name);
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Common")));
        var b = new SceneObject("B");
        Assert.Equal("Common", b.scene.name);
        // A child belongs to the scene of its parent.
        Assert.Equal("Common", new SceneObject("C", b.transform).scene.name);
        // An unknown name can be looked up without an exception; activating the result just
        // returns false.
        Assert.False(SceneManager.SetActiveScene(SceneManager.GetSceneByName("Nowhere")));
    }

    /// <summary>
    /// A null name and an empty one are logged alike, as two quotes with nothing between them, so
    /// the message still shows that the name was blank.
    /// </summary>
    [Theory]
    [InlineData("Missing", "Missing")]
    [InlineData(null, "''")]
    [InlineData("", "''")]
    public void Loading_an_unknown_scene_logs_an_error_and_completes_with_it(string? name, string logged)
    {
        // No content and no start scene, so any name is unknown and the scene count begins at
        // zero.
        using var host = TestHost.Boot(new SceneSet(), null);
        var op = SceneManager.LoadSceneAsync(name!, LoadSceneMode.Additive);
        // The error is logged by the call itself, while the operation completes only with the next
        // step and then carries an error.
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
        // Must be set before the first step, or the load would already be complete.
        op.allowSceneActivation = false;
        host.Step(3);
        Assert.False(op.isDone);
        // Progress stops at 0.9 however many frames pass; the last tenth stands for the
        // activation.
        Assert.Equal(0.9f, op.progress);
        // Releasing it completes nothing by itself; the next step activates the scene and finishes
        // the operation.
        op.allowSceneActivation = true;
        host.Step();
        Assert.True(op.isDone);
        Assert.True(SceneManager.GetSceneByName("Common").isLoaded);
    }
}
