namespace Tavern.Engine.Tests;

/// <summary>What the game posts to the Android UI thread runs as a step of the frame, on the test host as on the host.</summary>
public sealed class AndroidUiThreadSystemTests
{
    private sealed class Poster : Behaviour
    {
        public readonly List<string> log = new();

        protected override void Update()
        {
            if (Time.frameCount != 2) return;
            // Kept in a local so the entry holds both frames: the lambda reads Time.frameCount
            // again only when it runs.
            int posted = Time.frameCount;
            var activity = AndroidBridge.Current.GetStatic<IJavaObject>(AndroidStandIn.ActivityClassName, "currentActivity");
            activity.Call("runOnUiThread", new JavaRunnable(() => log.Add($"ran@{Time.frameCount} (posted @{posted})")));
            log.Add($"posted@{posted}");
        }

        protected override void LateUpdate()
        {
            if (Time.frameCount == 2) log.Add("late@2");
        }
    }

    [Fact]
    public void An_action_posted_in_an_update_runs_after_that_frames_late_updates()
    {
        var android = new AndroidStandIn(new FakeDevice());
        using var host = TestHost.Boot(new SceneSet().AddScene("Main", _ => new SceneObject("Poster").AddComponent<Poster>()),
            new RunServices { Android = android }, startScene: "Main");

        // The third step would show a second run if the action stayed queued.
        host.Step(3);

        Assert.Equal(new[] { "posted@2", "late@2", "ran@2 (posted @2)" }, host.Find<Poster>("Poster").log);
        Assert.Equal(0, android.PendingUiActions);
        Assert.True(host.Log.Contains(LogLevel.Info, "[Android] UI thread runs a posted action"));
    }

    [Fact]
    public void An_action_posted_between_frames_runs_in_the_next_frame()
    {
        var android = new AndroidStandIn(new FakeDevice());
        using var host = TestHost.Boot(null, new RunServices { Android = android });
        int ranOn = -1;
        host.Step();
        // Posted after frame 1 has finished, so the next step, frame 2, is the first that can run
        // it.
        android.Activity.Call("runOnUiThread", new JavaRunnable(() => ranOn = Time.frameCount));
        Assert.Equal(1, android.PendingUiActions);

        host.Step();

        Assert.Equal(2, ranOn);
        Assert.Equal(0, android.PendingUiActions);
    }
}
