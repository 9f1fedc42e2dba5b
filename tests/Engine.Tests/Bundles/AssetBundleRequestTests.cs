/*
 * Checks when asynchronous bundle reads finish and how they end. LoadAssetAsync queues a request,
 * the running engine completes queued requests at the end of a frame, and a routine yielding on
 * one goes on in the following frame. Several tests log Time.frameCount at each stage, so their
 * expected strings spell out the frame-by-frame order. The rest cover reads that yield no asset,
 * reads with no engine running and reads cut off by shutdown.
 */
using System.Collections;

namespace Tavern.Engine.Tests.Bundles;

public class AssetBundleRequestTests
{
    [Fact]
    public void A_read_asked_for_between_frames_is_done_at_the_end_of_the_next_frame()
    {
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        host.Step();
        // Asked between two steps, so nothing has served the request yet: it is not done, and it
        // holds neither progress nor an asset.
        var request = bundle.LoadAssetAsync<SpriteSheet>("faces");
        Assert.False(request.isDone);
        Assert.Equal(0f, request.progress);
        Assert.Null(request.asset);

        host.Step();
        Assert.True(request.isDone);
        Assert.Equal(1f, request.progress);
        Assert.Null(request.error);
        Assert.Equal("faces", ((SpriteSheet)request.asset!).name);
        // The typed read lists just the sheet. The untyped reads of the same name in the tests
        // below list 3, the sheet and its two sprites.
        Assert.Single(request.allAssets);
    }

    [Fact]
    public void A_routine_waiting_on_a_read_resumes_two_frames_after_asking()
    {
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var log = new List<string>();
        IEnumerator Load()
        {
            log.Add($"ask@{Time.frameCount}");
            var request = bundle.LoadAssetAsync("faces");
            yield return request;
            log.Add($"got {request.allAssets.Length}@{Time.frameCount}");
        }
        host.Step();
        // Run executes the routine up to its first yield at once, while frameCount is still 1,
        // hence "ask@1". The read finishes at the end of frame 2 and the routine resumes in frame
        // 3.
        Runner.Make().Run(Load());
        host.Step(3);
        Assert.Equal(new[] { "ask@1", "got 3@3" }, log);
    }

    [Fact]
    public void A_read_asked_inside_a_frame_is_done_at_the_end_of_that_frame_and_its_routine_goes_on_in_the_next()
    {
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var log = new List<string>();
        IEnumerator Load()
        {
            // This yield moves the request inside frame 2, so the read finishes at the end of that
            // same frame and the routine resumes in frame 3. Asking directly from Run, between
            // frames, costs one frame more.
            yield return null;
            log.Add($"ask@{Time.frameCount}");
            var request = bundle.LoadAssetAsync("faces");
            request.completed += _ => log.Add($"done@{Time.frameCount}");
            yield return request;
            log.Add($"got {request.allAssets.Length}@{Time.frameCount}");
        }
        host.Step();
        Runner.Make().Run(Load());
        host.Step(3);
        // a pool's load (ask, wait for the read, wait one more frame) takes two frames, not three
        Assert.Equal(new[] { "ask@2", "done@2", "got 3@3" }, log);
        Assert.Equal(0, host.Runtime.Systems.Require<AssetLoadSystem>().PendingCount);
    }

    [Fact]
    public void A_read_asked_when_another_completes_is_done_at_the_end_of_the_next_frame()
    {
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var log = new List<string>();
        // The second read is queued while the first is being completed. It must wait for the next
        // frame and not join the pass in progress: "plate" in frame 1, "faces" in frame 2.
        bundle.LoadAssetAsync("plate").completed += _ =>
        {
            log.Add($"plate@{Time.frameCount}");
            bundle.LoadAssetAsync("faces").completed += _ => log.Add($"faces@{Time.frameCount}");
        };
        host.Step(3);
        Assert.Equal(new[] { "plate@1", "faces@2" }, log);
    }

    [Fact]
    public void Reads_complete_in_the_order_asked()
    {
        using var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var order = new List<string>();
        // The names are asked in the reverse of their order in the bundle, so the expected result
        // can only come from the order of asking. One step completes all three.
        foreach (var name in new[] { "plate", "icon_coin", "Row_DB" })
            bundle.LoadAssetAsync(name).completed += _ => order.Add(name);
        host.Step();
        Assert.Equal(new[] { "plate", "icon_coin", "Row_DB" }, order);
    }

    [Theory]
    [InlineData("faces", false, true)]
    [InlineData("bgm_village", false, false)]
    [InlineData("missing", false, false)]
    [InlineData("faces", true, false)]
    public void A_read_ends_with_none_when_the_asset_cannot_be_had(string assetName, bool closeFirst, bool found)
    {
        using var host = TestHost.Boot();
        var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var request = bundle.LoadAssetAsync<SpriteSheet>(assetName);
        // The read happens at the end of the frame, so closing the bundle after asking still
        // leaves the request without an asset. The other failing cases are an audio clip asked for
        // as a sheet and an unknown name. A failed request is still done, and it carries an error
        // exactly when it has no asset.
        if (closeFirst) bundle.Unload();
        host.Step();
        Assert.True(request.isDone);
        Assert.Equal(found, request.asset is not null);
        Assert.Equal(found, request.error is null);
        bundle.Unload();
    }

    [Fact]
    public void Without_a_running_engine_a_read_is_done_at_once()
    {
        // The current runtime is a static slot shared with other tests, so it is put back in the
        // finally block even when an assertion fails.
        var previous = EngineRuntime.Current;
        EngineRuntime.SetCurrent(null);
        try
        {
            using var bundle = BundleFixture.Open(BundleFixture.Bytes());
            // With no engine there is no frame end to complete the request, so the read runs
            // inside the call itself.
            var request = bundle.LoadAssetAsync<AudioClip>("bgm_village");
            Assert.True(request.isDone);
            Assert.Equal(93.25f, ((AudioClip)request.asset!).length);
        }
        finally
        {
            EngineRuntime.SetCurrent(previous);
        }
    }

    [Fact]
    public void Reads_still_pending_when_the_engine_stops_are_done_without_an_asset()
    {
        var host = TestHost.Boot();
        using var bundle = BundleFixture.Open(BundleFixture.Bytes());
        var request = bundle.LoadAssetAsync("plate");
        // Disposed by hand, without a using, because shutdown is the event under test. No frame
        // ran after the request, so it is still pending; completing it with an error keeps a
        // waiting caller from hanging.
        host.Dispose();
        Assert.True(request.isDone);
        Assert.Null(request.asset);
        Assert.Equal("the engine shut down", request.error);
    }
}
